using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

// When an interstitial may show, when the ads-free offer is due, and what a return to the game does.
public sealed partial class Popup_Manager : IAppListener
{
    /// <summary>The number of stages a player clears before the first interstitial.</summary>
    private const int AdFreeStages = 10;

    private const int MostAdFreeOffers = 7;

    private bool isPause;

    /// <summary>The ads-free offer is due.</summary>
    public bool addfree_popupchk { get; set; }

    /// <summary>The next start of the map checks whether the ads-free offer is due.</summary>
    public bool add_displaychk { get; set; } = true;

    /// <summary>The result of this stage asks for a rating, in place of an interstitial.</summary>
    public static bool RatingDue => !Player.RateRecodeChk && Progress.TotalnowStage is 24 or 49 or 99;

    private static bool SeesInterstitials => Progress.TotalnowStage >= AdFreeStages && !Player.AdsFreeChk;

    private static bool ScreenIsTaken => AdManager.Instance.IsAdPlaying || Loading.Instance.m_isShow;

    public void AddFreePopSetting() =>
        addfree_popupchk |= SeesInterstitials && Hub.m_addfreedisplaychk && Hub.m_fulladdisplaycnt is 2 or 4
            && Player.AdsFreeDisplayCnt <= MostAdFreeOffers;

    public bool addisplaychk() => SeesInterstitials && Hub.m_gameresult_add_displaychk;

    /// <summary>Shows the interstitial between stages, if one is due.</summary>
    public void adddisplaysetting()
    {
        if (!addisplaychk() || ScreenIsTaken)
        {
            return;
        }

        Hub.m_gameresult_add_displaychk = false;
        Hub.m_fulladdisplaycnt++;
        Hub.GameResultAddChk();
        if (!RatingDue)
        {
            AdManager.FullAd_Show();
        }
    }

    /// <summary>Shows the interstitial after a return to the game, if one is due.</summary>
    public void ResumeAdsChk()
    {
        if (Excused(ref Hub.freemovechk) || !SeesInterstitials || ScreenIsTaken || !Hub.m_add_displaychk)
        {
            return;
        }

        Hub.m_add_displaychk = false;
        Hub.m_fulladdisplaycnt++;
        Hub.ResumeAdsTimechk();
        AdManager.FullAd_Show();
    }

    public void OnResumePauseChk()
    {
        if (Excused(ref Hub.freemovechk) || Excused(ref Hub.m_ratechk) || Top >= 0)
        {
            return;
        }

        if (!InStage)
        {
            ResumeAdsChk();
        }
        else if (MayPauseOnReturn())
        {
            Run(PauseAtRest());
        }
    }

    void IAppListener.OnPause(bool paused)
    {
        bool resumed = isPause && !paused;
        isPause = paused;
        if (resumed)
        {
            OnResumePauseChk();
        }
    }

    private bool MayPauseOnReturn() => InStage && Top < 0 && !TutorialManager.Instance.isTutorial && !AdManager.Instance.IsAdPlaying
        && MatchManager.Instance.m_MatchState is not (MatchState.BonusTime or MatchState.GameClear or MatchState.GameFail);

    /// <summary>A return in the middle of a move pauses once the move has played out, unless it has decided the stage.</summary>
    private IEnumerator<Wait> PauseAtRest()
    {
        var match = MatchManager.Instance;
        yield return Wait.Until(() => match.IsAtRest || match.m_MatchState is not (MatchState.Playing or MatchState.Shuffling));
        if (CanPause && MayPauseOnReturn())
        {
            Open(PopupId.Pause);
            Hub.OnResumechk = true;
        }
    }

    /// <summary>A player whom the game itself sent away, to a video or to the rating page, comes back to no interstitial.</summary>
    private static bool Excused(ref bool sentAway)
    {
        if (!sentAway)
        {
            return false;
        }

        sentAway = false;
        Hub.ResumeAdsTimechk();
        return true;
    }
}
