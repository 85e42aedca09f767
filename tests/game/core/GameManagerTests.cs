/*
 * Drives GameManager through start-up and checks where the player lands, which language and save
 * are loaded, and how screens replace one another. The tests prepare a save or raw store entries,
 * boot, then step the game so that loads and timed effects can finish before the result is read.
 * Hub is a property, so it follows the current instance across boots. Failing data is tried too: a
 * broken stage file, and a resource folder without the world file, which LinkAllBut builds from
 * links.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Core;

public sealed class GameManagerTests : BareGame
{
    private static GameManager Hub => GameManager.Instance;

    [Fact]
    public void AFirstPlayLoadsBehindTheTitleAndStartsStageOneInTheDevicesLanguage()
    {
        using GameDriver game = new GameDriver { Language = "fr" }.BootEmpty();
        // A 9 left in the store without any progress must not count as stock: the first play sets
        // each booster to 2.
        SecurityPlayerPrefs.SetInt(StoreKey.MyItem(CashItem.Bomb), 9);
        Prefs.Save();

        game.Boot().StepUntil(() => Hub?.GetGameState() == GAMESTATE.ThreeMatch, 1);
        Assert.True(Hub.loading && UI_Main.Instance.Node.Active, "The title covers the match screen until the stage is on it.");
        game.Step();

        Assert.False(Hub.loading || UI_Main.Instance.Node.Active);
        Assert.Equal(1, MatchManager.Instance.m_StageIndex);
        Assert.Equal(TableDataManager.Language.FR, TableDataManager.Instance.currentLanguage);
        Assert.Equal([2, 2, 2], Hub.m_GameData.MyItemCnt);
        Assert.Equal(2, SecurityPlayerPrefs.GetInt("MyItem1"));
    }

    [Fact]
    public void AReturningPlayerReachesTheMapWithTheSaveAndTheStoredLanguage()
    {
        Game.WithProgress(12, boosters: 7);
        TableDataManager.Instance.LocalTextSetting("ja");
        Prefs.Save();

        Game.BootToGame();

        Assert.Equal((GAMESTATE.WorldMap, TableDataManager.Language.JA), (Hub.GetGameState(), TableDataManager.Instance.currentLanguage));
        Assert.Equal([7, 7, 7], Hub.m_GameData.MyItemCnt);
        Assert.Equal(TableDataManager.Instance.m_achivement[0].value, Hub.AcvNextStage);
        Assert.DoesNotContain(Game.Log, line => line.Contains("Load_") || line.Contains("Localizing Data NULL"));
    }

    [Fact]
    public void AStoredLanguageThatNoLongerExistsIsKeptAndReadsInEnglish()
    {
        Game.WithProgress(12);
        // 99 names no language, so texts must fall back to English while the number itself stays,
        // and both popups must still open with it.
        SecurityPlayerPrefs.SetInt(StoreKey.Language, 99);
        Prefs.Save();

        Game.BootToGame().OpenPopup(PopupId.Option).OpenPopup(PopupId.Language);

        Assert.Equal((TableDataManager.Language)99, TableDataManager.Instance.currentLanguage);
        Assert.Equal("Notice", TableDataManager.Instance.GetLocalizeText(TextId.Notice));
        Assert.Equal(PopupId.Language, Popup_Manager.INSTANCE.Top);
    }

    [Fact]
    public void ASwitchEndsOneScreenAndStartsTheNextButNeverRestartsTheOneShown()
    {
        Game.WithProgress(12).BootToGame();
        var trucks = new CountingScreen();
        // The screens are looked up by the number of their state, so this puts the counting screen
        // in place of the real car port.
        Hub.m_UIRootInfo[(int)GAMESTATE.CarPort] = Scenes.Root.Add(new Node()).Add(trucks);

        Hub.SetGameState(GAMESTATE.CarPort);
        Hub.SetGameState(GAMESTATE.CarPort);
        Assert.Equal((1, 0), (trucks.Starts, trucks.Ends));
        Assert.Equal([trucks], Hub.m_UIRootInfo.Where(root => root.Node.Active));
        Assert.False(Hub.WorldCamera.Enabled || Hub.m_WorldMap.Active);

        Hub.SetGameState(GAMESTATE.WorldMap);
        Assert.Equal((1, 1), (trucks.Starts, trucks.Ends));
        Assert.True(Hub.WorldCamera.Enabled && Hub.m_WorldMap.Active);
    }

    [Fact]
    public void ABrokenStageGivesANoticeOnTheMapAndLeavesTheSaveAlone()
    {
        File.WriteAllText(Overlay("Data/Stage/3.txt"), "{\"ps\": []}");
        // The extra second lets start-up finish its writes, so the store differs later only if the
        // refused stage wrote something.
        Game.WithProgress(3).BootToGame().StepSeconds(1);
        Dictionary<string, string> before = StoredEntries();

        Hub.SetGameState(GAMESTATE.ThreeMatch);
        Hub.GameStart(3);
        Game.StepSeconds(1);

        string notice = TableDataManager.Instance.GetLocalizeText(TextId.StageRefused);
        Assert.Contains(Scenes.Root.AllBelow<Label>(), label => label.Node.IsLive && label.Text == notice);
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());
        Assert.Equal(before, StoredEntries());
    }

    [Fact]
    public void WithoutTheWorldFileStartUpStopsAtItsLoadAndNamesIt()
    {
        DirectoryInfo resources = Directory.CreateTempSubdirectory();
        try
        {
            LinkAllBut(ResourceLibrary.BuiltInFolder, resources.FullName, $"{DataManager.WorldPath}.txt");
            using GameDriver game = new GameDriver { Resources = new ResourceLibrary(resources.FullName) }.WithProgress(12);

            // The exception thrown inside the game arrives wrapped, so the missing file is read
            // from InnerException.
            var fault = Assert.Throws<GameFaultException>(() => game.Boot().Step(10));
            Assert.Equal((typeof(FileNotFoundException), $"{DataManager.WorldPath}.txt is missing."),
                (fault.InnerException?.GetType(), fault.InnerException?.Message));
        }
        finally
        {
            // Deleting recursively removes the links themselves, not the built-in resources they
            // point to.
            resources.Delete(recursive: true);
        }
    }

    [Fact]
    public void BestStarsOnlyRiseAndCoverTheOpenStagesWhileACopyCoversThemAll()
    {
        Game.WithProgress(4).BootToGame();
        GameData save = Hub.m_GameData;
        string won = string.Concat(Enumerable.Range(1, 3).Select(stage => save.SSD_GetData(stage).BestStartCnt));

        save.SetBestStarCount(4, 3);
        save.SetBestStarCount(4, 2);
        // The text holds one digit a stage: three for the stages won, then the 3 for stage 4,
        // which the later 2 did not lower.
        Assert.Equal(won + "3", SecurityPlayerPrefs.GetString("BestStartData"));

        save.LoadData_PlayerPrefs(isCloudSave: true);
        // A cloud load fills the text with zeros up to StageCount, so every stage has a digit.
        Assert.Equal(won.PadRight(Config.StageCount, '0'), save.BestStartData);
    }

    [Fact]
    public void AnAgeIsStoredOnceItsDialogHasLeftAndIsForgottenAtTheNextStart()
    {
        Game.WithProgress(12).BootToGame();
        Hub.AgePopupObj = Scenes.Root.Add(Group("Age", Group("Dimmer"), NodeOf(out Toggle adult, new Toggle(mark: null), "18")));
        // The toggle is still off, so this selects nothing and SetAge must leave the dialog open.
        Hub.CheckToggle(adult);
        Hub.SetAge();
        Game.StepSeconds(0.3f);
        Assert.True(Hub.AgePopupObj.Active, "No age is chosen yet.");

        adult.IsOn = true;
        Hub.CheckToggle(adult);
        Hub.SetAge();
        Game.StepSeconds(0.3f);
        Assert.Equal((false, true, "18"), (Hub.AgePopupObj.Active, Hub.isSetAge, SecurityPlayerPrefs.GetString("AGE")));

        Game.BootToGame();
        // AGEKEY stays true after the restart, while the age itself is emptied.
        Assert.Equal((true, ""), (SecurityPlayerPrefs.GetBool("AGEKEY"), SecurityPlayerPrefs.GetString("AGE")));
    }

    /// <summary>Lays links to every resource but one into a folder of its own.</summary>
    private static void LinkAllBut(string from, string to, string left)
    {
        // Takes one folder off the path at each level: for "a/b/c.txt" the entries beside a are
        // linked, a becomes a real folder, and the call for it goes on with "b/c.txt". At the last
        // level the path has one part, and the entry of that name is left out.
        string[] path = left.Split('/', 2);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry), target = Path.Combine(to, name);
            if (name != path[0])
            {
                _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(target, entry) : File.CreateSymbolicLink(target, entry);
            }
            else if (path.Length > 1)
            {
                LinkAllBut(entry, Directory.CreateDirectory(target).FullName, path[1]);
            }
        }
    }

    private sealed class CountingScreen() : UI_Base(GAMESTATE.CarPort)
    {
        public int Starts { get; private set; }

        public int Ends { get; private set; }

        public override void StartUI() => Starts++;

        public override void EndUI() => Ends++;
    }
}
