namespace Brindlecove.Game;

/// <summary>One clip, and the players it may start on.</summary>
public sealed class Sound(AudioClip clip, IEnumerable<AudioPlayer> sharedPlayers, Node owner)
{
    private readonly List<AudioPlayer> List_Source = [.. sharedPlayers];
    private float? Nowtime;

    public AudioClip Clip => clip;

    /// <summary>The player on which the clip last started.</summary>
    public AudioPlayer? PlayAudio { get; private set; }

    /// <summary>
    /// Starts the clip, at most once a frame. When every player is busy an effect is dropped; a loop gets a player of its own.
    /// </summary>
    public void Play(bool loop, float volume)
    {
        if (Nowtime == Clock.Time)
        {
            return;
        }

        Nowtime = Clock.Time;
        AudioPlayer? player = List_Source.Find(static player => !player.IsPlaying);
        if (player is null)
        {
            Log.Error("MaxSound 적습니다. 일부 Effect사운드가 출력되지 않았습니다.");
            if (!loop)
            {
                return;
            }

            player = owner.Add(new Node("MaxSoundOver")).Add(new AudioPlayer());
            List_Source.Add(player);
        }

        player.Node.Active = true;
        (player.Clip, player.Loop, player.Volume) = (clip, loop, volume);
        player.Play();
        PlayAudio = player;
    }

    /// <summary>
    /// Stops the clip's player. The clip may then start again in the same frame, or music stopped and asked for again at once would
    /// be taken for playing and stay silent.
    /// </summary>
    public void BGMStop()
    {
        if (PlayAudio is { } player)
        {
            player.Stop();
            player.Clip = null;
        }

        PlayAudio = null;
        Nowtime = null;
    }

    internal Tween FadeTo(float volume, float seconds) =>
        Tweens.Number(owner, () => PlayAudio?.Volume ?? 0, volume, seconds, value => PlayAudio?.Volume = value);
}

/// <summary>Plays an effect whenever its object is shown.</summary>
public sealed class SoundPlayer : Component
{
    /// <summary>Plays only when asked to.</summary>
    public bool ignoreAutoEvent { get; init; }

    public required string ClipName { get; init; }

    public float Volume { get; init; } = 1;

    public float Delay { get; init; }

    public void Play() => SoundManager.Instance.PlayEffect(ClipName, loop: false, Volume);

    protected override void OnEnable()
    {
        if (ignoreAutoEvent)
        {
            return;
        }

        if (Delay > 0)
        {
            After(Delay, Play);
        }
        else
        {
            Play();
        }
    }
}
