namespace Brindlecove.Game;

// Which moves the board offers, and the shuffle for when it offers none.
// The search counts runs and pairs of special pieces. It ignores squares, although a swap that makes one stands.
public sealed partial class MatchManager
{
    private const int MostShufflePasses = 999;

    /// <summary>With few colours a piece may match whichever it gets.</summary>
    private const int MostRecolorsOfOnePiece = 20;
    private const float ShuffleTime = 0.5f;

    private static readonly SQR_DIR[] Sides = [SQR_DIR.TOP, SQR_DIR.BOTTOM, SQR_DIR.LEFT, SQR_DIR.RIGHT];

    private readonly List<Board> li_board_x = new(MatchDefine.MaxX + MatchDefine.MaxY);
    private readonly List<Board> li_board_y = new(MatchDefine.MaxY);

    public static bool IsPossibleCombin(Board? a, Board? b) =>
        a is { IsNowItemSwitch: true } && b is { IsNowItemSwitch: true }
        && (a.m_Item.CheckCombine(b.m_Item.m_ItemType) || b.m_Item.CheckCombine(a.m_Item.m_ItemType));

    /// <summary>
    /// Fills the list with every swap that would stand, squares included. Each pair is listed once, left or upper cell first.
    /// </summary>
    public void FindMoves(List<(Board From, Board To)> moves)
    {
        moves.Clear();
        foreach (Board from in m_ListBoard)
        {
            foreach (Board? to in (ReadOnlySpan<Board?>)[from.Right, from.Bottom])
            {
                if (from is { IsNowItemSwitch: true, IsStill: true } && to is { IsNowItemSwitch: true, IsStill: true }
                    && (IsPossibleCombin(from, to) || ExchangeWouldMatch(from, to)))
                {
                    moves.Add((from, to));
                }
            }
        }
    }

    /// <summary>True when no move is possible.</summary>
    public bool ShufflingCheck() => !m_ListBoard.Exists(cell => GetCanSwitching(cell).Count > 0);

    /// <summary>The neighbours with which this cell's piece makes a run, or else those with which it combines.</summary>
    public List<Board> GetCanSwitching(Board bd)
    {
        List<Board> partners = [];
        if (bd is { IsNowItemSwitch: true, IsNowItemMatch: true })
        {
            AddPartners(dir => IsPossibleMatch(bd[dir], bd.m_Item.m_Color, Reverse(dir)));
        }

        if (partners.Count == 0)
        {
            AddPartners(dir => IsPossibleCombin(bd, bd[dir]));
        }

        return partners;

        void AddPartners(Predicate<SQR_DIR> works) => partners.AddRange(Array.FindAll(Sides, works).Select(dir => bd[dir]!));
    }

    /// <summary>
    /// Whether a piece of that colour would make a run in <paramref name="bd"/>, having come from the side <paramref name="exception"/>.
    /// </summary>
    public bool IsPossibleMatch(Board? bd, ColorType color, SQR_DIR exception) => GetPossibleMatch(bd, color, exception).Count > 0;

    /// <summary>The pieces that such a move would line up with. The next call overwrites the list.</summary>
    public List<Board> GetPossibleMatch(Board? bd, ColorType color, SQR_DIR exception)
    {
        li_board_x.Clear();
        if (bd is { IsNowItemSwitch: true })
        {
            AddRun(SQR_DIR.LEFT, SQR_DIR.RIGHT);
            AddRun(SQR_DIR.TOP, SQR_DIR.BOTTOM);
        }

        return li_board_x;

        void AddRun(params ReadOnlySpan<SQR_DIR> line)
        {
            li_board_y.Clear();
            foreach (SQR_DIR dir in line)
            {
                if (dir != exception)
                {
                    bd.FindMatches_Dir_Recursive(color, li_board_y, dir);
                }
            }

            if (li_board_y.Count >= Board.RunPartners)
            {
                li_board_x.AddRange(li_board_y);
            }
        }
    }

    private static SQR_DIR Reverse(SQR_DIR side) => side switch
    {
        SQR_DIR.TOP => SQR_DIR.BOTTOM,
        SQR_DIR.BOTTOM => SQR_DIR.TOP,
        SQR_DIR.LEFT => SQR_DIR.RIGHT,
        _ => SQR_DIR.LEFT,
    };

    /// <summary>
    /// Makes sure that the stage opens with a move. A full board on which that is impossible is lost at once, with the game over
    /// over the goal popup. A board with gaps is not lost here, since the pieces that fill them may well give it a move; the wait
    /// step looks again once it has settled.
    /// </summary>
    private void start_Shuffling()
    {
        if (ShufflingCheck() && !Shuffle() && !m_ListBoard.Exists(static cell => cell.IsNowItemEmpty))
        {
            MissionMgr.m_FailType = FailType.ShufflingOver;
            SetStep(StepType.Fail);
        }
    }

    private IEnumerator<Wait> Co_Shuffling()
    {
        m_UIMgr.ShufflingText();
        ScaleNormalPieces(0);
        SoundManager.Instance.PlayEffect(Clip.Shuffle);
        yield return Wait.Seconds(ShuffleTime);
        bool hasMove = Shuffle();
        ScaleNormalPieces(1);
        yield return Wait.Seconds(ShuffleTime);
        if (hasMove)
        {
            SetMatchState(MatchState.Playing);
        }
        else
        {
            MissionMgr.m_FailType = FailType.ShufflingOver;
            SetStep(StepType.Fail);
        }
    }

    private List<Board> CellsWithNormalPieces() => m_ListBoard.FindAll(static cell => cell.m_Item is NormalItem);

    private void ScaleNormalPieces(float scale) => CellsWithNormalPieces().ForEach(cell => cell.m_Item!.Node.ScaleTo(scale, ShuffleTime));

    /// <summary>Recolours the normal pieces, avoiding ready-made matches, until there is a move. False when none turns up.</summary>
    private bool Shuffle()
    {
        List<Board> cells = CellsWithNormalPieces();
        for (int pass = 0; pass < MostShufflePasses; pass++)
        {
            foreach (Board cell in cells)
            {
                int tries = 0;
                do
                {
                    cell.m_Item!.SetColorRandomOther();
                    cell.m_MatchingCheck = cell.IsInMatch();
                }
                while (cell.m_MatchingCheck && ++tries < MostRecolorsOfOnePiece);
            }

            if (!ShufflingCheck())
            {
                return true;
            }
        }

        return false;
    }
}
