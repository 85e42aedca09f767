/*
 * Builds the kill command, which gives a KillTest a new temporary folder, reports its progress on
 * the error stream and sums up its counts at the end. A lost or doubled grant and a stuck program
 * both end in exit code 1, with the folder left for inspection.
 */
using System.CommandLine;

namespace Brindlecove.Playtest;

/// <summary>Runs the <see cref="KillTest"/> in a temporary folder, which is kept if the test fails.</summary>
internal static class KillCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How often to kill it.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Decides the moments.", DefaultValueFactory = _ => 1 };
        var program = Arguments.Program();
        var command = new Command("kill", "Kills the real program during play and purchases. Needs an X display of its own, and xdotool.")
        {
            times, seed, program,
        };
        command.SetAction(result =>
        {
            // The folder must be new, because KillTest starts its tally with no wins and no
            // purchases.
            var folder = Directory.CreateTempSubdirectory("brindlecove-");
            var test = new KillTest(result.GetValue(program)!, folder.FullName, new Random(result.GetValue(seed)));
            try
            {
                // Each kill is audited at the next start, so 100 kills take 101 starts, the last
                // of which is only audited.
                test.Run(result.GetValue(times), kills => Console.Error.WriteLine($"{kills}/{result.GetValue(times)} kills"));
            }
            catch (Exception error) when (error is InvariantException or StuckException)
            {
                Console.Error.WriteLine($"{error.Message}\n  its files are in {folder}");
                return 1;
            }

            // Reached only when Run did not throw, so the summary below can say that nothing else
            // was lost.
            folder.Delete(recursive: true);
            Console.WriteLine($"Killed after: {string.Join(", ", test.Moments.Select(moment => $"{moment.Key} ({moment.Value})"))}.");
            Console.WriteLine($"Kept {test.Wins} wins and {test.Purchases} purchases, {test.Interrupted} of them unfinished at a kill; "
                + $"{test.LostWithTheirFrame} wins went with the last frame. {test.BetweenRenames} of the kills came between the two renames of "
                + $"a save. Every start went on from the newest whole copy of its save, but {test.BeforeFirstRename} from the one before it, "
                + "which the kill caught before its first rename. Nothing else was lost, and nothing granted twice.");
            return 0;
        });
        return command;
    }
}
