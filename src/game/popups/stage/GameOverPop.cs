using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Ends a lost stage: play it again, or go back to the map.</summary>
public sealed class GameOverPop : Popup<Parent_Pop>
{
    private const float InterstitialDelay = 0.4f;

    private Label title = null!, infotxt = null!, replay = null!;

    /// <summary>
    /// Leaves a stage that was not won this time. A win of it before a replay still opens the next stage: from game over
    /// that stage starts at once, and only the pause popup's quit holds the player on the map.
    /// </summary>
    public static void LeaveUnwon(Parent_Pop driver, bool holdOnMap)
    {
        if (Hub.newstageclear)
        {
            Progress.playExitchk = true;
            Progress.StageClearExit |= holdOnMap;
        }
        else
        {
            Hub.playquitchk = true;
            Progress.nextplaychk = false;
        }

        Popups.adddisplaysetting();
        driver.MoveToBottom();
    }

    public override void Init()
    {
        title.Text = $"Stage {MapStageNumber}";
        infotxt.Text = Say(TextId.GameOverInfo);
        replay.Text = Say(TextId.Replay);
        MatchManager.Instance.Analytics_GameEnd(false);
        playbuttondisplay();
    }

    public void playbuttondisplay() => Run(ShowInterstitial());

    public void GameoverExit() => LeaveUnwon(Driver, holdOnMap: false);

    public void replayclick()
    {
        Hub.m_replaychk = true;
        Driver.ComeBackGame();
    }

    public override void BackButtonClick() => GameoverExit();

    protected override Node Compose() => Dialog(out title, 540, [
        CoveView("cove_dusk", Picture("cat_console", 0, 228).Swaying(1.5f, 2)),
        Text(out infotxt, TextStyle.Body, 450, 76),
        Row(16,
            RoundButton(Tone.Plain, "glyph_home", GameoverExit),
            Button(Tone.Go, out replay, replayclick, 330, "glyph_replay").Named("Replay").Pulsing(0.03f)),
    ], GameoverExit);

    private static IEnumerator<Wait> ShowInterstitial()
    {
        yield return Wait.Seconds(InterstitialDelay);
        Popups.adddisplaysetting();
    }
}
