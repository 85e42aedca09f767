using System.ComponentModel;
using System.Diagnostics;
using Brindlecove.Desktop;

namespace Brindlecove.Playtest;

/// <summary>One run of the real program in its window, seen from outside: its log tells how far it has come.</summary>
internal sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(0.6);

    private readonly string logFile;

    public RealProgram(string program, string dataFolder, params string[] options)
    {
        logFile = Path.Combine(dataFolder, DataFolder.LogName);
        if (File.Exists(logFile))
        {
            // The game does the same, but not before this could have read the last run's lines as its own.
            File.Move(logFile, logFile + ".previous", overwrite: true);
        }

        Process = Process.Start(new ProcessStartInfo(program, ["--data", dataFolder, .. options]) { RedirectStandardError = true })!;
    }

    public Process Process { get; }

    /// <summary>All that this run has logged so far.</summary>
    public string Log => ReadShared(logFile);

    /// <summary>The line that the game logs as it shows a popup.</summary>
    public static string PopupLine(int popup) => $"popup_index::::::::::::::::::::{popup}{Environment.NewLine}";

    /// <summary>A file that the game may be writing or replacing; empty when it is not there.</summary>
    public static string ReadShared(string file)
    {
        try
        {
            using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Waits for something, and meanwhile tries again and again what should bring it about.</summary>
    /// <exception cref="StuckException">The program ended first, or took too long.</exception>
    public void Await(Func<bool> condition, string what, Action? attempt = null)
    {
        var clock = Stopwatch.StartNew();
        for (var nextTry = TimeSpan.Zero; !condition(); Thread.Sleep(3))
        {
            if (Process.HasExited || clock.Elapsed > Patience)
            {
                throw new StuckException($"The program {(Process.HasExited ? "ended" : "was still running")} without {what}.");
            }

            if (attempt is not null && clock.Elapsed >= nextTry)
            {
                attempt();
                nextTry = clock.Elapsed + BetweenTries;
            }
        }
    }

    public void AwaitLine(string line, Action? attempt = null) => Await(() => Log.Contains(line), $"logging \"{line.Trim()}\"", attempt);

    /// <summary>Runs an xdotool command chain in which "%1" is the game's window. False if that failed, or there is no xdotool.</summary>
    public bool TryXdotool(string commands, string before = "")
    {
        try
        {
            using var tool = Process.Start(new ProcessStartInfo("xdotool", $"{before} search --all --pid {Process.Id} --name . {commands}")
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

    /// <summary>Ends the program without warning.</summary>
    public void Kill()
    {
        Process.Kill();
        Process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }
}
