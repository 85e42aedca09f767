using System.Net;
using System.Net.NetworkInformation;

namespace Brindlecove.Local;

/// <summary>The desktop around the game's window.</summary>
public interface IDesktop
{
    /// <summary>The user's ISO 639-1 language and ISO 3166-1 alpha-2 country; either may be empty.</summary>
    (string Language, string Country) Locale { get; }

    /// <summary>Opens an address or a file with the program that the user has chosen for it.</summary>
    void Open(string url);
}

/// <summary>All that the local services take from the computer they run on.</summary>
public sealed class Machine
{
    public required IDesktop Desktop { get; init; }

    public IFileStore Files { get; init; } = new MemoryFiles();

    public Func<bool> HasNetwork { get; init; } = static () => true;

    public ITimeServer TimeServer { get; init; } = new DeviceClock();

    public HttpMessageHandler BackEnd { get; init; } = new Unreachable();

    public Faults Faults { get; init; } = new();

    /// <summary>The real computer, with its disk and network. Left to their defaults, the members touch neither.</summary>
    public static Machine Real(IDesktop desktop)
    {
        string timeHost = Settings.Get("sntpHost");
        bool onLoopback = timeHost == "localhost" || (IPAddress.TryParse(timeHost, out var address) && IPAddress.IsLoopback(address));
        return new Machine
        {
            Desktop = desktop,
            Files = new DiskFiles(App.Host.DataFolder, KindOf),
            HasNetwork = () => onLoopback || NetworkInterface.GetIsNetworkAvailable(),
            TimeServer = new SntpClient(timeHost, Settings.GetInt("sntpPort"), SntpClient.DefaultLimit),
            BackEnd = new SocketsHttpHandler(),
        };
    }

    /// <summary>
    /// What each file of the services is when it cannot be written. The profile is progress, written again until it is. The purchases
    /// not yet granted are progress written once: a purchase that could not be journalled has failed. The device id is written again
    /// until it is, and the events with the next of them. The copies of the damaged profile or journal set aside, and the options'
    /// saved-game copies, are written once and hold no progress. The services write no other file.
    /// </summary>
    public static FileKind KindOf(string name) => name switch
    {
        LocalGameServices.ProfileFile => FileKind.ProgressRetried,
        LocalStore.JournalFile => FileKind.ProgressWrittenOnce,
        LocalDevice.IdFile or EventJournal.FileName => FileKind.OtherRetried,
        LocalGameServices.ProfileFile + RecordFiles.SetAside or LocalStore.JournalFile + RecordFiles.SetAside => FileKind.OtherWrittenOnce,
        _ when LocalGameServices.IsSavedGame(name) => FileKind.OtherWrittenOnce,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "The services write no file of that name."),
    };

    private sealed class DeviceClock : ITimeServer
    {
        public DateTime? Query() => Clock.UtcNow;
    }

    private sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException("This machine has no way to the back-end server.");
    }
}

/// <summary>A desktop that only notes what it is asked to open.</summary>
public sealed class PretendDesktop(string language = "en", string country = "US") : IDesktop
{
    public (string Language, string Country) Locale { get; set; } = (language, country);

    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
