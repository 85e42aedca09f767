namespace Brindlecove.Local;

/// <summary>An ad mediation service whose only ads are the game's own, drawn in its window. They earn nothing.</summary>
internal sealed class HouseAdNetwork(ServiceContext context) : IAdMediation
{
    private readonly List<HouseAdUnit> units = [];
    private int adsShown;

    public event Action? Initialized;

    public string Name => "house";

    public bool IsInitialized { get; private set; }

    public bool IsTablet => false;

    public string ConsentDialogState => "does not apply";

    public string PreBidResponseKey => "prebid_response";

    public string PreBidErrorKey => "prebid_error";

    public ServiceContext Context => context;

    // Starting always works; a failing network shows in its loads.
    public void Start(string sdkKey) => context.Answer(Service.Ads, _ =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public IBannerUnit Banner(string adUnitId) => Added(new HouseBanner(this, adUnitId));

    public IFullScreenUnit Interstitial(string adUnitId) => Added(new HouseFullScreenUnit(this, adUnitId, rewards: false));

    public IFullScreenUnit Rewarded(string adUnitId) => Added(new HouseFullScreenUnit(this, adUnitId, rewards: true));

    public void ShowDebugger() => context.Screens.Ask(nameof(AdDebugger), close => AdDebugger.Build(units, () => close(false)));

    /// <summary>The campaigns take turns, over all formats.</summary>
    public Campaign NextCampaign() => Campaign.All[adsShown++ % Campaign.All.Count];

    // A unit made again takes the place of the one before it, whose adapter has gone with its scene.
    private T Added<T>(T unit)
        where T : HouseAdUnit
    {
        units.RemoveAll(known => known.Info.AdUnitId == unit.Info.AdUnitId);
        units.Add(unit);
        return unit;
    }
}

/// <summary>The pre-bid service, which bids nothing for every slot.</summary>
internal sealed class HousePreBid(ServiceContext context) : IAdPreBid
{
    public bool IsInitialized { get; private set; }

    public void Start(string applicationId, string mediationName, bool testing, bool logging)
    {
        context.Machine.Faults.ThrowIfDown(Service.PreBid);
        IsInitialized = true;
    }

    public void Request(PreBidRequest request, Action<string> onResponse, Action<string> onError) =>
        context.Answer(Service.PreBid, works => (works ? onResponse : onError)($"{request.Width}x{request.Height}"));
}

internal enum UnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
    Destroyed,
}

/// <summary>What the house ad units of every format have in common, which is also what the debugging screen lists.</summary>
internal abstract class HouseAdUnit(HouseAdNetwork network, string id, string format) : IAdUnit
{
    public event Action<AdInfo>? RevenuePaid;

    public AdInfo Info { get; } = new(network.Name, id, format, Revenue: 0);

    public UnitState State { get; protected set; }

    public int Impressions { get; private set; }

    public int Failures { get; protected set; }

    public Dictionary<string, string> Extras { get; } = [];

    protected ServiceScreens Screens => network.Context.Screens;

    public void SetLocalExtraParameter(string key, string value) => Extras[key] = value;

    protected void Later(Action<bool> answer) => network.Context.Answer(Service.Ads, answer);

    protected Campaign BeginImpression()
    {
        State = UnitState.Showing;
        Impressions++;
        Later(_ => RevenuePaid?.Invoke(Info));
        return network.NextCampaign();
    }
}
