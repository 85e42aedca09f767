namespace Brindlecove.Game;

/// <summary>A list of timed events, each of which calls whatever the scene bound to it.</summary>
public sealed class EnhancedAnimationSequences : Component, IPerFrame
{
    public List<SequenceEvent> Animations = [];

    /// <summary>Set to have the sequence start in the next frame.</summary>
    public bool run;

    private float? PlayTime;

    public string SequenceKey { get; init; } = "";

    public IEnumerator<Wait> RunAnimation(Action? _EndCallback = null)
    {
        foreach (var step in Animations)
        {
            if (step.StartDelay > 0)
            {
                yield return Wait.Seconds(step.StartDelay);
            }

            step.Action?.Invoke(step.Argument);
            if (step.Duration > 0)
            {
                yield return Wait.Seconds(step.Duration);
            }
        }

        _EndCallback?.Invoke();
    }

    /// <summary>The length of the whole sequence, as it was when first asked for.</summary>
    public float GetAllDelay() => PlayTime ??= Animations.Sum(step => step.StartDelay + step.Duration);

    void IPerFrame.OnFrame()
    {
        if (run)
        {
            run = false;
            Run(RunAnimation());
        }
    }

    /// <summary>One event: a wait, the call, and the time that the call's effect takes.</summary>
    public sealed record SequenceEvent(float StartDelay, Action<CustomEventArg>? Action, float Duration, CustomEventArg Argument = default);

    /// <summary>The values that the scene hands to an event's listener.</summary>
    public readonly record struct CustomEventArg(bool arg_bool = false, int arg_int = 0, float arg_float = 0, string? arg_string = null);
}

/// <summary>A list of timed steps that show and hide objects. Another component runs it, since it ends by hiding its own node.</summary>
public sealed class SimpleAnimationSequence : Component
{
    private const float Linger = 0.5f;

    public List<TimePair> Animations = [];
    public float Speed = 1;

    /// <summary>The steps started so far, over all runs.</summary>
    public int count;

    public int length;

    public IEnumerator<Wait> RunAnimation(Action? onDeactive = null)
    {
        Speed = 1;
        length = Animations.Count;
        Animations.ForEach(step => step.Target.Active = false);
        Node.Active = true;
        foreach (var (delay, value, target) in Animations)
        {
            count++;
            if (delay > 0)
            {
                yield return Wait.Seconds(delay * Speed);
            }

            target.Active = value;
        }

        yield return Wait.Seconds(Linger);
        DeactiveSelf(onDeactive);
    }

    public void Deactive() => Node.Active = false;

    private void DeactiveSelf(Action? onDeactive)
    {
        Deactive();
        onDeactive?.Invoke();
    }

    /// <summary>After a delay, show or hide the target.</summary>
    public sealed record TimePair(float delay, bool value, Node Target);
}
