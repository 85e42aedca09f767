using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class KillTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlecove-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A running game's folder after a kill between the renames, and after one that also cut a write short.</summary>
    [Theory]
    [InlineData("{\"a\": \"new\"}", "new", true)]
    [InlineData("{\"a\": \"ne", "old", false)]
    public void TheSaveIsReadAsTheGameLoadsItAndNoFileIsTouched(string temporary, string loaded, bool betweenRenames)
    {
        using var game = new GameDriver().BootEmpty();
        string prefs = Path.Combine(folder, Desktop.DataFolder.PreferencesName);
        File.WriteAllText(prefs + ".tmp", temporary);
        File.WriteAllText(prefs + ".previous", "{\"a\": \"old\"}");
        var onDisk = new SaveOnDisk(folder);

        Assert.Equal(betweenRenames, onDisk.IsBetweenRenames);
        Assert.Equal(loaded, onDisk.Read()["a"]);
        Assert.Equal(["prefs.json.previous", "prefs.json.tmp"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
