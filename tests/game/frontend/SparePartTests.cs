/*
 * Calls pieces of the front end directly, since no screen leads to them: the tracking explainer,
 * test buttons, the offers' notice, star and gold box effects, and popups and effects of the truck
 * yard. Coroutines are started with Run on their owner, and the clock is then stepped to moments
 * just before and after an expected change. Tests that need the map open it first, and those of
 * the yard go on from there through OpenYard. The explainer instead boots into the logo scene, and
 * the strip's item needs only an empty one.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

/// <summary>What the front end carries ready for use, though no screen binds it.</summary>
public sealed class SparePartTests : MapTest
{
    [Fact]
    public void TheTrackingExplainerNamesTheGameAndItsButtonLoadsIt()
    {
        // The first scene has to be chosen before Boot, which starts the game in it.
        Game.Options = Game.Options with { FirstScene = SceneName.Logo };
        Game.Boot().Step();
        var splash = Scenes.Find<Splash>()!;

        splash.PreviewATTInfoPopup();
        splash.iOSPreviewPopupuiRoot.Active = true;
        Assert.Contains($"\"{Launch.ProductName}\"", splash._SubTitle.Text);

        Game.Step(30);
        Game.Click(GameDriver.ScreenPoint(splash._Btn_Label.Node));
        Game.StepUntil(() => Scenes.Current == SceneName.Main, 0.1f);
    }

    [Fact]
    public void TestButtonsSwitchScreensByTheirNames()
    {
        OpenMap(5);
        GAMESTATE After(string button)
        {
            // A bare node that is in no scene will do, because only its name differs between the
            // calls.
            UI_Main.Instance.ButtonClick(new Node(button));
            return Hub.GetGameState();
        }

        Assert.Equal([GAMESTATE.CarPort, GAMESTATE.CarPort, GAMESTATE.WorldMap], [After("Button 3"), After("Button 4"), After("Button 1")]);
    }

    [Fact]
    public void TheNoticeOfNewOffersComesAfterASecond()
    {
        OpenMap(5);
        UI_WorldMap.Instance.Run(UI_WorldMap.Instance.SpecialPopDisplay());
        // The two steps read the popup at 0.9 and 1.1 seconds, on either side of the second it
        // waits.
        Game.StepSeconds(0.9f);
        Assert.False(GameDriver.IsPopupOpen);
        Game.StepSeconds(0.2f);
        Assert.True(GameDriver.IsPopupOpen);
    }

    [Fact]
    public void AStarRevealAndAGoldBoxHoldTheInputUntilTheyAreDone()
    {
        OpenMap(5);
        var cell = CellOf(5);
        // Half a second in, the first star is out and the input is still held; by 0.7 seconds the
        // second is out and the input is back.
        cell.Run(cell.AquiredStarSetting(2));
        Game.StepSeconds(0.5f);
        Assert.Equal((1, false), (cell.star.Count(star => star.Active), Hub.m_isTouch));
        Game.StepSeconds(0.2f);
        Assert.Equal((2, true), (cell.star.Count(star => star.Active), Hub.m_isTouch));

        // Asked for more stars than a stage has, it stops at the third and gives the input back.
        cell.Run(cell.AquiredStarSetting(5));
        Game.StepSeconds(1.5f);
        Assert.Equal((3, true), (cell.star.Count(star => star.Active), Hub.m_isTouch));

        Scenes.Root.Add(GoldBox.Build(out var box));
        box.openAniSetting();
        Assert.False(Hub.m_isTouch);
        Game.StepSeconds(1);
        Assert.Equal((false, true, true), (box.Node.Active, box.openGoldbox.Active, Hub.m_isTouch));
    }

    [Fact]
    public void AStageOfTheGoldBoxStripBlinksAndIsTickedOff()
    {
        Game.BootEmpty();
        var item = UI_GoldBoxItem.Build(isLastMarker: false);
        Scenes.Root.Add(item.Node);
        // Setup takes an index that counts from 0, so 14 is labelled 15.
        item.Setup(14, isCleared: false);
        item.MarkerAnimationSetting(true);
        Assert.Equal(("15", true, false), (item.StageLabel.Text, item.Marker.Active, item.CheckMark.Active));

        item.NewStageClearEffectSetting();
        // One toggle delay is enough for the marker to go and for the tick to reach its full size.
        Game.StepSeconds(item.ToggleDelay);
        Assert.Equal((false, true, Vector2.One), (item.Marker.Active, item.CheckMark.Active, item.CheckMark.Scale));
    }

    [Theory]
    [InlineData(PopupId.TruckSale)]
    [InlineData(PopupId.TruckTutorial)]
    public void TheYardsUnboundPopupsOpenAndCanBeLeft(int popup)
    {
        var yard = OpenYard();
        if (popup == PopupId.TruckSale)
        {
            // The sale opens by a plain call, while the tutorial is a coroutine that must be run;
            // AwaitPopup below serves both.
            yard.supersalepop();
        }
        else
        {
            yard.Run(yard.tutorialturcksetting());
        }

        Game.AwaitPopup(popup).Press(Key.Back);
        Game.StepSeconds(1);

        // Their close shows the banner, as the pause popup's does; it lies in the top strip, and the way back to the map stays open.
        Assert.Equal((GAMESTATE.CarPort, false, true), (Hub.GetGameState(), GameDriver.IsPopupOpen, Scenes.FindNode("Banner") is not null));
        Game.Click("BackToMap");
        Game.StepSeconds(1);
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());
    }

    [Fact]
    public void TheCombineEffectShowsOneFrameAfterAnother()
    {
        var yard = OpenYard();
        List<int> shown = [];

        yard.truckcombineeffect(Vector3.Zero);
        // Each pass reads before it steps, so the readings fall at 0, 0.08, 0.16 and 0.24 seconds.
        // FindIndex gives -1 once no frame is active, which means the effect has ended.
        for (int i = 0; i < 4; i++, Game.StepSeconds(0.08f))
        {
            shown.Add(yard.combinespr.FindIndex(frame => frame.Active));
        }

        Assert.Equal([0, 1, 2, -1], shown);
    }

    [Fact]
    public void ACursorThatHasLetGoDoesNotPickItsTruckUpAgain()
    {
        var truck = OpenYard().m_myBestFoodTruck;
        // The cursor gets its item by hand, without a drag, and the update must leave its sprite
        // off.
        CursorManager.instance!.m_Item = new FoodTruckinfo(0, grade: 1, 0, 0, 0, 0, 0);

        truck.UpdateCursor();

        Assert.False(CursorManager.instance.mSprite.Enabled);
    }

    /// <summary>
    /// Goes to the yard by the map's own button, and reads the manager only after that click.
    /// </summary>
    private CarPortManager OpenYard()
    {
        OpenMap(5);
        Game.Click("FoodTrucks");
        return CarPortManager.Instance;
    }
}
