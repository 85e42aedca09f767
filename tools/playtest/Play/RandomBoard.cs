/*
 * Builds a stage in a fixed order of random steps and repeats the whole until StageCheck finds no
 * fault. Generate makes the one source of chance, and Draw runs the steps, which all write to the
 * same stage and learn from the panels and the taken set what earlier steps have done. Because the
 * steps share one sequence of random numbers, adding, removing or moving a single draw changes
 * what every later draw gives, and with it the board that belongs to a number.
 */
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Playtest;

/// <summary>
/// Makes dense stages that no designer would: every kind of piece, panel and gravity side by side, to shake out what only
/// goes wrong when they meet. They are valid, not fair. The same number always gives the same board.
/// </summary>
public sealed partial class RandomBoard
{
    /// <summary>
    /// Normal is left out because DrawPieces falls back on it for the cells that get nothing
    /// special. None stays in, so a cell can also end up without a piece.
    /// </summary>
    private static readonly ItemType[] Pieces =
        [.. Enum.GetValues<ItemType>().Where(type => type is not (ItemType.CondItem_Last or ItemType.Normal))];

    private static readonly PanelType[] Spawners = [.. Enum.GetValues<PanelType>().Where(type => type.IsSpawner())];

    /// <summary>The single-cell panels, with the highest defence each can have.</summary>
    private static readonly (PanelType Type, int Most)[] Floors =
        [(PanelType.Wafer_floor, 3), (PanelType.Stele_Hide, 3), (PanelType.Jam, -1)];

    /// <summary>
    /// These go through Take, so a cell gets one at most. For Cracker and Ring the limit is a
    /// colour number, so their defence is drawn from the colours.
    /// </summary>
    private static readonly (PanelType Type, int Most)[] Obstacles =
    [
        (PanelType.Bread_Block, 5), (PanelType.IceCream_Block, 3), (PanelType.IceCream_Creator, 1), (PanelType.Fixed_Block, 1),
        (PanelType.Cracker, (int)ColorType.Rnd), (PanelType.Ring, (int)ColorType.Rnd), (PanelType.S_Tree, 3), (PanelType.MagicColor, 1),
        (PanelType.Lolly_Cage, 3), (PanelType.Ice_Cage, 3), (PanelType.Bottle_Cage, 3),
    ];

    private readonly Chance chance;
    private readonly Stage stage = new();

    /// <summary>The cells that already have an obstacle, a belt or a hole, and take no other.</summary>
    private readonly HashSet<int> taken = [];

    private RandomBoard(Chance chance) => this.chance = chance;

    public static Stage Generate(int number)
    {
        // All tries share this one source. Made anew inside the loop, it would repeat the same
        // faulty board for ever.
        var chance = new Chance(number);
        Stage stage;
        do
        {
            // A new object for each try, so that no panel or taken cell of a refused board is
            // carried over. Boards 0, 4, 8 and so on get the oddities.
            stage = new RandomBoard(chance).Draw(odd: number % OddEvery == 0);
        }
        while (StageCheck.FindFault(stage) is not null);

        return stage;
    }

    /// <summary>
    /// The ranges compare enum values, so a piece added or moved within ItemType can change sides
    /// here.
    /// </summary>
    private static bool HasColor(ItemType piece) => piece is (>= ItemType.Normal and <= ItemType.Bomb)
        or (>= ItemType.JellyBear and <= ItemType.ZuruzUro) or ItemType.Key;

    private bool OneIn(int cases) => chance.Range(0, cases) == 0;

    /// <summary>
    /// Both ends can come up, while Range leaves out its upper end: Between(1, 3) asks for Range(1,
    /// 4) and gives 1, 2 or 3.
    /// </summary>
    private int Between(int least, int most) => chance.Range(least, most + 1);

    private int AnyCell() => chance.Range(0, MatchDefine.CellCount);

    /// <summary>
    /// The count is drawn once, from zero to the given most, so the action may not run at all.
    /// </summary>
    private void Repeat(int most, Action action)
    {
        for (int left = Between(0, most); left > 0; left--)
        {
            action();
        }
    }

    /// <summary>A few of the kinds, so that a board has several of each rather than one of all.</summary>
    private T[] SomeOf<T>(T[] kinds) => [.. Enumerable.Range(0, Between(2, kinds.Length)).Select(_ => chance.Pick(kinds))];

    private void Add(int cell, PanelType type, int defence = 1, int value = 0, string? data = null) =>
        stage.panels[cell].listinfo.Add(new PanelData { paneltype = type, defence = defence, value = value, addData = data });

    /// <summary>
    /// A negative limit is itself the defence, so Jam gets -1, while Wafer_floor gets 1 to 3.
    /// </summary>
    private void Add(int cell, (PanelType Type, int Most) kind) => Add(cell, kind.Type, kind.Most < 0 ? kind.Most : Between(1, kind.Most));

    /// <summary>Reserves all the cells, or none.</summary>
    private bool Take(params int[] cells)
    {
        // IsCell also turns down places off the board, so callers can hand over a block or a
        // neighbour that sticks out.
        if (!cells.All(cell => IsCell(cell) && !taken.Contains(cell)))
        {
            return false;
        }

        taken.UnionWith(cells);
        return true;
    }

    private Stage Draw(bool odd)
    {
        DrawGravity();
        Repeat(2, DrawBelt);
        Repeat(2, () => DrawBlockOfFour(OneIn(2) ? PanelType.Cake_A : PanelType.JewelTree_A));
        Repeat(3, DrawStele);
        DrawPanels();
        DrawPieces();
        DrawSettings();
        DrawGoals();
        foreach (Pannels cell in stage.panels)
        {
            // Highest panel type first. The sort is stable, so layers of one type keep the order
            // in which they were added.
            cell.listinfo = [.. cell.listinfo.OrderByDescending(layer => layer.paneltype)];
        }

        if (odd)
        {
            AddOddities();
        }

        return stage;
    }

    private void DrawBlockOfFour(PanelType first)
    {
        int[] cells = Block(AnyCell(), (2, 2));
        if (Take(cells))
        {
            // Adding the part to the first type needs the four quarters to follow each other in
            // PanelType, in the order in which Block lists the cells.
            Array.ForEach([0, 1, 2, 3], part => Add(cells[part], first + part, first == PanelType.Cake_A ? 3 : 1));
        }
    }

    private void DrawStele()
    {
        SteleType shape = chance.Pick(Enum.GetValues<SteleType>());
        int[] cells = Block(AnyCell(), shape.Size());
        // A stele takes no cells, so an obstacle may still come to stand on it. It only needs
        // solid ground and no other stele.
        if (cells.All(cell => stage.Has(cell, PanelType.Default_Full) && !stage.Has(cell, PanelType.Stele)))
        {
            foreach (int cell in cells)
            {
                // The defence field carries the shape here, and the value field names the block's
                // first cell, so that each cell tells which stele it belongs to.
                Add(cell, PanelType.Stele, (int)shape, cells[0]);
                Add(cell, (PanelType.Stele_Hide, 2));
            }
        }
    }

    private void DrawPanels()
    {
        // The kinds are picked once for the board and may repeat, which makes a repeated kind more
        // likely below.
        var (floors, obstacles) = (SomeOf(Floors), SomeOf(Obstacles));
        var (floorOdds, obstacleOdds) = (Between(2, 8), Between(3, 12));
        foreach (int cell in Cells.Where(cell => stage.Has(cell, PanelType.Default_Full)))
        {
            if (OneIn(floorOdds) && !stage.Has(cell, PanelType.Stele_Hide))
            {
                Add(cell, chance.Pick(floors));
            }

            // The odds come first because Take reserves the cell: the other way round, cells would
            // be claimed without getting an obstacle.
            if (OneIn(obstacleOdds) && Take(cell))
            {
                Add(cell, chance.Pick(obstacles));
            }

            if (OneIn(10))
            {
                Add(cell, OneIn(3) ? PanelType.JellyBearStart : PanelType.FoodArrive);
            }
        }
    }

    private void DrawPieces()
    {
        ItemType[] kinds = SomeOf(Pieces);
        int odds = Between(2, 7);
        foreach (int cell in Cells)
        {
            stage.items[cell] = OneIn(odds) ? chance.Pick(kinds) : ItemType.Normal;
            // A piece that can have a colour is left to Rnd, except that about one in twelve gets
            // a fixed colour from 1 to 6.
            stage.colors[cell] = !HasColor(stage.items[cell]) ? ColorType.None : OneIn(12) ? (ColorType)Between(1, 6) : ColorType.Rnd;
        }

        for (int jewel = 0; jewel < Stage.JewelCount; jewel++)
        {
            stage.JewelTreeItem[jewel] = chance.Pick(Array.FindAll(Pieces, piece => piece != ItemType.None));
            stage.JewelTreeItemColor[jewel] = HasColor(stage.JewelTreeItem[jewel]) ? ColorType.Rnd : ColorType.None;
        }

        Repeat(1, () => stage.focus.Add(AnyCell()));
    }

    private void DrawSettings()
    {
        // Picking a colour that is already on does not raise the count, so the loop goes on until
        // exactly the drawn number of different colours appear.
        for (int colors = Between(4, MatchDefine.MaxColor); stage.appearColor.Count(appears => appears) < colors;)
        {
            stage.appearColor[chance.Range(0, MatchDefine.MaxColor)] = true;
        }

        foreach (SpawnKind kind in Enum.GetValues<SpawnKind>())
        {
            bool[] columns = stage.SpawnColumns(kind);
            for (int x = 0; x < columns.Length; x++)
            {
                // Arrays compare by reference, so this singles out the stage's own default line,
                // which keeps about eleven columns in twelve. The other kinds get about half.
                columns[x] = columns == stage.defaultSpawnLine ? !OneIn(12) : OneIn(2);
            }
        }

        (stage.Spiral_MinExist, stage.Spiral_MaxExist, stage.Spiral_Interval, stage.Spiral_SpawnCnt) = Gate();
        (stage.Donut_MinExist, stage.Donut_MaxExist, stage.Donut_Interval, stage.Donut_SpawnCnt) = Gate();
        (stage.TimeBomb_MinExist, stage.TimeBomb_MaxExist, stage.TimeBomb_Interval, stage.TimeBomb_SpawnCnt) = Gate();
        (stage.Mystery_MinExist, stage.Mystery_MaxExist, stage.Mystery_Interval, stage.Mystery_SpawnCnt) = Gate();
        (stage.Chameleon_MinExist, stage.Chameleon_MaxExist, stage.Chameleon_Interval, stage.Chameleon_SpawnCnt) = Gate();
        (stage.Key_MinExist, stage.Key_MaxExist, stage.Key_Interval, stage.Key_SpawnCnt) = Gate();
        (_, stage.food_MaxExist, stage.food_Interval, stage.food_SpawnCnt) = Gate();
        (_, stage.Bear_MaxExist, stage.Bear_Interval, _) = Gate();
        (stage.IceCream_Interval, stage.IceCreamCreator_Interval) = (Between(1, 3), Between(1, 3));
        stage.Mystery_SettingType = chance.Pick(Enum.GetValues<MysterySettingType>());
        stage.S_Tree_SettingType = chance.Pick(Enum.GetValues<S_TreeSettingType>());
        stage.TimeBomb_FirstCount = Between(4, 25);
        stage.limit_Move = Between(8, 20);
        (stage.scoreStar1, stage.scoreStar2, stage.scoreStar3) = (1000, 15000, 40000);

        (int Min, int Max, int Interval, int Count) Gate() =>
            OneIn(2) ? default : (Between(0, 2), Between(1, 5), Between(0, 3), Between(1, 3));
    }

    private void DrawGoals()
    {
        stage.isOrderNMission = stage.isOrderSMission = stage.isWaferMission = stage.isFoodMission = true;
        stage.isIceCreamMission = stage.isJamMission = true;
        for (int goals = Between(1, 3); stage.missionInfo.Count < goals;)
        {
            // Half of the goals are colours, which get met, so that bonus time is played on these boards too.
            var kind = (MissionKind)Between((int)MissionKind.Red, (int)(OneIn(2) ? MissionKind.Orange : MissionKind.Jam));
            // The arms are tried from the top, so each bound covers only what the ones above left
            // over: up to TimeBomb means the kinds after S_Tree. This relies on the order of
            // MissionKind.
            MissionType type = kind switch
            {
                <= MissionKind.S_Tree => MissionType.OrderN,
                <= MissionKind.TimeBomb => MissionType.OrderS,
                MissionKind.Wafer => MissionType.Wafer,
                <= MissionKind.Hamburger => MissionType.Food,
                MissionKind.Bear => MissionType.Bear,
                MissionKind.IceCream => MissionType.IceCream,
                _ => MissionType.Jam,
            };
            stage.missionInfo.Add(new MissionInfo { type = type, kind = kind, count = Between(1, kind <= MissionKind.Orange ? 40 : 4) });
            stage.isBearMission |= type == MissionType.Bear;
        }

        // In about one board of ten, a single score goal of 2000 to 30000 replaces the goals drawn
        // above.
        if (OneIn(10))
        {
            stage.isScoreMission = true;
            stage.missionInfo = [new MissionInfo { type = MissionType.Score, kind = MissionKind.Score, count = Between(2, 30) * 1000 }];
        }

        // Read last, since the score goal may have replaced the list.
        stage.missionType = stage.missionInfo[0].type;
    }
}
