namespace Brindlecove.Game;

/// <summary>
/// The facade that every advertising request goes through. It routes the outcome of a rewarded ad, once for each ad that started.
/// When an interstitial may be shown is the popup manager's decision.
/// </summary>
public sealed class AdManager : Component
{
    private const int HouseAdLinks = 3;

    private Action<bool>? _AdEndCallback;
    private bool awaitingOutcome;

    static AdManager() => App.OnBoot(() => Instance = null!);

    public static AdManager Instance { get; private set; } = null!;

    /// <summary>The adapters asked for rewarded ads and readiness, in order.</summary>
    public List<AdBase> AdManagers { get; } = [];

    /// <summary>The adapters asked for interstitials, in order.</summary>
    public List<AdBase> InterAdManagers { get; } = [];

    /// <summary>A rewarded ad is on the screen.</summary>
    public bool IsAdPlaying { get; set; }

    public bool IsAdReady => AdManagers.Exists(static adapter => adapter.IsAdReady);

    /// <summary>Shows an interstitial, if one is ready.</summary>
    public static void FullAd_Show() => FirstReady(Instance.InterAdManagers, AdBase.ADType.Intertitial)?.Ad_IntertitialShow();

    public static void ShowBanner(bool isOn) => AdMediationManager.Instance.ShowBanner(isOn);

    /// <summary>Removes the banner for good.</summary>
    public static void DestroyBanner() => AdMediationManager.Instance.DestroyBanner();

    /// <summary>Pays for a watched ad: with the free continue, through the request's callback, or else with the free coins.</summary>
    public static void GameReward()
    {
        if (!Instance.awaitingOutcome)
        {
            return;
        }

        // A reward that comes late may find the continue offer gone, and must then close nothing else.
        var popups = Popup_Manager.INSTANCE;
        bool isContinue = GameManager.Instance.gamecontinuefree && popups.Top == PopupId.GameContinue;
        var callback = Instance.CloseRequest();
        if (isContinue)
        {
            Log.Info("gamecontinuefree Video Reward::::::::::::::::::::::::::::::::::::");
            popups.Popup_Pop();
            MissionManager.Instance.ContinueBonus(popups.Get<GameContinuePop>(PopupId.GameContinue).continueType);
            callback?.Invoke(true);
            return;
        }

        GameManager.Instance.m_adsRewardchk = false;
        Log.Info(callback is null ? "AD Callback is null" : "AD Callback Start");
        if (callback is not null)
        {
            callback(true);

            // A reward that comes late may find the player back on the map.
            if (GameManager.Instance.GetGameState() == GAMESTATE.WorldMap)
            {
                WorldMapUI.instance.GoldRefresh();
            }
        }
        else if (popups.IsShown(PopupId.Shop))
        {
            var shop = popups.Get<ShopPop>(PopupId.Shop);
            shop.VideoRewardResultSetting();
            shop.OrvelAdsRewardResult();
        }
        else
        {
            WorldMapUI.instance?.VideoRewardResultSetting();
            WorldMapUI.instance?.OrvelAdsRewardResult();
        }
    }

    /// <summary>A rewarded ad failed or was closed early. With no request waiting, as after a failed load, it is only counted.</summary>
    public static void CancelAD()
    {
        if (Instance.awaitingOutcome && Instance.CloseRequest() is { } callback)
        {
            callback(false);
        }
        else
        {
            AnalyticsManager.Instance.LogRewarded(Zelq_EVENT_NAME.rewarded_failed, AdPlacement.FreeGold);
        }
    }

    public void Init()
    {
        AdManagers.ForEach(static adapter => adapter.Init());
        var appInfo = new AppInfo(Links.StorePage);
        OutsideServices.Current.HeaderBidding.SetAppInfo(appInfo);
        Log.Info("Appinfo : " + appInfo);
    }

    public bool isADTypeReady(AdBase.ADType type) => FirstReady(AdManagers, type) is not null;

    /// <summary>
    /// Starts a rewarded ad, whose outcome goes to <paramref name="complete"/>. When none can start it answers false and opens a
    /// notice instead, whose buttons go to <paramref name="noticeAction"/>.
    /// </summary>
    public bool Ad_Show(Action<bool>? complete, Action<bool>? noticeAction, LOG_EVENT_NAME eventName, LOG_EVENT_PARAM_NAME eventParamName,
        string location)
    {
        if (awaitingOutcome || FirstReady(AdManagers, AdBase.ADType.Reward) is not { } adapter)
        {
            Popup_Manager.INSTANCE.Notice(TextId.NoVideoReady, () => noticeAction?.Invoke(true), () => noticeAction?.Invoke(false));
            return false;
        }

        _AdEndCallback = complete;
        awaitingOutcome = true;
        adapter.Ad_Show(eventName, eventParamName, location);
        return true;
    }

    /// <summary>Opens the store page of one of the publisher's other products.</summary>
    public void OnClickAdBanner() => NativeADBanner.Show(Chance.Decor.Range(0, HouseAdLinks));

    protected override void OnCreate() => Instance = this;

    private static AdBase? FirstReady(List<AdBase> adapters, AdBase.ADType type)
    {
        foreach (var adapter in adapters)
        {
            if (adapter.isADTypeReady(type))
            {
                return adapter;
            }
        }

        return null;
    }

    // Closed before it is answered, so that the answer may start the next ad.
    private Action<bool>? CloseRequest()
    {
        var callback = _AdEndCallback;
        _AdEndCallback = null;
        awaitingOutcome = false;
        IsAdPlaying = false;
        GameManager.Instance.gamecontinuefree = false;
        return callback;
    }
}
