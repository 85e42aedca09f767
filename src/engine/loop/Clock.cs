namespace Brindlecove.Engine;

/// <summary>Time as the game sees it. All of it is counted in steps, except the date, which is the host's.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;
    public const double FixedStep = 0.02;

    // A wait of 0.1 s is six steps, however the two were rounded.
    internal const double Tolerance = 1e-4;

    /// <summary>The number of steps since the boot.</summary>
    public static int Frame { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>The game time of this step.</summary>
    public static float DeltaTime { get; private set; } = Step;

    /// <summary>Seconds of game time since the boot.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>Seconds since the boot, whatever the time scale.</summary>
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => App.Host.Now().DateTime;

    public static DateTime UtcNow => App.Host.Now().UtcDateTime;

    internal static double PreciseTime { get; private set; }

    internal static double PreciseRealTime => Frame / (double)StepsPerSecond;

    internal static bool HasReached(double time) => PreciseTime + Tolerance >= time;

    internal static void Reset()
    {
        Frame = 0;
        TimeScale = 1;
        DeltaTime = Step;
        PreciseTime = 0;
    }

    internal static void Advance()
    {
        Frame++;
        float scale = App.IsCovered ? 0 : TimeScale;
        DeltaTime = Step * scale;
        PreciseTime += scale / (double)StepsPerSecond;
    }
}
