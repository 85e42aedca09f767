/*
 * Follows a booster from the button press to its strike on the board: picking, aiming, paying,
 * unlocking, buying and putting back. Pick clicks a booster's button, which takes it in hand, and
 * a tap on a cell then spends it. Until that tap nothing is paid, so dropping the booster or
 * winning the stage leaves the count as it was. The booster's number is also its index in the HUD
 * slots, the use counters and the saved counts.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.IngameUi;

public sealed class BoosterTests : MatchScreenTest
{
    [Theory]
    [InlineData(CashItem.Hammer, 0.9f)]
    [InlineData(CashItem.Bomb, 1.2f)]
    [InlineData(CashItem.Lightning, 0.8f)]
    public void ABoosterIsPaidForAtOnceAndStrikesAfterItsSceneForNoMove(CashItem booster, float sceneSeconds)
    {
        Play();
        Pick(booster);
        Game.Tap(GameDriver.Cell(3, 2));

        // The player starts with 3, and the store already says 2 before a frame is stepped. The
        // default of -1 keeps a missing entry from passing as a count.
        Assert.Equal(2, SecurityPlayerPrefs.GetInt(StoreKey.MyItem(booster), -1));
        Assert.Equal((CashItem.None, TouchState.Switching, false), (Hud.SelectCashItem, Match.m_TouchState, Hud.UI_Block.Active));
        // Just short of the scene's length the board is still waiting; the strike and its score
        // come after.
        Game.StepSeconds(sceneSeconds - 0.05f);
        Assert.Equal(StepType.Wait, Match.m_StepType);

        Game.Settle();
        Assert.True(Match.GameScore > 0);
        // All 20 moves are left, and the sum of 1 shows that no other booster was counted.
        Assert.Equal((20, 1, 1), (Match.m_CSD.limit_Move, Hud.CashUseCnt[(int)booster], Hud.CashUseCnt.Sum()));
    }

    /// <summary>The block dims the rest of the screen; the cat's hint is a carried jelly monster's alone.</summary>
    [Fact]
    public void WhileAimingOnlyTheBoardAndThePickedButtonAnswer()
    {
        Play();
        Pick(CashItem.Lightning);
        Assert.Equal([HudButton.Booster(CashItem.Lightning)], GameDriver.ReachableButtons().Select(button => button.Name).Where(IsHudButton));
        Assert.Equal((true, null), (Hud.UI_Block.Active, Scenes.FindNode("AimHint")));

        // This cell holds the bread, which lightning does not take as a target, so the booster
        // stays in hand.
        Game.Tap(GameDriver.Cell(6, 5));
        Assert.Equal(CashItem.Lightning, Hud.SelectCashItem);

        // Picking the same booster again puts it back unpaid, and the rest of the HUD answers once
        // more.
        Pick(CashItem.Lightning);
        Assert.Equal((CashItem.None, 3), (Hud.SelectCashItem, Save.MyItemCnt[2]));
        Assert.NotNull(GameDriver.FindReachable(HudButton.Pause));
    }

    [Fact]
    public void ABoosterShinesInTheStageThatUnlocksItUntilItsFirstUse()
    {
        Play(stage: 17);
        // Each pair is lock and highlight. In stage 17 the hammer is plain, the bomb is newly
        // unlocked and shines, and lightning is still locked.
        Assert.Equal([(false, false), (false, true), (true, false)], Hud.Boosters.Select(slot => (slot.Lock.Active, slot.Highlight.Active)));

        Pick(CashItem.Lightning);
        Assert.Equal(CashItem.None, Hud.SelectCashItem);

        Pick(CashItem.Bomb);
        // Playing the stage again shows that the bomb's first pick was remembered: it no longer
        // shines, and the aim left open by that pick is gone.
        Replay(stage: 17);
        Assert.Equal((false, false), (Hud.Boosters[1].Highlight.Active, Hud.UI_Block.Active));
        Assert.False(SecurityPlayerPrefs.GetBool(StoreKey.ItemTutorial1, false));
        Assert.True(SecurityPlayerPrefs.GetBool(StoreKey.ItemTutorial2, false));
    }

    [Fact]
    public void ABoosterThatThePlayerLacksIsOffered()
    {
        Play(boosters: 0);
        Assert.True(Hud.Boosters[1].Plus.Active);

        Pick(CashItem.Bomb);
        Game.StepUntil(() => Popup_Manager.INSTANCE.IsShown(PopupId.ItemBuy), 1);

        Assert.Equal(CashItem.None, Hud.SelectCashItem);
        Assert.Equal(1, (int)Popup_Manager.INSTANCE.Get<ItemBuyPop>(PopupId.ItemBuy).itemkind);
    }

    [Fact]
    public void NoBoosterIsPickedDuringASwapAndOneInTheAirCanStillWinAfterTheLastMove()
    {
        // The hammer is thrown at the goal first, then the swap spends the only move. The stage
        // must wait for the strike before it counts as lost.
        Play("moves 1\ngoals bread");
        Pick(CashItem.Hammer);
        Game.Tap(GameDriver.Cell(6, 5));
        MakeMove();
        Pick(CashItem.Bomb);
        Assert.Equal(CashItem.None, Hud.SelectCashItem);

        Game.Settle();
        Assert.Equal(MatchState.GameClear, Match.m_MatchState);
    }

    [Fact]
    public void ABoosterStillInHandWhenTheStageIsWonIsPutBack()
    {
        Play("goals bread");
        Pick(CashItem.Hammer);
        Game.Tap(GameDriver.Cell(6, 5));
        Pick(CashItem.Bomb);
        Assert.Equal(CashItem.Bomb, Hud.SelectCashItem);

        // The hammer's strike wins the stage while the bomb is still being aimed, so its count of
        // 3 must stay untouched.
        Game.Click(HudButton.Skip);

        Assert.Equal((CashItem.None, 3), (Hud.SelectCashItem, Save.MyItemCnt[1]));
    }

    private static bool IsHudButton(string name) => name == HudButton.Pause || Hud.Boosters.Any(slot => slot.Node.Name == name);

    private void Pick(CashItem booster) => Game.Click(HudButton.Booster(booster));
}
