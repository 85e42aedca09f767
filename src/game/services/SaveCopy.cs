using System.Text;

namespace Brindlecove.Game;

/// <summary>What the cloud copy and the server copy of the save have in common: how one is restored, and what the player is told.</summary>
internal static class SaveCopy
{
    /// <summary>Whether a copy made now is the one that follows a purchase, which the player is not told about.</summary>
    public static bool FollowsPurchase => Popup_Manager.INSTANCE.popup_index is PopupId.Shop or PopupId.Package or PopupId.AdFree;

    /// <summary>None unless the bytes are a whole save that passes every check.</summary>
    public static GameData? Parse(byte[]? utf8) => utf8 is null or [] ? null : GameData.FromJson(Encoding.UTF8.GetString(utf8));

    /// <summary>Makes a checked copy the player's save.</summary>
    public static void Adopt(GameData copy)
    {
        GameManager.Instance.m_GameData = copy;
        copy.SaveData_PlayerPrefs(false);
    }

    /// <summary>Brings the screens up to date with an adopted copy.</summary>
    public static void ShowRestored()
    {
        if (GameManager.Instance.m_GameData.AdsFreeChk)
        {
            AdManager.DestroyBanner();
        }

        // A win still to be shown on the map was won on the save just replaced. Left set, the map's refresh below would put it on
        // the copy's stage list, open the stage after it and start that over the result.
        GameManager.Instance.newstageclear = false;
        var stages = StageItemManager.Instance;
        stages.Init();

        // A stage in play was taken for the newest, or not, on the save just replaced. Its win opens the next stage only if it is
        // the copy's newest: left as it was, a replay that the copy makes the newest would record its stars and never show them.
        if (PopupContext.InStage)
        {
            stages.nextplaychk = MatchManager.Instance.m_StageIndex == stages.TotalnowStage + 1;
        }

        UI_WorldMap.Instance.MyDataSetting();
        Notice(TextId.ProgressRestored);
    }

    public static void ReportWritten(bool success, string failureCode = "")
    {
        if (!FollowsPurchase)
        {
            Notice(success ? TextId.ProgressSaved : TextId.ProgressNotSaved, success ? "" : failureCode);
        }
    }

    public static void Notice(int textId, string code = "") =>
        Popup_Manager.INSTANCE.Notice(TableDataManager.Instance.GetLocalizeText(textId) + code);
}
