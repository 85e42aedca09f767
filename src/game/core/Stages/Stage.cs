namespace Brindlecove.Game;

/// <summary>The kinds of piece that have spawn lines of their own.</summary>
public enum SpawnKind
{
    Normal,
    Food,
    Spiral,
    Donut,
    TimeBomb,
    Mystery,
    Chameleon,
    Key,
}

/// <summary>
/// One stage: its board, spawn settings, goals and limits. Per-cell arrays are indexed x + 9 * y, with y growing downward.
/// A loaded record is also the live state of its play. Fields are stored in declaration order, so do not reorder them.
/// </summary>
public sealed class Stage
{
    /// <summary>How many pieces a jewel tree sends out.</summary>
    public const int JewelCount = 4;

    /// <summary>For each cell, the sides it takes pieces from; the first is selected at the start.</summary>
    public List<DROP_DIR[]> DropDirs = [];
    public bool isUseGravity;
    public Pannels[] panels = [.. Enumerable.Range(0, MatchDefine.CellCount).Select(_ => new Pannels())];
    public ItemType[] items = new ItemType[MatchDefine.CellCount];
    public ColorType[] colors = new ColorType[MatchDefine.CellCount];

    /// <summary>The cells whose pieces are highlighted at the start.</summary>
    public List<int> focus = [];

    // By column: where each kind of piece may enter.
    public bool[] defaultSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] foodSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] SpiralSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] DonutSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] TimeBombSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] MysterySpawnLine = new bool[MatchDefine.MaxX];
    public bool[] ChameleonSpawnLine = new bool[MatchDefine.MaxX];
    public bool[] KeySpawnLine = new bool[MatchDefine.MaxX];

    // By row. Play reads only the first, and only with isUseGravity; the others are kept for the editor.
    public bool[] defaultSpawnLineY = EveryRow();
    public bool[] foodSpawnLineY = EveryRow();
    public bool[] SpiralSpawnLineY = EveryRow();
    public bool[] DonutSpawnLineY = EveryRow();
    public bool[] TimeBombSpawnLineY = EveryRow();
    public bool[] MysterySpawnLineY = EveryRow();
    public bool[] ChameleonSpawnLineY = EveryRow();
    public bool[] KeySpawnLineY = EveryRow();

    /// <summary>Entry c - 1 is set when colour c may appear.</summary>
    public bool[] appearColor = new bool[MatchDefine.MaxColor];
    public long scoreStar1;
    public long scoreStar2;
    public long scoreStar3;

    /// <summary>The move limit; during play, the moves left.</summary>
    public int limit_Move;

    public MissionType missionType;
    public bool isOrderNMission;
    public bool isOrderSMission;
    public bool isWaferMission;
    public bool isFoodMission;
    public bool isBearMission;
    public bool isIceCreamMission;
    public bool isJamMission;
    public bool isScoreMission;
    public List<MissionInfo> missionInfo = [];

    // Spawn gates. MaxExist caps the pieces on the board, Interval is the moves between runs,
    // SpawnCnt caps the pieces of one run, and below MinExist pieces that cap does not apply.
    public int food_MaxExist;
    public int food_Interval;
    public int food_SpawnCnt;
    public int Spiral_MinExist;
    public int Spiral_MaxExist;
    public int Spiral_Interval;
    public int Spiral_SpawnCnt;
    public int Donut_MinExist;
    public int Donut_MaxExist;
    public int Donut_Interval;
    public int Donut_SpawnCnt;
    public int TimeBomb_MinExist;
    public int TimeBomb_MaxExist;
    public int TimeBomb_Interval;
    public int TimeBomb_SpawnCnt;
    public int TimeBomb_FirstCount = 15;
    public int Bear_MaxExist;
    public int Bear_Interval;
    public int IceCream_Interval = 1;
    public int IceCreamCreator_Interval = 1;
    public MysterySettingType Mystery_SettingType;
    public int Mystery_MinExist;
    public int Mystery_MaxExist;
    public int Mystery_Interval;
    public int Mystery_SpawnCnt;
    public int Chameleon_MinExist;
    public int Chameleon_MaxExist;
    public int Chameleon_Interval;
    public int Chameleon_SpawnCnt;
    public int Key_MinExist;
    public int Key_MaxExist;
    public int Key_Interval;
    public int Key_SpawnCnt;

    public S_TreeSettingType S_Tree_SettingType;

    public ItemType[] JewelTreeItem = [ItemType.Line_X, ItemType.Line_X, ItemType.Line_X, ItemType.Line_X];
    public ColorType[] JewelTreeItemColor = [ColorType.Rnd, ColorType.Rnd, ColorType.Rnd, ColorType.Rnd];

    /// <summary>Appends plain downward gravity for every cell. Entries already there stay in force.</summary>
    public void CreateGravity()
    {
        for (int cell = 0; cell < MatchDefine.CellCount; cell++)
        {
            DropDirs.Add([DROP_DIR.U]);
        }
    }

    public bool[] SpawnColumns(SpawnKind kind) => kind switch
    {
        SpawnKind.Food => foodSpawnLine,
        SpawnKind.Spiral => SpiralSpawnLine,
        SpawnKind.Donut => DonutSpawnLine,
        SpawnKind.TimeBomb => TimeBombSpawnLine,
        SpawnKind.Mystery => MysterySpawnLine,
        SpawnKind.Chameleon => ChameleonSpawnLine,
        SpawnKind.Key => KeySpawnLine,
        _ => defaultSpawnLine,
    };

    public bool[] SpawnRows(SpawnKind kind) => kind switch
    {
        SpawnKind.Food => foodSpawnLineY,
        SpawnKind.Spiral => SpiralSpawnLineY,
        SpawnKind.Donut => DonutSpawnLineY,
        SpawnKind.TimeBomb => TimeBombSpawnLineY,
        SpawnKind.Mystery => MysterySpawnLineY,
        SpawnKind.Chameleon => ChameleonSpawnLineY,
        SpawnKind.Key => KeySpawnLineY,
        _ => defaultSpawnLineY,
    };

    private static bool[] EveryRow() => [.. Enumerable.Repeat(true, MatchDefine.MaxY)];
}
