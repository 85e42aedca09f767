namespace Brindlecove.Game;

/// <summary>
/// The game's hub. It owns the save and the world data, switches between the screens, and carries the flags that screens and popups
/// leave for one another.
/// </summary>
public sealed partial class GameManager : Component, IAppListener
{
    static GameManager() => App.OnBoot(() => (Instance, CalendarDay[February]) = (null!, CommonFebruary));

    public static GameManager Instance { get; private set; } = null!;

    /// <summary>Developer mode: cheat panels, the overlay, and analytics marked as tests.</summary>
    public bool isCheatModeOn { get; init; }

    /// <summary>Started by the level editor: no progress bar, and the match screen opens when loading ends.</summary>
    public bool isPlayFromEditor { get; init; }

    public tempAppInfo temp_app_info { get; set; } = null!;

    /// <summary>Draws the title and the world map.</summary>
    public Camera WorldCamera { get; set; } = null!;

    public Camera MatchCamera { get; set; } = null!;

    public Camera UICamera { get; set; } = null!;

    /// <summary>The world map's scenery.</summary>
    public Node m_WorldMap { get; set; } = null!;

    /// <summary>The screen roots. The world map's is at position 1.</summary>
    public List<UI_Base> m_UIRootInfo { get; init; } = [];

    public UI_Base m_CrruntUI { get; private set; } = null!;

    public WorldData m_WorldData { get; set; } = new();

    /// <summary>A restore replaces it whole, so do not keep a reference.</summary>
    public GameData m_GameData { get; set; } = new();

    /// <summary>True from the title until the first world map or the first stage.</summary>
    public bool loading { get; private set; }

    public GAMESTATE GetGameState() => m_CrruntUI?.m_GameState ?? GAMESTATE.Main;

    /// <summary>Switches the screen. Asking for the one already shown neither ends nor starts it.</summary>
    public void SetGameState(GAMESTATE state)
    {
        WorldMapUI.instance?.showUICheat(state == GAMESTATE.WorldMap);
        WorldCamera.Enabled = state is GAMESTATE.Main or GAMESTATE.WorldMap;
        m_WorldMap.Active = state == GAMESTATE.WorldMap;
        loading |= state == GAMESTATE.Main;
        if (m_CrruntUI?.m_GameState == state)
        {
            return;
        }

        m_CrruntUI?.EndUI();
        foreach (UI_Base root in m_UIRootInfo)
        {
            root.Node.Active = root.m_GameState == state;
            if (root.m_GameState == state)
            {
                m_CrruntUI = root;
            }
        }

        m_CrruntUI!.StartUI();
        if (state == GAMESTATE.WorldMap)
        {
            loading = false;
        }
        else if (state == GAMESTATE.ThreeMatch && loading)
        {
            // The title covers the match screen until the first stage is on the board.
            UI_Main.Instance.Node.Active = true;
        }
    }

    /// <summary>Starts a stage from a screen, one frame after clearing away the last.</summary>
    public void GameStart(int stage) => Run(StartStage(stage));

    public void OnPause(bool paused)
    {
        if (paused)
        {
            AnalyticsManager.Instance.endSessionTime();
            PluginManager.GetInstance().Track_pause();
        }
        else
        {
            AnalyticsManager.Instance.startSessionTime();
            PluginManager.GetInstance().Track_resume();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        StoreAge();
    }

    private IEnumerator<Wait> StartStage(int stage)
    {
        MatchManager.Instance.EndPlay();
        ObjectPool.Instance.Restore_All();
        yield return Wait.Frame;
        if (loading)
        {
            loading = false;
            UI_Main.Instance.Node.Active = false;
        }

        MatchManager.Instance.StartGame(stage);
    }
}
