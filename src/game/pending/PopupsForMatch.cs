namespace Brindlecove.Game;

public class Popup_Manager
{
    public static Popup_Manager INSTANCE = new();
    public bool add_displaychk;
    public void Open(int id) { }
    public void Notice(int textId) { }
    public T Get<T>(int id) where T : new() => new();
}

public class MissionPop { public void MissioninfoSetting(Stage stage) { } }

public class GameContinuePop { public int continueType, failCnt; }
