using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Rates a won stage, pays for its new stars, records it, and leads on to a replay, the next stage or the map.</summary>
public sealed partial class GameResultPop : Popup<Parent_Pop>
{
    private const int Stars = GameData.MostStars;
    private const int FirstStarPriceRow = 7;

    /// <summary>The gold for each star; nothing for one earned before.</summary>
    private readonly int[] rewardstarlist = new int[Stars];

    private int starcnt = 1, beforestarcnt, bestStarCnt, nowscore, bestscore;
    private int totalrewardgold;
    private bool nextlevelclickchk, _isClickPopupButton, wasFirstPlay;

    public override void Init()
    {
        _isGetCoin10 = _isGetCoin100 = _isClickPopupButton = nextlevelclickchk = false;
        totalrewardgold = 0;
        Hub.m_restatchk = false;
        ResetReveal();
        titletxt.Text = StageTitle;

        RateAndRecord();

        // Before the new stars are added: they count up on the box as they fly in.
        ResetStarBox();
        _StarRewardBox._EndRewardCallback = OnStarRewardClaimed;
        rewardachive();
        NextStageSetting();
        OpenOffers();
        Run(RevealFirstStar());
        if (Popup_Manager.RatingDue)
        {
            Hub.m_ratepopchk = true;
            Popups.Open(PopupId.Rate);
        }

        SpecialItemInit();
        CheckPurchase();
        AdManager.ShowBanner(false);
        wasFirstPlay = Player.GamePlayFirst;
        EndFirstPlay();
        SecurityPlayerPrefs.Save();
    }

    public bool BestScorechk() => bestscore < nowscore;

    public void CheckPurchase()
    {
        BannerPurchaseObj.Active = !Player.AdsFreeChk;
        _MoneyBarLabel.Text = Digits(Player.MyGold);
    }

    public void restartclick()
    {
        _isClickPopupButton = true;
        Hub.m_restatchk = true;
        Driver.ComeBackGame();
        SetBanner(true);
    }

    public void nextlevelclick()
    {
        _isClickPopupButton = true;
        Hub.m_playnextdir |= wasFirstPlay;
        if (!nextlevelclickchk)
        {
            nextlevelclickchk = true;
            Driver.MoveToBottom();
        }

        SetBanner(true);
    }

    public void PlayExit()
    {
        _isClickPopupButton = true;
        Progress.StageClearExit = Progress.playExitchk = true;
        Popups.adddisplaysetting();
        Driver.MoveToBottom();
    }

    public override void BackButtonClick() => PlayExit();

    public void OnClickStarReward()
    {
        if (!_isClickPopupButton)
        {
            _StarRewardBox.ReSetCallback(false);
            _StarRewardBox.OnClickReward(false);
        }
    }

    public void OnClickShareScreenShot() => ShareScreenShot.Instance.ShareImg();

    /// <summary>Notes the truck that this stage opens; the first, if the truck table has none for it.</summary>
    public void RewardTruckSetting()
    {
        int first = Hub.m_rewardtrucklevel;
        if (StageNumber >= first && beforestarcnt < Stars)
        {
            int rewardtruckindex = Tables.m_Foodtruck.FindLastIndex(truck => truck.openlevel >= first && truck.openlevel <= StageNumber);
            Hub.rewardTruckgrade = Math.Max(rewardtruckindex, 0);
        }
    }

    private static void BuyAdsFree() => InAppPurchaser.Instance.BuyProduct(ProductKind.free_ads);

    private void RateAndRecord()
    {
        var match = MatchManager.Instance;
        var record = Player.SSD_GetData(StageNumber);
        (bestscore, beforestarcnt, nowscore) = (record.BestScore, record.BestStartCnt, match.GameScore);
        starcnt = 1 + (nowscore >= match.m_CSD.scoreStar2 ? 1 : 0) + (nowscore >= match.m_CSD.scoreStar3 ? 1 : 0);
        myscore.Text = $"{Say(TextId.Score)} : {Digits(nowscore)}";

        record.BestScore = Math.Max(nowscore, bestscore);
        record.BestStartCnt = bestStarCnt = Math.Max(starcnt, beforestarcnt);
        Player.SetBestStarCount(StageNumber, bestStarCnt);
        Player.SSD_Save(StageNumber, record);
        if (Player.MyBestScore < nowscore)
        {
            Hub.Services_LeaderBoardUpdate(Leaderboard.BestScore, nowscore);
        }
    }

    private void rewardachive()
    {
        for (int star = 0; star < Stars; star++)
        {
            rewardstarlist[star] = star < beforestarcnt ? 0 : Tables.m_buyprice[FirstStarPriceRow + star].buyprice;
            rewardgoldtxtlist[star].Text = Digits(rewardstarlist[star]);
            rewardgoldlist[star].Active = star >= beforestarcnt;
        }

        totalrewardgold += rewardstarlist.Take(starcnt).Sum();
        Player.AddGold(totalrewardgold);
        Progress.rewardstar = bestStarCnt;
        if (starcnt <= beforestarcnt)
        {
            return;
        }

        _PrvToalStarCount = Player.MyRewardStar;
        Player.MyStar += starcnt - beforestarcnt;
        Player.MyRewardStar += starcnt - beforestarcnt;
        Player.Store(StoreKey.MyStar, StoreKey.MyRewardStar);
        Progress.stagestarchange |= beforestarcnt > 0 || Progress.nowplaystage < Progress.TotalnowStage;
        Hub.Services_AchivenmentCompare(AchievementType.Star, Player.MyStar);
        Hub.Services_LeaderBoardUpdate(Leaderboard.TotalStars, Player.MyStar);
    }

    // The next stage is stored as open now, so that the win is kept even if the game is closed on this popup.
    private static void NextStageSetting()
    {
        // The flag outlives a newest stage that could not be loaded, and must not turn the win of an older one into its win.
        Progress.nextplaychk &= StageNumber == Progress.TotalnowStage + 1;
        if (!Progress.nextplaychk)
        {
            return;
        }

        Hub.newstageclear = true;
        Hub.Services_LeaderBoardUpdate(Leaderboard.FurthestStage, Progress.TotalnowStage + 1);
        Hub.Services_AchivenmentCompare(AchievementType.Stage, Progress.TotalnowStage + 1);
        if (!Progress.CheckLastStageItem())
        {
            Log.Info($"GameResultPop : {Progress.CurrentPart} {Progress.CurrentStage + 1}");
            (Player.CurrentPart, Player.CurrentStage) = (Progress.CurrentPart, Progress.CurrentStage + 1);
            Player.Store(StoreKey.CurrentPart, StoreKey.CurrentStage);
        }
    }

    private void ResetStarBox()
    {
        _StarRewardBox.Init(false);
        _StarRewardBox.ReSetCallback(false);
    }

    // The box forgets its callback after each claim, and there may be stars enough for another.
    private void OnStarRewardClaimed()
    {
        PulseStarBoxIfReady();
        CheckPurchase();
        After(0, () => _StarRewardBox._EndRewardCallback = OnStarRewardClaimed);
    }
}
