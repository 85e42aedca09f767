/*
 * Plays the cheer after a won stage and then opens what comes next. StageClearPop only reveals the
 * hidden character and starts its clip a frame later. From there the clip's events drive the
 * sounds, lights, confetti and fade, and its end calls StageClear_Pop. That closes the popup and
 * opens the stage result or, for a special mission, moves the mission level on and opens the
 * mission popup or the reward.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The cat's cheer between a won stage and its result. It takes no input, and closes at the end of its clip.</summary>
public sealed class StageClearPop : Component, IPopup
{
    private Animator stageclearcharacter = null!;

    public static Node Build()
    {
        var character = StageClearCharacter.Build().Hidden();
        return Group(nameof(StageClearPop), character).With(new StageClearPop { stageclearcharacter = character.Get<Animator>() });
    }

    public void Init()
    {
        stageclearcharacter.Node.Active = true;
        Run(StartClip());
    }

    private IEnumerator<Wait> StartClip()
    {
        yield return Wait.Frame;
        stageclearcharacter.Play(StageClearCharacter.ClipName);
    }
}

/// <summary>The cheering cat with its lights and confetti, all driven by the events of one clip.</summary>
public sealed class StageClearCharacter : Component
{
    /// <summary>
    /// StartClip plays the clip by this name, so the animator's clip in Build has to carry it too.
    /// </summary>
    public const string ClipName = "anim_clear_new_clip";

    private const float ClipLength = 2.1f;

    /// <summary>
    /// Build places these by index: the two confetti bursts at the lower left and right, the sparks
    /// above the middle.
    /// </summary>
    private readonly ParticleSystem[] effect = [Confetti(), Confetti(), Sparks(24)];
    private Sprite[] LightSprite = [];
    private Sprite MainSprite = null!;

    public static Node Build()
    {
        // Created before the nodes because the clip's events and the sprite fields filled below
        // all refer to this one instance.
        var self = new StageClearCharacter();
        Node[] lights = [Rays(760).At(0, 90), Picture("ui_glow", 360).At(-170, 210), Picture("ui_glow", 360).At(170, 210)];
        self.LightSprite = [.. lights.Select(light => light.Get<Sprite>())];
        var show = Group("Show", [
            .. lights,
            Picture(out self.MainSprite, "cat_cheer", 360).As(out var cat),
            Group("Title",
                Ribbon(out _, 600).Saying(TextId.StageCleared),
                Icon("ui_star", 84).At(-246, 50).Turned(14),
                Icon("ui_star", 84).At(246, 50).Turned(-14)).At(0, -110).As(out var title),
            NodeOf(self.effect[0]).At(-220, -120).Turned(-12),
            NodeOf(self.effect[1]).At(220, -120).Turned(12),
            NodeOf(self.effect[2]).At(0, 120).Scaled(1.6f),
        ]);

        // A clip of zero length that sets the whole show to alpha 0, so nothing is seen before the
        // cheer plays.
        var waiting = new AnimationClip("waiting", 0).Track(Curve.Linear((0, 0)), alpha => show.Alpha = alpha);
        // The show fades in by 0.08 s, holds until 1.85 s and is gone at 2.1 s. The cat's own fade
        // starts at 2.1 - 0.5 = 1.6 s and lasts 0.5 s, so both end with the clip.
        var cheer = new AnimationClip(ClipName, ClipLength)
            .Track(Curve.Linear((0, 0), (0.08f, 1), (1.85f, 1), (ClipLength, 0)), alpha => show.Alpha = alpha)
            .Track(Curve.Smooth((0, 0.2f), (0.25f, 1.1f), (0.4f, 1)), cat.SetScale)
            .Track(Curve.Smooth((0, -80), (0.25f, 170), (0.5f, 100), (0.75f, 150), (1, 100), (1.25f, 140), (1.5f, 100)), y => cat.At(0, y))
            .Track(Curve.Smooth((0.15f, 0), (0.38f, 1.1f), (0.5f, 1)), title.SetScale)
            .Event(0, () => self.ClearSound(0))
            .Event(0.05f, () => self.LightOn(0))
            .Event(0.35f, self.ClearEffectParticlePlay)
            .Event(0.45f, () => self.LightOnAndOff(1))
            .Event(0.8f, () => self.LightOnAndOff(2))
            .Event(0.9f, () => self.ClearSound(1))
            .Event(ClipLength - 0.5f, self.MainSpriteOff)
            .AtEnd(self.StageClear_Pop);
        return Group(nameof(StageClearCharacter), show).With(self, new Animator(waiting, cheer));
    }

    public void Init()
    {
        // Running tweens are stopped before the colour is reset, since a fade still in progress
        // would go on changing it. The reset itself is needed because MainSpriteOff leaves the cat
        // transparent.
        MainSprite.Node.KillTweens();
        MainSprite.Color = Color.White;
        foreach (var burst in effect)
        {
            burst.Extinguish();
        }

        foreach (var light in LightSprite)
        {
            light.Color = Color.White.WithAlpha(0);
        }
    }

    /// <summary>
    /// Step 0 also resets the sprites and particles, so every run of the clip starts from the same
    /// state. Numbers other than 0 and 1 do nothing.
    /// </summary>
    public void ClearSound(int num)
    {
        if (num == 0)
        {
            Init();
            PlaySound(Clip.Clear);
        }
        else if (num == 1)
        {
            PlaySound(Clip.Clear1);
        }
    }

    public void ClearEffectParticlePlay()
    {
        PlaySound(Clip.Clear);
        foreach (var burst in effect)
        {
            burst.Fire();
        }
    }

    public void LightOn(int Num) => LightSprite[Num].FadeTo(1, 0.5f);

    /// <summary>
    /// Each flash takes 0.3 + 0.2 = 0.5 s. The clip starts light 1 at 0.45 s and light 2 at 0.8 s,
    /// so the second rises while the first is fading.
    /// </summary>
    public void LightOnAndOff(int Num) =>
        Tween.Sequence(Node).Append(LightSprite[Num].FadeTo(1, 0.3f)).Append(LightSprite[Num].FadeTo(0, 0.2f));

    public void MainSpriteOff() => MainSprite.FadeTo(0, 0.5f);

    public void StageClear_Pop()
    {
        // Hides the character again, as Build left it; Init of the popup turns it back on for the
        // next win.
        Node.Active = false;
        Popups.PopThrough(Popups.popup_list[PopupId.StageClear]);
        if (!Hub.m_specialmissionchk)
        {
            Popups.Open(PopupId.GameResult);
            return;
        }

        // Raised and stored before the choice below, which therefore tests the new level: winning
        // at level Stages - 1 makes it equal to Stages and opens the reward.
        Player.NowMissionLevel++;
        Player.Store(StoreKey.NowMissionLevel);
        Popups.Open(Player.NowMissionLevel < SpecialMissionPop.Stages ? PopupId.SpecialMission : PopupId.MissionReward);
        Hub.m_specialmissionchk = Hub.m_specialmissionstart = false;
    }
}
