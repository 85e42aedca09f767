using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Opens popups by number, keeps the stack of open ones with a dimmer under the top one, and answers the back key.</summary>
public sealed partial class Popup_Manager : Component, IPerFrame
{
    private const float ParentDelay = 0.2f;
    private const int RestingDepth = 5;
    private const int FirstDepth = 100;
    private const int DepthPerPopup = 10;
    private const int StarRewardDepth = 500;
    private const float ShadeSeconds = 0.18f;

    private static Popup_Manager? instance;

    /// <summary>The display sequences of the popups that are on the stack but not yet shown.</summary>
    private readonly Dictionary<int, Routine> opening = [];

    private Node shade = null!;
    private int beforeindex = -1;
    private Action? _PopCallback;

    static Popup_Manager() => App.OnBoot(() => instance = null);

    public static Popup_Manager INSTANCE
    {
        get
        {
            if (instance is null or { IsDestroyed: true })
            {
                instance = Scenes.Find<Popup_Manager>();
                if (instance is null)
                {
                    var made = Build();
                    instance = made.Get<Popup_Manager>();
                    Scenes.Keep(made);
                }
            }

            return instance;
        }
    }

    /// <summary>Takes the pointer away from everything under the top popup.</summary>
    public Node popup_bg { get; private set; } = null!;

    public IReadOnlyList<Node> popup_list { get; private set; } = [];

    public Stack<int> popup_stack { get; } = [];

    /// <summary>The popup that the next push opens.</summary>
    public int popup_index { get; set; }

    public PopUpType m_popuptype { get; private set; }

    public bool shoppopchk { get; set; }

    public List<TutorialTarget> List_Tutorial_Target { get; } = [];

    /// <summary>The number of the popup in front; -1 with none open.</summary>
    public int Top => popup_stack.TryPeek(out int top) ? top : -1;

    public T Get<T>(int id)
        where T : class => popup_list[id].Get<T>();

    public bool IsShown(int id) => popup_list[id].Active;

    /// <summary>
    /// Whether the pause may open in the stage now, however it is asked for. It stops nothing: a swap or a booster still under way
    /// would win or lose the stage behind it, and its quit or retry would then throw the win away. So it waits for a board at rest,
    /// or for a cleared stage with nothing open.
    /// </summary>
    public bool CanPause => MatchManager.Instance.IsAtRest || (MatchManager.Instance.m_MatchState == MatchState.GameClear && Top < 0);

    /// <summary>Closes every popup, without close actions.</summary>
    public void Init()
    {
        for (int id = 0; id < popup_list.Count; id++)
        {
            Hide(id);
        }

        beforeindex = -1;
        shoppopchk = false;
        popup_stack.Clear();
        popup_bg.Get<Pane>().Depth = RestingDepth;
        popup_bg.Active = false;
    }

    public void Open(int id, Action? endCallback = null)
    {
        popup_index = id;
        Popup_Push(endCallback);
    }

    /// <summary>Opens the notice with a text of the table.</summary>
    public void Notice(int textId, Action? ok = null, Action? cancel = null) => Notice(Say(textId), ok, cancel);

    public void Notice(string text, Action? ok = null, Action? cancel = null)
    {
        Get<NoticePop>(PopupId.Notice).notice_setting(text, ok, cancel);
        Open(PopupId.Notice);
    }

    /// <summary>Opens popup <see cref="popup_index"/>, unless it is open. The last callback given runs after the next pop.</summary>
    public void Popup_Push(Action? endCallback = null)
    {
        int id = popup_index;
        MakeWayFor(id);
        popup_index = id;
        if (beforeindex == id || popup_stack.Contains(id))
        {
            return;
        }

        _PopCallback = endCallback;
        beforeindex = id;
        m_popuptype = Catalogue[id].Type ?? m_popuptype;
        opening[id] = Run(displaypop(id));
    }

    /// <summary>Opens popup <see cref="popup_index"/> at once, as it was left and in silence.</summary>
    public void Popup_Push1()
    {
        PutOnStack(popup_index);
        popup_list[popup_index].Active = true;
    }

    /// <summary>Closes the top popup at once, then runs its close action and the stored callback.</summary>
    public void Popup_Pop()
    {
        beforeindex = -1;
        if (popup_stack.TryPop(out int closed))
        {
            Hide(closed);
            PlaceDimmer();
            RefreshUncovered(Top);
            PopupCloseAction(closed);
        }
        else
        {
            popup_bg.Active = false;
            if (!InStage)
            {
                Open(PopupId.GameQuit);
            }
        }

        _PopCallback?.Invoke();
        _PopCallback = null;
    }

    /// <summary>Closes an open popup, and first whatever has been opened over it.</summary>
    public void PopThrough(Node popup)
    {
        while (popup_stack.Any(id => popup_list[id] == popup))
        {
            Popup_Pop();
        }
    }

    void IPerFrame.OnFrame()
    {
        FadeShade();
        // The star chest is left only by claiming, so the back key does nothing while it shows, even to a notice over it: that one
        // closes by its own button.
        if (Input.WasPressed(Key.Back) && Hub.m_isTouch && !IsShown(PopupId.StarReward))
        {
            OnBackKey();
        }
    }

    protected override void OnCreate() => instance = this;

    private IEnumerator<Wait> displaypop(int index)
    {
        PutOnStack(index);
        Hub.m_isTouch = false;
        yield return m_popuptype == PopUpType.child ? Wait.Frame : Wait.Seconds(ParentDelay);

        opening.Remove(index);
        Hub.m_isTouch = true;
        popup_list[index].Active = true;
        Log.Info($"popup_index::::::::::::::::::::{index}");
        Log.Info($"popup_stack::::::::::::::::::::{popup_stack.Count}");
        if (index != PopupId.ResultAlias)
        {
            popup_list[index].Find<IPopup>()?.Init();
        }

        if (index == PopupId.GameResult)
        {
            ObjectPool.Instance.ObjectPoolClear();
        }

        if (Catalogue[index].Sound is { } sound)
        {
            PlaySound(sound);
        }
    }

    private void MakeWayFor(int id)
    {
        // Otherwise a notice that answers the notice just confirmed would be taken for a second copy of it, and lost.
        if (Top >= 0)
        {
            popup_list[Top].Find<CloseDriver>()?.FinishClosing();
        }
    }

    private void PutOnStack(int id)
    {
        int floor = IsShown(PopupId.StarReward) ? StarRewardDepth + DepthPerPopup : FirstDepth;
        Get<Pane>(id).Depth = floor + popup_stack.Count * DepthPerPopup;
        popup_stack.Push(id);
        PlaceDimmer();
    }

    private void Hide(int id)
    {
        if (opening.Remove(id, out var display))
        {
            display.Stop();
            Hub.m_isTouch = opening.Count == 0;
        }

        popup_list[id].Active = false;
    }

    private void PlaceDimmer()
    {
        popup_bg.Active = Top is >= 0 and not PopupId.TruckTutorial;
        if (popup_bg.Active)
        {
            shade.Get<Pane>().Depth = popup_bg.Get<Pane>().Depth = Get<Pane>(Top).Depth - 1;
        }
    }

    // The dimmer's darkness lags behind it, so that the screen does not flash between one popup and the next.
    private void FadeShade()
    {
        shade.Alpha = Math.Clamp(shade.Alpha + (popup_bg.Active ? 1 : -1) * Clock.Step / ShadeSeconds, 0, 1);
        shade.Active = shade.Alpha > 0;
    }

    private void OnBackKey()
    {
        if (Top >= 0)
        {
            if (popup_list[Top] is { Active: true } top && top.Find<CloseDriver>() is not { IsClosing: true })
            {
                top.Find<BackClickPop>()?.BackButtonClick();
            }
        }
        else if (OnMap)
        {
            Open(PopupId.GameQuit);
        }
        else if (InStage)
        {
            OnBackKeyInStage(MatchManager.Instance);
        }
        else if (Hub.GetGameState() == GAMESTATE.CarPort)
        {
            UI_CarPort.Instance.MoveToWorldMap();
        }
    }

    private void OnBackKeyInStage(MatchManager match)
    {
        bool waiting = match.m_StepType == StepType.Wait;
        if (waiting && TutorialManager.Instance.isTutorial)
        {
            TutorialManager.Instance.OnClick_Skip();
        }
        else if (CanPause)
        {
            Open(PopupId.Pause);
        }
    }
}
