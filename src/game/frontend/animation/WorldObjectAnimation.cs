namespace Brindlecove.Game;

/// <summary>A small motion of a map decoration, played once by the director or looping by itself.</summary>
public abstract class WorldObjectAnimation : Component
{
    public bool IsCantLoop;

    /// <summary>Plays whenever it is enabled, and repeats without end.</summary>
    public bool IsLoop;

    protected bool m_IsPlay;

    private bool started;

    public virtual bool IsPlay => m_IsPlay;

    /// <summary>Starts one run, unless one is in progress or the decoration is hidden.</summary>
    public virtual void Actor()
    {
        if (Node.IsLive && !m_IsPlay)
        {
            // A run may still be waiting to begin; two of them would move the decoration twice as far.
            StopAllRoutines();
            Run(Play());
        }
    }

    public bool Active() => Enabled;

    public void SetLoop(bool isLoop) => IsLoop = IsCantLoop ? IsLoop : isLoop;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>One run, or with <see cref="IsLoop"/> all of them. It holds <see cref="m_IsPlay"/> while it plays.</summary>
    protected abstract IEnumerator<Wait> Play();

    protected override void OnStart()
    {
        started = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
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
}

/// <summary>An animation that remembers where its node was made, and puts it back there when it is disabled.</summary>
public abstract class PlacedAnimation : WorldObjectAnimation
{
    public Vector3 m_StartPos;

    private Tween? move;
    private float destination;

    protected override void OnCreate() => m_StartPos = Node.LocalPosition;

    protected override void OnDisable()
    {
        base.OnDisable();
        move?.Kill();
        if (m_StartPos != Vector3.Zero)
        {
            Node.LocalPosition = m_StartPos;
        }
    }

    /// <summary>Moves up or down from where the last move ends, so that equal moves never add up to a drift.</summary>
    protected void MoveBy(float rise, float seconds, bool snapping)
    {
        float from = move is { IsActive: true } ? destination : Node.LocalPosition.Y;
        move?.Kill();
        destination = from + rise;
        move = Tween.Value(Node, from, destination, seconds,
            y => Node.LocalPosition = Node.LocalPosition with { Y = snapping ? MathF.Round(y) : y });
    }
}
