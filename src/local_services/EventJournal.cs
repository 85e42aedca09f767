/*
 * Gives the reporting services one shared path to disk. The methods that are told something pass a
 * service name, an event name and any parameters to Write, which builds one JSON object and
 * appends it to the journal file, or drops it while the Reports switch is on Fail or Hang. The
 * token and the privacy page address are answers instead, sent through context.Answer with word of
 * whether the service works.
 */
using System.Buffers;
using System.Text.Json;

namespace Brindlecove.Local;

/// <summary>
/// Stands in for every service that is only told things: each report becomes a line of JSON in the data folder, and nothing leaves
/// the machine. Keys are never written.
/// </summary>
internal sealed class EventJournal(ServiceContext context, LocalDevice device)
    : IAnalytics, IAttribution, IPushMessaging, ICrashReporting, ITrackingPlugin, IHeaderBidding
{
    public const string FileName = "events.jsonl";
    /// <summary>
    /// In bytes, 524,288. A line that would pass it makes the file store set the file aside under
    /// its name with .previous added and begin a new one.
    /// </summary>
    public const int LargestFile = 512 << 10;

    private Action<string>? tokenReceived;

    /// <summary>The token is handed to each new listener.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            // The field is read when the answer comes, so a listener removed by then is not
            // called. The answer goes to every listener held at that time: if a second subscribes
            // after the first was answered, the first hears the token again.
            context.Answer(Service.Reports, works => (works ? tokenReceived : null)?.Invoke("local-" + device.Id));
        }
        remove => tokenReceived -= value;
    }

    /// <summary>Nobody can send a message to this machine.</summary>
    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public string AgentVersion => "local";

    public string ReleaseVersion => device.Version.Name;

    public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) => Write("analytics", name, parameters);

    public void FetchDataPrivacyUrl(Action<string> onUrl, Action<string> onFailure) => context.Answer(Service.Reports, works =>
    {
        if (works && Settings.Get("dataPrivacyUrl") is { Length: > 0 } url)
        {
            onUrl(url);
        }
        else
        {
            onFailure("There is no data privacy page.");
        }
    });

    public void TrackEvent(string token) => Write("attribution", token);

    public void TrackRevenue(string token, double revenue, string currency, string transactionId) =>
        Write("attribution", token, new(nameof(revenue), revenue), new(nameof(currency), currency), new(nameof(transactionId), transactionId));

    public void SetPushToken(string pushToken) => Write("push", "token", new EventParameter(nameof(pushToken), pushToken));

    public void Start(string apiKey, bool crashReporting, bool verboseLogging) => Write("crash_reporting", "start");

    public void Call(string method, params ReadOnlySpan<EventParameter> arguments) => Write("tracking", method, arguments);

    public void SetAppInfo(AppInfo appInfo) => Write("header_bidding", "app_info", new EventParameter("storeUrl", appInfo.StoreUrl));

    private static void WriteParameter(Utf8JsonWriter json, EventParameter parameter)
    {
        switch (parameter.Value)
        {
            case long whole:
                json.WriteNumber(parameter.Name, whole);
                break;
            // Utf8JsonWriter throws on NaN and infinity, so those fall through to the default case
            // and are written as text.
            case double number when double.IsFinite(number):
                json.WriteNumber(parameter.Name, number);
                break;
            default:
                json.WriteString(parameter.Name, parameter.Value.ToString());
                break;
        }
    }

    private void Write(string service, string name, params ReadOnlySpan<EventParameter> parameters)
    {
        if (context.Machine.Faults.IsDown(Service.Reports))
        {
            return;
        }

        var line = new ArrayBufferWriter<byte>();
        // The block must end before the line is used, since disposing the writer flushes what it
        // still holds into the buffer.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow);
            json.WriteString("service", service);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                WriteParameter(json, parameter);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        // The newline is joined to the object so that both go in one append and count towards the
        // limit.
        context.Machine.Files.Append(FileName, [.. line.WrittenSpan, (byte)'\n'], LargestFile);
    }
}
