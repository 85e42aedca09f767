namespace Brindlecove.Game;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters);

    /// <summary>Asks for the address of the page where the player can see and delete what was collected.</summary>
    void FetchDataPrivacyUrl(Action<string> onUrl, Action<string> onFailure);
}

/// <summary>A named value of an analytics event: a text, a whole number (as <see cref="long"/>) or a <see cref="double"/>.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, string value) => (Name, Value) = (name, value);

    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

/// <summary>The install attribution service, whose events are named by tokens.</summary>
public interface IAttribution
{
    void TrackEvent(string token);

    void TrackRevenue(string token, double revenue, string currency, string transactionId);

    void SetPushToken(string pushToken);
}

/// <summary>The push messaging service.</summary>
public interface IPushMessaging
{
    /// <summary>Carries this installation's registration token.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Carries the sender of a message.</summary>
    event Action<string>? MessageReceived;
}

/// <summary>The second analytics service, used for its crash reports.</summary>
public interface ICrashReporting
{
    string AgentVersion { get; }

    string ReleaseVersion { get; }

    void Start(string apiKey, bool crashReporting, bool verboseLogging);
}
