using static Brindlecove.Game.Zelq_EVENT_NAME;

namespace Brindlecove.Game;

/// <summary>
/// Counts the days in a row on which something happened, by the network clock's date. The save keeps the count and the month and
/// day last counted, but no year.
/// </summary>
public sealed class DayStreak
{
    /// <summary>Days on which the game was opened.</summary>
    public static readonly DayStreak Retention = new(
        static save => new(ref save.RetentionCount, ref save.RetentionMonth, ref save.RetentionDay),
        [StoreKey.RetentionCount, StoreKey.RetentionMonth, StoreKey.RetentionDay],
        [retention_d3, retention_d7, retention_d14]);

    /// <summary>Days on which a stage was played.</summary>
    public static readonly DayStreak Play = new(
        static save => new(ref save.PlayRetentionCount, ref save.PlayRetentionMonth, ref save.PlayRetentionDay),
        [StoreKey.PlayRetentionCount, StoreKey.PlayRetentionMonth, StoreKey.PlayRetentionDay],
        [play_retention_d3, play_retention_d7, play_retention_d14]);

    public static readonly DayStreak Interstitials = new(
        static save => new(ref save.InterCount, ref save.InterMonth, ref save.InterDay),
        [StoreKey.InterCount, StoreKey.InterMonth, StoreKey.InterDay],
        [inter_ad_retention_d3, inter_ad_retention_d7, inter_ad_retention_d14]);

    public static readonly DayStreak RewardedAds = new(
        static save => new(ref save.RewardCount, ref save.RewardMonth, ref save.RewardDay),
        [StoreKey.RewardCount, StoreKey.RewardMonth, StoreKey.RewardDay],
        [reward_ad_retention_d3, reward_ad_retention_d7, reward_ad_retention_d14]);

    private static readonly int[] Milestones = [3, 7, 14];

    private readonly Func<GameData, Counter> counterIn;
    private readonly string[] keys;
    private readonly Zelq_EVENT_NAME[] milestoneEvents;

    private DayStreak(Func<GameData, Counter> counterIn, string[] keys, Zelq_EVENT_NAME[] milestoneEvents)
    {
        this.counterIn = counterIn;
        this.keys = keys;
        this.milestoneEvents = milestoneEvents;
    }

    /// <summary>Counts today. False, changing nothing, if today is counted already or the run has no date.</summary>
    /// <param name="grown">Called when the streak has grown by a day, and not when it starts anew.</param>
    public bool CountToday(Action grown)
    {
        var game = GameManager.Instance;
        var counter = counterIn(game.m_GameData);
        var today = (Month: game.CurrentMonth, Day: game.CurrentDay);
        if (today.Month == 0 || (counter.Month, counter.Day) == today)
        {
            return false;
        }

        if (DayAfter(counter.Month, counter.Day) == today)
        {
            counter.Count++;
            grown();
        }
        else
        {
            counter.Count = 1;
        }

        (counter.Month, counter.Day) = today;
        game.m_GameData.Store(keys);
        Log.Info($"{keys[0]} {today.Month}/{today.Day} : {counter.Count}");
        return true;
    }

    /// <summary>Logs the streak's analytics event if its count stands at a milestone.</summary>
    public void LogMilestone()
    {
        if (Array.IndexOf(Milestones, counterIn(GameManager.Instance.m_GameData).Count) is >= 0 and var milestone)
        {
            AnalyticsManager.Instance.logEventZelq(milestoneEvents[milestone], "", "");
        }
    }

    // None for the month 0 of a streak that was never counted.
    private static (int, int)? DayAfter(int month, int day) =>
        month is < 1 or > 12 ? null
        : day == GameManager.CalendarDay[month - 1] ? ((month % 12) + 1, 1)
        : (month, day + 1);

    private readonly ref struct Counter(ref int count, ref int month, ref int day)
    {
        public readonly ref int Count = ref count;
        public readonly ref int Month = ref month;
        public readonly ref int Day = ref day;
    }
}
