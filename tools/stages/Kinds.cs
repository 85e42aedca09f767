using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>What sketches need to know about the kinds of pieces and panels.</summary>
internal static class Kinds
{
    public static bool HoldsPiece(this PanelType type) =>
        type is PanelType.ConveyerBelt or PanelType.MagicColor || (!type.IsPermanentBlock() && type.Sort() != PanelSort.Under);

    public static bool HoldsPiece(this IEnumerable<PanelData> layers) => layers.All(layer => layer.paneltype.HoldsPiece());

    /// <summary>Whether the layer's defence is a colour.</summary>
    public static bool IsColoured(this PanelType type) => type is PanelType.Cracker or PanelType.Ring;

    /// <summary>The top-left part of a cake or jewel tree; any other type is its own.</summary>
    public static PanelType FirstPart(this PanelType type) => type - (type.Quarter() ?? 0);

    public static bool IsFood(this ItemType piece) => piece is >= ItemType.Misson_Food1 and <= ItemType.Misson_Food6;

    public static ItemType FoodPiece(this MissionKind kind) => ItemType.Misson_Food1 + (kind - MissionKind.StrawberryCake);

    /// <summary>The colour that a piece gets when its words name none.</summary>
    public static ColorType UsualColour(this ItemType piece) =>
        piece is ItemType.None or ItemType.Rainbow or ItemType.Donut or ItemType.Spiral or ItemType.Ghost or >= ItemType.BonusCross
            ? ColorType.None
            : ColorType.Rnd;

    public static ConveyerBeltDir Opposite(this ConveyerBeltDir side) => side.Next().Next();

    /// <summary>The count of a goal that the board decides, as the game will work it out; null for any other goal.</summary>
    public static int? CountOnBoard(this Stage stage, MissionKind kind)
    {
        IEnumerable<PanelData> All(PanelType type) => stage.Layers().Select(entry => entry.Layer).Where(layer => layer.paneltype == type);
        int Hits(PanelType type) => All(type).Sum(layer => Math.Max(layer.defence, 0));

        return kind switch
        {
            MissionKind.Bread => Hits(PanelType.Bread_Block),
            MissionKind.LollyCage => Hits(PanelType.Lolly_Cage),
            MissionKind.IceCage => Hits(PanelType.Ice_Cage),
            MissionKind.Bottle => Hits(PanelType.Bottle_Cage),
            MissionKind.S_Tree => Hits(PanelType.S_Tree),
            MissionKind.Wafer => Hits(PanelType.Wafer_floor),
            MissionKind.IceCream => Hits(PanelType.IceCream_Block),
            MissionKind.Cracker => All(PanelType.Cracker).Count(),
            MissionKind.TimeBomb => stage.items.Count(piece => piece == ItemType.TimeBomb),
            MissionKind.Jam => stage.panels.Count(cell => cell.listinfo.Count > 0 && !cell.listinfo.Exists(layer =>
                layer.paneltype is PanelType.Jam or PanelType.MagicColor || layer.paneltype.IsPermanentBlock())),
            _ => null,
        };
    }

    public static IEnumerable<(int Cell, PanelData Layer)> Steles(this Stage stage) =>
        stage.Layers().Where(entry => entry.Layer.paneltype == PanelType.Stele && entry.Layer.value == entry.Cell);

    public static bool HasAny(this Stage stage, PanelType type) => StageGrid.Cells.Any(cell => stage.Has(cell, type));
}
