/*
 * Holds timer flags and the free coin time as plain public fields. Both checks answer false and
 * RefreshTimer returns an empty string, whatever end time it is given.
 */
namespace Brindlecove.Game;

public sealed partial class TimeManager : Singleton<TimeManager>
{
    public void AddFreeSetting() { }
    public bool timemanagerInitchk, supersaletimechk, freecoinchk;
    public long m_freecointime;
    public void Init() { }
    public string RefreshTimer(long end, int type) => "";

    public void MissionDaySetting() { }

    public bool AddFreeCheck() => false;

    public bool MissionDayChk() => false;

    public void SetSaleTimer(int type) { }
}
