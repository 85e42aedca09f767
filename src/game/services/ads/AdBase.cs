using System.Globalization;

namespace Brindlecove.Game;

/// <summary>The base of the ad-network adapters that stand behind <see cref="AdManager"/>.</summary>
public class AdBase : Component
{
    // The readiness kept by an adapter that does not ask its network: of a rewarded ad, and of every kind.
    protected bool m_IsAdReady;
    protected bool m_IsAdTypeReady;

    private static string RewardADLocation = "";
    private static LOG_EVENT_NAME event_name;
    private static LOG_EVENT_PARAM_NAME event_param_name;

    static AdBase() => App.OnBoot(() => (RewardADLocation, event_name, event_param_name) = ("", default, default));

    public enum ADType
    {
        Intertitial,
        Reward,
        Banner,
        Native,
    }

    /// <summary>Whether a rewarded ad is loaded.</summary>
    public virtual bool IsAdReady { get => m_IsAdReady; set => m_IsAdReady = value; }

    /// <summary>Logs a click on the last rewarded request, if that request named an event.</summary>
    public static void SendRewardADAnalyticsInfo()
    {
        if (event_name != LOG_EVENT_NAME.NONE && event_param_name != LOG_EVENT_PARAM_NAME.NONE)
        {
            AnalyticsManager.Instance.logEvent(event_name, event_param_name, RewardADLocation + "_click");
            RewardADLocation = "";
        }
    }

    public virtual bool isADTypeReady(ADType type)
    {
        Log.Info(GetType().Name);
        return m_IsAdTypeReady;
    }

    /// <summary>Starts the network.</summary>
    public virtual void Init()
    {
    }

    /// <summary>
    /// Shows a rewarded ad. An override calls this first, and later exactly one of <see cref="AdManager.GameReward"/> and
    /// <see cref="AdManager.CancelAD"/>.
    /// </summary>
    public virtual void Ad_Show(LOG_EVENT_NAME eventName, LOG_EVENT_PARAM_NAME eventParamName, string location)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[ADBASE] Ad_Show {GetType().Name}, In {Clock.Time}"));
        AdManager.Instance.IsAdPlaying = true;
        (event_name, event_param_name, RewardADLocation) = (eventName, eventParamName, location);
    }

    public virtual void Ad_IntertitialShow()
    {
    }

    protected override void OnCreate() => Log.Info(GetType().Name);
}

/// <summary>Marks the slot of a native ad in a popup.</summary>
public sealed class NativeAD : Component;

/// <summary>Opens the store page that a house ad links to.</summary>
public static class NativeADBanner
{
    /// <summary>The first types are the publisher's other products; any later one is the publisher's own page.</summary>
    public static void Show(int type) => Links.Open(type is >= 0 and < Links.OtherProductCount ? Links.OtherProduct(type) : Links.DeveloperPage);
}
