namespace Brindlecove.Game;

// Placing and removing panels. Most go into the stack; the floor tile is kept apart, and belts, portals, food exits
// and bear starts are listed only board-wide, so the cell's rules never see them.
public sealed partial class Board
{
    private const float BeltDepth = 0.23f;
    private const float BearStartInset = -0.08f;

    /// <summary>Panels under which no floor is drawn.</summary>
    private static readonly PanelType[] HideDefaultPanel = [PanelType.Default_Empty, PanelType.Creator_Empty];

    /// <summary>The visible spawner on this cell, if any.</summary>
    private Panel? spawner;

    public static List<Board> m_ListMagicColorBoard { get; } = [];

    public static List<BottleCagePanel> m_ListBottlePanel { get; } = [];

    public static List<RingPanel> m_ListRingPanel { get; } = [];

    public static List<Panel> m_ListWarpPanel { get; } = [];

    public static List<FoodArvPanel> m_ListFoodArvPanel { get; } = [];

    public static List<Panel> m_ListBearStartPanel { get; } = [];

    public static List<ConveyerBeltPanel> m_ListConveyerBeltPanel { get; } = [];

    /// <summary>The number of portal entrances on the board.</summary>
    public static int m_WarpCount { get; private set; }

    public Panel? m_DefaultPanel { get; private set; }

    /// <summary>The stack, top panel last. Change it only through <see cref="GenPanel"/> and <c>PanelDestroy</c>.</summary>
    public List<Panel> m_ListPanel { get; } = [];

    /// <summary>The cell is a gap in the board, through which the backdrop shows.</summary>
    public bool IsOutside { get; private set; }

    public bool m_IsCreatorEmpty { get; private set; }

    public bool m_IsWarpInBoard { get; private set; }

    public bool m_IsWarpOutBoard { get; private set; }

    /// <summary>The exit paired with this portal entrance.</summary>
    public Board? m_WarpOutBoard { get; private set; }

    /// <summary>The entrance paired with this portal exit.</summary>
    public Board? m_WarpInBoard { get; private set; }

    public bool m_IsConveyerBeltBoard { get; private set; }

    public bool m_IsJamBoard { get; private set; }

    public bool m_IsCakeBoard { get; set; }

    public bool m_IsRingBoard { get; set; }

    public static void AddMgrVarClear()
    {
        m_ListMagicColorBoard.Clear();
        m_ListBottlePanel.Clear();
        m_ListRingPanel.Clear();
    }

    public static void SpecialPanelDestory()
    {
        foreach (Panel panel in m_ListWarpPanel.Concat(m_ListFoodArvPanel).Concat(m_ListBearStartPanel).Concat(m_ListConveyerBeltPanel))
        {
            ObjectPool.Instance.Restore(panel.Node);
        }

        ForgetSpecialPanels();
    }

    public void DefaultPanel(PanelType type, int def, int val, string? addInfo) =>
        m_DefaultPanel = Place(type, new Vector3(0, 0, DepthOf(type)), def, val, addInfo);

    /// <summary>Puts a panel on top of the stack. A jewel tree or stele is one panel, which its other cells list again.</summary>
    public void GenPanel(PanelType type, int def, int val, string? addInfo)
    {
        Panel? shared = type switch
        {
            PanelType.JewelTree_B => Left!.GetPanel(PanelType.JewelTree_A),
            PanelType.JewelTree_C => Top!.GetPanel(PanelType.JewelTree_A),
            PanelType.JewelTree_D => TopLeft!.GetPanel(PanelType.JewelTree_A),
            PanelType.Stele when val != Index => MatchMgr.m_ListBoard[val].GetPanel(PanelType.Stele),
            _ => null,
        };
        Panel panel = shared ?? Place(type, new Vector3(0, 0, DepthOf(type)), def, val, addInfo);
        m_ListPanel.Add(panel);
        OnStackChanged();
        if (shared is null)
        {
            Register(panel);
        }
    }

    public void GenSpecialPanel(PanelType type, int def, int val, string? addInfo)
    {
        Vector3 downstream = GetDropPanelPostion(type, false, 0, 0);
        switch (type)
        {
            case PanelType.ConveyerBelt:
                m_ListConveyerBeltPanel.Add((ConveyerBeltPanel)Place(type, new Vector3(0, 0, BeltDepth), def, val, addInfo));
                m_IsConveyerBeltBoard = true;
                break;
            case PanelType.JellyBearStart:
                m_ListBearStartPanel.Add(PlaceOnEdge(GetDropPanelPostion(type, false, BearStartInset, BearStartInset)));
                break;
            case PanelType.FoodArrive:
                m_ListFoodArvPanel.Add((FoodArvPanel)PlaceOnEdge(downstream));
                break;
            case PanelType.Warp_Out:
                m_ListWarpPanel.Add(PlaceOnEdge(GetDropPanelPostion(type, true, 0, 0)));
                m_IsWarpOutBoard = true;
                m_WarpInBoard = PortalEnd(PanelType.Warp_In, val);
                break;
            case PanelType.Warp_In:
                m_ListWarpPanel.Add(PlaceOnEdge(downstream));
                m_IsWarpInBoard = true;
                m_WarpOutBoard = PortalEnd(PanelType.Warp_Out, val);
                m_WarpCount++;
                break;
            default:
                Log.Error("특수한 패널 추가 ..");
                break;
        }

        Panel PlaceOnEdge(Vector3 position)
        {
            Panel panel = Place(type, position, def, val, addInfo);
            SetDropRotation(panel.Node);
            return panel;
        }
    }

    /// <summary>Removes the floor tile and the whole stack.</summary>
    public void PanelDestroy()
    {
        if (m_DefaultPanel is not null)
        {
            ObjectPool.Instance.Restore(m_DefaultPanel.Node);
            m_DefaultPanel = null;
        }

        m_ListPanel.ForEach(static panel => ObjectPool.Instance.Restore(panel.Node));
        m_ListPanel.Clear();
        OnStackChanged();
    }

    public void PanelDestroy(PanelType type) => PanelDestroy(GetPanel(type));

    /// <summary>Removes the panel, if the stack still holds it.</summary>
    public void PanelDestroy(Panel? panel)
    {
        if (panel is not null && m_ListPanel.Remove(panel))
        {
            ObjectPool.Instance.Restore(panel.Node);
            OnStackChanged();
        }
    }

    public ConveyerBeltPanel? GetConveyerBeltPanel() => m_ListConveyerBeltPanel.Find(belt => belt.m_Board == this);

    /// <summary>Turns something drawn for downward gravity to this cell's direction.</summary>
    public void SetDropRotation(Node trans) => trans.Rotation = Drop_Dir switch
    {
        DROP_DIR.U => 0,
        DROP_DIR.D => 180,
        DROP_DIR.L => 90,
        _ => -90,
    };

    /// <summary>
    /// The middle of the edge that pieces leave through, or with <paramref name="rotate"/> enter through; offsets move it outward.
    /// </summary>
    public Vector3 GetDropPanelPostion(PanelType type, bool rotate, float offsetX, float offsetY)
    {
        var reach = new Vector3((MatchDefine.BoardWidth / 2) + offsetX, (MatchDefine.BoardHeight / 2) + offsetY, 0);
        return (GetDropVector() * (rotate ? reach : -reach)) with { Z = DepthOf(type) };
    }

    public bool IsJamPanelPossible() => !IsPanelFixed && IsPanelItemExist && IsPanelItemBrust && !IsPanelNeverMission;

    /// <summary>Lays jam after <paramref name="delay"/> seconds, if the cell can take it by then.</summary>
    public void JamPanelCreate(float delay)
    {
        if (m_IsJamBoard)
        {
            return;
        }

        if (delay > 0)
        {
            MatchMgr.RunOnBoard(Later(delay, () => JamPanelCreate(0)));
        }
        else if (IsJamPanelPossible())
        {
            GenPanel(PanelType.Jam, -1, 0, null);
            m_ListPanel[^1].Create();
        }
    }

    /// <summary>Lays the jam that a shot carries, and tells whether the shot still carries it beyond this cell.</summary>
    public bool JamPanelCreateCountinue(bool jam)
    {
        if (jam)
        {
            JamPanelCreate(0);
        }

        return jam && (IsJamPanelPossible() || IsPanelNeverMission);
    }

    /// <summary>Empties the board-wide lists without touching the objects in them, which belong to an earlier scene.</summary>
    private static void ResetStatics()
    {
        AddMgrVarClear();
        ForgetSpecialPanels();
        ForgetTutorialSeed();
    }

    internal static void ForgetTutorialSeed()
    {
        List_Seed.Clear();
        isTutorialSeed = false;
    }

    private static void ForgetSpecialPanels()
    {
        m_WarpCount = 0;
        m_ListWarpPanel.Clear();
        m_ListFoodArvPanel.Clear();
        m_ListBearStartPanel.Clear();
        m_ListConveyerBeltPanel.Clear();
    }

    /// <summary>Pieces are at depth 0: floors and blocks, whose types are positive, lie behind them, and the rest in front.</summary>
    private static float DepthOf(PanelType type) => ((int)type / 100f) - (type > 0 ? 0 : 0.5f);

    private static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private Panel Place(PanelType type, Vector3 position, int def, int val, string? addInfo)
    {
        Panel panel = PanelManager.Instance.CreatePanel(type, Node)!;
        panel.Node.LocalPosition = position;
        panel.Init(this, type, def, val, addInfo);
        return panel;
    }

    private void Register(Panel panel)
    {
        switch (panel)
        {
            case CakePanel:
                m_IsCakeBoard = true;
                break;
            case MagicColorPanel:
                m_ListMagicColorBoard.Add(this);
                break;
            case RingPanel ring:
                m_IsRingBoard = true;
                m_ListRingPanel.Add(ring);
                break;
            case JamPanel:
                m_IsJamBoard = true;
                break;
            case StelePanel stele:
                stele.SetSteleBoards(stele.Defence);
                break;
            case CreatorEmptyPanel:
                m_IsCreatorEmpty = true;
                break;
            case CreatorPanel when spawner is null || panel.m_PanelType > spawner.m_PanelType:
                spawner = panel;
                break;
            case BottleCagePanel cage:
                m_ListBottlePanel.Add(cage);
                break;
        }
    }

    /// <summary>Looks in the stage rather than on the board, since the other end may not be placed yet.</summary>
    private Board? PortalEnd(PanelType end, int pair) =>
        MatchMgr.m_ListBoard.Find(cell => m_CSD.panels[cell.Index].listinfo.Exists(layer => layer.paneltype == end && layer.value == pair));

    private void ClearMarks()
    {
        spawner = null;
        m_WarpInBoard = m_WarpOutBoard = null;
        m_IsCreatorEmpty = m_IsWarpInBoard = m_IsWarpOutBoard = false;
        m_IsConveyerBeltBoard = m_IsCakeBoard = m_IsJamBoard = m_IsRingBoard = false;
    }

    private void ShowFloorUnlessCovered()
    {
        IsOutside = m_ListPanel.Exists(static panel => HideDefaultPanel.Contains(panel.m_PanelType));
        mask.Enabled = IsOutside;
        m_DefaultPanel?.m_SpriteRender?.Enabled = !IsOutside;
    }
}
