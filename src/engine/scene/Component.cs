namespace Brindlecove.Engine;

/// <summary>A component that is called once in every step while it is enabled.</summary>
public interface IPerFrame
{
    void OnFrame();
}

/// <summary>A component that is called every <see cref="Clock.FixedStep"/> seconds of game time while it is enabled.</summary>
public interface IFixedRate
{
    void OnFixedStep();
}

/// <summary>A component that hears, while it is enabled, of the app being paused, resumed and closed.</summary>
public interface IAppListener
{
    void OnPause(bool paused)
    {
    }

    void OnQuit()
    {
    }
}

/// <summary>Behaviour attached to a <see cref="Engine.Node"/>.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;

    /// <summary>The node that carries this component; set when the component is added to it.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Unlike deactivating the node, it leaves sequences running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether the component is enabled on a live node: true from its enable hook to its disable hook.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Node is { IsDestroyed: true };

    internal bool Started { get; private set; }

    /// <summary>Counts enables and disables, so that the loop can tell a stale registration.</summary>
    internal int RunEpoch { get; private set; }

    internal int RoutineEpoch { get; private set; }

    internal int DelayEpoch { get; private set; }

    /// <summary>
    /// Starts a timed sequence. It runs at once up to its first wait, and ends when the node stops being live.
    /// On a node that is not live it never starts.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => App.Loop.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls back after game time. Deactivation does not cancel the call; a new use or the end of the node does.</summary>
    public void After(float seconds, Action call) => App.Loop.Routines.Delay(this, seconds, call);

    public void CancelDelayedCalls() => DelayEpoch++;

    internal void Create()
    {
        if (!created && Node.IsLive)
        {
            created = true;
            App.Guard(static c => c.OnCreate(), this);
        }
    }

    internal void Refresh()
    {
        bool running = enabled && created && Node.IsLive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        RunEpoch++;
        if (running)
        {
            App.Loop.Register(this);
            App.Guard(static c => c.OnEnable(), this);
        }
        else
        {
            App.Guard(static c => c.OnDisable(), this);
        }
    }

    internal void Start()
    {
        Started = true;
        OnStart();
    }

    internal void Destroy()
    {
        if (created)
        {
            App.Guard(static c => c.OnDestroy(), this);
        }
    }

    /// <summary>Once, when the node first becomes live.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, in the first step after the first enable, before any per-frame call.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
