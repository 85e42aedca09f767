/*
 * Boots the game through a GameDriver and checks what a player meets before the first match: the
 * film, logo and loading bar, the way on after a win, and how the screen's shape selects the
 * interface layout. Progress, screen and options are set before the boot, which builds the scenes
 * from them. After that the driver steps frames while assertions read the live singletons and the
 * clock. Tests that need another screen create a driver of their own and dispose of it.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

public sealed class StartUpTests : MapTest
{
    [Fact]
    public void ANewPlayerGoesFromTheFilmThroughLogoAndLoadingBarStraightIntoStageOne()
    {
        // Options is replaced by a changed copy, and this has to happen before Boot, which opens
        // the scene named there.
        Game.Options = Game.Options with { FirstScene = SceneName.Intro };
        Game.Boot().StepUntil(() => Scenes.Current == SceneName.Logo);
        // The clock runs on from the boot, so the logo follows the film at about 2 seconds and the
        // main scene comes about 1 second later, at 3. The small margins allow for whole frames.
        Assert.InRange(Clock.Time, 2, 2.1f);
        Game.StepUntil(() => Scenes.Current == SceneName.Main);
        Assert.InRange(Clock.Time, 3, 3.15f);
        Assert.NotNull(Timechk.instance);

        // The set keeps each distinct fill once and in order, however many frames show it.
        // Multiplied by 6, the bar's sixths become 1 to 6; an empty bar seen in any frame would
        // add a 0 and fail the comparison.
        var fills = new SortedSet<float>();
        while (Hub.GetGameState() == GAMESTATE.Main)
        {
            fills.Add(UI_Main.Instance.Progress_bar.FillAmount * 6);
            Game.Step();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], fills);
        Assert.Equal(GAMESTATE.ThreeMatch, Hub.GetGameState());
        Game.Step(2);
        Assert.Equal(1, MatchManager.Instance.m_StageIndex);
        Assert.False(UI_Main.Instance.Node.Active);
        Assert.Null(Scenes.Find<Timechk>());

        var picture = Scenes.FindNode(UI_Main.PictureName)!;
        Game.StepSeconds(0.4f);
        Assert.True(picture is { IsLive: true, Alpha: 1 }, "The title lingers long enough to be seen.");
        // The title is still fully opaque 0.4 seconds after the stage began and must be gone
        // within the next 0.4.
        Game.StepUntil(() => !picture.IsLive, 0.4f);
    }

    [Fact]
    public void WinsLeadOnToTheNextStageOrToTheMapAndOutlastARelaunch()
    {
        Game.BootToGame().StartPlaying().DeclareWin(stars: 2).AwaitPopup(PopupId.GameResult).StepSeconds(6);
        Game.Click("Next");
        Game.StartPlaying().DeclareWin(stars: 3).AwaitPopup(PopupId.GameResult).StepSeconds(6);
        Game.Click("glyph_close");
        Game.StepUntil(() => Hub.GetGameState() == GAMESTATE.WorldMap, 3);
        int[] stars = [2, 3, 0];
        Assert.Equal(stars, Enumerable.Range(1, 3).Select(stage => CellOf(stage).acquiredStar));
        Assert.Same(CellOf(3).BGRoot, Stages.PlayableStageInstance.Parent);

        Game.BootToGame().StepSeconds(1);
        Assert.Equal(stars, Stages.StageDataList.Take(3).Select(data => data.AcquiredStar));
        Game.Click("Play");
        Game.AwaitPopup(PopupId.Mission);
        Assert.Equal(3, MatchManager.Instance.m_StageIndex);
    }

    [Fact]
    public void AFirstPlayResumedAtALaterStageRecordsTheWinOnThatStage()
    {
        Game.WithProgress(2);
        // The first-play flag is set on top of progress that already reaches stage 2, and saved
        // before the boot so that the game starts from both.
        SecurityPlayerPrefs.SetBool(StoreKey.GamePlayFirst, true);
        Prefs.Save();
        Game.BootToGame();

        // Left set, the flag would lay these stars on the next stage as well if that one were given up.
        (Stages.rewardstar, Stages.stagestarchange) = (2, true);
        Stages.DirNextStage();

        Assert.False(Stages.stagestarchange);
        // The list counts from zero, so entry 1 is stage 2, the stage the save had reached.
        Assert.Equal(2, Stages.StageDataList[1].AcquiredStar);
        Assert.Equal(ScrollStageItemData.StageClearState.Playable, Stages.GetStageClearState(2));
    }

    [Theory]
    [InlineData(1000, 1333, "tablet")]
    [InlineData(1000, 1500, "plain")]
    [InlineData(1000, 1800, "plain")]
    [InlineData(1000, 1990, "wide")]
    [InlineData(1000, 2150, "ultra")]
    [InlineData(900, 2000, "tallest")]
    public void TheScreensShapeFallsIntoOneBandAndEveryMapButtonStaysReachable(int width, int height, string band)
    {
        // Height over width picks the band: 1333 / 1000 = 1.33 is a tablet, 1990 / 1000 = 1.99 is
        // wide, and 2000 / 900 = 2.22 is the tallest although its height in pixels is below that
        // of the ultra case.
        using var game = new GameDriver { Screen = new ScreenSize(width, height) };
        game.WithProgress(45).BootToGame().StepSeconds(1);

        Assert.Equal(band == "wide", UI_Main._IsWideRatio);
        // The flags are not one per band: the tallest screen sets both ultra flags, while the wide
        // flag is off for both ultra bands.
        Assert.Equal(band is "ultra" or "tallest", UI_Main._isUtraWideRatio);
        Assert.Equal(band == "tallest", UI_Main._isUtraWideRatio_S);
        Assert.Equal(band == "tablet" ? 0.8f : 1, UI_Main.Instance.Top_Anchor.Node.Scale.X);
        Assert.Equal(UI_Main.IsTall ? 80 : 0, Hud._WorldMapBottomAnchor.LocalPosition.Y);
        Assert.All(
            ["Play", "Quit", "Shop", "Options", "GoldPlus", "FreeCoin", "Package", "StarReward_Sprite"],
            name => Assert.NotNull(GameDriver.FindReachable(name)));
        Assert.True(GameDriver.CanReach(CellOf(45).Node));
    }

    [Fact]
    public void ATallScreenSetsTheMatchCameraAndTheInterfaceScale()
    {
        using var game = new GameDriver { Screen = new ScreenSize(500, 1000) };
        game.BootToGame();

        // The last argument is the number of decimals compared. The interface scale below is so
        // small that it needs seven.
        Assert.Equal(6.65, Hub.MatchCamera.Size, 3);
        Assert.Equal(0.0015649, UI_Main.Instance.Node.FindAbove<UiRoot>()!.Node.Scale.X, 7);
    }
}
