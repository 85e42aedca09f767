namespace Brindlecove.Game;

/// <summary>The other platform's permission to track the player for ads.</summary>
public enum eIDFA
{
    none = -1,
    notDetermined,
    restricted,
    denied,
    authorized,
}

/// <summary>
/// The bridge to the native plugin. Each call has a fixed answer for when the plugin fails, so the game runs without it. The instance
/// members are the receivers that the native side calls.
/// </summary>
public sealed class Native_Brige : Component
{
    private const string UserIdKey = "uuid";
    private const string NoUserId = "null";

    private static INativePlugin Plugin => OutsideServices.Current.NativePlugin;

    public static bool isOnline() => Call(nameof(isOnline), static plugin => plugin.IsOnline(), fallback: true);

    public static string GetLanguage() => Call(nameof(GetLanguage), static plugin => plugin.GetLanguage(), fallback: "");

    public static string GetCountry_ISO_3166_1() => Call(nameof(GetCountry_ISO_3166_1), static plugin => plugin.GetCountry(), fallback: "");

    /// <summary>The player's id: the one a server restore has stored, else the device's.</summary>
    public static string GetUUID()
    {
        string stored = SecurityPlayerPrefs.GetString(UserIdKey, NoUserId);
        return stored != NoUserId ? stored : Call(nameof(GetUUID), static plugin => plugin.GetDeviceUuid(), fallback: NoUserId);
    }

    public static void SetUUID(string uuid) => SecurityPlayerPrefs.SetString(UserIdKey, uuid);

    public static void Application_Quit()
    {
        AnalyticsManager.Instance.destroyEventHandler();
        Call(nameof(Application_Quit), Quit, fallback: false);

        static bool Quit(INativePlugin plugin)
        {
            plugin.Quit();
            return true;
        }
    }

    public static void CallMoreGame() => Links.Open(Links.DeveloperPage);

    public static int GetVersionCode() => Plugin.Version.Code;

    public static string GetVersionName() => Plugin.Version.Name;

    public static void SaveImageFile(byte[] bytes) => Plugin.CallHost("Save_Image", bytes);

    public static void ShareFuntion() => Plugin.CallHost("Share_Function");

    public static string GetPhoneNumber() => Plugin.CallHost("GetPhoneNumber");

    public static void StartPushMessaging() => Plugin.CallHost("Start_Push");

    // Only the other platform has a status bar to control and a tracking permission to ask for.
    public static void StatusBarShow(bool isShow)
    {
    }

    public static void StatusBarStyle(int style)
    {
    }

    public static void StatusBarAnim(int anim)
    {
    }

    public static void Request_IDFA()
    {
    }

    public static eIDFA Get_IDFA() => eIDFA.none;

    public void onResume(string message)
    {
        Log.Info("onResume : ");
        Popup_Manager.INSTANCE.OnResumePauseChk();
    }

    public void CancelMoreGame() => WorldMapUI.instance?.CancelMoreGame();

    public void GamePlaychk(string message) => Log.Info("GamePlaychk:::::::::::::::::::::");

    public void AlarmSetting(string message) => Log.Info("AlarmSetting:::::::::::::::::::::");

    public void releaseAlarm(string message) => Log.Info("releaseAlarm:::::::::::::::::::::");

    public void PluginLog(string message) => Log.Info("Plugin : " + message);

    private static T Call<T>(string operation, Func<INativePlugin, T> call, T fallback)
    {
        var plugin = Plugin;
        try
        {
            var answer = call(plugin);
            Log.Info("Complete_" + operation);
            return answer;
        }
        catch (Exception error)
        {
            Log.Error($"{operation} Err:{error.Message}");
            return fallback;
        }
    }
}
