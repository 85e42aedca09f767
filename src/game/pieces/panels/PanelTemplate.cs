/*
 * Describes each panel kind as one row of a static table and indexes the rows by type. Static
 * initialisers run in textual order, so Table has to stay above ByType, whose lookup scans it.
 * ByType walks the whole PanelType enum with First: a type without a row throws while the class
 * initialises, which leaves no template usable, and of two rows for one type the first wins. A
 * panel keeps its template from Build on and reads from it what its cell permits, what a hit
 * scores and which goal it feeds.
 */
namespace Brindlecove.Game;

/// <summary>What a kind of panel allows in its cell, and what can be done to it.</summary>
[Flags]
public enum PanelTraits
{
    None = 0,
    HoldsPiece = 1,

    /// <summary>The piece may fall, be swapped and burst.</summary>
    FreesPiece = 2,
    LetsMatch = 4,
    /// <summary>
    /// Independent of Destructible: a jewel tree takes hits but lacks that flag.
    /// </summary>
    TakesHits = 8,
    Destructible = 16,

    /// <summary>A clear in a side neighbour hits it too.</summary>
    HitByNeighbour = 32,

    /// <summary>Its cell still counts toward goals such as jam.</summary>
    CountsForGoals = 64,

    /// <summary>
    /// The sets are plain sums of bits: Open is 1 + 2 + 4 = 7, and Floor adds 64 for 71.
    /// </summary>
    Open = HoldsPiece | FreesPiece | LetsMatch,
    Floor = Open | CountsForGoals,
    /// <summary>
    /// Lacks TakesHits, so PanelBrust is false for a ring or a bottle cage, although both can be
    /// destroyed.
    /// </summary>
    Removable = Destructible | CountsForGoals,
    Breakable = Removable | TakesHits,
    /// <summary>
    /// Holds no piece by itself. An ice cage adds HoldsPiece, so its piece can neither fall nor
    /// match; a lolly cage joins Breakable with HoldsPiece and LetsMatch instead, so its piece can
    /// match but clears beside it do not hit the cage.
    /// </summary>
    Block = Breakable | HitByNeighbour,
}

/// <summary>One kind of panel: its class, traits, score, goal and sprites.</summary>
public sealed class PanelTemplate
{
    /// <summary>
    /// Sprite order matters, because Panel.SetSprite(n) shows entry n - 1 and keeps the old picture
    /// when n is out of range. A wafer placed with 5 layers is clamped to its third look, keeps it
    /// at 4 and 3, and changes to panel_wafer_02 only at 2. A kind with an empty list also gets no
    /// collider in Build.
    /// </summary>
    private static readonly PanelTemplate[] Table =
    [
        new(PanelType.Default_Full, () => new DefaultPanel(), PanelTraits.Floor, ["board_tile_0", "board_tile_1"]),
        new(PanelType.Default_Empty, () => new EmptyPanel(), PanelTraits.None, []),
        new(PanelType.Creator_Empty, () => new CreatorEmptyPanel(), PanelTraits.None, []),
        new(PanelType.Fixed_Block, () => new FixedPanel(), PanelTraits.None, ["panel_fixed"]),
        new(PanelType.IceCream_Creator, () => new IceCreamCreatorPanel(), PanelTraits.None, ["panel_icecream_creator"]),
        new(PanelType.MagicColor, () => new MagicColorPanel(), PanelTraits.Open, ["panel_magic_color"]),
        new(PanelType.ConveyerBelt, () => new ConveyerBeltPanel(), PanelTraits.Floor, ["panel_belt_straight", "panel_belt_turn"]),
        new(PanelType.Warp_In, () => new WarpInPanel(), PanelTraits.Floor, ["panel_warp_in"]),
        new(PanelType.Warp_Out, () => new WarpOutPanel(), PanelTraits.Floor, ["panel_warp_out"]),
        new(PanelType.FoodArrive, () => new FoodArvPanel(), PanelTraits.Floor, ["panel_food_exit"]),
        new(PanelType.JellyBearStart, () => new Panel(), PanelTraits.Floor, ["panel_bear_start"]),
        new(PanelType.Jam, () => new JamPanel(), PanelTraits.Floor, Numbered("panel_jam", 5), 0, MissionKind.Jam),

        new(PanelType.Wafer_floor, () => new WaferPanel(), PanelTraits.Open | PanelTraits.Breakable,
            Numbered("panel_wafer", 3), 100, MissionKind.Wafer),
        new(PanelType.Stele_Hide, () => new SteleHidePanel(), PanelTraits.Open | PanelTraits.Breakable,
            Numbered("panel_stele_hide", 3), 40),
        new(PanelType.Stele, () => new StelePanel(), PanelTraits.Open | PanelTraits.Removable, Numbered("panel_Stele", 5, "_01"), 1000),

        new(PanelType.Lolly_Cage, () => new LollyCagePanel(), PanelTraits.HoldsPiece | PanelTraits.LetsMatch | PanelTraits.Breakable,
            Numbered("panel_lolly_cage", 3), 60, MissionKind.LollyCage),
        new(PanelType.Ice_Cage, () => new IceCagePanel(), PanelTraits.HoldsPiece | PanelTraits.Block,
            Numbered("panel_ice_cage", 3), 60, MissionKind.IceCage),
        new(PanelType.Bottle_Cage, () => new BottleCagePanel(), PanelTraits.HoldsPiece | PanelTraits.Removable,
            Numbered("panel_bottle", 6), 100, MissionKind.Bottle),

        new(PanelType.Bread_Block, () => new BreadPanel(), PanelTraits.Block, Numbered("panel_bread", 6), 60, MissionKind.Bread),
        new(PanelType.IceCream_Block, () => new IceCreamPanel(), PanelTraits.Block,
            Numbered("panel_icecream", 3), 60, MissionKind.IceCream),
        new(PanelType.Cracker, () => new CrackerPanel(), PanelTraits.Block, Numbered("panel_cracker", 6), 100, MissionKind.Cracker),
        new(PanelType.S_Tree, () => new S_TreePanel(), PanelTraits.Block, Numbered("panel_s_tree", 5), 60, MissionKind.S_Tree),
        new(PanelType.Ring, () => new RingPanel(), PanelTraits.Removable, Numbered("panel_ring", 6), 200),
        new(PanelType.JewelTree_A, () => new JewelTreePanel(), PanelTraits.TakesHits | PanelTraits.HitByNeighbour, ["panel_jewel_tree"]),
        Cake(PanelType.Cake_A, "a"),
        Cake(PanelType.Cake_B, "b"),
        Cake(PanelType.Cake_C, "c"),
        Cake(PanelType.Cake_D, "d"),

        Spawner(PanelType.Creator_Food, "food"),
        Spawner(PanelType.Creator_Sprial, "spiral"),
        Spawner(PanelType.Creator_TimeBomb, "timebomb"),
        Spawner(PanelType.Creator_Food_Sprial, "food_spiral"),
        Spawner(PanelType.Creator_Food_TimeBomb, "food_timebomb"),
        Spawner(PanelType.Creator_Sprial_TimeBomb, "spiral_timebomb"),
        Spawner(PanelType.Creator_Key, "key"),
        Spawner(PanelType.Creator_Key_Food, "key_food"),
        Spawner(PanelType.Creator_Key_TimeBomb, "key_timebomb"),
    ];

    private PanelTemplate(
        PanelType type, Func<Panel> create, PanelTraits traits, string[] sprites, int score = 0, MissionKind goal = MissionKind.None)
    {
        m_PanelType = type;
        // The lambda captures this, and Build reads List_Sprite, which is assigned further down,
        // so it must not run before the constructor has finished.
        m_PanelObj = new Template($"Panel_{type}", () => create().Build(this));
        Traits = traits;
        List_Sprite = sprites;
        DestoryScore = score;
        Goal = goal;
    }

    /// <summary>Every type's template. The four cells of a jewel tree share one.</summary>
    public static IReadOnlyDictionary<PanelType, PanelTemplate> ByType { get; } = Enum.GetValues<PanelType>().ToDictionary(
        type => type,
        type => Table.First(template =>
            template.m_PanelType == (type is >= PanelType.JewelTree_B and <= PanelType.JewelTree_D ? PanelType.JewelTree_A : type)));

    /// <summary>
    /// Reads JewelTree_A for all four cells of a jewel tree, so it cannot tell them apart.
    /// </summary>
    public PanelType m_PanelType { get; }

    /// <summary>What the pool makes the panels from.</summary>
    public Template m_PanelObj { get; }

    public PanelTraits Traits { get; }

    /// <summary>The looks by hits left, colour or shape, from 1 up.</summary>
    public IReadOnlyList<string> List_Sprite { get; }

    /// <summary>The score of every hit that takes effect.</summary>
    public int DestoryScore { get; }

    /// <summary>The goal that every such hit counts toward.</summary>
    public MissionKind Goal { get; }

    public bool ItemExist => Traits.HasFlag(PanelTraits.HoldsPiece);

    public bool PanelDestroy => Traits.HasFlag(PanelTraits.Destructible);

    public bool TogetherMission => Traits.HasFlag(PanelTraits.CountsForGoals);

    /// <summary>
    /// Numbers start at 1 behind a fixed 0, so "panel_Stele", 5, "_01" yields panel_Stele_01_01 to
    /// panel_Stele_05_01. A count above 9 would give _010.
    /// </summary>
    private static string[] Numbered(string name, int count, string suffix = "") =>
        [.. Enumerable.Range(1, count).Select(number => $"{name}_0{number}{suffix}")];

    private static PanelTemplate Cake(PanelType quarter, string letter) =>
        new(quarter, () => new CakePanel(), PanelTraits.Block, Numbered($"panel_cake_{letter}", 3), 60);

    /// <summary>
    /// With no traits, the cell holds no piece and the spawner takes no hits; score and goal keep
    /// their empty defaults.
    /// </summary>
    private static PanelTemplate Spawner(PanelType type, string makes) =>
        new(type, () => new CreatorPanel(), PanelTraits.None, [$"panel_creator_{makes}"]);
}
