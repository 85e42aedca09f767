using System.CommandLine;
using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>The options of the commands that measure stages, and the plays behind their figures.</summary>
internal sealed class Measurement
{
    private readonly Option<int[]> stages = Arguments.Numbers("--stages", "The stages; all when left out.", [.. StageSurvey.Shipped]);
    private readonly Option<int[]> seeds = Arguments.Numbers("--seeds", "The seeds to play each with.", [.. Enumerable.Range(1, 100)]);
    private readonly Option<int> jobs = new("--jobs") { Description = "How many processes play at once.", DefaultValueFactory = _ => 1 };

    public static double WinRate(IEnumerable<PlayResult> plays) => plays.Average(play => play.Outcome == Outcome.Clear ? 1.0 : 0);

    public Command AddTo(Command command)
    {
        command.Add(stages);
        command.Add(seeds);
        command.Add(jobs);
        return command;
    }

    public int[] Stages(ParseResult arguments) => arguments.GetValue(stages)!;

    public int[] Seeds(ParseResult arguments) => arguments.GetValue(seeds)!;

    /// <summary>The plays by stage. Those that end in a bug are reported on the error stream as they come.</summary>
    public ILookup<int, PlayResult> Play(ParseResult arguments, string policy, IEnumerable<int>? only = null, int[]? withSeeds = null)
    {
        using var process = Worker.Start(
        [
            "play", "--policy", policy, "--jobs", $"{arguments.GetValue(jobs)}",
            "--stages", string.Join(',', only ?? Stages(arguments)), "--seeds", string.Join(',', withSeeds ?? Seeds(arguments)),
        ]);
        return process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(PlayResult.Parse)
            .ToLookup(play => play.Stage);
    }
}
