namespace Brindlecove.Engine;

/// <summary>Lays the active children of its node out in equal cells, centred on the node, when enabled and when asked.</summary>
public sealed class Grid(float cellWidth, float cellHeight, int columns = 0) : Component
{
    public float CellWidth { get; set; } = cellWidth;

    public float CellHeight { get; set; } = cellHeight;

    /// <summary>Cells in a row; 0 puts all in one row.</summary>
    public int Columns { get; set; } = columns;

    public void Reposition()
    {
        var cells = Node.Children.Where(child => child.Active).ToList();
        int perRow = Math.Max(Columns > 0 ? Columns : cells.Count, 1);
        int rows = (cells.Count + perRow - 1) / perRow;
        for (int i = 0; i < cells.Count; i++)
        {
            int row = i / perRow, inRow = Math.Min(perRow, cells.Count - row * perRow);
            cells[i].At((i % perRow - (inRow - 1) / 2f) * CellWidth, ((rows - 1) / 2f - row) * CellHeight, cells[i].LocalPosition.Z);
        }
    }

    protected override void OnEnable() => Reposition();
}
