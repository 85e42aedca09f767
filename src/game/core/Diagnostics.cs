using System.Diagnostics;
using System.Globalization;

namespace Brindlecove.Game;

/// <summary>Developer switches, set where the scene places it.</summary>
public sealed class Cheat : Component
{
    static Cheat() => App.OnBoot(() => Instance = null);

    public static Cheat? Instance { get; private set; }

    /// <summary>Makes the bonus-time text show the moves left.</summary>
    public bool ShowLeftMove { get; init; }

    protected override void OnCreate() => Instance = this;
}

/// <summary>One shared stopwatch for the debug log. It measures the machine, so nothing in play may depend on it.</summary>
public static class StopWatch
{
    private static readonly Stopwatch Watch = new();

    static StopWatch() => App.OnBoot(Watch.Reset);

    public static void Start() => Watch.Restart();

    public static void Stop(string message)
    {
        if (Watch.IsRunning)
        {
            Watch.Stop();
            Log.Info($"{message} : {Watch.ElapsedMilliseconds}msec");
        }
    }
}

/// <summary>
/// Shows the frame rate in the label on its node: frames counted over the machine's own clock, since the game's clock counts
/// steps and would always give the step rate.
/// </summary>
public sealed class HUDFPS : Component, IPerFrame
{
    private const double Interval = 0.5;

    private Label? label;
    private int frames;
    private double shownAt;

    /// <summary>The machine's clock in seconds; a test sets its own.</summary>
    internal Func<double> MachineSeconds { get; init; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void OnFrame()
    {
        frames++;
        double elapsed = MachineSeconds() - shownAt;
        if (elapsed >= Interval)
        {
            label!.Text = string.Create(CultureInfo.InvariantCulture, $"{frames / elapsed:F2} FPS");
            (frames, shownAt) = (0, MachineSeconds());
        }
    }

    protected override void OnStart()
    {
        label = Node.Find<Label>();
        shownAt = MachineSeconds();
        if (label is null)
        {
            Log.Error($"{Node.Path} has no label to show the frame rate in.");
            Enabled = false;
        }
    }
}
