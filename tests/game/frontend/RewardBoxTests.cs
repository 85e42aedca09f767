/*
 * Plays the star chest and the gold box through to their payouts and compares the save with what
 * it held before. The tests write stars, steps or table rows straight into the running game, then
 * act by clicks or direct calls. Repeated clicks and calls are part of each run, since a prize
 * must not be paid twice.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.FrontEnd;

public sealed class RewardBoxTests : MapTest
{
    private static List<StarReward> Steps => TableDataManager.Instance.m_StarRewardlist;

    private static bool ChestIsShown => Popup_Manager.INSTANCE.IsShown(PopupId.StarReward);

    /// <summary>What the player owns, counted in prizes.</summary>
    private static int Wealth => Save.MyGold / 100 + Save.MyItemCnt.Sum();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(9999, false)]
    public void AChestCostsItsStepAndPaysTwoPrizesOrFourAfterAVideo(int storedStep, bool video)
    {
        OpenMap(5);
        // A stored step beyond the table counts as the last one, and the last step is followed by
        // itself: 9999 gives the same step and next.
        int step = Math.Min(storedStep, Steps.Count - 1), next = Math.Min(step + 1, Steps.Count - 1), before = Wealth;
        (Save.MyRewardStarIndex, Save.MyRewardStar) = (storedStep, Steps[step].value - 1);
        // One star short of the price, the click must open nothing.
        Game.Click("StarReward_Sprite");
        Assert.False(ChestIsShown);

        Save.MyRewardStar++;
        Game.Click("StarReward_Sprite");
        // The second click and the back key must neither pay nor close the chest, for the claim
        // below still has to find it.
        Game.Click("OpenChest");
        Game.Click("OpenChest");
        Game.Press(Key.Back);
        if (video)
        {
            Game.Click("DoublePrizes");
            Game.WatchAd();
        }

        Game.Click("ClaimPrizes");
        // Asking again after the claim must add nothing to the wealth compared at the end.
        Hud.StarBox.GetReward();
        var view = Scenes.Find<UI_StarRewardPopup>()!;
        Assert.All([view._ItemSprite, view._ItemSprite_2], prize => Assert.Contains(prize.Size, (Vector2[])[new Vector2(96), new Vector2(128, 112)]));

        Assert.False(ChestIsShown);
        Assert.Equal($"0/{Steps[next].value}", Hud.StarBox._StartCountLabel!.Text);
        Assert.Equal(1, Game.Log.Count(line => line.StartsWith("RandomItem: ", StringComparison.Ordinal)));
        // The comparison comes after another boot, so the prizes and the new step have to survive
        // a restart.
        Game.BootToGame();
        Assert.Equal((before + (video ? 4 : 2), 0, next), (Wealth, Save.MyRewardStar, Save.MyRewardStarIndex));
    }

    [Fact]
    public void AChestForAVideoNeedsNoStarsAndKeepsTheStep()
    {
        OpenMap(5);
        int before = Wealth, ended = 0;
        var box = new StarRewardBox { _EndADRewardCallback = () => ended++ };
        box.Init(true);

        // Both rounds pay two prizes, which makes four, but the callback may be heard only once.
        for (int i = 0; i < 2; i++)
        {
            box.OnClickReward(true);
            Game.Click("OpenChest");
            Game.Click("ClaimPrizes");
        }

        Assert.Equal((before + 4, 0, 0, 1), (Wealth, Save.MyRewardStar, Save.MyRewardStarIndex, ended));
    }

    /// <summary>
    /// The balance starts at 500. A won box of 300 makes it 800, -2 gives character 2 and no gold,
    /// and without a win each call answers "False 0". For a win the second call must stay silent.
    /// </summary>
    [Theory]
    [InlineData(300, true, "True 300, ended 300", 800)]
    [InlineData(-2, true, "False -2, ended -2", 500)]
    [InlineData(300, false, "False 0, False 0", 500)]
    public void AGoldBoxPaysOnceForAWinOfItsStage(int gold, bool isClear, string heard, int balance)
    {
        OpenMap(15);
        TableDataManager.Instance.m_GoldBoxStage.Add(new GoldBoxStage(99, 15, gold));
        var banner = UI_GoldBoxBanner.Build();
        Hud.Node.Add(banner.Node);
        List<string> calls = [];

        for (int i = 0; i < 2; i++)
        {
            banner.CheckGoldBoxReward(isClear, (isGold, amount) => calls.Add($"{isGold} {amount}"), amount => calls.Add($"ended {amount}"));
            Game.StepSeconds(3);
        }

        Assert.Equal((heard, balance, gold < 0), (string.Join(", ", calls), Save.MyGold, Save.GetHasCharacter(2)));
        Assert.Equal(isClear, banner.OpendGoldBox.Active);
    }
}
