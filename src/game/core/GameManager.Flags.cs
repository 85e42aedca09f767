namespace Brindlecove.Game;

// What screens, popups and services leave for one another.
public sealed partial class GameManager
{
    // The global input switch: screens and popups clear it while they move.
    public bool m_isTouch = true;

    // Progress
    public bool newstageclear; // A clear opened a new stage.
    public bool playquitchk; // The player left a stage.
    public bool m_restatchk; // The stage is started over when the popup closes.
    public bool m_replaychk;
    public bool resumechk;
    public bool m_playnextdir; // The player went straight on to the next stage.
    public bool unclokgoldchk; // A gateway was opened with gold.
    public bool m_specialmissionchk;
    public bool m_specialmissionstart;

    // Popups that are due
    public bool dailyrewardchk; // Start-up fell in a reward hour.
    public bool m_addfreedisplaychk; // The ads-free offer.
    public bool m_ratepopchk; // The request for a rating.
    public bool m_ratechk; // The store page was opened for it.
    public bool m_specialPopchk;
    public bool m_coupongoldechk;
    public int m_coupongold;
    public bool m_Achivementloginchk; // Show the achievements once sign-in completes.
    public bool m_LeadBoardloginchk; // Likewise the leaderboards.

    // Ads
    public bool m_gameresult_add_displaychk; // An interstitial may follow a stage result.
    public bool m_add_displaychk; // An interstitial may follow a resume.
    public int m_fulladdisplaycnt; // Interstitials shown in this run.
    public bool freemovechk; // A rewarded ad was shown, so the next resume brings no interstitial.
    public bool gamecontinuefree; // The continue popup's ad is running.
    public bool m_adsRewardchk; // The reward being shown came from an ad.
    public bool OnResumechk;

    // Food trucks
    public bool m_startCarport;
    public int m_rewardtrucklevel = 16;
    public int rewardTruckgrade;

    // Today by the network clock; 0 until it has been read.
    public int CurrentMonth;
    public int CurrentDay;

    // The next threshold of each line of achievements; -1 after its last.
    public int AcvNextStage;
    public int AcvNextStar;
    public int AcvNextCombo;
    public int AcvNextScore;
}
