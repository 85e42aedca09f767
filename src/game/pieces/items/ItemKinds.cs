namespace Brindlecove.Game;

/// <summary>The rules that depend on nothing but a piece's kind: which pairs combine, and which goals a clear counts toward.</summary>
public static class ItemKinds
{
    /// <summary>Whether a match of four or more leaves this kind.</summary>
    public static bool IsMatchMade(this ItemType type) => type is >= ItemType.Butterfly and <= ItemType.Rainbow;

    public static bool IsLine(this ItemType type) => type is ItemType.Line_X or ItemType.Line_Y;

    public static bool IsFood(this ItemType type) => type is >= ItemType.Misson_Food1 and <= ItemType.Misson_Food6;

    /// <summary>Whether this kind leads a combination with the partner. Of two special pieces the stronger one leads.</summary>
    public static bool Accepts(this ItemType type, ItemType partner) => type switch
    {
        ItemType.Rainbow or ItemType.Ghost => partner is (>= ItemType.Normal and <= ItemType.Rainbow)
            or ItemType.JellyBear or ItemType.TimeBomb or ItemType.Mystery or ItemType.Chameleon or ItemType.ZuruzUro or ItemType.Key,
        ItemType.Line_X => ItemType.Line_Y.Accepts(partner),
        _ => type.IsMatchMade() && partner.IsMatchMade() && partner <= type,
    };

    /// <summary>The goal that clearing this kind counts toward. A normal piece counts by its colour instead.</summary>
    public static MissionKind GoalKind(this ItemType type) => type switch
    {
        ItemType.Line_X or ItemType.Line_Y => MissionKind.Line,
        ItemType.Line_C => MissionKind.Cross,
        ItemType.Bomb => MissionKind.Bomb,
        ItemType.Rainbow => MissionKind.Rainbow,
        ItemType.Donut => MissionKind.Donut,
        ItemType.Spiral => MissionKind.Spiral,
        ItemType.JellyBear => MissionKind.Bear,
        ItemType.TimeBomb => MissionKind.TimeBomb,
        _ when type.IsFood() => MissionKind.StrawberryCake + (type - ItemType.Misson_Food1),
        _ => MissionKind.None,
    };

    /// <summary>The goal that a combination led by this kind counts toward.</summary>
    public static MissionKind PairGoalKind(this ItemType type, ItemType partner) => (type.GoalKind(), partner.GoalKind()) switch
    {
        (MissionKind.Line, MissionKind.Line) => MissionKind.Line_Line,
        (MissionKind.Cross, MissionKind.Line) => MissionKind.Cross_Line,
        (MissionKind.Cross, MissionKind.Cross) => MissionKind.Cross_Cross,
        (MissionKind.Bomb, MissionKind.Line) => MissionKind.Bomb_Line,
        (MissionKind.Bomb, MissionKind.Cross) => MissionKind.Bomb_Cross,
        (MissionKind.Bomb, MissionKind.Bomb) => MissionKind.Bomb_Bomb,
        (MissionKind.Rainbow, MissionKind.Line) => MissionKind.Rainbow_Line,
        (MissionKind.Rainbow, MissionKind.Cross) => MissionKind.Rainbow_Cross,
        (MissionKind.Rainbow, MissionKind.Bomb) => MissionKind.Rainbow_Bomb,
        (MissionKind.Rainbow, MissionKind.Rainbow) => MissionKind.Rainbow_Rainbow,
        _ => MissionKind.None,
    };
}
