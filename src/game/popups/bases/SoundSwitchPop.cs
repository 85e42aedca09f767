/*
 * Keeps the two sound settings in step between Player, SoundManager and the icons. Each handler
 * flips the value on Player, copies it to the manager and stores it, and optionchk then redraws
 * both icons from the manager. A derived popup names the tune and places Switches in its layout.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>A popup with the effects and music switches.</summary>
public abstract class SoundSwitchPop : Popup<Parent_Pop>
{
    private Sprite effect_off = null!, bgsound_off = null!;

    /// <summary>The tune that switching the music on starts.</summary>
    protected abstract string Music { get; }

    private static SoundManager Sound => SoundManager.Instance;

    public virtual void optionchk()
    {
        effect_off.Name = Sound.isEffect ? "icon_sound" : "icon_sound_off";
        bgsound_off.Name = Sound.isBGM ? "icon_bgm" : "icon_bgm_off";
    }

    public void EffectSoundSetting()
    {
        // Player's value is the one flipped and the manager takes the result, so the two agree
        // afterwards even if they differed before.
        Sound.isEffect = Player.Effect_Snd = !Player.Effect_Snd;
        Player.Store(StoreKey.Effect_Snd);
        PlaySound(Clip.ButtonClick);
        optionchk();
    }

    public void BGSoundSetting()
    {
        // During a fade the press is dropped whole: nothing is flipped, stored or played.
        if (Sound.isFading)
        {
            return;
        }

        Sound.isBGM = Player.Bg_Snd = !Player.Bg_Snd;
        Player.Store(StoreKey.Bg_Snd);
        PlaySound(Clip.ButtonClick);
        if (Sound.isBGM)
        {
            Sound.PlayBGM(Music);
        }
        else
        {
            Sound.StopBGM(useFade: false);
        }

        optionchk();
    }

    /// <summary>
    /// Fills both sprite fields, so optionchk can run only after this.
    /// </summary>
    protected Node Switches() => Row(22,
        RoundButton(Tone.Plain, out effect_off, "icon_sound", EffectSoundSetting),
        RoundButton(Tone.Plain, out bgsound_off, "icon_bgm", BGSoundSetting));
}
