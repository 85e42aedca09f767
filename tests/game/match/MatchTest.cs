using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

/// <summary>A test that plays sketched boards in the real game.</summary>
public abstract class MatchTest : IDisposable
{
    /// <summary>Keeps new pieces out, so that a test sees only what it drew.</summary>
    protected const string NoSpawns = "spawn normal columns none\n";

    protected GameDriver Game { get; } = new();

    protected static MatchManager Match => MatchManager.Instance;

    protected static MissionManager Goals => MissionManager.Instance;

    protected static IEnumerable<Item> Pieces => Match.m_ListBoard.Select(cell => cell.m_Item).OfType<Item>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Board Cell(int x, int y) => GameDriver.Cell(x, y);

    /// <summary>A board given on one line, with a slash between its rows.</summary>
    protected static string Rows(string rows) => $"board\n{rows.Replace('/', '\n')}\n";

    /// <summary>Makes the first move that the board offers and lets the turn play out.</summary>
    protected void MakeAnyMove()
    {
        List<(Board From, Board To)> moves = [];
        Match.FindMoves(moves);
        Game.Swap(moves[0].From, moves[0].To);
        Settle();
    }

    protected void Fire(CashItem booster, Board cell)
    {
        Game.Click(HudButton.Booster(booster));
        Game.Tap(cell);
    }

    protected void Settle()
    {
        Game.Settle();
        if (!GameDriver.IsPlayOver)
        {
            Invariants.Check(Game);
        }
    }
}
