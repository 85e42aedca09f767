using System.CommandLine;
using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>Sets each stage's move limit and star scores from how <c>greedy</c> fares on it.</summary>
internal static class TuneCommand
{
    private const double LargestMiss = 0.08;

    public static Command Create()
    {
        var measurement = new Measurement();
        var command = measurement.AddTo(new Command("tune", "Measures stages, and writes their move limits and star scores into their files."));
        command.SetAction(arguments =>
        {
            var shipped = new StageFolder(ResourceLibrary.BuiltInFolder);
            var stages = measurement.Stages(arguments).ToDictionary(number => number, shipped.Load);

            // With the most moves allowed, one set of plays tells the win rate of every limit.
            var unhurried = PlayWithMostMoves(stages, folder => measurement.Play(arguments, "greedy", folder));
            foreach (var (number, stage) in stages)
            {
                stage.limit_Move = BestLimit(number, unhurried[number]);
                shipped.Save(number, stage);
            }

            // Scores include the bonus for the moves left, so they are taken at the real limit.
            var plays = measurement.Play(arguments, "greedy");
            bool allWell = true;
            foreach (var (number, stage) in stages)
            {
                SetStars(stage, [.. plays[number].Where(play => play.Outcome == Outcome.Clear).Select(play => play.Score).Order()]);
                shipped.Save(number, stage);
                allWell &= Report(number, stage, plays[number], unhurried[number]);
            }

            return allWell ? 0 : 1;
        });
        return command;
    }

    private static ILookup<int, PlayResult> PlayWithMostMoves(Dictionary<int, Stage> stages, Func<string, ILookup<int, PlayResult>> play)
    {
        var folder = Directory.CreateTempSubdirectory("brindlecove-");
        try
        {
            folder.CreateSubdirectory(DataManager.StageFolder);
            foreach (var (number, stage) in stages)
            {
                stage.limit_Move = DifficultyPlan.MostMoves;
                new StageFolder(folder.FullName).Save(number, stage);
            }

            return play(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int BestLimit(int number, IEnumerable<PlayResult> plays)
    {
        int limit = Enumerable.Range(DifficultyPlan.FewestMoves, DifficultyPlan.MostMoves - DifficultyPlan.FewestMoves + 1).MinBy(moves =>
            Math.Abs(plays.Average(play => play.Outcome == Outcome.Clear && play.Moves <= moves ? 1.0 : 0) - DifficultyPlan.Target(number)));

        // The first stages are played by people who have not yet learnt to be attentive.
        return DifficultyPlan.BandOf(number).First == 1 ? Math.Min(limit + 3, DifficultyPlan.MostMoves) : limit;
    }

    /// <summary>Every win earns a star, half of the wins two, and a fifth three.</summary>
    private static void SetStars(Stage stage, int[] winningScores)
    {
        const int Round = 100;
        if (winningScores.Length > 0)
        {
            stage.scoreStar1 = stage.isScoreMission ? stage.missionInfo[0].count : Math.Max(winningScores[0] / 2 / Round, 1) * Round;
            stage.scoreStar2 = Math.Max(winningScores[winningScores.Length / 2] / Round * Round, stage.scoreStar1 + Round);
            stage.scoreStar3 = Math.Max(winningScores[winningScores.Length * 4 / 5] / Round * Round, stage.scoreStar2 + Round);
        }
    }

    private static bool Report(int number, Stage stage, IEnumerable<PlayResult> plays, IEnumerable<PlayResult> unhurried)
    {
        double rate = Measurement.WinRate(plays), target = DifficultyPlan.Target(number);
        int[] needed = [.. unhurried.Select(play => play.Outcome == Outcome.Clear ? play.Moves : int.MaxValue).Order()];
        string Needed(int tenths) => needed[needed.Length * tenths / 10] is var moves and < int.MaxValue ? $"{moves}" : "-";
        int blocked = unhurried.Count(play => play.NoMove);
        string?[] faults =
        [
            rate > target + LargestMiss && stage.limit_Move == DifficultyPlan.FewestMoves ? "TOO EASY" : null,
            rate < target - LargestMiss && stage.limit_Move == DifficultyPlan.MostMoves ? "TOO HARD" : null,
            blocked * 100 >= needed.Length ? $"{blocked} ENDED FOR WANT OF A MOVE" : null,
            plays.Concat(unhurried).Any(play => play.IsBug || play.Outcome == Outcome.Refused) ? "BUG" : null,
        ];
        Console.WriteLine($"stage {number}: {stage.limit_Move} moves, wins {rate * 100:F0}% of {target * 100:F0}%; " +
            $"moves needed 10/50/90%: {Needed(1)}/{Needed(5)}/{Needed(9)} {string.Join(", ", faults.OfType<string>())}");
        return faults.All(fault => fault is null);
    }
}
