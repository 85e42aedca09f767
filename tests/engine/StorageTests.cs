using Brindlecove.Playtest;

namespace Brindlecove.Tests.EngineTests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlecove-").FullName;

    private string PrefsFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void WhicheverOperationFailsTheFileIsWhollyOldAndTheWriteIsTriedAgain(int failingOperation)
    {
        var disk = new FailingDisk();
        using var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile, disk) }.BootEmpty();
        Store("old");
        game.Step();
        Assert.Equal(["old", "old"], Stored());

        disk.Fails = operation => operation >= failingOperation;
        Store("new");
        game.StepSeconds(5);
        Assert.Equal(["old", "old"], Stored());

        // Only the failure is reported: where a failed rename is tried again on a disk that stays full, the load also sets aside the
        // temporary file that the retry cut short.
        Assert.Single(game.Log, line => line.Contains("cannot be written"));

        disk.Fails = _ => false;
        game.StepSeconds(3);
        Assert.Equal(["new", "new"], Stored());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": \"ne")]
    [InlineData("[]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": null}")]
    public void AnUnreadableFileIsSetAsideAndThePreviousCopyUsed(string damaged)
    {
        using var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile) }.BootEmpty();
        foreach (string version in new[] { "old", "new" })
        {
            Store(version);
            game.Step();
        }

        File.WriteAllText(PrefsFile, damaged);
        Assert.Equal(["old", "old"], Stored());
        Assert.Equal(damaged, File.ReadAllText(PrefsFile + ".unreadable"));
    }

    /// <summary>
    /// The three files as a save leaves them: the newest is written whole to the temporary file, the current one moved to the previous and
    /// the temporary one moved into place, and a kill can come between any two of these. "cut" is the newest cut short by a kill or a full
    /// disk; "damaged" parses but holds a number.
    /// </summary>
    [Theory]
    [InlineData("v2", null, "v1", "v2", "")]
    [InlineData("v2", "v3", "v1", "v2", "")]
    [InlineData("v2", "cut", "v1", "v2", "")]
    [InlineData(null, "v3", "v1", "v3", "")]
    [InlineData(null, "v3", null, "v3", "")]
    [InlineData(null, "cut", "v1", "v1", "prefs.json.tmp")]
    [InlineData(null, "damaged", "v1", "v1", "prefs.json.tmp")]
    [InlineData(null, "cut", null, null, "prefs.json.tmp")]
    [InlineData("damaged", "v3", "v1", "v3", "prefs.json")]
    [InlineData("damaged", "cut", "v1", "v1", "prefs.json prefs.json.tmp")]
    [InlineData(null, null, "v1", "v1", "")]
    [InlineData("damaged", null, "damaged", null, "prefs.json prefs.json.previous")]
    [InlineData(null, null, null, null, "")]
    public void LoadingTakesTheNewestWholeCopyAndKeepsItThroughTheNextWrite(
        string? current, string? temporary, string? previous, string? loaded, string setAside)
    {
        using var game = new GameDriver().BootEmpty();
        string Text(string version) => version switch
        {
            "cut" => Text("v3")[..12],
            "damaged" => "{\"a\": 5}",
            _ => $"{{\"a\": \"{version}\", \"b\": \"{version}\"}}",
        };
        foreach (var (suffix, version) in new[] { ("", current), (".tmp", temporary), (".previous", previous) })
        {
            if (version is not null)
            {
                File.WriteAllText(PrefsFile + suffix, Text(version));
            }
        }

        string[] Loads() => [.. new PreferenceFile(PrefsFile).Load().Values];
        string[] expected = loaded is null ? [] : [loaded, loaded];
        Assert.Equal(expected, Loads());
        Assert.Equal(
            setAside.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => name + ".unreadable").Order(StringComparer.Ordinal),
            Directory.GetFiles(folder, "*.unreadable").Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // A kill that cuts the next write short loses nothing of what was loaded; and the next whole write leaves the usual pair.
        var newest = new Dictionary<string, string> { ["a"] = "v4", ["b"] = "v4" };
        Assert.False(new PreferenceFile(PrefsFile, new FailingDisk { Fails = operation => operation == 0 }).TrySave(newest));
        Assert.Equal(expected, Loads());
        Assert.True(new PreferenceFile(PrefsFile).TrySave(newest));
        Assert.Equal(["v4", "v4"], Loads());
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        string previousFile = PrefsFile + ".previous";
        Assert.Equal(loaded is null ? null : Text(loaded), File.Exists(previousFile) ? File.ReadAllText(previousFile) : null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0, 1)]
    public void AFileThatCannotBeReadOrSetAsideGivesWayToThePreviousCopy(params int[] failingOperations)
    {
        using var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile) }.BootEmpty();
        foreach (string version in new[] { "old", "new" })
        {
            Store(version);
            game.Step();
        }

        var disk = new FailingDisk { Fails = failingOperations.Contains };
        Assert.Equal(["old", "old"], new PreferenceFile(PrefsFile, disk).Load().Values);
        Assert.Equal(failingOperations.Length, game.Log.Count);
        Assert.Equal(failingOperations is [0], File.Exists(PrefsFile + ".unreadable"));
    }

    [Theory]
    [InlineData("{\"port\": 9, \"host\": \"b\"}", null)]
    [InlineData("{\"port\": \"secret\"}", "\"port\" must be a whole number")]
    [InlineData("{\"port\": 1.5}", "\"port\" must be a whole number")]
    [InlineData("{\"hots\": \"secret\"}", "no setting \"hots\"")]
    [InlineData("{\n\"host\": secret}", "line 2")]
    [InlineData("[]", "one JSON object")]
    public void OwnSettingsAreLaidOverTheShippedOnesOrRefusedInOneLine(string own, string? complaint)
    {
        string shippedFile = Path.Combine(folder, "shipped.json"), ownFile = Path.Combine(folder, "own.json");
        File.WriteAllText(shippedFile, "{\"port\": 123, \"host\": \"a\", \"key\": \"k\"}");
        File.WriteAllText(ownFile, own);
        if (complaint is null)
        {
            Assert.Equal(["9", "b", "k"], Settings.Load(shippedFile, ownFile).Values);
            return;
        }

        string message = Assert.Throws<InvalidDataException>(() => Settings.Load(shippedFile, ownFile)).Message;
        Assert.Contains(complaint, message);
        Assert.DoesNotMatch("secret|\n", message);
    }

    private static void Store(string version)
    {
        Prefs.Set("a", version);
        Prefs.Set("b", version);
    }

    private string[] Stored() => [.. new PreferenceFile(PrefsFile).Load().Values];

    /// <summary>
    /// Fails the operations that <see cref="Fails"/> picks by their number, counted from when it was set, as a full disk or a killed
    /// process would; a failing write leaves half a file.
    /// </summary>
    private sealed class FailingDisk : FileOperations
    {
        private int operations;

        public Func<int, bool> Fails
        {
            get;
            set => (field, operations) = (value, 0);
        } = _ => false;

        public override byte[] Read(string path) => IsFailing() ? throw new IOException("Input/output error") : base.Read(path);

        public override void Write(string path, byte[] bytes)
        {
            bool failing = IsFailing();
            base.Write(path, failing ? bytes[..(bytes.Length / 2)] : bytes);
            if (failing)
            {
                throw new IOException("No space left on device");
            }
        }

        public override void Move(string from, string to)
        {
            if (IsFailing())
            {
                throw new IOException("No space left on device");
            }

            base.Move(from, to);
        }

        private bool IsFailing() => Fails(operations++);
    }
}
