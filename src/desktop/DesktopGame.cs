using System.Diagnostics;
using Brindlecove.Local;
using SDL;

namespace Brindlecove.Desktop;

/// <summary>The game in its window: puts the host together, and paces the steps against the wall clock.</summary>
internal sealed class DesktopGame : IDisposable
{
    public const string FirstFrameLine = "The first frame is on the screen.";

    private const int MostStepsAtOnce = 5;

    private static readonly long TicksPerStep = Stopwatch.Frequency / Clock.StepsPerSecond;

    private readonly DataFolder data;
    private readonly Speakers speakers;
    private bool workingAhead;

    /// <exception cref="StartException">Something the player must put right first.</exception>
    public DesktopGame(DesktopOptions options)
    {
        var resources = OpenResources(options.ResourceFolder);
        data = new DataFolder(options.DataFolder);
        var settings = LoadSettings(resources, data);
        Window = new GameWindow(options.Size, options.Launch.EditorStage is null ? ScreenSize.Portrait : EditorManager.Screen);
        speakers = new Speakers();
        var host = new Host
        {
            Resources = resources,
            DataFolder = data.Location,

            // Trying out a stage neither changes the player's progress nor is eased by earlier defeats.
            Preferences = options.Launch.EditorStage is null ? new PreferenceFile(data.File(DataFolder.PreferencesName)) : new MemoryPreferences(),
            Settings = settings,
            Seed = options.Seed ?? Random.Shared.NextInt64(),
            Screen = Window.Screen,
            Now = static () => DateTimeOffset.Now,
            LogLine = data.WriteLog,
            AlertLine = data.WriteAlert,
            Mixer = speakers.Mixer,
            Lull = Lull,
            MakeAhead = comingIn => Window.Renderer.MakeAhead(comingIn),
        };
        Launch.Start(host, options.Launch, static () => new LocalServices(Machine.Real(new SystemDesktop())).Outside);
        Log.Info($"Seed {host.Seed}; drawing {(Window.UsesOpenGl ? "through OpenGL" : "on the processor")}; " +
            (speakers.Mixer is null ? "no audio device." : "with sound."));
    }

    public GameWindow Window { get; }

    /// <summary>Between two stages: the garbage is collected, and what that and the art left unused goes back to the system.</summary>
    /// <remarks>
    /// An ordinary collection keeps the heap's free room committed for the young generation, which is sized to the processor's cache,
    /// and those pages stay resident. Collected aggressively, that room goes back too, at the cost of a longer collection in the frame
    /// that sets a stage up.
    /// </remarks>
    public static void Lull()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        FreedMemory.Return();
    }

    /// <summary>Plays until the game or the player quits.</summary>
    public void Run()
    {
        ShowFirstFrame();
        long due = Stopwatch.GetTimestamp();
        while (!App.QuitRequested)
        {
            Window.PumpEvents();
            if (Window.IsMinimised)
            {
                Idle();
                due = Stopwatch.GetTimestamp();
            }

            // What cannot be caught up in a few steps is let go, so that the game never races after a stall.
            long now = Stopwatch.GetTimestamp();
            due = Math.Max(due, now - (MostStepsAtOnce - 1) * TicksPerStep);
            do
            {
                App.Step();
                due += TicksPerStep;
            }
            while (due <= now);

            Window.Draw();
            data.RetryLog();
            if (workingAhead && !Window.Renderer.IsWorkingAhead)
            {
                workingAhead = false;
                FreedMemory.Return();
            }

            var early = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            SDL3.SDL_DelayNS((ulong)Math.Max(early.TotalNanoseconds, 0));
        }

        App.Shutdown();
    }

    public void Dispose()
    {
        speakers.Dispose();
        Window.Dispose();
        SDL3.SDL_Quit();
        data.Dispose();
    }

    private static ResourceLibrary OpenResources(string? overlay)
    {
        string[] folders = overlay is null ? [ResourceLibrary.BuiltInFolder] : [overlay, ResourceLibrary.BuiltInFolder];
        return Array.Find(folders, folder => !Directory.Exists(folder)) is { } missing
            ? throw new StartException($"there is no resource folder {missing}.")
            : new ResourceLibrary(folders);
    }

    private static Dictionary<string, string> LoadSettings(ResourceLibrary resources, DataFolder data)
    {
        try
        {
            var settings = Settings.Load(resources.Find(Settings.FileName) ?? Settings.FileName, data.File(Settings.FileName));
            SecurityPlayerPrefs.CheckSettings(settings);
            return settings;
        }
        catch (InvalidDataException exception)
        {
            throw new StartException(exception.Message);
        }
    }

    /// <summary>Gets a picture onto the screen, and only then starts on everything that can be made ready meanwhile.</summary>
    private void ShowFirstFrame()
    {
        App.Step();
        Window.Draw();
        Log.Info(FirstFrameLine);
        if (Launch.Options.EditorStage is null)
        {
            Window.Renderer.WorkAhead(Launch.ArtInOrderOfNeed);
            workingAhead = true;
        }

        if (Resources.Art("app_icon") is { } icon)
        {
            Window.SetIcon(icon);
        }

        // Decoded ahead, a sound is on time the first time too.
        if (speakers.Mixer is not null)
        {
            foreach (var clip in App.Host.Resources.Clips.Values.Where(clip => !clip.IsStreamed))
            {
                _ = clip.Decoded;
            }
        }
    }

    private void Idle()
    {
        speakers.SetPlaying(false);
        App.SetPaused(true);
        while (Window.IsMinimised && !App.QuitRequested)
        {
            GameWindow.WaitForEvent();
            Window.PumpEvents();
        }

        if (!App.QuitRequested)
        {
            App.SetPaused(false);
            speakers.SetPlaying(true);
        }
    }
}
