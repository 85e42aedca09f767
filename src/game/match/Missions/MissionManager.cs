namespace Brindlecove.Game;

/// <summary>Why moves were added.</summary>
public enum MoveAddType
{
    None,
    Continue,
    TruckStat,
}

/// <summary>The goals and the move limit of the stage being played, and the verdict on them.</summary>
public sealed partial class MissionManager : Component
{
    /// <summary>The highest continue type for running out of moves; the types count the earlier fails of the play.</summary>
    public const int BestContinue = 2;
    public const int TimeBombContinue = 5;
    public const int MostGoals = 4;

    private const int ContinueMoves = 5;
    private const int FewMoves = 5;
    private const int FlyInPlaces = 6;

    /// <summary>For each goal, the place of its next fly-in in the current flurry; later ones fly slower.</summary>
    private readonly int[] oder_speed = new int[MostGoals];

    /// <summary>Tells one play from the next, for what the HUD finishes late.</summary>
    private int play;

    static MissionManager() => App.OnBoot(() => Instance = null!);

    public MissionManager() => Instance = this;

    public static MissionManager Instance { get; private set; } = null!;

    /// <summary>The true counts, by HUD slot.</summary>
    public List<MissionInfo> List_MsInfo_PC { get; } = [];

    /// <summary>The counts shown, which catch up as the fly-ins arrive.</summary>
    public List<MissionInfo> List_MsInfo_UI { get; } = [];

    /// <summary>The fly-ins that have not reached the HUD yet.</summary>
    public int FlyInsUnderWay { get; private set; }

    public bool IsTimeBombOver { get; set; }

    public Item? TimeBombOver { get; set; }

    public FailType m_FailType { get; set; }

    public MoveAddType m_MoveAddtype { get; private set; }

    private static MatchManager Matchmgr => MatchManager.Instance;

    private static UI_ThreeMatch MatchUI => UI_ThreeMatch.Instance;

    private Stage CSD { get; set; } = new();

    private static IEnumerable<TimeBombItem> TimeBombs => Matchmgr.m_ListBoard.Select(cell => cell.m_Item).OfType<TimeBombItem>();

    public void MoveLimitInit() => MatchUI.MoveLimitSetting(CSD.limit_Move);

    /// <summary>Spends a move.</summary>
    public void MoveLimitApply()
    {
        if (CSD.limit_Move <= 0)
        {
            return;
        }

        Matchmgr.ReportFirstMove();
        MatchUI.MoveLimitSetting(--CSD.limit_Move);
        if (CSD.limit_Move == FewMoves)
        {
            MatchUI.MoveWarning();
        }
    }

    public void MoveAddCnt(MoveAddType type, int add)
    {
        m_MoveAddtype = type;
        CSD.limit_Move += add;
        MoveLimitInit();
    }

    /// <summary>Adds moves once the HUD has counted them up.</summary>
    public void AD_MoveAddCnt(MoveAddType type, int add)
    {
        m_MoveAddtype = type;
        Run(MatchUI.CO_ADMoveLimitSetting(CSD.limit_Move, add, () => MoveAddCnt(type, add)));
    }

    /// <summary>Counts <paramref name="index"/> off the first open goal of that kind, with a fly-in from <paramref name="target"/>.</summary>
    public void MissionApply(Node? target, MissionType type, MissionKind kind, int index)
    {
        int slot = Counts(type) ? FindOpenGoal(kind) : -1;
        if (slot < 0)
        {
            return;
        }

        List_MsInfo_PC[slot].count -= index;
        if (kind is MissionKind.Jam or MissionKind.Score)
        {
            Show(slot, -index);
        }
        else
        {
            Run(MatchUI.GetMissionItemAnim(target!, slot, kind, NextFlyInPlace(slot), type == MissionType.Food, Arrival(slot, true)));
        }
    }

    public void MissionApply_Stele(Node target, MissionType type, MissionKind kind, int steletype)
    {
        int slot = FindOpenGoal(kind);
        if (slot >= 0)
        {
            List_MsInfo_PC[slot].count--;
            Run(MatchUI.GetMissionItemAnim_Stele(target, slot, kind, NextFlyInPlace(slot), true, steletype, Arrival(slot, false)));
        }
    }

    /// <summary>Raises the first goal of that kind, for an obstacle that has grown.</summary>
    public void MissionPlusCount(MissionType type, MissionKind kind, int cnt)
    {
        int slot = List_MsInfo_PC.FindIndex(goal => goal.kind == kind);
        if (slot >= 0 && type != MissionType.Score && Counts(type))
        {
            List_MsInfo_PC[slot].count += cnt;
            Show(slot, cnt);
        }
    }

    /// <summary>The count of the first goal of that kind, whatever its group; 0 when there is none.</summary>
    public int GetMissionLeftCnt(MissionType type, MissionKind kind) => List_MsInfo_PC.Find(goal => goal.kind == kind)?.count ?? 0;

    public bool CheckMissionClear() => List_MsInfo_PC.TrueForAll(static goal => goal.count <= 0);

    /// <summary>Whether the stage is lost; if so, <see cref="m_FailType"/> says why.</summary>
    public bool CheckMissionFail()
    {
        if (!IsTimeBombOver && CSD.limit_Move > 0)
        {
            return false;
        }

        m_FailType = IsTimeBombOver ? FailType.TimeBombOver : FailType.Limit_Move;
        return true;
    }

    /// <summary>Lets the expired time bomb explode, when it alone lost the stage.</summary>
    public IEnumerator<Wait> MissionFailAnimation(Action complete)
    {
        if (CSD.limit_Move >= 1 && IsTimeBombOver && TimeBombOver is { Node.IsLive: true } bomb)
        {
            EffectManager.Instance.BombEffect(bomb.Node.Position, ColorType.None);
            yield return Wait.Seconds(0.3f);
            EffectManager.Instance.BigBrustEffect(bomb.Node.Position);
            SoundManager.Instance.PlayEffect(Clip.TimebombExplode);
            yield return Wait.Seconds(1);
        }

        complete();
    }

    public void SequenceInit() => Array.Clear(oder_speed);

    /// <summary>Goes on with a lost stage, with at least five moves and no time bomb about to go off.</summary>
    public void ContinueBonus(int continueType)
    {
        if (continueType is >= 0 and <= BestContinue)
        {
            MoveAddCnt(MoveAddType.Continue, ContinueMoves);
            foreach (TimeBombItem bomb in TimeBombs.Where(bomb => bomb.m_TimeBombCnt < ContinueMoves))
            {
                bomb.m_TimeBombCnt = ContinueMoves;
            }

            Matchmgr.Continue_BonusItem(continueType, static () => Matchmgr.SetMatchState(MatchState.Playing));
        }
        else if (continueType == TimeBombContinue)
        {
            MoveAddCnt(MoveAddType.Continue, Math.Max(ContinueMoves - CSD.limit_Move, 0));
            IsTimeBombOver = false;
            foreach (TimeBombItem bomb in TimeBombs)
            {
                bomb.m_TimeBombCnt += ContinueMoves;
            }

            Matchmgr.SetMatchState(MatchState.Playing);
        }
    }

    internal void EndPlay()
    {
        StopAllRoutines();
        play++;
        FlyInsUnderWay = 0;
        TimeBombOver = null;
    }

    private bool Counts(MissionType type) => type switch
    {
        MissionType.OrderN => CSD.isOrderNMission,
        MissionType.OrderS => CSD.isOrderSMission,
        MissionType.Wafer => CSD.isWaferMission,
        MissionType.Food => CSD.isFoodMission,
        MissionType.Bear => CSD.isBearMission,
        MissionType.IceCream => CSD.isIceCreamMission,
        MissionType.Jam => CSD.isJamMission,
        _ => true,
    };

    private int FindOpenGoal(MissionKind kind)
    {
        for (int slot = 0; slot < List_MsInfo_PC.Count; slot++)
        {
            if (List_MsInfo_PC[slot].kind == kind && List_MsInfo_PC[slot].count > 0)
            {
                return slot;
            }
        }

        return -1;
    }

    private int NextFlyInPlace(int slot)
    {
        int place = oder_speed[slot];
        oder_speed[slot] = (place + 1) % FlyInPlaces;
        return place;
    }

    /// <summary>Counts a fly-in as under way and returns what its arrival does.</summary>
    private Action Arrival(int slot, bool sound)
    {
        int sentIn = play;
        FlyInsUnderWay++;
        return () =>
        {
            if (sentIn != play)
            {
                return;
            }

            FlyInsUnderWay--;
            Show(slot, -1);
            if (sound)
            {
                SoundManager.Instance.PlayEffect(Clip.MoveMake);
            }
        };
    }

    private void Show(int slot, int change)
    {
        List_MsInfo_UI[slot].count += change;
        MatchUI.MissionUpdate(slot, List_MsInfo_UI[slot]);
    }
}
