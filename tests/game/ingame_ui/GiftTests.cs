/*
 * Covers the two rewards a player can earn in a stage by watching a video: the gift box, which
 * puts a special piece on the board, and the balloon, which pays gold, a bomb or moves. The
 * video's outcome reaches the game through a callback with true for finished, so some tests call
 * that directly and others watch the ad through the driver. Specials counts the pieces before and
 * after, and Replay starts a new play without a new boot to show what must not carry over.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.IngameUi;

public sealed class GiftTests : MatchScreenTest
{
    /// <summary>
    /// Empty cells are left out along with ordinary pieces; a plain type check would count a
    /// missing item as special.
    /// </summary>
    private static int Specials => Match.m_ListBoard.Count(cell => cell.m_Item is not (null or NormalItem));

    [Fact]
    public void TheGiftBoxComesAfterTheFirstMoveAndGivesOnePieceForAFinishedVideo()
    {
        Play();
        Assert.Null(GameDriver.FindReachable(HudButton.Gift));
        MakeMove();
        Game.Settle();
        Game.StepSeconds(1);
        Assert.NotNull(GameDriver.FindReachable(HudButton.Gift));
        int before = Specials;

        // An unfinished video gives nothing and leaves the box closed, so it can still be clicked
        // below.
        Hud.Gift.EndAdCallback(false);
        Game.StepSeconds(3);
        Assert.Equal((before, UI_ADPresent.CloseBoxSpriteName), (Specials, Hud.Gift.box.Name));

        Game.Click(HudButton.Gift);
        Game.WatchAd();
        Game.Step(2);
        // The box is pressed again while it opens, straight through the HUD and not through the
        // pointer, and then pause is tried. Neither may open anything; -1 means that no popup is
        // shown.
        Hud.ButtonClick(Hud.Gift.Node);
        Game.Click(HudButton.Pause);
        Assert.Equal((null, -1), (Game.Services.Screens.Top, Popup_Manager.INSTANCE.Top));

        Game.Settle();
        Assert.Equal((before + 1, UI_ADPresent.OpenBoxSpriteName), (Specials, Hud.Gift.box.Name));
        Assert.False(Hud.Gift.Node.Get<Pressable>().Interactable);
        // The picture that flew from the box to the board must be gone once the real piece has
        // landed.
        Assert.DoesNotContain(Hud.Gift.Node.AllBelow<Sprite>(), picture => picture.Node.IsLive && picture.Name.StartsWith("item_", StringComparison.Ordinal));
    }

    [Fact]
    public void AGiftThatIsStillOpeningNeverLandsInTheNextPlay()
    {
        Play();
        Hud.Gift.EndAdCallback(true);
        // Half a second is long enough for the box to start opening and too short for the piece to
        // land.
        Game.StepSeconds(0.5f);

        Replay();
        Game.StepSeconds(3);

        Assert.Equal((0, false), (Specials, Hud.Gift.Visible));
    }

    [Fact]
    public void EveryPieceOfTheGiftTableHasItsPicture()
    {
        Play();

        // The table is asked with each number from 0 up to the total less one, which reaches each
        // row that can be drawn; Distinct then leaves one check per row.
        foreach (var row in Enumerable.Range(0, ADPresentData.total_prob).Select(TableDataManager.Instance.GetADPresent).Distinct())
        {
            Assert.NotNull(Resources.Art(UI_ADPresent.GetItemString(row!.item_type, ColorType.ORANGE)));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    public void TheBalloonCrossesAtMostOnceAStage(int percentage, int expected)
    {
        Play();
        // The chance is set before the replay, so the new stage runs with it. 0 and 100 take the
        // luck out of the draw.
        Hud.RewardBox.Percentage = percentage;
        Replay();

        int secondsSeen = 0;
        for (int second = 0; second < 300; second++)
        {
            Game.StepSeconds(1);
            Assert.False(second < 28 && Hud.RewardBox.m_RewardBoxObj.Active);
            secondsSeen += Hud.RewardBox.m_RewardBoxObj.Active ? 1 : 0;
        }

        // The balloon is sampled once a second for five minutes. One crossing is seen 23 times, so
        // a second one would give 46.
        Assert.Equal(23 * expected, secondsSeen);
    }

    /// <summary>
    /// The player has 500 gold, 3 bombs and 20 moves. Each case raises one of them, and the other
    /// two must keep those values.
    /// </summary>
    [Theory]
    [InlineData("gold_02", 700, 3, 20)]
    [InlineData("item_02", 500, 4, 20)]
    [InlineData("icon_moves", 500, 3, 23)]
    public void TheBalloonPaysItsRewardForAFinishedVideoOnly(string kind, int gold, int bombs, int moves)
    {
        Play();
        Hud.RewardBox.PlayRewardBox();
        // The drawn reward is replaced by the row under test, as the draw itself could give any of
        // them.
        Hud.RewardBox.m_CurrentReward = TableDataManager.Instance.m_FreeBoxlist.First(row => row.kind == kind);
        Game.Click("Balloon");
        Game.StepUntil(() => Popup_Manager.INSTANCE.IsShown(PopupId.TwoButton), 1);
        Game.StepSeconds(1);
        Game.Press(Key.Back);
        Game.StepSeconds(1);

        // The failed video comes first and must add nothing, so the totals below hold exactly one
        // reward.
        Hud.RewardBox.RewardResult(false);
        Hud.RewardBox.RewardResult(true);
        Game.StepSeconds(1);

        Assert.Equal(gold, SecurityPlayerPrefs.GetInt(StoreKey.MyGold, 0));
        Assert.Equal(bombs, SecurityPlayerPrefs.GetInt(StoreKey.MyItem(CashItem.Bomb), 0));
        Assert.Equal(moves, Match.m_CSD.limit_Move);
        Assert.Equal(gold > 500, Popup_Manager.INSTANCE.IsShown(PopupId.OneButton));
    }
}
