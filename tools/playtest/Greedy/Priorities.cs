using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

/// <summary>
/// What things are worth on this turn, given the goals still open. The unit is a tenth of an ordinary useful move, so a goal step
/// that takes two moves to bring about is worth about 20.
/// </summary>
internal sealed class Priorities
{
    private const int KindCount = (int)MissionKind.Score + 1;
    private const int ShortFuse = 3;

    /// <summary>Any cleared piece is worth a little, and more near the goals, where it brings new chances.</summary>
    private const float AnyPiece = 0.35f;
    private const float NearGoal = 1.6f;
    private const float NearFood = 0.3f;
    private const float AnyObstacle = 2.5f;

    /// <summary>The share of a goal step earned by clearing what lies on top of it.</summary>
    private const float Uncovering = 0.6f;

    /// <summary>With less work than this left, each remaining step counts for more than preparing specials does.</summary>
    private const float EndGameWork = 150;

    private readonly float[] units = new float[KindCount];

    public Priorities(Terrain terrain, IEnumerable<MissionInfo> goals, int movesLeft)
    {
        MovesLeft = movesLeft;
        Goals = [.. goals.Where(goal => goal.count > 0)];
        WeighGoals();
        FoodStep = Goals.Where(goal => goal.type == MissionType.Food).Select(goal => Unit(goal.kind) / 5).DefaultIfEmpty().Max();

        bool[] onFoodRoute = FoodRoutes(terrain);
        int[] foodToSwap = [.. StageGrid.Cells.Where(terrain.HasFoodToSwap)];
        NeedsSetUp = foodToSwap.Length > 0 || terrain.Cells.Any(cell => cell.m_Item is TimeBombItem { m_TimeBombCnt: <= ShortFuse });
        List<int> wanted = [];
        for (int cell = 0; cell < CellCount; cell++)
        {
            Board board = terrain.Cells[cell];
            float caged = board.m_Item is { } piece ? Wanted(piece) : 0;
            LayerHit[cell] = WeighLayers(terrain, cell, caged + (onFoodRoute[cell] ? FoodStep * 2 : 0), out float buried);
            if (buried + caged > 0 || onFoodRoute[cell])
            {
                wanted.Add(cell);
            }
        }

        for (int cell = 0; cell < CellCount; cell++)
        {
            int nearest = CellCount;
            foreach (int goal in wanted)
            {
                nearest = Math.Min(nearest, Geometry.Distance(cell, goal));
            }

            Stirring[cell] = AnyPiece + (NearGoal / (2 + nearest));
            foreach (int food in foodToSwap)
            {
                Stirring[cell] += Geometry.Distance(cell, food) <= 2 ? NearFood * FoodStep : 0;
            }
        }
    }

    /// <summary>The goals still open.</summary>
    public MissionInfo[] Goals { get; }

    public int MovesLeft { get; }

    /// <summary>
    /// One exact match is needed soon, to swap food over or to stop a fuse, so even a poor move may be the one that prepares it.
    /// </summary>
    public bool NeedsSetUp { get; }

    /// <summary>The worth of bringing a food piece one cell nearer to its exit.</summary>
    public float FoodStep { get; }

    /// <summary>By cell and layer: the worth of one hit, apart from the goal step that the hit itself is.</summary>
    public float[][] LayerHit { get; } = new float[CellCount][];

    /// <summary>By cell: the worth of clearing whatever piece stands there.</summary>
    public float[] Stirring { get; } = new float[CellCount];

    /// <summary>The worth of one step of a goal; 0 when the stage does not, or no longer, ask for it.</summary>
    public float Unit(MissionKind kind) => units[(int)kind];

    private static float Effort(MissionKind kind) => kind switch
    {
        <= MissionKind.Orange => 3,
        MissionKind.Jam => 5,
        MissionKind.Donut or MissionKind.Spiral or MissionKind.Cracker or MissionKind.Bottle => 9,
        MissionKind.Bear or MissionKind.TimeBomb => 22,
        MissionKind.Line or MissionKind.Stele => 30,
        >= MissionKind.StrawberryCake and <= MissionKind.Hamburger => 30,
        MissionKind.Cross or MissionKind.Bomb => 50,
        MissionKind.Rainbow => 90,
        >= MissionKind.Line_Line and <= MissionKind.Rainbow_Rainbow => 140,
        MissionKind.Score => 0.02f,
        _ => 7,
    };

    /// <summary>The goal with the most work left comes first, so that all of them end together.</summary>
    private void WeighGoals()
    {
        float most = Goals.Select(Work).DefaultIfEmpty().Max();
        float endGame = Math.Clamp(MathF.Sqrt(EndGameWork / Goals.Sum(Work)), 1, 3);
        foreach (MissionInfo goal in Goals)
        {
            units[(int)goal.kind] = Effort(goal.kind) * endGame * (0.5f + (0.5f * Work(goal) / most));
        }

        static float Work(MissionInfo goal) => goal.count * Effort(goal.kind);
    }

    /// <summary>The worth of a piece that has to be reached where it stands.</summary>
    private float Wanted(Item piece) => piece switch
    {
        TimeBombItem bomb => Unit(MissionKind.TimeBomb) + (bomb.m_TimeBombCnt <= MovesLeft ? AnyObstacle * 4 : 0),
        KeyItem => Unit(MissionKind.Bottle),
        FoodItem => FoodStep * 2,
        _ => piece.m_ItemType == ItemType.Normal ? 0 : Unit(piece.m_ItemType.GoalKind()),
    };

    private static bool[] FoodRoutes(Terrain terrain)
    {
        bool[] onRoute = new bool[CellCount];
        foreach (Board food in terrain.Cells.Where(cell => cell.m_Item is FoodItem))
        {
            for (int cell = food.Index; cell != StageGrid.Outside; cell = terrain.TowardExit[cell])
            {
                onRoute[cell] = true;
            }
        }

        return onRoute;
    }

    /// <param name="terrain">The board.</param>
    /// <param name="cell">The cell whose layers are weighed.</param>
    /// <param name="blocked">The worth of what cannot move or burst until the cell is open.</param>
    /// <param name="buried">The worth of the goal steps that this cell's panels stand for.</param>
    private float[] WeighLayers(Terrain terrain, int cell, float blocked, out float buried)
    {
        Layer[] stack = terrain.Stacks[cell];
        float[] hits = new float[stack.Length];
        buried = terrain.Cells[cell].m_IsJamBoard || terrain.NeverCounts[cell] ? 0 : Unit(MissionKind.Jam);

        // A cell in a corner lies on few possible matches, so a chance to reach it should be taken.
        float remoteness = 0.15f * (Geometry.SideCount - Geometry.Neighbours[cell].Count(n => terrain.IsOpen[n]));
        for (int depth = 1; depth < stack.Length; depth++)
        {
            Layer layer = stack[depth];
            float goal = Unit(layer.Goal);
            float own = layer.Type switch
            {
                PanelType.Stele_Hide => CoverWorth(terrain.Cells[cell]),
                PanelType.Bottle_Cage or PanelType.Ring or PanelType.JewelTree_A => AnyObstacle * 2,
                >= PanelType.Cake_A and <= PanelType.Cake_D => AnyObstacle * 3,
                _ => layer.Drops ? 0 : AnyObstacle,
            };
            hits[depth] = own + (remoteness * (goal + own)) + (layer.Drops ? 0 : Uncovering * (buried + blocked));
            buried += layer.Type == PanelType.Stele_Hide ? own : goal;
        }

        return hits;
    }

    /// <summary>Only a stele that already shows somewhere is known to lie under a cover; any other cover is a guess.</summary>
    private float CoverWorth(Board cell)
    {
        bool shows = cell.GetPanel<StelePanel>()?.m_ListSteleBoard.Exists(part => part.GetPanel(PanelType.Stele_Hide) is null) ?? false;
        return Unit(MissionKind.Stele) * (shows ? 0.35f : 0.12f);
    }
}
