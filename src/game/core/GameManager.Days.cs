using System.Globalization;

namespace Brindlecove.Game;

// The network clock, and everything that depends on the day it gives.
public sealed partial class GameManager
{
    private const int February = 1;
    private const int CommonFebruary = 28;
    private const int LeapFebruary = 29;

    // Each reward hour lasts from its first UTC hour to the end of its last.
    private static readonly (int From, int To, SavedFlag Granted)[] RewardHours =
    [
        (2, 4, new(StoreKey.HotTimeHour1, static save => ref save.HotTimeHour1)),
        (10, 12, new(StoreKey.HotTimeHour2, static save => ref save.HotTimeHour2)),
        (19, 21, new(StoreKey.HotTimeHour3, static save => ref save.HotTimeHour3)),
    ];

    private static readonly Dictionary<int, SavedFlag> StageMilestones = new()
    {
        [50] = new(StoreKey.IsFirstStage50, static save => ref save.IsFirstStage50),
        [100] = new(StoreKey.IsFirstStage100, static save => ref save.IsFirstStage100),
        [200] = new(StoreKey.IsFirstStage200, static save => ref save.IsFirstStage200),
        [300] = new(StoreKey.IsFirstStage300, static save => ref save.IsFirstStage300),
        [400] = new(StoreKey.IsFirstStage400, static save => ref save.IsFirstStage400),
        [500] = new(StoreKey.IsFirstStage500, static save => ref save.IsFirstStage500),
    };

    /// <summary>The lengths of the months in the network clock's year, January first.</summary>
    public static int[] CalendarDay { get; } = [31, CommonFebruary, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    /// <summary>The time in UTC by the time server, else by the device. Blocks for up to three seconds.</summary>
    public static DateTime GetNetworkTime()
    {
        try
        {
            return (Native_Brige.isOnline() ? OutsideServices.Current.TimeServer.Query() : null) ?? Clock.UtcNow;
        }
        catch (IOException)
        {
            Log.Info("인터넷이 안돼서 시간못가져옴");
            return Clock.UtcNow;
        }
    }

    /// <summary>Fixes the date for this run, counts the day and looks for a reward hour. Offline, the run has no date.</summary>
    public void GetCurrentTime()
    {
        dailyrewardchk = m_adsRewardchk = false;
        if (!Native_Brige.isOnline())
        {
            return;
        }

        var now = GetNetworkTime();
        Log.Info(now.ToString("u", CultureInfo.InvariantCulture));
        (CurrentMonth, CurrentDay) = (now.Month, now.Day);
        if (now.Year % 4 == 0)
        {
            CalendarDay[February] = LeapFebruary;
        }

        if (DayStreak.Retention.CountToday(CheckZelq_RetentionCount))
        {
            Attribution.Track(Attribution.DailyRetention);
        }

        if ((m_GameData.DailyMonth, m_GameData.HotTimeDay) != (CurrentMonth, CurrentDay))
        {
            BeginDay();
        }

        foreach (var (from, to, granted) in RewardHours)
        {
            dailyrewardchk |= now.Hour >= from && now.Hour <= to && granted.Set(m_GameData, true);
        }
    }

    /// <summary>Reports a milestone in the streak of days on which the game was opened.</summary>
    public void CheckZelq_RetentionCount()
    {
        if (m_GameData.RetentionCount is 2 or 3 or 7)
        {
            Attribution.Track(Attribution.RetentionDay(m_GameData.RetentionCount));
        }

        DayStreak.Retention.LogMilestone();
    }

    /// <summary>Reports the first arrival at a milestone stage, once for each save.</summary>
    public void CheckStageRetention(int stage)
    {
        if (StageMilestones.TryGetValue(stage, out var reported) && reported.Set(m_GameData, true))
        {
            Attribution.Track(Attribution.StageReached(stage));
            Log.Info($"StageRetentionEventCheck : {stage}");
        }
    }

    private void BeginDay()
    {
        (m_GameData.DailyMonth, m_GameData.HotTimeDay) = (CurrentMonth, CurrentDay);
        m_GameData.Store(StoreKey.DailyMonth, StoreKey.HotTimeDay);
        AnalyticsManager.Instance.logEventZelq(Zelq_EVENT_NAME.daily_first_open, "daily", "daily");
        foreach (var hour in RewardHours)
        {
            hour.Granted.Set(m_GameData, false);
        }
    }

    private sealed record SavedFlag(string Key, SavedFlag.Locator Field)
    {
        public delegate ref bool Locator(GameData save);

        /// <summary>Sets the flag in the save and the store. False if it had that value already.</summary>
        public bool Set(GameData save, bool value)
        {
            bool changes = Field(save) != value;
            Field(save) = value;
            save.Store(Key);
            return changes;
        }
    }
}
