/*
 * Draws the mission's stops and lets the player start or leave it. Player.NowMissionLevel, the
 * number of stages cleared, decides which stars show and which one blinks. The play and exit
 * buttons set or clear the same pair of Hub flags before they move the driver on.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The chart of the special mission: the stages cleared, the one to play, and the treasure at the end.</summary>
public sealed class SpecialMissionPop : Popup<Parent_Pop>
{
    public const int Stages = 5;

    /// <summary>
    /// Offsets on the chart, one for each level; Stop indexes them, so there must be as many as
    /// Stages.
    /// </summary>
    private static readonly Vector2[] Stops = [new(-156, -47), new(-78, 38), new(2, -51), new(80, 38), new(156, -42)];

    private readonly Node[] missionlevel = new Node[Stages];
    private Label titletxt = null!, subtitletxt = null!, buttontxt = null!;

    public override void Init()
    {
        titletxt.Text = Say(TextId.SpecialMissionTitle);
        subtitletxt.Text = Say(TextId.SpecialMissionInfo);
        buttontxt.Text = Say(TextId.SpecialMissionPlay);
        MissionLevelSetting();
        // At level 2, stars 0 and 1 are lit and star 2 blinks. At level 5 there is no such
        // element, so nothing blinks.
        if (missionlevel.ElementAtOrDefault(Player.NowMissionLevel) is { } current)
        {
            Run(Blink(current));
        }
    }

    public void MissionLevelSetting()
    {
        for (int level = 0; level < Stages; level++)
        {
            missionlevel[level].Active = level < Player.NowMissionLevel;
        }
    }

    public void PlayButtonClick()
    {
        Hub.m_specialmissionchk = Hub.m_specialmissionstart = true;
        Driver.ComeBackGame();
    }

    public void ExitButtonClick()
    {
        Hub.m_specialmissionchk = Hub.m_specialmissionstart = false;
        Driver.MoveToBottom();
    }

    public override void BackButtonClick() => ExitButtonClick();

    protected override Node Compose() => Dialog(out titletxt, 550, [
        Picture("mission_chart").Holding(Enumerable.Range(0, Stages).Select(Stop))
            .Holding(ScaleAni.Throbbing(Icon("chest_closed", 88).At(168, 36), rest: 1.5f)),
        Text(out subtitletxt, TextStyle.Body, 460, 76),
        Button(Tone.Go, out buttontxt, PlayButtonClick, 300).Named("PlayMission").Pulsing(),
    ], ExitButtonClick, Tone.Plain, gap: 14);

    private static IEnumerator<Wait> Blink(Node mark)
    {
        // Starts dark to match MissionLevelSetting, so the star first lights after one second,
        // then changes every half second without an end of its own.
        for (bool shown = false; ; shown = !shown)
        {
            yield return Wait.Seconds(0.5f);
            mark.Active = shown;
        }
    }

    /// <summary>
    /// Also stores the star in missionlevel, which Init needs filled.
    /// </summary>
    private Node Stop(int level) => Picture(Tone.Plain.RoundArt(), 64).At(Stops[level].X, Stops[level].Y).Holding(
        Text(Digits(level + 1), TextStyle.On(Tone.Plain, 30), 50).At(0, 3),
        missionlevel[level] = Picture("ui_star", 84).At(0, 6));
}
