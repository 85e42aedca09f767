using Brindlecove.Game;

namespace Brindlecove.Tests;

/// <summary>Sketches and actions shared by the tests of pieces and panels.</summary>
public abstract class PiecesTest : MatchTest
{
    /// <summary>
    /// Rows that keep a move in reserve, walled off from what a test draws above them, so that the board is never shuffled.
    /// </summary>
    private const string SpareMove = "/XXXXXXXXX/rrbrXXXXX";

    protected static IEnumerable<Board> Cells => Match.m_ListBoard;

    protected static int GoalLeft(int slot = 0) => Goals.List_MsInfo_PC[slot].count;

    protected static int? Layers(int x, int y, PanelType type) => Cell(x, y).GetPanel(type)?.Defence;

    /// <summary>Hits a cell as a shot would, without waiting for the outcome.</summary>
    protected static void Hit(int x, int y)
    {
        Match.ResumeMatching();
        Cell(x, y).Brust(false, 0, true, false, ItemType.None);
    }

    /// <summary>Plays up to seven rows into which no new piece falls.</summary>
    protected void Play(string rows, string statements = "")
    {
        string padded = string.Join('/', rows.Split('/').Select(row => row.PadRight(MatchDefine.MaxX, 'X')));
        Game.PlaySketch($"{NoSpawns}{statements}\n{Rows(padded + SpareMove)}");
    }

    protected void HitAndSettle(int x, int y)
    {
        Hit(x, y);
        Settle();
    }
}
