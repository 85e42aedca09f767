/*
 * Plays stages to a declared win and checks what the result popup pays, stores and opens next.
 * DeclareWin takes the number of stars in place of real play, and the popup then reveals them one
 * after another, so a test either acts during the reveal or steps some seconds past it. Expected
 * gold is the 5000 of a new player plus price rows 7, 8 and 9 for the first, second and third
 * star. Label and purse are checked apart, since some gold reaches only one of them.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class ResultTests : PopupTest
{
    private const int Stage = 3;

    private static GameResultPop Result => Popups.Get<GameResultPop>(PopupId.GameResult);

    /// <summary>
    /// Each star has its own price row and is paid once. With two stars before and three earned,
    /// only row 9 is paid; with two before and one earned, nothing is, and the best stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 7 })]
    [InlineData(0, 3, new[] { 7, 8, 9 })]
    [InlineData(2, 3, new[] { 9 })]
    [InlineData(2, 1, new int[0])]
    public void Only_new_stars_are_paid_for_and_the_best_is_kept(int before, int earned, int[] priceRows)
    {
        Playing(Stage);
        // The earlier record has to be in place before the win is declared, since the stars to pay
        // for are measured against it.
        Player.SSD_Save(Stage, new SSD { BestStartCnt = before });
        int stars = Player.MyStar, paid = priceRows.Sum(Price);
        Game.DeclareWin(earned).AwaitPopup(PopupId.GameResult).StepSeconds(4);
        Assert.True(Shows($"+{paid}"));

        // A relaunch from the result itself keeps the win.
        Game.BootToGame();
        Assert.Equal((5000 + paid, stars + priceRows.Length, priceRows.Length), (Player.MyGold, Player.MyStar, Player.MyRewardStar));
        Assert.Equal((Math.Max(before, earned), Stage), (Player.GetBestStarCount(Stage), Progress.TotalnowStage));
    }

    [Fact]
    public void A_tap_skips_the_reveal_and_next_pressed_twice_opens_one_stage()
    {
        Win(3);
        // Next cannot be reached during the reveal, so the tap below has to end it before the
        // button can be clicked.
        Assert.Null(GameDriver.FindReachable("Next"));
        Game.Click(Display.Size / 2);
        Assert.True(Shows($"+{Price(7) + Price(8) + Price(9)}") && Shows(TextId.NewBest));

        DoubleClick("Next");
        // The second click must not go one stage further: stage 4 is open, and the finished ones
        // still end at 3.
        Assert.Equal((Stage + 1, Stage, PopupId.Mission), (Match.m_StageIndex, Progress.TotalnowStage, Popups.Top));
    }

    [Fact]
    public void The_skip_in_two_taps_shows_the_stars_first_and_the_record_second()
    {
        Win(3);
        // The handler is called directly and no frame passes between the two calls, so each half
        // of the skip can be seen alone: all three stars land first, and the record follows.
        Result.BgClickEventback();
        Assert.Equal(3, Result.Node.AllBelow<ResultStarAni>().Count(star => star.IsRunning));
        Assert.False(Shows(TextId.NewBest));

        Result.BgClickEventback();
        Assert.True(Shows(TextId.NewBest));
        Game.StepSeconds(1);
        Assert.NotNull(GameDriver.FindReachable("Next"));
    }

    [Fact]
    public void A_truck_with_a_row_is_noted_and_its_gold_is_shown_but_not_paid()
    {
        Playing().DeclareWin(1).AwaitPopup(PopupId.GameResult);
        Result.RewardTruckSetting();
        Assert.Equal(0, Hub.rewardTruckgrade);

        // Of trucks that open at stages 1, 20, 28 and 40, the one numbered 2 is the last within
        // reach of a player at stage 28, hence the grade of 2 below.
        Tables.m_Foodtruck.AddRange(((int[])[1, 20, PaidStage, 40]).Select((opens, i) => new FoodTruckinfo(i, i, opens, 0, 0, 7, 0)));
        Result.RewardTruckSetting();
        Result.Node.FindBelow<CarPortTruck>()!.m_Item = Tables.m_Foodtruck[0];
        Result.truckgoldplusani();
        Game.StepSeconds(4);
        // The two sevens differ: Price(7) is the first star's price row, the added 7 is the gold
        // in the truck's own row. Only the star's part reaches the purse.
        Assert.True(Shows($"+{Price(7) + 7}"));
        Assert.Equal((2, 5000 + Price(7)), (Hub.rewardTruckgrade, Player.MyGold));
    }

    /// <summary>The result lists the field's pieces for the pool anew; the sea and the rope under them are not among them.</summary>
    [Fact]
    public void A_replay_from_the_result_keeps_the_sea_and_the_rope_round_the_board()
    {
        Win(1).StepSeconds(6);
        Game.Click("Replay");
        Game.AwaitPopup(PopupId.Mission).StartPlaying();
        Assert.True(Match.GameField.FindBelow<Border>()!.Node.IsLive && Match.GameField.FindBelow<Background>()!.Node.IsLive);
    }

    [Fact]
    public void Stars_gained_in_a_replay_do_not_show_on_the_next_stage_when_that_is_given_up()
    {
        Win(1).Click("Replay");
        Game.AwaitPopup(PopupId.Mission).StartPlaying().DeclareWin(3).AwaitPopup(PopupId.GameResult).Click("Next");
        Game.AwaitPopup(PopupId.Mission).ReturnToMap();
        // The list counts from 0, so this slice holds stages 3 and 4: three stars from the replay,
        // and none for the stage given up.
        Assert.Equal([3, 0], Progress.StageDataList[(Stage - 1)..(Stage + 1)].Select(stage => stage.AcquiredStar));
    }

    [Fact]
    public void An_equal_score_is_no_record_and_a_run_without_gold_offers_none()
    {
        Playing(Stage).DeclareWin(3);
        // Saved after the win is declared and before the result opens, so the record equals the
        // score of this very run. Three stars already held also mean that no gold is earned.
        Player.SSD_Save(Stage, new SSD { BestStartCnt = 3, BestScore = Match.GameScore });
        Game.AwaitPopup(PopupId.GameResult).StepSeconds(4);
        Game.Click("FreeGold");
        Game.Click("VideoGold");
        Game.StepSeconds(1);
        Assert.False(Shows(TextId.NewBest) || AdManager.Instance.IsAdPlaying);
        Assert.Equal((5000, 0), (Player.MyGold, Reported(Zelq_EVENT_NAME.rewarded_available, AdPlacement.ResultGold)));
    }

    /// <summary>
    /// Each offer pays once. A video paid while the stars still land brings their label up to all that was paid, the free gold with it,
    /// and the stars yet to land add only their own; after the reveal the label stays.
    /// </summary>
    [Theory]
    [InlineData(true, 130)]
    [InlineData(false, 0)]
    public void Each_extra_gold_offer_pays_once_and_the_stars_label_takes_in_a_video_paid_during_the_reveal(bool duringReveal, int onLabel)
    {
        int stars = Price(7) + Price(8) + Price(9);
        Win(3);
        // The first star's gold is on the label now and the other two are still to land, so an
        // offer taken here falls within the reveal.
        Game.StepUntil(() => Shows($"+{Price(7)}"), 2);
        if (!duringReveal)
        {
            Game.StepSeconds(6);
        }

        Game.Click("FreeGold");
        Game.Click("VideoGold");
        Game.WatchAd();
        // Both offers have paid by now, 10 for the free gold and 120 for the video, so clicking
        // them again must leave the total at 130.
        DoubleClick("FreeGold");
        DoubleClick("VideoGold");
        Game.StepSeconds(6);
        Assert.Equal(5000 + stars + 130, Player.MyGold);
        Assert.True(Shows($"{5000 + stars + 130}") && Shows($"+{stars + onLabel}"));
    }

    /// <summary>The free gold taken as a star appears, before its gold lands, leaves that gold on the label.</summary>
    [Fact]
    public void Free_gold_taken_between_a_star_and_its_gold_keeps_that_gold_on_the_label()
    {
        Win(3);
        // This catches the short gap in which the star is visible but its gold is not yet counted,
        // as the +0 confirms.
        Game.StepUntil(() => Result.Node.AllBelow<ResultStarAni>().First().Node.Active, 2);
        Assert.True(Shows("+0"));

        Game.Click("FreeGold");
        Game.StepSeconds(6);
        Assert.Equal(5000 + Price(7) + Price(8) + Price(9) + 10, Player.MyGold);
        // The free 10 goes to the purse alone; the label ends at the sum of the three stars.
        Assert.True(Shows($"+{Price(7) + Price(8) + Price(9)}"));
    }

    [Fact]
    public void The_special_box_cools_down_for_three_hours_across_a_relaunch()
    {
        Win(1).Click("SpecialBox");
        Game.WatchAd();
        Game.Click("OpenChest");
        Game.Click("ClaimPrizes");
        // The seconds are left open because they depend on how long the steps up to the claim
        // took.
        Assert.Matches(@"^2027/03/10 17:00:\d\d$", SecurityPlayerPrefs.GetString(GameResultPop._RewardCoolTimeKey));

        // The clock stops half a minute short of the three hours, so the relaunch and the win that
        // follow must fit into what is left for the first click to be refused.
        Game.Now += TimeSpan.FromHours(3) - TimeSpan.FromSeconds(30);
        Game.BootToGame().EnterStage(Stage).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult);
        DoubleClick("SpecialBox");
        Assert.False(AdManager.Instance.IsAdPlaying);

        Game.StepSeconds(30);
        Game.Click("SpecialBox");
        Assert.True(AdManager.Instance.IsAdPlaying);
    }

    /// <summary>A video that answers late, after the stars' box has been tapped, still opens the special box's own chest, which costs no stars.</summary>
    [Fact]
    public void A_late_video_for_the_special_box_opens_its_own_chest_after_the_stars_box_was_tapped()
    {
        // The reveal is over before the stars are counted, so none still landing can hide a price
        // paid for the chest.
        Win(1).StepSeconds(6);
        int stars = Player.MyRewardStar;
        Game.Faults[Service.Ads] = Fault.Late;
        Game.Click("SpecialBox");
        Game.WatchAd();
        // This is the stars' box, tapped while the video's answer is still on its way. The chest
        // that opens after the delay must nevertheless be the special box's.
        Game.Click("Box");
        Game.StepSeconds(Faults.LateSeconds);

        Game.Click("OpenChest");
        Game.Click("ClaimPrizes");
        Assert.Equal(stars, Player.MyRewardStar);
    }

    [Fact]
    public void An_unreadable_cool_down_counts_as_none()
    {
        Map();
        // The text is not in the format that the popup stores. The check has to answer true,
        // meaning that the box may be used, and must neither throw nor lock the box.
        SecurityPlayerPrefs.SetString(GameResultPop._RewardCoolTimeKey, "31.12.2999 오후 3:00");
        Assert.True(Result.CheckSpecialRewardCoolTime());
    }

    [Theory]
    [InlineData(25, false, PopupId.Rate)]
    [InlineData(25, true, PopupId.GameResult)]
    [InlineData(26, false, PopupId.GameResult)]
    public void A_rating_is_asked_for_at_its_stages_until_it_is_given(int newest, bool rated, int inFront)
    {
        // The stage played is 3 in each case, so it is the newest stage, and not the one just won,
        // that decides about the prompt.
        Map(newest).EnterStage(Stage).StartPlaying().DeclareWin(1);
        Player.RateRecodeChk = rated;
        Game.StepSeconds(4);
        Assert.Equal(inFront, Popups.Top);
    }

    [Fact]
    public void A_notice_closed_over_the_result_of_stage_thirty_starts_nothing()
    {
        // The first stage's board is played under the number 30, so the test does not depend on a
        // board of that number.
        Map(30).OpenStage(30, FirstBoard).StartPlaying();
        // The flag is set by hand so that closing the notice has a chance to start the next stage;
        // the result must stay in front all the same.
        Progress.nextplaychk = true;
        Game.DeclareWin(1).AwaitPopup(PopupId.GameResult).OpenPopup(PopupId.Notice);
        Back();
        Assert.Equal((PopupId.GameResult, 29), (Popups.Top, Progress.TotalnowStage));
    }

    [Fact]
    public void Winning_an_older_stage_after_the_newest_failed_to_load_opens_nothing()
    {
        Map();
        Progress.nextplaychk = true;
        Game.EnterStage(Stage).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult);
        Back();
        // With 28 as the newest stage the finished ones end at 27, and a win on stage 3 must not
        // move that, either in memory or in storage.
        Assert.Equal((PaidStage - 1, PaidStage - 1), (Progress.TotalnowStage, SecurityPlayerPrefs.GetInt(StoreKey.CurrentStage)));
    }

    /// <summary>
    /// Stage 3 is also the newest stage here, so the win counts as progress. It returns once the
    /// result is in front, with the reveal still running; a caller that needs the final state has
    /// to step past it.
    /// </summary>
    private GameDriver Win(int stars) => Playing(Stage).DeclareWin(stars).AwaitPopup(PopupId.GameResult);
}
