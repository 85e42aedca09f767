namespace Brindlecove.Playtest.Greedy;

/// <summary>
/// Plays as an attentive person does: it weighs every swap by what it does for the goals, and looks a turn further only when one
/// exact match has to be prepared. It foresees no cascades, on purpose: the stages are tuned to it, and people are to win them as often.
/// It sees only what is on the screen, uses no booster, and draws no chance.
/// </summary>
public sealed class GreedyPolicy : IPolicy
{
    /// <summary>How far a follow-up is relied on, given that new pieces and the obstacles' turn come between.</summary>
    private const float FollowUpTrust = 0.75f;

    public (Board From, Board To) Choose(MatchManager match, IReadOnlyList<(Board From, Board To)> moves, Random random) =>
        Best(match, static (position, list) => position.ListSwaps(list)) ?? moves[0];

    /// <summary>A full jelly monster costs no move, so it is always used.</summary>
    public (Board Monster, Board Target)? ChooseDrop(MatchManager match) =>
        match.m_ListBoard.Exists(static cell => cell.m_Item is ZuruzUro { m_IsFull: true })
            ? Best(match, static (position, list) => position.ListDrops(list))
            : null;

    private static (Board From, Board To)? Best(MatchManager match, Action<Position, List<Move>> listMoves)
    {
        Terrain terrain = new(match.m_ListBoard);
        Priorities priorities = new(terrain, MissionManager.Instance.List_MsInfo_PC, match.m_CSD.limit_Move);
        Position now = new(terrain, priorities);
        Position next = new(terrain, priorities);
        Position later = new(terrain, priorities);
        List<Move> moves = [];
        List<Move> followUps = [];
        now.Observe();
        listMoves(now, moves);
        if (moves.Count == 0)
        {
            return null;
        }

        Move best = priorities.NeedsSetUp ? moves.MaxBy(WeighWithFollowUp) : moves.MaxBy(Weigh);
        return (match.m_ListBoard[best.From], match.m_ListBoard[best.To]);

        float Weigh(Move move)
        {
            next.Imagine(now, move);
            return next.Worth();
        }

        float WeighWithFollowUp(Move move)
        {
            float worth = Weigh(move);
            if (next.IsWon || priorities.MovesLeft <= 1)
            {
                return worth;
            }

            // Some move will always be there, though it may do nothing but burn the fuses down.
            float outlook = next.WorthAfterIdleMove();
            next.ListSwaps(followUps);
            foreach (Move followUp in followUps)
            {
                later.Imagine(next, followUp);
                outlook = Math.Max(outlook, later.Worth());
            }

            return worth + (FollowUpTrust * (outlook - worth));
        }
    }
}
