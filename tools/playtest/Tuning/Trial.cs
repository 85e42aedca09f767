using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>The search for one stage's move limit: the limits tried so far, each with its plays.</summary>
internal sealed class Trial(int number, StageFolder folder)
{
    private const double CloseEnough = 0.05;
    private const int LongestStep = 5;

    // The first stages are played by people who have not yet learnt to be attentive.
    private const int BeginnersAllowance = 4;

    private readonly Dictionary<int, PlayResult[]> tried = [];

    public int Number => number;

    public Stage Stage { get; } = folder.Load(number);

    public KeyValuePair<int, PlayResult[]> Best => tried.MinBy(limit => DifficultyPlan.Miss(number, Measurement.WinRate(limit.Value)));

    private bool IsForBeginners => DifficultyPlan.BandOf(number) == DifficultyPlan.Bands[0];

    public void SetLimit(int moves)
    {
        Stage.limit_Move = Math.Clamp(moves, DifficultyPlan.FewestMoves, DifficultyPlan.MostMoves);
        folder.Save(number, Stage);
    }

    /// <summary>The limit, up to the present one, within which the planned share of these plays was won.</summary>
    public int LimitSuggestedBy(IEnumerable<PlayResult> plays) =>
        Enumerable.Range(1, Stage.limit_Move).MinBy(moves => DifficultyPlan.Miss(number, WonWithin(plays, moves)))
        + (IsForBeginners ? BeginnersAllowance : 0);

    /// <summary>Records the plays at the present limit. True when another limit promises better, and has been set.</summary>
    public bool TryAnother(PlayResult[] plays)
    {
        int limit = Stage.limit_Move;
        tried[limit] = plays;
        double rate = Measurement.WinRate(plays), shortfall = DifficultyPlan.Target(number) - rate;
        if (IsForBeginners ? shortfall < CloseEnough / 2 : DifficultyPlan.Miss(number, rate) <= CloseEnough)
        {
            return false;
        }

        // What a move is worth, judged by the wins that came in the last few.
        double worth = Math.Max((rate - WonWithin(plays, limit - 4)) / 4, 0.025);
        SetLimit(limit + Math.Sign(shortfall) * Math.Clamp((int)Math.Round(Math.Abs(shortfall) / worth), 1, LongestStep));
        return !tried.ContainsKey(Stage.limit_Move);
    }

    private static double WonWithin(IEnumerable<PlayResult> plays, int moves) =>
        plays.Average(play => play.Outcome == Outcome.Clear && play.Moves <= moves ? 1.0 : 0);
}
