/*
 * Counts a phase down frame by frame and, when it runs out, flips m_Stage and plans one fade for
 * each night sprite and light in a shared list. OnFrame then plays that list and drops the fades
 * that are done, so the random choices are made once a phase. Showing the component again discards
 * the plan and puts the parts at the steady level of m_Stage.
 */
namespace Brindlecove.Game;

/// <summary>The map's day and night, a minute each: dusk falls, the moon rises, and the lights come on one by one.</summary>
public sealed class StageAnim : Component, IPerFrame
{
    private const float PhaseSeconds = 60;
    private const float DuskSeconds = 10;
    private const float LongestHesitation = 5;

    // Levels by the second.
    private static readonly Curve Dusk = Curve.Linear((0, 0), (DuskSeconds, 1)), Dawn = Curve.Linear((0, 1), (DuskSeconds, 0));
    private static readonly Curve[] WaysOff = [Curve.Linear((0, 1), (1, 0)), Curve.Linear((0, 0))];
    /// <summary>
    /// Two keys at the same second make a jump: the last way is lit until 0.1, dark until 0.2, lit
    /// until 0.3, dark until 0.6, and then swells to full by about 0.93.
    /// </summary>
    private static readonly Curve[] WaysOn =
    [
        Curve.Linear((0, 0), (1, 1)),
        Curve.Linear((0, 0), (0.1f, 1)),
        Curve.Linear((0, 1), (0.1f, 1), (0.1f, 0), (0.2f, 0), (0.2f, 1), (0.3f, 1), (0.3f, 0), (0.6f, 0), (0.6f + 1 / 3f, 1)),
    ];

    public IngameState m_Stage;

    /// <summary>Seconds left in the phase.</summary>
    public float EventTime = PhaseSeconds;

    public readonly List<Drawable> NightSprite = [];
    public readonly List<Drawable> LightSprite = [];

    /// <summary>Raises the moon to its place.</summary>
    public WidgetTween MoonTween = null!;

    /// <summary>What still has to fade in this phase, and from which of its seconds on.</summary>
    private readonly List<(Drawable Part, float From, Curve Level)> fades = [];

    /// <summary>Takes on a light, in the state of the present phase.</summary>
    public void AddLight(Drawable light)
    {
        LightSprite.Add(light);
        // SetState plans one fade per part, so the room is made here rather than in the middle of
        // a frame.
        fades.EnsureCapacity(NightSprite.Count + LightSprite.Count);
        ShowSteady(light);
    }

    public void SetState()
    {
        EventTime = PhaseSeconds;
        bool night = m_Stage == IngameState.Afternoon;
        m_Stage = night ? IngameState.Night : IngameState.Afternoon;
        fades.Clear();
        LightOnOff(night);
        if (night)
        {
            MoonTween.Node.Active = true;
            MoonTween.Restart();
        }

        foreach (var light in LightSprite)
        {
            fades.Add(night ? BG_LightOn(light) : BG_LightOff(light));
        }
    }

    void IPerFrame.OnFrame()
    {
        if ((EventTime -= Clock.DeltaTime) < 0)
        {
            SetState();
        }

        // Goes backwards, because RemoveAt shifts the entries behind the removed one.
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var (part, from, level) = fades[i];
            // For a light due from second 12, this is -2 with 50 seconds left, so it waits; with
            // 47.5 left it is 0.5.
            float time = PhaseSeconds - EventTime - from;
            if (time >= 0)
            {
                Show(part, level.Evaluate(time));
            }

            if (time >= level.Length)
            {
                fades.RemoveAt(i);
            }
        }
    }

    protected override void OnEnable()
    {
        // EventTime is left alone, so the phase goes on with the seconds it had left.
        fades.Clear();
        NightSprite.ForEach(ShowSteady);
        LightSprite.ForEach(ShowSteady);
    }

    private static void Show(Drawable part, float level)
    {
        part.Enabled = level > 0;
        part.Node.Alpha = level;
    }

    /// <summary>
    /// Lights wait out the 10 seconds of dusk and then up to 5 more, so the last is fully lit by
    /// about second 16.
    /// </summary>
    private static (Drawable, float, Curve) BG_LightOn(Drawable sprite) =>
        (sprite, DuskSeconds + Chance.Decor.Range(0, LongestHesitation), Chance.Decor.Pick(WaysOn));

    private static (Drawable, float, Curve) BG_LightOff(Drawable sprite) =>
        (sprite, Chance.Decor.Range(0, LongestHesitation), Chance.Decor.Pick(WaysOff));

    private void ShowSteady(Drawable part) => Show(part, m_Stage == IngameState.Night ? 1 : 0);

    private void LightOnOff(bool OnOff)
    {
        foreach (var part in NightSprite)
        {
            fades.Add((part, 0, OnOff ? Dusk : Dawn));
        }
    }
}
