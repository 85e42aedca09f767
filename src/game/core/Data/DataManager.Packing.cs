/*
 * Packs stage JSON by chained text replacements and unpacks it by swapping each pair. Contraction
 * codes enumeration names, then keys, then line breaks and tabs, and last the combinations that
 * those passes leave behind. UnContraction undoes the layout first, because the quoted codes
 * inside a shorthand appear only once it is expanded. Both directions read the same tables, so
 * changing a code, or the order of an enumeration's members, changes how text packed earlier reads
 * back.
 */
namespace Brindlecove.Game;

// A stage file is pretty JSON packed by textual passes that know nothing of its structure. The packing has no escape,
// so no text in a stage may hold * ^ < > or "!".
public static partial class DataManager
{
    // A name that several enumerations share gets the code of the first of them; it reads back as the same name.
    private static readonly (string Long, string Short)[] RankCodes =
    [
        .. Codes<ItemType>("I"), .. Codes<PanelType>("P"), .. Codes<ColorType>("C"),
        .. Codes<MysterySettingType>("M"), .. Codes<MysteryItemType>("T"),
        .. Codes<ConveyerBeltDir>("B", escaped: true), .. Codes<ConveyerBeltType>("E", escaped: true),
        .. Codes<MissionKind>("A"), .. Codes<MissionType>("D"), .. Codes<SQR_DIR>("S"),
    ];

    /// <summary>
    /// Codes are matched with their quotes and by case, so "ss" leaves "ss1" alone and "t" is not
    /// "T". Each must be unique in this table. They begin with a letter and rank codes with a
    /// digit, which keeps the two kinds apart. The words true and false stand bare in JSON, so only
    /// their short forms have quotes.
    /// </summary>
    private static readonly (string Long, string Short)[] ShortKeys =
    [
        Key("listinfo", "i"), Key("paneltype", "p"), Key("defence", "d"), Key("value", "v"),
        Key("scoreStar1", "ss1"), Key("scoreStar2", "ss2"), Key("scoreStar3", "ss3"), Key("limit_Move", "lm"),
        Key("missionType", "mt"),
        Key("isOrderNMission", "isonm"), Key("isOrderSMission", "isosm"), Key("isWaferMission", "iswm"), Key("isFoodMission", "isfm"),
        Key("isBearMission", "isbm"), Key("isIceCreamMission", "isic"), Key("isJamMission", "isjm"), Key("isPVPJamMission", "ispj"),
        Key("isPVPMission", "ispm"), Key("missionInfo", "mi"),
        Key("food_MaxExist", "fm"), Key("food_Interval", "fi"), Key("food_SpawnCnt", "fs"),
        Key("Spiral_MinExist", "smi"), Key("Spiral_MaxExist", "sma"), Key("Spiral_Interval", "si"), Key("Spiral_SpawnCnt", "ss"),
        Key("Donut_MinExist", "dmi"), Key("Donut_MaxExist", "dma"), Key("Donut_Interval", "di"), Key("Donut_SpawnCnt", "ds"),
        Key("TimeBomb_MinExist", "tmi"), Key("TimeBomb_MaxExist", "tma"), Key("TimeBomb_Interval", "ti"),
        Key("TimeBomb_SpawnCnt", "ts"), Key("TimeBomb_FirstCount", "tf"),
        Key("Bear_MaxExist", "bm"), Key("Bear_Interval", "bi"), Key("IceCream_Interval", "ici"),
        Key("IceCreamCreator_Interval", "icci"),
        Key("Mystery_SettingType", "ms"), Key("Mystery_MinExist", "mmi"), Key("Mystery_MaxExist", "mma"),
        Key("Mystery_Interval", "miv"), Key("Mystery_SpawnCnt", "msc"),
        Key("Chameleon_MinExist", "cmi"), Key("Chameleon_MaxExist", "cma"), Key("Chameleon_Interval", "ci"),
        Key("Chameleon_SpawnCnt", "cs"),
        Key("Key_MinExist", "kmi"), Key("Key_MaxExist", "kma"), Key("Key_Interval", "ki"), Key("Key_SpawnCnt", "ks"),
        Key("S_Tree_SettingType", "sts"), Key("JewelTreeItem", "jt"), Key("JewelTreeItemColor", "jtc"),
        ("true", Quoted("t")), ("false", Quoted("f")),
        Key("defaultSpawnLine", "dfs"), Key("foodSpawnLine", "fsl"), Key("SpiralSpawnLine", "ssl"), Key("DonutSpawnLine", "dsl"),
        Key("TimeBombSpawnLine", "tbs;"), Key("MysterySpawnLine", "msl"), Key("ChameleonSpawnLine", "csl"), Key("KeySpawnLine", "ksl"),
        Key("defaultSpawnLineY", "dfsY"), Key("foodSpawnLineY", "fslY"), Key("SpiralSpawnLineY", "sslY"),
        Key("DonutSpawnLineY", "dslY"), Key("TimeBombSpawnLineY", "tbsY"), Key("MysterySpawnLineY", "mslY"),
        Key("ChameleonSpawnLineY", "cslY"), Key("KeySpawnLineY", "kslY"),
        Key("appearColor", "ac"), Key("isUseGravity", "isug"), Key("panels", "ps"), Key("addData", "ad"),
        InnerKey("WaropIndex", "wi"), InnerKey("Type", "T"), InnerKey("Mid", "M"), InnerKey("Dir_In", "DI"), InnerKey("Dir_Out", "DO"),
        InnerKey("Bottom", "BO"), InnerKey("aropIndex", "AI"),
    ];

    // Longest run first, in both directions.
    private static readonly (string Long, string Short)[] Indents =
    [
        .. Enumerable.Range(2, 6).Reverse().Select(tabs => (new string('\t', tabs), $">{tabs}")), ("\t", ">"),
        ("\r", "^"), ("\n", "<"),
    ];

    /// <summary>
    /// Works on the output of the earlier passes. The first entry joins a line break to the indent
    /// mark after it: a break before three tabs, "^&lt;&gt;3", becomes "*3". The second is spelled
    /// with that star and so must follow it. It matches only an object at six tabs with exactly
    /// these codes, values, member order and spacing; 39P is rank 39 of PanelType.
    /// </summary>
    private static readonly (string Long, string Short)[] Shorthands =
    [
        ("^<>", "*"),
        ("""*6{*7"p": "39P",*7"d": -1,*7"v": 0*6}""", Quoted("!")),
    ];

    /// <summary>Packs the pretty JSON of a stage into one line.</summary>
    public static string Contraction(string json) => Shorten(Shorten(StringToKey(EnumToInt(json)), Indents), Shorthands);

    /// <summary>
    /// Shorthands run backwards, since "!" expands to text that holds stars. Indents keep their
    /// order: if "&gt;" were expanded before "&gt;3", one tab and a stray 3 would be left.
    /// </summary>
    public static string UnContraction(string text) => KeyToString(IntToEnum(Expand(Expand(text, Shorthands.Reverse()), Indents)));

    public static string EnumToInt(string data) => Shorten(data, RankCodes);

    public static string IntToEnum(string data) => Expand(data, RankCodes);

    /// <summary>One coding pass. <paramref name="isExpansion"/> looks for the names inside an embedded JSON text.</summary>
    public static string EnumToInt<T>(string data, string key, bool isExpansion) where T : struct, Enum =>
        Shorten(data, Codes<T>(key, isExpansion));

    public static string IntToEnum<T>(string data, string key, bool isExpansion) where T : struct, Enum =>
        Expand(data, Codes<T>(key, isExpansion));

    public static string StringToKey(string data) => Shorten(data, ShortKeys);

    public static string KeyToString(string data) => Expand(data, ShortKeys);

    /// <summary>
    /// Each form runs over the whole result of the one before, so the order of the list matters.
    /// </summary>
    private static string Shorten(string text, IEnumerable<(string Long, string Short)> forms) =>
        forms.Aggregate(text, (result, form) => result.Replace(form.Long, form.Short, StringComparison.Ordinal));

    /// <summary>
    /// Swaps each pair but keeps the list's order; a caller that needs the reverse passes it
    /// reversed.
    /// </summary>
    private static string Expand(string text, IEnumerable<(string Long, string Short)> forms) =>
        Shorten(text, forms.Select(form => (form.Short, form.Long)));

    /// <summary>
    /// The number is the zero-based position among the ascending members, not the member's numeric
    /// value: the third ItemType gets "2I".
    /// </summary>
    private static IEnumerable<(string Long, string Short)> Codes<T>(string letter, bool escaped = false) where T : struct, Enum =>
        Ascending<T>.Members.Select((member, rank) =>
            escaped ? InnerKey($"{member}", $"{rank}{letter}") : Key($"{member}", $"{rank}{letter}"));

    private static (string Long, string Short) Key(string name, string key) => (Quoted(name), Quoted(key));

    /// <summary>
    /// Matches a name in JSON text held inside a JSON string, where quotes carry a backslash:
    /// \"Mid\" becomes "M". The backslashes go as well, so the packed text is not valid JSON until
    /// it is expanded.
    /// </summary>
    private static (string Long, string Short) InnerKey(string name, string key) => ($"\\\"{name}\\\"", Quoted(key));

    private static string Quoted(string text) => $"\"{text}\"";
}
