/*
 * Crosses the chosen stages or generated boards with the seeds into one ordered list of plays, and
 * runs it here or across worker copies of the program. A worker gets the same arguments plus a
 * hidden share, rebuilds the same list and prints only the results of its own part. The parent
 * reads those lines back in list order and passes them to the report, which echoes them to
 * standard output and keeps bugs and progress on standard error. The exit code is 2 for unusable
 * arguments, 1 if a play was stuck or in error, and otherwise 0.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brindlecove.Playtest;

/// <summary>Plays stages, one play for each stage and seed, and prints a line of JSON for each.</summary>
internal static class PlayCommand
{
    private const string ShareOption = "--share";

    public static Command Create()
    {
        var stages = Arguments.Numbers("--stages", "The stages to play, such as 1-292.");
        var boards = Arguments.Numbers("--boards", "Plays these generated boards instead of stages.");
        var seeds = Arguments.Numbers("--seeds", "The seeds to play each stage with.", 1);
        var policy = new Option<string>("--policy") { Description = "How to play.", DefaultValueFactory = _ => Player.DefaultPolicy };
        var resources = Arguments.ResourceFolder();
        var jobs = Arguments.Jobs();
        var share = new Option<int[]>(ShareOption) { Hidden = true, AllowMultipleArgumentsPerToken = true, Arity = new(2, 2) };
        policy.AcceptOnlyFromAmong([.. Player.Policies.Keys]);
        var command = new Command("play", "Plays stages with a bot and checks the invariants.")
        {
            stages, boards, seeds, policy, resources, jobs, share,
        };
        command.SetAction(result =>
        {
            // Boards win when both options are given.
            bool generated = result.GetValue(boards) is [_, ..];
            int[] numbers = result.GetValue(generated ? boards : stages)!;
            if (numbers.Length == 0 || result.GetValue(jobs) < 1)
            {
                Console.Error.WriteLine("play needs --stages or --boards, and at least one job.");
                return 2;
            }

            // Workers index this list by position, so its order must follow from the arguments
            // alone.
            List<(int Stage, int Seed)> plays = [.. numbers.SelectMany(number => result.GetValue(seeds)!.Select(seed => (number, seed)))];
            using var player = new Player(result.GetValue(policy)!, result.GetValue(resources), generated);
            if (result.GetValue(share) is [int first, int stride])
            {
                // With first 1 and stride 3 this plays entries 1, 4, 7 and so on.
                for (int i = first; i < plays.Count; i += stride)
                {
                    Console.WriteLine(player.Play(plays[i].Stage, plays[i].Seed));
                }

                return 0;
            }

            // Both sequences are lazy, so each result is reported as it arrives. With several jobs
            // the player here never boots a game and only words the repeat commands.
            return Report(player, plays.Count, result.GetValue(jobs) == 1
                ? plays.Select(play => player.Play(play.Stage, play.Seed))
                : PlayInProcesses(plays, Math.Min(result.GetValue(jobs), plays.Count), [.. result.Tokens.Select(token => token.Value)]));
        });
        return command;
    }

    private static int Report(Player player, int total, IEnumerable<PlayResult> results)
    {
        const int ProgressEvery = 500;
        var clock = Stopwatch.StartNew();
        List<PlayResult> done = [];
        foreach (PlayResult result in results)
        {
            done.Add(result);
            Console.WriteLine(result);
            if (result.IsBug)
            {
                Console.Error.WriteLine($"{result.Outcome}: {result.Reason}\n  repeat with: {player.CommandFor(result)}");
            }

            if (done.Count % ProgressEvery == 0 || done.Count == total)
            {
                var tally = done.CountBy(play => play.Outcome).OrderBy(count => count.Key).Select(count => $"{count.Value} {count.Key}");
                // Game time over the time summed from the plays, not over the clock, so more jobs
                // do not raise it: 60 game seconds played in 200 ms give 300. The floor of 1
                // avoids dividing by zero.
                double speed = done.Sum(play => (double)play.Frames) * Clock.Step * 1000 / Math.Max(done.Sum(play => play.Ms), 1);
                Console.Error.WriteLine(
                    $"{done.Count}/{total} plays in {clock.Elapsed.TotalSeconds:F0} s: {string.Join(", ", tally).ToLowerInvariant()};"
                    + $" {speed:F0} times real time on each core");
            }
        }

        // A lost or refused stage is a result, not a bug, and leaves the code at 0.
        return done.Exists(result => result.IsBug) ? 1 : 0;
    }

    /// <summary>Deals the plays out to copies of this program in turn, so reading them in turn gives the results in order.</summary>
    private static IEnumerable<PlayResult> PlayInProcesses(List<(int Stage, int Seed)> plays, int jobs, string[] arguments)
    {
        Process[] workers = [.. Enumerable.Range(0, jobs).Select(StartAt)];
        for (int i = 0; i < plays.Count; i++)
        {
            if (workers[i % jobs].StandardOutput.ReadLine() is { } line)
            {
                yield return PlayResult.Parse(line);
                continue;
            }

            workers[i % jobs].Dispose();
            // The replacement skips the play that ended its predecessor: with 4 jobs, a death at
            // play 6 restarts that share at 10. Past the end of the list it plays nothing.
            workers[i % jobs] = StartAt(i + jobs);
            yield return new PlayResult(plays[i].Stage, plays[i].Seed, Outcome.Error, 0, 0, 0, 0, 0, "the process died");
        }

        foreach (Process worker in workers)
        {
            worker.WaitForExit();
            worker.Dispose();
        }

        Process StartAt(int first) => Worker.Start([.. arguments, ShareOption, $"{first}", $"{jobs}"]);
    }
}
