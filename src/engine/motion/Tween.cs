namespace Brindlecove.Engine;

/// <summary>
/// A change over time. It plays by itself from the animation phase of the step it was made in, also on an inactive node,
/// and dies with <see cref="Node.KillTweens"/>, <see cref="Node.Renew"/> or the end of its target.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly Node? target;
    private int targetEpoch;
    private bool listed;
    private bool killed;
    private bool completed;
    private bool begun;
    private double elapsed;
    private int loopsDone;

    private protected Tween(Node? target)
    {
        this.target = target;
        Start();
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !completed && !IsKilled;

    internal bool IsKilled => killed || (target is not null && target.TweenEpoch != targetEpoch);

    internal bool InSequence { get; set; }

    internal float StartDelay { get; set; }

    internal int LoopCount { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal bool IgnoresTimeScale { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Updated { get; set; }

    internal float TotalLength => StartDelay + (LoopCount == Forever ? float.PositiveInfinity : Length * LoopCount);

    /// <summary>It never ends and calls nobody back, so nothing can be waiting for it.</summary>
    private bool IsAmbient => LoopCount == Forever && Updated is null && this is ValueTween;

    /// <summary>The length of one loop.</summary>
    private protected abstract float Length { get; }

    /// <summary>Tweens a number. With a target, it shares the fate of that node's other tweens.</summary>
    public static ValueTween Value(Node? target, float from, float to, float seconds, Action<float> set) =>
        new(target, seconds, () => new Vector4(from), new Vector4(to), value => set(value.X));

    /// <summary>An empty sequence. With a target, the whole of it, callbacks included, dies with that node's tweens.</summary>
    public static TweenSequence Sequence(Node? target) => new(target);

    /// <summary>A call on the tween clock.</summary>
    public static Tween Call(Node? target, float seconds, Action call) => Sequence(target).AppendInterval(seconds).OnComplete(call);

    /// <summary>Stops where it stands, without completing.</summary>
    public void Kill() => killed = true;

    internal static void AdvanceAll(List<Tween> tweens)
    {
        // Tweens made by a callback of this pass start with the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { InSequence: false } tween)
            {
                tween.elapsed += tween.IgnoresTimeScale ? Clock.Step : Clock.DeltaTime;
                App.Guard(static t => t.Seek(t.elapsed), tween);
            }
        }

        tweens.RemoveAll(static tween => !(tween.listed = tween.IsActive && !tween.InSequence && !(tween.IsAmbient && App.Host.Unseen)));
    }

    /// <summary>Plays forward to a time counted from the tween's start.</summary>
    internal void Seek(double time)
    {
        time -= StartDelay;
        if (!IsActive || time < -Clock.Tolerance)
        {
            return;
        }

        Begin();
        float length = Length;
        bool done = length <= 0 || (LoopCount != Forever && time + Clock.Tolerance >= length * LoopCount);
        int loop = done ? Math.Max(LoopCount - 1, 0) : (int)(time / length);
        for (; loopsDone < loop && !IsKilled; loopsDone++)
        {
            Show(length, IsYoyo && loopsDone % 2 == 1);
            StartOver();
        }

        Show(done ? length : (float)(time - loop * (double)length), IsYoyo && loop % 2 == 1);
        App.Guard(Updated);
        if (done && !IsKilled)
        {
            completed = true;
            App.Guard(Completed);
        }
    }

    /// <summary>Makes a step of a looping sequence playable again, from the start values it first found.</summary>
    internal void Rewind()
    {
        completed = false;
        loopsDone = 0;
        StartOver();
    }

    /// <summary>Shows the state at a time, without callbacks, for a sequence that runs backwards.</summary>
    internal void Scrub(float time)
    {
        if (begun && !IsKilled)
        {
            Show(Length - Math.Clamp(time - StartDelay, 0, Length), backwards: true);
        }
    }

    /// <summary>Sets the tween at its beginning, on the clock.</summary>
    private protected void Start()
    {
        targetEpoch = target?.TweenEpoch ?? 0;
        killed = completed = begun = false;
        (elapsed, loopsDone) = (0, 0);
        if (!listed)
        {
            listed = true;
            App.Loop.Tweens.Add(this);
        }
    }

    private protected virtual void OnBegin()
    {
    }

    private protected virtual void StartOver()
    {
    }

    private protected abstract void Show(float time, bool backwards);

    private void Begin()
    {
        if (!begun)
        {
            begun = true;
            OnBegin();
        }
    }
}

/// <summary>A tween of up to four numbers. It reads its start value when it begins, not when it is made.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private float seconds;
    private Vector4 goal;
    private Vector4 from;
    private Vector4 to;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private bool relative;

    internal ValueTween(Node? target, float seconds, Func<Vector4> get, Vector4 to, Action<Vector4> set)
        : base(target)
    {
        this.seconds = seconds;
        this.get = get;
        this.set = set;
        goal = to;
    }

    private protected override float Length => seconds;

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween Eased(Ease shape)
    {
        ease = shape;
        return this;
    }

    /// <summary>Eases along a curve over the times 0 to 1.</summary>
    public ValueTween Eased(Curve shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Takes the end value as a distance from the start value.</summary>
    public ValueTween Relative()
    {
        relative = true;
        return this;
    }

    /// <summary>Does not play until <see cref="Restart()"/>. A motion that comes again and again is made once in this way.</summary>
    public ValueTween Parked()
    {
        Kill();
        return this;
    }

    /// <summary>Plays again from the value found now, whether it was playing, completed or killed. Allocates nothing.</summary>
    public void Restart() => Start();

    /// <summary>Restarts towards another number, over another time.</summary>
    public void Restart(float to, float seconds)
    {
        (goal, this.seconds) = (new Vector4(to), seconds);
        Start();
    }

    private protected override void OnBegin()
    {
        from = get();
        to = relative ? from + goal : goal;
    }

    private protected override void Show(float time, bool backwards)
    {
        float t = seconds <= 0 ? 1 : time / seconds;
        t = backwards ? 1 - t : t;
        float progress = curve?.Evaluate(t) ?? ease.Apply(t);
        set(progress == 1 ? to : from + (to - from) * progress);
    }
}
