/*
 * Tests the greedy policy on small sketched boards. The first test offers the same two moves under
 * changing goals and hazards and checks which one is taken, the second checks where a full monster
 * is dropped, and the last plays whole boards to compare the policy with random choice.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Playtest.Greedy;

namespace Brindlecove.Tests;

public sealed class GreedyPolicyTests : PiecesTest
{
    /// <summary>The same two moves in every case: green at the left, made at column 2, and yellow at the right, made at column 7.</summary>
    private const string Wings = "ggpgXyypy";

    [Theory]
    [InlineData("", "goals yellow 9", 7)]
    [InlineData("", "goals green 9", 2)]
    [InlineData("", "goals wafer\nat 5,0 = wafer", 7)]
    [InlineData("/qXXXXq", "goals cracker\nlegend q = cracker:yellow", 7)]
    [InlineData("/XXXXXXXXK", "goals bottle\nat 6,0 = key", 7)]
    [InlineData("", "goals jam\nat 5,0 = jam", 7)]
    [InlineData("", "goals bear 3, green 30\nat 5,0 = bear", 7)]
    [InlineData("", "goals green 9\nat 5,0 = timebomb\nfuse 1", 7)]
    [InlineData("", "goals green 9\nat 5,0 = timebomb\nfuse 30", 2)]
    [InlineData("/XXXXXF", "goals strawberry 1\nspawn food max 0\nat 5,0 = up exit\nat 5,1 = up", 7)]
    public void ItPicksTheMoveThatTheGoalOrTheHazardCallsFor(string below, string statements, int column)
    {
        // The row below and the statements are all that differs between cases; a time bomb, for
        // instance, outweighs the green goal with a fuse of 1 but not with 30.
        Play(Wings + below, statements);

        (Board from, Board to) = new GreedyPolicy().Choose(Match, [], new Random(1));

        // The smaller column names the move whichever of its two cells comes first.
        Assert.Equal((column, 0), (Math.Min(from.X, to.X), from.Y));
    }

    [Fact]
    public void ItDropsAFullMonsterWhereThatClearsMost()
    {
        Play("MXgXX111/XXXXX1y1", "goals bread");
        ((ZuruzUro)Cell(0, 0).m_Item!).CopyZuruzUro(ZuruzUro.MaxEatCnt);

        // The cell at 6,1 has a 1 on either side and three above it, while the g at 2,0 has none
        // near.
        Assert.Equal((Cell(0, 0), Cell(6, 1)), new GreedyPolicy().ChooseDrop(Match));
    }

    [Fact]
    public void ItNeedsFarFewerMovesThanChanceAndRepeatsItself()
    {
        int greedy = MovesToWin(new GreedyPolicy());

        Assert.Equal(greedy, MovesToWin(new GreedyPolicy()));
        // If chance never wins it scores 99, and greedy must then need 49 moves at most.
        Assert.InRange(greedy, 1, MovesToWin(new RandomPolicy()) / 2);
    }

    /// <summary>The moves it takes to dig out wafers in a board's far corners; the move limit when that fails.</summary>
    private int MovesToWin(IPolicy policy)
    {
        const int Limit = 99;
        string rows = string.Concat(Enumerable.Repeat("........./", 7)) + "Ww.....wW/WW.111.WW";
        Game.PlaySketch($"moves {Limit}\ncolours 6\ngoals wafer, bread\n{Rows(rows)}");
        var random = new Random(1);
        List<(Board From, Board To)> moves = [];
        while (!GameDriver.IsPlayOver)
        {
            // Moves are looked up again each turn, as the swap and the settling change the board.
            Match.FindMoves(moves);
            (Board from, Board to) = policy.Choose(Match, moves, random);
            Game.Swap(from, to);
            Game.Settle();
        }

        return Limit - Match.m_CSD.limit_Move;
    }
}
