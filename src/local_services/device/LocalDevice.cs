using System.Text;

namespace Brindlecove.Local;

/// <summary>The computer as the game's native plugin, its way to other apps, and its way to the time server.</summary>
internal sealed class LocalDevice(ServiceContext context) : INativePlugin, IDevice, ITimeServer
{
    /// <summary>How long the device counts as offline after the time server failed, so that a blocked port costs one wait.</summary>
    public const int OfflineSeconds = 5 * 60;

    public const string IdFile = "device-id.txt";

    private readonly Machine machine = context.Machine;
    private float offlineUntil;

    public (int Code, string Name) Version { get; } =
        typeof(LocalDevice).Assembly.GetName().Version is { } v ? ((v.Major * 10000) + (v.Minor * 100) + v.Build, v.ToString(3)) : (0, "");

    /// <summary>Random, and made once for each data folder.</summary>
    public string Id => field ??= ReadId() ?? MakeId();

    /// <summary>The ISO 3166-1 alpha-2 code.</summary>
    public string Country => machine.Desktop.Locale.Country.ToUpperInvariant();

    public bool IsOnline() => Working(Clock.RealTime >= offlineUntil && machine.HasNetwork());

    public string GetLanguage() => Working(machine.Desktop.Locale.Language switch
    {
        "es" => "sp",
        "zh" => Country is "TW" or "HK" or "MO" ? "zh_TW" : "zh_CN",
        var language => language,
    });

    public string GetCountry() => Working(Countries.Alpha3(Country));

    public string GetDeviceUuid() => Working(Id);

    public void Quit()
    {
        machine.Faults.ThrowIfDown(Service.NativePlugin);
        App.Quit();
    }

    public string CallHost(string method, byte[]? data = null)
    {
        Log.Info($"A desktop has no \"{method}\".");
        return "";
    }

    public void OpenUrl(string url) => machine.Desktop.Open(url);

    /// <summary>A desktop has no share sheet: a picture opens in the viewer, from where it can be sent on.</summary>
    public void Share(ShareRequest request)
    {
        Log.Info($"Shared: {request.Title} {request.Text}");
        if (request.FilePath is { } path)
        {
            machine.Desktop.Open(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        }
    }

    public DateTime? Query()
    {
        try
        {
            machine.Faults.ThrowIfDown(Service.TimeServer);
            return machine.TimeServer.Query();
        }
        catch (IOException)
        {
            offlineUntil = Clock.RealTime + OfflineSeconds;
            throw;
        }
    }

    private T Working<T>(T answer)
    {
        machine.Faults.ThrowIfDown(Service.NativePlugin);
        return answer;
    }

    private string? ReadId() => Guid.TryParse(Encoding.UTF8.GetString(machine.Files.Read(IdFile) ?? []), out var id) ? id.ToString() : null;

    private string MakeId()
    {
        string id = Guid.Parse(context.NewId()).ToString();
        if (!Write())
        {
            context.KeepTrying(Write);
        }

        return id;

        bool Write() => machine.Files.Write(IdFile, Encoding.UTF8.GetBytes(id));
    }
}
