namespace Brindlecove.Game;

// Stage files store these members by name or by their rank in ascending value order:
// adding, removing or renaming one changes the meaning of every stage file.

/// <summary>The kind of a piece.</summary>
public enum ItemType
{
    None = -1,
    Normal = 0,
    Butterfly = 1,
    Line_X = 2,
    Line_Y = 3,

    /// <summary>The cross: four diagonal rays.</summary>
    Line_C = 4,
    Bomb = 5,
    Rainbow = 6,

    /// <summary>Not a piece: the end of the kinds that a match can make.</summary>
    CondItem_Last = 7,
    Donut = 20,
    Spiral = 21,
    JellyBear = 22,
    TimeBomb = 23,
    Mystery = 30,
    Chameleon = 31,

    /// <summary>The jelly monster.</summary>
    ZuruzUro = 35,

    /// <summary>The owl.</summary>
    Ghost = 36,
    Key = 40,
    BonusCross = 90,
    BonusBomb = 91,
    Misson_Food1 = 100,
    Misson_Food2 = 101,
    Misson_Food3 = 102,
    Misson_Food4 = 103,
    Misson_Food5 = 104,
    Misson_Food6 = 105,
}

/// <summary>The colour of a piece.</summary>
public enum ColorType
{
    None,
    RED,
    YELLOW,
    GREEN,
    BLUE,
    PURPLE,
    ORANGE,

    /// <summary>One of the stage's colours, drawn when the piece is made.</summary>
    Rnd,
}

/// <summary>The kind of a panel layer. The value also orders layers in depth: those below zero lie over the piece.</summary>
public enum PanelType
{
    /// <summary>A hole.</summary>
    Default_Empty = 101,

    /// <summary>A floor tile.</summary>
    Default_Full = 100,

    /// <summary>An invisible cell that feeds its neighbour as the board's edge would.</summary>
    Creator_Empty = 90,
    Stele = 82,
    Stele_Hide = 81,
    Wafer_floor = 80,
    Jam = 79,
    JewelTree_D = 35,
    JewelTree_C = 34,
    JewelTree_B = 33,
    JewelTree_A = 32,
    Ring = 31,
    MagicColor = 30,
    S_Tree = 29,
    Cracker = 28,
    Cake_D = 27,
    Cake_C = 26,
    Cake_B = 25,
    Cake_A = 24,
    ConveyerBelt = 23,
    IceCream_Block = 22,
    IceCream_Creator = 21,
    Bread_Block = 20,
    Fixed_Block = 19,
    Lolly_Cage = -10,
    Ice_Cage = -11,
    Bottle_Cage = -12,
    Creator_Food = -20,
    Creator_Sprial = -21,
    Creator_TimeBomb = -22,
    Creator_Food_Sprial = -23,
    Creator_Food_TimeBomb = -24,
    Creator_Sprial_TimeBomb = -25,
    Creator_Key = -26,
    Creator_Key_Food = -27,
    Creator_Key_TimeBomb = -28,
    Warp_In = -30,
    Warp_Out = -31,
    FoodArrive = -32,
    JellyBearStart = -33,
}

/// <summary>The side a cell takes falling pieces from.</summary>
public enum DROP_DIR
{
    U,
    D,
    L,
    R,

    /// <summary>Not a side: marks a cell from which the refill pass starts.</summary>
    List,
}

/// <summary>The eight neighbours of a cell.</summary>
public enum SQR_DIR
{
    NONE,
    TOP,
    BOTTOM,
    LEFT,
    RIGHT,
    TOPRIGHT,
    TOPLEFT,
    BOTTOMLEFT,
    BOTTOMRIGHT,
}

/// <summary>The shape of a stele, columns by rows.</summary>
public enum SteleType
{
    Stele_2X1 = 1,
    Stele_1X2,
    Stele_2X2,
    Stele_3X2,
    Stele_2X3,
}

/// <summary>A cell's place along its belt.</summary>
public enum ConveyerBeltType
{
    Start,
    Mid,
    End,
}

/// <summary>A side of a belt cell, in clockwise order.</summary>
public enum ConveyerBeltDir
{
    Left,
    Top,
    Right,
    Bottom,
}
