using System.Globalization;

namespace Brindlecove.Game;

/// <summary>The game's door to the analytics service. It also measures play periods and listens to push messaging.</summary>
public sealed class AnalyticsManager
{
    private static AnalyticsManager? instance;

    private DateTime start_session_time;
    private bool is_start_session_check;

    static AnalyticsManager() => App.OnBoot(() => instance = null);

    public static AnalyticsManager Instance => instance ??= new AnalyticsManager();

    private static IAnalytics Service => OutsideServices.Current.Analytics;

    public static string GetCategoryStage(int stage) => string.Create(CultureInfo.InvariantCulture, $"stage_{stage:D5}");

    /// <summary>Logs an event of the first family, which works the stage into its parameter. The value is a text or a number.</summary>
    public void logEvent<T>(LOG_EVENT_NAME eventName, LOG_EVENT_PARAM_NAME eventParamName, T param, int stageindex = -1)
    {
        string name = GameManager.Instance.isCheatModeOn ? $"{eventName}_test" : eventName.ToString();
        string parameter = eventParamName.ToString();
        string stage = stageindex < 0 ? "" : GetCategoryStage(stageindex);
        switch (param)
        {
            case int number:
                logEventWithParametersInt(name, IsPerStage(eventParamName) ? $"{stage}_{parameter}" : parameter, number);
                break;
            case string text when eventParamName == LOG_EVENT_PARAM_NAME.behavior:
                logEventWithParametersString(name, stage, text);
                break;
            case string text:
                logEventWithParametersString(name, parameter, text + stage);
                break;
            case float number:
                logEventWithParametersFloat(name, parameter, number);
                break;
            case double number:
                logEventWithParametersDouble(name, parameter, number);
                break;
        }
    }

    public void logEventZelq(Zelq_EVENT_NAME name, params ReadOnlySpan<EventParameter> parameters) =>
        Service.LogEvent(name.ToString(), parameters);

    /// <summary>Logs an event whose one parameter carries the value as text.</summary>
    public void logEventZelq<T>(Zelq_EVENT_NAME name, string paramName, T paramValue) =>
        logEventWithParametersString(name.ToString(), paramName, Convert.ToString(paramValue, CultureInfo.InvariantCulture) ?? "");

    /// <summary>Logs a step of a rewarded offer at an <see cref="AdPlacement"/>; the offers made in a stage give its number.</summary>
    public void LogRewarded(Zelq_EVENT_NAME step, string placement, int? level = null)
    {
        var where = new EventParameter("placement", placement);
        logEventZelq(step, level is { } stage ? [where, new EventParameter("level", stage)] : [where]);
    }

    public void logEventWithParametersString(string name, string paramName, string paramValue) =>
        Service.LogEvent(name, new EventParameter(paramName, paramValue));

    public void logEventWithParametersInt(string name, string paramName, int paramValue) =>
        Service.LogEvent(name, new EventParameter(paramName, paramValue));

    public void logEventWithParametersFloat(string name, string paramName, float paramValue) =>
        logEventWithParametersDouble(name, paramName, paramValue);

    public void logEventWithParametersDouble(string name, string paramName, double paramValue) =>
        Service.LogEvent(name, new EventParameter(paramName, paramValue));

    /// <summary>Opens a play period, if the device is online. Blocks while the network clock answers.</summary>
    public void startSessionTime()
    {
        if (Native_Brige.isOnline())
        {
            is_start_session_check = true;
            start_session_time = GameManager.GetNetworkTime();
        }
    }

    /// <summary>Logs the time since a play period was last opened, if the device is online.</summary>
    public void endSessionTime()
    {
        if (Native_Brige.isOnline() && is_start_session_check)
        {
            var player = GameManager.Instance.m_GameData.GamePlayFirst ? LOG_EVENT_PARAM_NAME.newuser : LOG_EVENT_PARAM_NAME.user;
            logEvent(LOG_EVENT_NAME.PLAY_TIME, player, (GameManager.GetNetworkTime() - start_session_time).TotalSeconds);
        }
    }

    /// <summary>Starts listening to push messaging; once only, however often the main scene starts.</summary>
    public void initCloudMessaging()
    {
        destroyEventHandler();
        OutsideServices.Current.PushMessaging.TokenReceived += OnTokenReceived;
        OutsideServices.Current.PushMessaging.MessageReceived += OnMessageReceived;
    }

    public void destroyEventHandler()
    {
        OutsideServices.Current.PushMessaging.TokenReceived -= OnTokenReceived;
        OutsideServices.Current.PushMessaging.MessageReceived -= OnMessageReceived;
    }

    private static bool IsPerStage(LOG_EVENT_PARAM_NAME parameter) =>
        parameter is LOG_EVENT_PARAM_NAME.move or LOG_EVENT_PARAM_NAME.score or LOG_EVENT_PARAM_NAME.star or LOG_EVENT_PARAM_NAME.useitem;

    private static void OnTokenReceived(string token) => OutsideServices.Current.Attribution.SetPushToken(token);

    private static void OnMessageReceived(string sender) => Log.Info("Received a new message from: " + sender);
}

/// <summary>Starts the second analytics service, for its crash reports.</summary>
public sealed class CrashAnalyticsManager : Component
{
    protected override void OnStart()
    {
        var service = OutsideServices.Current.CrashReporting;
        service.Start(ServiceSettings.CrashApiKey, crashReporting: true, verboseLogging: true);
        Log.Info("AgentVersion: " + service.AgentVersion);
        Log.Info("ReleaseVersion: " + service.ReleaseVersion);
    }
}

/// <summary>Marks push messaging's place in the scene; <see cref="AnalyticsManager"/> does the listening.</summary>
public sealed class Push_Manager : Component;
