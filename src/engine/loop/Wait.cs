namespace Brindlecove.Engine;

internal enum WaitPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
    Asleep,
}

/// <summary>What a timed sequence yields: how long it waits before it goes on.</summary>
public readonly struct Wait
{
    /// <summary>Until the next step.</summary>
    public static Wait Frame => default;

    /// <summary>Until the end of this step; when yielded there, of the next.</summary>
    public static Wait EndOfFrame => new() { Phase = WaitPhase.EndOfFrame };

    /// <summary>Until after the next fixed-rate update.</summary>
    public static Wait FixedStep => new() { Phase = WaitPhase.FixedStep };

    /// <summary>Until <see cref="Routine.Wake"/>, so that one sequence can serve every run of something that happens often.</summary>
    public static Wait Asleep => new() { Phase = WaitPhase.Asleep };

    internal WaitPhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool InRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal Routine? Other { get; private init; }

    /// <summary>For game time, and at least until the next step.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Until the condition holds; not at all when it already does.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until another sequence has ended, going on in the same step; not at all when it already has.</summary>
    public static Wait For(Routine other) => new() { Other = other };

    /// <summary>Until a tween has completed or been killed.</summary>
    public static Wait For(Tween tween) => Until(() => !tween.IsActive);
}
