namespace Brindlecove.Game;

// Building the goals from the stage record.
public sealed partial class MissionManager
{
    /// <summary>The goals that ask for every layer of an obstacle that the board starts with.</summary>
    private static readonly Dictionary<MissionKind, PanelType> LayerGoals = new()
    {
        [MissionKind.Bread] = PanelType.Bread_Block,
        [MissionKind.LollyCage] = PanelType.Lolly_Cage,
        [MissionKind.IceCage] = PanelType.Ice_Cage,
        [MissionKind.Bottle] = PanelType.Bottle_Cage,
        [MissionKind.S_Tree] = PanelType.S_Tree,
    };

    /// <summary>Sets up the goals. The stage record keeps the counts taken from its board, and a stele goal if it needed one.</summary>
    public void MissionSetting(Stage stage)
    {
        (CSD, m_FailType, IsTimeBombOver) = (stage, FailType.None, false);
        MatchUI.MoveLimitStart(CSD.limit_Move);
        MatchUI.ScoreUIInit();

        int steles = stage.Layers().Count(entry => entry.Layer.paneltype == PanelType.Stele && entry.Layer.value == entry.Cell);
        if (steles > 0 && !stage.missionInfo.Exists(goal => goal.type == MissionType.Stele))
        {
            stage.missionInfo.Insert(0, new MissionInfo { type = MissionType.Stele, kind = MissionKind.Stele, count = steles });
        }

        foreach (MissionInfo goal in stage.missionInfo.Where(goal => Counts(goal.type)))
        {
            goal.count = CountOnBoard(goal) ?? goal.count;
        }

        FoodSetting();
        if (stage.missionInfo.Count > MostGoals)
        {
            Log.Error("미션갯수가 4개 초과!!!!");
        }

        Fill(List_MsInfo_PC, stage.missionInfo.Take(MostGoals));
        Fill(List_MsInfo_UI, List_MsInfo_PC);
        MatchUI.MissionInit(List_MsInfo_UI, stage.isScoreMission);
        SequenceInit();
    }

    private static void Fill(List<MissionInfo> list, IEnumerable<MissionInfo> goals)
    {
        list.Clear();
        foreach (MissionInfo goal in goals)
        {
            list.Add(new MissionInfo());
            list[^1].Copy(goal);
        }
    }

    /// <summary>A cell that has no jam yet, and no permanent panel that keeps jam off it.</summary>
    private static bool NeedsJam(Pannels cell) => cell.listinfo.Count > 0 && cell.listinfo.TrueForAll(layer =>
        layer.paneltype is not (PanelType.Default_Empty or PanelType.Jam)
        && PanelManager.Instance.GetPanelInfo(layer.paneltype) is { PanelDestroy: true } or { ItemExist: true, TogetherMission: true });

    /// <summary>What the goal comes to on this board; null for a goal whose count the stage states.</summary>
    private int? CountOnBoard(MissionInfo goal) => (goal.type, goal.kind) switch
    {
        (MissionType.OrderN, MissionKind.Cracker) => LayersOf(PanelType.Cracker).Count(),
        (MissionType.OrderN, _) when LayerGoals.TryGetValue(goal.kind, out PanelType type) => HitsOn(type),
        (MissionType.OrderS, MissionKind.TimeBomb) => CSD.items.Count(item => item == ItemType.TimeBomb),
        (MissionType.Wafer, _) => HitsOn(PanelType.Wafer_floor),
        (MissionType.IceCream, _) => HitsOn(PanelType.IceCream_Block),
        (MissionType.Jam, _) => CSD.panels.Count(NeedsJam),
        _ => null,
    };

    private IEnumerable<PanelData> LayersOf(PanelType type) =>
        CSD.panels.SelectMany(cell => cell.listinfo).Where(layer => layer.paneltype == type);

    private int HitsOn(PanelType type) => (int)Math.Min(LayersOf(type).Sum(layer => Math.Max(layer.defence, 0L)), int.MaxValue);
}
