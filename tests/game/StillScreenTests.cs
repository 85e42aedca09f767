using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

/// <summary>A screen that the player leaves alone makes no garbage, whatever moves on it.</summary>
public sealed class StillScreenTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// What runs for the first time in a process may allocate once, for its static data or in code not yet optimised; which
    /// screen shows that depends on the tests run before. So each test goes round once uncounted, and counts the second round.
    /// </summary>
    private static readonly bool[] Rounds = [false, true];

    public void Dispose() => game.Dispose();

    [Fact]
    public void NoRegionOfTheMapAllocatesInADayAndANight()
    {
        game.WithProgress(150).BootToGame();
        foreach (bool counted in Rounds)
        {
            for (int stage = 12; stage < Config.StageCount; stage += 24)
            {
                StageItemManager.Instance.ScrollToStage(stage, isSmooth: false);
                long bytes = BytesAfterAWarmUp(seconds: 130);
                Assert.True(!counted || bytes == 0, $"Region of stage {stage}: {bytes} bytes");
            }
        }
    }

    // The stages with a lesson show every kind of piece between them. Twenty seconds hold a hint and two waves of arrows.
    [Fact]
    public void NoWaitingBoardAllocatesEvenWhileACoolDownRuns()
    {
        game.WithProgress(2).BootToGame();
        TimeManager.Instance.StartFreeRewardCoolDown();
        TutorialManager.Instance.List_TutoInfo = [];
        UI_ThreeMatch.Instance.RewardBox.Percentage = 0;
        foreach (bool counted in Rounds)
        {
            foreach (int stage in Lessons.Pages.Select(page => page.m_Stage).Distinct())
            {
                TimeManager.Instance.m_freecointime = Clock.Now.AddHours(1).Ticks;
                game.OpenStage(stage).BeginPlay();
                long bytes = BytesAfterAWarmUp(seconds: 20);
                Assert.True(!counted || bytes == 0, $"Stage {stage}: {bytes} bytes");
            }
        }
    }

    // The shop keeps its gold and free reward up to date, and the yard's keeper changes pose every few seconds.
    [Fact]
    public void NoPopupOverTheMapAllocatesNorTheFoodTruckYard()
    {
        BootToAWholeDayOnTheMap(progress: 101);
        foreach (int popup in (int[])[PopupId.Shop, PopupId.FreeReward, PopupId.Package, PopupId.Option, PopupId.GameCenter])
        {
            game.OpenPopup(popup);
            Assert.Equal((popup, 0), (popup, BytesAfterAWarmUp(seconds: 20)));
            game.Press(Key.Back);
            game.StepSeconds(1);
        }

        game.Click("FoodTrucks");
        Assert.Equal(0, BytesAfterAWarmUp(seconds: 20));
    }

    // A first night, or the first splash of a whale, sets up what every later one reuses: the warm-up lasts as long as the watch, so
    // that the result does not depend on what ran before in the process.
    private void BootToAWholeDayOnTheMap(int progress)
    {
        game.WithProgress(progress).BootToGame();
        game.StepSeconds(130);
    }

    private long BytesAfterAWarmUp(int seconds)
    {
        game.StepSeconds(seconds);
        return game.BytesAllocatedIn(seconds * Clock.StepsPerSecond);
    }
}
