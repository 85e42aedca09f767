/*
 * Plays through the popups around a stage: the goal card, the pause menu, the continue offer, game
 * over, the result, the booster purchase and the chain of special stages. A test starts from the
 * map or from a running board, forces a win or loss where it needs one, answers the popups and
 * steps time until they settle. It then compares gold, the moves left in m_CSD and the popup on
 * top, where -1 means that none is open. Ad faults are set first wherever the gold path is wanted
 * instead of a video.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class StagePopupTests : PopupTest
{
    [Fact]
    public void The_goal_video_adds_three_moves_and_starts_the_stage()
    {
        Map().EnterStage(PaidStage);
        int moves = Match.m_CSD.limit_Move;
        Game.Click("ExtraMoves");
        Game.WatchAd();
        Game.StepSeconds(3);
        Assert.Equal((moves + 3, MatchState.Playing, -1), (Match.m_CSD.limit_Move, Match.m_MatchState, Popups.Top));
    }

    /// <summary>The kill test once started a video so: its tap on the board met the goal popup's video button as it dropped in.</summary>
    [Fact]
    public void A_tap_while_the_goal_popup_drops_in_meets_none_of_its_buttons()
    {
        Map();
        StageItemManager.Instance.OnClickStageItem(Progress.StageDataList[PaidStage - 1]);
        Game.StepUntil(() => Popups.Top == PopupId.Mission && Popups.IsShown(PopupId.Mission));
        var video = Popups.popup_list[PopupId.Mission].Branch().First(node => node.Name == "ExtraMoves");
        // The popup moves while it drops in, so the button's screen point is worked out anew for
        // each tap. The click by name further down shows that the button does work once the popup
        // has landed.
        for (int frame = 0; frame < 6; frame++)
        {
            Game.Click(GameDriver.ScreenPoint(video));
        }

        Assert.False(AdManager.Instance.IsAdPlaying);
        Assert.Equal(PopupId.Mission, Popups.Top);

        Game.Click("ExtraMoves");
        Assert.True(AdManager.Instance.IsAdPlaying);
    }

    [Fact]
    public void A_move_made_while_the_extra_moves_count_up_is_taken_off_the_label()
    {
        Map().OpenStage(GameDriver.PracticeStage, FirstBoard);
        int moves = Match.m_CSD.limit_Move;
        Game.Click("ExtraMoves");
        Game.WatchAd();
        // A move needs a resting board in view, yet it has to fall while the label is still
        // counting up. The fixed seed makes the policy pick the same move each run; three moves
        // gained and one spent leave two more.
        Game.StepUntil(() => Match.IsAtRest && Game.View == View.Board);
        Game.Move(new RandomPolicy(), new Random(1));
        Game.StepSeconds(3);
        Assert.Equal((moves + 2, $"{moves + 2}"), (Match.m_CSD.limit_Move, UI_ThreeMatch.Instance.MoveLabel.Text));
    }

    [Fact]
    public void Gold_for_a_video_shows_on_the_map_when_it_comes_after_the_stage_was_left()
    {
        Playing().Press(Key.Back);
        Game.AwaitPopup(PopupId.Pause).Click("FreeReward");
        Game.Step(2);
        // The video is already running when the service hangs, so only its answer is held back.
        // The first return leaves the stage with the reward still open; clearing the fault lets it
        // arrive for the second.
        Game.Faults[Service.Ads] = Fault.Hang;
        Game.WatchAd();
        Game.ReturnToMap();
        Game.Faults.Clear();
        Game.ReturnToMap();
        Assert.Equal($"{5000 + Tables.m_FreeRewardlist[0].reward}", WorldMapUI.instance.MyGold.Text);
    }

    [Theory]
    [InlineData(0, new int[0], false)]
    [InlineData(1, new[] { 731 }, true)]
    [InlineData(5, new[] { 731, 732, 733, 734 }, true)]
    public void The_goal_popup_shows_up_to_four_goals_and_offers_moves_only_with_goals(int goals, int[] shown, bool offersMoves)
    {
        Map().EnterStage(PaidStage);
        var stage = FirstBoard!;
        stage.missionType = MissionType.OrderN;
        // Each goal gets its own count from 731 upwards, so a number on screen names one goal.
        // With five goals 735 must be missing, as only four have room.
        stage.missionInfo = [.. Enumerable.Range(0, goals).Select(k => new MissionInfo { kind = MissionKind.Red, count = 731 + k })];

        Popups.Get<MissionPop>(PopupId.Mission).MissioninfoSetting(stage);
        Game.Step(2);

        Assert.Equal(shown, Enumerable.Range(731, 5).Where(count => Shows($"{count}")));
        Assert.Equal(offersMoves, GameDriver.FindReachable("ExtraMoves") is not null);
        Assert.Equal(goals == 0, Game.Log.Contains("error: 미션이 세팅되어 있지 않습니다.!"));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void Continuing_is_free_up_to_stage_twenty_and_then_dearer_with_each_fail(int stage, bool costs)
    {
        Game.Faults[Service.Ads] = Fault.Fail;
        Map().OpenStage(stage, FirstBoard).StartPlaying();
        // Each turn measures only its own charge, since the gold is read anew before the loss. The
        // price row follows the fails up to 3 and stays there, so the fourth continue costs
        // Price(3) again. Stage 20 pays nothing in all four turns.
        foreach (int row in (int[])[1, 2, 3, 3])
        {
            int gold = Player.MyGold;
            Game.DeclareLoss();
            DoubleClick("Continue");
            Assert.Equal((costs ? Price(row) : 0, 5), (gold - Player.MyGold, Match.m_CSD.limit_Move));
            Game.Settle();
        }
    }

    [Fact]
    public void Without_the_gold_the_shop_opens_and_the_button_works_again_after_it()
    {
        Game.Faults[Service.Ads] = Fault.Fail;
        Playing(gold: 10).DeclareLoss().Click("Continue");
        Game.AwaitPopup(PopupId.Shop);
        // The missing price is credited while the shop covers the offer. The total is then
        // Price(1) + 10, and the continue that follows must take Price(1) once and leave the 10.
        Popups.Get<ShopPop>(PopupId.Shop).GoldSetting(Price(1));
        Back();
        Assert.True(Shows($"{Price(1) + 10}"));

        DoubleClick("Continue");
        Assert.Equal((10, 5), (Player.MyGold, Match.m_CSD.limit_Move));
    }

    [Fact]
    public void A_continue_video_counts_only_when_it_pays_and_can_be_tried_again()
    {
        Playing().DeclareLoss().Click("Continue");
        Game.StepSeconds(1);
        Back();
        Assert.Equal((PopupId.GameContinue, 0), (Popups.Top, Reported(Zelq_EVENT_NAME.rewarded_completed, AdPlacement.Continue)));

        // The aborted video has used up the loaded one. Without this wait the button would have no
        // video to show on the second try.
        Game.StepUntil(() => AdManager.Instance.IsAdReady);
        Game.Click("Continue");
        Game.WatchAd();
        Game.StepSeconds(1);
        Assert.Equal((-1, 5, 5000), (Popups.Top, Match.m_CSD.limit_Move, Player.MyGold));
        Assert.Equal(1, Reported(Zelq_EVENT_NAME.rewarded_completed, AdPlacement.Continue));
    }

    [Theory]
    [InlineData("Ok", true)]
    [InlineData("glyph_close", false)]
    public void A_video_button_without_a_video_takes_gold_only_after_asking(string answer, bool pays)
    {
        Playing().DeclareLoss();
        // The adapters go only after the offer has opened, so its button still promises a video
        // that can no longer be had. That is the case in which gold may be taken only after the
        // notice is answered with Ok.
        AdManager.Instance.AdManagers.Clear();
        Game.Click("Continue");
        Game.AwaitPopup(PopupId.Notice);
        Assert.True(Shows(Tables.Format(TextId.ContinueForGold, Price(1))));
        Assert.Equal(5000, Player.MyGold);

        Game.Click(answer);
        Game.StepSeconds(1);
        Assert.Equal(pays ? (5000 - Price(1), -1) : (5000, PopupId.GameContinue), (Player.MyGold, Popups.Top));
    }

    [Fact]
    public void Losing_the_very_first_play_opens_no_stage()
    {
        Game.BootToGame().AwaitPopup(PopupId.Mission).StartPlaying().DeclareLoss().Click("GiveUp");
        Game.AwaitPopup(PopupId.GameOver);
        Back();
        Assert.Equal((GAMESTATE.WorldMap, 0), (Hub.GetGameState(), Progress.TotalnowStage));

        // The second boot checks that the lost first play was stored as played: it must reach the
        // map, not the goal popup again.
        Game.BootToGame();
        Assert.Equal((GAMESTATE.WorldMap, 0), (Hub.GetGameState(), Progress.TotalnowStage));
    }

    /// <summary>The continue offer heads with the table's word for a stage, game over with its own; both with the map's stage.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_continue_offer_and_game_over_head_with_the_map_stage_also_in_a_special_mission(bool special)
    {
        Playing();
        // In German the two headings differ, "Level" on the offer and "Stage" on game over, so a
        // popup that took the other's word would be noticed. The special-mission flag must not
        // change the number in either.
        Tables.currentLanguage = TableDataManager.Language.DE;
        Hub.m_specialmissionchk = special;
        Game.DeclareLoss();
        Assert.True(Shows($"Level {PaidStage}"));

        Game.Click("GiveUp");
        Game.AwaitPopup(PopupId.GameOver);
        Assert.True(Shows($"Stage {PaidStage}"));
    }

    /// <summary>A replayed new win still opens the next stage: from game over it starts at once, a quit from the pause holds on the map.</summary>
    [Theory]
    [InlineData(false, GAMESTATE.ThreeMatch)]
    [InlineData(true, GAMESTATE.WorldMap)]
    public void Leaving_the_replay_of_a_new_win_goes_on_to_the_next_stage_unless_quit_from_the_pause(bool quit, GAMESTATE screen)
    {
        // Winning stage 3 already counts it as passed, so TotalnowStage stays 3 whatever happens
        // in the replay. What differs is the screen: game over leads on to the goal popup of stage
        // 4, a quit stops at the map.
        Playing(3).DeclareWin(1).AwaitPopup(PopupId.GameResult).Click("Replay");
        Game.AwaitPopup(PopupId.Mission).StartPlaying();
        if (quit)
        {
            Back();
            Game.AwaitPopup(PopupId.Pause).Click("QuitStage");
        }
        else
        {
            Game.DeclareLoss().Click("GiveUp");
            Game.AwaitPopup(PopupId.GameOver);
            Back();
        }

        Game.StepSeconds(1);
        Assert.Equal((screen, 3), (Hub.GetGameState(), Progress.TotalnowStage));
        if (!quit)
        {
            Assert.Equal((4, PopupId.Mission), (Match.m_StageIndex, Popups.Top));
        }
    }

    /// <summary>
    /// The border lies between five and six moves left. The play count of 1 also shows that the
    /// double click on Retry did not count two plays.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void A_retry_counts_as_a_fail_only_when_the_stage_was_nearly_lost(int movesLeft, int fails)
    {
        Playing();
        Match.m_CSD.limit_Move = movesLeft;
        Back();
        DoubleClick("Retry");
        var record = Player.SSD_GetData(PaidStage);
        Assert.Equal((fails, 1, PopupId.Mission), (record.FailCount, record.TotalPlayCnt, Popups.Top));
    }

    [Fact]
    public void A_booster_pack_is_bought_once_with_exactly_its_price_and_a_video_gives_one()
    {
        Playing();
        Player.MyGold = Price(5) * 2;
        // The popup reads the booster kind when it opens, so it is set beforehand. The gold covers
        // exactly two packs: each double click must charge one, and the third attempt, with
        // nothing left, leads to the shop.
        Popups.Get<ItemBuyPop>(PopupId.ItemBuy).itemkind = (int)CashItem.Bomb;
        Game.OpenPopup(PopupId.ItemBuy);
        DoubleClick("BuyBooster");
        Assert.Equal(Price(5), Player.MyGold);

        Game.OpenPopup(PopupId.ItemBuy);
        DoubleClick("BuyBooster");
        Game.OpenPopup(PopupId.ItemBuy).Click("BuyBooster");
        Game.AwaitPopup(PopupId.Shop);
        Back();
        Game.Click("BoosterVideo");
        Game.WatchAd();
        Assert.Equal(0, Player.MyGold);
        // Two packs of three and one from the video turn 3 bombs into 10, while the other boosters
        // stay at 3.
        Assert.Equal([3, 10, 3], Player.MyItemCnt);
    }

    [Fact]
    public void The_five_special_stages_lead_one_to_the_next_and_then_to_the_treasure()
    {
        var stages = Directory.CreateDirectory(Path.Combine(Game.DataFolder, "Data", "Stage"));
        int[] chain = [10001, 10002, 10003, 10004, 10005];
        foreach (int stage in chain)
        {
            File.Copy(Repository.Path("resources/Data/Stage/1.txt"), Path.Combine(stages.FullName, $"{stage}.txt"));
        }

        // Stage 1 has been copied under the five special numbers into the data folder. A second
        // driver is needed because the resources it reads from are given when it is created.
        using var game = new GameDriver { Resources = GameDriver.ResourcesWith(Game.DataFolder) };
        game.WithProgress(PaidStage).BootToGame().OpenPopup(PopupId.SpecialMission);
        foreach (int stage in chain)
        {
            game.Click("PlayMission");
            game.AwaitPopup(PopupId.Mission).StartPlaying();
            Assert.Equal(stage, Match.m_StageIndex);
            if (stage == chain[^1])
            {
                // The window ends during the last stage, which still leads to the treasure.
                TimeManager.Instance.RefreshTimer(0, TimeManager.MissionTimer);
            }

            game.DeclareWin(1).AwaitPopup(PopupId.StageClear).Press(Key.Back);
        }

        game.AwaitPopup(PopupId.MissionReward).Click("Ok");
        game.StepSeconds(2);
        // The special stages leave the ordinary progress where it was, one below the newest stage.
        // This driver was not set up with the 5000 gold of the other tests, so its sum starts at
        // 500.
        Assert.Equal((GAMESTATE.WorldMap, PaidStage - 1), (Hub.GetGameState(), Progress.TotalnowStage));
        Assert.Equal(500 + Tables.m_missiongold[0].rewardgold, Player.MyGold);
    }
}
