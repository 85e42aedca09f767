/*
 * Builds the stage from what the reader has collected. Build paints the drafts, lets JoinQuads and
 * CoverSteles complete the things that span several cells, and stores each draft in the stage.
 * Gravity, goals, chain-end marks and gates follow in that order, since later steps read what
 * earlier ones have stored. Overrides come last and work on the stage's JSON, so they replace
 * whatever was worked out before.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brindlecove.Game;
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Stages;

// Turns what was read into a stage, filling in whatever follows from the rest.
internal sealed partial class SketchReader
{
    private Stage Build()
    {
        PaintGrids();
        JoinQuads(PanelType.Cake_A);
        JoinQuads(PanelType.JewelTree_A);
        CoverSteles();
        foreach (int cell in Cells)
        {
            Edit(cell, draft => Store(cell, draft));
        }

        StoreGravity();
        StoreGoals();
        MarkChainEnds(PanelType.FoodArrive, stage.isFoodMission);
        MarkChainEnds(PanelType.JellyBearStart, stage.isBearMission);
        foreach (Gate gate in Gate.All.Values)
        {
            if (spawns.TryGetValue(gate, out SketchLine? line))
            {
                // Spawn options wait until now because OpenGate asks the filled stage whether it
                // has a spawner. The range drops the gate's own word.
                line.Read(() => OpenGate(gate, SketchLine.Split(line.Rest)[1..]));
            }
            else if (gate.IsImplied(stage))
            {
                OpenGate(gate, []);
            }
        }

        // The row flags count only in a stage with its own gravity.
        stage.isUseGravity |= stage.defaultSpawnLineY.Contains(false);
        // This must follow the gates, as a 'rows' option can switch a row flag off and so keep the
        // directions in use.
        if (!stage.isUseGravity)
        {
            stage.DropDirs.Clear();
        }

        Stage built = stage;
        // Each override returns a new stage and the next one starts from it, so the result is no
        // longer the reader's own stage object.
        overrides.ForEach(line => line.Read(() => built = Override(built, line.Rest)));
        return built;
    }

    private static Stage Override(Stage stage, string text)
    {
        // The split stops at the first space, so the value may be JSON that has spaces in it.
        string[] parts = Exactly(2, text.Split(' ', 2), "set limit_Move 25");
        JsonNode members = JsonNode.Parse(JsonText.Compact(stage))!;
        try
        {
            // A member whose present value is null is refused like an unknown one, since both read
            // as null here.
            members[parts[0]] = members[parts[0]] is null
                ? throw new SketchException($"a stage has no member '{parts[0]}'")
                : JsonNode.Parse(parts[1]);
            return JsonText.Parse<Stage>(members.ToJsonString());
        }
        catch (JsonException error)
        {
            throw new SketchException(error.Message);
        }
    }

    /// <summary>A cake or jewel tree is drawn as a 2 x 2 block of one character; this gives each cell its own part.</summary>
    private void JoinQuads(PanelType firstPart)
    {
        string word = Words.PanelFor(firstPart)!.Word;
        // The filter runs lazily. Once an anchor's block is renumbered, its other three cells no
        // longer have firstPart and are not taken as anchors of their own.
        foreach (int anchor in Cells.Where(cell => cells[cell].Has(firstPart)))
        {
            foreach ((int part, int cell) in Block(anchor, (2, 2)).Index())
            {
                PanelData layer = (IsCell(cell) ? cells[cell].Layers.Find(layer => layer.paneltype == firstPart) : null)
                    ?? throw new SketchException($"cell {Name(anchor)}: a {word} is drawn as a whole 2 x 2 block");
                layer.paneltype += part;
            }
        }
    }

    /// <summary>A stele is found when its last cover breaks, so one with no cover at all gets a layer on each cell.</summary>
    private void CoverSteles()
    {
        // A stele's parts all carry its anchor as their value, so grouping by value gathers them.
        // One Stele_Hide on any part is enough to leave the whole stele as drawn.
        var steles =
            cells.SelectMany(draft => draft.Layers.Where(layer => layer.paneltype == PanelType.Stele).Select(layer => (layer.value, draft)))
            .ToLookup(part => part.value, part => part.draft);
        foreach (CellDraft draft in steles.Where(stele => !stele.Any(draft => draft.Has(PanelType.Stele_Hide))).SelectMany(stele => stele))
        {
            draft.Add(PanelType.Stele_Hide);
        }
    }

    private void Store(int cell, CellDraft draft)
    {
        List<PanelData> layers = draft.Layers;
        if (layers.Find(layer => layer.paneltype.IsPermanentBlock()) is { } block && layers.Count > 1)
        {
            throw new SketchException($"nothing else can share a cell with a {Words.PanelFor(block.paneltype)!.Word}");
        }

        if (layers.Count(layer => layer.paneltype.Sort() == PanelSort.Under) > 1)
        {
            throw new SketchException("blocks, belts and magic cells cannot share a cell");
        }

        if (!layers.HoldsPiece() && (draft.Piece is not (null or ItemType.None) || draft.Colour is not null))
        {
            throw new SketchException("the cell cannot hold a piece (a cracker or ring takes its colour as in cracker:red)");
        }

        if (!layers.Exists(layer => layer.paneltype.Sort() == PanelSort.Default))
        {
            draft.Add(PanelType.Default_Full, defence: -1);
        }

        stage.panels[cell].listinfo = [.. layers.OrderBy(layer => layer.paneltype.Sort())];
        // A cell that cannot hold a piece gets None. Elsewhere a draft marked IsAnyFood follows
        // the goals, which are known because the sketch has been read to its end, and a cell with
        // no named piece gets Normal.
        stage.items[cell] = !layers.HoldsPiece() ? ItemType.None : draft.IsAnyFood ? FirstFood() : draft.Piece ?? ItemType.Normal;
        stage.colors[cell] = draft.Colour ?? stage.items[cell].UsualColour();
        if (draft.IsFocus)
        {
            stage.focus.Add(cell);
        }
    }

    private ItemType FirstFood() =>
        goals.Select(goal => goal.Word).FirstOrDefault(goal => goal.Type == MissionType.Food)?.Kind.FoodPiece() ?? ItemType.Misson_Food1;

    private void StoreGravity()
    {
        bool IsUndirected(int cell) => cells[cell].Sides.TrueForAll(side => side == DROP_DIR.List);

        foreach (int cell in Cells.Where(cell => !cells[cell].IsHole && IsUndirected(cell)))
        {
            cells[cell].Sides.Insert(0, gravity);
        }

        // Pieces cross a hole by the hole's own direction, so an undirected hole carries on that of the cell it feeds.
        foreach (int cell in Cells.Where(cell => !cells[cell].Layers.Exists(layer => layer.paneltype.IsPermanentBlock())))
        {
            foreach (DROP_DIR side in cells[cell].Sides)
            {
                // After the first pass only holes can be undirected, so the walk stops at the
                // first cell that has a direction. The first walk to reach a hole decides its
                // direction.
                for (int hole = Neighbour(cell, side); IsCell(hole) && IsUndirected(hole); hole = Neighbour(hole, side))
                {
                    cells[hole].Sides.Insert(0, side);
                }
            }
        }

        foreach (int cell in Cells.Where(IsUndirected))
        {
            cells[cell].Sides.Insert(0, gravity);
        }

        stage.DropDirs = [.. cells.Select(draft => draft.Sides.Distinct().ToArray())];
        stage.isUseGravity = stage.DropDirs.Exists(sides => sides is not [DROP_DIR.U]);
    }

    private void StoreGoals()
    {
        // The game puts this goal first when steles lie on a board that does not ask for them.
        if (stage.Steles().Any() && !goals.Exists(goal => goal.Word.Type == MissionType.Stele))
        {
            goals.Insert(0, (Words.GoalFor(MissionKind.Stele)!, null));
        }

        // The stele goal was added just above, so a sketch with steles and no named goals gets
        // that goal alone and not the endless score.
        if (goals.Count == 0)
        {
            goals.Add((Words.GoalFor(MissionKind.Score)!, EndlessScore));
        }

        if (goals.Count > MostGoals)
        {
            throw new SketchException($"a stage has at most {MostGoals} goals, and steles on the board are one of them");
        }

        stage.missionInfo =
            [.. goals.Select(goal => new MissionInfo { type = goal.Word.Type, kind = goal.Word.Kind, count = CountOf(goal) })];
        stage.missionType = stage.missionInfo[0].type;

        bool Has(MissionType type) => stage.missionInfo.Exists(goal => goal.type == type);
        stage.isOrderNMission = Has(MissionType.OrderN);
        stage.isOrderSMission = Has(MissionType.OrderS);
        stage.isWaferMission = Has(MissionType.Wafer);
        stage.isFoodMission = Has(MissionType.Food);
        stage.isBearMission = Has(MissionType.Bear);
        stage.isIceCreamMission = Has(MissionType.IceCream);
        stage.isJamMission = Has(MissionType.Jam);
        stage.isScoreMission = Has(MissionType.Score);
    }

    /// <summary>
    /// Board counts win: if the board gives 6, a stated 5 is a mistake, while a stated 6 or no
    /// number gives 6. CountOnBoard returns null for a stele goal, so a stated number stands there,
    /// and without one the steles are counted.
    /// </summary>
    private int CountOf((GoalWord Word, int? Count) goal) => (stage.CountOnBoard(goal.Word.Kind), goal.Count) switch
    {
        (int onBoard, int given) when given != onBoard =>
            throw new SketchException($"the game counts the {goal.Word.Word} goal from the board ({onBoard}); leave the number out"),
        (int onBoard, _) => onBoard,
        (_, int given) => given,
        _ when goal.Word.Type == MissionType.Stele => stage.Steles().Count(),
        _ => throw new SketchException($"the {goal.Word.Word} goal needs a number"),
    };

    /// <summary>Unless the sketch places such marks itself, puts one wherever pieces come to rest with nowhere further to go.</summary>
    private void MarkChainEnds(PanelType mark, bool isNeeded)
    {
        if (!isNeeded || stage.HasAny(mark))
        {
            return;
        }

        var flow = new StageFlow(stage);
        int[] open = [.. Cells.Where(flow.IsOpen)];
        // Except takes in all the suppliers before it yields a cell, so marks added in the loop do
        // not alter that set. In a column where each cell feeds the one below, every cell but the
        // lowest supplies another, which leaves the lowest for the mark.
        foreach (int cell in open.Except(open.SelectMany(flow.Suppliers)))
        {
            stage.panels[cell].listinfo.Add(new PanelData { paneltype = mark, defence = 1 });
        }
    }
}
