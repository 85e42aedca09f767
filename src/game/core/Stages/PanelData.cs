namespace Brindlecove.Game;

/// <summary>The panel layers of one cell, in the order in which they are created.</summary>
public sealed class Pannels
{
    public List<PanelData> listinfo = [];
}

/// <summary>One panel layer of a cell.</summary>
public sealed class PanelData
{
    public PanelType paneltype;

    /// <summary>Hits it takes; the colour of a cracker or ring; the shape of a stele; -1 for floors and holes.</summary>
    public int defence;

    /// <summary>A portal's pair number, or a stele's anchor cell.</summary>
    public int value;

    /// <summary>A belt cell's <see cref="ConveyerBeltInfo"/> as compact JSON.</summary>
    public string? addData;
}

/// <summary>The role and the sides of one belt cell.</summary>
public sealed class ConveyerBeltInfo
{
    public ConveyerBeltType Type;
    public ConveyerBeltDir Dir_In;
    public ConveyerBeltDir Dir_Out;

    /// <summary>The belt's number, which pairs its start with its end; by custom the index of its start cell.</summary>
    public int WaropIndex;
}
