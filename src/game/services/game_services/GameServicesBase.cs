namespace Brindlecove.Game;

/// <summary>What the game services managers of both platforms do alike. The answers to reports are only logged.</summary>
public abstract class GameServicesBase : Component
{
    /// <summary>A cloud operation.</summary>
    public enum SaveGameType
    {
        None,
        Save,
        Load,
    }

    protected static IGameServices Service => OutsideServices.Current.GameServices;

    public void ShowAchievementsUI() => Service.ShowAchievements();

    public void ShowLeaderboardUI() => Service.ShowLeaderboards();

    public void ReportProgress(string _id, float _value) =>
        Service.ReportProgress(_id, _value, static success => Log.Info($"AchieveProgress {Outcome(success)}"));

    public void ReportScore(string _id, long _value) =>
        Service.ReportScore(_id, _value, success => Log.Info($"ReportScore {Outcome(success)} : {_id}"));

    protected static string Outcome(bool success) => success ? "Success" : "Fail";

    protected static void RememberSignIn()
    {
        Log.Info("로그인!");
        var save = GameManager.Instance.m_GameData;
        save.LoginChk = true;
        save.Store(StoreKey.LoginChk);
    }
}
