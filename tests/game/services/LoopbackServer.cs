using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brindlecove.Tests.Services;

/// <summary>An HTTPS server on loopback, with a certificate of its own for "localhost", that gives prepared answers in turn.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly X509Certificate2 Certificate = SelfSigned();

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> answers = [];

    public LoopbackServer()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public ConcurrentQueue<(string Head, string Body)> Requests { get; } = [];

    /// <summary>A client that makes the normal checks, with this server's certificate as its only root.</summary>
    public static SocketsHttpHandler TrustingClient() => new()
    {
        UseProxy = false,
        SslOptions =
        {
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { Certificate },
                RevocationMode = X509RevocationMode.NoCheck,
            },
        },
    };

    /// <param name="missingBytes">Promises that many bytes more than it sends, so that the client is left waiting.</param>
    public void Answer(string body, int status = 200, int missingBytes = 0) =>
        answers.Enqueue($"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {body.Length + missingBytes}\r\n\r\n{body}");

    public void Dispose() => listener.Dispose();

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(500));

        // Some systems serve only with a key that was loaded from a file.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pfx), null);
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                Converse(client);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    private void Converse(TcpClient client)
    {
        try
        {
            using var tls = new SslStream(client.GetStream());
            tls.AuthenticateAsServer(Certificate);
            using var reader = new StreamReader(tls, Encoding.Latin1);
            List<string> head = [];
            while (reader.ReadLine() is { Length: > 0 } line)
            {
                head.Add(line);
            }

            if (head.Find(line => line.StartsWith("Content-Length:")) is { } length && answers.TryDequeue(out string? answer))
            {
                char[] body = new char[int.Parse(length.Split(':')[1])];
                reader.ReadBlock(body);
                Requests.Enqueue((string.Join('\n', head), new string(body)));
                tls.Write(Encoding.Latin1.GetBytes(answer));
                reader.Read();
            }
        }
        catch (Exception refused) when (refused is IOException or AuthenticationException)
        {
            // The client has turned the certificate or the answer down, as some tests want it to.
        }
    }
}
