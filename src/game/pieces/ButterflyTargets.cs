namespace Brindlecove.Game;

/// <summary>Chooses where a butterfly flies, from what the stage's goals still need.</summary>
internal static class ButterflyTargets
{
    private static List<Board> Cells => MatchManager.Instance.m_ListBoard;

    /// <summary>
    /// Steles come first, then wafers, jam (for a butterfly that carries some) and food; then the other goals together, keys, any
    /// obstacle, and last any piece. A cell that serves twice is twice as likely. Null when nothing can be hit.
    /// </summary>
    public static Board? GetFlyTargetBoard(bool isJam)
    {
        List<MissionInfo> goals = MissionManager.Instance.List_MsInfo_PC;
        List<MissionKind> open = [.. goals.Where(goal => goal.count > 0).Select(goal => goal.kind)];
        MissionKind first =
            open.Contains(MissionKind.Stele) ? MissionKind.Stele
            : open.Contains(MissionKind.Wafer) ? MissionKind.Wafer
            : open.Contains(MissionKind.Jam) && isJam ? MissionKind.Jam
            : open.Find(IsFood);
        IEnumerable<Board>[] choices =
        [
            GetMissionTargetBoards(first),
            open.Where(kind => kind is not (MissionKind.Stele or MissionKind.Wafer or MissionKind.Jam) && !IsFood(kind))
                .SelectMany(GetMissionTargetBoards),
            goals.Exists(goal => goal.kind == MissionKind.Bottle) ? [] : GetMissionTargetBoards(MissionKind.Bottle),
            Cells.Where(cell => IsFree(cell) && cell.IsPanelBrustDestroy && (!cell.m_IsCakeBoard || Has(cell, PanelType.Cake_A)))
                .SelectMany(CellOrItsCake),
            Cells.Where(CanBurst),
        ];
        List<Board>? candidates = choices.Select(choice => choice.ToList()).FirstOrDefault(cells => cells.Count > 0);
        return candidates is null ? null : Chance.Play.Pick(candidates);
    }

    private static IEnumerable<Board> GetMissionTargetBoards(MissionKind kind) => IsFood(kind)
        ? Cells.Where(cell => cell.m_Item is FoodItem && !InBottle(cell) && !Has(cell, PanelType.Lolly_Cage))
            .SelectMany(food => food.DropReference())
            .Where(below => below.IsNowBoardBrust)
            .SelectMany(CellOrItsCake)
        : Cells.Where(cell => Serves(cell, kind));

    private static bool Serves(Board cell, MissionKind kind) => kind switch
    {
        >= MissionKind.Red and <= MissionKind.Orange => HasLoose(cell, ItemType.Normal) && cell.m_Item!.m_Color == (ColorType)kind,
        MissionKind.Donut => HasLoose(cell, ItemType.Donut),
        MissionKind.Spiral => HasLoose(cell, ItemType.Spiral),
        MissionKind.Bottle => HasLoose(cell, ItemType.Key),
        MissionKind.TimeBomb => HasLoose(cell, ItemType.TimeBomb),
        MissionKind.Bear => HasLoose(cell, ItemType.JellyBear),
        MissionKind.Bread => HasOpen(cell, PanelType.Bread_Block),
        MissionKind.IceCage => HasOpen(cell, PanelType.Ice_Cage),
        MissionKind.Cracker => HasOpen(cell, PanelType.Cracker),
        MissionKind.S_Tree => HasOpen(cell, PanelType.S_Tree),
        MissionKind.IceCream => HasOpen(cell, PanelType.IceCream_Block),
        MissionKind.LollyCage => IsFree(cell) && Has(cell, PanelType.Lolly_Cage),
        MissionKind.Wafer => HasOpen(cell, PanelType.Wafer_floor) && cell.IsPanelBrustDestroy && !Has(cell, PanelType.Ring),
        MissionKind.Stele => HasOpen(cell, PanelType.Stele) && Has(cell, PanelType.Stele_Hide) && !cell.m_IsRingBoard,
        MissionKind.Jam => IsFree(cell) && !cell.IsPanelNeverMission && !cell.m_IsJamBoard
            && cell.m_ListPanel is [] or [{ PanelBrust: true, Defence: > 0 }, ..],
        _ => false,
    };

    /// <summary>A hit meant for a cake goes to any of its quarters that still takes one.</summary>
    private static IEnumerable<Board> CellOrItsCake(Board cell) => cell.GetPanel<CakePanel>()?.GetRemainCakeBoard() ?? [cell];

    private static bool IsFood(MissionKind kind) => kind is >= MissionKind.StrawberryCake and <= MissionKind.Hamburger;

    // A cell of the match that launched the butterfly counts as long as the match has not reached it: the butterfly's claim then
    // keeps the match off it, and the butterfly's own hit clears it.
    private static bool IsFree(Board cell) => !cell.m_ItemBrusting && !cell.m_PanelBrusting;

    private static bool CanBurst(Board cell) => cell.IsNowItemBrust;

    private static bool Has(Board cell, PanelType type) => cell.GetPanel(type) is not null;

    private static bool InBottle(Board cell) => Has(cell, PanelType.Bottle_Cage);

    private static bool HasLoose(Board cell, ItemType type) => CanBurst(cell) && cell.m_Item!.m_ItemType == type && !InBottle(cell);

    private static bool HasOpen(Board cell, PanelType type) => IsFree(cell) && Has(cell, type) && !InBottle(cell);
}
