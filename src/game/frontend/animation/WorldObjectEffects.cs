namespace Brindlecove.Game;

/// <summary>An effect made of sprites and widget tweens, such as a ripple, that is seen only while it plays.</summary>
public sealed class MyTweenerActor : WorldObjectAnimation
{
    private const float Derive = -1;
    private const float PingPongRest = 0.1f;

    /// <summary>Shared by many decorations, and so never picked by the director.</summary>
    public bool IsPublicObj;

    public readonly List<WidgetTween> Tweeners = [];
    public readonly List<Sprite> Sprites = [];

    /// <summary>The length of a run; left at -1, it follows from the first tween.</summary>
    public float RepeatTime = Derive;

    public float Size = 1;

    /// <summary>Builds another like it, for a looping decoration that needs one of its own.</summary>
    public Func<Node>? Copy { get; init; }

    /// <summary>The shared actor of that name, or a copy of it under a node; null when none is registered.</summary>
    public static MyTweenerActor? Registered(string name, Node? copyUnder)
    {
        var actor = AnimationManager.EffectActors.GetValueOrDefault(name);
        return copyUnder is not null && actor?.Copy is { } copy ? copyUnder.Add(copy()).Get<MyTweenerActor>() : actor;
    }

    public override void Actor()
    {
        Collect();
        if (Tweeners.Count > 0 && Sprites.Count > 0)
        {
            base.Actor();
        }
    }

    public void PlayUnder(Node parent)
    {
        Node.SetParent(parent);
        (Node.LocalPosition, Node.Rotation, Node.Scale) = (Vector3.Zero, 0, Vector2.One);
        Actor();
    }

    protected override void OnStart()
    {
        Collect();
        base.OnStart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Show(false);
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return NextRun();
            m_IsPlay = true;
            Node.SetScale(Size);
            Tweeners.ForEach(static tween => tween.ResetToBeginning());
            Show(true);
            yield return Wait.Seconds(RepeatTime);
            Show(IsLoop);
        }
    }

    private void Collect()
    {
        if (Tweeners.Count == 0)
        {
            Tweeners.AddRange(Node.AllBelow<WidgetTween>());
            Tweeners.ForEach(tween => tween.Enabled &= !IsPublicObj);
        }

        if (Sprites.Count == 0)
        {
            Sprites.AddRange(Node.AllBelow<Sprite>());
        }

        if (RepeatTime == Derive && Tweeners is [var first, ..])
        {
            RepeatTime = first.PingPong ? 2 * first.Duration + PingPongRest : first.Duration;
        }
    }

    private void Show(bool on)
    {
        foreach (var tween in Tweeners)
        {
            tween.Enabled = on;
        }

        foreach (var sprite in Sprites)
        {
            sprite.Enabled = on;
        }
    }
}

/// <summary>Plays one of the director's shared effects on its decoration.</summary>
public sealed class EffectActpr : WorldObjectAnimation
{
    public string EffectName = "";

    /// <summary>Where the effect plays; unset, on this node.</summary>
    public Node? Pivot;

    public MyTweenerActor? AnimationActor;

    public override bool IsPlay => AnimationActor?.IsPlay ?? m_IsPlay;

    protected override void OnStart()
    {
        if (MyTweenerActor.Registered(EffectName, copyUnder: IsLoop ? Node : null) is { } actor)
        {
            AnimationActor = actor;
            actor.IsLoop = IsLoop;
        }

        base.OnStart();
    }

    protected override IEnumerator<Wait> Runs()
    {
        while (true)
        {
            yield return Wait.Asleep;
            if (!IsPlay)
            {
                AnimationActor?.PlayUnder(Pivot ?? Node);
            }
        }
    }
}
