/*
 * Builds the palette's content as sections of groups, where each group is an array of entries that
 * share one button. The helpers below Sections turn a kind into its group, with an entry for each
 * colour, strength or quarter, or just one. EditorManager.PalettePanel lays the groups out in rows
 * of six, and a button starts out showing the first entry of its group, so order matters at both
 * levels. Several helpers count up or down from an enum value and rely on the numbering of those
 * types.
 */
namespace Brindlecove.Game;

/// <summary>What the palette offers: sections of buttons, each button with its group of entries.</summary>
internal static class EditorPalette
{
    private const string PieceHint = "Grey: the game draws the colour.";
    private const string ArrowHint = "Left adds an arrow, right clears all.";
    private const string PortalHint = "Ends with one number pair up. Ctrl + wheel sets it.";
    private const string QuartersHint = "Part A lays all four, from the top left.";
    private const int Standard = 1;

    /// <summary>
    /// Random comes first, so a coloured button starts on it. The rest are cast from 1 to MaxColor,
    /// which must be the numbers of the real colours.
    /// </summary>
    private static readonly ColorType[] Colors = [ColorType.Rnd, .. Enumerable.Range(1, MatchDefine.MaxColor).Cast<ColorType>()];
    /// <summary>
    /// The position is added to Misson_Food1, so "Chocolate" is Misson_Food1 + 1. Names must keep
    /// the order of the types.
    /// </summary>
    private static readonly string[] Foods = ["Strawberry cake", "Chocolate", "Mint cake", "Parfait", "White cake", "Burger"];

    /// <summary>In the order of their types, from <see cref="PanelType.Creator_Food"/> down.</summary>
    private static readonly string[] Spawners =
        ["food", "spiral", "time bomb", "food, spiral", "food, time bomb", "spiral, time bomb", "key", "key, food", "key, time bomb"];

    /// <summary>
    /// Each call makes new entries. A helper's result stands as a button of its own, while
    /// spreading several into one array puts them behind a single button, as with Donut and Spiral.
    /// The sections hold 18, 6, 12 and 12 groups, which fill their rows of six exactly; one more
    /// group starts a new row and makes the panel's content taller.
    /// </summary>
    public static (string Heading, Comp[][] Groups)[] Sections() =>
    [
        ("Pieces",
        [
            Piece(ItemType.Normal, "Piece"),
            Piece(ItemType.Line_X, "Row piece"),
            Piece(ItemType.Line_Y, "Column piece"),
            Piece(ItemType.Line_C, "Cross"),
            Piece(ItemType.Bomb, "Bomb"),
            Piece(ItemType.Butterfly, "Butterfly"),
            Piece(ItemType.JellyBear, "Jelly bear"),
            Piece(ItemType.TimeBomb, "Time bomb"),
            Piece(ItemType.Mystery, "Mystery"),
            Piece(ItemType.Chameleon, "Chameleon"),
            Piece(ItemType.Key, "Key"),
            Piece(ItemType.ZuruzUro, "Jelly monster"),
            Piece(ItemType.Rainbow, "Rainbow"),
            Piece(ItemType.Ghost, "Owl"),
            [.. Piece(ItemType.Donut, "Donut"), .. Piece(ItemType.Spiral, "Spiral")],
            [.. Foods.SelectMany((name, i) => Piece(ItemType.Misson_Food1 + i, name))],
            [.. Piece(ItemType.BonusCross, "Bonus cross"), .. Piece(ItemType.BonusBomb, "Bonus bomb")],
            [new EtcComp(EtcType.Focus, "Focus mark", EBoard.FocusArt) { Hint = "The piece is highlighted at the start." }],
        ]),
        ("Floors",
        [
            Plain(PanelType.Default_Full, "Floor", "Right-click makes a hole.", PanelComp.NoDefence),
            Plain(PanelType.Default_Empty, "Hole", "Right-click brings the floor back.", PanelComp.NoDefence),
            Plain(PanelType.Jam, "Jam", "Spreads with the matches made on it.", PanelComp.NoDefence),
            Layered(PanelType.Wafer_floor, "Wafer"),
            [.. Enum.GetValues<SteleType>().Select(Stele)],
            Layered(PanelType.Stele_Hide, "Stele cover"),
        ]),
        ("Obstacles",
        [
            Plain(PanelType.Fixed_Block, "Fixed block"),
            Layered(PanelType.Bread_Block, "Bread"),
            [.. Layered(PanelType.IceCream_Block, "Ice cream"), .. Plain(PanelType.IceCream_Creator, "Ice cream source")],
            Colored(PanelType.Cracker, "Cracker"),
            Colored(PanelType.Ring, "Ring"),
            Layered(PanelType.S_Tree, "Tree block"),
            Layered(PanelType.Lolly_Cage, "Lolly cage"),
            Layered(PanelType.Ice_Cage, "Ice cage"),
            Layered(PanelType.Bottle_Cage, "Bottle"),
            [.. Quarters(PanelType.Cake_A, 3, "Cake, two candles"), .. Quarters(PanelType.Cake_A, 2, "Cake, one candle")],
            Quarters(PanelType.JewelTree_A, Standard, "Jewel tree"),
            Plain(PanelType.MagicColor, "Magic colour"),
        ]),
        ("Flow",
        [
            Arrow(DROP_DIR.U, "Pieces move down"),
            Arrow(DROP_DIR.D, "Pieces move up"),
            Arrow(DROP_DIR.R, "Pieces move left"),
            Arrow(DROP_DIR.L, "Pieces move right"),
            Arrow(DROP_DIR.List, "Refilling starts here"),
            Plain(PanelType.Creator_Empty, "Feed", "A hole that new pieces come from.", PanelComp.NoDefence),
            Plain(PanelType.ConveyerBelt, "Belt", "Drag its path. Wheel the ends to meet for a loop."),
            Plain(PanelType.Warp_In, "Portal entrance", PortalHint),
            Plain(PanelType.Warp_Out, "Portal exit", PortalHint),
            [.. Spawners.SelectMany((makes, i) => Plain(PanelType.Creator_Food - i, $"Spawner: {makes}"))],
            Plain(PanelType.FoodArrive, "Food exit"),
            Plain(PanelType.JellyBearStart, "Bear start"),
        ]),
    ];

    /// <summary>
    /// A kind with colours gives 1 + MaxColor entries under one name, and only the random one
    /// carries the hint. Other kinds give a single entry with no colour.
    /// </summary>
    private static Comp[] Piece(ItemType kind, string name) => ItemComp.HasColor(kind)
        ? [.. Colors.Select(color => new ItemComp(kind, color, name) { Hint = color == ColorType.Rnd ? PieceHint : "" })]
        : [new ItemComp(kind, ColorType.None, name)];

    /// <summary>
    /// An empty hint is not shown as such: Describe puts the general line about painting and
    /// erasing in its place.
    /// </summary>
    private static Comp[] Plain(PanelType kind, string name, string hint = "", int defence = Standard) =>
        [new PanelComp(kind, defence, name) { Hint = hint }];

    /// <summary>
    /// The number of sprites in the kind's template sets how many strengths are offered, so three
    /// sprites give strengths 1, 2 and 3, each with its number in the corner. A template without
    /// sprites would give an empty group, and its button would have no entry to start with.
    /// </summary>
    private static Comp[] Layered(PanelType kind, string name) =>
    [
        .. Enumerable.Range(1, PanelTemplate.ByType[kind].List_Sprite.Count)
            .Select(hits => new PanelComp(kind, hits, $"{name}, strength {hits}") { Corner = $"{hits}" }),
    ];

    /// <summary>
    /// For these kinds the defence holds the number of the colour, not a strength.
    /// </summary>
    private static Comp[] Colored(PanelType kind, string name) => [.. Colors.Select(color => new PanelComp(kind, (int)color, name))];

    /// <summary>
    /// The four parts must be consecutive types from the first: part C of a cake is Cake_A + 2.
    /// StageMirror relies on the same order when it swaps upper and lower quarters by moving two
    /// types up or down. The defence is the same for all four, and for cakes it tells two candles
    /// (3) from one (2).
    /// </summary>
    private static Comp[] Quarters(PanelType first, int defence, string name) =>
    [
        .. "ABCD".Select((part, i) => new PanelComp(first + i, defence, $"{name}: part {part}") { Corner = $"{part}", Hint = QuartersHint }),
    ];

    /// <summary>
    /// The defence holds the shape's number, which StageMirror casts back to a SteleType to learn
    /// how many rows the stele covers.
    /// </summary>
    private static Comp Stele(SteleType shape) =>
        new PanelComp(PanelType.Stele, (int)shape, $"Stele, {shape.Size().Columns} by {shape.Size().Rows}") { Hint = "Click its top left cell." };

    /// <summary>
    /// The side is the one pieces come from, not the one they go to, so U is titled "Pieces move
    /// down". It is also the direction Open gives to cells that have none.
    /// </summary>
    private static Comp[] Arrow(DROP_DIR side, string title) => [new DropComp(side, title) { Hint = ArrowHint }];
}
