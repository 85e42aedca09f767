namespace Brindlecove.Game;

/// <summary>How pieces and panels report to the stage's goals.</summary>
internal static class Goals
{
    /// <summary>Reports one step of a goal; the goal's picture flies to the HUD from <paramref name="source"/>.</summary>
    public static void Report(Node source, MissionKind kind)
    {
        if (kind != MissionKind.None)
        {
            MissionManager.Instance.MissionApply(source, GroupOf(kind), kind, 1);
        }
    }

    private static MissionType GroupOf(MissionKind kind) => kind switch
    {
        < MissionKind.Line => MissionType.OrderN,
        <= MissionKind.TimeBomb => MissionType.OrderS,
        MissionKind.Wafer => MissionType.Wafer,
        <= MissionKind.Hamburger => MissionType.Food,
        MissionKind.Bear => MissionType.Bear,
        MissionKind.IceCream => MissionType.IceCream,
        _ => MissionType.Jam,
    };
}
