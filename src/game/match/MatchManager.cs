namespace Brindlecove.Game;

/// <summary>
/// The stage controller. It owns the 81 cells, the steps of a turn and the state of the play.
/// This file holds the turn and what may act in it; set-up, swap, score, bonuses, hints and the stage's end are in the other parts.
/// </summary>
public sealed partial class MatchManager : Component, IPerFrame
{
    /// <summary>Indexed by <see cref="StepType"/>.</summary>
    private readonly BaseStep[] m_DicStep =
    [
        new WaitStep(), new ShufflingStep(), new MatchingStep(), new TimeBombStep(), new IceCreamStep(), new ConveyerBeltStep(),
        new ChameleonStep(), new MagicColorStep(), new BearJumpStep(), new BearSpawnStep(), new MissionStep(), new ClearStep(),
        new FailStep(),
    ];

    private readonly List<Routine> actions = [];
    private readonly Border m_Border = new();
    private readonly Background background = new();
    private BaseStep? m_Step;
    private int specialEffects;

    static MatchManager() => App.OnBoot(() => (Instance, SwitchingApply) = (null!, null));

    public MatchManager()
    {
        Instance = this;
        // The sea and the rope come first, in one, as the pool lists everything after the field's first child as its own.
        GameField = Group(nameof(GameField), Group("Frame", background.Build(), m_Border.Build())).Hidden();
    }

    /// <summary>Raised by every swap that stands.</summary>
    public static event Action? SwitchingApply;

    /// <summary>The play has been torn down. Whoever keeps state about a play drops it now.</summary>
    public event Action? PlayEnded;

    public static MatchManager Instance { get; private set; } = null!;

    /// <summary>The parent of the cells, the pieces and the board's effects. It hangs under the controller's node.</summary>
    public Node GameField { get; }

    /// <summary>The cells in reading order; see <see cref="Board.Index"/>.</summary>
    public List<Board> m_ListBoard { get; } = [];

    public int m_StageIndex { get; private set; }

    /// <summary>The set of stage files that a restart reads the stage from. The game's own stages are set 0, the one set with tutorials.</summary>
    public int m_DataSet { get; set; }

    /// <summary>The stage being played. Its <see cref="Stage.limit_Move"/> is the number of moves left.</summary>
    public Stage m_CSD { get; private set; } = new();

    public MatchState m_MatchState { get; private set; } = MatchState.PrepareGame;

    /// <summary>The current step; <see cref="StepType.Matching"/> before the first of a play.</summary>
    public StepType m_StepType { get; private set; } = StepType.Matching;

    public TouchState m_TouchState { get; set; }

    /// <summary>The stage is won and the board no longer moves.</summary>
    public bool ClearStop { get; private set; }

    /// <summary>A long ability is playing, during which nothing falls or matches.</summary>
    public bool SpecialEffect => specialEffects > 0;

    /// <summary>The player may swap or aim a booster.</summary>
    public bool AcceptsInput => m_MatchState == MatchState.Playing && m_StepType == StepType.Wait && !IsSwapping;

    /// <summary>The player may act, and nothing will happen on the board until they do.</summary>
    public bool IsAtRest => AcceptsInput && IsSettled && !HasCellToCheck;

    /// <summary>No cell is held and nothing is on its way to one.</summary>
    public bool IsSettled => m_ListBoard.TrueForAll(static cell => cell.IsSettled) && !IsActionUnderWay;

    /// <summary>A sequence started with <see cref="RunOnBoard"/> is still running.</summary>
    public bool IsActionUnderWay => actions.Exists(static action => action.IsRunning);

    public bool HasCellToCheck => m_ListBoard.Exists(static cell => cell.m_MatchingCheck);

    private static MissionManager MissionMgr => MissionManager.Instance;

    private static ItemManager m_ItemMgr => ItemManager.Instance;

    private static UI_ThreeMatch m_UIMgr => UI_ThreeMatch.Instance;

    /// <summary>The controller with the managers that serve it; it belongs under the match camera and stays active.</summary>
    public static Node Build() => NodeOf(new MatchManager()).With(
        new MissionManager(), new EffectManager(), new ItemManager(), new PanelManager(), new AbilityManager());

    public Board? GetBoard(int x, int y) =>
        x is >= 0 and < MatchDefine.MaxX && y is >= 0 and < MatchDefine.MaxY ? m_ListBoard[x + (MatchDefine.MaxX * y)] : null;

    /// <summary>Makes a step current and lets it act at once; it may have handed on again by the time this returns.</summary>
    public void SetStep(StepType step)
    {
        m_StepType = step;
        m_Step = m_DicStep[(int)step];
        m_Step.Step_Play();
    }

    /// <summary>The board has changed: the turn goes back to the matching step, unless the play is over.</summary>
    public void ResumeMatching()
    {
        if (m_StepType != StepType.Matching && m_MatchState is MatchState.Playing or MatchState.BonusTime)
        {
            SetStep(StepType.Matching);
        }
    }

    /// <summary>
    /// Starts a sequence that will hit or change the board. The turn does not move on before it has ended, so it never lands
    /// in the middle of an obstacle's step or after the stage is lost; and it never outlives the play.
    /// </summary>
    public Routine RunOnBoard(IEnumerator<Wait> steps)
    {
        Routine action = Run(steps);
        if (action.IsRunning)
        {
            actions.RemoveAll(static earlier => !earlier.IsRunning);
            actions.Add(action);
        }

        return action;
    }

    public void BeginSpecialEffect() => specialEffects++;

    public void EndSpecialEffect() => specialEffects--;

    /// <summary>The player has given the play up. The board stays in view, but a move still running can neither win nor lose it.</summary>
    public void Abandon()
    {
        (m_MatchState, m_StepType, m_Step, m_TouchState) = (MatchState.PrepareGame, StepType.Matching, null, TouchState.Switching);
        StopAllRoutines();
    }

    /// <summary>Tears the play down, so that nothing of it acts on the next board or on the map.</summary>
    public void EndPlay()
    {
        Abandon();
        actions.Clear();
        specialEffects = 0;
        BaseStep.isItemStep = false;
        FocusInit();
        HintInit();
        m_ListBoard.ForEach(static cell => cell.Clear());
        Board.AddMgrVarClear();
        Board.SpecialPanelDestory();
        Board.ForgetTutorialSeed();
        MissionMgr.EndPlay();
        PlayEnded?.Invoke();
        ObjectPool.Instance.Restore_All();

        // Tweens run on their own clock, also on what has gone back to the pool.
        GameField.Renew();
    }

    public void OnFrame()
    {
        if (m_StepType != StepType.Wait)
        {
            EndHighlights();
        }

        m_Step?.Step_Process();
    }

    protected override void OnCreate()
    {
        Node.Add(GameField);
        BoardCreate();
    }

    private void BoardCreate()
    {
        for (int i = 0; i < MatchDefine.CellCount; i++)
        {
            m_ListBoard.Add(GameField.Add(Board.Build()).Get<Board>());
        }
    }
}
