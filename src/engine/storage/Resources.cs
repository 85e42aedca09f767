namespace Brindlecove.Engine;

/// <summary>The running game's resources.</summary>
public static class Resources
{
    /// <summary>The text of a resource such as "Table/Text", without its byte-order mark; null when there is none.</summary>
    public static string? ReadText(string path) => App.Host.Resources.Find(path + ".txt") is { } file ? File.ReadAllText(file) : null;

    /// <summary>The names of all sound clips.</summary>
    public static IEnumerable<string> ClipNames => App.Host.Resources.Clips.Keys;

    /// <summary>A sound clip; null when there is none. The caller decides whether that is worth <see cref="Log.Missing"/>.</summary>
    public static AudioClip? Clip(string name) => App.Host.Resources.Clips.GetValueOrDefault(name);

    public static bool HasArt(string name) => App.Host.Resources.Art.ContainsKey(name);

    /// <summary>A piece of art; null for the empty name, and for a missing one, which is reported.</summary>
    public static Art? Art(string name)
    {
        if (!App.Host.Resources.Art.TryGetValue(name, out var art) && name.Length > 0)
        {
            Log.Missing("sprite", name);
        }

        return art;
    }
}

/// <summary>Resource folders laid over one another; the first that has a file wins. It outlives a boot, with all it has read.</summary>
public sealed class ResourceLibrary(params IReadOnlyList<string> folders)
{
    /// <summary>The resources that came with the program: beside it when published, else in the source tree it was built in.</summary>
    public static string BuiltInFolder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "resources", "Art")))
            {
                folder = folder.Parent;
            }

            return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "resources");
        }
    }

    public IReadOnlyDictionary<string, Art> Art => field ??= Index("Art", "*.svg", (name, file) => new Art(name, file));

    public IReadOnlyDictionary<string, AudioClip> Clips => field ??= Index("Sound", "*.ogg", (name, file) => new AudioClip(name, file));

    internal FontSet Fonts => field ??= new FontSet(this);

    /// <summary>The file at a path below the resource folders; null when none has it.</summary>
    public string? Find(string path) => folders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists);

    private Dictionary<string, T> Index<T>(string subfolder, string pattern, Func<string, string, T> make)
    {
        var index = new Dictionary<string, T>();
        foreach (string folder in folders.Select(folder => Path.Combine(folder, subfolder)).Where(Directory.Exists))
        {
            foreach (string file in Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileNameWithoutExtension(file);
                index.TryAdd(name, make(name, file));
            }
        }

        return index;
    }
}
