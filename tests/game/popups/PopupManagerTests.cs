/*
 * Checks the rules of the popup stack: when a pushed popup shows, which callback runs, what the
 * back key does on the map and in a stage, and when adverts come between. popup_stack lists the
 * front popup first, and Popups.Top is negative when nothing is open. Popups.Open only starts a
 * push, so frames have to pass before the popup shows, and Hub.m_isTouch is off meanwhile. Tests
 * that press keys through Back() also let a second pass, while those that look at a moment in
 * between press the key directly.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class PopupManagerTests : PopupTest
{
    [Fact]
    public void A_push_blocks_input_until_the_popup_shows_and_is_not_repeated()
    {
        Map();
        Popups.Open(PopupId.Option);
        // This repeat and the back key after it both arrive while the first push is still waiting;
        // neither may add to the stack or empty it.
        Popups.Open(PopupId.Option);
        Game.Press(Key.Back);
        Game.Step(8);
        Assert.Equal([PopupId.Option], Popups.popup_stack);
        Assert.False(Popups.IsShown(PopupId.Option) || Hub.m_isTouch);

        // The popup is on the stack from the start, but eight frames later it is still hidden and
        // input is still off. Four more have to bring both.
        Game.Step(4);
        Assert.True(Popups.IsShown(PopupId.Option) && Hub.m_isTouch);

        // A child shows after one frame, and so does a popup without a type of its own that follows it.
        foreach (int id in (int[])[PopupId.GameInfo, PopupId.Terms])
        {
            Popups.Open(id);
            Game.Step();
            Assert.True(Popups.IsShown(id));
        }
    }

    /// <summary>A second copy on the stack would leave, once the top one closed, a hidden popup under the dimmer that nothing reaches.</summary>
    [Fact]
    public void A_popup_already_open_under_another_is_not_opened_twice()
    {
        Map();
        Game.OpenPopup(PopupId.Option).OpenPopup(PopupId.Language);
        Popups.Open(PopupId.Option);
        Game.StepSeconds(1);
        Assert.Equal([PopupId.Language, PopupId.Option], Popups.popup_stack);

        Back();
        Back();
        Assert.True(Popups.Top < 0 && !Popups.popup_bg.Active);
    }

    [Fact]
    public void Only_the_last_callback_runs_and_only_once()
    {
        Map();
        List<string> calls = [];
        Popups.Open(PopupId.Option, () => calls.Add("options"));
        // No frame passes between the two pushes, so the second callback takes the place of the
        // first. The list is read after both popups have closed, which would reveal a callback
        // that ran again on closing.
        Popups.Open(PopupId.Terms, () => calls.Add("terms"));
        Game.AwaitPopup(PopupId.Terms);
        Back();
        Back();
        Assert.Equal(["terms"], calls);
        Assert.Empty(Popups.popup_stack);
    }

    [Fact]
    public void A_popup_closed_before_it_shows_never_appears()
    {
        Map();
        Popups.Open(PopupId.Shop);
        // Init comes before any frame has passed, so it has to cancel the waiting push and also
        // give back the input that the push had blocked.
        Popups.Init();
        Game.StepSeconds(1);
        Assert.False(Popups.IsShown(PopupId.Shop));
        Assert.True(Hub.m_isTouch);
    }

    [Fact]
    public void An_immediate_push_shows_a_popup_as_it_was_left_and_a_banner_can_leave_upward()
    {
        Playing();
        // Popup_Push1 takes no argument and reads the id from popup_index, which therefore has to
        // be set first. No frame is stepped before the check, because this push shows the popup at
        // once.
        Popups.popup_index = PopupId.GameContinue;
        Popups.Popup_Push1();
        Assert.True(Popups.IsShown(PopupId.GameContinue) && Hub.m_isTouch);
        Assert.False(Shows(TextId.GiveUp));

        // The banner has to take itself off the stack when its way out ends; no back key or button
        // helps it here.
        Popups.Get<Banner_Pop>(PopupId.GameContinue).MoveToExit();
        Game.StepSeconds(1);
        Assert.Empty(Popups.popup_stack);
    }

    [Fact]
    public void A_shaken_popup_comes_to_rest_and_still_closes()
    {
        Map().OpenPopup(PopupId.Option).StepSeconds(1);
        var driver = Popups.Get<Parent_Pop>(PopupId.Option);
        // The shake moves this first child and not the popup's own node, so its height tells
        // whether the popup is still off its place.
        var body = driver.Node.Children[0];
        driver.Vib_Start();
        Game.Step(3);
        Assert.NotEqual(0, body.LocalPosition.Y);

        driver.Vib_End();
        Game.Step(2);
        Assert.Equal(0, body.LocalPosition.Y);
        Back();
        Assert.Empty(Popups.popup_stack);
    }

    [Fact]
    public void Every_popup_of_the_map_and_the_yard_leads_back_by_the_back_key()
    {
        // Every other id below PopupId.Count is opened in turn, so a new popup is tested without a
        // change here. One that the back key cannot close, such as the star chest, has to be
        // listed.
        int[] elsewhere = [3, 4, 6, 14, 15, 16, 17, 18, 23, PopupId.AdPresent, PopupId.StarReward];
        Map();
        foreach (int id in Enumerable.Range(0, PopupId.Count).Except(elsewhere))
        {
            Game.OpenPopup(id).Press(Key.Back);
            Game.StepSeconds(2);
            Assert.True(Popups.Top < 0 && !Popups.IsShown(id) && Hub.m_isTouch, $"popup {id}");
            // An empty stack is not enough: the map's own button must be within reach again, with
            // nothing left over it.
            Assert.NotNull(GameDriver.FindReachable("Play"));
        }
    }

    /// <summary>
    /// The star chest takes no back key, since it is left only by claiming, and a notice that opens over it takes none either: here
    /// no video is ready to double the prizes, and the notice closes by its own button, wherever the chest was opened.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("shop")]
    [InlineData("result")]
    [InlineData("special box")]
    public void A_notice_over_the_star_chest_closes_by_its_own_button_and_the_chest_stays_until_claimed(string from)
    {
        // The chest itself is not in popup_stack. Opened from the shop, the stack reads Notice,
        // Shop, which is why the chest is asked for through IsShown.
        int[] under = NoticeOverTheChest(from);

        Back();
        Assert.Equal([PopupId.Notice, .. under], Popups.popup_stack);
        Game.Click("Ok");
        Game.StepSeconds(1);
        Assert.Equal(under, Popups.popup_stack);
        Back();
        Assert.True(Popups.IsShown(PopupId.StarReward));

        Game.Click("ClaimPrizes");
        Assert.False(Popups.IsShown(PopupId.StarReward));
        Assert.Equal(under, Popups.popup_stack);
    }

    [Fact]
    public void The_close_action_is_that_of_the_popup_that_closed()
    {
        Map().OpenPopup(PopupId.Shop).OpenPopup(PopupId.FreeReward);
        Back();
        // Closing the reward popup over the shop must not run the shop's close action, so the flag
        // stays set until the shop itself closes.
        Assert.True(Popups.shoppopchk);
        Back();
        Assert.False(Popups.shoppopchk);
    }

    [Fact]
    public void A_notice_opened_by_the_answer_to_a_notice_is_shown()
    {
        Map();
        int answers = 0;
        // The answer opens the same popup id that is just closing, and the rule against opening a
        // popup twice must not swallow it. The counter shows whether the second click of
        // DoubleClick ran the answer again, as the text would then be "answer 2".
        Popups.Notice("first", () => Popups.Notice($"answer {++answers}"));
        Game.AwaitPopup(PopupId.Notice);
        DoubleClick("Ok");
        Assert.True(Shows("answer 1"));
        Assert.Equal([PopupId.Notice], Popups.popup_stack);
    }

    [Fact]
    public void A_reward_offer_without_a_video_ends_in_a_notice_and_leaves_no_action_behind()
    {
        Map();
        // OKButtonAction is static and serves both the two-button and the one-button popup, so an
        // action left in it would run at the next Ok.
        OneButtonPopup.OKButtonAction = () => Popups.Notice("no video");
        Game.OpenPopup(PopupId.TwoButton).Click("Ok");
        Game.AwaitPopup(PopupId.Notice);
        Back();
        Assert.Empty(Popups.popup_stack);

        OneButtonPopup.OKButtonAction = () => Assert.Fail("The offer was declined.");
        Game.OpenPopup(PopupId.TwoButton).Click("Cancel");
        // Ok on an unrelated popup would run the declined action, and so fail the test, if Cancel
        // had left it in place.
        Game.OpenPopup(PopupId.OneButton).Click("Ok");
    }

    [Fact]
    public void A_pop_with_nothing_open_asks_to_quit_on_the_map_but_not_in_a_stage()
    {
        Map();
        Popups.Popup_Pop();
        Game.AwaitPopup(PopupId.GameQuit);
        Back();

        Game.EnterStage(PaidStage).StartPlaying();
        Popups.Popup_Pop();
        Game.StepSeconds(1);
        // In a stage the same call must open nothing, leave no dimmer behind and keep the board
        // ready for play.
        Assert.True(Popups.Top < 0 && !Popups.popup_bg.Active && Match.IsAtRest);
    }

    [Fact]
    public void The_back_key_asks_to_quit_on_the_map_and_pauses_a_stage()
    {
        Map();
        Back();
        Assert.Equal(PopupId.GameQuit, Popups.Top);
        Back();

        Game.EnterStage(PaidStage).StartPlaying();
        Back();
        Assert.Equal(PopupId.Pause, Popups.Top);
        Back();
        Assert.True(Popups.Top < 0 && Match.IsAtRest);
    }

    /// <summary>The back key waits for the board, as the button does: a swap that has begun would win or lose behind the pause.</summary>
    [Fact]
    public void The_back_key_does_not_pause_a_swap_that_has_begun_but_the_board_it_leaves()
    {
        Playing();
        // The fixed seed makes the same move each time. Move returns while the swap is still under
        // way, which the next line confirms, since the test would prove nothing on a resting
        // board.
        Game.Move(new RandomPolicy(), new Random(1));
        Assert.Equal((StepType.Wait, false), (Match.m_StepType, Match.IsAtRest));

        // Back() would let a second pass, in which the board could settle, so the key is pressed
        // alone.
        Game.Press(Key.Back);
        Assert.Equal(-1, Popups.Top);
        Game.Settle();
        Game.Press(Key.Back);
        Assert.Equal(PopupId.Pause, Popups.Top);
    }

    [Fact]
    public void A_return_during_a_move_pauses_the_stage_once_the_move_has_played_out()
    {
        Playing();
        int moves = Match.m_CSD.limit_Move;
        Game.Move(new RandomPolicy(), new Random(1));
        Game.Minimise();
        Assert.Equal((-1, false), (Popups.Top, Match.IsAtRest));

        // This stops at whichever comes first, the popup or the resting board. Finding both
        // afterwards shows that the pause opened in the very step in which the move ended.
        Game.StepUntil(() => Popups.Top >= 0 || Match.IsAtRest);
        Assert.Equal([PopupId.Pause], Popups.popup_stack);
        // The move still costs exactly one from the limit, so the interruption neither takes it
        // back nor charges it twice.
        Assert.Equal((true, moves - 1), (Match.IsAtRest, Match.m_CSD.limit_Move));
        Game.AwaitPopup(PopupId.Pause);
        Back();
        Assert.True(Popups.Top < 0 && Match.IsAtRest);
    }

    /// <summary>
    /// A newest stage of 11 means ten wins, the least that counts. At 25 the counter still rises to
    /// 1, although no advert screen opens.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0, false)]
    [InlineData(11, false, 1, true)]
    [InlineData(11, true, 0, false)]
    [InlineData(25, false, 1, false)] // The rating prompt takes its place.
    public void An_interstitial_between_stages_needs_ten_wins_and_two_minutes(int newest, bool adsFree, int counted, bool shown)
    {
        Map(newest);
        Player.AdsFreeChk = adsFree;
        // Only moments have passed since the boot, so this call must not count, whatever the
        // number of wins.
        Popups.adddisplaysetting();
        Assert.Equal(0, Hub.m_fulladdisplaycnt);

        Game.StepSeconds(121);
        Popups.adddisplaysetting();
        // The call before has just started the two minutes anew, so this one must not raise the
        // count to 2.
        Popups.adddisplaysetting();
        Game.StepSeconds(1);
        Assert.Equal((counted, shown), (Hub.m_fulladdisplaycnt, Game.Services.Screens.Top is not null));
    }

    [Fact]
    public void A_return_from_the_rating_page_brings_no_interstitial_but_a_later_return_does()
    {
        // With two minutes gone an interstitial is due, so only the visit to the rating page can
        // be what holds it back at the first return.
        Map().StepSeconds(121);
        Game.OpenPopup(PopupId.Rate).Click("Rate");
        Game.StepSeconds(1);
        Game.Minimise();
        Assert.Equal(0, Hub.m_fulladdisplaycnt);

        Game.StepSeconds(121);
        Game.Minimise();
        Assert.Equal(1, Hub.m_fulladdisplaycnt);
    }

    [Fact]
    public void The_ads_free_offer_is_due_after_the_second_and_fourth_interstitial()
    {
        Map();
        Hub.m_addfreedisplaychk = true;
        // The filter does the work of a loop: for each count from 0 to 6 it clears the flag, asks,
        // and keeps the count if the flag was set. Without the clearing, the flag set at 2 could
        // make 3 pass as well.
        Assert.Equal([2, 4], Enumerable.Range(0, 7).Where(count =>
        {
            (Hub.m_fulladdisplaycnt, Popups.addfree_popupchk) = (count, false);
            Popups.AddFreePopSetting();
            return Popups.addfree_popupchk;
        }));
    }
}
