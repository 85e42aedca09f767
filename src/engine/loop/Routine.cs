/*
 * Runs an iterator of waits, one stretch at a time. The constructor notes the epochs of the owner
 * and its node, and a change in either ends the sequence without a call to it. RoutineScheduler
 * calls ResumeIfDue in the phase of the current wait; when the time has come, Advance runs on to
 * the next wait that holds, or to the end, where it lets a waiting sequence go on.
 */
namespace Brindlecove.Engine;

/// <summary>A started timed sequence. One that is cut short simply never goes on: its <c>finally</c> blocks do not run.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int routineEpoch;
    private readonly int liveEpoch;
    private bool ended;
    private Wait wait;
    private int waitingSince;
    private double due;
    private Routine? waiter;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        routineEpoch = owner.RoutineEpoch;
        liveEpoch = owner.Node.LiveEpoch;
        ended = !owner.Node.IsLive;
    }

    public bool IsRunning => !ended && owner.RoutineEpoch == routineEpoch && owner.Node.LiveEpoch == liveEpoch;

    internal WaitPhase Phase => wait.Phase;

    public void Stop() => ended = true;

    /// <summary>Goes on at once from <see cref="Wait.Asleep"/>; in any other wait, does nothing.</summary>
    public void Wake()
    {
        if (Phase == WaitPhase.Asleep)
        {
            wait = default;
            Advance(App.Loop.Routines, isDue: true);
        }
    }

    internal void ResumeIfDue(RoutineScheduler scheduler)
    {
        // A wait for a frame compares frames, the others compare rounds, so a wait for EndOfFrame
        // begun in a Start can end in the same step.
        bool waited = Phase == WaitPhase.Frame ? waitingSince != Clock.Frame : waitingSince != scheduler.Pass;
        if (waited && (wait.InRealTime ? Clock.PreciseRealTime : Clock.PreciseTime) + Clock.Tolerance >= due)
        {
            Advance(scheduler, isDue: false);
        }
    }

    internal void Advance(RoutineScheduler scheduler, bool isDue)
    {
        try
        {
            // A wait for a sequence or a condition is tested at once and, if already met, costs no
            // step; a plain wait breaks out below.
            while (IsRunning && (isDue || (wait.Other is not { IsRunning: true } && (wait.Condition?.Invoke() ?? true))))
            {
                isDue = false;
                if (!steps.MoveNext())
                {
                    ended = true;
                    break;
                }

                wait = steps.Current;
                waitingSince = Phase == WaitPhase.Frame ? Clock.Frame : scheduler.Pass;
                // Counted from now, not from the last due time, so lateness adds up: two frame
                // waits of 0.025 s take two steps each, four in all, though 0.05 s is three.
                due = wait.Duration + (wait.InRealTime ? Clock.PreciseRealTime : Clock.PreciseTime);
                if (wait.Other is { } other)
                {
                    other.waiter = this;
                }
                else if (wait.Condition is null)
                {
                    break;
                }
            }
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Fault(exception);
        }

        // Reached after an exception too, so a failed sequence does not hold up the one waiting
        // for it.
        if (ended && waiter is { } next)
        {
            waiter = null;
            next.Advance(scheduler, isDue: false);
        }
    }
}
