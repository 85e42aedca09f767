namespace Brindlecove.Engine;

/// <summary>Where the preferences last from one run to the next.</summary>
public interface IPreferenceStorage
{
    Dictionary<string, string> Load();

    /// <summary>Stores all the entries or, answering false, none.</summary>
    bool TrySave(IReadOnlyDictionary<string, string> entries);
}

/// <summary>Preferences that last as long as this object, for runs that must leave no files.</summary>
public sealed class MemoryPreferences : IPreferenceStorage
{
    private Dictionary<string, string> stored = [];

    public Dictionary<string, string> Load() => new(stored);

    public bool TrySave(IReadOnlyDictionary<string, string> entries)
    {
        stored = new Dictionary<string, string>(entries);
        return true;
    }
}

/// <summary>The plain preference store: text by name. A change is stored by the end of its step.</summary>
public static class Prefs
{
    private const int StepsBetweenRetries = 2 * Clock.StepsPerSecond;

    private static Dictionary<string, string> entries = [];
    private static bool changed;
    private static int retryAt;

    public static bool Has(string name) => entries.ContainsKey(name);

    public static string Get(string name, string fallback = "") => entries.GetValueOrDefault(name, fallback);

    public static void Set(string name, string value)
    {
        changed |= entries.GetValueOrDefault(name) != value;
        entries[name] = value;
    }

    public static void Delete(string name) => changed |= entries.Remove(name);

    public static void DeleteAll()
    {
        changed |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>Stores the changes now. False when the storage failed; it is then tried again until it works.</summary>
    public static bool Save()
    {
        changed = changed && !App.Host.Preferences.TrySave(entries);
        retryAt = changed ? Clock.Frame + StepsBetweenRetries : 0;
        return !changed;
    }

    internal static void Load()
    {
        entries = App.Host.Preferences.Load();
        changed = false;
        retryAt = 0;
    }

    internal static void Flush()
    {
        if (changed && Clock.Frame >= retryAt)
        {
            Save();
        }
    }
}
