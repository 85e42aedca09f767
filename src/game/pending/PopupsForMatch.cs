/*
 * Keeps the popup stack and tutorial targets, along with the data that single popups carry.
 * Popup_Manager's open, close and notice calls change nothing, and IsShown answers false. Callers
 * reach a popup's data through Get or through the static button popup classes.
 */
namespace Brindlecove.Game;

public class Popup_Manager
{
    public static Popup_Manager INSTANCE = new();
    public bool add_displaychk, addfree_popupchk;
    public void Init() { }
    public void AddFreePopSetting() { }
    public Stack<Node> popup_stack = [];
    public List<TutorialTarget> List_Tutorial_Target = [];
    public void Popup_Pop() { }
    public void Open(int id) { }
    /// <summary>
    /// Neither ok nor cancel is invoked or kept.
    /// </summary>
    public void Notice(int textId, Action? ok = null, Action? cancel = null) { }
    public void Notice(string text) { }
    public int popup_index;
    public bool IsShown(int id) => false;
    public void OnResumePauseChk() { }
    /// <summary>
    /// Gives what Scenes.Find returns, or a new T when that is null; id plays no part. The new
    /// object is not stored here, so values set on it are lost to the next call.
    /// </summary>
    public T Get<T>(int id) where T : class, new() => Scenes.Find<T>() ?? new();
}

public class MissionPop { public void MissioninfoSetting(Stage stage) { } }

public class GameContinuePop { public int continueType, failCnt; }

public abstract class BackClickPop : Component { public virtual void BackButtonClick() { } }

public class ItemBuyPop { public int itemkind; }

/// <summary>
/// Static settings persist between popups: a field left unset keeps its last value, OKButtonAction
/// included, so set them all before each use.
/// </summary>
public static class OneButtonPopup { public static int TitleIndex, NoticeIndex, Count; public static string? ImageName; public static Action? OKButtonAction; }

public static class TwoButtonPopup { public static Action? CloseButtonAction; }

public class ShopPop { public void freecointimedisplay(string time) { } public void GoldSetting(int gold) { } public void RestoreSetting() { } public void VideoRewardResultSetting() { } public void OrvelAdsRewardResult() { } }

public class OptionPop : Component { public Label lb_InputField = new(); }

public class Parent_Pop { public void MoveToBottom() { } }

public class Game_Center { public void PopUpSetting() { } }

public class GameResultPop { public void CheckPurchase() { } }
#pragma warning disable CS8981
/// <summary>
/// Hands the end of the animation to the map's AddMyGold; m_worldmap starts null and must be
/// assigned before that, or the call throws.
/// </summary>
public class dailyrewardgoldani : Component { public WorldMapUI m_worldmap = null!; public void rewardgoldaniend() => m_worldmap.AddMyGold(); }
