/*
 * Checks the panels that cover, cage or lie under pieces: how their layers wear down, what counts
 * towards a goal, and what they leave behind. A test sketches a board, hits cells or fires a
 * booster, and reads Layers, GoalLeft and the sprite names. Layers gives null once a panel is
 * gone, which differs from a panel with zero layers. Where a moment in mid-action matters, Hit and
 * StepUntil take the place of HitAndSettle. The belt tests call Game.PlaySketch themselves,
 * because their bottom row holds both the move to make and the one kept in reserve.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class PanelTests : PiecesTest
{
    [Fact]
    public void EveryPanelTypeHasATemplateWhoseArtExists()
    {
        Play("g");

        // Both sides are sorted, as a dictionary promises no order. A type without a template
        // fails here, and so does a template without a type.
        Assert.Equal(Enum.GetValues<PanelType>().Order(), PanelManager.Instance.Dic_PanelInfo.Keys.Order());
        Assert.All(PanelTemplate.ByType.Values.SelectMany(template => template.List_Sprite), name => Assert.NotNull(Resources.Art(name)));
    }

    /// <summary>The obstacle has three layers and stands beside a green piece.</summary>
    [Theory]
    [InlineData("bread", PanelType.Bread_Block, true)]
    [InlineData("icecream", PanelType.IceCream_Block, true)]
    [InlineData("tree", PanelType.S_Tree, true)]
    [InlineData("ice", PanelType.Ice_Cage, true)]
    [InlineData("lolly", PanelType.Lolly_Cage, false)]
    [InlineData("wafer", PanelType.Wafer_floor, false)]
    public void ALayeredObstacleCountsEveryLayerAndOnlySomeFeelANeighbour(string kind, PanelType type, bool feelsNeighbour)
    {
        Play("gA", $"legend A = {kind}:3\ngoals {kind}, line 9");

        HitAndSettle(0, 0);
        Assert.Equal(feelsNeighbour ? 2 : 3, Layers(1, 0, type));
        // Bread has lost a layer to the neighbour's hit, so it starts at 2 and shows _02, then
        // _01; a lolly starts at 3 and takes three direct hits.
        for (int left = feelsNeighbour ? 2 : 3; left > 0; left--)
        {
            Assert.Equal(left, GoalLeft());
            Assert.EndsWith($"_0{left}", Cell(1, 0).GetPanel(type)!.m_SpriteRender.Name);
            HitAndSettle(1, 0);
        }

        Assert.Equal((null, 0, 0), (Layers(1, 0, type), GoalLeft(), IceCreamPanel.m_Count));
        // The tree and the two cages end with a piece in the cell; bread, ice cream and wafer end
        // with it empty.
        Assert.Equal(type is PanelType.S_Tree or PanelType.Ice_Cage or PanelType.Lolly_Cage, Cell(1, 0).IsItemExist);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void ACrackerBreaksToADirectHitOrItsOwnColourBesideIt(int column, bool breaks)
    {
        // The cracker is yellow: clearing the green piece in column 0 leaves it whole, while the
        // yellow one in column 2 breaks it.
        Play("gAy", "legend A = cracker:yellow\ngoals cracker, line 9");

        HitAndSettle(column, 0);

        Assert.Equal(breaks ? 0 : 1, GoalLeft());
    }

    [Fact]
    public void JamFromTheStageCountsNothingAndJamSpreadByAMatchCountsAtOnce()
    {
        Play("rrgr", "at 0,0 = jam\ngoals jam, line 9");
        int atStart = GoalLeft();
        Assert.Equal(Match.m_CSD.missionInfo[0].count, atStart);
        Assert.EndsWith("_05", Cell(0, 0).GetPanel(PanelType.Jam)!.m_SpriteRender.Name);

        // The swap makes a red row over columns 0 to 2. Jam spreads from (0,0) to the two others,
        // so the goal falls by 2.
        Game.Swap(2, 0, 3, 0);
        Game.StepUntil(() => Cell(2, 0).m_IsJamBoard);
        // Checked as soon as the jam appears and again after settling, so a late or a double count
        // would both show.
        Assert.Equal(atStart - 2, GoalLeft());
        Settle();

        Assert.Equal(atStart - 2, GoalLeft());
        Assert.EndsWith("_05", Cell(2, 0).GetPanel(PanelType.Jam)!.m_SpriteRender.Name);
    }

    [Fact]
    public void AHammerReachesABlockThatHoldsNoPiece()
    {
        Play("2");

        // The block starts with two layers and no piece, and the hammer takes one layer.
        Fire(CashItem.Hammer, Cell(0, 0));
        Settle();

        Assert.Equal(1, Layers(0, 0, PanelType.Bread_Block));
    }

    /// <summary>The cell aimed at is the second of the top row, between two pieces that the bomb's row shot clears.</summary>
    [Theory]
    [InlineData("X", true)]
    [InlineData("Q", true)]
    [InlineData("E", true)]
    [InlineData("#", false)]
    public void ABoosterCanBeAimedAtEveryCellThatShowsOnTheBoardAndNotAtAHole(string cell, bool aimed)
    {
        Play($"g{cell}y");

        Fire(CashItem.Bomb, Cell(1, 0));
        Settle();

        // A booster that is taken leaves 2 of 3 and scores through the pieces beside it. A refused
        // one must leave both the stock and the score alone.
        Assert.Equal((aimed ? 2 : 3, aimed), (GameManager.Instance.m_GameData.MyItemCnt[(int)CashItem.Bomb], Match.GameScore > 0));
    }

    [Fact]
    public void ABlockWithMoreLayersThanLooksShowsItsThickestUntilItIsWornDownToThem()
    {
        Play("gA", "legend A = bread:8\ngoals bread, line 9");
        Assert.Equal("panel_bread_06", Cell(1, 0).GetPanel(PanelType.Bread_Block)!.m_SpriteRender.Name);

        // Three hits take the block from 8 layers to 5. Above 6 it can only show the sixth look,
        // so the sprite first changes at 5.
        HitAndSettle(1, 0);
        HitAndSettle(1, 0);
        HitAndSettle(1, 0);

        Assert.Equal("panel_bread_05", Cell(1, 0).GetPanel(PanelType.Bread_Block)!.m_SpriteRender.Name);
    }

    [Fact]
    public void ATreeLeavesWhatItsWeightsSay()
    {
        Play("T");
        S_TreeData weights = ItemManager.Instance.m_S_TreeData!;
        Array.Clear(weights.List_Prob[0]);
        weights.List_Prob[0][(int)S_TreeItemType.Ghost] = 10;
        // The total has to be worked out again after the weights are edited. With ghost the only
        // weight left, the draw has one outcome.
        weights.InitTotal();

        HitAndSettle(0, 0);

        Assert.Equal((ItemType.Ghost, ColorType.None), (Cell(0, 0).m_Item!.m_ItemType, Cell(0, 0).m_Item!.m_Color));
    }

    /// <summary>
    /// Two cake clears overlap. Once the first has ended, a piece cleared beside the far cake counts on it while the second spreads.
    /// </summary>
    [Fact]
    public void ACakeTakesHitsFromBesideAgainWhenTheFirstOfTwoClearsEnds()
    {
        Play("........./........./........./........./........./.......CC/.......CC");
        // A lazy query: each Sum reads the board as it then stands, so the starting figure has to
        // be stored as a number.
        IEnumerable<int> layers = Cells.Select(cell => cell.GetPanel<CakePanel>()?.Defence ?? 0);
        int before = layers.Sum();

        AbilityManager.Instance.Ability_CakePanel(Cell(4, 0), () => { });
        Game.StepSeconds(0.5f);
        AbilityManager.Instance.Ability_CakePanel(Cell(0, 0), () => { });
        Game.StepSeconds(1.1f);
        // Proves that the second clear is still running when the piece beside the cake at (6,6) is
        // hit; otherwise the hit would test nothing.
        Assert.True(Match.SpecialEffect);
        Cell(6, 6).GenItem(ItemType.Normal, ColorType.RED, 0, false, false, false);
        Hit(6, 6);
        Game.StepUntil(() => !Match.SpecialEffect);

        Assert.Equal(before - 1, layers.Sum());
    }

    [Fact]
    public void TheEighthHitOnACakeClearsTheBoardButNoOtherCake()
    {
        Play("CCXCCgXX2/CCXCC");
        (int X, int Y)[] hits = [(0, 0), (0, 0), (0, 0), (1, 0), (1, 0), (0, 1), (0, 1), (1, 1)];

        // The third hit is on a quarter that is spent, and does not count.
        Array.ForEach(hits, hit => HitAndSettle(hit.X, hit.Y));
        // Eight hits have landed but only seven count, so the cake still stands; the next one, on
        // (1,1), is the eighth.
        Assert.True(Cell(0, 0).m_IsCakeBoard);
        HitAndSettle(1, 1);

        // Nine cells make a row, so these are columns 3 and 4 of the top two rows: the other cake,
        // with its quarters still at 3. The clear takes one layer from the block at (8,0) and
        // removes the spare row's pieces too.
        Assert.Equal([3, 4, 12, 13], Cells.Where(cell => cell.m_IsCakeBoard).Select(cell => cell.Index));
        Assert.All(Cells.Select(cell => cell.GetPanel<CakePanel>()).OfType<CakePanel>(), quarter => Assert.Equal(3, quarter.Defence));
        Assert.Equal((1, 0), (Layers(8, 0, PanelType.Bread_Block), Pieces.Count()));
    }

    [Fact]
    public void ASteleIsFoundWithItsLastCover()
    {
        Play("___/___", "stele 3x2 at 0,0\ngoals stele, line 9");

        // The cells are listed before the first hit because the hits remove the panels that the
        // query looks for.
        foreach (Board cell in Cells.Where(cell => cell.GetPanel<StelePanel>() is not null).ToList())
        {
            Assert.Equal(1, GoalLeft());
            HitAndSettle(cell.X, cell.Y);
        }

        Assert.Equal(0, GoalLeft());
        Assert.DoesNotContain(Cells, cell => cell.GetPanel<StelePanel>() is not null);
    }

    [Fact]
    public void AFoundSteleFliesToItsGoalFromWhereItLay()
    {
        Play("___/___", "stele 3x2 at 0,0\ngoals stele, line 9");
        StelePanel stele = Cell(0, 0).GetPanel<StelePanel>()!;
        // The resting place is worked out now, since the panel it depends on is gone once the
        // stele is found.
        Vector3 lay = MatchScreen.FromBoard(Cell(0, 0).GetBoardPos() + StelePanel.GetCorrectPos(stele.Defence));
        List<Board> covered = [.. Cells.Where(cell => cell.GetPanel<StelePanel>() is not null)];
        covered.SkipLast(1).ToList().ForEach(cell => HitAndSettle(cell.X, cell.Y));

        // No step follows this hit, so the sprite is caught where its flight begins. Depth is left
        // out of the comparison.
        Hit(covered[^1].X, covered[^1].Y);

        Sprite flying = Assert.Single(UI_ThreeMatch.Instance.Node.Branch(activeOnly: true).Select(node => node.Find<Sprite>()),
            sprite => sprite?.Name.StartsWith(GoalItem.GetMissionSpriteName(MissionKind.Stele), StringComparison.Ordinal) == true
                && sprite.Name.EndsWith("_01", StringComparison.Ordinal))!;
        Assert.Equal(lay.XY(), flying.Node.Position.XY());
    }

    [Fact]
    public void AJewelTreeLightsOneJewelAtATimeAndTheFourthSendsItsPieces()
    {
        Play("JJ/JJ", "jewels yellow bomb, yellow cross, rainbow, owl");
        JewelTreePanel tree = Cell(1, 1).GetPanel<JewelTreePanel>()!;

        for (int lit = 0; lit < Stage.JewelCount; lit++)
        {
            Assert.Equal(lit, tree.JewelCnt);
            // Two quarters of the same tree are hit before the board settles, and together they
            // light one jewel. After the fourth the count is back at 0.
            Hit(0, 0);
            HitAndSettle(1, 1);
        }

        Assert.Equal(0, tree.JewelCnt);
        // The four jewels replace the four pieces of the spare row, the only ones on the board.
        // Sorting makes it irrelevant which landed where.
        Assert.Equal([ItemType.Line_C, ItemType.Bomb, ItemType.Rainbow, ItemType.Ghost], Pieces.Select(piece => piece.m_ItemType).Order());
    }

    /// <summary>The fourth jewel is lit by a hammer on the waiting board, and the tree's pieces turn the spare move into a row of four.</summary>
    [Fact]
    public void AJewelTreeLitByABoosterSendsPiecesThatMatchBeforeThePlayerMoves()
    {
        Play("JJ/JJ", "jewels red, red, red, red");
        // Starts at 1 to leave the last jewel for the hammer.
        for (int lit = 1; lit < Stage.JewelCount; lit++)
        {
            HitAndSettle(0, 0);
        }

        Fire(CashItem.Hammer, Cell(0, 0));
        Settle();

        Assert.Equal([ItemType.Line_Y], Pieces.Select(piece => piece.m_ItemType));
    }

    [Theory]
    [InlineData("g", true)]
    [InlineData("y", false)]
    [InlineData("A", false)]
    public void ARingMakesALinePieceOfANormalPieceOfItsColour(string piece, bool passes)
    {
        Play($"{piece}/p/Q", "legend Q = ring:green, A = green bomb");

        // Clearing the middle piece lets the top one reach the ring. Only a normal green piece
        // goes through, turning into a line piece and using up the ring; a yellow piece or a green
        // bomb leaves it in place.
        HitAndSettle(0, 1);

        Assert.Equal(passes, Cell(0, 2).m_Item is LineItem { m_Color: ColorType.GREEN });
        Assert.Equal(passes, Cell(0, 2).GetPanel<RingPanel>() is null);
    }

    [Fact]
    public void ARingPullsNoPieceOutOfItsCage()
    {
        Play("AXp/Q", "legend Q = ring:green, A = green lolly");

        // The caged green piece sits right above a ring of its colour. Clearing a piece elsewhere
        // sets the board going without touching the cage.
        HitAndSettle(2, 0);

        Assert.IsType<NormalItem>(Cell(0, 0).m_Item);
        Assert.NotNull(Cell(0, 1).GetPanel<RingPanel>());
    }

    [Fact]
    public void KeysOpenEveryBottleAndTheLastTurnsTheRestNormalUnlessTheyAreBursting()
    {
        Play("AXAXkXkXk/X/kXZ", "legend A = bottle:2, Z = purple key\ngoals bottle, line 9");

        // The direct hit opens no lock. The key at (4,0) then opens one on both bottles, taking
        // each from 2 to 1.
        HitAndSettle(0, 0);
        HitAndSettle(4, 0);
        Assert.Equal((1, 1), (Layers(0, 0, PanelType.Bottle_Cage), Layers(2, 0, PanelType.Bottle_Cage)));

        // The second of these finds no lock left to open, and the third is bursting as the bottles break.
        Hit(6, 0);
        Hit(8, 0);
        Game.StepSeconds(0.6f);
        HitAndSettle(0, 2);

        Assert.Equal((0, 0), (GoalLeft(), KeyItem.m_Count));
        // The key already bursting leaves its cell empty, while the untouched one at (2,2) becomes
        // a normal piece and keeps its purple.
        Assert.False(Cell(0, 2).IsItemExist);
        Assert.True(Cell(2, 2).m_Item is NormalItem { m_Color: ColorType.PURPLE });
    }

    /// <summary>The end of the belt has nothing of its own to send off: the player still gets the board back only once it has landed.</summary>
    [Fact]
    public void ABeltsLastPieceHasLandedBeforeTheBoardTakesAMove()
    {
        Game.PlaySketch(NoSpawns + "belt 0,0 2,0\n" + Rows("_g_XXXXXX/XXXXXXXXX/rrbrXppop"));

        Game.Swap(3, 2, 2, 2);
        Game.StepUntil(() => Match.m_StepType == StepType.ConveyerBelt);
        // Stops on the first frame at rest, so a piece still short of its cell would show in the
        // exact comparison of positions.
        Game.StepUntil(() => Match.IsAtRest);

        Assert.Equal(Cell(2, 0).GetBoardPos(), Assert.IsType<NormalItem>(Cell(2, 0).m_Item).Node.Position);
    }

    [Fact]
    public void ABeltPassesOnItsPiecesItsGapsAndWhatThePiecesRemember()
    {
        Game.PlaySketch(NoSpawns + "belt 0,0 3,0\nbelt 8,0 5,0\nfuse 9\n" + Rows("d_sMXtgsy/XXXXXXXXX/rrbrXppop"));
        ((ZuruzUro)Cell(3, 0).m_Item!).CopyZuruzUro(5);

        Game.Swap(3, 2, 2, 2);
        Game.StepUntil(() => Match.m_StepType == StepType.ConveyerBelt);
        // Looks in mid-move: the piece arriving at (0,0) must be clipped to that cell's area.
        Game.StepSeconds(0.3f);
        Assert.Equal(Cell(0, 0).Area, Cell(0, 0).m_Item!.Node.Get<Pane>().WorldClip);
        Settle();

        // The first belt runs right and the second left. Each shifts by one cell and sends its
        // last piece to its start, so the monster goes from column 3 to 0, the time bomb from 5 to
        // 8, and the gap from 1 to 2.
        Assert.Equal(
            [ItemType.ZuruzUro, ItemType.Donut, null, ItemType.Spiral, null, ItemType.Normal, ItemType.Spiral, ItemType.Normal, ItemType.TimeBomb],
            Cells.Take(9).Select(cell => cell.m_Item?.m_ItemType));
        // The monster keeps its count of 5 on the way round, and the fuse of 9 reads 8 after the
        // one move.
        Assert.Equal((5, 8), (((ZuruzUro)Cell(0, 0).m_Item!).m_EatCnt, Cell(8, 0).m_Item!.m_Value));
    }
}
