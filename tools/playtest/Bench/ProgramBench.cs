/*
 * Starts the game's executable as its own process, with an empty data folder, and measures it from
 * there. It waits for lines that the program prints to time the start, then reads the process's
 * memory and, unless the board is untimed, its processor use while minimised.
 */
using System.Diagnostics;
using Brindlecove.Desktop;

namespace Brindlecove.Playtest;

/// <summary>Times the real program from the outside, on a first launch.</summary>
internal static class ProgramBench
{
    public static void Measure(string program, Scoreboard board)
    {
        var data = Directory.CreateTempSubdirectory("brindlecove-");
        try
        {
            // Started before the process and never reset, so both times count from the launch and
            // the second includes the first.
            var clock = Stopwatch.StartNew();
            using var game = new RealProgram(program, data.FullName, "--size", "640x1136");
            game.AwaitLine(DesktopGame.FirstFrameLine);
            board.TimeAtMost("launch to the first frame", clock.Elapsed.TotalSeconds, 1, "s");
            game.AwaitLine(RealProgram.PopupLine(PopupId.Mission));
            board.TimeAtMost("launch to the first stage", clock.Elapsed.TotalSeconds, 5, "s");
            Thread.Sleep(TimeSpan.FromSeconds(10));
            // Process keeps the figures it has read; without Refresh a later read could return old
            // ones.
            game.Process.Refresh();
            board.AtMost("the real program in its first stage, resident", game.Process.WorkingSet64 / 1e6, WindowBench.MostMegabytes, "MB");
            if (!board.Untimed)
            {
                MeasureMinimised(game, board);
            }
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folder is
            // deleted here.
            data.Delete(recursive: true);
        }
    }

    private static void MeasureMinimised(RealProgram game, Scoreboard board)
    {
        const string What = "processor time while minimised";

        // Asking for the active window fails without a window manager, which minimising needs.
        if (!game.TryXdotool("windowminimize", before: "getactivewindow"))
        {
            Scoreboard.Note(What, "not measured; it needs xdotool and a window manager");
            return;
        }

        // Pausing may first wait for the time server.
        var span = TimeSpan.FromSeconds(4);
        Thread.Sleep(span);
        game.Process.Refresh();
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(span);
        game.Process.Refresh();
        // Processor time over the four seconds, as a percentage: 40 ms of work gives exactly the
        // limit of 1.
        board.AtMost(What, (game.Process.TotalProcessorTime - before) / span * 100, 1, "% of a core");
    }
}
