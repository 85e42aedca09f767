/*
 * Builds two round buttons and keeps their pictures in step with the sound settings. Build has to
 * run before optionchk or a setting method, because it creates the sprites they change. A tap
 * flips the value in Player, copies it to the sound manager, stores it and redraws through
 * optionchk.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The effects and music switches of the pause and options popups.</summary>
/// <param name="music">The tune that switching the music on starts.</param>
public sealed class SoundSwitches(Func<string> music)
{
    private Sprite effect_off = null!, bgsound_off = null!;

    private static SoundManager Sound => SoundManager.Instance;

    public Node Build() => Row(22,
        RoundButton(Tone.Plain, out effect_off, "icon_sound", EffectSoundSetting),
        RoundButton(Tone.Plain, out bgsound_off, "icon_bgm", BGSoundSetting));

    public void optionchk()
    {
        effect_off.Name = Sound.isEffect ? "icon_sound" : "icon_sound_off";
        bgsound_off.Name = Sound.isBGM ? "icon_bgm" : "icon_bgm_off";
    }

    public void EffectSoundSetting()
    {
        Sound.isEffect = Player.Effect_Snd = !Player.Effect_Snd;
        Player.Store(StoreKey.Effect_Snd);
        PlaySound(Clip.ButtonClick);
        optionchk();
    }

    public void BGSoundSetting()
    {
        // A tap during a fade is ignored entirely, so neither the setting nor the picture changes
        // while the music is between two states.
        if (Sound.isFading)
        {
            return;
        }

        Sound.isBGM = Player.Bg_Snd = !Player.Bg_Snd;
        Player.Store(StoreKey.Bg_Snd);
        PlaySound(Clip.ButtonClick);
        if (Sound.isBGM)
        {
            // The tune is asked for at this moment, so it is the one the owning popup names now,
            // not when the switches were built.
            Sound.PlayBGM(music());
        }
        else
        {
            Sound.StopBGM(useFade: false);
        }

        optionchk();
    }
}
