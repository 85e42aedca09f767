using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>The four numbers of a spawn gate.</summary>
internal readonly record struct Pace(int Max, int Every, int Count, int Min);

/// <summary>One kind's spawn settings, which the stage record spreads over separately named members.</summary>
/// <param name="Lines">Whose spawn line it enters by; null for bears, which come from their start cells.</param>
/// <param name="Usual">What a spawn line that gives no numbers means.</param>
internal sealed record Gate(string Word, SpawnKind? Lines, Pace Usual, Func<Stage, Pace> Get, Action<Stage, Pace> Set)
{
    private static readonly Pace Steady = new(Max: 3, Every: 2, Count: 1, Min: 0);

    public static readonly Gate Normal = new("normal", SpawnKind.Normal, default, _ => default, (_, _) => { });

    public static readonly Gate Food = new("food", SpawnKind.Food, Steady with { Max = 2 },
        s => new(s.food_MaxExist, s.food_Interval, s.food_SpawnCnt, 0),
        (s, pace) => (s.food_MaxExist, s.food_Interval, s.food_SpawnCnt, _) = pace);

    public static readonly Gate Bear = new("bear", null, Steady with { Max = 2 },
        s => new(s.Bear_MaxExist, s.Bear_Interval, 1, 0),
        (s, pace) => (s.Bear_MaxExist, s.Bear_Interval, _, _) = pace);

    public static readonly Gate Key = new("key", SpawnKind.Key, Steady,
        s => new(s.Key_MaxExist, s.Key_Interval, s.Key_SpawnCnt, s.Key_MinExist),
        (s, pace) => (s.Key_MaxExist, s.Key_Interval, s.Key_SpawnCnt, s.Key_MinExist) = pace);

    public static readonly Dictionary<string, Gate> All = new Gate[]
    {
        Normal, Food, Bear, Key,
        new("spiral", SpawnKind.Spiral, Steady,
            s => new(s.Spiral_MaxExist, s.Spiral_Interval, s.Spiral_SpawnCnt, s.Spiral_MinExist),
            (s, pace) => (s.Spiral_MaxExist, s.Spiral_Interval, s.Spiral_SpawnCnt, s.Spiral_MinExist) = pace),
        new("donut", SpawnKind.Donut, Steady,
            s => new(s.Donut_MaxExist, s.Donut_Interval, s.Donut_SpawnCnt, s.Donut_MinExist),
            (s, pace) => (s.Donut_MaxExist, s.Donut_Interval, s.Donut_SpawnCnt, s.Donut_MinExist) = pace),
        new("timebomb", SpawnKind.TimeBomb, Steady,
            s => new(s.TimeBomb_MaxExist, s.TimeBomb_Interval, s.TimeBomb_SpawnCnt, s.TimeBomb_MinExist),
            (s, pace) => (s.TimeBomb_MaxExist, s.TimeBomb_Interval, s.TimeBomb_SpawnCnt, s.TimeBomb_MinExist) = pace),
        new("mystery", SpawnKind.Mystery, Steady,
            s => new(s.Mystery_MaxExist, s.Mystery_Interval, s.Mystery_SpawnCnt, s.Mystery_MinExist),
            (s, pace) => (s.Mystery_MaxExist, s.Mystery_Interval, s.Mystery_SpawnCnt, s.Mystery_MinExist) = pace),
        new("chameleon", SpawnKind.Chameleon, Steady,
            s => new(s.Chameleon_MaxExist, s.Chameleon_Interval, s.Chameleon_SpawnCnt, s.Chameleon_MinExist),
            (s, pace) => (s.Chameleon_MaxExist, s.Chameleon_Interval, s.Chameleon_SpawnCnt, s.Chameleon_MinExist) = pace),
    }.ToDictionary(gate => gate.Word);

    public bool IsOpen(Stage stage) => this == Normal || Get(stage).Max > 0;

    /// <summary>Whether a spawner panel on the board makes this kind. Such a kind usually enters nowhere else.</summary>
    public bool HasSpawner(Stage stage) =>
        stage.Layers()
            .Any(entry => Words.PanelFor(entry.Layer.paneltype)?.Word.Split('-') is [.. var kinds, "spawner"] && kinds.Contains(Word));

    /// <summary>Whether the stage plainly needs this kind to enter, so that the gate opens without a spawn line.</summary>
    public bool IsImplied(Stage stage) =>
        this == Normal || HasSpawner(stage)
        || (this == Food && stage.isFoodMission)
        || (this == Bear && stage.HasAny(PanelType.JellyBearStart))
        || (this == Key && stage.HasAny(PanelType.Bottle_Cage));
}
