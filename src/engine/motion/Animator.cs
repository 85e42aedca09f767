namespace Brindlecove.Engine;

/// <summary>A named animation: curves that drive values, and events at given times.</summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<(Curve Curve, Action<float> Set)> tracks = [];

    public string Name => name;

    public float Length => length;

    public bool Loop { get; init; }

    /// <summary>The clip that follows this one; without it the last frame is held.</summary>
    public string? Next { get; init; }

    internal List<(float Time, Action Call)> Events { get; } = [];

    /// <summary>Drives a value by a curve whose times are seconds into the clip.</summary>
    public AnimationClip Track(Curve curve, Action<float> set)
    {
        tracks.Add((curve, set));
        return this;
    }

    public AnimationClip Event(float time, Action call)
    {
        Events.Add((time, call));
        return this;
    }

    public AnimationClip AtEnd(Action call) => Event(length, call);

    internal void Show(float time)
    {
        foreach (var (curve, set) in tracks)
        {
            set(curve.Evaluate(time));
        }
    }
}

/// <summary>Plays one clip at a time. Each enable clears the flags and starts the first clip, whose first frame shows at once.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component, IAnimated
{
    private readonly HashSet<string> flags = new(clips.Length);
    private readonly List<(string Flag, bool Value, AnimationClip To, string? From)> transitions = [];
    private float eventsDoneUntil;
    private int plays;

    public AnimationClip Current { get; private set; } = clips[0];

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Goes to a clip, from any other or from the named one, while a flag has a value. Earlier rules win.</summary>
    public Animator When(string flag, string play, bool value = true, string? from = null)
    {
        transitions.Add((flag, value, Clip(play), from));
        return this;
    }

    public bool GetBool(string flag) => flags.Contains(flag);

    public void SetBool(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    public void Play(string clip, float normalizedTime = 0) => Play(Clip(clip), normalizedTime);

    void IAnimated.Animate(float seconds)
    {
        FollowTransitions();
        var clip = Current;
        if (eventsDoneUntil >= clip.Length)
        {
            return;
        }

        float time = Time + seconds * Speed;
        bool ended = time + Clock.Tolerance >= clip.Length;
        Time = ended ? clip.Length : time;
        clip.Show(Time);
        if (RaiseEvents(clip) && ended)
        {
            if (clip.Loop)
            {
                Time = Math.Max(time - clip.Length, 0);
                eventsDoneUntil = -1;
            }
            else if (clip.Next is { } next)
            {
                Play(next);
            }
        }
    }

    protected override void OnEnable()
    {
        flags.Clear();
        Play(clips[0], 0);
    }

    private AnimationClip Clip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        throw new ArgumentException($"There is no clip \"{name}\".", nameof(name));
    }

    private void Play(AnimationClip clip, float normalizedTime)
    {
        plays++;
        Current = clip;
        Time = normalizedTime * clip.Length;
        eventsDoneUntil = Time - (float)Clock.Tolerance;
        clip.Show(Time);
    }

    private void FollowTransitions()
    {
        foreach (var (flag, value, to, from) in transitions)
        {
            if (flags.Contains(flag) == value && (from is null || from == Current.Name))
            {
                if (to != Current)
                {
                    Play(to, 0);
                }

                return;
            }
        }
    }

    /// <summary>False when an event stopped the animator or started another clip.</summary>
    private bool RaiseEvents(AnimationClip clip)
    {
        float after = eventsDoneUntil;
        int play = plays;
        eventsDoneUntil = Time;
        foreach (var (time, call) in clip.Events)
        {
            if (time > after && time <= Time)
            {
                App.Guard(call);
                if (!IsRunning || plays != play)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
