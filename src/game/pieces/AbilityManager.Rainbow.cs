namespace Brindlecove.Game;

// The rainbow, its combinations, and the colour thunder that borrows its lightning.
public sealed partial class AbilityManager
{
    /// <summary>How long a bolt stays on a piece before the piece bursts.</summary>
    private const float StrikeTime = 1;

    /// <summary>So many rings reach every cell from any cell.</summary>
    private const int WholeBoard = MatchDefine.MaxX - 1;

    /// <summary>A rainbow that was hit takes a colour by chance.</summary>
    public void Ability_Rainbow(Board board, Action complete) =>
        Start(Co_Ability_RainBowColorBrust(board, Chance.Play.Pick(m_MatchMgr.m_AppearColor), complete));

    /// <summary>A rainbow swapped with a piece that is no special takes that piece's colour.</summary>
    public void Ability_RainbowNormal(Board board, Action complete) =>
        Start(Co_Ability_RainBowColorBrust(board, PartnerOf(board).m_Item!.m_Color, complete));

    public void Ability_RainbowButterfly(Board board) => ChangePartnersColor(board, ItemType.Butterfly);

    public void Ability_RainbowLine(Board board) => ChangePartnersColor(board, ItemType.Line_X);

    public void Ability_RainbowCross(Board board) => ChangePartnersColor(board, ItemType.Line_C);

    public void Ability_RainbowBomb(Board board) => ChangePartnersColor(board, ItemType.Bomb);

    public void Ability_RainbowRainbow(Board board, Action complete) =>
        Start(Co_Ability_RainbowRainbow(board, PartnerOf(board), CellB, complete));

    /// <summary>
    /// The developer's clear: two rainbows' blast around the pair in <see cref="Item.Swap_A"/> and <see cref="Item.Swap_B"/>.
    /// </summary>
    public void Ability_Cheat(Board board, Action? complete) => Start(Co_Ability_Cheat(board, PartnerOf(board), CellB, complete));

    /// <summary>The booster that strikes every piece of the cell's colour. The caller runs the sequence on the board.</summary>
    public IEnumerator<Wait> ColorThunder(Board board, Action? complete = null)
    {
        m_EffectMgr.CashItemEffect(board.GetBoardPos());

        // The piece that was aimed at may be gone by now; the booster is paid for, so it still takes a colour.
        ColorType color = board.m_Item is { m_Color: not ColorType.None } aimedAt
            ? aimedAt.m_Color
            : Chance.Play.Pick(m_MatchMgr.m_AppearColor);
        var rainbow = (RainbowItem)board.CreateItem(ItemType.Rainbow, ColorType.None);
        rainbow.SetThunder();
        yield return Wait.For(m_MatchMgr.RunOnBoard(Co_Lightning(board, rainbow, cell => cell.m_Item?.m_Color == color)));
        complete?.Invoke();
        rainbow.Destroy();
    }

    /// <summary>Turns the pieces of the partner's colour into its kind, a line into lines either way, and sets them all off.</summary>
    private static void ChangePartnersColor(Board rainbow, ItemType kind) =>
        Start(Co_Ability_RainBowChangeItem(PartnerOf(rainbow).m_Item!.m_Color, kind, CellB));

    private static IEnumerator<Wait> Co_Ability_RainBowColorBrust(Board board, ColorType color, Action complete)
    {
        var rainbow = (RainbowItem)board.m_Item!;
        yield return Wait.Seconds(0.02f);
        yield return Wait.For(m_MatchMgr.RunOnBoard(
            Co_Lightning(board, rainbow, cell => cell.m_Item?.m_Color == color && !cell.m_ItemBrusting)));
        complete();
    }

    /// <summary>
    /// The rainbow rises, strikes the chosen cells in board order, waits for the last of them to burst, and shrinks away.
    /// </summary>
    private static IEnumerator<Wait> Co_Lightning(Board board, RainbowItem rainbow, Predicate<Board> isStruck)
    {
        Enlarge(rainbow, 2);
        Play(Clip.Rainbow);
        yield return Wait.Seconds(0.8f);

        ParticleManager crackle = m_EffectMgr.GetLightningEffect2();
        crackle.Play_Loop_Start(rainbow.Node.Position, -0.1f);
        int strikes = 0;
        foreach (Board cell in m_MatchMgr.m_ListBoard)
        {
            if (!isStruck(cell))
            {
                continue;
            }

            cell.Strike(StrikeTime);
            float distance = Vector3.Distance(board.GetBoardPos(), cell.GetBoardPos());
            m_EffectMgr.GetLightningEffect().SetInfo(rainbow.BoltSource, cell.Node, distance, StrikeTime, 0.5f);
            if (strikes++ % 2 == 0)
            {
                Play(Clip.Lightning);
            }

            yield return Wait.Seconds(0.05f);
            cell.CatchJamFrom(board, 0.15f);
        }

        yield return Wait.Seconds(StrikeTime - 0.04f);
        crackle.Play_Loop_Stop(0);
        rainbow.Node.ScaleTo(2.7f, 0.1f);
        yield return Wait.Seconds(0.1f);
        rainbow.Node.ScaleTo(0, 0.4f);
        yield return Wait.Seconds(0.4f);
    }

    private static IEnumerator<Wait> Co_Ability_RainBowChangeItem(ColorType color, ItemType type, Board centre)
    {
        m_MatchMgr.BeginSpecialEffect();
        List<(Board Cell, Item Piece)> changed = [];
        foreach (Board cell in m_MatchMgr.m_ListBoard)
        {
            if (cell.m_Item is not { } old || old.m_Color != color || cell.m_ItemBrusting
                || !(old is NormalItem || old.m_ItemType == type || (type.IsLine() && old.m_ItemType.IsLine())))
            {
                continue;
            }

            Play(Clip.Tm);
            ItemType kind = !type.IsLine() ? type : Chance.Play.Range(0, 2) == 0 ? ItemType.Line_Y : ItemType.Line_X;
            changed.Add((cell, cell.Replace(kind, color)));
            m_EffectMgr.ItemChangeEffect(cell.GetBoardPos());
            cell.CatchJamFrom(centre);
            yield return Wait.Seconds(0.07f);
        }

        // A blast still under way from elsewhere may take a changed piece before its turn; the piece swells all the same, and its
        // cell is hit.
        changed.ForEach(static entry => entry.Piece.Node.ScaleTo(1.3f, 0.4f).Loops(2, yoyo: true));
        yield return Wait.Seconds(0.6f);

        foreach ((int turn, (Board cell, Item piece)) in changed.Index())
        {
            // One in a cage outlives its hit, and must not stay swollen.
            piece.Node.KillTweens();
            piece.Node.SetScale(1);
            cell.Strike(0.05f * turn);
        }

        m_MatchMgr.EndSpecialEffect();
    }

    private static IEnumerator<Wait> Co_Ability_RainbowRainbow(Board leader, Board partner, Board centre, Action complete)
    {
        Item dragged = Item.Swap_A!;
        m_MatchMgr.BeginSpecialEffect();
        Play(Clip.RainbowRainbow);
        Enlarge(dragged, 1);
        yield return Wait.Seconds(0.3f);
        Glow(dragged);
        yield return Wait.Seconds(1.2f);
        m_EffectMgr.BombBigEffect(partner.GetBoardPos());
        yield return Wait.Seconds(0.3f);
        m_EffectMgr.RainbowX2Effect(partner.GetBoardPos());
        complete();
        Consume(leader, partner);
        yield return Rings(centre, WholeBoard, 0.1f);
        m_MatchMgr.EndSpecialEffect();
    }

    private static IEnumerator<Wait> Co_Ability_Cheat(Board first, Board second, Board centre, Action? complete)
    {
        m_MatchMgr.BeginSpecialEffect();
        Enlarge(CellA.m_Item!, 1);

        yield return Wait.Seconds(0.3f);
        complete?.Invoke();
        Consume(first, second);
        yield return Rings(centre, WholeBoard, 0.1f);
        m_MatchMgr.EndSpecialEffect();
    }
}
