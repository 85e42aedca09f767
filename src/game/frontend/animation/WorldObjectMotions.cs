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
        Effect ??= MyTweenerActor.Registered(EffectName, copyUnder: IsLoop ? Node : null);
        base.OnStart();
    }

    protected override IEnumerator<Wait> Play()
    {
        if (RandomStartDelay)
        {
            yield return Wait.Seconds(Chance.Decor.Range(0, RepeatTime + m_DelayTime));
        }

        m_IsPlay = true;
        do
        {
            yield return Wait.Seconds(DelayTime + RepeatTime);
            MoveBy(-DownMove, RepeatTime, Snapping);
            yield return Wait.Seconds(RepeatTime);
            MoveBy(UpMove, RepeatTime, Snapping);
            PlayEffect();
        }
        while (IsLoop);
        m_IsPlay = false;
    }

    private void PlayEffect()
    {
        if (Effect is { IsPlay: false } effect)
        {
            effect.RepeatTime = DelayTime + RepeatTime;
            effect.Tweeners.ForEach(tween => tween.Duration = effect.RepeatTime);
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

    protected override IEnumerator<Wait> Play()
    {
        m_IsPlay = true;
        do
        {
            float crouch = 2 * m_Spring.RepeatTime;
            yield return Wait.Seconds(DelayTime);
            m_Spring.Actor();
            yield return Wait.Seconds(crouch);
            MoveBy(UpMove, RepeatTime, Snapping);
            yield return Wait.Seconds(RepeatTime);
            MoveBy(-DownMove, RepeatTime, Snapping);
            if (RepeatTime > crouch)
            {
                yield return Wait.Seconds(RepeatTime - crouch);
            }

            m_Spring.Actor();
            yield return Wait.Seconds(crouch);
        }
        while (IsLoop);
        m_IsPlay = false;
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

    private Tween? squash;

    protected override void OnCreate() => m_StartScale = Node.Scale;

    protected override void OnDisable()
    {
        base.OnDisable();
        squash?.Kill();
        if (m_StartScale != Vector2.Zero)
        {
            Node.Scale = m_StartScale;
        }
    }

    protected override IEnumerator<Wait> Play()
    {
        m_IsPlay = true;
        for (float pause = 0; m_IsPlay; pause = DelayTime)
        {
            yield return Wait.Seconds(pause + RepeatTime);
            SquashTo(MinScale);
            yield return Wait.Seconds(RepeatTime);
            SquashTo(MaxScale);
            m_IsPlay = IsLoop;
        }
    }

    private void SquashTo(float height) =>
        squash = Tweens.Number(Node, () => Node.Scale.Y, height, RepeatTime, y => Node.Scale = Node.Scale with { Y = y });
}

/// <summary>Turns about the vertical axis to face the other way.</summary>
public sealed class Reverse : WorldObjectAnimation
{
    private const float HalfTurn = 180;

    public float DelayTime = 1;
    public float RepeatTime = 0.1f;

    /// <summary>The angle about the vertical axis, which the flat picture shows as its width.</summary>
    public float AngleY
    {
        get;
        private set
        {
            field = value;
            Node.Scale = Node.Scale with { X = MathF.Cos(float.DegreesToRadians(value)) };
        }
    }

    protected override IEnumerator<Wait> Play()
    {
        m_IsPlay = true;
        for (float pause = 0; m_IsPlay; pause = DelayTime)
        {
            yield return Wait.Seconds(pause + RepeatTime);
            Tween.Value(Node, AngleY, AngleY == HalfTurn ? 0 : HalfTurn, RepeatTime, angle => AngleY = angle);
            m_IsPlay = IsLoop;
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

    protected override IEnumerator<Wait> Play()
    {
        Terget ??= Node;
        m_IsPlay = true;
        do
        {
            yield return Wait.Seconds(DelayTime + RepeatTime);
            Terget.RotateTo(RotateZ_Min, RepeatTime).Eased(Ease.InOutSine);
            yield return Wait.Seconds(RepeatTime);
            Terget.RotateTo(RotateZ_Max, RepeatTime).Eased(Ease.InOutSine);
        }
        while (IsLoop);
        m_IsPlay = false;
    }
}
