/*
 * Collects what the words of a sketch say about one cell: a piece, a colour, flow sides, a focus
 * mark and panel layers. Apply splits the text and ApplyWord sorts each word by kind, leaving
 * whatever it does not know to ApplyPanel, which adds a layer through Add. A second piece, colour
 * or panel of the same type throws a SketchException, while sides may pile up.
 */
using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>What a sketch has said about one cell so far.</summary>
internal sealed class CellDraft
{
    public ItemType? Piece { get; private set; }

    public ColorType? Colour { get; private set; }

    /// <summary>The piece is food, of a kind that only the goals can tell.</summary>
    public bool IsAnyFood { get; private set; }

    public bool IsFocus { get; private set; }

    public List<PanelData> Layers { get; } = [];

    public List<DROP_DIR> Sides { get; } = [];

    public bool IsHole => Has(PanelType.Default_Empty);

    public bool Has(PanelType type) => Layers.Exists(layer => layer.paneltype == type);

    /// <summary>Applies words such as "red bomb ice:2".</summary>
    public CellDraft Apply(string words)
    {
        // Empty text changes nothing. When a word throws, those before it have already been
        // applied.
        foreach (string word in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            ApplyWord(word);
        }

        return this;
    }

    public void Add(PanelType type, int defence = 1, int value = 0, string? addData = null)
    {
        if (Has(type))
        {
            throw new SketchException($"the cell already has {Words.PanelFor(type)?.Word ?? type.ToString()}");
        }

        Layers.Add(new PanelData { paneltype = type, defence = defence, value = value, addData = addData });
    }

    private void ApplyWord(string word)
    {
        if (word == Words.Focus)
        {
            IsFocus = true;
        }
        else if (Words.Flows.TryGetValue(word, out DROP_DIR side))
        {
            Sides.Add(side);
        }
        else if (Words.Colours.TryGetValue(word, out ColorType colour))
        {
            // Even the same colour twice is refused, so "red red" throws.
            Colour = Colour is null ? colour : throw new SketchException("the cell already has a colour");
        }
        else if (Words.Pieces.TryGetValue(word, out ItemType piece) || word == Words.AnyFood)
        {
            // For the any-food word the lookup has failed, so Piece is set but names no real
            // piece. Check IsAnyFood before relying on it.
            Piece = Piece is null ? piece : throw new SketchException("the cell already has a piece");
            IsAnyFood = word == Words.AnyFood;
        }
        else
        {
            // "ice:2" becomes two parts and "ice" one; the number of parts tells ApplyPanel
            // whether an amount was given.
            ApplyPanel(word.Split(':', 2));
        }
    }

    private void ApplyPanel(string[] wordAndAmount)
    {
        PanelWord panel = Words.Panels.Read(wordAndAmount[0], "a colour, a piece, a direction or a panel");
        // The order of the cases matters: a coloured panel reads its amount as a colour and stores
        // that colour's number as the defence, a layered one reads a number from 1 up, and any
        // other amount is refused. Without an amount the panel's own default applies.
        Add(panel.Type, wordAndAmount switch
        {
            [_, string colour] when panel.Type.IsColoured() => (int)Words.Colours.Read(colour, "a colour"),
            [_, string layers] when panel.MostLayers > 0 || panel.Type == PanelType.Cake_A => SketchLine.Number(layers, least: 1),
            [_, _] => throw new SketchException($"'{panel.Word}' takes no amount"),
            _ => panel.Defence,
        });
    }
}
