namespace Brindlecove.Game;

// How many of each kind are on the grid, plain pieces and the ground aside, in the order in which they were first counted.
public sealed partial class EditorManager
{
    private readonly OrderedDictionary<ItemType, int> Dic_TextInfo_Item = [];
    private readonly OrderedDictionary<PanelType, int> Dic_TextInfo_Panel = [];

    /// <summary>The count text, column after column.</summary>
    public string TextInfo => string.Concat(countColumns.Select(column => column.Text));

    public void TextInfoUpdate()
    {
        TextInfoInit();
        foreach (EBoard cell in m_ListEBoard)
        {
            if (cell.Item_Comp is { m_ItemType: not ItemType.Normal } piece)
            {
                SetTextInfo(piece.m_ItemType, 1);
            }

            foreach (PanelComp panel in cell.Panels.Where(panel => panel.m_PanelSort != PanelSort.Default))
            {
                SetTextInfo(panel.m_PanelType, 1);
            }
        }

        DrawTextInfo();
    }

    /// <summary>Adds to a kind's count. Only counts above zero are kept.</summary>
    private static void Count<TKind>(OrderedDictionary<TKind, int> counts, TKind kind, int amount)
        where TKind : notnull
    {
        counts[kind] = counts.GetValueOrDefault(kind) + amount;
        if (counts[kind] <= 0)
        {
            counts.Remove(kind);
        }
    }

    private static string Entry<TKind>(KeyValuePair<TKind, int> count) => $"{count.Key}\n<color=yellow>{count.Value}</color>\n";

    private void TextInfoInit()
    {
        Dic_TextInfo_Item.Clear();
        Dic_TextInfo_Panel.Clear();
    }

    private void SetTextInfo(ItemType kind, int amount) => Count(Dic_TextInfo_Item, kind, amount);

    private void SetTextInfo(PanelType kind, int amount) => Count(Dic_TextInfo_Panel, kind, amount);

    private void DrawTextInfo()
    {
        string[] entries = [.. Dic_TextInfo_Item.Select(Entry), .. Dic_TextInfo_Panel.Select(Entry)];
        int inColumn = (entries.Length + countColumns.Length - 1) / countColumns.Length;
        foreach ((int i, Label column) in countColumns.Index())
        {
            column.Text = string.Concat(entries.Skip(i * inColumn).Take(inColumn));
        }
    }
}
