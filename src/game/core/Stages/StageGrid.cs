namespace Brindlecove.Game;

/// <summary>Geometry and layer look-up on stage data, where a cell is its index x + 9 * y.</summary>
public static class StageGrid
{
    /// <summary>Stands for any place off the board.</summary>
    public const int Outside = -1;

    public static IEnumerable<int> Cells => Enumerable.Range(0, MatchDefine.CellCount);

    public static bool IsCell(int index) => index is >= 0 and < MatchDefine.CellCount;

    public static int CellAt(int x, int y) =>
        x is >= 0 and < MatchDefine.MaxX && y is >= 0 and < MatchDefine.MaxY ? x + (MatchDefine.MaxX * y) : Outside;

    public static int Column(int cell) => cell % MatchDefine.MaxX;

    public static int Row(int cell) => cell / MatchDefine.MaxX;

    /// <summary>The cell as messages and sketches write it: "x,y".</summary>
    public static string Name(int cell) => $"{Column(cell)},{Row(cell)}";

    public static int Offset(int cell, int right, int down) => CellAt(Column(cell) + right, Row(cell) + down);

    public static int Neighbour(int cell, DROP_DIR side) => side switch
    {
        DROP_DIR.U => Offset(cell, 0, -1),
        DROP_DIR.D => Offset(cell, 0, 1),
        DROP_DIR.L => Offset(cell, -1, 0),
        DROP_DIR.R => Offset(cell, 1, 0),
        _ => Outside,
    };

    public static int Neighbour(int cell, ConveyerBeltDir side) => Neighbour(cell, side switch
    {
        ConveyerBeltDir.Left => DROP_DIR.L,
        ConveyerBeltDir.Top => DROP_DIR.U,
        ConveyerBeltDir.Right => DROP_DIR.R,
        _ => DROP_DIR.D,
    });

    /// <summary>The cells of a rectangle, row by row from its top-left anchor; <see cref="Outside"/> for those off the board.</summary>
    public static int[] Block(int anchor, (int Columns, int Rows) size) =>
        [.. Enumerable.Range(0, size.Columns * size.Rows).Select(i => Offset(anchor, i % size.Columns, i / size.Columns))];

    /// <summary>No cells for a value that is not a shape.</summary>
    public static (int Columns, int Rows) Size(this SteleType shape) => shape switch
    {
        SteleType.Stele_2X1 => (2, 1),
        SteleType.Stele_1X2 => (1, 2),
        SteleType.Stele_2X2 => (2, 2),
        SteleType.Stele_3X2 => (3, 2),
        SteleType.Stele_2X3 => (2, 3),
        _ => (0, 0),
    };

    /// <summary>The cell's first layer of that type; null when it has none or lies off the board.</summary>
    public static PanelData? Layer(this Stage stage, int cell, PanelType type) =>
        IsCell(cell) ? stage.panels[cell].listinfo.Find(layer => layer.paneltype == type) : null;

    public static bool Has(this Stage stage, int cell, PanelType type) => stage.Layer(cell, type) is not null;

    /// <summary>Every layer of the board with its cell, in the order in which they are created.</summary>
    public static IEnumerable<(int Cell, PanelData Layer)> Layers(this Stage stage) =>
        Cells.SelectMany(cell => stage.panels[cell].listinfo.Select(layer => (cell, layer)));

    /// <summary>Whether the kind makes pieces for the cell next to it.</summary>
    public static bool IsSpawner(this PanelType type) =>
        type is PanelType.Creator_Empty or (>= PanelType.Creator_Key_TimeBomb and <= PanelType.Creator_Food);

    /// <summary>Whether the kind keeps pieces out of its cell for the whole stage.</summary>
    public static bool IsPermanentBlock(this PanelType type) =>
        type.IsSpawner() || type is PanelType.Default_Empty or PanelType.Fixed_Block or PanelType.IceCream_Creator
            or (>= PanelType.JewelTree_A and <= PanelType.JewelTree_D);
}
