namespace Brindlecove.Game;

/// <summary>The kind of a palette entry.</summary>
public enum CompType
{
    Item,
    Panel,
    Drop,
    Etc,
}

/// <summary>The marks that are neither piece, panel nor arrow.</summary>
public enum EtcType
{
    Focus,
}

/// <summary>An entry of the editor's palette: something to paint with.</summary>
public abstract class Comp(CompType type, string title, string art) : Component, IPointerHandler
{
    public CompType m_CompType => type;

    /// <summary>The entry's picture, which is also what a cell shows for it.</summary>
    public Sprite m_Image { get; } = new(art) { KeepProportions = true };

    public string Title => title;

    /// <summary>A figure or letter that tells the entry from the others of its group.</summary>
    public string Corner { get; init; } = "";

    /// <summary>What the designer has to know to use the entry.</summary>
    public string Hint { get; init; } = "";

    public void ShowOn(Sprite sprite) => (sprite.Name, sprite.Color, sprite.isGray) = (m_Image.Name, m_Image.Color, m_Image.isGray);

    void IPointerHandler.OnClick(Pointer pointer) => Node.FindAbove<CompManager>()!.EventPointerClick(Node, pointer.Button);

    void IPointerHandler.OnEnter(Pointer pointer) => EditorManager.Instance.Describe(this);

    void IPointerHandler.OnExit(Pointer pointer) => EditorManager.Instance.Describe(null);

    protected static string NameOf(ColorType color) => color == ColorType.Rnd ? "any colour" : color.ToString().ToLowerInvariant();
}

/// <summary>A piece in one colour. Those whose colour is left to chance are grey.</summary>
public sealed class ItemComp : Comp
{
    public ItemComp(ItemType kind, ColorType color, string name)
        : base(CompType.Item, color == ColorType.None ? name : $"{name}, {NameOf(color)}", ArtOf(kind, color))
    {
        (m_ItemType, m_ColorType) = (kind, color);
        m_Image.isGray = color == ColorType.Rnd && kind != ItemType.Normal && HasColor(kind);
    }

    public ItemType m_ItemType { get; }

    public ColorType m_ColorType { get; }

    public static bool HasColor(ItemType kind) => ItemTemplate.Of(kind).Traits.HasFlag(ItemTraits.Match);

    private static string ArtOf(ItemType kind, ColorType color) => (kind, color) switch
    {
        (ItemType.Normal, ColorType.Rnd) => "editor_random",
        (_, not (ColorType.None or ColorType.Rnd)) when HasColor(kind) => ItemTemplate.Of(kind).List_KindSprite[color - ColorType.RED],
        _ => ItemTemplate.Of(kind).List_KindSprite[HasColor(kind) ? ColorType.YELLOW - ColorType.RED : 0],
    };
}

/// <summary>A kind of panel in one strength, colour or shape.</summary>
public sealed class PanelComp(PanelType kind, int defence, string name)
    : Comp(CompType.Panel, kind is PanelType.Cracker or PanelType.Ring ? $"{name}, {NameOf((ColorType)defence)}" : name, ArtOf(kind, defence))
{
    /// <summary>The defence of floors, holes and the like.</summary>
    public const int NoDefence = -1;

    public PanelType m_PanelType => kind;

    public PanelSort m_PanelSort => kind.Sort();

    public int Defence => defence;

    private static string ArtOf(PanelType kind, int defence)
    {
        IReadOnlyList<string> looks = PanelTemplate.ByType[kind].List_Sprite;
        return (kind, (ColorType)defence) switch
        {
            (PanelType.Default_Full, _) => "editor_floor",
            (PanelType.Default_Empty, _) => "editor_hole",
            (PanelType.Creator_Empty, _) => "panel_creator_empty",
            (PanelType.Cracker, ColorType.Rnd) => "panel_cracker_rnd",
            (PanelType.Ring, ColorType.Rnd) => "panel_ring_rnd",
            (PanelType.Jam, _) => looks[^1],
            _ => looks[Math.Clamp(defence, 1, looks.Count) - 1],
        };
    }
}

/// <summary>An arrow: a side from which a cell takes pieces.</summary>
public sealed class DropComp(DROP_DIR side, string title) : Comp(CompType.Drop, title, DropEBoard.ArtOf(side))
{
    public DROP_DIR m_DropDir => side;
}

/// <summary>A mark on a cell.</summary>
public sealed class EtcComp(EtcType kind, string title, string art) : Comp(CompType.Etc, title, art)
{
    public EtcType m_EtcType => kind;
}
