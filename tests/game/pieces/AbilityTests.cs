using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class AbilityTests : PiecesTest
{
    private const int CageLayers = 3;

    private static readonly Dictionary<string, Func<int, int, bool>> Shapes = new()
    {
        ["cell"] = (x, y) => x + y == 0,
        ["row"] = (_, y) => y == 0,
        ["column"] = (x, _) => x == 0,
        ["plus"] = (x, y) => x == 0 || y == 0,
        ["diagonals"] = (x, y) => x == y,
        ["star"] = (x, y) => x == 0 || y == 0 || x == y,
        ["corners"] = (x, y) => x == y && x <= 1,
        ["sides"] = (x, y) => x + y <= 1,
        ["3 x 3"] = (x, y) => x <= 1 && y <= 1,
        ["5 x 5"] = (x, y) => x <= 2 && y <= 2,
        ["wide plus"] = (x, y) => x <= 1 || y <= 1,
        ["wide diagonals"] = (x, y) => Math.Abs(x - y) <= 1,
        ["everything"] = (_, _) => true,
    };

    private static IEnumerable<Board> HitCages => Cells.Where(cell => cell.GetPanel<LollyCagePanel>() is { Defence: < CageLayers });

    [Theory]
    [InlineData("row", "row", 0)]
    [InlineData("column", "column", 0)]
    [InlineData("cross", "diagonals", 0)]
    [InlineData("bomb", "3 x 3", 0.6f)]
    [InlineData("bonus-cross", "corners", 0.08f)]
    [InlineData("bonus-bomb", "sides", 0.3f)]
    public void ASpecialPieceHitsItsShapeOnTime(string piece, string shape, float delay)
    {
        PlayInCages($"B = {piece}", spareMove: true);

        Hit(4, 4);

        AssertHits(shape, delay);
    }

    [Theory]
    [InlineData("row", "row", "plus", 0, "line+line", "line", 2)]
    [InlineData("column", "cross", "star", 0, "cross+line", "line", 1)]
    [InlineData("cross", "cross", "star", 0, "cross+cross", "cross", 2)]
    [InlineData("row", "bomb", "wide plus", 1.15f, "bomb+line", "bomb", 1)]
    [InlineData("bomb", "cross", "wide diagonals", 1.25f, "bomb+cross", "cross", 1)]
    [InlineData("bomb", "bomb", "5 x 5", 0.95f, "bomb+bomb", "bomb", 2)]
    [InlineData("rainbow", "rainbow", "everything", 1.8f, "rainbow+rainbow", "rainbow", 2)]
    public void APairGoesOffWhereTheDragEndsAndCountsOnce(
        string dragged, string partner, string shape, float delay, string pairGoal, string pieceGoal, int pieces)
    {
        PlayInCages($"A = {dragged}, B = {partner}\ngoals {pairGoal} 9, {pieceGoal} 9");

        Game.Swap(3, 4, 4, 4);
        Game.StepUntil(() => !Match.IsSwapping);

        AssertHits(shape, delay);
        Assert.Equal((8, 9 - pieces), (GoalLeft(0), GoalLeft(1)));
        Assert.False(Cell(3, 4).IsItemExist || Cell(4, 4).IsItemExist);
    }

    [Theory]
    [InlineData(CashItem.Hammer, "cell")]
    [InlineData(CashItem.Bomb, "plus")]
    public void ABoosterAimedAtACagedPieceHitsItsShape(CashItem booster, string shape)
    {
        PlayInCages("B = lolly:3", spareMove: true);

        Fire(booster, Cell(4, 4));

        AssertHits(shape, delay: null);
    }

    [Theory]
    [InlineData("s")]
    [InlineData("T")]
    public void AShotCarriesItsJamUntilSomethingStopsIt(string stopper)
    {
        Play($"Agb{stopper}y", "legend A = red row jam, T = tree:2");

        HitAndSettle(0, 0);

        Assert.Equal([true, true, true, false, false], Cells.Take(5).Select(cell => cell.m_IsJamBoard));
        Assert.Equal([4], Cells.Take(5).Where(cell => cell.IsItemExist).Select(cell => cell.X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARainbowOrTheThunderTakesEveryPieceOfOneColour(bool thunder)
    {
        Play("@gXgXAXy", "legend A = green bear\ngoals green 9, bear 9");

        if (thunder)
        {
            Fire(CashItem.Lightning, Cell(1, 0));
        }
        else
        {
            Game.Swap(1, 0, 0, 0);
        }

        Settle();

        Assert.Equal((7, 8), (GoalLeft(0), GoalLeft(1)));
        Assert.Equal(thunder ? [0, 7] : [7], Cells.Take(9).Where(cell => cell.IsItemExist).Select(cell => cell.X));
    }

    [Theory]
    [InlineData("column", "line")]
    [InlineData("cross", "cross")]
    [InlineData("bomb", "bomb")]
    public void ARainbowTurnsItsPartnersColourIntoThatKindAndSetsThemOff(string partner, string kind)
    {
        Play("@AXXXXXg/X/XXXXg", $"legend A = green {partner}\ngoals {kind} 9, rainbow+{kind} 9, green 9");

        Game.Swap(0, 0, 1, 0);
        Settle();

        // The partner counts as it is replaced, and again, with the two others, as it goes off.
        Assert.Equal((5, 8, 7), (GoalLeft(0), GoalLeft(1), GoalLeft(2)));
    }

    /// <summary>Something else takes a changed piece and a yellow one takes its place: the cell is hit at its turn all the same.</summary>
    [Fact]
    public void ARainbowHitsEveryCellThatItChangedEvenWhenThePieceHasGone()
    {
        Play("@AXXXXXg", "legend A = green bomb\ngoals bomb 9, green 9");

        Game.Swap(0, 0, 1, 0);
        Game.StepUntil(() => Cell(7, 0).m_Item is BombItem);
        Item gone = Cell(7, 0).m_Item!;
        Cell(7, 0).Replace(ItemType.Normal, ColorType.YELLOW);
        Game.StepUntil(() => gone.Node.Scale.X > 1.2f, 1, "the piece that has gone to swell with the others");
        Settle();

        Assert.False(Cell(7, 0).IsItemExist);
    }

    [Fact]
    public void TheDevelopersClearBurstsTheBoardAndTheTurnGoesOn()
    {
        Play("rgby1/QrgQb", "legend Q = ring:red\ngoals bread, line 9");

        UI_ThreeMatch.Instance.setCheatClearClick();
        Settle();

        Assert.Equal((0, 0), (GoalLeft(), Pieces.Count()));
        Assert.DoesNotContain(Cells, cell => cell.GetPanel<RingPanel>() is not null || cell.m_IsRingBoard);
        Assert.Empty(Board.m_ListRingPanel);
    }

    /// <summary>With three pieces, bread lies beside each. With five, three become bombs, and the bread is out of reach.</summary>
    [Theory]
    [InlineData("rXXXbXXXy/X1XXX1X1X", 0)]
    [InlineData("rXgXbXpXy/XXXXXXXXX/XXXXXXXX1", 1)]
    public void EveryTargetOfTheOwlBecomesABombThatExplodes(string rows, int bread)
    {
        Game.PlaySketch(NoSpawns + "goals bomb 9, bread\n" + Rows("OgXXXXXXX/XXXXXXXXX/" + rows));

        Game.Swap(1, 0, 0, 0);
        Settle();

        Assert.Equal((6, bread), (GoalLeft(0), GoalLeft(1)));
    }

    /// <summary>In each sketch the butterfly is at the top left, and the one right answer is in the top row.</summary>
    [Theory]
    [InlineData("AXwX1XV", "goals wafer, bread\nlegend V = cover\nstele 1x2 at 6,0\nat 6,1 = cover", 6)]
    [InlineData("AXwX1", "goals bread, wafer", 2)]
    [InlineData("AXgX1Xy", "goals yellow 9", 6)]
    [InlineData("AXkX1XK", "goals score 9999", 2)]
    [InlineData("AXgX1", "goals line 9", 4)]
    [InlineData("AXYXdX1", "goals yellow 9, donut 9\nlegend Y = yellow bottle", 4)]
    public void AButterflyFliesToWhatTheGoalsNeedMost(string row, string statements, int column)
    {
        Play($"{row}/XXXXXX{(row.EndsWith('V') ? '.' : 'X')}", $"legend A = red butterfly\n{statements}");

        Hit(0, 0);

        Assert.Equal(column, Assert.Single(Cells, cell => cell.m_PanelBrusting).X);
    }

    /// <summary>
    /// The butterfly is the first cell of its match, and the wafers under the other two come before the bread, so it flies to one
    /// of them and the match leaves that one to it. The bread, the yellow and the spare pieces below are never hit.
    /// </summary>
    [Fact]
    public void AButterflyMayPickACellThatItsOwnMatchHasNotReached()
    {
        Play("AryX/XXrX/XXXX1", "legend A = red butterfly\ngoals wafer, bread\nat 1,0 2,0 = wafer");

        Game.Swap(2, 0, 2, 1);
        Settle();

        Assert.Equal((0, 1, 5), (GoalLeft(0), GoalLeft(1), Pieces.Count(piece => piece is NormalItem)));
    }

    [Fact]
    public void AButterflyClearsTheWayForFood()
    {
        Play("AXFX1/XXg/XXy", "legend A = red butterfly\ngoals strawberry 1\nspawn food max 0");

        Hit(0, 0);

        Assert.Same(Cell(2, 1), Assert.Single(Cells, cell => cell.m_PanelBrusting));
    }

    [Fact]
    public void TwoButterfliesBecomeThreeWithATargetEach()
    {
        Play("%%X1X1X1X", "goals bread, line 9");

        Game.Swap(0, 0, 1, 0);
        Settle();

        Assert.Equal(0, GoalLeft());
    }

    [Theory]
    [InlineData("row", "row")]
    [InlineData("column", "column")]
    [InlineData("cross", "diagonals")]
    [InlineData("bomb", "3 x 3")]
    public void AButterflyCarriesItsPartnerToTheTarget(string partner, string shape)
    {
        PlayInCages($"B = bread, P = butterfly, Q = {partner}\ngoals bread, bomb 9", spareMove: true);

        Game.Swap(1, 0, 2, 0);

        AssertHits(shape, delay: null);
        Assert.Equal(0, GoalLeft());
    }

    [Fact]
    public void AButterflysArrivalLeavesAnotherFlightsClaimAlone()
    {
        Play("AXg", "legend A = red butterfly\ngoals green 9");
        Hit(0, 0);
        Cell(2, 0).Claim(CellClaim.Piece);

        Game.StepSeconds(1.5f);

        Assert.Equal((true, false), (Cell(2, 0).m_ItemBrusting, Cell(2, 0).m_PanelBrusting));
    }

    /// <summary>
    /// A board of thick cages, which keep still and show every direct hit. The legend fills in B, the centre, and A on its left;
    /// with a spare move, P and Q in the top row are a pair, and A is one more cage.
    /// </summary>
    private void PlayInCages(string legend, bool spareMove = false)
    {
        string[] rows = [.. Enumerable.Repeat("ZZZZZZZZZ", MatchDefine.MaxY)];
        rows[0] = spareMove ? "ZPQZZZZZZ" : rows[0];
        rows[4] = spareMove ? "ZZZZBZZZZ" : "ZZZABZZZZ";
        string pair = spareMove && !legend.Contains("P =") ? "P = butterfly, Q = butterfly, " : "";
        Game.PlaySketch($"{NoSpawns}legend Z = lolly:{CageLayers}, {pair}{legend}\n{Rows(string.Join('/', rows))}");
    }

    /// <summary>Plays on, and checks when the first cage is hit and that the cages hit make the shape around the centre.</summary>
    private void AssertHits(string shape, float? delay)
    {
        Board[] cages = [.. Cells.Where(cell => cell.GetPanel<LollyCagePanel>() is not null)];
        float start = Clock.Time;
        Game.StepUntil(HitCages.Any);
        if (delay is { } seconds)
        {
            Assert.InRange(Clock.Time - start, seconds - 0.02f, seconds + 0.04f);
        }

        Settle();
        Assert.Equal(cages.Where(cell => Shapes[shape](Math.Abs(cell.X - 4), Math.Abs(cell.Y - 4))), HitCages);
    }
}
