namespace Brindlecove.Game;

/// <summary>What the map's menu buttons do.</summary>
public sealed class MenuManager : Component
{
    private const float ScrollSeconds = 0.5f;

    private Routine? starting;

    public static void OpenWithClick(int popup)
    {
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        Popup_Manager.INSTANCE.Open(popup);
    }

    public void moveToGameCenter() => Popup_Manager.INSTANCE.Open(PopupId.GameCenter);

    public void moveToShop() => Popup_Manager.INSTANCE.Open(PopupId.Shop);

    public void moveToOption() => Popup_Manager.INSTANCE.Open(PopupId.Option);

    public void moveToGameQuit() => Popup_Manager.INSTANCE.Open(PopupId.GameQuit);

    /// <summary>Two presses that arrive before the stage begins, as in a frame after a stall, start it once.</summary>
    public void moveToCurLevelStart()
    {
        if (starting is { IsRunning: true })
        {
            return;
        }

        Log.Info("Click Start");
        starting = Run(ScrollAndStart());
    }

    private static IEnumerator<Wait> ScrollAndStart()
    {
        StageItemManager.Instance.ScrollToTotalNowStage();
        yield return Wait.Seconds(ScrollSeconds);

        // The player may have opened something meanwhile, and no stage starts underneath it.
        var popups = Popup_Manager.INSTANCE;
        if (GameManager.Instance.m_isTouch && popups.popup_stack.Count == 0 && !popups.IsShown(PopupId.StarReward))
        {
            StageItemManager.Instance.StartCurLevelStage();
        }
    }
}

/// <summary>A switch from a part of the map's interface to that of the food trucks.</summary>
public sealed class WorldMap_UI(Node ui_carport) : Component
{
    public void openCarPort()
    {
        Node.Active = false;
        ui_carport.Active = true;
    }
}
