/*
 * Starts the playtest tool: the root command parses the arguments, runs the subcommand they name
 * and passes its result on as the exit code.
 */
using System.CommandLine;

namespace Brindlecove.Playtest;

internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Plays the real game without a window, through pointer and key events.")
        {
            PlayCommand.Create(),
            JourneyCommand.Create(),
            SoakCommand.Create(),
            KillCommand.Create(),
            ShotsCommand.Create(),
            BenchCommand.Create(),
            TuneCommand.Create(),
            CurveCommand.Create(),
        }.Parse(args).Invoke();
}
