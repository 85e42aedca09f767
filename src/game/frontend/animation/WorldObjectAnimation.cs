namespace Brindlecove.Game;

/// <summary>A small motion of a map decoration, played once by the director or looping by itself.</summary>
public abstract class WorldObjectAnimation : Component
{
    public bool IsCantLoop;

    /// <summary>Plays whenever it is enabled, and repeats without end.</summary>
    public bool IsLoop;

    protected bool m_IsPlay;

    private Routine? runs;
    private bool started;

    public virtual bool IsPlay => m_IsPlay;

    /// <summary>Starts one run, unless one is in progress or the decoration is hidden.</summary>
    public virtual void Actor()
    {
        if (Node.IsLive && !m_IsPlay)
        {
            Standby().Wake();
        }
    }

    public bool Active() => Enabled;

    public void SetLoop(bool isLoop) => IsLoop = IsCantLoop ? IsLoop : isLoop;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>
    /// All the runs, as one endless sequence, so that none of them allocates. Each waits for <see cref="NextRun"/> and sets
    /// <see cref="m_IsPlay"/>.
    /// </summary>
    protected abstract IEnumerator<Wait> Runs();

    /// <summary>Ends a run and sleeps until <see cref="Actor"/>; a loop goes straight on, still playing.</summary>
    protected Wait NextRun()
    {
        m_IsPlay &= IsLoop;
        return m_IsPlay ? Wait.Until(static () => true) : Wait.Asleep;
    }

    protected override void OnStart()
    {
        started = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        Standby();
        if (started && IsLoop)
        {
            Actor();
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        m_IsPlay = false;
    }

    private Routine Standby() => runs is { IsRunning: true } ? runs : runs = Run(Runs());
}

/// <summary>An animation that remembers where its node was made, and puts it back there when it is disabled.</summary>
public abstract class PlacedAnimation : WorldObjectAnimation
{
    public Vector3 m_StartPos;

    private ValueTween move = null!;
    private float origin;
    private float destination;
    private bool snaps;

    protected override void OnCreate()
    {
        m_StartPos = Node.LocalPosition;
        move = Tweens.Number(Node, () => origin, 0, 0, y => Node.LocalPosition = Node.LocalPosition with { Y = snaps ? MathF.Round(y) : y })
            .Parked();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        move.Kill();
        if (m_StartPos != Vector3.Zero)
        {
            Node.LocalPosition = m_StartPos;
        }
    }

    /// <summary>Moves up or down from where the last move ends, so that equal moves never add up to a drift.</summary>
    protected void MoveBy(float rise, float seconds, bool snapping)
    {
        origin = move.IsActive ? destination : Node.LocalPosition.Y;
        (destination, snaps) = (origin + rise, snapping);
        move.Restart(destination, seconds);
    }
}
