/*
 * Checks a stage for likely design slips and returns them as warning texts, leaving the stage
 * unchanged. Warnings chains four groups: limits, goals, layers and the board as a whole. Each
 * check yields a text or null, and the nulls are dropped at the end, so a stage without findings
 * gives an empty sequence. Checks on cells go through Where, which turns a test into one line
 * naming the cells that meet it. The board checks also need StageFlow, to follow pieces from cell
 * to cell.
 */
using Brindlecove.Game;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Stages;

/// <summary>Points out what the game would accept but a designer hardly meant: goals out of reach, cells that never refill.</summary>
public static class StageReview
{
    /// <summary>
    /// Both bounds are allowed themselves: 12 and 40 moves pass, 11 and 41 are reported.
    /// </summary>
    private const int FewestMoves = 12;
    private const int MostMoves = 40;

    public static IEnumerable<string> Warnings(Stage stage) =>
        Limits(stage).Concat(stage.missionInfo.Select(goal => GoalWarning(stage, goal))).Concat(Layers(stage)).Concat(Board(stage))
            .OfType<string>();

    /// <summary>
    /// The star scores must start above 0 and rise strictly, so 100, 100, 200 is reported.
    /// </summary>
    private static IEnumerable<string?> Limits(Stage stage) =>
    [
        stage.limit_Move is < FewestMoves or > MostMoves ? $"the move limit is outside {FewestMoves} to {MostMoves}" : null,
        stage.scoreStar1 > 0 && stage.scoreStar1 < stage.scoreStar2 && stage.scoreStar2 < stage.scoreStar3
            ? null
            : "the star scores do not rise",
        stage.isScoreMission && stage.missionInfo.Count > 1 ? "a score goal hides the other goals from the player" : null,
    ];

    private static string? GoalWarning(Stage stage, MissionInfo goal)
    {
        // An open gate is enough whatever the goal's count; without one, the pieces already on the
        // board must reach the count.
        bool Supplies(string gate, ItemType piece) =>
            Gate.All[gate].IsOpen(stage) || stage.items.Count(item => item == piece) >= goal.count;

        // The first case that fits wins, so a goal gets one reason at most, and a count of 0 or
        // less hides the others. The colour case casts the goal kind straight to ColorType, so the
        // numbers of the two enums must stay in step from Red to Orange.
        string? reason = goal.kind switch
        {
            _ when goal.count <= 0 => "is met from the start",
            >= MissionKind.Red and <= MissionKind.Orange when !Appears(stage, (ColorType)goal.kind) =>
                "is for a colour that does not appear",
            MissionKind.Donut when !Supplies("donut", ItemType.Donut) => "needs more donuts, or a spawn line",
            MissionKind.Spiral when !Supplies("spiral", ItemType.Spiral) => "needs more spirals, or a spawn line",
            MissionKind.Bear when !Supplies("bear", ItemType.JellyBear) => "needs more bears",
            >= MissionKind.StrawberryCake and <= MissionKind.Hamburger when !Supplies("food", goal.kind.FoodPiece()) => "needs more food",
            MissionKind.Stele when goal.count > stage.Steles().Count() => "needs more steles",
            MissionKind.Jam when !stage.HasAny(PanelType.Jam) => "has no jam to spread from",
            MissionKind.Score when goal.count == SketchReader.EndlessScore => "stands in for a missing 'goals' line",
            _ => null,
        };
        return reason is null ? null : $"the {Words.GoalFor(goal.kind)?.Word} goal {reason}";
    }

    /// <summary>
    /// A MostLayers of 0 switches the first check off for that panel; with 2, a defence of 3 is
    /// reported. A coloured panel keeps its colour in defence, which is why that number is also
    /// tested as a colour.
    /// </summary>
    private static IEnumerable<string?> Layers(Stage stage) =>
    [
        Where("more layers than the art shows", cell => stage.panels[cell].listinfo.Exists(layer =>
            Words.PanelFor(layer.paneltype) is { MostLayers: > 0 } panel && layer.defence > panel.MostLayers)),
        Where("panels that the editor cannot keep together", cell =>
            stage.panels[cell].listinfo.CountBy(layer => layer.paneltype.Sort()).Any(level => level.Value > 1)),
        Where("a cage on a belt", cell => stage.Has(cell, PanelType.ConveyerBelt)
            && stage.panels[cell].listinfo.Exists(layer => layer.paneltype.Sort() == PanelSort.Upper)),
        Where("a colour that does not appear", cell => !Appears(stage, stage.colors[cell])
            || stage.panels[cell].listinfo.Exists(layer => layer.paneltype.IsColoured() && !Appears(stage, (ColorType)layer.defence))),
        Where("food that no goal asks for", cell => stage.items[cell].IsFood()
            && !stage.missionInfo.Exists(goal => goal.type == MissionType.Food && goal.kind.FoodPiece() == stage.items[cell])),
    ];

    private static IEnumerable<string?> Board(Stage stage)
    {
        var flow = new StageFlow(stage);
        // Counts pieces that slide in from the side as well as those from a cell's own suppliers;
        // without the slides, cells beside a blocked source would be reported too.
        HashSet<int> supplied = flow.Supplied(cell => flow.Suppliers(cell).Concat(SlidesFrom(stage, cell)));
        return
        [
            Where("no new piece ever reaches", cell => flow.IsOpen(cell) && !supplied.Contains(cell)),
            Where("a match before the first move begins", cell => StartsMatch(stage, cell)),
        ];
    }

    /// <summary>The cells beside a cell's source that flow the same way; their pieces slide in when the source gives none.</summary>
    private static IEnumerable<int> SlidesFrom(Stage stage, int cell)
    {
        // Only the first side sets the source, so SidesOf has to give at least one.
        DROP_DIR[] sides = StageFlow.SidesOf(stage, cell);
        int source = Neighbour(cell, sides[0]);
        // Slides run at right angles to the flow. For a cell fed from U, the candidates are the
        // cells left and right of the one above it.
        DROP_DIR[] across = sides[0] is DROP_DIR.U or DROP_DIR.D ? [DROP_DIR.L, DROP_DIR.R] : [DROP_DIR.U, DROP_DIR.D];
        // A source off the board has no neighbours to offer. A candidate counts only if its sides
        // are the same and in the same order.
        return across.Select(side => IsCell(source) ? Neighbour(source, side) : Outside)
            .Where(beside => IsCell(beside) && StageFlow.SidesOf(stage, beside).SequenceEqual(sides));
    }

    private static bool StartsMatch(Stage stage, int cell)
    {
        // Cells off the board or in one of these two cages count as None, which breaks any block
        // they are part of.
        ColorType Matchable(int other) =>
            IsCell(other) && !stage.Has(other, PanelType.Ice_Cage) && !stage.Has(other, PanelType.Bottle_Cage)
                ? stage.colors[other]
                : ColorType.None;

        // None and Rnd are ruled out first, as two random cells have equal values but no known
        // colour. Then a row of three, a column of three and a two by two square are tried from
        // this cell.
        return Matchable(cell) is not (ColorType.None or ColorType.Rnd)
            && new[] { (3, 1), (1, 3), (2, 2) }.Any(shape => Block(cell, shape).All(other => Matchable(other) == stage.colors[cell]));
    }

    /// <summary>
    /// None and Rnd pass before the lookup, as they have no flag of their own; RED is index 0.
    /// </summary>
    private static bool Appears(Stage stage, ColorType colour) =>
        colour is ColorType.None or ColorType.Rnd || stage.appearColor[colour - ColorType.RED];

    /// <summary>
    /// Gives null rather than an empty list when no cell meets the test, so that the caller can
    /// drop the line.
    /// </summary>
    private static string? Where(string what, Func<int, bool> test) =>
        Cells.Where(test).Select(Name).ToArray() is { Length: > 0 } cells ? $"{what}: {string.Join(' ', cells)}" : null;
}
