/*
 * Lays out one picture that holds the pieces and obstacles in a grid, once in colour and once in
 * grey. ShotsCommand takes Shot and runs Arrange, which boots an empty game, builds the two halves
 * and turns the lower one's sprites grey. Half pairs the stacks from Cells with the free places of
 * the grid, so the order of Cells decides where each stack appears.
 */
using static Brindlecove.Engine.Layout;

namespace Brindlecove.Playtest;

/// <summary>Every piece and obstacle at playing size, above in colour and below in grey: each must be told from the rest in both.</summary>
internal static class PieceSheet
{
    private const int Columns = 18;
    private const int Rows = 9;
    private const int Cell = 70;
    private const int Colours = 6;

    /// <summary>
    /// Each suffix is joined to all six colours, so the 12 suffixes take 72 cells, which is four
    /// full rows of 18.
    /// </summary>
    private static readonly string[] ColouredKinds =
        ["", "_line_x", "_line_y", "_line_c", "_bomb", "_butterfly", "_mystery", "_key", "_timebomb", "_bear", "_chameleon", "_monster"];

    private static readonly string[] Spawners =
        ["food", "spiral", "timebomb", "key", "food_spiral", "food_timebomb", "spiral_timebomb", "key_food", "key_timebomb"];

    private static readonly string[] Singles =
    [
        "item_rainbow", "item_owl", "item_donut", "item_spiral", "item_bonus_cross", "item_bonus_bomb", "panel_icecream_creator",
        "panel_fixed", "panel_belt_straight", "panel_belt_turn", "panel_warp_in", "panel_warp_out", "panel_food_exit", "panel_bear_start",
    ];

    /// <summary>
    /// A Screen of its own overrides --size: 18 columns by twice 9 rows at 70 pixels make 1260 by
    /// 1260.
    /// </summary>
    public static Shot Shot { get; } = new("pieces", Arrange) { Screen = new ScreenSize(Columns * Cell, 2 * Rows * Cell) };

    /// <summary>The sprites of each single cell, back to front.</summary>
    private static IEnumerable<string[]> Cells =>
    [
        .. ColouredKinds.SelectMany(kind => Series("item", Colours).Select(item => new[] { item + kind })),
        .. Alone([.. Series("Food", 6), .. Series("panel_cracker", Colours), .. Series("panel_ring", Colours)]),
        .. Alone([.. Series("panel_bread", 6), .. Series("panel_icecream", 3)]),
        .. Alone(Spawners.Select(kind => "panel_creator_" + kind)),
        .. Series("panel_ice_cage", 3).Concat(Series("panel_lolly_cage", 3)).Concat(Series("panel_bottle", 6))
            .Select((cage, i) => new[] { Piece(i), cage }),
        .. Series("panel_wafer", 3).Concat(Series("panel_stele_hide", 3)).Concat(["panel_jam_05", "panel_magic_color"])
            .Select((floor, i) => new[] { floor, Piece(i) }),
        .. Alone([.. Series("panel_s_tree", 5), .. Singles]),
    ];

    private static void Arrange(GameDriver game)
    {
        game.BootEmpty();
        // Cells are centred on whole numbers, so their edges fall on halves. The centre (8.5,
        // -8.5) is the middle of columns -0.5 to 17.5 and of rows 0.5 down to -17.5.
        var camera = new Camera { Size = Rows, Center = new Vector2(Columns / 2f - 0.5f, 0.5f - Rows), Background = Color.Hex(0x303B81) };
        var greyFloor = new Block { Size = new Vector2(Columns, Rows), Pivot = Vector2.UnitY, Color = Color.Hex(0x3E3E3E) };
        Scenes.Root.Add(Group("Sheet", Half(), NodeOf(greyFloor).At(-0.5f, 0.5f - Rows), Half().At(0, -Rows).As(out var grey)).With(camera));
        foreach (var sprite in grey.AllBelow<Sprite>())
        {
            sprite.isGray = true;
        }

        game.Step();
    }

    // The cells fill the rows from the top; the large obstacles take the bottom right corner.
    private static Node Half()
    {
        // From column 12 and row 7 on, 6 by 2 places stay free for three obstacles of 2 by 2
        // cells.
        const int LargeFrom = Columns - 6, LargeRow = Rows - 2;
        var places = Enumerable.Range(0, Columns * Rows).Select(i => (X: i % Columns, Y: i / Columns));
        // Zip stops silently at the shorter side. The grid's 162 places less the 12 reserved leave
        // 150, and Cells fills 147, so a fourth additional cell would push the last one off the
        // sheet.
        return Group("Half",
        [
            .. Cells.Zip(places.Where(at => at.X < LargeFrom || at.Y < LargeRow), (stack, at) => Stack(stack).At(at.X, -at.Y)),
            .. new[] { "a_03", "b_02", "c_03", "d_01" }
                .Select((part, i) => Stack("panel_cake_" + part).At(LargeFrom + i % 2, -LargeRow - i / 2)),
            Picture("panel_jewel_tree", 2).At(LargeFrom + 2.5f, -LargeRow - 0.5f),
            Picture("panel_Stele_03_01", 2).At(LargeFrom + 4.5f, -LargeRow - 0.5f),
        ]);
    }

    private static Node Stack(params string[] sprites) => Group("Cell", sprites.Select(art => Picture(art, 1)));

    /// <summary>
    /// The colours come round again: index 5 gives item_06 and index 6 gives item_01.
    /// </summary>
    private static string Piece(int index) => $"item_0{index % Colours + 1}";

    private static IEnumerable<string[]> Alone(IEnumerable<string> sprites) => sprites.Select(art => new[] { art });

    /// <summary>
    /// The zero is part of the text, so count must stay below 10: number 10 would become "_010".
    /// </summary>
    private static IEnumerable<string> Series(string art, int count) => Enumerable.Range(1, count).Select(number => $"{art}_0{number}");
}
