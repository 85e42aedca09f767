using System.CommandLine;
using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>Sets each stage's move limit and star scores from how <c>greedy</c> fares on it.</summary>
internal static class TuneCommand
{
    private const double LargestMiss = 0.12;
    private const int MostRounds = 4;

    public static Command Create()
    {
        var measurement = new Measurement();
        var keep = new Option<bool>("--refine") { Description = "Starts from the limits that the stages have, which saves a round." };
        var command = measurement.AddTo(new Command("tune", "Measures stages, and writes their move limits and star scores.") { keep });
        command.SetAction(arguments =>
        {
            var folder = new StageFolder(ResourceLibrary.BuiltInFolder);
            var trials = measurement.Stages(arguments).Select(number => new Trial(number, folder)).ToList();
            if (!arguments.GetValue(keep))
            {
                // A few plays with the most moves allowed tell roughly how many the stage takes.
                int[] seeds = measurement.Seeds(arguments);
                trials.ForEach(trial => trial.SetLimit(DifficultyPlan.MostMoves));
                var unhurried = measurement.Play(arguments, "greedy", withSeeds: seeds[..Math.Max(seeds.Length / 5, Math.Min(seeds.Length, 20))]);
                trials.ForEach(trial => trial.SetLimit(trial.LimitSuggestedBy(unhurried[trial.Number])));
            }

            // The bot plays differently when moves are short, and scores hold the bonus for those left: both are taken at the real limit.
            var open = trials;
            for (int round = 0; round < MostRounds && open.Count > 0; round++)
            {
                var plays = measurement.Play(arguments, "greedy", open.Select(trial => trial.Number));
                open = open.FindAll(trial => trial.TryAnother([.. plays[trial.Number]]));
            }

            return trials.Count(trial => !Finish(trial)) == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Every win earns a star, half of the wins two, and a fifth three; the last two stay far enough apart to be told on the bar.</summary>
    private static void SetStars(Stage stage, int[] winningScores)
    {
        static long Rounded(double score) => Math.Max((long)Math.Round(score / 100), 1) * 100;
        if (winningScores.Length > 0)
        {
            int half = winningScores[winningScores.Length / 2], fifth = winningScores[winningScores.Length * 4 / 5];
            stage.scoreStar1 = stage.isScoreMission ? stage.missionInfo[0].count : Rounded(winningScores[0] / 2.0);
            stage.scoreStar2 = Math.Max(Rounded(Math.Min(half, (half + fifth) * 0.48)), stage.scoreStar1 + 100);
            stage.scoreStar3 = Math.Max(Rounded(Math.Max(fifth, (half + fifth) * 0.51)), stage.scoreStar2 + 100);
        }
    }

    /// <summary>Writes the best limit that was tried, with its stars, and reports; false when the design has to change.</summary>
    private static bool Finish(Trial trial)
    {
        var (limit, plays) = trial.Best;
        SetStars(trial.Stage, [.. plays.Where(play => play.Outcome == Outcome.Clear).Select(play => play.Score).Order()]);
        trial.SetLimit(limit);

        double rate = Measurement.WinRate(plays), target = DifficultyPlan.Target(trial.Number);
        int blocked = plays.Count(play => play.NoMove);
        string?[] faults =
        [
            rate > target + LargestMiss ? "TOO EASY" : rate < target - LargestMiss ? "TOO HARD" : null,
            blocked * 100 >= plays.Length ? $"{blocked} ENDED FOR WANT OF A MOVE" : null,
            plays.Any(play => play.IsBug || play.Outcome == Outcome.Refused) ? "BUG" : null,
        ];
        Console.WriteLine($"stage {trial.Number}: {limit} moves, wins {rate * 100:F0}% of {target * 100:F0}% {string.Join(", ", faults.OfType<string>())}");
        return faults.All(fault => fault is null);
    }
}
