/*
 * Tests a stage in two passes and describes the first fault as text, or gives null. The shape pass
 * makes sure that arrays, lists and enum values can be read at all; the play pass then looks at
 * settings, cells, layers, belts and the flow of pieces, in that order. Both are lazy sequences of
 * which only the first element is taken, so a test runs only when all before it found nothing.
 * Later tests therefore index and dereference without checks of their own, and moving one forward
 * can turn a reported fault into an exception.
 */
using System.Text.Json;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Game;

/// <summary>Finds what would crash or hang the play of a stage. A stage that is merely odd, or cannot be won, passes.</summary>
public static class StageCheck
{
    /// <summary>With fewer, new pieces keep matching as they land and the board never comes to rest.</summary>
    public const int FewestColors = 3;

    /// <summary>The first reason why the stage cannot be played, or null.</summary>
    public static string? FindFault(Stage stage) => FindShapeFault(stage) ?? PlayFaults(stage).FirstOrDefault();

    /// <summary>The first member that is missing, of the wrong length or no value of its type, or null.</summary>
    public static string? FindShapeFault(Stage stage) => ShapeFaults(stage).FirstOrDefault();

    /// <summary>The record of a belt layer; null when it has none that makes sense.</summary>
    public static ConveyerBeltInfo? ReadBeltRecord(PanelData layer)
    {
        try
        {
            var record = JsonText.Parse<ConveyerBeltInfo>(layer.addData ?? "");
            // A parsed enum may hold a number that no member has, so each is tested before the
            // record is handed out. WaropIndex is not judged here; BeltFaults matches it between
            // start and end.
            return Enum.IsDefined(record.Type) && Enum.IsDefined(record.Dir_In) && Enum.IsDefined(record.Dir_Out) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Only the first fault is ever asked for, so each test below may rely on those before it.
    private static IEnumerable<string> ShapeFaults(Stage stage)
    {
        (string Name, Array? Entries, int Length)[] arrays =
        [
            (nameof(stage.panels), stage.panels, MatchDefine.CellCount),
            (nameof(stage.items), stage.items, MatchDefine.CellCount),
            (nameof(stage.colors), stage.colors, MatchDefine.CellCount),
            (nameof(stage.appearColor), stage.appearColor, MatchDefine.MaxColor),
            (nameof(stage.JewelTreeItem), stage.JewelTreeItem, Stage.JewelCount),
            (nameof(stage.JewelTreeItemColor), stage.JewelTreeItemColor, Stage.JewelCount),
            .. Enum.GetValues<SpawnKind>().Select(kind => ($"the {kind} spawn line", stage.SpawnColumns(kind), MatchDefine.MaxX)),
            .. Enum.GetValues<SpawnKind>().Select(kind => ($"the {kind} row spawn line", stage.SpawnRows(kind), MatchDefine.MaxY)),
        ];
        // A null array has a null length, which differs from every expected length, so it is
        // caught here too and reported as having 0 entries.
        foreach ((string name, Array? entries, int length) in arrays.Where(array => array.Entries?.Length != array.Length))
        {
            yield return $"{name} has {entries?.Length ?? 0} entries instead of {length}";
        }

        // Only nulls are looked for. The number of DropDirs entries is left to CellFaults, since
        // it matters only with isUseGravity.
        if (stage.DropDirs is null || stage.DropDirs.Exists(sides => sides is null) || stage.focus is null
            || stage.missionInfo is null || stage.missionInfo.Exists(goal => goal is null))
        {
            yield return "a list of directions, focus cells or goals is null or holds null";
            yield break;
        }

        if (!Enum.IsDefined(stage.Mystery_SettingType) || !Enum.IsDefined(stage.S_Tree_SettingType)
            || !stage.JewelTreeItem.All(Enum.IsDefined) || !stage.JewelTreeItemColor.All(Enum.IsDefined)
            || !stage.missionInfo.TrueForAll(goal => Enum.IsDefined(goal.type) && Enum.IsDefined(goal.kind)))
        {
            yield return "a setting, jewel or goal is of no known kind";
        }

        foreach (int cell in Cells)
        {
            // The comparison with true also catches a missing panel or list, for which the chain
            // gives null. An empty list passes: a cell may have no layers.
            if (stage.panels[cell]?.listinfo?.TrueForAll(layer => layer is not null && Enum.IsDefined(layer.paneltype)) != true
                || !Enum.IsDefined(stage.items[cell]) || !Enum.IsDefined(stage.colors[cell]))
            {
                yield return At(cell, "a layer, the piece or its colour is of no known kind");
            }
        }
    }

    /// <summary>
    /// SelectMany calls each group only once the one before is used up, so the order of this array
    /// is the order of trust: StageFlow is not built until settings, cells, layers and belts have
    /// passed. OfType drops the nulls that LayerFaults gives for sound layers.
    /// </summary>
    private static IEnumerable<string> PlayFaults(Stage stage) =>
        new Func<Stage, IEnumerable<string?>>[] { SettingFaults, CellFaults, LayerFaults, BeltFaults, FlowFaults }
            .SelectMany(faults => faults(stage)).OfType<string>();

    private static IEnumerable<string> SettingFaults(Stage stage)
    {
        int colors = stage.appearColor.Count(appears => appears);
        if (colors < FewestColors)
        {
            yield return $"too few colours to play: {colors}, and at least {FewestColors} are needed";
        }

        foreach (int index in stage.focus.Where(index => !IsCell(index)))
        {
            yield return $"focus cell {index} is off the board";
        }

        foreach (MissionInfo goal in stage.missionInfo.Where(goal => stage.isFoodMission && goal.type == MissionType.Food))
        {
            // Relies on the six foods standing side by side in MissionKind, from StrawberryCake to
            // Hamburger. A new food has to go between them.
            if (goal.kind is < MissionKind.StrawberryCake or > MissionKind.Hamburger)
            {
                yield return $"a food goal asks for {goal.kind}, which is not food";
            }
        }
    }

    private static IEnumerable<string> CellFaults(Stage stage)
    {
        foreach (int cell in Cells)
        {
            DROP_DIR[] sides = StageFlow.SidesOf(stage, cell);
            // With gravity on, every cell needs an entry of its own: a list of 9 entries covers
            // cells 0 to 8 and makes cell 9 a fault. With gravity off, a short list is accepted.
            if ((stage.isUseGravity && cell >= stage.DropDirs.Count) || sides.Length == 0 || !sides.All(Enum.IsDefined))
            {
                yield return At(cell, "no direction to take pieces from");
            }

            // The marker is a defined member of ItemType, so the shape pass lets it through.
            if (stage.items[cell] == ItemType.CondItem_Last)
            {
                yield return At(cell, $"{ItemType.CondItem_Last} is not a piece");
            }
        }
    }

    private static IEnumerable<string?> LayerFaults(Stage stage) =>
        stage.Layers().Select(entry => LayerFault(stage, entry.Cell, entry.Layer) is { } reason ? At(entry.Cell, reason) : null);

    /// <summary>
    /// The order of the arms counts. JewelTree_A first meets the test for a whole tree, and only if
    /// that passes falls through to the test of the four pieces, which is thus made once per tree.
    /// For crackers and rings the codes 1 to 7 are valid, Rnd included, but not 0.
    /// </summary>
    private static string? LayerFault(Stage stage, int cell, PanelData layer) => layer.paneltype switch
    {
        PanelType.Cracker or PanelType.Ring when (ColorType)layer.defence is < ColorType.RED or > ColorType.Rnd =>
            $"colour code {layer.defence} of the {layer.paneltype} is out of range",
        >= PanelType.Cake_A and <= PanelType.Cake_D when !IsWhole(stage, cell, layer.paneltype, PanelType.Cake_A) =>
            "incomplete cake",
        >= PanelType.JewelTree_A and <= PanelType.JewelTree_D when !IsWhole(stage, cell, layer.paneltype, PanelType.JewelTree_A) =>
            "incomplete jewel tree",
        PanelType.JewelTree_A when stage.JewelTreeItem.Any(piece => piece is ItemType.None or ItemType.CondItem_Last) =>
            "one of the jewel tree's four pieces is missing",
        PanelType.Stele => SteleFault(stage, cell, layer),
        _ => null,
    };

    /// <summary>Whether all four parts of a 2 x 2 panel lie where they belong, seen from one of them.</summary>
    private static bool IsWhole(Stage stage, int cell, PanelType part, PanelType firstPart)
    {
        // Steps back from this part to the top left one, the parts being numbered row by row. For
        // Cake_D the difference is 27 - 24 = 3, so 3 % 2 = 1 column left and 3 / 2 = 1 row up; for
        // Cake_B it is 1 column and no row.
        int anchor = Offset(cell, -((part - firstPart) % 2), -((part - firstPart) / 2));
        return anchor != Outside && Block(anchor, (2, 2)).Index().All(place => stage.Has(place.Item, firstPart + place.Index));
    }

    private static string? SteleFault(Stage stage, int cell, PanelData stele)
    {
        // Every cell of a stele stores the index of its anchor, and the anchor stores its own,
        // which is how the two cases below are told apart.
        int anchor = stele.value;
        if (!IsCell(anchor))
        {
            return $"stele anchor {anchor} is off the board";
        }

        var shape = (SteleType)stele.defence;
        // The shape is read from the anchor alone, so the defence of the other cells is not
        // tested.
        if (cell == anchor && shape.Size() == (0, 0))
        {
            return $"stele shape {stele.defence} is no shape";
        }

        // The anchor makes the panel that the other cells share, so it has to be placed before them.
        int[] needed = cell == anchor ? Block(anchor, shape.Size()) : [anchor];
        // The anchor checks every cell of its shape, the others only that their anchor exists. A
        // Stele_2X1 anchored at 10 needs stele layers with the value 10 on cells 10 and 11.
        // Passing also proves that the anchor has a stele layer, which the last step reads without
        // a null check.
        if (anchor > cell || !needed.All(part => stage.Layer(part, PanelType.Stele)?.value == anchor))
        {
            return "incomplete stele";
        }

        // The shared panel knows only the cells of its shape, and would be lifted from those alone.
        return Block(anchor, ((SteleType)stage.Layer(anchor, PanelType.Stele)!.defence).Size()).Contains(cell)
            ? null
            : "stele part outside its shape";
    }

    private static IEnumerable<string> BeltFaults(Stage stage)
    {
        Dictionary<int, ConveyerBeltInfo> belt = [];
        foreach ((int cell, PanelData layer) in stage.Layers().Where(entry => entry.Layer.paneltype == PanelType.ConveyerBelt))
        {
            if (ReadBeltRecord(layer) is not { } record)
            {
                yield return At(cell, "belt cell without its record");
            }
            else if (!belt.TryAdd(cell, record))
            {
                yield return At(cell, "two belts on one cell");
            }
        }

        // Lists, for each cell but the starts, the cell it takes its piece from. Duplicates are
        // kept on purpose: they are what reveals a fork.
        int[] feeders = [.. belt.Where(entry => entry.Value.Type != ConveyerBeltType.Start)
            .Select(entry => Neighbour(entry.Key, entry.Value.Dir_In))];
        foreach ((int cell, ConveyerBeltInfo record) in belt)
        {
            // Each cell's piece must go to exactly one place: the next cell, or off the belt's end.
            int takers = feeders.Count(feeder => feeder == cell) + (record.Type == ConveyerBeltType.End ? 1 : 0);
            bool isStart = record.Type == ConveyerBeltType.Start;
            bool hasEnd = belt.Values.Any(end => end.Type == ConveyerBeltType.End && end.WaropIndex == record.WaropIndex);
            // For a row of Start, Mid and End the feeders are the first two cells, and the end
            // counts one for itself, so each cell has one taker. Were the last cell a Mid, it
            // would have none. A start also needs an end with the same WaropIndex, even if its own
            // piece has a taker.
            if (takers == 0 || (isStart && !hasEnd))
            {
                yield return At(cell, "belt without its end");
            }

            // Happens when two cells draw from the same one, or when an end also feeds another
            // cell.
            if (takers > 1)
            {
                yield return At(cell, "the belt forks");
            }

            // A start is exempt, as it is paired with its end by number and not by a neighbour.
            if (!isStart && !belt.ContainsKey(Neighbour(cell, record.Dir_In)))
            {
                yield return At(cell, "no belt cell feeds this one");
            }
        }
    }

    /// <summary>
    /// Comes last because it builds the flow of the whole stage from the directions and layers
    /// tested above.
    /// </summary>
    private static IEnumerable<string> FlowFaults(Stage stage) =>
        new StageFlow(stage).FindEndlessWalk() is { } cell ? [At(cell, "sources or portals form an endless walk")] : [];

    private static string At(int cell, string reason) => $"cell {Name(cell)}: {reason}";
}
