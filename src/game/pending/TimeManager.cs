namespace Brindlecove.Game;

public sealed partial class TimeManager : Singleton<TimeManager>
{
    public void AddFreeSetting() { }

    public void MissionDaySetting() { }

    public bool AddFreeCheck() => false;

    public bool MissionDayChk() => false;

    public void SetSaleTimer(int type) { }
}
