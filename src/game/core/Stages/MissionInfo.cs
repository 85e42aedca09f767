namespace Brindlecove.Game;

/// <summary>A group of goals. A stage counts progress only for the groups whose flag it sets.</summary>
public enum MissionType
{
    /// <summary>Colours and obstacles.</summary>
    OrderN,

    /// <summary>Special pieces and their pairs.</summary>
    OrderS,
    Wafer,
    Food,
    Bear,
    IceCream,
    Jam,
    Stele,
    Score,
}

/// <summary>What a goal counts. The colours share their values with <see cref="ColorType"/>.</summary>
public enum MissionKind
{
    None,
    Red,
    Yellow,
    Green,
    Blue,
    Purple,
    Orange,
    Donut,
    Spiral,
    Bread,
    LollyCage,
    IceCage,
    Cracker,
    Bottle,
    S_Tree,
    Line,
    Line_Line,
    Cross,
    Cross_Line,
    Cross_Cross,
    Bomb,
    Bomb_Line,
    Bomb_Cross,
    Bomb_Bomb,
    Rainbow,
    Rainbow_Line,
    Rainbow_Cross,
    Rainbow_Bomb,
    Rainbow_Rainbow,
    TimeBomb,
    Wafer,
    StrawberryCake,
    ChocolatePiece,
    MintCake,
    Parfait,
    WhiteCake,
    Hamburger,
    Bear,
    IceCream,
    Jam,
    Stele,
    Score,
}

/// <summary>One goal of a stage.</summary>
public sealed class MissionInfo
{
    public MissionType type;
    public MissionKind kind;

    /// <summary>How many are still to collect or break.</summary>
    public int count;

    public void Copy(MissionInfo other)
    {
        type = other.type;
        kind = other.kind;
        count = other.count;
    }
}
