/*
 * Covers signing in, keeping the save in the cloud and restoring it, achievements and
 * leaderboards. Most of it runs through GameServices_Manager, with Open as the shared way to ask
 * for a save or a restore; the outcome is read from Save, the preferences, the map and the
 * notices. Faults set on a service make it fail or hang, and clearing them lets a hanging answer
 * arrive, which is how a restore is made to land at a chosen moment. Relaunch starts a new run, so
 * what is read after it must have been stored.
 */
using System.Text;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;
using static Brindlecove.Game.GameServicesBase;

namespace Brindlecove.Tests.Services;

public sealed class GameServicesTests : ServiceTest
{
    /// <summary>
    /// The name must match the "qb_sd" that Open passes, because tests write and read the cloud
    /// copy directly through this path.
    /// </summary>
    private static readonly string CloudFile = Path.Combine("saved-games", "qb_sd.json");

    private static GameServices_Manager Manager => GameServices_Manager.Instance;

    [Fact]
    public void ASaveWhileSignedOutFollowsTheSignInAndCanBeRestoredInALaterRun()
    {
        Start();
        Save.AdsFreeChk = true;
        Save.Store(StoreKey.AdsFreeChk);
        Open(SaveGameType.Save);
        Game.Click("ConfirmSignIn");
        AssertNotice(TextId.ProgressSaved);
        int stars = Save.GetBestStarCount(5);

        // The local save is replaced by a poorer one, with 7 gold and progress at stage 3, so the
        // values checked below can only come from the cloud copy.
        SecurityPlayerPrefs.DeleteAll();
        Game.WithProgress(3, gold: 7);
        Relaunch();
        // The banner is put up first so that its absence after the restore shows that the ads-free
        // purchase came back and took effect at once.
        AdManager.ShowBanner(true);
        Open(SaveGameType.Load);
        AssertNotice(TextId.ProgressRestored);
        Assert.Null(Scenes.FindNode("Banner"));
        Assert.Equal(11, StageItemManager.Instance.CurrentStage);
        Assert.Equal("Stage 12", UI_WorldMap.Instance._CurStage_Label.Text);

        Relaunch();
        // A second launch shows that the restored values were stored and not just held in memory.
        Assert.Equal((StartingGold, 11, stars, true), (Save.MyGold, Save.CurrentStage, Save.GetBestStarCount(5), Save.LoginChk));
    }

    /// <summary>Left alone, a sign-in that the service remembers and the save does not could never be taken up again.</summary>
    [Fact]
    public void ASignInThatTheServiceRemembersButTheSaveDoesNotIsTakenUp()
    {
        Start();
        Game.SignIn();
        // Only the save's own flag is dropped. The service still holds the sign-in, so
        // LoginServices must set the flag again with no confirmation clicked.
        Save.LoginChk = false;
        Manager.LoginServices();
        Game.Step(2);
        Assert.True(Save.LoginChk);
    }

    [Fact]
    public void TheCopyOfAPlayerWhoHasWonTheLastStageCanBeRestored()
    {
        Start(Config.StageCount);
        // Start(n) leaves stage n still to be won, with n - 1 stored as CurrentStage. The full
        // count is therefore written by hand, then saved and relaunched so that the game loads it.
        SecurityPlayerPrefs.SetInt(StoreKey.CurrentStage, Config.StageCount);
        Prefs.Save();
        Relaunch();
        Save.SetBestStarCount(Config.StageCount, 3);
        // A CurrentStage equal to StageCount has to pass the reader's checks; if it were refused
        // as out of range, the restore below would end in a failure notice.
        Assert.NotNull(GameData.FromJson(DataManager.Serialize(Save)));

        Game.SignIn();
        Open(SaveGameType.Save);
        AssertNotice(TextId.ProgressSaved);
        Open(SaveGameType.Load);
        AssertNotice(TextId.ProgressRestored);
        Assert.False(StageItemManager.Instance.HasStageLeft);
    }

    /// <summary>
    /// A restore asked for while signed out follows a sign-in that may answer only after a stage has been won, over its result. The
    /// restored copy knows nothing of that win, so the map must not go on to show it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestoreThatLandsOverTheResultOfAWinLeavesTheMapAsTheCopyHasIt(bool byNext)
    {
        Start();
        Game.SignIn();
        Open(SaveGameType.Save);
        AssertNotice(TextId.ProgressSaved);
        // Signing out after the copy is made forces the restore to wait for a new sign-in, which
        // the fault on the next lines holds back.
        Manager.LogoutServices();

        Game.Faults[Service.GameServices] = Fault.Hang;
        Open(SaveGameType.Load);
        Game.Click("ConfirmSignIn");
        // The win moves the newest stage on from 11 to 12 while the sign-in still hangs, so the
        // copy that arrives later is older than the game's state.
        Game.EnterStage(12).StartPlaying().DeclareWin(3).AwaitPopup(PopupId.GameResult).StepSeconds(6);
        Game.Faults.Clear();
        Game.StepSeconds(1);
        var map = StageItemManager.Instance;
        Assert.Equal([PopupId.Notice, PopupId.GameResult], Popup_Manager.INSTANCE.popup_stack);
        Assert.Equal(11, map.TotalnowStage);

        AssertNotice(TextId.ProgressRestored);
        // The two ways of leaving the result are tried separately, since either could carry the
        // forgotten win back to the map.
        if (byNext)
        {
            Game.Click("Next");
        }
        else
        {
            Game.Press(Key.Back);
        }

        Game.StepUntil(() => Hub.GetGameState() == GAMESTATE.WorldMap && !GameDriver.IsPopupOpen, what: "the map");
        // StageDataList counts from zero, so index 11 is stage 12, the stage whose win the restore
        // has undone. Map, store and stars must agree on that.
        Assert.Equal((11, 11, 0, 0), (map.TotalnowStage, SecurityPlayerPrefs.GetInt(StoreKey.CurrentStage), Save.GetBestStarCount(12),
            map.StageDataList[11].AcquiredStar));
        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
    }

    /// <summary>
    /// A restore that lands while an older stage is replayed can make that stage the newest: its win then opens the next stage, as
    /// the win of the newest stage does, and the map shows it.
    /// </summary>
    [Fact]
    public void ARestoreThatMakesTheStageInPlayTheNewestLetsItsWinOpenTheNext()
    {
        Start(8);
        Game.SignIn();
        Open(SaveGameType.Save);
        AssertNotice(TextId.ProgressSaved);
        Manager.LogoutServices();
        // The copy was made with 7 stages won. This win raises the count to 8, so the next visit
        // to stage 8 begins as a replay of an older stage.
        Game.EnterStage(8).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult);
        Game.ReturnToMap();
        var map = StageItemManager.Instance;
        Assert.Equal(8, map.TotalnowStage);

        Game.Faults[Service.GameServices] = Fault.Hang;
        Open(SaveGameType.Load);
        Game.Click("ConfirmSignIn");
        Game.EnterStage(8).StartPlaying();
        Game.Faults.Clear();
        AssertNotice(TextId.ProgressRestored);
        // With the copy back in force the count is 7 again and stage 8 has no stars, although
        // stage 8 is still being played.
        Assert.Equal((7, 0), (map.TotalnowStage, Save.GetBestStarCount(8)));

        Game.DeclareWin(1).AwaitPopup(PopupId.GameResult);
        Game.Click("Replay");
        Game.AwaitPopup(PopupId.Mission);
        Game.ReturnToMap();
        // The win must count as a first win, raising 7 to 8 even though the stage was entered as a
        // replay. Index 7 holds stage 8.
        Assert.Equal((8, 8, 1, 1), (map.TotalnowStage, SecurityPlayerPrefs.GetInt(StoreKey.CurrentStage), Save.GetBestStarCount(8),
            map.StageDataList[7].AcquiredStar));
        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
    }

    [Fact]
    public void TheOtherPlatformSignsInAndShowsTheAchievementsThatAskedForIt()
    {
        Start();
        Scenes.Root.Add(NodeOf(out OtherServices_Manager other, new OtherServices_Manager()));
        // The flag is set before the login because the sign-in, once confirmed, uses it to decide
        // that the achievements screen should follow.
        Hub.m_Achivementloginchk = true;
        other.LoginServices();
        Game.StepSeconds(1);
        Game.Click("ConfirmSignIn");
        Game.Step(2);
        Assert.True(SecurityPlayerPrefs.GetBool("Login"));
        Assert.Equal(nameof(AchievementsScreen), Game.Services.Screens.Top?.Name);
    }

    /// <summary>
    /// The cases run from no text, through text that is not JSON and a JSON null, to objects that
    /// parse but have unsound contents, such as one item count where the last case has three.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"MyGold":9,"MyItemCnt":[1]}""")]
    [InlineData("""{"MyGold":9,"MyItemCnt":[1,1,1],"BestStartData":"39"}""")]
    public void ACopyThatIsNoSoundSaveChangesNothing(string copy)
    {
        Start();
        Game.SignIn();
        Game.Machine.Files.Write(CloudFile, Encoding.UTF8.GetBytes(copy));
        // The whole stored set is kept for comparison, so a partial restore of any entry would be
        // noticed, not just a change of gold.
        var before = Game.Preferences.Load();
        Open(SaveGameType.Load);
        AssertNotice(TextId.ProgressNotRestored, "1022");
        Assert.Equal(StartingGold, Save.MyGold);
        Assert.Equal(before, Game.Preferences.Load());
    }

    [Theory]
    [InlineData(Service.GameServices, SaveGameType.Save, TextId.ProgressNotSaved, "1011")]
    [InlineData(Service.SavedGames, SaveGameType.Save, TextId.ProgressNotSaved, "")]
    [InlineData(Service.GameServices, SaveGameType.Load, TextId.ProgressNotRestored, "")]
    [InlineData(Service.SavedGames, SaveGameType.Load, TextId.ProgressNotRestored, "1022")]
    public void EachFailureHidesTheOverlayAndHasItsNotice(Service failing, SaveGameType operation, int notice, string code)
    {
        Start();
        Game.SignIn();
        // The fault comes after the sign-in, so it strikes the save or restore itself.
        Game.Faults[failing] = Fault.Fail;
        Open(operation);
        // No frame has run since Open, so the overlay must appear within that call.
        Assert.True(Loading.Instance.m_isShow);
        AssertNotice(notice, code);
        Assert.False(Loading.Instance.m_isShow);
    }

    [Fact]
    public void ADeclinedSignInDropsTheSaveAndTheSaveAfterAPurchaseIsSilent()
    {
        Start();
        Open(SaveGameType.Save);
        Game.Press(Key.Back);
        Game.Step(2);
        // Had the declined save been kept waiting, this later sign-in would carry it out, giving a
        // notice and a filled cloud file.
        Game.SignIn();
        AssertNoNotice();
        Assert.Empty(Game.Machine.Files.Read(CloudFile)!);

        Game.OpenPopup(PopupId.Shop);
        InAppPurchaser.Instance.BuyProduct(ProductKind.gold_1);
        Game.Click("ConfirmPurchase");
        AssertNoNotice();
        // The purchase must have written the cloud copy by itself, with the new gold already in
        // it, though no notice appeared.
        Assert.Equal(Save.MyGold, GameData.FromJson(FileText(CloudFile))!.MyGold);
    }

    [Fact]
    public void TheScreenThatAskedForASignInFollowsItAndSigningOutIsRemembered()
    {
        Start();
        Game.OpenPopup(PopupId.GameCenter);
        Hub.m_Achivementloginchk = true;
        Game.SignIn();
        Assert.Equal(nameof(AchievementsScreen), Game.Services.Screens.Top?.Name);
        // The request is used up by one sign-in; left set, it would open the screen again at the
        // next.
        Assert.False(Hub.m_Achivementloginchk);

        Game.Press(Key.Back);
        Game.StepSeconds(1);
        Assert.Null(Game.Services.Screens.Top);
        Assert.True(Popup_Manager.INSTANCE.IsShown(PopupId.GameCenter));

        Manager.LogoutServices();
        Relaunch();
        Assert.Null(Manager.GetIDServices());
    }

    [Fact]
    public void AchievementsUnlockOneStepAtATimeAndOnlyWhileSignedIn()
    {
        Start();
        // This high value comes before the sign-in and must be lost: the index is still 0 after
        // the signed-in call that falls one short of the goal.
        Hub.Services_AchivenmentCompare(AchievementType.Combo, 1000);
        Game.SignIn();
        Hub.Services_AchivenmentCompare(AchievementType.Combo, Hub.AcvNextCombo - 1);
        Assert.Equal(0, Save.AcvComboIndex);

        Hub.Services_AchivenmentCompare(AchievementType.Combo, 1000);
        Assert.Equal(1, Save.AcvComboIndex);
        // One call unlocks one step however high the value is. Ten more calls are more than enough
        // to reach the fifth and last step, where the next goal becomes -1 and further calls
        // change nothing.
        for (int i = 0; i < 10; i++)
        {
            Hub.Services_AchivenmentCompare(AchievementType.Combo, 1000);
        }

        Game.Step(2);
        Relaunch();
        Assert.Equal((5, -1, 0), (Save.AcvComboIndex, Hub.AcvNextCombo, Save.AcvScoreIndex));
        Manager.ShowAchievementsUI();
        Assert.Contains("5 of 30 unlocked", ShownTexts());
    }

    [Fact]
    public void ALeaderboardKeepsTheBestScoreOfEachDay()
    {
        Start();
        Hub.Services_LeaderBoardUpdate(Leaderboard.BestScore, 99999);
        Assert.Equal(0, Save.MyBestScore);
        Game.SignIn();
        // Days add up over the loop: 700 and 900 fall on the first day and the rest on the second.
        // The board then lists 900 and 800, without 700, while MyBestScore is 800, the best of the
        // later day.
        foreach (var (daysLater, board, value) in ((int, int, int)[])[(0, 0, 700), (0, 0, 900), (1, 0, 800), (0, 1, 5555), (0, 2, 4444)])
        {
            Game.Now += TimeSpan.FromDays(daysLater);
            Hub.Services_LeaderBoardUpdate(board, value);
            Game.Step(2);
        }

        Relaunch();
        Assert.Equal(800, Save.MyBestScore);
        Manager.ShowLeaderboardUI();
        Assert.Equal(["900", "800"], ShownTexts().Where(IsScore));
        Game.Click("Tab1");
        // The second tab shows the 4444 sent to board 2, not the 5555 sent to board 1.
        Assert.Equal(["4444"], ShownTexts().Where(IsScore));

        // Single digits are left out, so only labels made of two or more digits count as scores.
        static bool IsScore(string text) => text.Length > 1 && text.All(char.IsAsciiDigit);
    }

    private static void Open(SaveGameType operation) => Manager.OpenSavedGame("qb_sd", operation, true, LoadingType.Circle);

    /// <summary>
    /// Needs an open screen, and takes only labels that are running, so call it after the screen or
    /// tab has been brought up.
    /// </summary>
    private IEnumerable<string> ShownTexts() =>
        Game.Services.Screens.Top!.AllBelow<Label>().Where(label => label.IsRunning).Select(label => label.Text);
}
