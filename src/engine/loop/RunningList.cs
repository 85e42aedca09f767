namespace Brindlecove.Engine;

/// <summary>The running components of one kind, in the order they were enabled. Disabled ones drop out by themselves.</summary>
internal sealed class RunningList<T>
    where T : class
{
    private readonly List<Entry> entries = [];
    private int sweepAt = 256;
    private int callDepth;

    public void Offer(Component component)
    {
        if (component is not T member)
        {
            return;
        }

        if (entries.Count >= sweepAt)
        {
            Sweep();
            sweepAt = Math.Max(256, entries.Count * 2);
        }

        entries.Add(new Entry(component, member, component.RunEpoch));
    }

    /// <summary>Calls every member that was running before the call began and still is.</summary>
    public void Call(Action<T> callback, bool startedOnly = false)
    {
        bool stale = false;
        callDepth++;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            if (entry.IsStale)
            {
                stale = true;
            }
            else if (!startedOnly || entry.Component.Started)
            {
                App.Guard(callback, entry.Member);
            }
        }

        callDepth--;
        if (stale)
        {
            Sweep();
        }
    }

    private void Sweep()
    {
        if (callDepth == 0)
        {
            entries.RemoveAll(static entry => entry.IsStale);
        }
    }

    private readonly record struct Entry(Component Component, T Member, int Epoch)
    {
        public bool IsStale => Component.RunEpoch != Epoch;
    }
}
