/*
 * Checks single cells of a sketched board: their neighbours, the claims that keep them busy, and
 * what a burst does to the piece and panels they hold. The tests call methods such as Brust, Claim
 * and GenItem directly, with no player's move, and then step the driver until the effect is due. A
 * cell counts as settled only once its claims are released, so a test that claims a cell by hand
 * must release it before it calls Settle.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class CellTests : MatchTest
{
    private static readonly string FullBoard = Rows(string.Join('/', Enumerable.Repeat(".........", 9)));

    [Fact]
    public void GeometryStopsAtTheEdge()
    {
        Game.PlaySketch(FullBoard);

        // Sides 1 and 2 are the cells below and to the right. Sides 0 and 3 point off the board
        // from the corner and give null.
        Assert.Equal([null, Cell(0, 1), Cell(1, 0), null], Enumerable.Range(0, 4).Select(side => Cell(0, 0)[side]));
        Assert.Equal((Cell(3, 4), null), (Cell(4, 4)[DROP_DIR.L], Cell(4, 4)[DROP_DIR.List]));
        // The run starts with the cell itself and stops at the edge, so a reach of 3 from row 1
        // yields two cells.
        Assert.Equal([Cell(4, 1), Cell(4, 0)], Cell(4, 1).GetBoardDir(SQR_DIR.TOP, 3));
        Assert.Equal([Cell(4, 4)], Cell(4, 4).GetBoardDir(SQR_DIR.NONE, 0));
        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(0, 1), Cell(1, 1)], Cell(0, 0).GetBoardAround(1, false));
        // With true only the outer ring counts: 25 - 9 = 16 cells round a single cell at distance
        // 2, and 16 - 4 = 12 round a block of four.
        Assert.Equal((16, 12), (Cell(4, 4).GetBoardAround(2, true).Count, Cell(3, 3).GetBoardAround2X2(1, true).Count));
    }

    [Fact]
    public void EachHolderReleasesOnlyItsOwnClaim()
    {
        Game.PlaySketch(FullBoard);
        Board cell = Cell(4, 4);
        cell.Brust(false, 0.5f, true, false, ItemType.None);
        cell.Claim(CellClaim.All);
        cell.Claim(CellClaim.Fall);

        // The burst and the fall hold claims of their own, so the piece stays bursting and
        // falling. Only All had claimed the panel, so that flag clears.
        cell.Release(CellClaim.All);

        Assert.Equal((true, false, true), (cell.m_ItemBrusting, cell.m_PanelBrusting, cell.m_DropAnim));
        cell.Release(CellClaim.Fall);
        Settle();
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void APieceReplacedDuringItsBurstLeavesItsSuccessorAlone(float secondsIntoTheBurst)
    {
        Game.PlaySketch("goals red 50\n" + Rows("rgr/grg/byb"));
        Board cell = Cell(1, 1);
        cell.Brust(false, 0.5f, true, false, ItemType.None);
        Game.StepSeconds(secondsIntoTheBurst);

        Item successor = cell.GenItem(ItemType.Donut, ColorType.None, 0, false, false, false)!;
        Game.StepSeconds(0.5f);

        Assert.Equal((successor, true), (cell.m_Item, cell.IsSettled));
        // The old red piece counts once towards the goal of 50, whenever it was replaced.
        Assert.Equal(49, Goals.List_MsInfo_PC[0].count);
    }

    [Fact]
    public void APanelTakesOneHitAtATimeThroughJamAndShowsOneScoreWithThePiece()
    {
        Game.PlaySketch(NoSpawns + "goals wafer\nat 1,2 = wafer:3\n" + Rows("rgr/grg/byb"));
        Board cell = Cell(1, 2);
        Panel wafer = cell.GetPanel(PanelType.Wafer_floor)!;
        // The scores are read before the burst, while the cell still holds its piece.
        int expected = cell.m_Item!.DestoryScore + wafer.DestoryScore;
        cell.JamPanelCreate(0);

        cell.Brust(false, 0, true, false, ItemType.None);
        cell.Brust(false, 0, true, false, ItemType.None);
        Game.Step(2);

        // Two bursts in the same frame take one layer, 3 to 2, because the panel is still busy
        // with the first. The score holds one piece and one panel hit.
        Assert.Equal((2, 1, expected), (wafer.Defence, cell.m_PanelBrusting_Ctn, Match.GameScore));
        Game.StepSeconds(0.25f);
        Assert.Equal((0, 2), (cell.m_PanelBrusting_Ctn, Goals.List_MsInfo_PC[0].count));
    }

    [Fact]
    public void AFailedGoalReportIsAFaultButFreesTheCell()
    {
        Game.PlaySketch(NoSpawns + "goals blue 5\n" + Rows("rgr/grg/byb"));

        // Pushes the goal into a slot that does not exist.
        Goals.List_MsInfo_PC.InsertRange(0, Enumerable.Repeat(new MissionInfo(), MissionManager.MostGoals));
        Cell(0, 2).Brust(false, 0, true, false, ItemType.None);

        // The blue goal now sits at index MostGoals, one past the last slot, so reporting the
        // burst throws. The cell must still lose its piece and its claim, or the board could not
        // come to rest.
        Assert.Throws<GameFaultException>(() => Game.StepSeconds(1));
        Assert.Equal((false, true), (Cell(0, 2).IsItemExist, Cell(0, 2).IsSettled));
        Assert.Contains("머지??0:2andjt", Game.Log);
    }

    [Fact]
    public void TheFallOfAnInactivePieceCompletes()
    {
        Game.PlaySketch(FullBoard);
        Cell(0, 0).m_Item!.Node.Active = false;

        Cell(0, 0).ItemDropAnim(false, false);

        // No frame is stepped: with the node inactive, the fall has to finish within the call
        // itself.
        Assert.False(Cell(0, 0).m_DropAnim);
    }

    [Theory]
    [InlineData(false, MysteryItemType.Bread3, ItemType.None, PanelType.Bread_Block)]
    [InlineData(false, MysteryItemType.XLine_Ice, ItemType.Line_X, PanelType.Ice_Cage)]
    [InlineData(false, MysteryItemType.TimeBomb, ItemType.TimeBomb, null)]
    [InlineData(true, MysteryItemType.Bread3, ItemType.Normal, null)]
    public void AMysteryPieceBecomesWhatTheWeightsSayButNoPanelOnABelt(
        bool onBelt, MysteryItemType weighted, ItemType piece, PanelType? panel)
    {
        Game.PlaySketch((onBelt ? "belt 0,2 2,2\n" : "") + Rows("rgr/grg/b?b"));
        MysteryData weights = ItemManager.Instance.m_MysteryData!;
        Array.Clear(weights.List_Prob[0]);
        // One entry carries the whole weight, which makes the draw certain. InitTotal must follow,
        // because the draw depends on the total of the weights.
        weights.List_Prob[0][(int)weighted] = 1;
        weights.InitTotal();

        Cell(1, 2).MysteryChange(ColorType.YELLOW);

        // Bread leaves no piece in the cell, hence None. On the belt the same weight gives a
        // normal piece and no panel.
        Assert.Equal((piece, panel), (Cell(1, 2).m_Item?.m_ItemType ?? ItemType.None, Cell(1, 2).m_ListPanel.LastOrDefault()?.m_PanelType));
    }
}
