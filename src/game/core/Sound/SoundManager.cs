/*
 * Plays sounds by looking up a Sound for the clip name and letting it pick an idle player from a
 * pool that all of them share. OnCreate reads the two switches and fills the table, so it has to
 * run before anything can be played. Effects go straight to their Sound, while music passes
 * through the state in curBGM, isBGMPlaying, fade and isFading. Each change or stop of music
 * cancels the running fade first, so that no step left over from it acts on the new state.
 */
namespace Brindlecove.Game;

/// <summary>Plays effects, and one music at a time, by <see cref="Clip"/> name over a shared pool of players.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>
    /// Once this many players are busy, further effects are dropped, while a loop gets an extra
    /// player from its Sound.
    /// </summary>
    public const int MaxSound = 30;

    private const float FadeSeconds = 0.5f;
    private const float FadeGap = 0.01f;

    private readonly Dictionary<string, Sound> Dic_Sound = [];
    private readonly AudioPlayer[] AudioObjs = [.. Enumerable.Range(0, MaxSound).Select(_ => new AudioPlayer())];
    private readonly HashSet<string> reportedMissing = [];

    /// <summary>The running change of music or fade to silence.</summary>
    private Tween? fade;

    /// <summary>The music switch.</summary>
    public bool isBGM { get; set; }

    /// <summary>The effect switch.</summary>
    public bool isEffect { get; set; }

    /// <summary>
    /// True only while curBGM is set. A fading stop clears it at once, though the music is still
    /// heard.
    /// </summary>
    public bool isBGMPlaying { get; private set; }

    public Sound? curBGM { get; private set; }

    /// <summary>Whether a change of music is under way.</summary>
    public bool isFading { get; private set; }

    public void PlayEffect(string clip, bool loop = false, float volume = 1)
    {
        if (!isEffect)
        {
            return;
        }

        if (Dic_Sound.TryGetValue(clip, out Sound? sound))
        {
            sound.Play(loop, volume);
        }
        else
        {
            ReportMissing(clip, "사운드 없음 : " + clip);
        }
    }

    /// <summary>Changes the music; the one already playing is not restarted. A fade that is under way is cancelled.</summary>
    public void PlayBGM(string clip, bool loop = true, bool useFade = true, float volume = 1)
    {
        // Asking for the current music again matters only during a change: if A is fading out in
        // favour of B, a request for A cancels B and brings A back up.
        bool isCurrent = isBGMPlaying && curBGM!.Clip.Name == clip;
        if (!isBGM || (isCurrent && !isFading))
        {
            return;
        }

        if (isCurrent)
        {
            BeginChange().Append(curBGM!.FadeTo(volume, useFade ? FadeSeconds : 0));
            return;
        }

        // An unknown name does not end the call: next stays null, and the current music is still
        // faded out or stopped.
        if (!Dic_Sound.TryGetValue(clip, out Sound? next))
        {
            ReportMissing(clip, "clip이 없습니다. clip 이름을 확인하세요!");
        }

        if (useFade)
        {
            FadeOver(next, loop, volume);
            return;
        }

        StopBGM(useFade: false);
        if (next is not null)
        {
            StartMusic(next, loop, volume);
        }
    }

    public void StopBGM(bool useFade, float fadetime = FadeSeconds)
    {
        CancelFade();
        // Cleared before the fade ends, so that a request for the same clip meanwhile starts it
        // afresh instead of counting as already playing.
        isBGMPlaying = false;
        if (useFade && curBGM is not null)
        {
            fade = curBGM.FadeTo(0, fadetime).OnComplete(EndMusic);
        }
        else
        {
            EndMusic();
        }
    }

    protected override void OnCreate()
    {
        isBGM = SecurityPlayerPrefs.GetBool(StoreKey.Bg_Snd, true);
        isEffect = SecurityPlayerPrefs.GetBool(StoreKey.Effect_Snd, true);
        // The players' nodes start hidden; Sound.Play activates a node before it uses the player.
        Node.Holding(AudioObjs.Select((player, i) => NodeOf(player, $"AuidoSource{i}").Hidden()));
        foreach (AudioClip clip in Resources.ClipNames.Select(Resources.Clip).OfType<AudioClip>())
        {
            Dic_Sound.Add(clip.Name, new Sound(clip, AudioObjs, Node));
        }
    }

    private void FadeOver(Sound? next, bool loop, float volume)
    {
        TweenSequence change = BeginChange();
        if (isBGMPlaying)
        {
            change.Append(curBGM!.FadeTo(0, FadeSeconds)).AppendCallback(EndMusic);
        }
        else
        {
            // It may still be fading out after a stop.
            EndMusic();
        }

        if (next is not null)
        {
            // The next music starts silent, since FadeTo acts on the player that Play has chosen.
            // From playing music the whole change takes 0.5 + 0.01 + 0.01 + 0.5 = 1.02 seconds.
            change.AppendInterval(FadeGap).AppendCallback(() => StartMusic(next, loop, 0))
                .AppendInterval(FadeGap).Append(next.FadeTo(volume, FadeSeconds));
        }
    }

    private TweenSequence BeginChange()
    {
        // Has to come before the new sequence is stored, because it resets both fields.
        CancelFade();
        TweenSequence change = Tween.Sequence(Node).OnComplete(() => isFading = false);
        (fade, isFading) = (change, true);
        return change;
    }

    private void CancelFade()
    {
        fade?.Kill();
        (fade, isFading) = (null, false);
    }

    private void StartMusic(Sound music, bool loop, float volume)
    {
        music.Play(loop, volume);
        (curBGM, isBGMPlaying) = (music, true);
    }

    private void EndMusic()
    {
        curBGM?.BGMStop();
        (curBGM, isBGMPlaying) = (null, false);
    }

    private void ReportMissing(string clip, string line)
    {
        if (reportedMissing.Add(clip))
        {
            Log.Error(line);
            Log.Missing("clip", clip);
        }
    }
}
