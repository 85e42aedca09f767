/*
 * Keeps the started sequences and the delayed calls of a MainLoop, which calls Resume for each
 * phase and RunDelayedCalls once a step. Cancelling removes nothing at once: entries whose epochs
 * no longer match are passed over and swept out later.
 */
namespace Brindlecove.Engine;

/// <summary>Resumes timed sequences and makes delayed calls, each in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    /// <summary>Changes at the start of every round of resuming, so that no wait ends in the round it began in.</summary>
    public int Pass { get; private set; }

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning)
        {
            Log.Error($"A sequence cannot start on the inactive {owner.Node.Path}.");
            return routine;
        }

        // The first stretch runs inside Start. A sequence that ends in it is not listed, and one
        // started from within it is listed ahead of it.
        routine.Advance(this, isDue: true);
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void Resume(WaitPhase phase)
    {
        Pass++;
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i].Phase == phase)
            {
                routines[i].ResumeIfDue(this);
            }
        }

        if (phase == WaitPhase.EndOfFrame)
        {
            // Done after the loop, since a removal inside it would shift the indexes and skip a
            // sequence.
            routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }

    public void Delay(Component owner, float seconds, Action call) =>
        calls.Add(new DelayedCall(owner, owner.DelayEpoch, owner.Node.Use, Clock.PreciseTime + seconds, call));

    public void RunDelayedCalls()
    {
        // Calls added by an action lie beyond count and wait for the next step, even with a delay
        // of 0. The ones still waiting move down: if of four the second is due and the third
        // cancelled, kept ends at 2 and two entries are removed.
        int count = calls.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.IsCancelled)
            {
                continue;
            }

            if (Clock.HasReached(call.Due))
            {
                App.Guard(call.Action);
            }
            else
            {
                calls[kept++] = call;
            }
        }

        calls.RemoveRange(kept, count - kept);
    }

    private readonly record struct DelayedCall(Component Owner, int Epoch, int Use, double Due, Action Action)
    {
        public bool IsCancelled => Owner.DelayEpoch != Epoch || Owner.Node.Use != Use;
    }
}
