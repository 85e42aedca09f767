namespace Brindlecove.Engine;

/// <summary>The running game as a whole. A process holds one at a time; booting forgets the last one without running its hooks.</summary>
public static class App
{
    private static readonly List<Action> Resets = [];
    private static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("No game has been booted.");

    public static bool IsBooted => host is not null;

    /// <summary>Set by <see cref="Quit"/>; the host then calls <see cref="Shutdown"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>Something in the game's own window has taken its place; see <see cref="SetCovered"/>.</summary>
    public static bool IsCovered { get; private set; }

    internal static MainLoop Loop { get; private set; } = new();

    /// <summary>Registers, from a static constructor, how a class puts its statics back. It runs at every later boot.</summary>
    public static void OnBoot(Action reset) => Resets.Add(reset);

    /// <summary>Starts afresh with an empty scene.</summary>
    public static void Boot(Host newHost)
    {
        host = newHost;
        QuitRequested = false;
        IsPaused = IsCovered = false;
        Loop = new MainLoop();
        Log.Reset();
        Display.Reshape(newHost.Screen);
        Clock.Reset();
        Chance.Reseed(newHost.Seed);
        Scenes.Reset();
        Input.Reset();
        Prefs.Load();

        // By index: a reset may run another class's static constructor, which registers one more.
        for (int i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }

    /// <summary>Advances the game by one frame of <see cref="Clock.Step"/> seconds. It never draws.</summary>
    public static void Step()
    {
        Loop.Step();
        Log.ThrowIfStrict();
    }

    /// <summary>Tells the game that it has left or regained the foreground.</summary>
    public static void SetPaused(bool paused) => SetAway(paused, IsCovered);

    /// <summary>Pauses the game behind something that needs the steps to go on, such as an ad: game time stands still, real time runs.</summary>
    public static void SetCovered(bool covered) => SetAway(IsPaused, covered);

    /// <summary>Tells the host that the whole screen is about to change: the time to collect garbage, so that play never has to.</summary>
    public static void Lull() => Host.Lull?.Invoke();

    /// <summary>
    /// Tells the host that a new screen has been built, in a step that already stalls: the time to make the pictures of all its text,
    /// also of what fades or grows in later and of the switched-off branches <paramref name="comingIn"/>, so that the frames that
    /// bring it in do not have to.
    /// </summary>
    public static void MakeAhead(params Node[] comingIn) => Host.MakeAhead?.Invoke(comingIn);

    public static void Quit() => QuitRequested = true;

    /// <summary>The last call of a run: tells the listeners and writes the preferences, or says that they could not be written.</summary>
    public static void Shutdown()
    {
        Loop.Listeners.Call(static listener => listener.OnQuit());
        Prefs.Save();
        if (WriteTrouble.Progress is { } trouble && WriteTrouble.ProgressWaits)
        {
            Log.Alert($"The game quits with progress that could not be saved in {trouble.Folder}.");
        }
    }

    /// <summary>Runs a callback of the game. An exception is a fault, but never takes the rest of the step with it.</summary>
    internal static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    internal static void Guard(Action? callback)
    {
        if (callback is not null)
        {
            Guard(static call => call(), callback);
        }
    }

    // The listeners hear one pause and one resume, however the two reasons overlap.
    private static void SetAway(bool paused, bool covered)
    {
        bool wasAway = IsPaused || IsCovered, away = paused || covered;
        (IsPaused, IsCovered) = (paused, covered);
        if (away != wasAway)
        {
            Input.CancelPress();
            Loop.Listeners.Call(listener => listener.OnPause(away));
            Prefs.Save();
        }
    }
}
