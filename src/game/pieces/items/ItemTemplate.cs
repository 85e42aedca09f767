namespace Brindlecove.Game;

/// <summary>What the board may do with a kind of piece.</summary>
[Flags]
public enum ItemTraits
{
    Match = 1,
    Switch = 2,
    Drop = 4,
    Burst = 8,

    /// <summary>A clear in a side neighbour bursts it.</summary>
    BurstByNeighbour = 16,

    /// <summary>Its burst leaves another piece in the cell, so a match puts its special elsewhere.</summary>
    LeavesPiece = 32,

    Movable = Switch | Drop,
    Colorless = Movable | Burst,
    Colored = Colorless | Match,
}

/// <summary>One kind of piece: its class, traits, scores and sprites.</summary>
public sealed class ItemTemplate
{
    private static readonly ItemTemplate[] Table =
    [
        new(ItemType.Normal, () => new NormalItem(), ItemTraits.Colored, (0, 20), ByColor("")),
        new(ItemType.Butterfly, () => new ButterFlyItem(), ItemTraits.Colored, (120, 60), ByColor("_butterfly")),
        new(ItemType.Line_X, () => new LineXItem(), ItemTraits.Colored, (120, 60), ByColor("_line_x")),
        new(ItemType.Line_Y, () => new LineYItem(), ItemTraits.Colored, (120, 60), ByColor("_line_y")),
        new(ItemType.Line_C, () => new LineCItem(), ItemTraits.Colored, (200, 100), ByColor("_line_c")),
        new(ItemType.Bomb, () => new BombItem(), ItemTraits.Colored, (200, 100), ByColor("_bomb")),
        new(ItemType.Rainbow, () => new RainbowItem(), ItemTraits.Colorless, (300, 200), ["item_rainbow", "item_rainbow_thunder"]),
        new(ItemType.Ghost, () => new GhostItem(), ItemTraits.Colorless, (300, 200), ["item_owl", "item_owl_awake"]),
        new(ItemType.Donut, () => new DonutItem(), ItemTraits.Colorless | ItemTraits.BurstByNeighbour, (0, 50), ["item_donut"]),
        new(ItemType.Spiral, () => new SpiralItem(), ItemTraits.Colorless | ItemTraits.BurstByNeighbour, (0, 50), ["item_spiral"]),
        new(ItemType.JellyBear, () => new JellyBearItem(), ItemTraits.Colored, (0, 100), ByColor("_bear")),
        new(ItemType.TimeBomb, () => new TimeBombItem(), ItemTraits.Colored, (0, 100), ByColor("_timebomb")),
        new(ItemType.Chameleon, () => new ChameleonItem(), ItemTraits.Colored, (0, 100), ByColor("_chameleon")),
        new(ItemType.Key, () => new KeyItem(), ItemTraits.Colored, (0, 100), ByColor("_key")),
        new(ItemType.Mystery, () => new MysteryItem(), ItemTraits.Colored | ItemTraits.LeavesPiece, (0, 50), ByColor("_mystery")),
        new(ItemType.ZuruzUro, () => new ZuruzUro(), ItemTraits.Movable | ItemTraits.Match, (0, 0), ByColor("_monster")),
        new(ItemType.BonusCross, () => new BonusCrossItem(), ItemTraits.Drop | ItemTraits.Burst, (150, 80), ["item_bonus_cross"]),
        new(ItemType.BonusBomb, () => new BonusBombItem(), ItemTraits.Drop | ItemTraits.Burst, (150, 80), ["item_bonus_bomb"]),
        .. Enum.GetValues<ItemType>().Where(ItemKinds.IsFood).Select(food =>
            new ItemTemplate(food, () => new FoodItem(), ItemTraits.Movable, (0, 1000), [$"Food_0{food - ItemType.Misson_Food1 + 1}"])),
    ];

    private static readonly Dictionary<ItemType, ItemTemplate> ByType = Table.ToDictionary(template => template.m_ItemType);

    private ItemTemplate(ItemType type, Func<Item> create, ItemTraits traits, (int Create, int Destroy) scores, string[] sprites)
    {
        m_ItemType = type;
        m_ItemObj = new Template($"Item_{type}", () => create().Build(this));
        Traits = traits;
        (CreateScore, DestoryScore) = scores;
        List_KindSprite = sprites;
    }

    public static IReadOnlyList<ItemTemplate> All => Table;

    public ItemType m_ItemType { get; }

    /// <summary>What the pool makes the pieces from.</summary>
    public Template m_ItemObj { get; }

    public ItemTraits Traits { get; }

    public int CreateScore { get; }

    public int DestoryScore { get; }

    /// <summary>The piece's looks: for a kind that has a colour, one for each colour in order.</summary>
    public IReadOnlyList<string> List_KindSprite { get; }

    /// <exception cref="KeyNotFoundException">The type is no piece.</exception>
    public static ItemTemplate Of(ItemType type) => ByType[type];

    public static ItemTemplate? Find(ItemType type) => ByType.GetValueOrDefault(type);

    /// <summary>The names of one look in every colour.</summary>
    internal static string[] ByColor(string suffix) =>
        [.. Enumerable.Range(1, MatchDefine.MaxColor).Select(color => $"item_0{color}{suffix}")];
}
