/*
 * Compares the stages of a set with one another and reports gaps, repeats and rarely used kinds.
 * Boards are compared as text: a describing function turns each cell into a string, Shape joins
 * these into one key per board, and equal keys mean equal boards. Faults gathers the findings that
 * need work, including the warnings of StageReview for each stage, while shared outlines are
 * offered separately. Nothing is cached, so each call works through the stages again.
 */
using Brindlecove.Game;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Stages;

/// <summary>Looks over all the stages together: which are missing or alike, and which kinds of thing are hardly used.</summary>
public sealed class StageSurvey(IReadOnlyDictionary<int, Stage> stages)
{
    /// <summary>
    /// A kind found in two stages is reported, one found in three is not.
    /// </summary>
    private const int LeastUses = 3;

    /// <summary>The stages of the map, and the five of the special mission.</summary>
    public static IEnumerable<int> Shipped => Enumerable.Range(1, Config.StageCount).Concat(Enumerable.Range(Config.SpecialStageBase + 1, 5));

    public int Outlines => stages.Values.Select(stage => Shape(stage, OutlineCell)).Distinct().Count();

    public IEnumerable<string> SharedOutlines => Alike(OutlineCell).Select(numbers => $"same outline: {numbers}");

    /// <summary>
    /// The list pattern matches only if at least one number is missing, so a full set gives no
    /// "missing" line. Enum members such as None are taken out because they are not kinds a stage
    /// could use.
    /// </summary>
    public IEnumerable<string> Faults() =>
    [
        .. Shipped.Except(stages.Keys).ToArray() is [_, ..] missing ? [$"missing: {string.Join(' ', missing)}"] : Array.Empty<string>(),
        .. Alike(BoardCell).Select(numbers => $"same board: {numbers}"),
        .. stages.SelectMany(stage => StageReview.Warnings(stage.Value).Select(warning => $"stage {stage.Key}: {warning}")),
        .. Rare("panel", Enum.GetValues<PanelType>(), stage => stage.panels.SelectMany(cell => cell.listinfo).Select(layer => layer.paneltype)),
        .. Rare("piece", Enum.GetValues<ItemType>().Except([ItemType.None, ItemType.CondItem_Last]), stage => stage.items),
        .. Rare("goal", Enum.GetValues<MissionKind>().Except([MissionKind.None]), GoalsOf),
    ];

    /// <summary>
    /// Steles on the board count as a stele goal even if the goal list does not name one.
    /// </summary>
    private static IEnumerable<MissionKind> GoalsOf(Stage stage) =>
        stage.missionInfo.Select(goal => goal.kind).Concat(stage.Steles().Select(_ => MissionKind.Stele));

    private static bool IsFloor(Stage stage, int cell) => stage.Has(cell, PanelType.Default_Full);

    private static string OutlineCell(Stage stage, int cell) => IsFloor(stage, cell) ? "." : "#";

    /// <summary>
    /// Leaves out colours and defence, so boards that differ only in those count as the same. The
    /// closing semicolon keeps cells of different length apart once they are joined.
    /// </summary>
    private static string BoardCell(Stage stage, int cell) =>
        IsFloor(stage, cell) ? $"{stage.items[cell]} {string.Join('+', stage.panels[cell].listinfo.Select(layer => layer.paneltype))};" : "#";

    /// <summary>A text that is the same for two boards that differ only by their place on the grid or by a mirror.</summary>
    private static string Shape(Stage stage, Func<Stage, int, string> describe)
    {
        // Needs at least one floor cell, because Min throws on an empty array.
        int[] floor = [.. Cells.Where(cell => IsFloor(stage, cell))];
        // Runs from the first to the last row or column with floor, which removes the board's
        // place on the grid: floor in columns 2 to 5 gives 2, 3, 4, 5.
        int[] Span(Func<int, int> axis) => [.. Enumerable.Range(floor.Min(axis), floor.Max(axis) - floor.Min(axis) + 1)];
        int[] columns = Span(cell => cell % MatchDefine.MaxX), rows = Span(cell => cell / MatchDefine.MaxX);
        // Writes the board in its four mirrorings and keeps the lowest text, which is the same
        // whichever of them was drawn. For "../.#" the others are "../#.", ".#/.." and "#./..",
        // and the last wins since '#' sorts before '.'. Quarter turns stay different.
        return (from xs in new[] { columns, Enumerable.Reverse(columns) }
                from ys in new[] { rows, Enumerable.Reverse(rows) }
                select string.Join('/', ys.Select(y => string.Concat(xs.Select(x => describe(stage, x + y * MatchDefine.MaxX))))))
            .Min(StringComparer.Ordinal)!;
    }

    private IEnumerable<string> Alike(Func<Stage, int, string> describe) =>
        stages.GroupBy(stage => Shape(stage.Value, describe), stage => stage.Key).Where(group => group.Count() > 1)
            .Select(group => string.Join(' ', group));

    private IEnumerable<string> Rare<T>(string what, IEnumerable<T> kinds, Func<Stage, IEnumerable<T>> kindsOf)
        where T : struct
    {
        // Distinct makes a kind count once per stage, so the numbers are stages and not pieces.
        // Kinds that never occur have no entry and are read as 0.
        var uses = stages.Values.SelectMany(stage => kindsOf(stage).Distinct()).CountBy(kind => kind).ToDictionary();
        return kinds.Where(kind => uses.GetValueOrDefault(kind) < LeastUses)
            .Select(kind => $"the {what} {kind} is in {uses.GetValueOrDefault(kind)} stages");
    }
}
