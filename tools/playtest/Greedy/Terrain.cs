using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

/// <summary>One panel of a cell's stack, with what the cell allows while this panel is the top one.</summary>
internal readonly record struct Layer(Panel? Panel, int Hits, bool Holds, bool Drops, bool Matches, bool Swaps, bool Bursts)
{
    public static readonly Layer Floor = new(null, 0, true, true, true, true, true);

    public PanelType Type => Panel?.m_PanelType ?? PanelType.Default_Full;

    public MissionKind Goal => Panel?.Goal ?? MissionKind.None;

    public Layer CoveredBy(Panel panel) => new(
        panel,
        HitsLeft(panel),
        Holds && panel.ItemExist,
        Drops && panel.ItemDrop,
        Matches && panel.ItemMatch,
        Swaps && panel.ItemSwitch,
        Bursts && panel.ItemBrust);

    private static int HitsLeft(Panel panel) => panel switch
    {
        CrackerPanel or RingPanel or JewelTreePanel => 1,
        CakePanel => Math.Max(panel.Defence - 1, 0),
        _ => Math.Max(panel.Defence, 0),
    };
}

/// <summary>What stays the same while moves are imagined: each cell's panels, the way pieces flow, and the way to the food exits.</summary>
internal sealed class Terrain
{
    /// <summary>The distance of a cell from which no food exit can be reached.</summary>
    private const int NoWayOut = 200;

    /// <summary>Food falls a cell with any match in its path; swapping it over takes a match in exactly the right place.</summary>
    private const int SwapDistance = 9;

    /// <summary>
    /// What a swap costs more near the end of a flow, where few matches are possible and the pieces around seldom change.
    /// </summary>
    private static readonly int[] LowSwapDistance = [12, 8, 6, 4, 2];

    public Terrain(IReadOnlyList<Board> cells)
    {
        Cells = cells;
        Array.Fill(TowardExit, StageGrid.Outside);
        for (int cell = 0; cell < CellCount; cell++)
        {
            Stacks[cell] = StackOf(cells[cell]);
            IsOpen[cell] = !cells[cell].IsPanelFixed;
            Sources[cell] = IsOpen[cell] ? SourcesOf(cells[cell]) : [];
            NeverCounts[cell] = cells[cell].IsPanelNeverMission;
        }

        foreach (FoodArvPanel exit in Board.m_ListFoodArvPanel)
        {
            IsExit[exit.m_Board.Index] = true;
        }

        if (Board.m_ListFoodArvPanel.Count > 0)
        {
            MeasureWayOut();
        }
    }

    public IReadOnlyList<Board> Cells { get; }

    /// <summary>Each cell's layers from the bare floor up. Jam is not among them: it takes no hit and forbids nothing.</summary>
    public Layer[][] Stacks { get; } = new Layer[CellCount][];

    /// <summary>The cells each cell takes falling pieces from.</summary>
    public int[][] Sources { get; } = new int[CellCount][];

    /// <summary>Whether a piece stands, or may one day stand, in the cell.</summary>
    public bool[] IsOpen { get; } = new bool[CellCount];

    public bool[] NeverCounts { get; } = new bool[CellCount];

    public bool[] IsExit { get; } = new bool[CellCount];

    /// <summary>How far food in the cell is from an exit.</summary>
    public int[] ExitDistance { get; } = new int[CellCount];

    /// <summary>The next cell on the shortest way to an exit.</summary>
    public int[] TowardExit { get; } = new int[CellCount];

    /// <summary>Whether the cell holds food whose best way on is a swap rather than a fall.</summary>
    public bool HasFoodToSwap(int cell) =>
        Cells[cell].m_Item is FoodItem && TowardExit[cell] != StageGrid.Outside && !Sources[TowardExit[cell]].Contains(cell);

    private static Layer[] StackOf(Board cell)
    {
        List<Layer> stack = [Layer.Floor];
        foreach (Panel panel in cell.m_ListPanel.Where(panel => panel is not JamPanel))
        {
            stack.Add(stack[^1].CoveredBy(panel));
        }

        return [.. stack];
    }

    private static int[] SourcesOf(Board cell)
    {
        IEnumerable<Board?> sources = cell.PossibleDrop_Dirs.Count > 1 && !cell.m_IsWarpOutBoard ? cell.Drops : [cell.GetDropBoard()];
        return [.. sources.OfType<Board>().Where(source => !source.IsPanelFixed).Select(source => source.Index)];
    }

    /// <summary>How many cells a piece could still fall from each cell, counted only as far as it matters.</summary>
    private int[] Heights()
    {
        int[] heights = new int[CellCount];
        for (int height = 0; height < LowSwapDistance.Length; height++)
        {
            foreach (int source in StageGrid.Cells.Where(cell => heights[cell] >= height).SelectMany(cell => Sources[cell]).ToList())
            {
                heights[source] = height + 1;
            }
        }

        return heights;
    }

    private void MeasureWayOut()
    {
        int[] heights = Heights();
        Array.Fill(ExitDistance, NoWayOut);
        Queue<int> reached = new(StageGrid.Cells.Where(cell => IsExit[cell]));
        foreach (int exit in reached)
        {
            ExitDistance[exit] = 0;
        }

        while (reached.TryDequeue(out int cell))
        {
            foreach (int source in Sources[cell])
            {
                Reach(source, cell, 1);
            }

            foreach (int neighbour in Geometry.Neighbours[cell])
            {
                Reach(neighbour, cell, SwapDistance + LowSwapDistance.ElementAtOrDefault(heights[neighbour]));
            }

            if (Cells[cell].GetConveyerBeltPanel()?.Feeder is { } feeder)
            {
                Reach(feeder.Index, cell, 1);
            }
        }

        void Reach(int from, int to, int distance)
        {
            if (IsOpen[from] && ExitDistance[to] + distance < ExitDistance[from])
            {
                ExitDistance[from] = ExitDistance[to] + distance;
                TowardExit[from] = to;
                reached.Enqueue(from);
            }
        }
    }
}
