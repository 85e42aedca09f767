/*
 * Checks what a matched shape turns into, where the result is put, when it sounds, and what it
 * does to monsters, jam and goals. A match is started either by a real swap or by setting
 * m_MatchingCheck on a cell, which makes the next step look for a shape there. NoSpawns keeps new
 * pieces out, so any special found afterwards came from the shape. Tests of the moment a special
 * appears step to a condition, and the others settle first.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class ShapeTests : MatchTest
{
    // Each board is played by dragging the piece at (2, 0) down. The last three pieces of row 0 and (6, 1) keep a move on the board.
    [Theory]
    [InlineData("XXrXXgyg/XrbrXXgX", ItemType.None)]
    [InlineData("XXrXXgyg/rrbrXXgX", ItemType.Line_Y)]
    [InlineData("XXrXXgyg/XXbXXXgX/XXrXXXXX/XXrXXXXX/XXrXXXXX", ItemType.Line_X)]
    [InlineData("XXrXXgyg/rrbrrXgX", ItemType.Rainbow)]
    [InlineData("XXrXXgyg/rrbrrXgX/XXrXXXXX/XXrXXXXX", ItemType.Rainbow)]
    [InlineData("XXrXXgyg/rrbXXXgX/XXrXXXXX/XXrXXXXX", ItemType.Bomb)]
    [InlineData("XXrXXgyg/XrbrXXgX/XXrXXXXX/XXrXXXXX", ItemType.Line_C)]
    [InlineData("XXrXXgyg/XrbXXXgX/XrrXXXXX", ItemType.Butterfly)]
    [InlineData("XXrXXgyg/XrbrXXgX/XrrXXXXX", ItemType.Butterfly)]
    public void EachShapeLeavesItsSpecialInTheSwappedCell(string board, ItemType special)
    {
        // Five in a row give a rainbow even with a column attached. A row and a column of three
        // give a bomb when they meet at a corner and a Line_C when they meet in the middle of the
        // row. A square gives a butterfly, also with one more piece beside it.
        Game.PlaySketch(NoSpawns + Rows(board));

        Game.Swap(2, 0, 2, 1);
        // The swap must be over and the cell bursting before the next wait. Otherwise the blue
        // piece that started there, or the red one just arriving, would be taken for the outcome.
        Game.StepUntil(() => Cell(2, 1).m_ItemBrusting && !Match.IsSwapping, 1);
        // An empty cell passes as well as a special, which covers the plain match of three.
        Game.StepUntil(() => Cell(2, 1).m_Item is not NormalItem, 1);

        Assert.Equal(special, Cell(2, 1).m_Item?.m_ItemType ?? ItemType.None);
        Assert.Equal(special == ItemType.None ? 0 : 1, Pieces.Count(piece => piece is not NormalItem));
    }

    [Fact]
    public void TheSpecialOfACagedCellGoesToACellThatBursts()
    {
        Game.PlaySketch(NoSpawns + "legend A = red lolly\n" + Rows("ArrrXgyg/XXXXXXgX"));

        // No swap is made, so (0, 0) is the cell that the shape starts from. Its caged piece has
        // to stay, and the special moves on to (1, 0).
        Cell(0, 0).m_MatchingCheck = true;
        Game.Step();
        Settle();

        Assert.Equal((ItemType.Normal, ItemType.Line_Y), (Cell(0, 0).m_Item!.m_ItemType, Cell(1, 0).m_Item!.m_ItemType));
    }

    [Theory]
    [InlineData("rrrrXgyg/XXXXXXgX", 0.4f)]
    [InlineData("AAAAXgyg/XXXXXXgX", 0.1f)]
    public void AShapeSoundsAsItsCopiesLandOrAtOnceWhenNoneCanFly(string board, float soundAfter)
    {
        Game.PlaySketch(NoSpawns + "legend A = red lolly\n" + Rows(board));

        Cell(0, 0).m_MatchingCheck = true;
        // Timing starts at the matching step, so the wait before it does not count. Loose pieces
        // delay the sound by about 0.4 seconds, and four caged ones by about 0.1.
        Game.StepUntil(() => Match.m_StepType == StepType.Matching, 1);
        float start = Clock.Time;
        Game.StepUntil(() => SoundManager.Instance.Node.AllBelow<AudioPlayer>()
            .Any(player => player is { IsPlaying: true, Clip.Name: Clip.Match4 }), 1);

        Assert.InRange(Clock.Time - start, soundAfter, soundAfter + 0.05f);
    }

    /// <summary>A special of the monsters' colour would form the shape with them again; a rainbow has no colour.</summary>
    [Theory]
    [InlineData("XXrXXgyg/AAbAXXgX")]
    [InlineData("XXrXXgyg/XAbXXXgX/XAAXXXXX")]
    [InlineData("XXrXXgyg/AAbAAXgX", ItemType.Rainbow)]
    public void AShapeOfMonstersAndOnePieceDoesNotFormForEver(string board, params ItemType[] specials)
    {
        Game.PlaySketch(NoSpawns + "legend A = red monster\n" + Rows(board));

        Game.Swap(2, 0, 2, 1);
        // Settle returns only if the shape stops forming. The monsters survive it, so they are
        // filtered out before the specials are compared.
        Settle();

        Assert.Equal(specials, Pieces.Where(piece => piece is not (NormalItem or ZuruzUro)).Select(piece => piece.m_ItemType));
    }

    [Fact]
    public void AMatchSpreadsItsJamAndFeedsItsMonster()
    {
        Game.PlaySketch(NoSpawns + "legend A = red monster jam\n" + Rows("XXrXXgyg/XAbrXXgX"));
        var monster = (ZuruzUro)Cell(1, 1).m_Item!;

        Game.Swap(2, 0, 2, 1);
        Settle();

        // The monster eats the two plain reds matched with it. The jam under it spreads to the
        // other two cells of the row.
        Assert.Equal(2, monster.m_EatCnt);
        Assert.Equal([Cell(1, 1), Cell(2, 1), Cell(3, 1)], Match.m_ListBoard.Where(cell => cell.m_IsJamBoard));
    }

    [Fact]
    public void ThePieceThatBecomesASpecialCountsTwice()
    {
        Game.PlaySketch(NoSpawns + "goals red 20\n" + Rows("XXrXXgyg/rrbrXXgX"));

        Game.Swap(2, 0, 2, 1);
        Settle();

        // Four reds are matched and the one that turns into a special counts again: 20 - 5 = 15.
        Assert.Equal(15, Goals.List_MsInfo_PC[0].count);
    }
}
