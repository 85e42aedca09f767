/*
 * Builds the soak command, which plays random input for each seed and turns the results into JSON
 * lines, a summary and an exit code. With one job the seeds are played in this process; with more,
 * RunInProcesses starts copies of the program with the same arguments plus a hidden share number.
 * Each copy plays its share of the seeds and prints a line for each, and the parent reads those
 * lines back in the order of the seeds. Both ways give Report a lazy sequence, so the playing
 * happens while Report enumerates it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Brindlecove.Playtest;

/// <summary>Soaks the game once for each seed, prints a line of JSON for each, and sums up what was reached.</summary>
internal static class SoakCommand
{
    private const string ShareOption = "--share";

    /// <summary>The popups that some input leads to. The others are built, but kept out of the player's way.</summary>
    private static readonly int[] Reachable =
    [
        PopupId.DailyReward, PopupId.Option, PopupId.Shop, PopupId.GameContinue, PopupId.GameInfo, PopupId.Mission, PopupId.AdFree,
        PopupId.Rate, PopupId.GameCenter, PopupId.GameQuit, PopupId.GameOver, PopupId.ItemBuy, PopupId.StageClear, PopupId.Pause,
        PopupId.GameResult, PopupId.TruckAlbum, PopupId.BestTruck, PopupId.SpecialMission, PopupId.MissionReward, PopupId.Language,
        PopupId.Notice, PopupId.FreeReward, PopupId.Package, PopupId.Package2, PopupId.Share, PopupId.OneButton, PopupId.TwoButton,
        PopupId.Privacy, PopupId.Terms, PopupId.StarReward,
    ];

    public static Command Create()
    {
        var seeds = Arguments.Numbers("--seeds", "One player for each of these seeds, such as 1-8.", 1);
        var minutes = new Option<int>("--minutes") { Description = "Game minutes for each seed.", DefaultValueFactory = _ => 10 };
        var resources = Arguments.ResourceFolder();
        var jobs = Arguments.Jobs();
        var trace = new Option<bool>("--trace") { Description = "Writes each action to the error stream." };
        var reachAll = new Option<bool>("--reach-all") { Description = "Fails unless the players reach every popup between them." };
        var share = new Option<int?>(ShareOption) { Hidden = true };
        var command = new Command("soak", "Gives random input on every screen, while the machine misbehaves.")
        {
            seeds, minutes, resources, jobs, trace, reachAll, share,
        };
        command.SetAction(result =>
        {
            int[] all = result.GetValue(seeds)!;
            // At least one seed is needed, because Math.Clamp throws when its maximum is below its
            // minimum. A worker works out the same number from the same arguments, so all of them
            // agree on the split.
            int workers = Math.Clamp(result.GetValue(jobs), 1, all.Length);
            var library = GameDriver.ResourcesWith(result.GetValue(resources));
            // This has to come before any process is started: a worker's arguments still hold the
            // job count that made it a worker, and without the early return it would start workers
            // of its own.
            if (result.GetValue(share) is { } first)
            {
                // The split goes by position, not by seed value: with seeds 1-8 and three workers,
                // share 1 takes positions 1, 4 and 7, which are seeds 2, 5 and 8.
                foreach (int seed in all.Where((_, i) => i % workers == first))
                {
                    // The parent matches lines to seeds by counting them, so a worker must print
                    // exactly one line for each seed and nothing else on standard output.
                    Console.WriteLine(ToJson(Run(seed)));
                }

                // Zero even after a bug, since bugs travel inside the JSON and the parent does not
                // look at this code.
                return 0;
            }

            // Used only in the hint for repeating a failure, where Report adds the failing seed
            // itself.
            string options = $"--minutes {result.GetValue(minutes)}"
                + (result.GetValue(resources) is { } folder ? $" --resources {folder}" : "");
            string[] arguments = [.. result.Tokens.Select(token => token.Value)];
            return Report(workers == 1 ? all.Select(Run) : RunInProcesses(all, workers, arguments), options, result.GetValue(reachAll));

            SoakResult Run(int seed)
            {
                using var soak = new Soak(seed, library, result.GetValue(trace) ? Console.Error : null);
                return soak.Run(result.GetValue(minutes));
            }
        });
        return command;
    }

    /// <summary>
    /// RunInProcesses must read with the same serializer options, and the text must stay on one
    /// line because it is read with ReadLine.
    /// </summary>
    private static string ToJson(SoakResult result) => JsonSerializer.Serialize(result, JsonSerializerOptions.Web);

    /// <param name="reachAll">Whether the run is there to reach every popup, so that one it missed fails it.</param>
    private static int Report(IEnumerable<SoakResult> results, string options, bool reachAll)
    {
        // Started before the first result is asked for, so the time includes the playing and the
        // start of the workers.
        var clock = Stopwatch.StartNew();
        List<SoakResult> done = [];
        foreach (SoakResult result in results)
        {
            done.Add(result);
            Console.WriteLine(ToJson(result));
            if (result.Bug is not null)
            {
                Console.Error.WriteLine($"{result.Bug}\n  repeat with: playtest soak --seeds {result.Seed} {options} --trace");
            }
        }

        // Adds up the counts by name over all seeds: 2 in one result and 3 in another give 5.
        var seen = done.SelectMany(result => result.Seen).GroupBy(count => count.Key, count => count.Value)
            .ToDictionary(counts => counts.Key, counts => counts.Sum());
        string[] missed = [.. Reachable.Select(Soak.NameOf).Except(seen.Keys)];
        int bugs = done.Count(result => result.Bug is not null);
        Console.Error.WriteLine(string.Join(", ", seen.OrderBy(count => count.Key).Select(count => $"{count.Key}: {count.Value}")));
        Console.Error.WriteLine(missed is [] ? "Every popup was reached."
            : $"Not reached{(reachAll ? ", though the run is to reach every popup" : "")}: {string.Join(", ", missed)}.");
        double hours = done.Sum(result => result.Minutes) / 60;
        Console.Error.WriteLine($"{hours:F1} game hours in {clock.Elapsed.TotalSeconds:F0} s; bugs: {bugs}.");
        // A missed popup fails the run only with reachAll; a bug always does.
        return bugs == 0 && (missed is [] || !reachAll) ? 0 : 1;
    }

    private static IEnumerable<SoakResult> RunInProcesses(int[] seeds, int jobs, string[] arguments)
    {
        Process[] workers = [.. Enumerable.Range(0, jobs).Select(first => Worker.Start([.. arguments, ShareOption, $"{first}"]))];
        // The remainder below must stay the same as the one by which a worker picks its seeds, or
        // results would be credited to the wrong seed.
        foreach (var (i, seed) in seeds.Index())
        {
            // ReadLine waits until that worker has finished its next seed. Null means its output
            // has ended, so this seed and the worker's remaining ones each become a bug with zero
            // minutes.
            yield return workers[i % jobs].StandardOutput.ReadLine() is { } line
                ? JsonSerializer.Deserialize<SoakResult>(line, JsonSerializerOptions.Web)!
                : new SoakResult(seed, 0, [], "the process died");
        }

        foreach (Process worker in workers)
        {
            worker.WaitForExit();
            worker.Dispose();
        }
    }
}
