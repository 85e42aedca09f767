namespace Brindlecove.Engine;

/// <summary>Everything a game takes from the program that runs it: files, time, chance, the screen and the speakers.</summary>
public sealed class Host
{
    public required ResourceLibrary Resources { get; init; }

    /// <summary>The folder for the files the game writes.</summary>
    public string DataFolder { get; init; } = "";

    public IPreferenceStorage Preferences { get; init; } = new MemoryPreferences();

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public long Seed { get; init; }

    /// <summary>The screen's size in pixels at the start. Resizing the window never changes it.</summary>
    public ScreenSize Screen { get; init; } = ScreenSize.Portrait;

    /// <summary>The device's clock, with its offset from UTC.</summary>
    public required Func<DateTimeOffset> Now { get; init; }

    /// <summary>Takes the lines of the debug log.</summary>
    public Action<string>? LogLine { get; init; }

    /// <summary>Takes the errors that must be seen even when the log cannot be written; without it they are lines of the log.</summary>
    public Action<string>? AlertLine { get; init; }

    /// <summary>Where sound goes; without one the game plays in silence.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Called when a short stall would go unnoticed; see <see cref="App.Lull"/>.</summary>
    public Action? Lull { get; init; }

    /// <summary>Called when a screen has been built and is about to come in; see <see cref="App.MakeAhead"/>.</summary>
    public Action<IReadOnlyCollection<Node>>? MakeAhead { get; init; }

    /// <summary>Whether a fault ends the step with an exception, as under tests, or is only logged.</summary>
    public bool Strict { get; init; }

    /// <summary>Nothing will ever be drawn, so what only a picture could show is left out: particles, and endless tweens of a value.</summary>
    public bool Unseen { get; init; }
}
