namespace Brindlecove.Playtest.Greedy;

/// <summary>Neighbours and distances of cell indexes.</summary>
internal static class Geometry
{
    public const int SideCount = 4;

    /// <summary>The side neighbours of each cell.</summary>
    public static readonly int[][] Neighbours =
        [.. StageGrid.Cells.Select(cell => StageGrid.Cells.Where(other => Distance(cell, other) == 1).ToArray())];

    /// <summary>The number of side steps between two cells.</summary>
    public static int Distance(int a, int b) =>
        Math.Abs(StageGrid.Column(a) - StageGrid.Column(b)) + Math.Abs(StageGrid.Row(a) - StageGrid.Row(b));
}
