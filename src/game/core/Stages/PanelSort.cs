namespace Brindlecove.Game;

/// <summary>The layers of a cell, bottom first. The editor keeps one panel on each.</summary>
public enum PanelSort
{
    /// <summary>The floor tile, a hole or a feed.</summary>
    Default,

    /// <summary>A stele.</summary>
    Bottom,

    /// <summary>Jam, wafer or a stele's cover.</summary>
    Floor,

    /// <summary>Blocks, and what else lies under the piece or in its place.</summary>
    Under,

    /// <summary>Cages and spawners.</summary>
    Upper,

    /// <summary>Portals, food exits and bear starts.</summary>
    Top,
}

/// <summary>Where each kind of panel belongs.</summary>
public static class PanelSorts
{
    public static PanelSort Sort(this PanelType type) => type switch
    {
        >= PanelType.Creator_Empty => PanelSort.Default,
        PanelType.Stele => PanelSort.Bottom,
        >= PanelType.Jam => PanelSort.Floor,
        >= PanelType.Fixed_Block => PanelSort.Under,
        >= PanelType.Creator_Key_TimeBomb => PanelSort.Upper,
        _ => PanelSort.Top,
    };

    /// <summary>Which quarter of a cake or jewel tree the type is, counted row by row from 0; null for any other type.</summary>
    public static int? Quarter(this PanelType type) => type switch
    {
        >= PanelType.Cake_A and <= PanelType.Cake_D => type - PanelType.Cake_A,
        >= PanelType.JewelTree_A and <= PanelType.JewelTree_D => type - PanelType.JewelTree_A,
        _ => null,
    };
}
