namespace Brindlecove.Game;

public enum IngameState
{
    Afternoon,
    Night,
}

/// <summary>The cove behind the board. It turns from afternoon to night and back by itself, for as long as it is shown.</summary>
public sealed partial class IngameAnim : Component, IPerFrame
{
    public const float AfternoonSeconds = 40, NightSeconds = 60, DuskSeconds = 10;

    private const string DinoAsleep = "idle";
    private const float FirstBob = 10;

    private float EventTime = AfternoonSeconds;
    private float MoaiEventTime = 5;

    public IngameState m_State { get; private set; }

    void IPerFrame.OnFrame()
    {
        if ((EventTime -= Clock.DeltaTime) < 0)
        {
            SetState();
        }

        if (m_State == IngameState.Night && (MoaiEventTime -= Clock.DeltaTime) < 0)
        {
            MoaiEventTime = Chance.Decor.Range(3, 6);
            Tween.Sequence(MoaiObj).Append(MoaiObj.LocalMoveYTo(-5, 1).Relative()).Append(MoaiObj.LocalMoveYTo(5, 1).Relative());
        }
    }

    // A fade that was cut short by hiding the backdrop counts as finished.
    protected override void OnEnable()
    {
        bool night = m_State == IngameState.Night;
        SkySprite.Enabled = !night;
        ShowLight(night ? 1 : 0);
        Array.ForEach(TweenLight, star => star.Active = night);
        Run(SetDino(night));
    }

    private static IEnumerator<Wait> LightTweenOff(Node star)
    {
        for (star.KillTweens(); star.Alpha > 0; star.Alpha -= Clock.DeltaTime)
        {
            yield return Wait.Frame;
        }

        star.Active = false;
    }

    /// <summary>A frame late, since an animator clears its flags when it is shown.</summary>
    private IEnumerator<Wait> SetDino(bool asleep)
    {
        yield return Wait.Frame;
        Dino.SetBool(DinoAsleep, asleep);
    }

    private void SetState()
    {
        bool night = m_State == IngameState.Afternoon;
        (m_State, EventTime) = night ? (IngameState.Night, NightSeconds) : (IngameState.Afternoon, AfternoonSeconds);
        Run(LightOnOff(night));
        moon.At(MoonStart.X, MoonStart.Y).Active = night;
        if (night)
        {
            MoaiEventTime = FirstBob;
            moon.LocalMoveTo(MoonVisitPivot, DuskSeconds).Eased(Ease.OutSine);
            Array.ForEach(TweenLight, star => star.Active = true);
        }
        else
        {
            SkySprite.Enabled = true;
            Dino.SetBool(DinoAsleep, false);
            Array.ForEach(TweenLight, star => Run(LightTweenOff(star)));
        }
    }

    private IEnumerator<Wait> LightOnOff(bool on)
    {
        for (float done = 0; done < 1; done += Clock.DeltaTime / DuskSeconds)
        {
            ShowLight(on ? done : 1 - done);
            yield return Wait.Frame;
        }

        ShowLight(on ? 1 : 0);
        if (on)
        {
            // The night picture now hides the day's, so that only one of them is drawn.
            SkySprite.Enabled = false;
            Dino.SetBool(DinoAsleep, true);
        }
    }

    private void ShowLight(float level)
    {
        foreach (var light in LightSprite)
        {
            (light.Enabled, light.Color) = (level > 0, Color.White.WithAlpha(level));
        }

        foreach (var sprite in daylit)
        {
            sprite.Color = Color.Lerp(Color.White, Moonlight, level);
        }
    }
}
