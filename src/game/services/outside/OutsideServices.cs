namespace Brindlecove.Game;

/// <summary>
/// Everything beyond the game that the game talks to, handed over once at boot. Every callback of these services arrives on the
/// main loop, and never inside the call that asked for it.
/// </summary>
public sealed class OutsideServices
{
    private static OutsideServices? current;

    static OutsideServices() => App.OnBoot(() => current = null);

    /// <summary>The services of the running game.</summary>
    public static OutsideServices Current
    {
        get => current ?? throw new InvalidOperationException("The game was booted without outside services.");
        set => current = value;
    }

    public required IAdMediation AdMediation { get; init; }

    public required IAdPreBid AdPreBid { get; init; }

    public required IHeaderBidding HeaderBidding { get; init; }

    public required IStoreBilling Store { get; init; }

    public required IGameServices GameServices { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IPushMessaging PushMessaging { get; init; }

    public required ICrashReporting CrashReporting { get; init; }

    public required INativePlugin NativePlugin { get; init; }

    /// <summary>None where the platform has no tracking plugin.</summary>
    public required ITrackingPlugin? TrackingPlugin { get; init; }

    public required IDevice Device { get; init; }

    public required ITimeServer TimeServer { get; init; }

    /// <summary>Carries the back-end client's requests.</summary>
    public required HttpMessageHandler BackEnd { get; init; }
}
