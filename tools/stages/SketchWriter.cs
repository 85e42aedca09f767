/*
 * Turns a stage into sketch text in three passes: the drawing with its legend, the header
 * statements, and last the "set" lines for what those two could not carry. Write runs the passes
 * in that order on one writer object, which holds the stage and the legend. The legend fills while
 * the grids are turned into symbols, so its lines can only be listed after the grids are built.
 * The helper methods return null or an empty text for whatever needs no words, and their callers
 * drop it. The reader is the judge of each step, through trial parses.
 */
using Brindlecove.Game;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Stages;

/// <summary>
/// Writes a playable stage as a sketch. It reads each statement back as it goes: one that the reader turns down is left out, and
/// whatever then still differs is carried by "set" lines, so that even a stage the sketch words cannot draw comes through whole.
/// </summary>
internal sealed class SketchWriter
{
    /// <summary>
    /// Symbols handed out to words that have no built-in one, in this order. At most three grids
    /// are drawn and each has one symbol per cell, so 3 * CellCount extra characters are enough
    /// even if no two cells match.
    /// </summary>
    private static readonly char[] SpareSymbols =
        [.. "ADGHNPRSUVYZfhnuz06789+&$", .. Enumerable.Range('\u00C0', 3 * MatchDefine.CellCount).Select(code => (char)code)];

    private readonly Stage stage;
    /// <summary>
    /// Words to symbol, shared by the grids of one sketch. Entries are never removed, because the
    /// count picks the next spare symbol.
    /// </summary>
    private readonly Dictionary<string, char> legend = [];

    private SketchWriter(Stage stage) => this.stage = stage;

    public static string Write(Stage given)
    {
        // The writer words the stage that Meaning.Of returns, while the comparison at the end is
        // made against the given one.
        var writer = new SketchWriter(Meaning.Of(given));
        string[] drawing = [.. writer.Drawing()];
        if (!IsReadable(drawing))
        {
            // The smallest drawing stands in when the real one is turned down. The legend goes
            // with it, and the differences are then left to the "set" lines.
            drawing = [SketchReader.BoardGrid, "."];
        }

        List<string> header = [];
        // The filter runs lazily, one statement per turn of the loop, so each trial sees the
        // statements accepted before it. Collecting the filtered list first would test each one
        // against an empty header and let clashing statements through.
        foreach (string statement in writer.Statements().Where(statement => IsReadable([.. header, statement, .. drawing])))
        {
            header.Add(statement);
        }

        string[] lines = [.. header, .. drawing];
        // Compares with what the accepted lines really parse to, so a dropped statement shows up
        // here as a difference. Distinct is needed because a difference in either gravity member
        // gives the same three lines.
        IEnumerable<string> overrides = Meaning.Differences(given, Sketch.ParseDraft(Join(lines)))
            .SelectMany(writer.OverrideLines).Distinct();
        return Join([.. lines, .. overrides]);
    }

    private static string Join(string[] lines) => string.Join('\n', lines) + '\n';

    private static bool IsReadable(string[] lines)
    {
        // Only a SketchException counts as "not readable"; other exceptions pass on to the caller.
        try
        {
            Sketch.ParseDraft(Join(lines));
            return true;
        }
        catch (SketchException)
        {
            return false;
        }
    }

    /// <summary>
    /// Skips null and empty words, so optional parts leave no double blanks, and a phrase without
    /// words is "".
    /// </summary>
    private static string Phrase(params IEnumerable<string?> words) => string.Join(' ', words.Where(word => !string.IsNullOrEmpty(word)));

    /// <summary>
    /// Names only what departs from the plain case: a normal piece in its usual colour gives "",
    /// and another colour on it gives just the colour word.
    /// </summary>
    private static string PieceWords(ItemType piece, ColorType colour) => Phrase(
        colour == piece.UsualColour() ? null : Words.Colours.WordFor(colour),
        piece is ItemType.Normal or ItemType.CondItem_Last ? null : Words.Pieces.WordFor(piece));

    /// <summary>
    /// The order of the cases matters: a layer at the panel's own defence gets the bare word even
    /// if the panel is coloured. Otherwise defence is written as a colour or as a number, by the
    /// type. A panel without a word gives null and drops out of the phrase.
    /// </summary>
    private static string? PanelWords(PanelData layer) => Words.PanelFor(layer.paneltype) switch
    {
        null => null,
        { } panel when layer.defence == panel.Defence => panel.Word,
        { } panel when panel.Type.IsColoured() => $"{panel.Word}:{Words.Colours.WordFor((ColorType)layer.defence)}",
        { } panel => $"{panel.Word}:{layer.defence}",
    };

    /// <summary>
    /// Lists the positions of the true flags counted from 0: true, false, true gives "0 2".
    /// </summary>
    private static string Flagged(bool[] flags) =>
        flags.Contains(true) ? string.Join(' ', Enumerable.Range(0, flags.Length).Where(i => flags[i])) : "none";

    private static string Names(IEnumerable<int> cells) => string.Join(' ', cells.Select(Name));

    /// <summary>Gravity is spread over members that only mean something together.</summary>
    private IEnumerable<string> OverrideLines((string Member, string Json) difference) =>
        difference.Member is nameof(stage.DropDirs) or nameof(stage.defaultSpawnLineY)
            ? [
                $"set {nameof(stage.isUseGravity)} true",
                $"set {nameof(stage.DropDirs)} {JsonText.Compact(stage.DropDirs)}",
                $"set {nameof(stage.defaultSpawnLineY)} {JsonText.Compact(stage.defaultSpawnLineY)}",
            ]
            : [$"set {difference.Member} {difference.Json}"];

    /// <summary>
    /// Order counts, since a statement is tried together with the accepted ones before it. OfType
    /// drops the nulls of settings that need no line.
    /// </summary>
    private IEnumerable<string> Statements() =>
        Settings().Concat(Gate.All.Values.Select(Spawn)).Concat(Belts()).Concat(Placements()).OfType<string>();

    private IEnumerable<string?> Settings()
    {
        var usual = new Stage();
        // The short form works only if the appearing colours come first. With flags 0 and 1 set
        // the count is 2 and the first two are true, giving "colours 2"; with flags 0 and 2 set
        // the second is false, so the words are listed.
        int colours = stage.appearColor.Count(appears => appears);
        string jewels = string.Join(", ", stage.JewelTreeItem.Zip(stage.JewelTreeItemColor, PieceWords)
            .Select(words => words is "" ? "normal" : words));
        // A null entry is a setting at its default. A goal's count is written only where
        // CountOnBoard gives null. The spread line goes only if both intervals are 1.
        return
        [
            $"moves {stage.limit_Move}",
            stage.appearColor.Take(colours).All(appears => appears)
                ? $"colours {colours}"
                : $"colours {Phrase(Words.Colours.Keys.Zip(stage.appearColor, (word, appears) => appears ? word : null))}",
            "goals " + string.Join(", ", stage.missionInfo.Select(goal =>
                Phrase(Words.GoalFor(goal.kind)?.Word, stage.CountOnBoard(goal.kind) is null ? $"{goal.count}" : null))),
            $"stars {stage.scoreStar1} {stage.scoreStar2} {stage.scoreStar3}",
            stage.TimeBomb_FirstCount == usual.TimeBomb_FirstCount ? null : $"fuse {stage.TimeBomb_FirstCount}",
            stage is { IceCream_Interval: 1, IceCreamCreator_Interval: 1 }
                ? null
                : $"spread {stage.IceCream_Interval} {stage.IceCreamCreator_Interval}",
            stage.Mystery_SettingType == usual.Mystery_SettingType
                ? null
                : $"mystery {Words.MysteryRows.WordFor(stage.Mystery_SettingType)}",
            stage.S_Tree_SettingType == usual.S_Tree_SettingType ? null : $"tree {Words.TreeRows.WordFor(stage.S_Tree_SettingType)}",
            jewels == "row, row, row, row" ? null : $"jewels {jewels}",
        ];
    }

    private string? Spawn(Gate gate)
    {
        // A closed gate needs a line only if the rest of the stage implies it; "max 0" then says
        // that it stays closed.
        if (!gate.IsOpen(stage))
        {
            return gate.IsImplied(stage) ? $"spawn {gate.Word} max 0" : null;
        }

        Pace pace = gate.Get(stage);
        bool[] columns = gate.Lines is { } kind ? stage.SpawnColumns(kind) : [];
        // The columns are left out when each flag is the opposite of HasSpawner, for example all
        // true without a spawner; one flag equal to it brings the list in. Gates without lines
        // have no flags and so no list.
        string options = Phrase(
            gate == Gate.Normal ? null : $"max {pace.Max} every {pace.Every}",
            pace.Count == gate.Usual.Count ? null : $"count {pace.Count}",
            pace.Min == gate.Usual.Min ? null : $"min {pace.Min}",
            columns.Contains(gate.HasSpawner(stage)) ? $"columns {Flagged(columns)}" : null,
            gate == Gate.Normal && stage.defaultSpawnLineY.Contains(false) ? $"rows {Flagged(stage.defaultSpawnLineY)}" : null);
        // Only the normal gate can end up without options, because the others get at least "max"
        // and "every".
        return options is "" ? null : $"spawn {gate.Word} {options}";
    }

    private IEnumerable<string?> Placements()
    {
        string? At(string word, IEnumerable<int> cells) => Names(cells) is { Length: > 0 } names ? $"at {names} = {word}" : null;
        // Pairs an entrance with the first cell whose exit layer has the same value, or with
        // Outside if there is none.
        int ExitOf(PanelData entrance) =>
            Cells.FirstOrDefault(cell => stage.Layer(cell, PanelType.Warp_Out)?.value == entrance.value, Outside);

        // Handles what the grids do not show. Steles are grouped into one statement per shape, and
        // a defence that is no defined shape is skipped.
        return
        [
            .. stage.Layers().Where(entry => entry.Layer.paneltype == PanelType.Warp_In)
                .Select(entrance => $"portal {Name(entrance.Cell)} -> {Name(ExitOf(entrance.Layer))}"),
            .. stage.Steles().GroupBy(stele => (SteleType)stele.Layer.defence, stele => stele.Cell)
                .Where(anchors => Enum.IsDefined(anchors.Key))
                .Select(anchors => $"stele {Words.SteleShapes.WordFor(anchors.Key)} at {Names(anchors)}"),
            .. Words.Panels.Values.Where(panel => panel.Type.Sort() == PanelSort.Top)
                .Select(mark => At(mark.Word, Cells.Where(cell => stage.Has(cell, mark.Type)))),
            At(Words.Focus, stage.focus),
        ];
    }

    private IEnumerable<string> Belts()
    {
        // Needs at most one belt layer per cell, since a repeated key throws.
        Dictionary<int, ConveyerBeltInfo> left = stage.Layers().Where(entry => entry.Layer.paneltype == PanelType.ConveyerBelt)
            .ToDictionary(entry => entry.Cell, entry => JsonText.Parse<ConveyerBeltInfo>(entry.Layer.addData!));
        // Each pass takes at least its first cell out of the dictionary, so the loop ends.
        while (left.Count > 0)
        {
            // Open belts go first, from their starts; what is left after them are loops.
            (int first, ConveyerBeltInfo start) = left.MinBy(entry => entry.Value.Type);
            bool IsStraight(ConveyerBeltInfo record) => record.Dir_In == record.Dir_Out.Opposite();
            List<int> corners = [];
            ConveyerBeltInfo last = start;
            // Follows the outgoing side from cell to cell. Removing a cell as it is visited stops
            // the walk when a loop comes back to its first cell or the belt runs out.
            for (int cell = first; left.Remove(cell, out ConveyerBeltInfo? record); cell = Neighbour(cell, record.Dir_Out))
            {
                last = record;
                // Straight cells between two corners follow from the corners, so only the first
                // cell, the bends and the end are named.
                if (cell == first || !IsStraight(record) || record.Type == ConveyerBeltType.End)
                {
                    corners.Add(cell);
                }

                if (record.Type == ConveyerBeltType.End)
                {
                    break;
                }
            }

            // An open belt names its entry or exit side only if it bends in that very cell. A loop
            // repeats its first cell to close: a ring of corners a, b, c, d is written a b c d a.
            yield return start.Type == ConveyerBeltType.Start
                ? Phrase(
                    "belt",
                    IsStraight(start) ? null : $"from {Words.Sides.WordFor(start.Dir_In)}",
                    Names(corners),
                    IsStraight(last) ? null : $"to {Words.Sides.WordFor(last.Dir_Out)}")
                : $"belt {Names([.. corners, first])}";
        }
    }

    private IEnumerable<string> Drawing()
    {
        List<(string Name, string[] Symbols)> grids = [(SketchReader.BoardGrid, Symbols(Words.BoardLegend, BoardWords))];
        if (Cells.Any(cell => LayerWords(cell, PanelSort.Floor) is not ""))
        {
            grids.Add((SketchReader.FloorGrid, Symbols(Words.FloorLegend, cell => LayerWords(cell, PanelSort.Floor))));
        }

        string[] flows = [.. stage.DropDirs.Select(sides => Phrase(sides.Select(Words.Flows.WordFor)))];
        // One "gravity" line can only state a single side for the whole board. If cells differ, or
        // share a flow of two sides, the gravity grid is drawn instead.
        bool isUniform = flows.Distinct().Count() == 1 && stage.DropDirs[0].Length == 1;
        if (!isUniform)
        {
            grids.Add((SketchReader.GravityGrid, Symbols(Words.GravityLegend, cell => flows[cell])));
        }

        // The legend is read here, after the Symbols calls that fill it. A row of MaxX symbols
        // with blanks between is 2 * MaxX - 1 wide, so padding the titles to that sets each above
        // its grid. A uniform flow of U gets no line.
        return
        [
            .. isUniform && stage.DropDirs[0][0] != DROP_DIR.U ? [$"gravity {flows[0]}"] : Array.Empty<string>(),
            .. legend.Select(entry => $"legend {entry.Value} = {entry.Key}"),
            string.Join(" | ", grids.Select(grid => grid.Name.PadRight((2 * MatchDefine.MaxX) - 1))).TrimEnd(),
            .. Cells.Chunk(MatchDefine.MaxX)
                .Select(row => string.Join(" | ", grids.Select(grid => Phrase(row.Select(cell => grid.Symbols[cell]))))),
        ];
    }

    private string[] Symbols(Dictionary<char, string> builtIn, Func<int, string> wordsOf)
    {
        // Wordless cells come first, then the built-in symbols; only words without one use up a
        // spare.
        char Symbol(int cell) => wordsOf(cell) switch
        {
            "" => stage.Has(cell, PanelType.Default_Empty) ? '#' : '.',
            string words when builtIn.ContainsValue(words) => builtIn.First(entry => entry.Value == words).Key,
            string words => OwnSymbol(words),
        };

        return [.. Cells.Select(cell => $"{Symbol(cell)}")];
    }

    private string BoardWords(int cell) => Phrase(
        stage.panels[cell].listinfo.HoldsPiece() ? PieceWords(stage.items[cell], stage.colors[cell]) : null,
        LayerWords(cell, PanelSort.Default, PanelSort.Under, PanelSort.Upper));

    private string LayerWords(int cell, params PanelSort[] levels) =>
        Phrase(stage.panels[cell].listinfo.Where(layer => levels.Contains(layer.paneltype.Sort())).Select(PanelWords));

    private char OwnSymbol(string words)
    {
        // TryAdd changes nothing for known words, so equal words get the same symbol in whichever
        // grid they occur.
        legend.TryAdd(words, SpareSymbols[legend.Count]);
        return legend[words];
    }
}
