namespace Brindlecove.Game;

// Pieces that pulse while the board waits: the stage's focus pieces until the first move, and a hint when the player hesitates.
public sealed partial class MatchManager
{
    private static readonly SQR_DIR[] HintOrder = [SQR_DIR.TOP, SQR_DIR.LEFT, SQR_DIR.BOTTOM, SQR_DIR.RIGHT];

    // With room from the start, so that a waiting board allocates nothing.
    private readonly List<Board> bds = new(MatchDefine.CellCount);
    private readonly List<Highlight> List_HintItem = new(MatchDefine.CellCount);
    private readonly List<Highlight> List_FocusItem = [];

    /// <summary>A hint is showing, or hints are off because one had nothing to show.</summary>
    public bool m_HintOffer { get; private set; }

    /// <summary>The focus is on, and no hint is offered meanwhile.</summary>
    public bool m_IsFocus { get; private set; }

    /// <summary>
    /// The last run move of the board, as the pieces it lines up and then the piece to move; failing that, a pair that combines.
    /// The list is used again by the next call.
    /// </summary>
    public List<Board> GetHintBoard()
    {
        bds.Clear();
        for (int i = m_ListBoard.Count - 1; i >= 0 && bds.Count == 0; i--)
        {
            AddRunMove(m_ListBoard[i]);
        }

        for (int i = m_ListBoard.Count - 1; i >= 0 && bds.Count == 0; i--)
        {
            AddCombination(m_ListBoard[i]);
        }

        return bds;
    }

    public void HintOffer()
    {
        if (m_HintOffer || GetHintBoard() is not [_, ..] cells)
        {
            return;
        }

        foreach (Board cell in cells)
        {
            if (cell.m_Item is not (null or RainbowItem or GhostItem))
            {
                List_HintItem.Add(Pulse(cell.m_Item));
            }
        }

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

    public bool FocusContainsItem<T>() where T : Item => List_FocusItem.Exists(static focus => focus.Piece is T { Pulse.IsActive: true });

    private static Highlight Pulse(Item piece)
    {
        (piece as GhostItem)?.Hovering = false;
        piece.Pulse.Restart();
        return new Highlight(piece, piece.Node.Use);
    }

    private static void StopPulses(List<Highlight> highlights)
    {
        foreach (Highlight highlight in highlights.Where(highlight => highlight.Piece.Node.Use == highlight.Use))
        {
            highlight.Piece.Pulse.Kill();
            highlight.Piece.Node.SetScale(1);
            (highlight.Piece as GhostItem)?.Hovering = true;
        }

        highlights.Clear();
    }

    private void AddRunMove(Board cell)
    {
        foreach (SQR_DIR dir in HintOrder)
        {
            if (cell is { IsNowItemSwitch: true, IsNowItemMatch: true }
                && GetPossibleMatch(cell[dir], cell.m_Item!.m_Color, Reverse(dir)) is [_, ..] partners)
            {
                bds.AddRange(partners);
                bds.Add(cell);
                return;
            }
        }
    }

    private void AddCombination(Board cell)
    {
        foreach (SQR_DIR dir in Sides)
        {
            if (IsPossibleCombin(cell, cell[dir]))
            {
                bds.AddRange(cell, cell[dir]!);
                return;
            }
        }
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
    private readonly record struct Highlight(Item Piece, int Use);
}
