namespace Brindlecove.Game;

// How many of each kind are on the grid, plain pieces and the ground aside.
public sealed partial class EditorManager
{
    /// <summary>The count text, column after column.</summary>
    public string TextInfo => string.Concat(countColumns.Select(column => column.Text));

    public void TextInfoUpdate()
    {
        IEnumerable<string> pieces = m_ListEBoard.Select(cell => cell.Item_Comp?.m_ItemType ?? ItemType.Normal)
            .Where(kind => kind != ItemType.Normal).Select(kind => kind.ToString());
        IEnumerable<string> panels = m_ListEBoard.SelectMany(cell => cell.Panels)
            .Where(panel => panel.m_PanelSort != PanelSort.Default).Select(panel => panel.m_PanelType.ToString());
        string[] counts = [.. pieces.Concat(panels).GroupBy(kind => kind).Select(kind => $"{kind.Key}\n<color=yellow>{kind.Count()}</color>\n")];

        int inColumn = (counts.Length + countColumns.Length - 1) / countColumns.Length;
        foreach ((int i, Label column) in countColumns.Index())
        {
            column.Text = string.Concat(counts.Skip(i * inColumn).Take(inColumn));
        }
    }
}
