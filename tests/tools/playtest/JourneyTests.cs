/*
 * Plays long stretches of the game through its screens: a journey of stages by a player who spends
 * only what is free, the special mission from first level to reward, and the way back to the map.
 * Another test plants faults in the player's data to show that SaveWatch and the return to the map
 * notice them. WinByPlaying carries the mission test by replaying a stage until it is won.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class JourneyTests : PopupTest
{
    [Fact]
    public void What_is_free_pays_for_a_continue_or_a_booster_pack_about_every_five_stages()
    {
        using var game = new GameDriver { Unseen = true };
        // The fixed seed repeats the journey's choices, but the check still allows a range.
        var journey = new Journey(game, new Random(1));

        journey.Run(40);

        Assert.InRange(journey.StagesPerPurchase, 3.5, 6.5);
    }

    [Fact]
    public void The_special_mission_is_played_through_from_the_developers_panel_and_pays_once()
    {
        Game.Options = Game.Options with { Developer = true };
        Map().Click("Mission");
        for (int level = 1; level <= SpecialMissionPop.Stages; level++)
        {
            Game.Click("PlayMission");
            Game.AwaitPopup(PopupId.Mission);
            Assert.Equal(Config.SpecialStageBase + level, Match.m_StageIndex);
            WinByPlaying(new Random(level));
        }

        Game.AwaitPopup(PopupId.MissionReward);
        // The second click must not pay again: the gold checked below holds the reward once.
        DoubleClick("Ok");
        Game.ReturnToMap();

        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
        Assert.Equal((5000 + Tables.m_missiongold[0].rewardgold, 0), (Player.MyGold, Player.NowMissionLevel));
        // Winning mission stages must leave the progress on the ordinary map where it was.
        Assert.Equal(PaidStage - 1, Progress.TotalnowStage);
    }

    /// <summary>The star chest and a notice over it take no back key: the way back to the map closes the notice by its button.</summary>
    [Fact]
    public void The_way_back_to_the_map_closes_a_notice_over_the_star_chest_by_its_own_button()
    {
        NoticeOverTheChest("result");

        Game.ReturnToMap();

        Assert.Equal((GAMESTATE.WorldMap, false), (Hub.GetGameState(), Popups.IsShown(PopupId.StarReward)));
    }

    /// <summary>The checks that a soak relies on must notice each of these.</summary>
    [Theory]
    [InlineData("overdrawn")]
    [InlineData("have been won")]
    [InlineData("gone back")]
    [InlineData("the store has")]
    [InlineData("the map has")]
    [InlineData("back to the map")]
    public void A_planted_fault_is_noticed(string complaint)
    {
        // The watch runs with each step, so it has seen the state before the fault and can tell
        // what changed.
        Game.StepOnce = new SaveWatch().Step;
        Map();
        // Each fault is paired with words its complaint must hold. "gone back" lowers both stage
        // counters together, and the last case turns touch off, so that the map cannot be reached.
        Action plant = complaint switch
        {
            "overdrawn" => () => Player.AddBooster(CashItem.Bomb, -4),
            "have been won" => () => Progress.TotalnowStage++,
            "gone back" => () => Player.CurrentStage = --Progress.TotalnowStage,
            "the store has" => () => Player.sharechk = true,
            "the map has" => () => Progress.StageDataList[PaidStage - 1].AcquiredStar = 3,
            _ => () => Hub.m_isTouch = false,
        };
        plant();

        // A fault may show on the way to the map or only in the two checks after it, so all three
        // stand inside.
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            Game.ReturnToMap();
            SaveWatch.CheckStore();
            SaveWatch.CheckMap();
        });

        Assert.Contains(complaint, error.Message);
    }

    private void WinByPlaying(Random random)
    {
        // The random source is carried from try to try, so a lost stage is not simply played again
        // with the same choices.
        for (int tries = 0; tries < 30; tries++)
        {
            var policy = Playtest.Player.Policies[Playtest.Player.DefaultPolicy]();
            // Settling comes after each move and before the test for the end, so no move is made
            // on a finished board.
            for (Game.StartPlaying(); !GameDriver.IsPlayOver; Game.Settle())
            {
                Game.Move(policy, random);
            }

            if (Match.m_MatchState == MatchState.GameClear)
            {
                return;
            }

            Game.StepSeconds(1);
            // Giving up is only tried, but Replay has to be there for the next round.
            Game.TryClick("GiveUp");
            Game.Click("Replay");

            // The interstitial between stages may come first.
            Game.StepSeconds(1);
            if (Game.View == View.Service)
            {
                Game.WatchAd();
            }

            Game.AwaitPopup(PopupId.Mission);
        }

        // Reached only after 30 tries without a win; the message names the stage.
        Assert.Fail($"Stage {Match.m_StageIndex} was never won.");
    }
}
