using System.Globalization;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The kinds of reward in the hot-time and free-reward tables.</summary>
public static class RewardType
{
    public const int Gold = 0;
    public const int Booster = 1;
    public const int TruckUse = 2;
}

/// <summary>The day gates, the free reward's cool-down and the special mission's window, all on the device's own clock.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const int MissionTimer = 1, PackageTimer = 2, FreeCoinTimer = 3;

    private const int duringtime = 86400;
    private const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    private static readonly DayGate Daily = new("dailyRewardDate", 1), AdsFree = new("AddFreeDate", 1);
    private static readonly DayGate SuperSaleDay = new("SuperSaleDay", 5), MissionDay = new("MissionDay", 3);

    static TimeManager() => App.OnBoot(() => (FreeCoinDisplay, FreeCoinTimeDisplay) = (null, null));

    /// <summary>When set, shows the end of the free reward's cool-down in place of the map's and the shop's buttons.</summary>
    public static Action? FreeCoinDisplay { get; set; }

    /// <summary>When set, is also given the free reward's countdown.</summary>
    public static Action<string>? FreeCoinTimeDisplay { get; set; }

    /// <summary>The row that the next free reward pays.</summary>
    public static FreeReward NextFreeReward => Tables.m_FreeRewardlist[NextFreeRewardRow];

    // A restored save may come from a longer table.
    public static int NextFreeRewardRow => Math.Clamp(Player.FreeRewardnowindex, 0, Tables.m_FreeRewardlist.Count - 1);

    public bool timemanagerInitchk { get; private set; }

    /// <summary>The end of the special mission's window, in ticks.</summary>
    public long m_missionremaintime { get; set; }

    /// <summary>The end of the free reward's cool-down, in ticks.</summary>
    public long m_freecointime { get; set; }

    public bool supersaletimechk { get; set; }

    public bool missiontimechk { get; set; }

    /// <summary>The free reward is cooling down.</summary>
    public bool freecoinchk { get; set; }

    private static bool IsFreeRewardSeen =>
        WorldMapUI.instance.Node.IsLive || Popups.IsShown(PopupId.Shop) || FreeCoinTimeDisplay is not null;

    public static string WriteDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryReadDate(string text, out DateTime date) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out date);

    public static string WithHours(long seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    public void Init()
    {
        timemanagerInitchk = true;
        m_missionremaintime = SecurityPlayerPrefs.GetLong(StoreKey.MissionTime);
        m_freecointime = SecurityPlayerPrefs.GetLong(StoreKey.FreeCoinTime);
        missiontimechk = !CheckCoolTime(m_missionremaintime);
        freecoinchk = !CheckCoolTime(m_freecointime);
        StopAllRoutines();
        Run(Refresh());
    }

    public bool CheckCoolTime(long time) => time <= Clock.Now.Ticks;

    public string MakeTimeFromSecond(long seconds) => seconds < 3600 ? $"{seconds / 60:00}:{seconds % 60:00}" : WithHours(seconds);

    /// <summary>The time left until a moment. Once it has passed: null, and the timer of that type is ended.</summary>
    public string? RefreshTimer(long time, int type)
    {
        if (!CheckCoolTime(time))
        {
            return MakeTimeFromSecond((time - Clock.Now.Ticks) / TimeSpan.TicksPerSecond);
        }

        if (type == FreeCoinTimer)
        {
            EndFreeRewardCoolDown();
        }
        else if (type == MissionTimer)
        {
            EndMissionWindow();
        }

        return null;
    }

    /// <summary>Starts, stores and shows the cool-down of the free reward that is being paid, and returns its row.</summary>
    public FreeReward StartFreeRewardCoolDown()
    {
        var row = NextFreeReward;
        SecurityPlayerPrefs.SetLong(StoreKey.FreeCoinTime, m_freecointime = Clock.Now.AddSeconds(row.cooltime).Ticks);
        if (!timemanagerInitchk)
        {
            Init();
        }

        freecoinchk = true;
        ShowFreeRewardCountdown();
        return row;
    }

    /// <summary>Starts a timer of one day. Only the special mission's is stored.</summary>
    public void SetSaleTimer(int type)
    {
        if (type == MissionTimer)
        {
            SecurityPlayerPrefs.SetLong(StoreKey.MissionTime, Clock.Now.AddSeconds(duringtime).Ticks);
        }

        SecurityPlayerPrefs.Save();
    }

    public void DailySetting() => Daily.Restart();

    public bool DailyCheck() => Daily.IsDue;

    public void AddFreeSetting() => AdsFree.Restart();

    public bool AddFreeCheck() => AdsFree.IsDue;

    public void SuperSaleDaySetting() => SuperSaleDay.Restart();

    public bool SuperSaleDayChk() => SuperSaleDay.IsDue;

    public void MissionDaySetting() => MissionDay.Restart();

    public bool MissionDayChk() => MissionDay.IsDue;

    private IEnumerator<Wait> Refresh()
    {
        // A countdown that nobody sees is not written out; it is looked at again when it shows or runs out.
        bool MissionIsDue() => missiontimechk && (WorldMapUI.instance.missionicon.IsLive || CheckCoolTime(m_missionremaintime));
        bool FreeRewardIsDue() => freecoinchk && (IsFreeRewardSeen || CheckCoolTime(m_freecointime));
        var untilDue = Wait.Until(() => MissionIsDue() || FreeRewardIsDue());
        while (true)
        {
            yield return untilDue;
            if (MissionIsDue())
            {
                WorldMapUI.instance.missiontimedisplay(RefreshTimer(m_missionremaintime, MissionTimer) ?? "");
            }

            if (FreeRewardIsDue())
            {
                ShowFreeRewardCountdown();
            }

            yield return Wait.Seconds(1);
        }
    }

    private void ShowFreeRewardCountdown()
    {
        string left = RefreshTimer(m_freecointime, FreeCoinTimer) ?? "";
        WorldMapUI.instance.freecointimedisplay(left);
        Popups.Get<ShopPop>(PopupId.Shop).freecointimedisplay(left);
        FreeCoinTimeDisplay?.Invoke(left);
    }

    private void EndFreeRewardCoolDown()
    {
        Log.Info("광고 쿨타임 종료 freecoinchk 111111:::::::::::::::::::::::::");
        if (!freecoinchk)
        {
            return;
        }

        Log.Info("광고 쿨타임 종료 freecoinchk 22222222222:::::::::::::::::::::::::");
        if (FreeCoinDisplay is { } display)
        {
            display();
        }
        else
        {
            WorldMapUI.instance.freecoindisplay();
            Popups.Get<ShopPop>(PopupId.Shop).freecoindisplay();
        }

        freecoinchk = false;
        SecurityPlayerPrefs.SetLong(StoreKey.FreeCoinTime, m_freecointime = 0);
        Player.FreeRewardnowindex = (NextFreeRewardRow + 1) % Tables.m_FreeRewardlist.Count;
        Player.Store(StoreKey.FreeRewardnowindex);
    }

    private void EndMissionWindow()
    {
        missiontimechk = false;
        WorldMapUI.instance.missionicon.Active = false;
        SecurityPlayerPrefs.SetLong(StoreKey.MissionTime, 0);

        // Only in the store: a chain that is being played as the window ends may still be finished.
        SecurityPlayerPrefs.SetInt(StoreKey.NowMissionLevel, 0);
    }

    /// <summary>A date in the plain store. The gate is due once the date has passed, and while it is missing or unreadable.</summary>
    private sealed record DayGate(string Key, int Days)
    {
        public bool IsDue => !TryReadDate(Prefs.Get(Key), out var date) || date < Clock.Now;

        public void Restart()
        {
            Prefs.Set(Key, WriteDate(Clock.Now.AddDays(Days)));
            Prefs.Save();
        }
    }
}
