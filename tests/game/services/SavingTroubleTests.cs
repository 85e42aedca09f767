using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

/// <summary>Progress on a disk that fills up and empties again: the player is told once a run, and nothing earned meanwhile is lost.</summary>
public sealed class SavingTroubleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlecove-").FullName;
    private readonly FullDisk disk = new();

    private string PrefsFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFullDiskIsToldOnceARunAndWhatWasEarnedMeanwhileIsSavedByItselfOnceThereIsRoom()
    {
        using (var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile, disk) }.WithProgress(5, gold: 500).BootToGame())
        {
            disk.IsFull = true;
            game.EnterStage(5).StartPlaying().DeclareWin(3).AwaitPopup(PopupId.GameResult);
            game.StepSeconds(1);
            Assert.Equal([Say(TextId.SavingPaused), Say(TextId.SavingDiskFull), folder], NoticeTexts());

            // Play goes on under it, it leaves once read, and it does not come back while the disk stays full.
            game.ReturnToMap();
            int triesBefore = disk.Refused;
            game.StepSeconds(30);
            Assert.False(SavingNotice.IsShowing);
            Assert.InRange(disk.Refused - triesBefore, 30 / 5, 30);
            Assert.Single(game.Log, line => line.Contains("prefs.json"));
            int gold = GameManager.Instance.m_GameData.MyGold;

            disk.IsFull = false;
            game.StepSeconds(5);
            Assert.Equal(2, game.Log.Count(line => line.Contains("prefs.json")));

            // Failing anew is a new run: told again, and gone as soon as saving works.
            disk.IsFull = true;
            Prefs.Set("probe", "1");
            game.StepSeconds(1);
            Assert.True(SavingNotice.IsShowing);
            disk.IsFull = false;
            game.StepSeconds(3);
            Assert.False(SavingNotice.IsShowing);

            // Closing while the disk is full tries once more, and quits.
            disk.IsFull = true;
            Prefs.Set("probe", "2");
            int refused = disk.Refused;
            App.Shutdown();
            Assert.Equal(refused + 1, disk.Refused);
            Assert.Contains($"error: The game quits with progress that could not be saved in {folder}.", game.Log);
            Assert.Equal(5, game.Log.Count(line => line.Contains("prefs.json")));
            Assert.Equal(2, game.Log.Count(line => line.StartsWith(SavingNotice.ToldLine, StringComparison.Ordinal)));

            using var reader = new GameDriver { Preferences = new PreferenceFile(PrefsFile) }.BootToGame();
            var stored = GameManager.Instance.m_GameData;
            Assert.Equal((5, 3, gold), (stored.CurrentStage, stored.GetBestStarCount(5), stored.MyGold));
            Assert.Equal("1", Prefs.Get("probe"));
        }
    }

    [Fact]
    public void AJournalThatFailsHoldsNoRunOpenAndEachNewRunIsToldWithItsOwnReasonAndFolder()
    {
        string services = Directory.CreateDirectory(Path.Combine(folder, "services")).FullName;
        string journal = Path.Combine(services, LocalStore.JournalFile);
        var machine = new Machine { Desktop = new PretendDesktop(), Files = new DiskFiles(services, Machine.KindOf) };
        using var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile, disk), Machine = machine }.WithProgress(5, gold: 500);
        game.BootToGame().Step(10);
        int Lines(string text) => game.Log.Count(line => line.Contains(text));
        void FailAPurchase()
        {
            Directory.CreateDirectory(journal);
            InAppPurchaser.Instance.BuyProduct(ProductKind.gold_1);
            game.Click("ConfirmPurchase");
            game.StepSeconds(1);
            Assert.Equal(500, GameManager.Instance.m_GameData.MyGold);
            Assert.Equal([Say(TextId.SavingPaused), Say(TextId.SavingFolderLocked), services], NoticeTexts());
            Directory.Delete(journal);
        }

        void FailASave(string probe)
        {
            disk.IsFull = true;
            Prefs.Set("probe", probe);
            game.StepSeconds(1);
            Assert.Equal([Say(TextId.SavingPaused), Say(TextId.SavingDiskFull), folder], NoticeTexts());
            disk.IsFull = false;
            game.StepSeconds(3);
            Assert.False(SavingNotice.IsShowing);
        }

        // The journal is never tried again, so the next save that works ends the run.
        FailAPurchase();
        Prefs.Set("probe", "1");
        game.StepSeconds(1);
        Assert.Null(WriteTrouble.Progress);
        Assert.False(SavingNotice.IsShowing);

        // The save failing is then a run of its own.
        FailASave("2");

        // So is the journal failing again, though its file has not been written since.
        game.StepSeconds(10);
        FailAPurchase();

        // A save that fails once that notice has gone, before anything else was written, is told afresh with its own reason.
        game.StepSeconds(10);
        FailASave("3");

        // And a quit then leaves nothing unsaved.
        App.Shutdown();
        Assert.Equal(4, Lines(SavingNotice.ToldLine));
        Assert.Equal((1, 2), (Lines($"{journal} cannot be written"), Lines($"{PrefsFile} cannot be written")));
        Assert.Equal((2, 0), (Lines("is written again"), Lines("quits with progress")));
    }

    /// <summary>A purchase that could not be journalled is not made, so the quit that follows has nothing unsaved to tell.</summary>
    [Fact]
    public void AQuitAfterAPurchaseThatCouldNotBeJournalledLeavesNoProgressUnsaved()
    {
        string services = Directory.CreateDirectory(Path.Combine(folder, "services")).FullName;
        Directory.CreateDirectory(Path.Combine(services, LocalStore.JournalFile));
        var machine = new Machine { Desktop = new PretendDesktop(), Files = new DiskFiles(services, Machine.KindOf) };
        using var game = new GameDriver { Preferences = new PreferenceFile(PrefsFile), Machine = machine }.WithProgress(5, gold: 500);
        game.BootToGame().StepSeconds(1);

        game.Click("Shop");
        game.StepSeconds(1);
        game.Click("ShopCell0");
        game.Click("ConfirmPurchase");
        game.StepSeconds(1);
        Assert.Equal([Say(TextId.SavingPaused), Say(TextId.SavingFolderLocked), services], NoticeTexts());
        game.ReturnToMap();
        game.Click("Quit");
        game.StepSeconds(1);
        game.Click("QuitGame");
        Assert.True(App.QuitRequested);

        // As the window's loop ends once the game has asked to quit.
        App.Shutdown();

        Assert.Equal(500, GameManager.Instance.m_GameData.MyGold);
        Assert.DoesNotContain(game.Log, line => line.Contains("quits with progress"));
    }

    [Fact]
    public void ALongFolderIsCutBetweenFoldersAndKeepsItsEnd()
    {
        Assert.Equal("/home/cat/.local/share/Brindlecove", SavingNotice.Shown("/home/cat/.local/share/Brindlecove"));
        Assert.Equal(
            "/home/a-long-name/…/than/that/.local/share/Brindlecove",
            SavingNotice.Shown("/home/a-long-name/with/many/folders/that/go/deeper/than/that/.local/share/Brindlecove"));
        Assert.Equal(@"C:\Users\…\AppData\Local\Brindlecove", SavingNotice.Shown(@"C:\Users\someone-with-a-long-name\AppData\Local\Brindlecove"));
        string unbroken = new('x', 90);
        Assert.Equal(unbroken[..18] + "…" + unbroken[^37..], SavingNotice.Shown(unbroken));
    }

    private static string Say(int textId) => TableDataManager.Instance.GetLocalizeText(textId);

    private static string[] NoticeTexts() => [.. Scenes.FindNode(SavingNotice.NodeName)!.AllBelow<Label>().Select(label => label.Text)];
}
