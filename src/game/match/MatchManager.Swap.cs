namespace Brindlecove.Game;

// The player's swap, the burst of what it matched, and the score and combo that come of it.
public sealed partial class MatchManager
{
    private const float SwapSpeed = 7;
    private const float LinePieceDelay = 0.1f;
    private const int LongCombo = 4;

    private static readonly Vector3 DraggedLift = new(0, 0, -0.3f);
    private static readonly Vector3 PartnerLift = new(0, 0, -0.2f);
    private static readonly string[] ComboSounds = [Clip.Combo1, Clip.Combo2, Clip.Combo3, Clip.Combo4];

    private Routine? swap;

    /// <summary>1 at the start of a move, and one more for each frame in which something matched.</summary>
    public int ComboCnt { get; private set; } = 1;

    public int GameScore { get; internal set; }

    public bool IsSwapping => swap is { IsRunning: true };

    /// <summary>Swaps the dragged piece <paramref name="A"/> with its neighbour, unless either may not move now.</summary>
    public void Switching(Item A, Item B)
    {
        if (AcceptsInput && IsFreeToSwap(A) && IsFreeToSwap(B))
        {
            SoundManager.Instance.PlayEffect(Clip.Blockchange);
            swap = RunOnBoard(IsPossibleCombin(A.m_Board, B.m_Board) ? Co_Combine(A, B) : Co_Exchange(A, B));
        }
    }

    /// <summary>Bursts the cells that the match search marked.</summary>
    public void MatchBrust(List<Board> boards)
    {
        foreach (Board cell in boards)
        {
            if (cell.m_isMatchBrust)
            {
                cell.m_isMatchBrust = false;
                cell.Brust(false, cell.m_Item is LineXItem or LineYItem or LineCItem ? LinePieceDelay : 0, false, true, ItemType.None);
            }
        }
    }

    /// <summary>Adds to the score, and shows the points over <paramref name="board"/> when one is given.</summary>
    public void ScoreTextShow(int Score, Board? board, ColorType color)
    {
        MissionMgr.MissionApply(null, MissionType.Score, MissionKind.Score, Score);
        GameScore += Score;
        if (board?.GetBoardPos() is { } at)
        {
            m_UIMgr.ScoreText(Score, at, color);
        }

        m_UIMgr.ScoreUpdate(GameScore, false);
    }

    public void ComboPlus(bool sound)
    {
        if (sound)
        {
            SoundManager.Instance.PlayEffect(ComboSounds[Math.Min(ComboCnt, ComboSounds.Length) - 1]);
        }

        if (m_MatchState == MatchState.BonusTime)
        {
            AddAppearColor();
        }
        else if (m_MatchState == MatchState.Playing)
        {
            ComboCnt++;
        }
    }

    /// <summary>The board has settled: a long combo is reported, and the count starts again.</summary>
    public void ComboText()
    {
        if (m_MatchState != MatchState.Playing)
        {
            return;
        }

        if (ComboCnt >= LongCombo)
        {
            GameManager.Instance.Services_AchivenmentCompare(AchievementType.Combo, ComboCnt);
        }

        ComboCnt = 1;
    }

    private static bool IsFreeToSwap(Item piece) =>
        piece.m_Board is { IsNowItemSwitch: true, IsStill: true, IsSwapClaimed: false } cell && cell.m_Item == piece;

    private static void Exchange(Board a, Board b) => (a.m_Item, b.m_Item) = (b.m_Item, a.m_Item);

    private static bool ExchangeWouldMatch(Board a, Board b)
    {
        Exchange(a, b);
        bool matches = a.IsInMatch() || b.IsInMatch();
        Exchange(a, b);
        return matches;
    }

    /// <summary>The progress of a swap's motion from 0 to 1, frame by frame; its speed grows by <paramref name="urgency"/>.</summary>
    private static IEnumerable<float> SwapMotion(float urgency)
    {
        float speed = SwapSpeed;
        for (float elapsed = 0; elapsed * (speed += urgency * elapsed) < 1; elapsed += Clock.DeltaTime)
        {
            yield return elapsed * speed;
        }
    }

    private static void ShowDragged(Item piece, Board from, Board to, float progress)
    {
        piece.Node.Position = Vector3.Lerp(from.GetBoardPos() + DraggedLift, to.GetBoardPos(), progress);
        piece.Node.SetScale(float.Lerp(1.5f, 1, progress));
    }

    private static void ShowPartner(Item piece, Board from, Board to, float progress) =>
        piece.Node.Position = Vector3.Lerp(from.GetBoardPos() + PartnerLift, to.GetBoardPos(), progress);

    /// <summary>
    /// The pieces keep their cells: the dragged one slides onto its partner, and the one that accepts the other bursts for both.
    /// </summary>
    private IEnumerator<Wait> Co_Combine(Item a, Item b)
    {
        (Board from, Board to) = (a.m_Board, b.m_Board);
        bool draggedLeads = a.CheckCombine(b.m_ItemType);
        from.Claim(CellClaim.Piece);
        to.Claim(CellClaim.Piece);
        b.Node.Position = to.GetBoardPos() + new Vector3(0, 0, draggedLeads ? 0.1f : -0.1f);
        foreach (float progress in SwapMotion(1))
        {
            ShowDragged(a, from, to, progress);
            yield return Wait.EndOfFrame;
        }

        // A jelly monster survives any combination, so it goes home.
        ShowDragged(a, from, a is ZuruzUro ? from : to, 1);
        from.Release(CellClaim.Piece);
        to.Release(CellClaim.Piece);
        EndHighlights();
        (Item.Swap_A, Item.Swap_B) = (a, b);
        (draggedLeads ? from : to).CombineBrust(draggedLeads ? b.m_ItemType : a.m_ItemType);
        a.m_BrustEffect = a.m_BrustArround = false;
        AfterSwap();
        ComboPlus(false);
    }

    private IEnumerator<Wait> Co_Exchange(Item a, Item b)
    {
        (Board from, Board to) = (a.m_Board, b.m_Board);
        bool stands = ExchangeWouldMatch(from, to);
        from.Claim(CellClaim.Piece);
        to.Claim(CellClaim.Piece);
        foreach (float progress in SwapMotion(2))
        {
            ShowDragged(a, from, to, progress);
            ShowPartner(b, to, from, progress);
            yield return Wait.EndOfFrame;
        }

        a.Node.SetScale(1);
        if (stands)
        {
            Exchange(from, to);
            (a.m_Board, b.m_Board) = (to, from);
            from.m_MatchingCheck = to.m_MatchingCheck = true;
        }
        else
        {
            SoundManager.Instance.PlayEffect(Clip.Popup);
            foreach (float progress in SwapMotion(10))
            {
                a.Node.Position = Vector3.Lerp(to.GetBoardPos() + DraggedLift, from.GetBoardPos(), progress);
                ShowPartner(b, from, to, progress);
                yield return Wait.EndOfFrame;
            }
        }

        (a.Node.Position, b.Node.Position) = (a.m_Board.GetBoardPos(), b.m_Board.GetBoardPos());
        from.Release(CellClaim.Piece);
        to.Release(CellClaim.Piece);
        if (stands)
        {
            EndHighlights();
            AfterSwap();
        }
    }

    /// <summary>A swap stands: it costs a move, everything that counts moves counts it, and the board takes over.</summary>
    private void AfterSwap()
    {
        MissionMgr.MoveLimitApply();
        MissionMgr.MissionInterval();
        m_ItemMgr.Donut_IntervalApply();
        m_ItemMgr.Spiral_IntervalApply();
        m_ItemMgr.TimeBomb_IntervalApply();
        m_ItemMgr.Mystery_IntervalApply();
        m_ItemMgr.Chameleon_IntervalApply();
        m_ItemMgr.Key_IntervalApply();
        SwitchingApply?.Invoke();
        BaseStep.isItemStep = true;
        ResumeMatching();
    }

    /// <summary>Brings one more colour into play, so that the cascades of bonus time die down.</summary>
    private void AddAppearColor()
    {
        for (ColorType color = ColorType.RED; color <= ColorType.ORANGE; color++)
        {
            if (!m_AppearColor.Contains(color))
            {
                m_AppearColor.Add(color);
                return;
            }
        }
    }
}
