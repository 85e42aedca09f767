/*
 * Tests how the game counts days: login, play and ad streaks, reward hours, milestone reports and
 * the interstitial gates that open by time. The tests set the clock, network and server faults,
 * start or relaunch the game, and read counters from the hub and the save, and events from the
 * reports. Starts within one test share a save, so a result depends on the starts before it.
 */
using System.Globalization;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Tests.Services;

namespace Brindlecove.Tests.Core;

public sealed class DayTests : ServiceTest
{
    /// <summary>
    /// The year is not compared: 5 March 2027 to 6 March 2028 still gives 2, while 5 March to 6
    /// April gives 1. Month ends follow the later date's year, so 28 February 2028 to 1 March 2029
    /// gives 2, but to 1 March 2028 it gives 1 because the 29th was missed.
    /// </summary>
    [Theory]
    [InlineData("2027-03-05", "2027-03-05", 1)]
    [InlineData("2027-03-05", "2027-03-06", 2)]
    [InlineData("2027-03-05", "2028-03-06", 2)]
    [InlineData("2027-12-31", "2028-01-01", 2)]
    [InlineData("2027-02-28", "2027-03-01", 2)]
    [InlineData("2028-02-29", "2028-03-01", 2)]
    [InlineData("2028-02-28", "2028-03-01", 1)]
    [InlineData("2028-02-28", "2029-03-01", 2)]
    [InlineData("2027-03-30", "2027-04-01", 1)]
    [InlineData("2027-03-05", "2027-04-06", 1)]
    public void AStreakGrowsOnlyOnTheDayAfter(string first, string second, int count)
    {
        Game.WithProgress(12);
        StartAt(first + " 14:00");
        StartAt(second + " 15:00");
        Assert.Equal(count, SecurityPlayerPrefs.GetInt(StoreKey.RetentionCount, 0));
        int days = first == second ? 1 : 2;
        Assert.Equal(days, TimesReported("daily_first_open"));
        Assert.Equal(days, TimesReported(Game.Settings["tokenDailyRetention"], "attribution"));
    }

    [Fact]
    public void TwoWeeksInARowReportEachMilestoneOnce()
    {
        Start();
        Action[] streaks =
        [
            () => DayStreak.Retention.CountToday(Hub.CheckZelq_RetentionCount),
            () => DayStreak.Play.CountToday(MatchManager.Instance.CheckZelq_RetentionCountPlay),
            AdMediationManager.Instance.CheckInterCount,
            AdMediationManager.Instance.CheckRewardCount,
        ];
        // The clock starts on 10 March, so fifteen days end on the 24th and the month need not
        // change.
        for (int day = 0; day < 15; day++, Hub.CurrentDay++)
        {
            // Each counter runs twice a day, so a second call on the same date must neither count
            // nor report.
            Array.ForEach([.. streaks, .. streaks], countToday => countToday());
        }

        var expected =
            from day in (int[])[3, 7, 14]
            from prefix in (string[])["", "play_", "inter_ad_", "reward_ad_"]
            select $$"""{{prefix}}retention_d{{day}}{"":""}""";
        Assert.Equal(expected, Reported().Where(report => report.Contains("retention")));
        Assert.Equal(["daily1{}", "day002{}", "day003{}", "day007{}"], Reported("attribution"));
    }

    [Fact]
    public void EachRewardHourPaysOnceADayAlsoOnTheSameDayOfAnotherMonth()
    {
        (string At, bool Pays)[] starts =
        [
            ("2027-01-05 01:59", false), ("2027-01-05 04:59", true), ("2027-01-05 04:59", false), ("2027-01-05 05:00", false),
            ("2027-01-05 10:00", true), ("2027-01-05 21:59", true), ("2027-01-05 22:00", false),
            ("2027-02-05 02:00", true), ("2027-02-05 12:59", true), ("2027-02-06 12:00", true), ("2027-02-06 13:00", false),
        ];
        Game.WithProgress(12);
        // ToArray runs the starts in order on one save: the second 04:59 pays nothing because the
        // first did, and 5 February pays again although 5 January had paid.
        Assert.Equal(starts, starts.Select(start =>
        {
            StartAt(start.At);
            return (start.At, Hub.dailyrewardchk);
        }).ToArray());
    }

    [Fact]
    public void OfflineTheRunHasNoDateAndCountsNothing()
    {
        Game.HasNetwork = false;
        Start();
        AdMediationManager.Instance.CheckRewardCount();
        Assert.Equal((0, 0, 0, 0), (Hub.CurrentMonth, Save.RetentionCount, Save.RewardCount, TimesReported("daily_first_open")));
    }

    [Fact]
    public void AnAdSeenOfflineLeavesItsStreakToGrowOnTheNextDay()
    {
        Start();
        AdMediationManager.Instance.CheckRewardCount();
        AdMediationManager.Instance.CheckInterCount();
        Game.Step();

        Game.HasNetwork = false;
        Relaunch();
        AdMediationManager.Instance.CheckRewardCount();
        AdMediationManager.Instance.CheckInterCount();
        // Offline the date is unknown, and storing it would lose 10 March, without which the next
        // day could not give 2.
        Assert.Equal((1, 3, 10), (Save.RewardCount, Save.RewardMonth, Save.RewardDay));
        Game.Step();

        Game.HasNetwork = true;
        Game.Now += TimeSpan.FromDays(1);
        Relaunch();
        AdMediationManager.Instance.CheckRewardCount();
        AdMediationManager.Instance.CheckInterCount();
        Assert.Equal((2, 2), (Save.RewardCount, Save.InterCount));
    }

    [Fact]
    public void ASilentTimeServerIsAskedOnceInFiveMinutesAndTheDeviceClockCounts()
    {
        Game.Faults[Service.TimeServer] = Fault.Hang;
        Start();
        Assert.Equal((3, 10, 1), (Hub.CurrentMonth, Hub.CurrentDay, Save.RetentionCount));
        Assert.Equal(Clock.UtcNow, GameManager.GetNetworkTime());
        Assert.Single(Game.Log, "인터넷이 안돼서 시간못가져옴");
        Assert.False(Native_Brige.isOnline());

        Game.StepSeconds(LocalDevice.OfflineSeconds);
        Assert.True(Native_Brige.isOnline());
    }

    [Fact]
    public void AStageMilestoneIsReportedOncePerSave()
    {
        Start();
        // 49 is no milestone and the second 50 is already recorded, which leaves two reports; the
        // 50 after the relaunch adds none.
        Array.ForEach([49, 50, 50, 200], Hub.CheckStageRetention);
        Game.Step();
        Relaunch();
        Hub.CheckStageRetention(50);
        Assert.Equal(["stg050{}", "stg200{}"], Reported("attribution").Where(report => report.StartsWith("stg")));
    }

    [Fact]
    public void TheInterstitialGatesOpenAfterTwoMinutesByTheFirstTimerToEnd()
    {
        Start();
        Game.StepSeconds(119);
        // Asking for a new wait at second 119 must not put off the gates, which open at 120.
        Hub.ResumeAdsTimechk();
        Assert.False(Hub.m_gameresult_add_displaychk || Hub.m_add_displaychk);
        Game.StepSeconds(1);
        Assert.True(Hub.m_gameresult_add_displaychk && Hub.m_add_displaychk);

        Hub.ResumeAdsTimechk();
        Assert.False(Hub.m_add_displaychk);
    }

    // In a zone far from UTC, which must make no difference. It stops before the world map takes the reward.
    private void StartAt(string utc)
    {
        // 14:00 UTC on 31 December is 01:00 on 1 January at +11, so code that took the local date
        // would count the wrong day.
        Game.Now = DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture).ToOffset(TimeSpan.FromHours(11));
        Game.Boot().StepUntil(() => GameManager.Instance is { CurrentMonth: > 0 }, 1);
    }
}
