using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Brindlecove.Game;

/// <summary>Takes the number of a request and the deciphered text of its answer.</summary>
public delegate void QuomTolvaRestDelegate(int id, string json);

/// <summary>The transport to the back-end server: enciphered JSON in an HTTPS form post. Each request blocks until it is over.</summary>
public sealed class QuomTolvaRest : Component
{
    public const int MaxAnswerBytes = 1 << 20;

    private const int ivSize = 32;
    private const string serviceName = "trivelmop";

    private static QuomTolvaRest? _instance;

    static QuomTolvaRest() => App.OnBoot(() => _instance = null);

    /// <summary>Raised inside <see cref="HttpsPost"/>. A handler refuses an answer with a format, JSON or overflow error.</summary>
    public event QuomTolvaRestDelegate? OnTolvaResponse;

    public static QuomTolvaRest Instance => _instance ??= Scenes.Find<QuomTolvaRest>() ?? CreateKept();

    private static string url => Settings.Get("backEndUrl");

    private static string tolvaKey => Settings.Get("tolvaKey");

    /// <summary>An empty form post to the server.</summary>
    /// <exception cref="HttpRequestException">The server's address is not set to an HTTPS address.</exception>
    public HttpRequestMessage getRequest()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            throw new HttpRequestException("The back-end server has no HTTPS address.");
        }

        return new HttpRequestMessage(HttpMethod.Post, address) { Content = Form("") };
    }

    /// <summary>Sends a request and hands its answer on. False when there was no answer, or none that could be used.</summary>
    public bool HttpsPost(int id, string function, string json)
    {
        // The server reads the values as they are: the Base64 is not percent-encoded.
        string data = QuomCrypt.AESEncrypt256(json, tolvaKey, ivSize);
        string form = $"serviceName={serviceName}&function={function}&data={data}&length={json.Length}";
        try
        {
            byte[] body = Exchange(form).GetAwaiter().GetResult();
            OnTolvaResponse?.Invoke(id, body.Length == 0
                ? "request error : response length <= 0"
                : QuomCrypt.AESDecrypt256(Encoding.UTF8.GetString(body), tolvaKey, ivSize));
            return true;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or FormatException or JsonException or OverflowException)
        {
            ReportFailure();
            return false;
        }
    }

    public bool post(int id, string function, string json) => HttpsPost(id, function, json);

    internal static void ReportFailure()
    {
        Loading.Instance?.SetShow(false);
        Log.Info("서버나 인터넷에 문제가 있습니다.");
    }

    private static ByteArrayContent Form(string body) =>
        new(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded") } };

    private static QuomTolvaRest CreateKept()
    {
        Scenes.Keep(NodeOf(out var client, new QuomTolvaRest()));
        return client;
    }

    // The whole answer is buffered before the send returns, so the time-out and the size limit cover its body too.
    private async Task<byte[]> Exchange(string form)
    {
        using var request = getRequest();
        request.Content = Form(form);
        using var client = new HttpClient(OutsideServices.Current.BackEnd, disposeHandler: false)
        {
            Timeout = ServiceSettings.BackEndTimeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
        using var response = await client.SendAsync(request).ConfigureAwait(false);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync().ConfigureAwait(false);
    }
}
