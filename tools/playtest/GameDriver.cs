namespace Brindlecove.Playtest;

/// <summary>The game did not get where it was expected to in the time allowed.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>
/// A device without a window that runs the real game: set it up, <see cref="Boot"/>, then act and step. Its storage and its clock
/// outlast a boot, so booting again is a relaunch. Any fault in the game is thrown by the step it happened in.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private static readonly ResourceLibrary BuiltIn = new(ResourceLibrary.BuiltInFolder);
    private static readonly Dictionary<string, string> ShippedSettings = Engine.Settings.Load(BuiltIn.Find(Engine.Settings.FileName)!);

    private readonly string scratchFolder = Path.Combine(Path.GetTempPath(), $"brindlecove-{Guid.NewGuid():N}");
    private long steps;
    private DateTimeOffset clockStart = new(2027, 3, 10, 14, 0, 0, TimeSpan.Zero);
    private Renderer? renderer;

    public long Seed { get; set; } = 1;

    public ScreenSize Screen { get; init; } = ScreenSize.Portrait;

    /// <summary>No picture will be taken; see <see cref="Host.Unseen"/>.</summary>
    public bool Unseen { get; init; }

    public ResourceLibrary Resources { get; init; } = BuiltIn;

    public LaunchOptions Options { get; set; } = new() { FirstScene = SceneName.Main };

    public IPreferenceStorage Preferences { get; init; } = new MemoryPreferences();

    public Dictionary<string, string> Settings { get; } = new(ShippedSettings);

    /// <summary>Unless set, a temporary folder that is removed with the driver. Whoever writes there first creates it.</summary>
    public string DataFolder
    {
        get => field ?? scratchFolder;
        init;
    }

    /// <summary>The device's clock. It runs with the steps; setting it makes it jump.</summary>
    public DateTimeOffset Now
    {
        get => clockStart + Elapsed;
        set => clockStart = value - Elapsed;
    }

    /// <summary>The debug log since the last boot.</summary>
    public List<string> Log { get; } = [];

    /// <summary>One step of the game; the benchmark draws it as well.</summary>
    public Action StepOnce { get; set; } = App.Step;

    public Action? Lull { get; init; }

    /// <summary>Takes the game's requests to make pictures ahead; the benchmark's window and a test's renderer take them.</summary>
    public Action<IReadOnlyCollection<Node>>? MakeAhead { get; set; }

    private TimeSpan Elapsed => TimeSpan.FromTicks(steps * TimeSpan.TicksPerSecond / Clock.StepsPerSecond);

    /// <summary>The built-in resources with a folder laid over them.</summary>
    public static ResourceLibrary ResourcesWith(string? folder) => folder is null ? BuiltIn : new(folder, ResourceLibrary.BuiltInFolder);

    /// <summary>The preferences of a data folder, as the real program keeps them.</summary>
    public static PreferenceFile PreferencesIn(string folder) =>
        new(Path.Combine(Directory.CreateDirectory(folder).FullName, Brindlecove.Desktop.DataFolder.PreferencesName));

    /// <summary>Launches the game; the first step loads its first scene.</summary>
    public GameDriver Boot()
    {
        Launch.Start(NewHost(), Options, ConnectServices);
        return this;
    }

    /// <summary>Boots the engine alone, with an empty scene, for a test of a few components or to prepare the save.</summary>
    public GameDriver BootEmpty()
    {
        App.Boot(NewHost());
        OutsideServices.Current = ConnectServices();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            steps++;
            StepOnce();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>Steps, and counts what this thread allocates meanwhile.</summary>
    public long BytesAllocatedIn(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Steps until a condition holds.</summary>
    /// <exception cref="StuckException">It did not within the game time given.</exception>
    public void StepUntil(
        Func<bool> condition, float seconds = 120, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = (int)(seconds * Clock.StepsPerSecond); !condition(); left--)
        {
            if (left <= 0)
            {
                throw new StuckException($"Waited {seconds} s in vain for {what}");
            }

            Step();
        }
    }

    public void SavePicture(string file) => File.WriteAllBytes(file, (renderer ??= new Renderer()).DrawToPng());

    public void Dispose()
    {
        renderer?.Dispose();
        if (Directory.Exists(scratchFolder))
        {
            Directory.Delete(scratchFolder, recursive: true);
        }
    }

    private Host NewHost()
    {
        Log.Clear();
        return new Host
        {
            Resources = Resources,
            DataFolder = DataFolder,
            Preferences = Preferences,
            Settings = Settings,
            Seed = Seed,
            Screen = Screen,
            Now = () => Now,
            LogLine = Log.Add,
            Lull = Lull,
            MakeAhead = comingIn => MakeAhead?.Invoke(comingIn),
            Strict = true,
            Unseen = Unseen,
        };
    }
}
