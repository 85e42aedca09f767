using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class KillTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlecove-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The copies that a kill leaves at each moment of a save, and one cut short by a full disk. A value that is not text, or a file cut
    /// short, is no whole copy; null is no file.
    /// </summary>
    [Theory]
    [InlineData(null, "{\"a\": \"b\"}", "{\"a\": \"a\"}", "prefs.json", "b", null, false)]
    [InlineData("{\"a\": \"c\"}", "{\"a\": \"b\"}", "{\"a\": \"a\"}", "prefs.json.tmp", "c", "b", false)]
    [InlineData("{\"a\": \"c", "{\"a\": \"b\"}", "{\"a\": \"a\"}", "prefs.json", "b", null, false)]
    [InlineData("{\"a\": 3}", "{\"a\": \"b\"}", null, "prefs.json", "b", null, false)]
    [InlineData("{\"a\": \"c\"}", null, "{\"a\": \"b\"}", "prefs.json.tmp", "c", null, true)]
    [InlineData("", null, "{\"a\": \"b\"}", "prefs.json.previous", "b", null, false)]
    public void TheNewestWholeCopyIsFoundByReadingEachFile(
        string? temporary, string? inPlace, string? previous, string newestFile, string newest, string? older, bool betweenRenames)
    {
        foreach (var (name, text) in new[] { ("prefs.json.tmp", temporary), ("prefs.json", inPlace), ("prefs.json.previous", previous) })
        {
            if (text is not null)
            {
                File.WriteAllText(Path.Combine(folder, name), text);
            }
        }

        var left = new SaveOnDisk(folder);

        Assert.Equal((newestFile, newest, older, betweenRenames), (left.NewestFile, left.Newest?["a"], left.Older?["a"], left.IsBetweenRenames));
    }
}
