namespace Brindlecove.Playtest;

/// <summary>A way of playing. One instance serves one play.</summary>
public interface IPolicy
{
    /// <summary>
    /// Picks the next swap on a board at rest, as the cell to drag and the cell to drag it onto. It may turn a move round.
    /// It must leave the game as it is, and draw only from <paramref name="random"/>.
    /// </summary>
    /// <param name="match">The play in progress.</param>
    /// <param name="moves">Every swap that would stand; never empty.</param>
    /// <param name="random">The policy's own chance, seeded by the play.</param>
    (Board From, Board To) Choose(MatchManager match, IReadOnlyList<(Board From, Board To)> moves, Random random);

    /// <summary>Asked before every swap: a full jelly monster to pick up and the cell to drop it on, or null to go on to the swap.</summary>
    (Board Monster, Board Target)? ChooseDrop(MatchManager match) => null;
}

/// <summary>Makes any legal move.</summary>
public sealed class RandomPolicy : IPolicy
{
    public (Board From, Board To) Choose(MatchManager match, IReadOnlyList<(Board From, Board To)> moves, Random random)
    {
        var (from, to) = moves[random.Next(moves.Count)];
        return random.Next(2) == 0 ? (from, to) : (to, from);
    }
}
