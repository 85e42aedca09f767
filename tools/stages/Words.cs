/*
 * Translates between the words and symbols of stage sketches and the game's enum values. Reading
 * goes from a legend symbol to a cell's words, and from a word through Read to its meaning;
 * writing goes back through WordFor, PanelFor and GoalFor, which search the same tables by value.
 * The tables are static fields, filled once in the order they are declared. An exception while
 * filling one, such as a repeated key in ToDictionary, makes the whole class unusable with a
 * TypeInitializationException.
 */
using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>A kind of panel as sketches name it.</summary>
/// <param name="Defence">What the layer gets when the word carries no ":amount".</param>
/// <param name="MostLayers">For kinds that lose a layer to each hit, the most that the art shows; otherwise 0.</param>
internal sealed record PanelWord(string Word, PanelType Type, int Defence = 1, int MostLayers = 0);

/// <summary>A kind of goal as sketches name it.</summary>
internal sealed record GoalWord(string Word, MissionType Type, MissionKind Kind);

/// <summary>The vocabulary of sketches, used in both directions.</summary>
internal static class Words
{
    /// <summary>Stands for the piece of the stage's first food goal.</summary>
    public const string AnyFood = "food";
    public const string Focus = "focus";

    /// <summary>
    /// The order is data: a word's index is added to ItemType.Misson_Food1 in Pieces and to
    /// MissionKind.StrawberryCake in Goals, so it must follow both enums. "mint", at index 2,
    /// becomes Misson_Food1 + 2 and StrawberryCake + 2. This field must stay above those two
    /// tables, since their initialisers read it and would find null if they ran first.
    /// </summary>
    private static readonly string[] Foods = ["strawberry", "chocolate", "mint", "parfait", "whitecake", "burger"];

    public static readonly Dictionary<string, ColorType> Colours = new()
    {
        ["red"] = ColorType.RED,
        ["yellow"] = ColorType.YELLOW,
        ["green"] = ColorType.GREEN,
        ["blue"] = ColorType.BLUE,
        ["purple"] = ColorType.PURPLE,
        ["orange"] = ColorType.ORANGE,
        ["random"] = ColorType.Rnd,
        ["colourless"] = ColorType.None,
    };

    /// <summary>
    /// The foods come in through the constructor, then the initialiser adds the other pieces.
    /// AnyFood is not a key here, so Read would reject "food"; it has to be resolved to one of the
    /// six foods first.
    /// </summary>
    public static readonly Dictionary<string, ItemType> Pieces =
        new(Foods.Select((word, i) => KeyValuePair.Create(word, ItemType.Misson_Food1 + i)))
        {
            // These entries are set through the indexer, so a repeated word silently replaces the
            // earlier meaning instead of throwing as ToDictionary does.
            ["empty"] = ItemType.None,
            ["normal"] = ItemType.Normal,
            ["butterfly"] = ItemType.Butterfly,
            ["row"] = ItemType.Line_X,
            ["column"] = ItemType.Line_Y,
            ["cross"] = ItemType.Line_C,
            ["bomb"] = ItemType.Bomb,
            ["rainbow"] = ItemType.Rainbow,
            ["donut"] = ItemType.Donut,
            ["spiral"] = ItemType.Spiral,
            ["bear"] = ItemType.JellyBear,
            ["timebomb"] = ItemType.TimeBomb,
            ["mystery"] = ItemType.Mystery,
            ["chameleon"] = ItemType.Chameleon,
            ["monster"] = ItemType.ZuruzUro,
            ["owl"] = ItemType.Ghost,
            ["key"] = ItemType.Key,
            ["bonus-cross"] = ItemType.BonusCross,
            ["bonus-bomb"] = ItemType.BonusBomb,
        };

    /// <summary>Sketches say which way pieces move; stage files say which side they come from.</summary>
    public static readonly Dictionary<string, DROP_DIR> Flows = new()
    {
        ["down"] = DROP_DIR.U,
        ["up"] = DROP_DIR.D,
        ["right"] = DROP_DIR.L,
        ["left"] = DROP_DIR.R,
        ["drop-start"] = DROP_DIR.List,
    };

    public static readonly Dictionary<string, ConveyerBeltDir> Sides = Named<ConveyerBeltDir>();
    /// <summary>
    /// The prefix is cut off by length without being compared, so a SteleType member that doesn't
    /// start with "Stele_" would still lose six characters, and a shorter name would throw.
    /// </summary>
    public static readonly Dictionary<string, SteleType> SteleShapes = Named<SteleType>("Stele_");
    public static readonly Dictionary<string, MysterySettingType> MysteryRows = Named<MysterySettingType>("Mystery_");
    public static readonly Dictionary<string, S_TreeSettingType> TreeRows = Named<S_TreeSettingType>();

    /// <summary>
    /// Keys are bare words, so an ":amount" must be split off before the look-up: "bread:2" is not
    /// a key, "bread" is. For cracker and ring the default Defence is a colour number, which makes
    /// the bare word mean ColorType.Rnd. PanelFor searches by type, so two words sharing one type
    /// would both be written back as the first.
    /// </summary>
    public static readonly Dictionary<string, PanelWord> Panels = new PanelWord[]
    {
        new("hole", PanelType.Default_Empty, Defence: -1),
        new("feed", PanelType.Creator_Empty, Defence: -1),
        new("jam", PanelType.Jam, Defence: -1),
        new("wafer", PanelType.Wafer_floor, MostLayers: 3),
        new("cover", PanelType.Stele_Hide, MostLayers: 3),
        new("block", PanelType.Fixed_Block),
        new("bread", PanelType.Bread_Block, MostLayers: 6),
        new("icecream", PanelType.IceCream_Block, MostLayers: 3),
        new("icecream-source", PanelType.IceCream_Creator),
        new("cake", PanelType.Cake_A, Defence: 3),
        new("cracker", PanelType.Cracker, (int)ColorType.Rnd),
        new("tree", PanelType.S_Tree, MostLayers: 5),
        new("magic", PanelType.MagicColor),
        new("ring", PanelType.Ring, (int)ColorType.Rnd),
        new("jeweltree", PanelType.JewelTree_A),
        new("lolly", PanelType.Lolly_Cage, MostLayers: 3),
        new("ice", PanelType.Ice_Cage, MostLayers: 3),
        new("bottle", PanelType.Bottle_Cage, MostLayers: 6),
        new("food-spawner", PanelType.Creator_Food),
        new("spiral-spawner", PanelType.Creator_Sprial),
        new("timebomb-spawner", PanelType.Creator_TimeBomb),
        new("food-spiral-spawner", PanelType.Creator_Food_Sprial),
        new("food-timebomb-spawner", PanelType.Creator_Food_TimeBomb),
        new("spiral-timebomb-spawner", PanelType.Creator_Sprial_TimeBomb),
        new("key-spawner", PanelType.Creator_Key),
        new("key-food-spawner", PanelType.Creator_Key_Food),
        new("key-timebomb-spawner", PanelType.Creator_Key_TimeBomb),
        new("exit", PanelType.FoodArrive),
        new("bear-start", PanelType.JellyBearStart),
    }.ToDictionary(panel => panel.Word);

    /// <summary>
    /// Each word's kind is the run's first kind plus its position, so "green" is Red + 2 and
    /// "rainbow+bomb" is Rainbow + 3. Inserting or reordering words shifts the kinds after them, so
    /// a run must match the order of MissionKind. OrderS has two runs because the second starts
    /// counting again from Rainbow. Words must be unique across all the runs, as they end in one
    /// dictionary.
    /// </summary>
    public static readonly Dictionary<string, GoalWord> Goals = new[]
    {
        GoalRun(MissionType.OrderN, MissionKind.Red,
            "red yellow green blue purple orange donut spiral bread lolly ice cracker bottle tree"),
        GoalRun(MissionType.OrderS, MissionKind.Line, "line line+line cross cross+line cross+cross bomb bomb+line bomb+cross bomb+bomb"),
        GoalRun(MissionType.OrderS, MissionKind.Rainbow, "rainbow rainbow+line rainbow+cross rainbow+bomb rainbow+rainbow timebomb"),
        GoalRun(MissionType.Wafer, MissionKind.Wafer, "wafer"),
        GoalRun(MissionType.Food, MissionKind.StrawberryCake, string.Join(' ', Foods)),
        GoalRun(MissionType.Bear, MissionKind.Bear, "bear"),
        GoalRun(MissionType.IceCream, MissionKind.IceCream, "icecream"),
        GoalRun(MissionType.Jam, MissionKind.Jam, "jam"),
        GoalRun(MissionType.Stele, MissionKind.Stele, "stele"),
        GoalRun(MissionType.Score, MissionKind.Score, "score"),
    }.SelectMany(run => run).ToDictionary(goal => goal.Word);

    // A legend's entries are written as SketchWriter words a cell, so that it can look them up backwards.
    public static readonly Dictionary<char, string> BoardLegend = Legend("""
        .=, _=empty, #=hole, X=block, ~=feed, r=red, y=yellow, g=green, b=blue, p=purple, o=orange,
        -=row, !=column, x=cross, *=bomb, @=rainbow, %=butterfly, d=donut, s=spiral, t=timebomb, ?=mystery, c=chameleon,
        k=key, B=bear, M=monster, O=owl, F=food, 1=bread, 2=bread:2, 3=bread:3, 4=bread:4, 5=bread:5,
        w=wafer, W=wafer:2, j=jam, l=lolly, L=lolly:2, i=ice, I=ice:2, K=bottle, e=icecream, E=icecream-source,
        q=cracker, Q=ring, T=tree, m=magic, C=cake, J=jeweltree
        """);

    /// <summary>
    /// Symbols belong to their own legend: '1' is wafer here but bread on the board. Wafer and
    /// cover have a symbol for each amount up to their MostLayers of 3.
    /// </summary>
    public static readonly Dictionary<char, string> FloorLegend =
        Legend(".=, #=, 1=wafer, 2=wafer:2, 3=wafer:3, j=jam, a=cover, b=cover:2, c=cover:3");

    /// <summary>
    /// The words are keys of Flows, so 'v' gives "down" and then DROP_DIR.U. "drop-start" has no
    /// symbol here.
    /// </summary>
    public static readonly Dictionary<char, string> GravityLegend = Legend(".=, #=, v=down, ^=up, >=right, <=left");

    /// <summary>The meaning of a word, or an error that lists the words there are.</summary>
    public static T Read<T>(this Dictionary<string, T> words, string word, string what) =>
        words.TryGetValue(word, out T? meaning)
            ? meaning
            : throw new SketchException($"'{word}' is not {what}; use one of: {string.Join(' ', words.Keys)}");

    /// <summary>
    /// Throws InvalidOperationException when no word has the meaning, unlike PanelFor and GoalFor,
    /// which return null. If several words share a meaning, the first one found is used.
    /// </summary>
    public static string WordFor<T>(this Dictionary<string, T> words, T meaning) where T : struct, Enum =>
        words.First(entry => entry.Value.Equals(meaning)).Key;

    /// <summary>The word for a layer; null for those that are not written in a cell's words, such as floors, belts and portals.</summary>
    public static PanelWord? PanelFor(PanelType type) => Panels.Values.FirstOrDefault(panel => panel.Type == type.FirstPart());

    /// <summary>
    /// Compares the kind alone and ignores the mission type, so a run in Goals that grew into the
    /// next run's numbers would give the wrong word here.
    /// </summary>
    public static GoalWord? GoalFor(MissionKind kind) => Goals.Values.FirstOrDefault(goal => goal.Kind == kind);

    /// <summary>
    /// Keys are the member names without the prefix, in lower case, and look-ups are
    /// case-sensitive. Names that differ only in case, or two members with the same number, would
    /// give a duplicate key and throw.
    /// </summary>
    private static Dictionary<string, T> Named<T>(string prefix = "") where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(member => member.ToString()[prefix.Length..].ToLowerInvariant());

    /// <summary>Words for consecutive kinds of one group.</summary>
    private static IEnumerable<GoalWord> GoalRun(MissionType type, MissionKind first, string words) =>
        words.Split(' ').Select((word, i) => new GoalWord(word, type, first + i));

    /// <summary>
    /// Takes the first character as the symbol, skips the second unchecked as the '=', and keeps
    /// the rest: "2=bread:2" gives '2' and "bread:2", while ".=" gives empty words. Trimming
    /// removes the line breaks of a multi-line legend, but also means a space can't be a symbol.
    /// Nor can a comma, and a trailing comma would leave an empty entry that throws at entry[0]. A
    /// repeated symbol throws too.
    /// </summary>
    private static Dictionary<char, string> Legend(string entries) =>
        entries.Split(',', StringSplitOptions.TrimEntries).ToDictionary(entry => entry[0], entry => entry[2..]);
}
