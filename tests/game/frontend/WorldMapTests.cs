/*
 * Plays the world map as a player would, from a save opened at a chosen stage, and checks its gold
 * counter, free-coin videos, popups, truck yard and developer panel. Clicks and key presses go
 * through the driver, which then steps frames until the result can be read from the HUD, the game
 * state or the save. The save is written ahead of what the screen shows, so several tests compare
 * the two, and some boot again to prove that a value was stored. Time that passes outside the game
 * is moved with Game.Now, and the ad service is held up through Game.Faults.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

public sealed class WorldMapTests : MapTest
{
    /// <summary>
    /// The counter climbs in fixed steps, may overshoot and then settles on the true sum. Adding 30
    /// to 500 goes 520, 540 and back to 530; adding 5001 climbs by 1000 past 5500, which is still
    /// one short, to 6500 and then shows 5501.
    /// </summary>
    [Theory]
    [InlineData(30, "520 540 530")]
    [InlineData(100, "550 600")]
    [InlineData(500, "700 900 1100 1000")]
    [InlineData(5001, "1500 2500 3500 4500 5500 6500 5501")]
    public void GoldIsStoredAtOnceAndCountedUpWithTheInputLocked(int added, string shown)
    {
        OpenMap(5);
        Hud.GoldSetting(added);
        // Read before any frame has run, so the full amount is in the store while the label still
        // shows the old one.
        Assert.Equal(500 + added, SecurityPlayerPrefs.GetInt(StoreKey.MyGold));

        List<string> texts = [];
        // The condition doubles as a probe: it notes the label on each frame and ends the wait
        // once input is unlocked. A lock that stayed on would run into the 3 second limit.
        Game.StepUntil(() =>
        {
            texts.Add(Hud.MyGold.Text);
            return Hub.m_isTouch;
        }, 3);

        // Distinct drops the frames on which the label did not change, leaving one entry per step.
        Assert.Equal("500 " + shown, string.Join(' ', texts.Distinct()));
    }

    [Fact]
    public void LeavingTheMapDuringACountUpUnlocksTheInput()
    {
        OpenMap(5);
        Hud.GoldSetting(100);

        // The state changes with the count only just begun. The click on BackToMap then has to get
        // through, and the label must show the final 600 rather than a value from halfway.
        Hub.SetGameState(GAMESTATE.CarPort);
        Game.Click("BackToMap");

        Assert.Equal((GAMESTATE.WorldMap, "600"), (Hub.GetGameState(), Hud.MyGold.Text));
    }

    /// <summary>
    /// A free-coin video answered while the shop opens pays on the map, and its coins land under the shop. The next video, once the
    /// cool-down is over, pays on the map again.
    /// </summary>
    [Fact]
    public void CoinsThatArrivedUnderTheShopArriveAgainTheNextTime()
    {
        OpenMap(5);
        var rows = TableDataManager.Instance.m_FreeRewardlist;
        // The hang has to be in place before the video is asked for. It holds the answer back
        // until the shop has been clicked, and clearing it lets the answer arrive there.
        Game.Faults[Service.Ads] = Fault.Hang;
        Game.Click("FreeCoin");
        Game.WatchAd();
        Game.Click("Shop");
        Game.Faults[Service.Ads] = Fault.None;
        Game.StepSeconds(2);
        Game.ReturnToMap();
        Assert.Equal(500 + rows[0].reward, Save.MyGold);

        // The cool-down runs on the game's wall clock, so moving Now ends it at once; the effect
        // by the button shows that the next video is ready.
        Game.Now += TimeSpan.FromSeconds(rows[0].cooltime);
        Game.StepUntil(() => Hud.freecoineffect.Active, 3);
        Game.Click("FreeCoin");
        Game.WatchAd();
        Game.StepSeconds(3);

        // The second video pays by the next row of the table, so the total is the starting 500
        // plus rows 0 and 1.
        int gold = 500 + rows[0].reward + rows[1].reward;
        Assert.Equal((true, gold, $"{gold}"), (Hub.m_isTouch, Save.MyGold, Hud.MyGold.Text));
    }

    [Fact]
    public void TwoPressesOfPlayInOneFrameStartTheStageOnce()
    {
        OpenMap(5);
        var play = GameDriver.ScreenPoint(GameDriver.FindReachable("Play")!);
        // Both presses are queued before a frame is stepped, so the game receives them together.
        // Stepping between them would test two separate clicks instead.
        for (int press = 0; press < 2; press++)
        {
            Input.PostMove(play);
            Input.PostButton(PointerButton.Left, down: true);
            Input.PostButton(PointerButton.Left, down: false);
        }

        Game.StepSeconds(3);

        // One start line and one popup line in the log prove that the second press was dropped,
        // which the final state alone could not show.
        Assert.Single(Game.Log, "Click Start");
        Assert.Single(Game.Log, line => line.StartsWith("popup_index:", StringComparison.Ordinal));
        Assert.Equal(GAMESTATE.ThreeMatch, Hub.GetGameState());
    }

    [Theory]
    [InlineData("Options", PopupId.Option)]
    [InlineData("Shop", PopupId.Shop)]
    [InlineData("GoldPlus", PopupId.Shop)]
    [InlineData("Quit", PopupId.GameQuit)]
    [InlineData("Achievements", PopupId.GameCenter)]
    [InlineData("Package", PopupId.Package)]
    [InlineData("Share", PopupId.Share)]
    [InlineData("FreeRewardList", PopupId.FreeReward)]
    public void EachButtonOpensItsPopupAndNoStageStartsUnderneath(string button, int popup)
    {
        OpenMap(30);

        // Play is pressed first and the other button straight after, so the stage's start is
        // already under way when the popup is asked for. A second later the map must still be the
        // current state.
        Game.Click("Play");
        Game.Click(button);
        Game.StepSeconds(1);

        Assert.True(Popup_Manager.INSTANCE.IsShown(popup));
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());
    }

    /// <summary>
    /// The stages sit on both sides of each threshold: packages appear from 30, the truck shop from
    /// 101.
    /// </summary>
    [Theory]
    [InlineData(29, false, false)]
    [InlineData(30, true, false)]
    [InlineData(100, true, false)]
    [InlineData(101, true, true)]
    public void OffersAppearWithProgress(int stage, bool packages, bool truckShop)
    {
        OpenMap(stage);
        Assert.Equal(packages, Hud.package2.Node.Active);
        Assert.False(Hud.missionicon.Active);

        Game.Click("FoodTrucks");
        Assert.Equal(truckShop, GameDriver.FindReachable("TruckShop") is not null);
    }

    [Theory]
    [InlineData("Album")]
    [InlineData("BestTruck")]
    [InlineData("TruckShop")]
    public void TheBackKeyLeadsFromEachTruckPopupToTheMap(string button)
    {
        OpenMap(101);
        Game.Click("FoodTrucks");
        Game.Click(button);
        Game.StepSeconds(1);

        // One press leaves the popup for the truck yard and the next leaves the yard for the map,
        // so no press may skip a level.
        Game.Press(Key.Back);
        Game.StepSeconds(1);
        Assert.Equal(GAMESTATE.CarPort, Hub.GetGameState());
        Game.Press(Key.Back);
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());
    }

    [Fact]
    public void TheTruckCursorStaysInTheYardAndKnowsTheTruckBelow()
    {
        OpenMap(5);
        Game.Click("FoodTrucks");
        var cursor = CursorManager.instance!;
        CursorManager.Set("map_van");

        // The screen's corner lies outside the yard, so the cursor is held at the yard's edge and
        // the index is -1, meaning no truck. At the centre of the screen the pointer is over truck
        // 0.
        Input.PostMove(Vector2.Zero);
        Game.Step();
        Assert.Equal((new Vector3(-224, -341, 0), -1), (cursor.Node.LocalPosition, cursor.m_truckindex));

        Input.PostMove(Display.Size / 2);
        Game.Step();
        Assert.Equal(0, cursor.m_truckindex);

        Game.Click(new Vector2(20, 900));
        Assert.False(cursor.mSprite.Enabled);
    }

    [Fact]
    public void AFreeCoinVideoPaysOnceAndItsCoolDownOutlastsARelaunch()
    {
        OpenMap(5);
        var row = TableDataManager.Instance.m_FreeRewardlist[0];
        Game.Click("FreeCoin");
        Game.WatchAd();
        Game.StepSeconds(2);

        // The second boot reads the cool-down back from the save. The click then opens no ad
        // screen and the gold stays at a single reward.
        Game.BootToGame().StepSeconds(1);
        Game.Click("FreeCoin");
        Game.StepSeconds(1);
        Assert.Null(Game.Services.Screens.Top);
        Assert.Equal(500 + row.reward, Save.MyGold);
        Assert.True(Hud.freecointime.Node.IsLive);

        Game.Now += TimeSpan.FromSeconds(row.cooltime);
        Game.StepUntil(() => Hud.freecoineffect.Active, 3);
    }

    [Fact]
    public void TheDeveloperPanelsTimeScaleTakesAnyNumberButAHugeOneStillLetsAFrameEnd()
    {
        Game.Options = Game.Options with { Developer = true };
        OpenMap(5);
        // Order matters here: 2.5 is accepted first, so the rejected -1 and the unreadable word
        // must both leave 2.5 standing. 1e9 is a valid number and is cut to 100.
        foreach (var (typed, scale) in new[] { ("2.5", 2.5f), ("-1", 2.5f), ("fast", 2.5f), ("1e9", 100) })
        {
            Hud.ui_input_frame.Text = typed;
            Hud.frameChange();
            Assert.Equal(scale, Clock.TimeScale);
        }

        // Unlimited, one frame of it would take close to a thousand million fixed steps.
        float before = Clock.Time;
        Game.Step();
        // At scale 100 a single frame still moves the clock by 1 to 2 seconds.
        Assert.InRange(Clock.Time - before, 1, 2);
    }

    [Fact]
    public void TheDeveloperPanelWritesASaveThatHasReachedAStage()
    {
        Game.Options = Game.Options with { Developer = true };
        OpenMap(5);
        // Stage 1 has no finished stage before it, so nothing is written and no quit is requested.
        Hud.ui_input_stage_num.Text = "1";
        Hud.cheatClearStage();
        Assert.False(App.QuitRequested);

        Hud.ui_input_stage_num.Text = "40";
        Hud.cheatClearStage();
        Assert.True(App.QuitRequested);
        App.Shutdown();

        Game.BootToGame();
        // Typing 40 gives a save in which 39 is the last finished stage, with 3 stars there and
        // 10000 gold. The values are read after a new boot, so they come from the stored save.
        Assert.Equal((39, 10000, 3), (Stages.TotalnowStage, Save.MyGold, Save.GetBestStarCount(39)));
    }
}
