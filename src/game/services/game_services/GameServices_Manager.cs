using System.Globalization;
using System.Text;

namespace Brindlecove.Game;

/// <summary>Connects the game to the platform's game services, and keeps a copy of the whole save in their one saved game.</summary>
public sealed class GameServices_Manager : GameServicesBase
{
    public const string SavedGameName = "qb_sd";

    private const string OpenForWritingFailed = "1011";
    private const string ReadFailed = "1022";

    private SaveGameType m_SaveGameChk;

    static GameServices_Manager() => App.OnBoot(() => Instance = null!);

    public static GameServices_Manager Instance { get; private set; } = null!;

    /// <summary>The result of this run's last sign-in.</summary>
    public bool bLogin { get; private set; }

    private static bool IsSignedIn => Service.Player is not null;

    public string? GetIDServices() => Service.Player?.Id;

    public string? GetNameServices() => Service.Player?.Name;

    public string? GetImageServices() => Service.Player?.Picture;

    public void LoginServices()
    {
        if (!IsSignedIn)
        {
            Service.SignIn(LoginCallBackServices);
        }
        else if (!GameManager.Instance.m_GameData.LoginChk)
        {
            // The service remembers a sign-in that the save does not, as after a restore.
            LoginCallBackServices(true, "");
        }
    }

    public void LoginCallBackServices(bool result, string error)
    {
        var game = GameManager.Instance;
        bLogin = result;
        if (result)
        {
            Service.NoticesAtTop = true;
            RememberSignIn();
            ShowScreenAskedFor(game);
            if (m_SaveGameChk != SaveGameType.None)
            {
                OpenSavedGame(SavedGameName, m_SaveGameChk, bLogin: true, LoadingType.Circle);
            }
        }
        else
        {
            Log.Info("로그인 실패!!!! : " + error);
        }

        game.m_Achivementloginchk = game.m_LeadBoardloginchk = false;
        m_SaveGameChk = SaveGameType.None;
    }

    public void LogoutServices()
    {
        if (IsSignedIn)
        {
            Service.SignOut();
            Log.Info("로그 아웃!!!");
            bLogin = false;
        }
    }

    public void ShowLeaderBoardUI_One(string lb_id) => Service.ShowLeaderboards(lb_id);

    public void IncrementAchievement(string _id, int _step) =>
        Service.IncrementAchievement(_id, _step, static success => Log.Info($"IncrementAchieve {Outcome(success)}"));

    /// <summary>Writes or restores the cloud copy. While signed out it starts a sign-in, which the operation then follows.</summary>
    public void OpenSavedGame(string filename, SaveGameType type, bool bLogin, LoadingType loading)
    {
        if (IsSignedIn)
        {
            Loading.Instance.SetShow(true, loading);
            Service.OpenSavedGame(filename, type == SaveGameType.Save ? Write : Read);
        }
        else
        {
            Log.Info(bLogin ? "Saving_login" : "Saving_fail: not signed in");
            m_SaveGameChk = type;
            LoginServices();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Service.Activate();
    }

    private static void Write(ISavedGame? savedGame)
    {
        if (savedGame is null)
        {
            Loading.Instance.SetShow(false);
            SaveCopy.Notice(TextId.ProgressNotSaved, OpenForWritingFailed);
            return;
        }

        var save = GameManager.Instance.m_GameData;
        save.LoadData_PlayerPrefs(true);
        string json = DataManager.Serialize(save);
        Log.Info("세이브" + json);
        string description = "Saved game at " + Clock.Now.ToString(CultureInfo.InvariantCulture);
        savedGame.Commit(Encoding.UTF8.GetBytes(json), Clock.Now.TimeOfDay, description, static success =>
        {
            Loading.Instance.SetShow(false);
            SaveCopy.ReportWritten(success);
        });
    }

    private static void Read(ISavedGame? savedGame)
    {
        if (savedGame is null)
        {
            Loading.Instance.SetShow(false);
            SaveCopy.Notice(TextId.ProgressNotRestored);
            return;
        }

        savedGame.Read(static data =>
        {
            Loading.Instance.SetShow(false);
            if (SaveCopy.Parse(data) is { } copy)
            {
                SaveCopy.Adopt(copy);
                GameManager.Instance.GameSetting();
                SaveCopy.ShowRestored();
            }
            else
            {
                SaveCopy.Notice(TextId.ProgressNotRestored, ReadFailed);
            }
        });
    }

    private void ShowScreenAskedFor(GameManager game)
    {
        if (!game.m_Achivementloginchk && !game.m_LeadBoardloginchk)
        {
            return;
        }

        Popup_Manager.INSTANCE.Get<Game_Center>(PopupId.GameCenter).PopUpSetting();
        if (game.m_Achivementloginchk)
        {
            ShowAchievementsUI();
        }
        else
        {
            ShowLeaderboardUI();
        }
    }
}
