/*
 * Reads a sketch in two steps. Read passes each line to ReadLine, which takes it as a grid
 * heading, a row of the open grids, or a statement looked up by its keyword; the handlers set
 * stage members at once or keep notes in fields. After the last line, Build works out what depends
 * on several lines together. One reader serves one sketch, as its fields hold that sketch's state.
 */
using Brindlecove.Game;
using static Brindlecove.Stages.SketchLine;

namespace Brindlecove.Stages;

/// <summary>Reads the lines of one sketch, in any order, and builds its stage.</summary>
internal sealed partial class SketchReader
{
    public const int UsualMoves = 20;

    /// <summary>The goal of a sketch that names none: out of reach, so that a test board never ends by being won.</summary>
    public const int EndlessScore = 9_999_999;

    private const int UsualColours = 5;
    private const int MostGoals = 4;

    private readonly Stage stage = new() { limit_Move = UsualMoves, scoreStar1 = 1000, scoreStar2 = 5000, scoreStar3 = 10000 };
    /// <summary>
    /// One draft per cell, indexed by cell number. Statements edit them during reading, and the
    /// grids are painted onto them in Build.
    /// </summary>
    private readonly CellDraft[] cells = [.. StageGrid.Cells.Select(_ => new CellDraft())];
    /// <summary>
    /// A null count means that the sketch gave no number; CountOf settles it in Build.
    /// </summary>
    private readonly List<(GoalWord Word, int? Count)> goals = [];
    /// <summary>
    /// Whole lines are kept, so that a mistake found in Build still names the right line.
    /// </summary>
    private readonly Dictionary<Gate, SketchLine> spawns = [];
    private readonly List<SketchLine> overrides = [];
    private readonly HashSet<string> keywordsRead = [];
    private readonly Dictionary<string, Action<SketchLine>> statements;
    private DROP_DIR gravity = DROP_DIR.U;

    private SketchReader()
    {
        // Handlers wrapped in Once accept one line per sketch. The bare ones may repeat, though
        // NoteSpawn refuses a second line for the same gate.
        statements = new()
        {
            [Sketch.StageKeyword] = Once(text => Number(text, least: 1)),
            ["moves"] = Once(text => stage.limit_Move = Number(text)),
            ["colours"] = Once(ReadColours),
            ["goals"] = Once(ReadGoals),
            ["stars"] = Once(ReadStars),
            ["gravity"] = Once(text => gravity = Words.Flows.Read(text, "a direction")),
            ["fuse"] = Once(text => stage.TimeBomb_FirstCount = Number(text, least: 1)),
            ["spread"] = Once(ReadSpread),
            ["mystery"] = Once(text => stage.Mystery_SettingType = Words.MysteryRows.Read(text, "a mystery setting")),
            ["tree"] = Once(text => stage.S_Tree_SettingType = Words.TreeRows.Read(text, "a tree setting")),
            ["jewels"] = Once(ReadJewels),
            ["spawn"] = NoteSpawn,
            ["legend"] = line => ReadLegend(line.Rest),
            ["at"] = line => ReadAt(line.Rest),
            ["belt"] = line => ReadBelt(line.Rest),
            ["portal"] = line => ReadPortals(line.Rest),
            ["stele"] = line => ReadSteles(line.Rest),
            ["set"] = overrides.Add,
        };
        // Called directly and not through Once, so a 'colours' line can still replace this
        // default.
        ReadColours($"{UsualColours}");
    }

    public static Stage Read(IEnumerable<SketchLine> lines)
    {
        var reader = new SketchReader();
        foreach (SketchLine line in lines)
        {
            line.Read(() => reader.ReadLine(line));
        }

        return reader.Build();
    }

    private static string[] Exactly(int count, string[] parts, string form) =>
        parts.Length == count ? parts : throw new SketchException($"write it as: {form}");

    private void ReadLine(SketchLine line)
    {
        // Headings are tried first, since 'gravity' is both a grid and a statement.
        if (BeginGrids(line))
        {
            return;
        }

        // A line whose first word is a statement closes the grids, even if it could be read as a
        // row.
        if (openGrids.Length > 0 && !statements.ContainsKey(line.Keyword))
        {
            AddRow(line);
            return;
        }

        openGrids = [];
        statements.Read(line.Keyword, "a grid's name (board, floor, gravity) or a statement")(line);
    }

    private Action<SketchLine> Once(Action<string> read) => line =>
    {
        if (!keywordsRead.Add(line.Keyword))
        {
            throw new SketchException($"'{line.Keyword}' is given twice");
        }

        read(line.Rest);
    };

    private void ReadColours(string text)
    {
        // One digit stands for that many colours from RED on, so '3' gives the first three;
        // anything longer is read as colour words.
        int[] colours = text is [>= '0' and <= '9']
            ? [.. Enumerable.Range((int)ColorType.RED, Number(text))]
            : [.. Split(text.Replace(',', ' ')).Select(word => (int)Words.Colours.Read(word, "a colour"))];
        if (colours.Any(colour => colour is < 1 or > MatchDefine.MaxColor))
        {
            throw new SketchException($"there are {MatchDefine.MaxColor} colours, red to orange");
        }

        stage.appearColor = [.. Enumerable.Range((int)ColorType.RED, MatchDefine.MaxColor).Select(colours.Contains)];
    }

    private void ReadGoals(string text)
    {
        foreach (string[] goal in Split(text, ',').Select(goal => Split(goal)))
        {
            GoalWord word = Words.Goals.Read(goal[0], "a goal");
            if (goal.Length > 2 || goals.Exists(other => other.Word == word))
            {
                throw new SketchException("name each goal once, with commas between: goals red 20, wafer");
            }

            goals.Add((word, goal.Length == 2 ? Number(goal[1]) : null));
        }
    }

    private void ReadStars(string text)
    {
        int[] scores = [.. Exactly(3, Split(text), "stars 1000 5000 10000").Select(word => Number(word))];
        (stage.scoreStar1, stage.scoreStar2, stage.scoreStar3) = (scores[0], scores[1], scores[2]);
    }

    private void ReadSpread(string text)
    {
        // One number sets both intervals, as moves[^1] is then moves[0]; 'spread 2 3' sets 2 and
        // 3.
        int[] moves = [.. Split(text).Select(word => Number(word, least: 1))];
        (stage.IceCream_Interval, stage.IceCreamCreator_Interval) = moves.Length is 1 or 2
            ? (moves[0], moves[^1])
            : throw new SketchException("write it as: spread 2");
    }

    private void ReadJewels(string text)
    {
        foreach ((int i, string words) in Exactly(Stage.JewelCount, Split(text, ','), "jewels row, column, bomb, red cross").Index())
        {
            // The draft serves only to read the words of a piece; one that ends up with layers or
            // with IsAnyFood set is refused.
            CellDraft jewel = new CellDraft().Apply(words);
            stage.JewelTreeItem[i] = jewel is { Layers.Count: 0, IsAnyFood: false }
                ? jewel.Piece ?? ItemType.Normal
                : throw new SketchException($"'{words}' is not a piece");
            stage.JewelTreeItemColor[i] = jewel.Colour ?? stage.JewelTreeItem[i].UsualColour();
        }
    }

    private void NoteSpawn(SketchLine line)
    {
        // Only the gate's word is checked now; the options are left to OpenGate, which needs the
        // filled stage.
        Gate gate = Gate.All.Read(Split(line.Rest).FirstOrDefault(""), "a kind that spawns");
        if (!spawns.TryAdd(gate, line))
        {
            throw new SketchException($"'spawn {gate.Word}' is given twice");
        }
    }

    /// <summary>Opens a gate with its usual settings, then applies options such as "max 4 columns 2 5-6".</summary>
    private void OpenGate(Gate gate, string[] options)
    {
        Pace pace = gate.Usual;
        Dictionary<string, Action<string[]>> readers = [];
        int One(string[] values) => Number(Exactly(1, values, "spawn spiral max 3 every 2 count 1 min 0")[0]);
        void Flags(bool[] flags, string[] values)
        {
            // The given list replaces the old flags entirely: '2 5-6' turns on 2, 5 and 6 and
            // turns off the rest, and 'none' or no values turn all of them off.
            HashSet<int> on = values is ["none"] ? [] : [.. values.SelectMany(value => Split(value, ',')).SelectMany(Run)];
            Enumerable.Range(0, flags.Length).Select(on.Contains).ToArray().CopyTo(flags, 0);
        }

        if (gate.Lines is { } kind)
        {
            // Columns start all on, or all off when the gate has a spawner on the stage. A
            // 'columns' option then overwrites this.
            Array.Fill(stage.SpawnColumns(kind), !gate.HasSpawner(stage));
            readers["columns"] = values => Flags(stage.SpawnColumns(kind), values);
        }

        if (gate == Gate.Normal)
        {
            readers["rows"] = values => Flags(stage.defaultSpawnLineY, values);
        }
        else
        {
            readers["max"] = values => pace = pace with { Max = One(values) };
            readers["every"] = values => pace = pace with { Every = One(values) };
            readers["count"] = values => pace = pace with { Count = One(values) };
            readers["min"] = values => pace = pace with { Min = One(values) };
        }

        while (options is [string option, .. string[] rest])
        {
            // An option's values run until the next word that is neither 'none' nor begins with a
            // digit: 'max 4 columns 2 5-6' gives max the 4, then columns 2 and 5-6.
            string[] values = [.. rest.TakeWhile(word => char.IsAsciiDigit(word[0]) || word == "none")];
            readers.Read(option, $"an option of 'spawn {gate.Word}'")(values);
            options = rest[values.Length..];
        }

        gate.Set(stage, pace);
        // A gate with no place for some setting does not give it back, so comparing the pace read
        // back with the one set shows that the sketch asked for a setting this gate lacks.
        if (gate != Gate.Normal && gate.Get(stage) != pace)
        {
            throw new SketchException($"{gate.Word} has no 'min'{(gate == Gate.Bear ? " and no 'count'" : "")}");
        }
    }
}
