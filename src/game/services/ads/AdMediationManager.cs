/*
 * Init starts the pre-bid service and then the mediation service, whose Initialized event runs
 * SetUpUnits to attach the handlers and make the first loads. From there the units' events drive
 * the cycle: an ad that closes or fails leads to the next load. Outcomes of rewarded ads go to
 * AdManager's GameReward or CancelAD through AtEndOfFrame, so that game code runs outside the
 * service's event. The flag rewardedOnScreen is shared by the show call and the rewarded handlers,
 * and decides whether a closing still counts as a cancel.
 */
namespace Brindlecove.Game;

/// <summary>
/// The adapter for the ad mediation service. It keeps one ad of each format loaded, lets the pre-bid service bid on each first load,
/// reports revenue, and hands what changes the game to the facade at the end of the frame.
/// </summary>
public sealed class AdMediationManager : AdBase
{
    /// <summary>
    /// A failed load is tried again after this pause, for as long as loads keep failing.
    /// </summary>
    private const float RetrySeconds = 3;
    private const int VideoWidth = 320;
    private const int VideoHeight = 480;

    private readonly IAdMediation mediation = OutsideServices.Current.AdMediation;
    private readonly IAdPreBid preBid = OutsideServices.Current.AdPreBid;
    private readonly IBannerUnit banner;
    private readonly IFullScreenUnit interstitial;
    private readonly IFullScreenUnit rewarded;
    private Action? OnInterstitialComplete;
    /// <summary>
    /// Stays false if any step of StartPreBid throws, and AfterBid then loads without asking for a
    /// bid.
    /// </summary>
    private bool preBidReady;
    /// <summary>
    /// One flag for each full-screen format, cleared by Load through its ref parameter, so that
    /// each format asks for its own bid once.
    /// </summary>
    private bool IsFirstLoad = true;
    private bool isRewardFirstLoad = true;
    /// <summary>
    /// True from just before a rewarded ad is shown until its reward, its closing or its display
    /// failure, whichever comes first.
    /// </summary>
    private bool rewardedOnScreen;

    static AdMediationManager() => App.OnBoot(() => Instance = null!);

    public AdMediationManager()
    {
        // This only fetches the units. Nothing is loaded before the service reports that it has
        // started.
        banner = mediation.Banner(ServiceSettings.bannerAdUnitId);
        interstitial = mediation.Interstitial(ServiceSettings.InterstitialADUnitId);
        rewarded = mediation.Rewarded(ServiceSettings.rewardedAdUnitId);
    }

    public static AdMediationManager Instance { get; private set; } = null!;

    public override bool IsAdReady => rewarded.IsReady;

    /// <summary>Opens the mediation service's debugging screen, once the service has started.</summary>
    public void ShowDebugger()
    {
        if (mediation.IsInitialized)
        {
            mediation.ShowDebugger();
        }
    }

    /// <summary>
    /// The facade picks an adapter by this answer. Types other than the two full-screen ones count
    /// as ready without a unit being asked.
    /// </summary>
    public override bool isADTypeReady(ADType type) => type switch
    {
        ADType.Reward => rewarded.IsReady,
        ADType.Intertitial => interstitial.IsReady,
        _ => true,
    };

    public override void Init()
    {
        // The order matters: the pre-bid service must have started or failed before SetUpUnits
        // makes the first loads, and the handler must be attached before Start, or a start that
        // finishes at once would be missed.
        StartPreBid();
        mediation.Initialized += SetUpUnits;
        mediation.Start(ServiceSettings.SdkKey);
    }

    public override void Ad_Show(LOG_EVENT_NAME eventName, LOG_EVENT_PARAM_NAME eventParamName, string location)
    {
        base.Ad_Show(eventName, eventParamName, location);
        if (!rewarded.IsReady)
        {
            // The facade already holds the request as waiting, so it needs an outcome even though
            // nothing is shown. Put off to the end of the frame, the callback hears false only
            // after the facade's Ad_Show has returned true.
            AtEndOfFrame(AdManager.CancelAD);
            return;
        }

        // Set first: the pause and resume around the ad must already be known as the ad's.
        GameManager.Instance.freemovechk = true;
        // Must precede Show: if the display fails during that call, OnRewardedGone reports a
        // cancel only when this is already set.
        rewardedOnScreen = true;
        rewarded.Show();
    }

    public override void Ad_IntertitialShow() => FullAd_Show(null);

    /// <summary>
    /// The callback runs at the end of the frame in which the ad closes. When no ad is ready it is
    /// not called, so a caller that has to go on should ask isADTypeReady first.
    /// </summary>
    public void FullAd_Show(Action? onComplete)
    {
        if (!interstitial.IsReady)
        {
            Log.Info("The interstitial is not loaded yet.");
            return;
        }

        try
        {
            // Assigned even when null, because the Hidden handler does not clear it: otherwise the
            // callback of an earlier ad would run again after this one.
            OnInterstitialComplete = onComplete;
            interstitial.Show();
        }
        catch (Exception error)
        {
            Log.Error("Interstitial error: " + error.Message);
            throw;
        }
    }

    public void ShowBanner(bool isOn)
    {
        if (isOn)
        {
            banner.Show();
        }
        else
        {
            banner.Hide();
        }
    }

    public void DestroyBanner() => banner.Destroy();

    public void LoadRewardedAd() => Load(rewarded, ref isRewardFirstLoad, ServiceSettings.PreBidRewardedSlot);

    public void LoadInterstitial() => Load(interstitial, ref IsFirstLoad, ServiceSettings.PreBidInterstitialSlot);

    /// <summary>Counts today in the streak of days with a rewarded ad.</summary>
    public void CheckRewardCount() => DayStreak.RewardedAds.CountToday(CheckZelq_RetentionCountReward);

    /// <summary>Counts today in the streak of days with an interstitial.</summary>
    public void CheckInterCount() => DayStreak.Interstitials.CountToday(CheckZelq_RetentionCount);

    public void CheckZelq_RetentionCountReward() => DayStreak.RewardedAds.LogMilestone();

    public void CheckZelq_RetentionCount() => DayStreak.Interstitials.LogMilestone();

    /// <summary>
    /// Handles the paid event of all three units. The amount is sent as the service gives it,
    /// labelled USD without conversion.
    /// </summary>
    public void SendAdRevenueData(AdInfo adInfo)
    {
        if (ServiceSettings._SendAdRevenue)
        {
            OutsideServices.Current.Analytics.LogEvent("ad_impression",
                new EventParameter("ad_platform", mediation.Name),
                new EventParameter("ad_source", adInfo.NetworkName),
                new EventParameter("ad_unit_name", adInfo.AdUnitId),
                new EventParameter("ad_format", adInfo.Format),
                new EventParameter("value", adInfo.Revenue),
                new EventParameter("currency", "USD"));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    // The service and its banner outlive the scene, which the level editor leaves and loads again.
    protected override void OnDestroy()
    {
        mediation.Initialized -= SetUpUnits;
        DestroyBanner();
    }

    private void SetUpUnits()
    {
        Log.Info("Consent dialog state: " + mediation.ConsentDialogState);
        SetUpBanner();
        SetUpInterstitial();
        SetUpRewarded();
    }

    private void StartPreBid()
    {
        try
        {
            preBid.Start(ServiceSettings.PreBidApplicationId, mediation.Name, testing: true, logging: true);
            Log.Info($"Pre-bid service initialised: {preBid.IsInitialized}");
            preBidReady = true;
        }
        catch (Exception error)
        {
            // The ads do without bids.
            Log.Error("The pre-bid service did not start: " + error.Message);
        }
    }

    private void SetUpBanner()
    {
        // Handlers are attached before the bid is requested, here and for the other units, so that
        // no event of the first ad is missed.
        banner.RevenuePaid += SendAdRevenueData;
        var slot = mediation.IsTablet
            ? new PreBidRequest(ServiceSettings.PreBidTabletBannerSlot, 728, 90, IsVideo: false)
            : new PreBidRequest(ServiceSettings.PreBidPhoneBannerSlot, 320, 50, IsVideo: false);
        AfterBid(banner, slot, () => banner.Create(Color.White));
    }

    private void SetUpInterstitial()
    {
        // Attribution and the day streak hang on the paid event, not on the ad being displayed.
        interstitial.RevenuePaid += ad =>
        {
            SendAdRevenueData(ad);
            Attribution.Track(Attribution.InterstitialRevenue);
            CheckInterCount();
        };
        interstitial.Hidden += _ => AtEndOfFrame(() =>
        {
            OnInterstitialComplete?.Invoke();
            LoadInterstitial();
        });
        interstitial.DisplayFailed += _ => LoadInterstitial();
        // The pause keeps a lasting failure, such as a lost connection, from turning into an
        // unbroken run of load requests.
        interstitial.LoadFailed += _ => After(RetrySeconds, LoadInterstitial);
        LoadInterstitial();
    }

    private void SetUpRewarded()
    {
        rewarded.Loaded += _ => Log.Info("Rewarded ad loaded");
        rewarded.Displayed += _ => Log.Info("Rewarded ad displayed");
        rewarded.Clicked += _ => Attribution.Track(Attribution.RewardedClick);
        rewarded.RevenuePaid += SendAdRevenueData;
        rewarded.RewardReceived += _ => OnRewardReceived();
        rewarded.Hidden += _ => OnRewardedGone();
        rewarded.DisplayFailed += _ =>
        {
            // No resume follows an ad that never showed.
            GameManager.Instance.freemovechk = false;
            OnRewardedGone();
        };
        rewarded.LoadFailed += _ =>
        {
            // While an ad is showing, its own events settle the request, and a failed load must
            // not cancel it.
            if (!rewardedOnScreen)
            {
                AtEndOfFrame(AdManager.CancelAD);
            }

            After(RetrySeconds, LoadRewardedAd);
        };
        LoadRewardedAd();
    }

    private void OnRewardReceived()
    {
        // Cleared here so that the closing that follows a reward finds no open ad: OnRewardedGone
        // then only loads the next one and reports no cancel.
        rewardedOnScreen = false;
        AdManager.Instance.IsAdPlaying = false;
        CheckRewardCount();
        AtEndOfFrame(static () =>
        {
            Log.Info("VideoAd 보상");
            AdManager.GameReward();
        });
    }

    private void OnRewardedGone()
    {
        // Still set means that no reward came before the ad closed or failed to display. The next
        // load starts in either case.
        if (rewardedOnScreen)
        {
            rewardedOnScreen = false;
            AtEndOfFrame(AdManager.CancelAD);
        }

        LoadRewardedAd();
    }

    private void Load(IFullScreenUnit unit, ref bool isFirstLoad, string slotId)
    {
        if (isFirstLoad)
        {
            // Cleared before the bid is requested, not when it is answered. The first rewarded
            // load asks for a 320 by 480 video bid and then loads; later ones go straight to
            // unit.Load.
            isFirstLoad = false;
            AfterBid(unit, new PreBidRequest(slotId, VideoWidth, VideoHeight, IsVideo: true), unit.Load);
        }
        else
        {
            unit.Load();
        }
    }

    // Goes on whether the bid succeeds or fails, and at once without the pre-bid service.
    private void AfterBid(IAdUnit unit, PreBidRequest request, Action goOn)
    {
        if (preBidReady)
        {
            preBid.Request(request, response => Attach(mediation.PreBidResponseKey, response), error => Attach(mediation.PreBidErrorKey, error));
        }
        else
        {
            goOn();
        }

        void Attach(string key, string answer)
        {
            // The answer, bid or error, has to be on the unit before goOn loads or creates the ad
            // that is to use it.
            unit.SetLocalExtraParameter(key, answer);
            goOn();
        }
    }

    private void AtEndOfFrame(Action call)
    {
        Run(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.EndOfFrame;
            call();
        }
    }
}
