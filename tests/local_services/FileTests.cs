/*
 * Runs the local services against a temporary folder on the real disk, to see what they do when
 * files are damaged, refused or grow large. Most refusals are made by putting a folder where a
 * file belongs, or a file where a folder belongs, since neither can be opened for writing. The
 * tests then play through sign-in and purchase and look at the files, at the game's log and at
 * WriteTrouble.Progress, which holds the current run of failed progress saves.
 */
using System.Text.Json;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;
using Brindlecove.Tests.Services;

namespace Brindlecove.Tests.Local;

/// <summary>The local services on a real disk.</summary>
public sealed class FileTests : ServiceTest
{
    private readonly string folder;

    public FileTests()
    {
        folder = Directory.CreateTempSubdirectory().FullName;
        // The driver gets a machine whose files lie in the temporary folder, while the desktop
        // stays a pretended one. It must be in place before a test boots the game.
        Game = new GameDriver { Machine = new Machine { Desktop = new PretendDesktop(), Files = new DiskFiles(folder, Machine.KindOf) } };
    }

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheEventJournalStaysBoundedAndHoldsWholeLines()
    {
        Game.BootEmpty();
        string padding = new('x', 10_000);
        // 200 events with 10,000 characters of padding each come to over 2,000,000 characters, so
        // the journal has to drop old events to stay within two files of limited size.
        for (int i = 0; i < 200; i++)
        {
            AnalyticsManager.Instance.logEventWithParametersString($"event{i}", "text\n\"", padding);
        }

        var files = new DirectoryInfo(folder).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, EventJournal.LargestFile));
        // The newline and the quote in each event's text would break a line in two or spoil its
        // JSON if they were written unescaped, and a line cut at the size limit would not parse
        // either.
        Assert.All(files.SelectMany(file => File.ReadLines(file.FullName)), line => JsonElement.Parse(line));
        Assert.StartsWith("event199{", Reported().Last());
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    [InlineData("""{"Id":"x","Progress":null,"Boards":null}""")]
    public void DamagedFilesDoNotStopASignInOrAPurchase(string damage)
    {
        // Both files are damaged before the start, so the services meet the damage when they first
        // read them.
        Array.ForEach([LocalStore.JournalFile, LocalGameServices.ProfileFile], name => File.WriteAllText(Path.Combine(folder, name), damage));
        Game.Settings["savedGameFolder"] = Path.Combine(folder, "synced", "games");
        Start();
        Game.SignIn();
        InAppPurchaser.Instance.BuyProduct(ProductKind.gold_1);
        Game.Click("ConfirmPurchase");
        Game.Step(10);
        Assert.True(Save.MyGold > StartingGold);
        // The saved game has to reach the configured folder, which did not exist before, with the
        // gold already added.
        Assert.Equal(Save.MyGold, GameData.FromJson(File.ReadAllText(Path.Combine(folder, "synced", "games", "qb_sd.json")))!.MyGold);
    }

    [Fact]
    public void APurchaseThatCannotBeJournalledFails()
    {
        Directory.CreateDirectory(Path.Combine(folder, LocalStore.JournalFile));
        Start();
        InAppPurchaser.Instance.BuyProduct(ProductKind.gold_1);
        Game.Click("ConfirmPurchase");
        Game.StepSeconds(1);
        // The purchase gives no gold, and the loading cover must be gone too, or the player would
        // be stuck behind it.
        Assert.Equal((StartingGold, false), (Save.MyGold, Loading.Instance.m_isShow));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceARunAndOnlyOneThatHoldsProgressCountsAsProgress()
    {
        Game.BootEmpty();
        // The order of the cases matters: "once-progress.json" also ends with "progress.json", so
        // it has to be matched first.
        var files = new DiskFiles(folder, name => name switch
        {
            _ when name.EndsWith("once-progress.json", StringComparison.Ordinal) => FileKind.ProgressWrittenOnce,
            _ when name.EndsWith("progress.json", StringComparison.Ordinal) => FileKind.ProgressRetried,
            _ => FileKind.OtherRetried,
        });
        string blocker = Path.Combine(folder, "blocked");
        int Reports() => Game.Log.Count(line => line.Contains("cannot be written"));

        // A file where a folder should be refuses every write below it.
        File.WriteAllText(blocker, "");
        // Five rounds refuse two files ten times in all, but each file is logged only when its run
        // of failures starts, which makes two reports. Neither holds progress, so no trouble is
        // set.
        for (int i = 0; i < 5; i++)
        {
            files.Append("blocked/events.jsonl", [1], 100);
            Assert.False(files.Write("blocked/id.txt", [1]));
        }

        Assert.Equal((2, null), (Reports(), WriteTrouble.Progress));

        // Progress that is not tried again begins a run that only a write of progress ends, whatever else is written.
        Assert.False(files.Write("blocked/once-progress.json", [1]));
        // This write works, yet the trouble of run 1 stays, because an event journal holds no
        // progress.
        files.Append("events.jsonl", [1], 100);
        Assert.Equal(new SaveTrouble(blocker, WriteProblem.NotWritable, 1), WriteTrouble.Progress);
        Assert.True(files.Write("progress.json", [1]));
        Assert.Null(WriteTrouble.Progress);

        Assert.False(files.Write("blocked/progress.json", [1]));
        // The trouble had been cleared in between, so this failure counts as run 2.
        Assert.Equal(new SaveTrouble(blocker, WriteProblem.NotWritable, 2), WriteTrouble.Progress);

        File.Delete(blocker);
        // With the blocking file gone, the write makes the missing folder itself.
        Assert.True(files.Write("blocked/progress.json", [2]));
        files.Append("blocked/events.jsonl", [2], 100);
        Assert.Null(WriteTrouble.Progress);

        File.Delete(Path.Combine(blocker, "events.jsonl"));
        Directory.CreateDirectory(Path.Combine(blocker, "events.jsonl"));
        files.Append("blocked/events.jsonl", [3], 100);
        // The five are events.jsonl, id.txt, once-progress.json, progress.json, and events.jsonl
        // once more, since it had been written in between.
        Assert.Equal(5, Reports());
        // Only blocked/progress.json and blocked/events.jsonl failed and later worked at the same
        // path.
        Assert.Equal(2, Game.Log.Count(line => line.Contains("is written again")));
    }

    /// <summary>
    /// Each file that play writes, refused: the player hears that progress is not being saved only of a file that holds some, and the quit
    /// says it is lost only while such a file waits to be written again. The report says whether the file is tried again.
    /// </summary>
    [Theory]
    [InlineData(LocalGameServices.ProfileFile, true, true, true)]
    [InlineData(LocalStore.JournalFile, false, true, false)]
    [InlineData(LocalDevice.IdFile, true, false, false)]
    [InlineData(EventJournal.FileName, true, false, false)]
    [InlineData("saved-games/qb_sd.json", false, false, false)]
    [InlineData(LocalGameServices.ProfileFile + ".unreadable", false, false, false)]
    public void OnlyAFileThatHoldsProgressIsToldAsProgressThatCouldNotBeSaved(string refused, bool triedAgain, bool told, bool lostAtTheQuit)
    {
        // The full path gives the separators of the platform, so that it matches the path in the
        // log even for a name with a slash in it.
        string path = Path.GetFullPath(Path.Combine(folder, refused));
        Directory.CreateDirectory(path);
        if (refused.EndsWith(".unreadable", StringComparison.Ordinal))
        {
            // The ".unreadable" file comes into play only when the profile cannot be read, so this
            // case needs a broken profile before the start.
            File.WriteAllText(Path.Combine(folder, LocalGameServices.ProfileFile), "{ broken");
        }

        // Sign-in, a purchase and a saved game follow one another so that one script touches
        // whichever file the case refuses.
        Start();
        Game.SignIn();
        InAppPurchaser.Instance.BuyProduct(ProductKind.gold_1);
        Game.Click("ConfirmPurchase");
        Game.StepSeconds(1);
        GameServices_Manager.Instance.OpenSavedGame("qb_sd", GameServices_Manager.SaveGameType.Save, true, LoadingType.Circle);
        Game.StepSeconds(1);
        App.Shutdown();

        // The colon closes the text, so a case that is not tried again fails if the log says that
        // it is.
        string report = $"{path} cannot be written{(triedAgain ? ", and is tried again until it can" : "")}: ";
        Assert.Contains(Game.Log, line => line.Contains(report, StringComparison.Ordinal));
        // The journal shows why these are two answers: its failure is told as progress not saved,
        // but as nothing waits to be written again, the quit reports no loss.
        Assert.Equal(
            (told, lostAtTheQuit),
            (Game.Log.Any(line => line.StartsWith(SavingNotice.ToldLine, StringComparison.Ordinal)), Game.Log.Any(line => line.Contains("quits with progress"))));
    }

    [Fact]
    public void AProfileAndADeviceIdThatCannotBeWrittenAreWrittenByThemselvesOnceTheyCanBe()
    {
        string[] blocked = [Path.Combine(folder, LocalGameServices.ProfileFile), Path.Combine(folder, "device-id.txt")];
        Array.ForEach(blocked, path => Directory.CreateDirectory(path));
        Start();
        Game.SignIn();
        // The folders still stand after the sign-in, so the game went on without either file and
        // removed nothing to make room.
        Assert.All(blocked, path => Assert.True(Directory.Exists(path)));

        Array.ForEach(blocked, path => Directory.Delete(path));
        // Nothing is done in these seconds but stepping the game, so the files can come only from
        // its own retries.
        Game.StepSeconds(3);
        Assert.Contains("\"SignedIn\": true", FileText(LocalGameServices.ProfileFile));
        Assert.True(Guid.TryParse(FileText("device-id.txt"), out _));
    }
}
