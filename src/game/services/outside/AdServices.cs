namespace Brindlecove.Game;

/// <summary>The ad mediation service: it owns the ad units and finds an ad for each.</summary>
public interface IAdMediation
{
    /// <summary>The service has finished starting; units may be set up.</summary>
    event Action? Initialized;

    string Name { get; }

    bool IsInitialized { get; }

    bool IsTablet { get; }

    string ConsentDialogState { get; }

    /// <summary>The name of the local extra parameter that takes a pre-bid response.</summary>
    string PreBidResponseKey { get; }

    /// <summary>The name of the local extra parameter that takes a pre-bid error.</summary>
    string PreBidErrorKey { get; }

    void Start(string sdkKey);

    IBannerUnit Banner(string adUnitId);

    IFullScreenUnit Interstitial(string adUnitId);

    IFullScreenUnit Rewarded(string adUnitId);

    void ShowDebugger();
}

/// <summary>What every ad unit offers, whatever its format.</summary>
public interface IAdUnit
{
    event Action<AdInfo>? RevenuePaid;

    void SetLocalExtraParameter(string key, string value);
}

/// <summary>The banner. It may be shown or hidden before it is created; once destroyed it never shows again.</summary>
public interface IBannerUnit : IAdUnit
{
    void Create(Color background);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>
/// An interstitial or rewarded unit. <see cref="Show"/> ends in <see cref="DisplayFailed"/> or <see cref="Hidden"/>; a reward is
/// reported before the ad is reported hidden.
/// </summary>
public interface IFullScreenUnit : IAdUnit
{
    event Action<AdInfo>? Loaded;

    event Action<string>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<string>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? Hidden;

    bool IsReady { get; }

    void Load();

    void Show();
}

/// <summary>What the mediation service knows of one ad. <paramref name="Revenue"/> is in US dollars.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId, string Format, double Revenue);

/// <summary>The service that bids on a unit's first load.</summary>
public interface IAdPreBid
{
    bool IsInitialized { get; }

    void Start(string applicationId, string mediationName, bool testing, bool logging);

    void Request(PreBidRequest request, Action<string> onResponse, Action<string> onError);
}

/// <summary>The slot and size that a bid is asked for.</summary>
public sealed record PreBidRequest(string SlotId, int Width, int Height, bool IsVideo);

/// <summary>The header-bidding service, which only needs to know the game's store page.</summary>
public interface IHeaderBidding
{
    void SetAppInfo(AppInfo appInfo);
}

/// <summary>The game as the header-bidding service knows it.</summary>
public sealed record AppInfo(string StoreUrl);
