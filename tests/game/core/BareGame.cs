using Brindlecove.Playtest;

namespace Brindlecove.Tests.Core;

/// <summary>The engine booted with an empty scene and the shipped resources, over which a test can lay files of its own.</summary>
public abstract class BareGame : IDisposable
{
    private readonly DirectoryInfo overlay = Directory.CreateTempSubdirectory();

    protected BareGame() => Game = new GameDriver { Resources = GameDriver.ResourcesWith(overlay.FullName) }.BootEmpty();

    protected GameDriver Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        overlay.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected Dictionary<string, string> StoredEntries()
    {
        Prefs.Save();
        return Game.Preferences.Load();
    }

    /// <summary>The path at which to write a file that lies over the shipped resources.</summary>
    protected string Overlay(string path)
    {
        string file = Path.Combine(overlay.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
