namespace Brindlecove.Game;

// Pieces that pulse while the board waits: the stage's focus pieces until the first move, and a hint when the player hesitates.
public sealed partial class MatchManager
{
    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.7f;

    private static readonly SQR_DIR[] HintOrder = [SQR_DIR.TOP, SQR_DIR.LEFT, SQR_DIR.BOTTOM, SQR_DIR.RIGHT];

    private readonly List<Highlight> List_HintItem = [];
    private readonly List<Highlight> List_FocusItem = [];

    /// <summary>A hint is showing, or hints are off because one had nothing to show.</summary>
    public bool m_HintOffer { get; private set; }

    /// <summary>The focus is on, and no hint is offered meanwhile.</summary>
    public bool m_IsFocus { get; private set; }

    /// <summary>
    /// The last run move of the board, as the pieces it lines up and then the piece to move; failing that, a pair that combines.
    /// </summary>
    public List<Board> GetHintBoard()
    {
        List<Board> backwards = [.. Enumerable.Reverse(m_ListBoard)];
        foreach (Board cell in backwards.Where(cell => cell is { IsNowItemSwitch: true, IsNowItemMatch: true }))
        {
            foreach (SQR_DIR dir in HintOrder)
            {
                if (GetPossibleMatch(cell[dir], cell.m_Item!.m_Color, Reverse(dir)) is [_, ..] partners)
                {
                    return [.. partners, cell];
                }
            }
        }

        return backwards
            .SelectMany(cell => Sides.Where(dir => IsPossibleCombin(cell, cell[dir])).Select(dir => new List<Board> { cell, cell[dir]! }))
            .FirstOrDefault([]);
    }

    public void HintOffer()
    {
        if (m_HintOffer || GetHintBoard() is not [_, ..] cells)
        {
            return;
        }

        List_HintItem.AddRange(cells.Select(cell => cell.m_Item!).Where(piece => piece is not (RainbowItem or GhostItem)).Select(Pulse));
        m_HintOffer = true;
        if (List_HintItem.Count == 0)
        {
            Log.Error("The hint has no piece to show.");
        }
    }

    public void HintInit()
    {
        m_HintOffer = false;
        StopPulses(List_HintItem);
    }

    public void FocusShow()
    {
        m_IsFocus = m_CSD.focus.Count > 0;
        List_FocusItem.AddRange(m_CSD.focus.Select(index => m_ListBoard[index].m_Item).OfType<Item>().Distinct().Select(Pulse));
    }

    public void FocusInit()
    {
        m_IsFocus = false;
        StopPulses(List_FocusItem);
    }

    public bool FocusContainsItem<T>() where T : Item => List_FocusItem.Exists(static focus => focus is { Piece: T, Pulse.IsActive: true });

    private static Highlight Pulse(Item piece)
    {
        (piece as GhostItem)?.Hovering = false;
        return new Highlight(piece, piece.Node.Use, piece.Node.ScaleTo(PulseScale, PulseTime).Loops(Tween.Forever, yoyo: true));
    }

    private static void StopPulses(List<Highlight> highlights)
    {
        foreach (Highlight highlight in highlights.Where(highlight => highlight.Piece.Node.Use == highlight.Use))
        {
            highlight.Pulse.Kill();
            highlight.Piece.Node.SetScale(1);
            (highlight.Piece as GhostItem)?.Hovering = true;
        }

        highlights.Clear();
    }

    private void EndHighlights()
    {
        if (List_HintItem.Count > 0)
        {
            HintInit();
        }

        if (List_FocusItem.Count > 0)
        {
            FocusInit();
        }
    }

    /// <summary>A pulsing piece. <c>Use</c> tells it from whatever the pool has made of the same object since.</summary>
    private readonly record struct Highlight(Item Piece, int Use, Tween Pulse);
}
