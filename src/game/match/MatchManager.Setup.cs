namespace Brindlecove.Game;

// The start of a stage, from its number to the first wait for input.
public sealed partial class MatchManager
{
    /// <summary>Far more than a board needs, unless its colours cannot avoid a match at all.</summary>
    private const int MostRecolorPasses = 100;

    /// <summary>The fewest colours from which the adaptive difficulty still takes one away.</summary>
    private const int ColorsToSpareOne = 5;
    private const int LastTutorialPage = 10;

    private static readonly string[] StageMusic = [Clip.PlayBgm1, Clip.PlayBgm2, Clip.IntroBgm];

    /// <summary>The colours that new pieces take. The last is the rare one while <see cref="m_CrazyColorProb"/> is set.</summary>
    public List<ColorType> m_AppearColor { get; } = [];

    /// <summary>In how many colour draws out of ten the rare colour takes part; 0 when no colour is rare.</summary>
    public int m_CrazyColorProb { get; private set; }

    /// <summary>Starts the current stage again, read from its own set of files.</summary>
    public void StartGame() => StartGame(m_StageIndex, m_DataSet);

    /// <summary>Starts one of the game's own stages by its number.</summary>
    public void StartGame(int stage) => StartGame(stage, set: 0);

    /// <summary>When the stage's file is refused, the player gets a notice and is back on the map.</summary>
    private void StartGame(int stage, int set)
    {
        Popup_Manager.INSTANCE.add_displaychk = false;
        if (DataManager.TryLoadStage(stage, set, out Stage? loaded, out _))
        {
            StartGame(stage, loaded);
        }
        else
        {
            EndGame();
            Popup_Manager.INSTANCE.Notice(TextId.StageRefused);
        }
    }

    /// <summary>Sets up a checked stage record as stage <paramref name="number"/>. Play begins when the goal popup closes.</summary>
    public void StartGame(int number, Stage stage)
    {
        EndPlay();
        App.Lull();
        SoundManager.Instance.PlayBGM(Chance.Decor.Pick(StageMusic), true, true, 1);
        (m_StageIndex, m_CSD) = (number, stage);
        if (!stage.isUseGravity)
        {
            stage.CreateGravity();
        }

        StepInit();
        VariableInit();
        m_ItemMgr.Init();
        m_UIMgr.SelectCashItem = CashItem.None;
        m_UIMgr.UI_Init();
        MissionMgr.MissionSetting(stage);
        MissionPopupSetting(stage);
        StageSetting(stage);
        CrazyLevelSetting();

        GameField.Active = true;
        BoardSetting(stage);
        List<Point> floor = PanelSetting(stage);
        ItemSetting(stage);
        BoardPosionSetting();
        m_Border.SetBorderMesh(floor);
        m_UIMgr.RewardBox.ReStart();
        SetMatchState(MatchState.PrepareGame);
        ReportStageBegin();
        App.MakeAhead(Popup_Manager.INSTANCE.popup_list[PopupId.Mission]);
    }

    /// <summary>The goal popup has closed: the tutorial, if the stage has one, and the play begin.</summary>
    public void TutorialCheck()
    {
        Board.ForgetTutorialSeed();
        if (m_DataSet == 0)
        {
            TutorialManager.Instance.Tutorial_Stage_Init();
            TutorialManager.Instance.Tutorial_Start(m_StageIndex, 0, LastTutorialPage);
        }

        SetMatchState(MatchState.Playing);
    }

    private static void MissionPopupSetting(Stage stage)
    {
        Popup_Manager.INSTANCE.Open(PopupId.Mission);
        Popup_Manager.INSTANCE.Get<MissionPop>(PopupId.Mission).MissioninfoSetting(stage);
    }

    private static void ConveyerBeltAddSetting()
    {
        List<ConveyerBeltPanel> belts = Board.m_ListConveyerBeltPanel;
        foreach (ConveyerBeltPanel start in belts.Where(belt => belt.m_ConveyerBeltInfo.Type == ConveyerBeltType.Start))
        {
            int number = start.m_ConveyerBeltInfo.WaropIndex;
            start.EndBoard = belts
                .FindLast(belt => belt.m_ConveyerBeltInfo is { Type: ConveyerBeltType.End } end && end.WaropIndex == number)?.m_Board;
        }
    }

    private void StepInit() => Array.ForEach(m_DicStep, static step => step.Step_Init());

    private void VariableInit()
    {
        (ComboCnt, CountineFail, GameScore, CreateCnt) = (1, 0, 0, 0);
        ClearStop = _isOnSkip = check_session_check_play = false;
        m_UIMgr.StarGaugeSetting = false;
        m_UIMgr.ScoreUpdate(0, true);
    }

    private void StageSetting(Stage stage)
    {
        m_AppearColor.Clear();
        m_AppearColor.AddRange(stage.appearColor.Index().Where(color => color.Item).Select(color => ColorType.RED + color.Index));
    }

    /// <summary>
    /// Eases a stage that the player keeps failing: first with more moves, then by making a colour ever rarer until it is gone,
    /// then a second one.
    /// </summary>
    private void CrazyLevelSetting()
    {
        m_CrazyColorProb = 0;
        int fails = m_StageIndex > Config.SpecialStageBase ? 0 : Save.SSD_GetData(m_StageIndex).FailCount;
        (int moves, int removed, int rareProb) = fails switch
        {
            <= 2 => (0, 0, 0),
            3 => (3, 0, 0),
            <= 6 => (3, 0, 15 - (2 * fails)),
            7 => (3, 1, 0),
            <= 10 => (5, 1, 23 - (2 * fails)),
            _ => (5, 2, 0),
        };
        if (moves > 0)
        {
            MissionMgr.MoveAddCnt(MoveAddType.None, moves);
        }

        for (int i = 0; i < removed; i++)
        {
            TakeSpareColor();
        }

        if (rareProb > 0 && TakeSpareColor() is { } rare)
        {
            m_AppearColor.Add(rare);
            m_CrazyColorProb = rareProb;
        }
    }

    /// <summary>Takes the highest colour that no goal asks for out of play, if the stage can spare one.</summary>
    private ColorType? TakeSpareColor()
    {
        int spare = m_AppearColor.FindLastIndex(color =>
            !m_CSD.isOrderNMission || !m_CSD.missionInfo.Exists(goal => (int)goal.kind == (int)color));
        if (spare < 0 || m_AppearColor.Count < ColorsToSpareOne)
        {
            return null;
        }

        ColorType taken = m_AppearColor[spare];
        m_AppearColor.RemoveAt(spare);
        return taken;
    }

    private void BoardSetting(Stage stage)
    {
        for (int i = 0; i < m_ListBoard.Count; i++)
        {
            m_ListBoard[i].Init(i % MatchDefine.MaxX, i / MatchDefine.MaxX, stage);
        }
    }

    /// <returns>The cells that have a floor.</returns>
    private List<Point> PanelSetting(Stage stage)
    {
        List<Point> floor = [];
        foreach (Board cell in m_ListBoard)
        {
            foreach (PanelData layer in stage.panels[cell.Index].listinfo)
            {
                switch (layer.paneltype)
                {
                    case PanelType.Default_Full:
                        cell.DefaultPanel(layer.paneltype, layer.defence, layer.value, layer.addData);
                        floor.Add(new Point(cell.X, cell.Y));
                        break;
                    case PanelType.ConveyerBelt or <= PanelType.Warp_In:
                        cell.GenSpecialPanel(layer.paneltype, layer.defence, layer.value, layer.addData);
                        break;
                    default:
                        cell.GenPanel(layer.paneltype, layer.defence, layer.value, layer.addData);
                        break;
                }
            }
        }

        ConveyerBeltAddSetting();
        DropListSetting();
        return floor;
    }

    private void ItemSetting(Stage stage)
    {
        m_ItemMgr.Init_ObjectPool_Item();
        Run(RegenMatches(stage));
    }

    /// <summary>The first fill: the stage's pieces, then no ready-made match among the random ones, and at least one move.</summary>
    private IEnumerator<Wait> RegenMatches(Stage stage)
    {
        GenerateNewItems(stage);
        yield return Wait.FixedStep;
        int passes = 0;
        while (passes < MostRecolorPasses && MatchsCheckAndChange(stage))
        {
            passes++;
        }

        start_Shuffling();
    }

    private void GenerateNewItems(Stage stage)
    {
        foreach (Board cell in m_ListBoard.Where(cell => cell.IsNowItemEmpty))
        {
            cell.GenItem(stage.items[cell.Index], stage.colors[cell.Index], 0, false, false, false);
        }
    }

    /// <summary>Recolours the random pieces that stand in a match, and any piece that a ring would take at once.</summary>
    private bool MatchsCheckAndChange(Stage stage)
    {
        bool changed = false;
        foreach (Board cell in m_ListBoard)
        {
            if (stage.colors[cell.Index] == ColorType.Rnd && cell.IsInMatch())
            {
                Recolor(cell.m_Item!);
            }

            if (cell.GetPanel<RingPanel>() is { } ring)
            {
                cell.Drops.Select(source => source?.m_Item).Where(piece => piece?.m_Color == ring.m_Color).ToList().ForEach(Recolor!);
            }
        }

        return changed;

        void Recolor(Item piece)
        {
            piece.SetColorRandomOther();
            changed = true;
        }
    }
}
