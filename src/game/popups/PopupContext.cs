using System.Globalization;

namespace Brindlecove.Game;

/// <summary>Short names for what nearly every popup asks of the rest of the game.</summary>
internal static class PopupContext
{
    public static GameManager Hub => GameManager.Instance;

    public static GameData Player => Hub.m_GameData;

    public static TableDataManager Tables => TableDataManager.Instance;

    public static Popup_Manager Popups => Popup_Manager.INSTANCE;

    public static StageItemManager Progress => StageItemManager.Instance;

    public static AnalyticsManager Analytics => AnalyticsManager.Instance;

    public static bool InStage => Hub.GetGameState() == GAMESTATE.ThreeMatch;

    public static bool OnMap => Hub.GetGameState() == GAMESTATE.WorldMap;

    public static int StageNumber => MatchManager.Instance.m_StageIndex;

    /// <summary>The number on the map of the stage played last from it, a special mission's as well.</summary>
    public static string MapStageNumber => Digits(Progress.nowplaystage + 1);

    /// <summary>The heading of the result and the continue offer.</summary>
    public static string StageTitle => $"{Say(TextId.Stage)} {MapStageNumber}";

    public static string Say(int textId) => Tables.GetLocalizeText(textId);

    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static void PlaySound(string clip) => SoundManager.Instance.PlayEffect(clip);

    /// <summary>Shows or hides the banner, unless the player has bought it away.</summary>
    public static void SetBanner(bool shown)
    {
        if (!Player.AdsFreeChk)
        {
            AdManager.ShowBanner(shown);
        }
    }

    /// <summary>Asks for a rewarded video. A tracked one names its place to the ad adapter's analytics.</summary>
    public static bool ShowVideo(Action<bool>? answer, string location, bool tracked = true, Action<bool>? noticeAnswer = null) =>
        AdManager.Instance.Ad_Show(answer, noticeAnswer, tracked ? LOG_EVENT_NAME.AD : LOG_EVENT_NAME.NONE,
            tracked ? LOG_EVENT_PARAM_NAME.location : LOG_EVENT_PARAM_NAME.NONE, location);

    /// <summary>Logs a step of a video offer made in the current stage.</summary>
    public static void LogFunnel(Zelq_EVENT_NAME step, string placement) => Analytics.LogRewarded(step, placement, StageNumber);

    public static void LogAd(string location) => Analytics.logEvent(LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, location);

    /// <summary>The store's own price of a product, or the fallback while the store has none.</summary>
    public static string StorePrice(ProductKind product, string fallback) =>
        InAppPurchaser.Instance.LocalePrice(product) is var price and not InAppPurchaser.NoPrice ? price : fallback;

    /// <summary>Answers a press on a link. False, with a word to the player, when this build has no address for it.</summary>
    public static bool CanFollow(string address)
    {
        PlaySound(Clip.ButtonClick);
        if (address == "")
        {
            Popups.Notice(TextId.Unavailable);
        }

        return address != "";
    }

    /// <summary>In a stage, shows the boosters that the player now has.</summary>
    public static void RefreshBoosterSlots()
    {
        for (int kind = 0; InStage && kind < GameData.BoosterKinds; kind++)
        {
            UI_ThreeMatch.Instance.CashItemUpdate(kind);
        }
    }

    /// <summary>From now on the game starts on the map.</summary>
    public static void EndFirstPlay()
    {
        Player.GamePlayFirst = false;
        Player.Store(StoreKey.GamePlayFirst);
    }
}
