/*
 * Gives map decorations their small motions: a dip, a leap, a squash, a turn and a lean. Once
 * Actor wakes a component, its Runs passes NextRun, marks itself playing, and alternates timed
 * waits with restarts of a tween parked in OnCreate. A restart does not hold up the routine, so
 * the waits must match the tween lengths. Except in Jump, a run ends while its last tween still
 * moves, so the next run's first wait includes RepeatTime.
 */
namespace Brindlecove.Game;

/// <summary>Dips and rises again, with an optional effect at each rise.</summary>
public sealed class Dounce : PlacedAnimation
{
    public MyTweenerActor? Effect;
    public string EffectName = "";
    public float EffectSize = 1;
    public float UpMove = 5;
    public float DownMove = 5;
    public float m_DelayTime = 0.1f;
    public float RepeatTime = 1;
    public bool RandomStartDelay;
    public bool Snapping;

    public float DelayTime => RandomStartDelay ? Chance.Decor.Range(0, m_DelayTime) : m_DelayTime;

    protected override void OnStart()
    {
        // Comes before the base call, which can start a loop. Without a registered actor the
        // motion plays with no effect.
        Effect ??= MyTweenerActor.Registered(EffectName, copyUnder: IsLoop ? Node : null);
        base.OnStart();
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            // Only a fresh start is staggered; a loop arrives with m_IsPlay still set.
            if (RandomStartDelay && !m_IsPlay)
            {
                yield return Wait.Seconds(Chance.Decor.Range(0, RepeatTime + m_DelayTime));
            }

            m_IsPlay = true;
            // With the defaults the dip starts at 1.1 s and the rise at 2.1 s; a loop dips again
            // at 3.2 s, 0.1 s after the rise ends.
            yield return Wait.Seconds(DelayTime + RepeatTime);
            MoveBy(-DownMove, RepeatTime, Snapping);
            yield return Wait.Seconds(RepeatTime);
            MoveBy(UpMove, RepeatTime, Snapping);
            PlayEffect();
        }
    }

    private void PlayEffect()
    {
        // A shared effect may still be playing under another decoration; this rise then goes
        // without it.
        if (Effect is { IsPlay: false } effect)
        {
            effect.RepeatTime = DelayTime + RepeatTime;
            foreach (var tween in effect.Tweeners)
            {
                tween.Duration = effect.RepeatTime;
            }

            effect.Size = EffectSize;
            effect.PlayUnder(Node);
        }
    }
}

/// <summary>Crouches, leaps and lands. The <see cref="Spring"/> on the same node does the crouching.</summary>
public sealed class Jump : PlacedAnimation
{
    public float UpMove = 10;
    public float DownMove = 10;
    public float DelayTime = 0.2f;
    public float RepeatTime = 0.6f;
    public bool Snapping;

    private Spring m_Spring = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Spring = Node.Get<Spring>();
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            m_IsPlay = true;
            // The spring waits one RepeatTime and squashes during the next, so with its default
            // 0.2 s it is lowest, and the leap begins, 0.4 s after it is woken.
            float crouch = 2 * m_Spring.RepeatTime;
            yield return Wait.Seconds(DelayTime);
            m_Spring.Actor();
            yield return Wait.Seconds(crouch);
            MoveBy(UpMove, RepeatTime, Snapping);
            yield return Wait.Seconds(RepeatTime);
            MoveBy(-DownMove, RepeatTime, Snapping);
            // Times the spring to be lowest on landing: a 0.6 s fall less a 0.4 s crouch leaves
            // 0.2 s to wait. A shorter fall starts together with the spring.
            if (RepeatTime > crouch)
            {
                yield return Wait.Seconds(RepeatTime - crouch);
            }

            m_Spring.Actor();
            yield return Wait.Seconds(crouch);
        }
    }
}

/// <summary>Squashes and stretches back.</summary>
public sealed class Spring : WorldObjectAnimation
{
    public Vector2 m_StartScale;
    public float MaxScale = 1;
    public float MinScale = 0.9f;
    public float DelayTime;
    public float RepeatTime = 0.2f;

    private ValueTween squash = null!;

    protected override void OnCreate()
    {
        m_StartScale = Node.Scale;
        squash = Tweens.Number(Node, () => Node.Scale.Y, MaxScale, RepeatTime, y => Node.Scale = Node.Scale with { Y = y }).Parked();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Killed before the scale is restored, or a running squash would overwrite it.
        squash.Kill();
        if (m_StartScale != Vector2.Zero)
        {
            Node.Scale = m_StartScale;
        }
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            // DelayTime applies only between the rounds of a loop; Jump's crouch timing relies on
            // a woken spring skipping it.
            float pause = m_IsPlay ? DelayTime : 0;
            m_IsPlay = true;
            yield return Wait.Seconds(pause + RepeatTime);
            squash.Restart(MinScale, RepeatTime);
            yield return Wait.Seconds(RepeatTime);
            squash.Restart(MaxScale, RepeatTime);
        }
    }
}

/// <summary>Turns about the vertical axis to face the other way.</summary>
public sealed class Reverse : WorldObjectAnimation
{
    private const float HalfTurn = 180;

    public float DelayTime = 1;
    public float RepeatTime = 0.1f;

    private ValueTween turn = null!;

    /// <summary>The angle about the vertical axis, which the flat picture shows as its width.</summary>
    public float AngleY
    {
        get;
        private set
        {
            field = value;
            // The cosine replaces the x scale: 1 at 0 degrees, 0 at 90, and -1 at 180, which
            // mirrors the picture.
            Node.Scale = Node.Scale with { X = MathF.Cos(float.DegreesToRadians(value)) };
        }
    }

    protected override void OnCreate() => turn = Tweens.Number(Node, () => AngleY, 0, RepeatTime, angle => AngleY = angle).Parked();

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            float pause = m_IsPlay ? DelayTime : 0;
            m_IsPlay = true;
            yield return Wait.Seconds(pause + RepeatTime);
            // One run makes one half turn and the next turns back. The exact comparison needs the
            // previous turn to have ended, hence the wait above.
            turn.Restart(AngleY == HalfTurn ? 0 : HalfTurn, RepeatTime);
        }
    }
}

/// <summary>Leans to one side and then to the other.</summary>
public sealed class Rocking : PlacedAnimation
{
    /// <summary>The node to rock; unset, its own.</summary>
    public Node? Terget;

    public int RotateZ_Max = 10;
    public int RotateZ_Min = -10;
    public float DelayTime = 0.1f;
    public float RepeatTime = 1;

    private ValueTween lean = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Settled before the tween is made, since the tween is bound to this node.
        Terget ??= Node;
        lean = Terget.RotateTo(0, RepeatTime).Eased(Ease.InOutSine).Parked();
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            m_IsPlay = true;
            yield return Wait.Seconds(DelayTime + RepeatTime);
            lean.Restart(RotateZ_Min, RepeatTime);
            yield return Wait.Seconds(RepeatTime);
            // A run ends leaning at RotateZ_Max, not upright, and the next one swings from there.
            lean.Restart(RotateZ_Max, RepeatTime);
        }
    }
}
