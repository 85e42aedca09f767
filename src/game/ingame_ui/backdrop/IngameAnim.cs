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

    /// <summary>How far the night has come, from 0 to 1.</summary>
    private float lightLevel;

    public IngameState m_State { get; private set; }

    private bool IsNight => m_State == IngameState.Night;

    void IPerFrame.OnFrame()
    {
        if ((EventTime -= Clock.DeltaTime) < 0)
        {
            SetState();
        }

        LightOnOff(IsNight);
        if (IsNight)
        {
            MoaiEvent();
        }
        else
        {
            Array.ForEach(TweenLight, LightTweenOff);
        }

        // Every frame, since an animator clears its flags when it is shown.
        Dino.SetBool(DinoAsleep, IsNight && lightLevel == 1);
    }

    // A fade that was cut short by hiding the backdrop counts as finished.
    protected override void OnEnable()
    {
        ShowLight(IsNight ? 1 : 0);
        foreach (var star in TweenLight)
        {
            star.Node.Active = IsNight;
        }
    }

    private static void LightTweenOff(WidgetTween star)
    {
        if (star.Node.Active)
        {
            star.Enabled = false;
            star.Node.Active = (star.Node.Alpha -= Clock.DeltaTime) > 0;
        }
    }

    private void SetState()
    {
        (m_State, EventTime) = IsNight ? (IngameState.Afternoon, AfternoonSeconds) : (IngameState.Night, NightSeconds);
        MoonTween.Node.Active = false;
        if (IsNight)
        {
            MoaiEventTime = FirstBob;
            MoonSet();
            foreach (var star in TweenLight)
            {
                star.Node.Active = true;
                star.Restart();
            }
        }
    }

    private void MoonSet()
    {
        MoonTween.Node.Active = true;
        MoonTween.Restart();
    }

    private void MoaiEvent()
    {
        if ((MoaiEventTime -= Clock.DeltaTime) < 0)
        {
            MoaiEventTime = Chance.Decor.Range(3, 6);
            MoaiObj.Restart();
        }
    }

    /// <summary>One frame's step of dusk or dawn.</summary>
    private void LightOnOff(bool OnOff)
    {
        float level = Math.Clamp(lightLevel + (OnOff ? 1 : -1) * Clock.DeltaTime / DuskSeconds, 0, 1);
        if (level != lightLevel)
        {
            ShowLight(level);
        }
    }

    private void ShowLight(float level)
    {
        lightLevel = level;

        // At full night its picture hides the day's, so that only one of them is drawn.
        SkySprite.Enabled = level < 1;
        foreach (var day in dayMargins)
        {
            day.Enabled = level < 1;
        }

        foreach (var light in LightSprite)
        {
            (light.Enabled, light.Color) = (level > 0, Color.White.WithAlpha(level));
        }

        foreach (var light in nightMargins)
        {
            (light.Enabled, light.Color) = (level > 0, Color.White.WithAlpha(level));
        }

        foreach (var sprite in daylit)
        {
            sprite.Color = Color.Lerp(Color.White, Moonlight, level);
        }
    }
}
