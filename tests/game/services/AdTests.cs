/*
 * Runs rewarded, interstitial and banner ads against a simulated ad service that can fail, answer
 * late or hang. Start boots the game, ShowRewarded asks for a video, and the test then watches it,
 * closes it or changes the fault before stepping time. Outcomes are read from the collected
 * answers, the reports sent to the other services and the flags on Hub, which must be down again
 * after each request. A new video has to load after each one shown, so tests wait for IsAdReady
 * before asking again.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

public sealed class AdTests : ServiceTest
{
    /// <summary>
    /// Each callback appends its result, so comparing the whole list checks order and number at
    /// once. xUnit creates the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<bool> answers = [];

    private static AdManager Ads => AdManager.Instance;

    [Fact]
    public void AWatchedAdPausesTheGameAndPaysOnce()
    {
        Start();
        Assert.True(ShowRewarded());
        // The game clock must stand still behind the ad while 4.9 seconds of driver time pass.
        float timeBefore = Clock.Time;
        Game.StepSeconds(4.9f);
        Assert.True(Ads.IsAdPlaying);
        Assert.Null(GameDriver.FindReachable("GoOn"));
        Assert.Equal(timeBefore, Clock.Time);

        Game.WatchAd();
        Assert.Equal([true], answers);
        Assert.False(Ads.IsAdPlaying || Hub.freemovechk);
        Assert.Equal(["plug_onStart{}", "plug_onPause{}", "plug_onResume{}"], Reported("tracking"));
        Assert.Equal(1, SecurityPlayerPrefs.GetInt(StoreKey.RewardCount, 0));
        Assert.Contains(Reported(), report => report.StartsWith("ad_impression") && report.Contains("REWARDED"));
        Game.StepUntil(() => Ads.IsAdReady, 1);
    }

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Fail)]
    public void AnAdThatDoesNotPayIsAnsweredFalseOnceAndLeavesNoFlagBehind(Fault fault)
    {
        Start();
        Game.Faults[Service.Ads] = fault;
        ShowRewarded();
        // The flag is raised by hand, as for a free continue, so that its clearing after an unpaid
        // ad can be checked.
        Hub.gamecontinuefree = true;
        if (fault != Fault.Fail)
        {
            Game.StepSeconds(2);
            Game.Press(Key.Back);
        }

        // The long wait gives a late answer time to arrive; there must still be just one false.
        Game.StepSeconds(20);
        Assert.Equal([false], answers);
        Assert.False(Ads.IsAdPlaying || Hub.gamecontinuefree || Hub.freemovechk);
        Assert.Empty(Popup_Manager.INSTANCE.popup_stack);
        Assert.Equal(0, Save.RewardCount);

        Game.Faults.Clear();
        Game.StepUntil(() => Ads.IsAdReady, 10);
        ShowRewarded();
        Game.WatchAd();
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void FailedLoadsAreTriedAgainAndAnswerNoOldRequest()
    {
        Start();
        ShowRewarded();
        // The video is already on screen, so it still pays; the loads after it fail. Within seven
        // seconds three failures are reported, and none of them may answer the finished request.
        Game.Faults[Service.Ads] = Fault.Fail;
        Game.WatchAd();
        Game.StepSeconds(7);
        Assert.Equal([true], answers);
        Assert.Equal(3, Reported().Count(report => report == """rewarded_failed{"placement":"gold_reward_2"}"""));

        bool? noticeAnswer = null;
        Assert.False(Ads.Ad_Show(answers.Add, ok => noticeAnswer = ok, default, default, ""));
        AssertNotice(TextId.NoVideoReady);
        // A null would fail here too, so the second callback must have run with false, while the
        // first one stays uncalled.
        Assert.False(noticeAnswer);
        Assert.Equal([true], answers);

        Game.Faults.Clear();
        Game.StepUntil(() => Ads.IsAdReady, 3.5f);
    }

    [Fact]
    public void ARequestThatStillWaitsForItsAnswerIsNotReplacedByTheNext()
    {
        Start();
        Game.Faults[Service.Ads] = Fault.Hang;
        ShowRewarded();
        Game.WatchAd();
        // The refused request returns false at once, and its callback fails the test if it is ever
        // run. The first request keeps its place and gets its answer later.
        Assert.False(Ads.Ad_Show(_ => Assert.Fail("A refused request was answered."), null, default, default, ""));

        Game.Faults.Clear();
        Game.Step(2);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutACallbackTheFreeCoinsArePaid(bool inShop)
    {
        Start();
        if (inShop)
        {
            Game.OpenPopup(PopupId.Shop);
        }

        // The row is read before the video, because paying moves FreeRewardnowindex on to the next
        // one.
        var reward = TableDataManager.Instance.m_FreeRewardlist[Save.FreeRewardnowindex];
        Ads.Ad_Show(null, null, default, default, "freecoin");
        Game.WatchAd();
        Game.StepSeconds(3);
        Assert.True(TimeManager.Instance.freecoinchk);
        Assert.Equal(StartingGold + reward.reward, Save.MyGold);
    }

    [Fact]
    public void TheContinueVideoGivesMovesOnlyWhenItIsWatchedToItsEnd()
    {
        Start(stage: 22);
        Game.EnterStage(22).StartPlaying().DeclareLoss();
        Game.Click("Continue");
        Game.Click("glyph_close");
        Game.StepSeconds(1);
        Assert.Equal((PopupId.GameContinue, 0), (Popup_Manager.INSTANCE.Top, MatchManager.Instance.m_CSD.limit_Move));

        Game.Click("Continue");
        Game.WatchAd();
        Game.StepUntil(() => MatchManager.Instance.IsAtRest, 10);
        Assert.Empty(Popup_Manager.INSTANCE.popup_stack);
        Assert.Equal((5, StartingGold), (MatchManager.Instance.m_CSD.limit_Move, Save.MyGold));
    }

    [Fact]
    public void AContinueRewardThatComesAfterTheOfferHasGoneClosesNothing()
    {
        Start();
        Game.OpenPopup(PopupId.Option);
        ShowRewarded();
        // The flag says a continue was paid for, but an option popup is on top instead of the
        // offer. The reward must clear the flag and leave that popup open.
        Hub.gamecontinuefree = true;
        Game.WatchAd();
        Assert.True(Popup_Manager.INSTANCE.IsShown(PopupId.Option));
        Assert.False(Hub.gamecontinuefree);
    }

    [Fact]
    public void AnInterstitialIsCountedCompletesOnClosingAndIsReloaded()
    {
        Game.Settings["sendAdRevenue"] = "0";
        Start();
        int completed = 0;
        AdMediationManager.Instance.FullAd_Show(() => completed++);
        // Time alone does not complete an interstitial; the callback comes only after WatchAd has
        // ended it.
        Game.StepSeconds(30);
        Assert.Equal(0, completed);

        Game.WatchAd();
        Assert.Equal((1, 1), (completed, Save.InterCount));
        Assert.Equal(1, TimesReported(Game.Settings["tokenInterstitialRevenue"], "attribution"));
        Assert.Equal(0, TimesReported("ad_impression"));
        Game.StepUntil(() => Ads.isADTypeReady(AdBase.ADType.Intertitial), 1);
    }

    [Theory]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Late)]
    public void AdsLoadWhateverThePreBidServiceDoesAndOnlyTheFirstLoadBids(Fault fault)
    {
        Game.Faults[Service.PreBid] = fault;
        Start();
        Game.StepUntil(() => Ads.IsAdReady, Faults.LateSeconds + 1);

        // With bidding now hanging, a second load that waited for a bid would not be ready within
        // the second allowed below.
        Game.Faults[Service.PreBid] = Fault.Hang;
        ShowRewarded();
        Game.WatchAd();
        Game.StepUntil(() => Ads.IsAdReady, 1);
    }

    [Fact]
    public void TheBannerWaitsForItsNetworkAndNeverReturnsOnceDestroyed()
    {
        Game.Faults[Service.Ads] = Fault.Hang;
        Start();
        // The banner is asked for while the ad service hangs. The request is remembered: it
        // appears after the fault is cleared, without a second call.
        AdManager.ShowBanner(true);
        Assert.Null(Scenes.FindNode("Banner"));

        Game.Faults.Clear();
        Game.StepUntil(() => Scenes.FindNode("Banner") is not null, 1);
        Assert.Equal(Display.Height - 36, GameDriver.ScreenPoint(Scenes.FindNode("Banner")!).Y, 0.5f);

        AdManager.DestroyBanner();
        AdManager.ShowBanner(true);
        Game.Step(5);
        Assert.Null(Scenes.FindNode("Banner"));
    }

    [Fact]
    public void TheBannerTheUnitsAndTheListenersEndWithTheirScene()
    {
        Start();
        AdManager.ShowBanner(true);
        Scenes.Load(SceneName.Logo);
        Game.Step(2);
        Assert.Null(Scenes.FindNode("Banner"));

        Game.StepUntil(() => Scenes.Current == SceneName.Main && Hub.GetGameState() == GAMESTATE.WorldMap);
        Game.Step(10);
        // The main scene has now been entered twice, and each pass may leave one consent line and
        // one token. A listener that outlived its scene would raise the counts.
        Assert.Equal(2, Game.Log.Count(line => line.StartsWith("Consent dialog state")));
        Assert.Equal(2, TimesReported("token", "push"));

        AdMediationManager.Instance.ShowDebugger();
        Game.Step(2);
        Assert.Equal(3, Game.Services.Screens.Top!.AllBelow<AdDebugger>().Count());
    }

    [Fact]
    public void TheFirstReadyAdapterShowsTheAdAndItsClickIsReportedWithItsLocation()
    {
        Start();
        // A plain AdBase now stands first in the list, and the request has to pass it by and reach
        // the adapter that has an ad.
        Ads.AdManagers.Insert(0, new AdBase());
        Assert.True(Ads.Ad_Show(null, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, "freecoin"));
        Assert.NotNull(Game.Services.Screens.Top);

        // The call takes no arguments: the event, the parameter and the location come from the
        // last request, and "_click" is added to the location.
        AdBase.SendRewardADAnalyticsInfo();
        Assert.Equal("""AD{"location":"freecoin_click"}""", Reported()[^1]);
    }

    [Fact]
    public void MinimisingDuringAnAdDoesNotResumeTheGameBehindIt()
    {
        Start();
        ShowRewarded();
        // Coming back from the background during an ad must not report a resume; the one resume
        // belongs to the end of the ad.
        Game.Minimise();
        Assert.Equal(0, TimesReported("plug_onResume", "tracking"));
        Game.WatchAd();
        Assert.Equal(1, TimesReported("plug_onResume", "tracking"));
    }

    private bool ShowRewarded() => Ads.Ad_Show(answers.Add, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, "continue");
}
