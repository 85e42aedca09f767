namespace Brindlecove.Game;

/// <summary>The map's day and night, a minute each: dusk falls, the moon rises, and the lights come on one by one.</summary>
public sealed class StageAnim : Component, IPerFrame
{
    private const float PhaseSeconds = 60;
    private const float DuskSeconds = 10;
    private const float LongestHesitation = 5;

    // A light's ways of coming on: seconds of each flicker, lit first, and then how fast it fades in.
    private static readonly (float[] Flickers, float Rate)[] LightStyles = [([], 1), ([], 10), ([0.1f, 0.1f, 0.1f, 0.3f], 3)];

    public IngameState m_Stage;

    /// <summary>Seconds left in the phase.</summary>
    public float EventTime = PhaseSeconds;

    public readonly List<Drawable> NightSprite = [];
    public readonly List<Drawable> LightSprite = [];

    /// <summary>Raises the moon to its place.</summary>
    public WidgetTween MoonTween = null!;

    /// <summary>Takes on a light, in the state of the present phase.</summary>
    public void AddLight(Drawable light)
    {
        LightSprite.Add(light);
        ShowSteady(light);
    }

    public void SetState()
    {
        EventTime = PhaseSeconds;
        bool night = m_Stage == IngameState.Afternoon;
        m_Stage = night ? IngameState.Night : IngameState.Afternoon;
        StopAllRoutines();
        LightOnOff(night);
        if (night)
        {
            MoonTween.Node.Active = true;
            MoonTween.Restart();
        }

        foreach (var light in LightSprite)
        {
            Run(night ? BG_LightOn(light) : BG_LightOff(light));
        }
    }

    void IPerFrame.OnFrame()
    {
        if ((EventTime -= Clock.DeltaTime) < 0)
        {
            SetState();
        }
    }

    protected override void OnEnable()
    {
        NightSprite.ForEach(ShowSteady);
        LightSprite.ForEach(ShowSteady);
    }

    private static void Show(Drawable part, float level)
    {
        part.Enabled = level > 0;
        part.Node.Alpha = Math.Clamp(level, 0, 1);
    }

    /// <summary>Fades in at a positive rate, and out at a negative one.</summary>
    private static IEnumerator<Wait> Fade(Drawable part, float rate)
    {
        for (float level = rate > 0 ? 0 : 1; rate > 0 ? level < 1 : level > 0;)
        {
            level += rate * Clock.DeltaTime;
            Show(part, level);
            yield return Wait.Frame;
        }
    }

    private void ShowSteady(Drawable part) => Show(part, m_Stage == IngameState.Night ? 1 : 0);

    private void LightOnOff(bool OnOff) => NightSprite.ForEach(part => Run(Fade(part, (OnOff ? 1 : -1) / DuskSeconds)));

    private IEnumerator<Wait> BG_LightOn(Drawable light)
    {
        var (flickers, rate) = Chance.Decor.Pick(LightStyles);
        yield return Wait.Seconds(DuskSeconds + Chance.Decor.Range(0, LongestHesitation));
        for (int i = 0; i < flickers.Length; i++)
        {
            Show(light, 1 - i % 2);
            yield return Wait.Seconds(flickers[i]);
        }

        Run(Fade(light, rate));
    }

    private IEnumerator<Wait> BG_LightOff(Drawable light)
    {
        yield return Wait.Seconds(Chance.Decor.Range(0, LongestHesitation));
        if (Chance.Decor.Range(0, 2) == 0)
        {
            Run(Fade(light, -1));
        }
        else
        {
            Show(light, 0);
        }
    }
}
