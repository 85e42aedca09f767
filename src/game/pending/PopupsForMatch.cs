namespace Brindlecove.Game;

public class Popup_Manager
{
    public static Popup_Manager INSTANCE = new();
    public bool add_displaychk;
    public Stack<Node> popup_stack = [];
    public List<TutorialTarget> List_Tutorial_Target = [];
    public void Popup_Pop() { }
    public void Open(int id) { }
    public void Notice(int textId) { }
    public T Get<T>(int id) where T : new() => new();
}

public class MissionPop { public void MissioninfoSetting(Stage stage) { } }

public class GameContinuePop { public int continueType, failCnt; }

public abstract class BackClickPop : Component { public virtual void BackButtonClick() { } }

public class ItemBuyPop { public int itemkind; }

public static class OneButtonPopup { public static int TitleIndex, NoticeIndex, Count; public static string? ImageName; public static Action? OKButtonAction; }

public static class TwoButtonPopup { public static Action? CloseButtonAction; }
