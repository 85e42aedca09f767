namespace Brindlecove.Tests.Core;

/// <summary>The engine booted with an empty scene and the shipped resources, over which a test can lay files of its own.</summary>
public abstract class BareGame : IDisposable
{
    private readonly MemoryPreferences preferences = new();
    private readonly DirectoryInfo overlay = Directory.CreateTempSubdirectory();

    protected BareGame() => Boot();

    protected List<string> LogLines { get; } = [];

    public void Dispose()
    {
        overlay.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void Step(double seconds = Clock.Step)
    {
        for (int i = 0; i < Math.Round(seconds * Clock.StepsPerSecond); i++)
        {
            App.Step();
        }
    }

    /// <summary>Starts over, keeping only what was flushed to the preferences.</summary>
    protected void Boot(bool strict = true) => App.Boot(new Host
    {
        Resources = new ResourceLibrary(overlay.FullName, ResourceLibrary.BuiltInFolder),
        Settings = Settings.Load(Path.Combine(ResourceLibrary.BuiltInFolder, Settings.FileName)),
        Preferences = preferences,
        Now = () => DateTimeOffset.UnixEpoch,
        LogLine = LogLines.Add,
        Strict = strict,
    });

    protected Dictionary<string, string> StoredEntries()
    {
        Prefs.Save();
        return preferences.Load();
    }

    /// <summary>The path at which to write a file that lies over the shipped resources.</summary>
    protected string Overlay(string path)
    {
        string file = Path.Combine(overlay.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
