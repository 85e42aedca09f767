/*
 * Tests how pieces fall, slide, pass portals and enter the board, and how the arrows and outlines
 * that depend on the same layout are worked out. A typical test sketches a few cells with one
 * donut to follow, shuts out new pieces with NoSpawns, and settles the board. The rows in
 * Elsewhere are appended so that a legal move remains while the part under test stays small. Other
 * tests drive ItemDrop or Border directly, without a board.
 */
using Brindlecove.Game;
using Brindlecove.Stages;

namespace Brindlecove.Tests;

public sealed class GravityTests : MatchTest
{
    /// <summary>Pieces that keep a move on the board, out of the way.</summary>
    private const string Elsewhere = "/XXXXXXXXX/XXXXXXgyg/XXXXXXXgX";

    /// <summary>
    /// In the sketches d is the donut and _ an empty cell. A direction names the way a piece enters
    /// a cell: with (1, 1) set to down right, the donut at (0, 1) moves right into it and then
    /// drops to (1, 2). The fourth case shows that straight down wins over a free cell to the side.
    /// In the last, the donut enters the portal at (0, 1), leaves at (4, 0) and falls to (4, 1).
    /// </summary>
    [Theory]
    [InlineData("", "dXXXXXXXX/_XXXXXXXX/_XXXXXXXX", 0, 2)]
    [InlineData("", "dXXXXXXXX/#XXXXXXXX/_XXXXXXXX", 0, 2)]
    [InlineData("", "XdXXXXXXX/_XXXXXXXX/_XXXXXXXX", 0, 2)]
    [InlineData("", "XdXXXXXXX/__XXXXXXX/XXXXXXXXX", 1, 1)]
    [InlineData("at 0-2,0 = left", "__dXXXXXX/XXXXXXXXX/XXXXXXXXX", 0, 0)]
    [InlineData("at 0,0-2 = up", "_XXXXXXXX/_XXXXXXXX/dXXXXXXXX", 0, 0)]
    [InlineData("at 1,1 = down right", "XXXXXXXXX/d_XXXXXXX/X_XXXXXXX", 1, 2)]
    [InlineData("portal 0,1 -> 4,0", "dXXX_XXXX/_XXX_XXXX/XXXXXXXXX", 4, 1)]
    public void APieceFindsItsWay(string flow, string board, int x, int y)
    {
        Game.PlaySketch($"{NoSpawns}{flow}\n{Rows(board + Elsewhere)}");
        Settle();

        Assert.Equal(Cell(x, y), Pieces.OfType<DonutItem>().Single().m_Board);
    }

    [Fact]
    public void NewPiecesComeOnlyWhereTheStageLetsThemAndTakeATutorialsColoursFirst()
    {
        Game.PlaySketch("spawn normal columns 0\nlegend S = spiral-spawner\n" + Rows("bX_XSXXXX/bX_X_XXXX/XXXXXXXXX" + Elsewhere));
        // Column 2 may not receive normal pieces and stays empty, while the spawner above column 4
        // fills the cell below it.
        Assert.Equal((false, true), (Cell(2, 1).IsItemExist, Cell(4, 1).IsItemExist));

        // The seeds are used in list order. The first piece in falls to the bottom, so orange ends
        // at (0, 1) and red above it. The flag clears once both are used.
        Board.List_Seed.AddRange(ColorType.ORANGE, ColorType.RED);
        Board.isTutorialSeed = true;
        Cell(0, 0).ItemDestroy();
        Cell(0, 1).ItemDestroy();
        Match.ResumeMatching();
        Settle();

        Assert.Equal((ColorType.ORANGE, ColorType.RED), (Cell(0, 1).m_Item!.m_Color, Cell(0, 0).m_Item!.m_Color));
        Assert.False(Board.isTutorialSeed);
    }

    [Fact]
    public void APortalKeepsWhatAMonsterHasEaten()
    {
        Game.PlaySketch(NoSpawns + "portal 0,0 -> 4,0\n" + Rows("MXXXdXXXX" + Elsewhere));
        ((ZuruzUro)Cell(0, 0).m_Item!).CopyZuruzUro(7);

        // Bursting the donut frees the portal's exit, so the monster comes through. Its count of 7
        // must come with it.
        Cell(4, 0).Brust(false, 0, true, false, ItemType.None);
        Settle();

        Assert.Equal(7, Assert.IsType<ZuruzUro>(Cell(4, 0).m_Item).m_EatCnt);
    }

    [Fact]
    public void APieceInACircleOfJunctionsComesToRest()
    {
        // The four junctions feed one another in a ring, (0, 0) to (1, 0) to (1, 1) to (0, 1) and
        // back, so the donut has no lowest cell to stop in.
        Stage circle = Sketch.ParseDraft(
            NoSpawns + "at 0,0 = up right\nat 1,0 = right\nat 1,1 = down\nat 0,1 = left\n" + Rows("d_XXXXXXX/__XXXXXXX" + Elsewhere));

        Game.WithProgress(2).BootToGame().OpenStage(1, circle).BeginPlay();

        Assert.Single(Pieces.OfType<DonutItem>());
    }

    [Fact]
    public void TheArrowsOfACircleOfJunctionsKeepTheWaveGoing()
    {
        Stage circle = Sketch.ParseDraft(
            NoSpawns + "at 0,0 = up right\nat 1,0 = right\nat 1,1 = down\nat 0,1 = left\n" + Rows("d_XXXXXXX/__XXXXXXX" + Elsewhere));
        Game.WithProgress(2).BootToGame().OpenStage(1, circle).BeginPlay();

        Cell(0, 0).m_GravityDisplayer.Play();
        Game.StepSeconds(20);

        // Which arrow is lit after 20 seconds depends on where the wave stands, so any one of the
        // four will do.
        Assert.Contains(new[] { Cell(0, 0), Cell(1, 0), Cell(1, 1), Cell(0, 1) }, cell => cell.m_GravityDisplayer.Node.Active);
    }

    [Fact]
    public void FallsGatherSpeedFrameByFrame()
    {
        var fall = new ItemDrop();
        Assert.Equal([0.58, 0.74, 0.98], Enumerable.Range(0, 3).Select(_ => Math.Round(fall.Accelerate(), 2)));

        fall.Begin(create: true, side: false);
        // Sixty frames are enough to reach the top speed of 20, and no frame may exceed it.
        Assert.Equal(20, Enumerable.Range(0, 60).Max(_ => fall.Accelerate()));

        // The count of consecutive falls is set before Begin, which works it into the starting
        // speed, here 4.4.
        fall = new ItemDrop { consecutively = 2 };
        fall.Begin(create: false, side: true);
        Assert.Equal(4.4f, fall.E_Speed, 0.001f);
    }

    [Fact]
    public void GravityStartsAtChainEndsAndTheFieldIsCentred()
    {
        Game.PlaySketch(Rows("##.../##.X./##..."));

        // A chain ends at the bottom row or above a hole. The hole at (3, 1) splits column 3, so
        // (3, 0) and (3, 2) are both listed.
        Assert.Equal([Cell(2, 2), Cell(3, 0), Cell(4, 2), Cell(3, 2)], Match.m_ListDropStart);
        Assert.Equal((0, 6), (Match.TopEmptyCnt, Match.BottomEmptyCnt));
        // The field spans columns 2 to 4, so column 3 lies at zero. The # cells on the left do not
        // shift the centre.
        Assert.Equal(0, Cell(3, 1).GetBoardPos().X, 0.001f);
    }

    [Fact]
    public void TheArrowsRunDownstreamAsAWave()
    {
        Game.PlaySketch(Rows(".../.../..."));
        Game.StepSeconds(2);

        Match.ShowGravity();

        // Each call to After steps the game further, so the order of the list matters. The states
        // belong to frames 1, 11, 21, 51 and 71 after ShowGravity.
        Assert.Equal(["v..", "vv.", "vvv", ".vv", "..."], [After(1), After(10), After(10), After(30), After(20)]);

        string After(int frames)
        {
            Game.Step(frames);
            return string.Concat(Enumerable.Range(0, 3).Select(y => Cell(0, y).m_GravityDisplayer.Node.Active ? 'v' : '.'));
        }
    }

    [Theory]
    [InlineData("..../.x..", "4")]
    [InlineData("xxx/x.x/xxx", "12 4")]
    [InlineData("...x./....x", "8")]
    [InlineData("xxxx/x.xx/xx.x/xxxx", "16 4 4")]
    [InlineData("x.x/x.x", "6 6")]
    [InlineData("...", "")]
    public void OutlinesGoRoundRegionsAndEnclosedHoles(string cells, string sides)
    {
        List<Point> floor =
            [.. cells.Split('/').SelectMany((row, y) => row.Index().Where(c => c.Item == 'x').Select(c => new Point(c.Index, y)))];

        // An outline repeats its first point at the end, so its length less one is the number of
        // sides, counted per cell edge. A ring of eight cells gives 12 outside and 4 round its
        // hole. Cells that touch at a corner share one outline of 8, but holes that do so keep 4
        // each.
        Assert.Equal(sides, string.Join(' ', Border.FindOutlines(floor).Select(outline => outline.Length - 1)));
    }
}
