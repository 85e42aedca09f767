using System.ComponentModel;
using System.Diagnostics;
using Brindlecove.Desktop;

namespace Brindlecove.Playtest;

/// <summary>Times the real program from the outside, on a first launch: its log tells how far it has come.</summary>
internal static class ProgramBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Measure(string program, Scoreboard board)
    {
        var data = Directory.CreateTempSubdirectory("brindlecove-");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(program, ["--data", data.FullName, "--size", "640x1136"]) { RedirectStandardError = true })!;
        try
        {
            double SecondsUntil(string line)
            {
                while (!ReadLog(data).Contains(line))
                {
                    Thread.Sleep(game.HasExited || clock.Elapsed > Patience ? throw new StartException($"the game never logged \"{line}\".") : 5);
                }

                return clock.Elapsed.TotalSeconds;
            }

            board.AtMost("launch to the first frame", SecondsUntil(DesktopGame.FirstFrameLine), 1, "s");
            board.AtMost("launch to the first stage", SecondsUntil($"popup_index::::::::::::::::::::{PopupId.Mission}"), 5, "s");
            Thread.Sleep(TimeSpan.FromSeconds(10));
            game.Refresh();
            board.AtMost("the real program in its first stage, resident", game.WorkingSet64 / 1e6, WindowBench.MostMegabytes, "MB");
            MeasureMinimised(game, board);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static string ReadLog(DirectoryInfo data)
    {
        string file = Path.Combine(data.FullName, DataFolder.LogName);
        using var log = File.Exists(file) ? new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return log?.ReadToEnd() ?? "";
    }

    private static void MeasureMinimised(Process game, Scoreboard board)
    {
        const string What = "processor time while minimised";
        if (!TryMinimise(game))
        {
            Scoreboard.Note(What, "not measured; it needs xdotool and a window manager");
            return;
        }

        // Pausing may first wait for the time server.
        var span = TimeSpan.FromSeconds(4);
        Thread.Sleep(span);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(span);
        game.Refresh();
        board.AtMost(What, (game.TotalProcessorTime - before) / span * 100, 1, "% of a core");
    }

    private static bool TryMinimise(Process game)
    {
        try
        {
            // Asking for the active window fails without a window manager, which minimising needs.
            using var tool = Process.Start(new ProcessStartInfo("xdotool", $"getactivewindow search --pid {game.Id} windowminimize")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
