/*
 * Compares stages by how they play. Differences sends each stage through Members, which lets Of
 * reduce a copy to a plain form and reads that copy as a JSON object, and then matches the two
 * objects member by member. Of runs its steps in a set order, because goal counts are taken from
 * cells that must already be plain.
 */
using System.Text.Json.Nodes;
using Brindlecove.Game;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Stages;

/// <summary>A stage with everything that play never reads set to one fixed value, so that stages which play alike compare equal.</summary>
public static class Meaning
{
    /// <summary>
    /// The members in which <paramref name="other"/> plays differently, each with its JSON value in <paramref name="stage"/>.
    /// </summary>
    public static IEnumerable<(string Member, string Json)> Differences(Stage stage, Stage other)
    {
        // Only the members of the first stage's JSON are walked, and the result gives its values,
        // not those of the other stage.
        JsonObject otherMembers = Members(other);
        return Members(stage).Where(member => !JsonNode.DeepEquals(member.Value, otherMembers[member.Key]))
            .Select(member => (member.Key, member.Value!.ToJsonString()));
    }

    internal static Stage Of(Stage given)
    {
        var stage = JsonText.Parse<Stage>(JsonText.Compact(given));
        PlainGravity(stage);
        PlainCells(stage);
        // Counts come after the cells: a time bomb on a cell that holds no piece has been cleared
        // by now and is not counted.
        PlainGoals(stage);
        foreach (Gate gate in Gate.All.Values.Where(gate => gate != Gate.Normal))
        {
            if (!gate.IsOpen(stage))
            {
                gate.Set(stage, default);
            }

            if (gate.Lines is { } kind)
            {
                Array.Fill(stage.SpawnRows(kind), true);
                // A closed gate has its columns cleared over the full MaxX, while an open one
                // clears zero entries and so keeps them.
                Array.Clear(stage.SpawnColumns(kind), 0, gate.IsOpen(stage) ? 0 : MatchDefine.MaxX);
            }
        }

        return stage;
    }

    private static JsonObject Members(Stage stage) => JsonNode.Parse(JsonText.Compact(Of(stage)))!.AsObject();

    private static void PlainGravity(Stage stage)
    {
        // Row flags are reset before isUseGravity turns true, as that switch would otherwise bring
        // unused flags into play.
        if (!stage.isUseGravity)
        {
            Array.Fill(stage.defaultSpawnLineY, true);
        }

        stage.CreateGravity();
        stage.DropDirs = stage.DropDirs[..MatchDefine.CellCount];
        stage.isUseGravity = true;
    }

    private static void PlainCells(Stage stage)
    {
        stage.focus = [.. stage.focus.Distinct().Order()];
        foreach (int cell in Cells.Where(cell => stage.items[cell] == ItemType.None || !stage.panels[cell].listinfo.HoldsPiece()))
        {
            (stage.items[cell], stage.colors[cell]) = (ItemType.None, ColorType.None);
        }

        // Marks and belts lie beside a cell's stack, so their place in its list means nothing; nor do the numbers that pair their ends.
        foreach (Pannels cell in stage.panels)
        {
            cell.listinfo = [.. cell.listinfo.OrderBy(layer =>
                layer.paneltype is PanelType.ConveyerBelt or <= PanelType.Warp_In ? (int)layer.paneltype : int.MinValue)];
        }

        Dictionary<int, int> portals = [];
        Dictionary<int, int> belts = [];
        // TryAdd gets the count from before the insertion, so numbers follow first appearance: 7,
        // 3, 7 become 0, 1, 0.
        static int Renumber(Dictionary<int, int> numbers, int number) =>
            numbers.TryAdd(number, numbers.Count) ? numbers.Count - 1 : numbers[number];

        foreach ((_, PanelData layer) in stage.Layers())
        {
            if (layer.paneltype is PanelType.Warp_In or PanelType.Warp_Out)
            {
                layer.value = Renumber(portals, layer.value);
            }
            else if (layer.paneltype == PanelType.ConveyerBelt)
            {
                var record = JsonText.Parse<ConveyerBeltInfo>(layer.addData!);
                // A middle cell gets 0 and uses up no number; the other types share one number per
                // belt.
                record.WaropIndex = record.Type == ConveyerBeltType.Mid ? 0 : Renumber(belts, record.WaropIndex);
                layer.addData = JsonText.Compact(record);
            }
        }
    }

    private static void PlainGoals(Stage stage)
    {
        if (stage.Steles().Count() is > 0 and int steles && !stage.missionInfo.Exists(goal => goal.type == MissionType.Stele))
        {
            stage.missionInfo.Insert(0, new MissionInfo { type = MissionType.Stele, kind = MissionKind.Stele, count = steles });
        }

        foreach (MissionInfo goal in stage.missionInfo)
        {
            goal.count = stage.CountOnBoard(goal.kind) ?? goal.count;
        }
    }
}
