/*
 * Lets the player resume, retry or quit a stage. Resume and retry both go through the driver's
 * ComeBackGame and are told apart by the Hub flag each one sets. Retry and quit first abandon the
 * match and finally log it as not won; quit leaves through GameOverPop.LeaveUnwon, the same exit
 * that game over uses.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The pause menu of a stage.</summary>
public class PausePop : SoundSwitchPop
{
    /// <summary>A retry with this few moves left counts as a lost play.</summary>
    private const int NearlyLostMoves = 5;

    private Label title = null!, resume = null!, gameinfo = null!, quit = null!;

    /// <summary>
    /// Drawn anew on each read, so two reads may name different tracks.
    /// </summary>
    protected override string Music => Chance.Decor.Range(0, 2) == 0 ? Clip.PlayBgm1 : Clip.PlayBgm2;

    public override void Init()
    {
        title.Text = Say(TextId.Paused);
        resume.Text = Say(TextId.Resume);
        gameinfo.Text = Say(TextId.Retry);
        quit.Text = Say(TextId.Quit);
        // The flag is cleared before the check, so one return to the game triggers it once.
        if (Hub.OnResumechk)
        {
            Hub.OnResumechk = false;
            Popups.ResumeAdsChk();
        }

        optionchk();
    }

    /// <summary>The retry button.</summary>
    public void moveToGameinfo()
    {
        var match = MatchManager.Instance;
        match.Abandon();
        Hub.m_replaychk = true;
        Driver.ComeBackGame();
        // The limit is inclusive: a retry with 5 moves left counts as a failure, one with 6 does
        // not.
        if (match.m_CSD.limit_Move <= NearlyLostMoves)
        {
            match.StageFailCount(true);
        }

        match.Analytics_GameEnd(false);
    }

    public void QuitClick()
    {
        MatchManager.Instance.Abandon();
        EndFirstPlay();
        // Holding on the map matters only while a win is still waiting to be shown; otherwise
        // LeaveUnwon ignores the argument.
        GameOverPop.LeaveUnwon(Driver, holdOnMap: true);
        MatchManager.Instance.Analytics_GameEnd(false);
    }

    public void resumeClick()
    {
        Driver.ComeBackGame();
        Hub.resumechk = true;
    }

    public override void BackButtonClick() => resumeClick();

    protected override Node Compose() => Group("Pause",
        Hosted("cat_greet", Dialog(out title, 480, [
            Well(400, 112, Switches()),
            Button(Tone.Go, out resume, resumeClick, 380, "glyph_play").Named("Resume"),
            Button(Tone.Plain, out gameinfo, moveToGameinfo, 380, "glyph_replay").Named("Retry"),
            Button(Tone.Stop, out quit, QuitClick, 380, "glyph_home").Named("QuitStage"),
        ], resumeClick, gap: 14)).At(0, -34),
        Row(24, GoldCounter.Build(), FreeCoinMovie.Build()).At(0, -390));

    /// <summary>
    /// Placed here and not in the buttons, so the banner setting is restored whichever way the
    /// popup is left.
    /// </summary>
    protected override void OnDisable() => SetBanner(true);
}
