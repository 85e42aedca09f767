/*
 * Defines the bench command, which measures the game and compares the figures with fixed limits.
 * The command makes one Scoreboard and hands it to ProgramBench, to WindowBench and to its own
 * speed test, which report their figures to it. The board prints each one as it comes and
 * remembers any miss, and that decides the exit code: 0 when all limits were met, otherwise 1.
 */
using System.CommandLine;
using Brindlecove.Desktop;

namespace Brindlecove.Playtest;

/// <summary>Prints each figure beside its limit, and remembers whether all were met.</summary>
/// <param name="untimed">Leaves out the figures that are times, which only an otherwise idle machine gives truly.</param>
internal sealed class Scoreboard(bool untimed = false)
{
    /// <summary>
    /// Starts true and is only ever combined with &amp;=, so a single miss holds to the end
    /// whatever follows.
    /// </summary>
    public bool AllMet { get; private set; } = true;

    public bool Untimed => untimed;

    /// <summary>
    /// The six spaces line the text up with the figures that follow "ok" or "MISS". A note has no
    /// limit and cannot change the exit code.
    /// </summary>
    public static void Note(string what, string figure) => Console.WriteLine($"      {what}: {figure}");

    public void AtMost(string what, double value, double limit, string unit) => Add(what, value, value <= limit, $"at most {limit:0.##}", unit);

    public void AtLeast(string what, double value, double limit, string unit) => Add(what, value, value >= limit, $"at least {limit:0.##}", unit);

    /// <summary>A time, or a figure that follows from times: left out when untimed.</summary>
    public void TimeAtMost(string what, double value, double limit, string unit)
    {
        if (!untimed)
        {
            AtMost(what, value, limit, unit);
        }
    }

    /// <summary>A time that is only shown.</summary>
    public void NoteTime(string what, string figure)
    {
        if (!untimed)
        {
            Note(what, figure);
        }
    }

    private void Add(string what, double value, bool met, string limit, string unit)
    {
        AllMet &= met;
        Console.WriteLine($"{(met ? "ok  " : "MISS")}  {what}: {value:0.##} {unit} ({limit})");
    }
}

/// <summary>Measures speed and memory. It wants a Release build, a display and an otherwise idle machine.</summary>
internal static class BenchCommand
{
    private const int LeastSpeed = 300;

    public static Command Create()
    {
        var program = Arguments.Program();
        var only = new Option<string?>("--only") { Description = "One group of figures." };
        only.AcceptOnlyFromAmong("start", "frames", "memory", "speed");
        var untimed = new Option<bool>("--untimed")
        {
            Description = "Only the checks of memory, allocation and collections: no times, which want an otherwise idle machine.",
        };
        var command = new Command("bench", "Measures frame times, speed without a window, allocation, memory and start-up.") { program, only, untimed };
        command.SetAction(arguments =>
        {
            // Without --only the group is compared with itself, so every group is wanted.
            bool Wanted(string group) => (arguments.GetValue(only) ?? group) == group;
            var board = new Scoreboard(arguments.GetValue(untimed));
            try
            {
                if (Wanted("start"))
                {
                    ProgramBench.Measure(arguments.GetValue(program)!, board);
                }

                // Frames and memory share one window and one game, so they are measured in a
                // single visit.
                if (Wanted("frames") || Wanted("memory"))
                {
                    using var bench = new WindowBench(board);
                    bench.Measure(Wanted("frames"), Wanted("memory"));
                }
            }
            catch (Exception exception) when (exception is StartException or StuckException)
            {
                // A program that does not start or a game that gets stuck ends the bench with a
                // message; other exceptions are passed on.
                Console.Error.WriteLine($"bench: {exception.Message}");
                return 1;
            }

            // Speed is nothing but a time, so an untimed run skips the plays altogether.
            if (Wanted("speed") && !board.Untimed)
            {
                MeasureSpeed(board);
            }

            return board.AllMet ? 0 : 1;
        });
        return command;
    }

    private static void MeasureSpeed(Scoreboard board)
    {
        using var player = new Player("greedy");
        // ToList makes the plays happen once. Both sums below read them, and a lazy query would
        // play all the stages again for the second.
        var plays = Enumerable.Range(1, Config.StageCount).Select(stage => player.Play(stage, seed: 1)).ToList();
        // Game time over real time, both in milliseconds. If a step were 1/60 s, 6000 frames
        // played in 250 ms would give 100000 / 250 = 400 times.
        double speed = plays.Sum(play => play.Frames) * Clock.Step * 1000 / plays.Sum(play => play.Ms);
        board.AtLeast("play without a window, on one core, boots included", speed, LeastSpeed, "times real time");
    }
}
