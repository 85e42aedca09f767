namespace Brindlecove.Engine;

/// <summary>Plays one clip at a time. Whether it is playing is counted in steps, so the game behaves alike with and without a device.</summary>
public sealed class AudioPlayer : Component
{
    private Voice? voice;
    private double endsAt;

    public AudioClip? Clip { get; set; }

    /// <summary>Read when the clip starts.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => Clock.PreciseRealTime < endsAt;

    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            endsAt = Loop ? double.PositiveInfinity : Clock.PreciseRealTime + Clip.Length;
            voice = App.Host.Mixer?.Play(Clip.Sound, Volume, Loop);
        }
    }

    public void Stop()
    {
        // A clip that has run out by the game's count is left to ring out on the device.
        if (IsPlaying)
        {
            voice?.Stop();
        }

        voice = null;
        endsAt = 0;
    }

    protected override void OnDisable() => Stop();
}
