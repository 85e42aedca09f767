namespace Brindlecove.Playtest;

/// <summary>Something that must always hold does not.</summary>
public sealed class InvariantException(string message) : Exception(message);

/// <summary>What must hold whenever the board is at rest.</summary>
public static class Invariants
{
    /// <summary>Long enough for a pulse to end or a fly-in to arrive.</summary>
    private const int GraceFrames = 4 * Clock.StepsPerSecond;
    private const float Tolerance = 0.002f;

    /// <summary>Checks a board at rest. What is only still being animated gets a moment to come right.</summary>
    /// <param name="game">The game, which may be stepped.</param>
    /// <param name="waitForHud">Also wait for the goals in flight; without it the HUD is checked only when there are none.</param>
    /// <param name="flowsAsDrawn">
    /// The board's flows keep the rules of drawing stages, so every empty cell below a piece that may fall must have been filled. Generated
    /// boards break those rules on purpose.
    /// </param>
    /// <exception cref="InvariantException">The first invariant that is broken.</exception>
    public static void Check(GameDriver game, bool waitForHud = false, bool flowsAsDrawn = true)
    {
        MatchManager match = MatchManager.Instance;
        string? broken = BoardFaults(match, flowsAsDrawn).FirstOrDefault();
        for (int frame = 0; broken is null && LookFaults(match, waitForHud).FirstOrDefault() is { } pending; frame++)
        {
            broken = frame == GraceFrames ? pending : null;
            game.Step();
        }

        if (broken is not null)
        {
            throw new InvariantException(broken);
        }
    }

    /// <summary>The state of the turn and who holds what, for the report of a stuck play.</summary>
    public static string Describe(MatchManager match) => string.Join("; ",
    [
        $"{match.m_MatchState}, step {match.m_StepType}, touch {match.m_TouchState}, popup {Popup_Manager.INSTANCE.Top}",
        .. match.SpecialEffect ? ["a long ability is running"] : Array.Empty<string>(),
        .. match.IsActionUnderWay ? ["an action is under way"] : Array.Empty<string>(),
        .. match.m_ListBoard.Where(IsHeld).Select(Holding),
    ]);

    /// <summary>What went wrong; with the stack only where the message does not already say where.</summary>
    public static string Explain(Exception error) =>
        error is GameFaultException or InvariantException or StuckException ? error.Message : error.ToString();

    private static bool IsHeld(Board cell) => !cell.IsSettled || cell.m_PanelBrusting;

    private static string Holding(Board cell) => $"{cell} with {cell.m_Item?.m_ItemType ?? ItemType.None} is held:"
        + $"{(cell.m_ItemBrusting ? " piece" : "")}{(cell.m_DropAnim ? " fall" : "")}"
        + $"{(cell.m_PanelBrusting || cell.m_PanelBrusting_Ctn != 0 ? " panel" : "")}{(cell.IsSwapClaimed ? " swap" : "")}";

    private static IEnumerable<string> BoardFaults(MatchManager match, bool flowsAsDrawn)
    {
        if (match.SpecialEffect)
        {
            yield return "a long ability never ended";
        }

        foreach (Board cell in match.m_ListBoard)
        {
            if (FaultOf(cell, flowsAsDrawn) is { } fault)
            {
                yield return fault;
            }
        }

        // A piece names one cell only, so with this no piece is in two cells, and none is in none.
        foreach (Node node in match.GameField.Children)
        {
            if (node.Active && node.Find<Item>() is { } piece && piece.m_Board.m_Item != piece)
            {
                yield return $"a {piece.m_ItemType} from {piece.m_Board} belongs to no cell";
            }
        }

        (string Kind, int Live, int Found)[] counts =
        [
            Pieces<DonutItem>(DonutItem.m_Count), Pieces<SpiralItem>(SpiralItem.m_Count), Pieces<KeyItem>(KeyItem.m_Count),
            Pieces<FoodItem>(FoodItem.m_Count), Pieces<MysteryItem>(MysteryItem.m_Count), Pieces<JellyBearItem>(JellyBearItem.m_Count),
            Pieces<TimeBombItem>(TimeBombItem.m_Count), Pieces<ChameleonItem>(ChameleonItem.m_Count),
            Panels<IceCreamPanel>(IceCreamPanel.m_Count), Panels<IceCreamCreatorPanel>(IceCreamCreatorPanel.m_Count),
        ];
        foreach (var (kind, live, found) in counts.Where(count => count.Live != count.Found))
        {
            yield return $"the live count of {kind} is {live}, but the board has {found}";
        }

        (string, int, int) Pieces<T>(int live) => (typeof(T).Name, live, match.m_ListBoard.Count(cell => cell.m_Item is T));

        (string, int, int) Panels<T>(int live) where T : Panel =>
            (typeof(T).Name, live, match.m_ListBoard.Sum(cell => cell.m_ListPanel.Count(panel => panel is T)));
    }

    private static string? FaultOf(Board cell, bool flowsAsDrawn) => cell switch
    {
        _ when IsHeld(cell) => Holding(cell),
        { m_NextItemType: not ItemType.None } => $"{cell} still waits for its {cell.m_NextItemType}",
        // A portal's entrance gives its pieces to its exit only.
        { IsNowItemEmpty: true, IsCondItemDrop: true } when flowsAsDrawn
            && cell.GetDropBoard() is { IsJunction: false, IsNowItemDrop: true } source && (!source.m_IsWarpInBoard || source.m_WarpOutBoard == cell)
            => $"{cell} stays empty below the {source.m_Item.m_ItemType} in {source}",
        { m_Item: { } piece } when piece.m_Board != cell => $"the {piece.m_ItemType} in {cell} believes it is in {piece.m_Board}",
        { m_Item: { } piece } when !piece.m_SpriteRender.Node.IsLive => $"the {piece.m_ItemType} in {cell} is invisible",
        _ when cell.m_ListPanel.Find(panel => !panel.Node.IsLive) is { } gone => $"{cell} lists a {gone.m_PanelType} that is gone",
        _ => null,
    };

    private static IEnumerable<string> LookFaults(MatchManager match, bool waitForHud)
    {
        bool pulsing = match.m_IsFocus || match.m_HintOffer;
        foreach (Board cell in match.m_ListBoard)
        {
            if (cell.m_Item is not { Node: var node } piece)
            {
                continue;
            }

            if (Vector2.Distance(node.LocalPosition.XY(), cell.Node.LocalPosition.XY()) > Tolerance)
            {
                yield return $"the {piece.m_ItemType} in {cell} stands {node.LocalPosition - cell.Node.LocalPosition} off its cell";
            }

            if (!pulsing && Vector2.Distance(node.Scale, Vector2.One) > Tolerance)
            {
                yield return $"the {piece.m_ItemType} in {cell} has scale {node.Scale}";
            }
        }

        UI_ThreeMatch hud = UI_ThreeMatch.Instance;
        if (hud.MoveLabel.Text != $"{match.m_CSD.limit_Move}")
        {
            yield return $"the HUD shows {hud.MoveLabel.Text} moves, but there are {match.m_CSD.limit_Move}";
        }

        MissionManager goals = MissionManager.Instance;
        for (int slot = 0; slot < goals.List_MsInfo_PC.Count && (waitForHud || goals.FlyInsUnderWay == 0); slot++)
        {
            // A score goal has no slot: it shows its target throughout.
            MissionInfo goal = goals.List_MsInfo_PC[slot];
            bool hasSlot = !match.m_CSD.isScoreMission && goal.kind != MissionKind.Score;
            string shown = hasSlot ? hud.m_ListGoalItem[slot].m_Label.Text : $"{goals.List_MsInfo_UI[slot].count}";
            if (shown != $"{goal.count}")
            {
                yield return $"goal {slot} shows {shown}, but is {goal.count}";
            }
        }
    }
}
