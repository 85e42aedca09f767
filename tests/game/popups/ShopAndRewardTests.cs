/*
 * Plays the shop, free-reward, gift, mission and gate popups inside a driven game and checks what
 * the player is left with. A test opens the map or a stage, brings up a popup, lets game time run
 * so that coins and labels can finish, and then compares the player's counts with the labels on
 * screen. Expected sums start from 5000 gold and three of each of three boosters. Several buttons
 * are pressed twice, because a reward or price must count once.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class ShopAndRewardTests : PopupTest
{
    private static TimeManager Timers => TimeManager.Instance;

    [Theory]
    [InlineData(0, -1)]
    [InlineData(5, -1)]
    [InlineData(6, 1)]
    [InlineData(8, 3)]
    public void A_shop_cell_sells_what_it_shows(int cell, int packageRow)
    {
        Map().OpenPopup(PopupId.Shop);
        // Row -1 lies outside the table, so ElementAtOrDefault gives null: the price comes from
        // m_ShopList and no boosters are expected. Cells 6 and 8 take both numbers from package
        // rows 1 and 3.
        var package = Tables.m_packageitem.ElementAtOrDefault(packageRow);
        int gold = package?.glodcnt ?? Tables.m_ShopList[cell].gold;
        Assert.Contains(Scenes.FindNode($"ShopCell{cell}")!.AllBelow<Label>(), label => label.IsRunning && label.Text == $"{gold}");

        Game.Click($"ShopCell{cell}");
        Game.Click("ConfirmPurchase");
        Game.StepSeconds(3);
        Assert.Equal((5000 + gold, 3 + (package?.itemcnt ?? 0)), (Player.MyGold, Player.MyItemCnt[2]));
        Assert.True(Shows($"{Player.MyGold}"));
    }

    [Fact]
    public void A_package_credited_directly_is_stored_and_shown_as_bought()
    {
        Map().OpenPopup(PopupId.Package2);
        Popups.Get<SpecialItemPop2>(PopupId.Package2).BuyResult(5);
        Popups.Get<SpecialItemPop>(PopupId.Package).BuyResult(0);
        Game.Step();
        Assert.True(Shows(TextId.Purchased));

        // Booting again makes the checks below read what was stored, not what the popups left in
        // memory.
        Game.BootToGame();
        var (set, bombs) = (Tables.m_packageitem[0], Tables.m_packageitem[5]);
        // Row 0 adds its itemcnt to all three boosters, row 5 only to the middle one. The gold sum
        // counts row 0 alone, so gold added to row 5 would break this test.
        Assert.Equal([3 + set.itemcnt, 3 + set.itemcnt + bombs.itemcnt, 3 + set.itemcnt], Player.MyItemCnt);
        Assert.Equal((5000 + set.glodcnt, true, true), (Player.MyGold, Player.Packageitem1buychk, Player.Packageitem6buychk));
    }

    [Fact]
    public void The_free_rewards_go_round_the_table_one_cool_down_apart()
    {
        Map().OpenPopup(PopupId.Shop);
        foreach (var row in Tables.m_FreeRewardlist)
        {
            Game.StepUntil(() => AdManager.Instance.IsAdReady);
            Game.Click("FreeReward");
            Game.WatchAd();
            // The clock jumps to ten seconds before the cool-down ends, for example by 290 for a
            // cooltime of 300. Two clicks there must start no video; the ten stepped seconds then
            // free the button for the next row.
            Game.Now += TimeSpan.FromSeconds(row.cooltime - 10);
            DoubleClick("FreeReward");
            Assert.False(AdManager.Instance.IsAdPlaying);
            Game.StepSeconds(10);
        }

        Assert.Equal(5000 + Tables.m_FreeRewardlist.Where(row => row.type == RewardType.Gold).Sum(row => row.reward), Player.MyGold);
        Assert.Equal(9 + Tables.m_FreeRewardlist.Count(row => row.type == RewardType.Booster), Player.MyItemCnt.Sum());
        // The stored index has wrapped back to 0. The default of -1 makes the test fail if the key
        // was never written.
        Assert.Equal(0, SecurityPlayerPrefs.GetInt(StoreKey.FreeRewardnowindex, -1));
    }

    [Fact]
    public void A_free_booster_taken_during_a_stage_is_granted_once_and_the_stage_goes_on()
    {
        Playing();
        Player.FreeRewardnowindex = Tables.m_FreeRewardlist.FindIndex(row => row.type == RewardType.Booster);
        Back();
        Game.Click("FreeReward");
        Game.WatchAd();
        Game.AwaitPopup(PopupId.DailyReward);
        Back();
        Assert.Equal((10, PopupId.Pause, GAMESTATE.ThreeMatch), (Player.MyItemCnt.Sum(), Popups.Top, Hub.GetGameState()));
    }

    [Fact]
    public void Free_gold_taken_during_a_stage_shows_under_the_pause_menu_and_a_row_beyond_the_table_is_the_last()
    {
        Playing();
        // The last row is made to pay 77, so a total of 5077 shows that index 99 was brought down
        // to the end of the table.
        Tables.m_FreeRewardlist[^1] = Tables.m_FreeRewardlist[^1] with { type = RewardType.Gold, reward = 77 };
        Player.FreeRewardnowindex = 99;
        Back();
        Game.Click("FreeReward");
        Game.WatchAd();
        Game.StepSeconds(1);
        Assert.Equal((5077, PopupId.Pause), (Player.MyGold, Popups.Top));
        Assert.True(Shows("5077"));
    }

    /// <summary>A countdown written once, when the video paid, would stand still and soon show a time that is not left.</summary>
    [Fact]
    public void The_free_reward_countdown_under_the_pause_menu_counts_down()
    {
        Playing();
        Tables.m_FreeRewardlist[0] = Tables.m_FreeRewardlist[0] with { type = RewardType.Gold, cooltime = 300 };
        Player.FreeRewardnowindex = 0;
        Back();
        Game.Click("FreeReward");
        Game.WatchAd();
        Game.StepSeconds(1);
        // One second of a 300 second cool-down leaves 04:59, and the frames spent around the video
        // may make it 04:58, so both are accepted.
        Assert.True(Shows("04:58") || Shows("04:59"));

        Game.StepSeconds(60);
        Assert.True(Shows("03:58") || Shows("03:59"));
    }

    /// <summary>Were only the shop's label counted, the coins flown to the map would stay out, and never fly again.</summary>
    [Fact]
    public void Gift_gold_that_arrives_over_the_shop_counts_up_both_labels_and_puts_the_coins_away()
    {
        Map();
        Progress.LastGettedGold = 40;
        Game.OpenPopup(PopupId.Shop).OpenPopup(PopupId.SpecialGift);
        Back();
        Game.StepSeconds(3);
        Assert.Equal((5040, false, true), (Player.MyGold, WorldMapUI.instance.dailyrewardgold.Active, Hub.m_isTouch));
        Assert.Equal(2, Scenes.Root.AllBelow<Label>().Count(label => label.Text == "5040"));
    }

    [Fact]
    public void The_purchase_card_says_that_the_goods_have_come()
    {
        Map();
        Popups.Node.Add(new InappPop().Build()).Get<InappPop>().Init();
        Assert.True(Shows(TextId.PurchaseTitle) && Shows(TextId.Delivered));
    }

    [Theory]
    [InlineData(RewardType.Gold, 21, 200, 0)]
    [InlineData(RewardType.Gold, 22, 600, 0)]
    [InlineData(RewardType.Booster, 22, 0, 2)]
    public void The_hot_time_reward_is_doubled_by_video_and_survives_a_notice_over_it(int type, int newest, int gold, int bombs)
    {
        Map(newest);
        Tables.m_DailyReward.Clear();
        // The row holds 100 and 300. With newest stage 21 twice the first is expected, 200, and
        // with 22 twice the second, 600. A booster row names the booster instead of the 100 and
        // pays two pieces.
        Tables.m_DailyReward.Add(new DailyReward(0, type, type == RewardType.Gold ? 100 : (int)CashItem.Bomb, 300));
        Game.OpenPopup(PopupId.DailyReward).Click("Double");
        Game.WatchAd();
        Game.OpenPopup(PopupId.Notice);
        Back();
        DoubleClick("Ok");
        Assert.Equal((5000 + gold, 3 + bombs), (Player.MyGold, Player.MyItemCnt[1]));
    }

    /// <summary>
    /// Hours are left out below 3600 seconds and are not wrapped into days: 90061 is 25 * 3600 + 60
    /// + 1 and reads 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90_061, "25:01:01")]
    [InlineData(360_000, "100:00:00")]
    public void Countdowns_show_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, new TimeManager().MakeTimeFromSecond(seconds));

    [Fact]
    public void A_special_mission_window_lasts_a_day_and_comes_every_third()
    {
        Game.WithProgress(PaidStage);
        Prefs.Set("MissionDay", "not a date");
        Prefs.Save();
        // The hours add up to 0, 23, 25, 71 and 73 since the first boot. The unreadable date lets
        // a window open at once; it is shut at 25 and 71, and at 73, past three days, the next one
        // is open.
        foreach (var (hoursLater, open) in ((int, bool)[])[(0, true), (23, true), (2, false), (46, false), (2, true)])
        {
            Game.Now += TimeSpan.FromHours(hoursLater);
            Game.BootToGame();
            Assert.Equal(open, Timers.missiontimechk);
        }

        Assert.Matches(@"^2027/03/16 15:00:\d\d$", Prefs.Get("MissionDay"));
    }

    [Fact]
    public void The_mission_treasure_pays_once_and_ends_the_window()
    {
        Map();
        // The entries 0, 2 and 5 end as counts of 3, 4 and 4, so a booster that is given comes as
        // one piece; the entry is not an amount.
        Tables.m_missiongold[0] = new MissionGold(0, 0, 600, [0, 2, 5]);
        Player.NowMissionLevel = SpecialMissionPop.Stages;
        Game.OpenPopup(PopupId.MissionReward).Click("Ok");
        Popups.Get<MissionRewardPop>(PopupId.MissionReward).RewardClick();
        Game.StepSeconds(3);
        Assert.Equal((5600, 0, false), (Player.MyGold, Player.NowMissionLevel, Timers.missiontimechk));
        Assert.Equal([3, 4, 4], Player.MyItemCnt);
    }

    [Fact]
    public void A_gate_unlocked_twice_charges_once_and_opens_one_stage()
    {
        Map(3).OpenPopup(PopupId.GateWay);
        DoubleClick("Unlock");
        Assert.Equal((5000 - Price(13), 3), (Player.MyGold, Progress.TotalnowStage));
    }

    [Fact]
    public void An_opened_gold_box_pays_through_the_gift_popup_and_gives_the_input_back()
    {
        Map();
        Progress.LastGettedGold = 300;
        // The box opens the gift popup by itself once it is in the scene, and two clicks on Ok
        // must pay the 300 once.
        Scenes.Root.Add(NodeOf(new OpenGoldBox()));
        Game.AwaitPopup(PopupId.SpecialGift);
        DoubleClick("Ok");
        Assert.True(Player.MyGold == 5300 && Shows("5300") && Hub.m_isTouch);
    }
}
