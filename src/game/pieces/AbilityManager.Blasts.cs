namespace Brindlecove.Game;

// The bonus pieces, the hammer and the cross bomb, the cake, the jelly monster's landing and the owl.
public sealed partial class AbilityManager
{
    /// <summary>Seconds from a bonus bomb's flash to its blast.</summary>
    public const float BonusBombFuse = 0.3f;

    private const float BC_adddelay = 0.03f;
    private const int CakeRings = 7;
    private const int OwlTargets = 3;
    private const float OwlFlightTime = 0.5f;

    public void Ability_BonusCross(Board board)
    {
        m_EffectMgr.GetLineEffect().LineCEffect(board.GetBoardPos(), board.m_Item!.m_Color, true);
        Play(Clip.Line);
        board.Sweep(ItemType.BonusCross);
        foreach (SQR_DIR direction in Diagonals)
        {
            board[direction]?.Sweep(ItemType.BonusCross, ShotStep + BC_adddelay);
        }
    }

    public void Ability_BonusBomb(Board board) => Start(Co_Ability_BonusBomb(board));

    /// <summary>The booster that hits one cell. The caller runs the sequence on the board.</summary>
    public IEnumerator<Wait> Hammer(Board board)
    {
        Play(Clip.Bomb);
        Shake(LeastShake);
        board.Strike();
        yield return Wait.Frame;
    }

    /// <summary>The booster that hits a cell, its row and its column. The caller runs the sequence on the board.</summary>
    public IEnumerator<Wait> CrossBomb(Board board)
    {
        Play(Clip.Bomb2);
        Shake(BigShake);
        board.Strike();
        Ability_LineX(board, ColorType.None);
        Ability_LineY(board, ColorType.None);
        yield return Wait.Frame;
    }

    /// <summary>A finished cake clears the whole board, other cakes aside.</summary>
    /// <param name="board">The cake's top-left cell.</param>
    /// <param name="complete">Removes the cake, just before the rings start.</param>
    public void Ability_CakePanel(Board board, Action complete) => Start(Co_Ability_CakePanel(board, complete));

    /// <param name="board">Where the jelly monster has landed.</param>
    /// <param name="range">How far around it clears.</param>
    /// <param name="complete">Moves the monster in, once the piece that stood there is gone.</param>
    public void Ability_ZuruzUro(Board board, int range, Action complete) => Start(Co_Ability_ZuruzUro(board, range, complete));

    /// <param name="board">The owl's cell.</param>
    /// <param name="complete">Completes the owl's burst.</param>
    /// <param name="iscombine">The owl was swapped with a piece, which bursts as if it had been hit.</param>
    public void Ability_Ghost(Board board, Action complete, bool iscombine) =>
        Start(Co_Ability_Ghost(board, iscombine ? PartnerOf(board) : null, complete));

    private static IEnumerator<Wait> Co_Ability_Ghost(Board board, Board? partner, Action complete)
    {
        var owl = (GhostItem)board.m_Item!;
        m_MatchMgr.BeginSpecialEffect();
        yield return Wait.Seconds(0.02f);

        partner?.Strike(comboScore: true);
        if (m_MatchMgr.FocusContainsItem<GhostItem>())
        {
            m_MatchMgr.FocusInit();
        }

        owl.SetBrustSprite();
        Enlarge(owl, 2.5f, 0.5f);
        yield return Wait.Seconds(0.19f);
        owl.StartSound();
        owl.Animation_play();
        yield return Wait.Seconds(1.11f);

        ChooseOwlTargets().ForEach(target => Start(Co_OwlStrike(owl, board, target)));
        yield return Wait.Seconds(1);
        owl.Node.ScaleTo(3, 0.1f);
        yield return Wait.Seconds(0.1f);
        owl.Node.ScaleTo(0, 0.2f);
        yield return Wait.Seconds(0.2f);
        complete();
        owl.InitSprite();
        m_MatchMgr.EndSpecialEffect();
    }

    /// <summary>Three different normal pieces that can burst, drawn until three differ, or as many as there are.</summary>
    private static List<Board> ChooseOwlTargets()
    {
        List<Board> candidates = m_MatchMgr.m_ListBoard.FindAll(static cell => cell is { m_Item: NormalItem, IsNowItemBrust: true });
        if (candidates.Count <= OwlTargets)
        {
            return candidates;
        }

        List<Board> targets = [];
        while (targets.Count < OwlTargets)
        {
            Board drawn = candidates[Chance.Play.Range(0, candidates.Count)];
            if (!targets.Contains(drawn))
            {
                targets.Add(drawn);
            }
        }

        return targets;
    }

    /// <summary>The target is held during the flight and hit only once it is a bomb, so the bomb always goes off.</summary>
    private static IEnumerator<Wait> Co_OwlStrike(GhostItem owl, Board owlCell, Board target)
    {
        target.Claim(CellClaim.Piece);
        target.CatchJamFrom(owlCell, OwlFlightTime);
        Play(Clip.Lightning);
        m_EffectMgr.OwlEffect(owl.Node, target, OwlFlightTime);
        yield return Wait.Seconds(OwlFlightTime);
        target.Release(CellClaim.Piece);
        target.Replace(ItemType.Bomb, ColorType.Rnd);
        target.Strike();
    }

    private IEnumerator<Wait> Co_Ability_BonusBomb(Board board)
    {
        m_EffectMgr.BonusBombEffect(board.GetBoardPos());
        yield return Wait.Seconds(BonusBombFuse);
        Shake(SmallShake);
        Play(Clip.Bomb);
        for (SQR_DIR side = SQR_DIR.TOP; side <= SQR_DIR.RIGHT; side++)
        {
            board[side]?.Sweep(ItemType.BonusBomb);
        }
    }

    private IEnumerator<Wait> Co_Ability_CakePanel(Board board, Action complete)
    {
        m_MatchMgr.BeginSpecialEffect();
        m_EffectMgr.CakeBurstEffect(board.GetBoardPos());
        yield return Wait.Seconds(0.15f);
        m_EffectMgr.BombBigEffect(board.GetBoardPos() + Panel.CentreOfBlock(2, 2));
        yield return Wait.Seconds(0.3f);

        complete();
        CakePanel.IsCakeAbility = true;
        for (int radius = 1; radius <= CakeRings; radius++)
        {
            Blast(board.GetBoardAround2X2(radius, true).Where(static cell => !cell.m_IsCakeBoard), board);
            yield return Wait.Seconds(0.15f);
        }

        CakePanel.IsCakeAbility = false;
        m_MatchMgr.EndSpecialEffect();
    }

    private IEnumerator<Wait> Co_Ability_ZuruzUro(Board board, int range, Action complete)
    {
        m_MatchMgr.BeginSpecialEffect();
        m_MatchMgr.ResumeMatching();
        m_EffectMgr.SmokeEffect(board.GetBoardPos());
        Shake(BigShake);
        Play(Clip.Bomb);

        // A mystery piece would leave its outcome in the monster's way, so the monster takes its place unburst.
        bool movesInAtOnce = board.IsItemHaveNextItem;
        if (movesInAtOnce)
        {
            complete();
        }
        else
        {
            board.Sweep();
        }

        for (int radius = 1; radius <= range; radius++)
        {
            Blast(board.GetBoardAround(radius, true), board);
        }

        if (!movesInAtOnce)
        {
            yield return Wait.Until(() => !board.m_ItemBrusting);
            complete();
        }

        m_MatchMgr.EndSpecialEffect();
    }
}
