namespace Brindlecove.Game;

// Butterfly flights, alone, in threes, or carrying another special piece.
public sealed partial class AbilityManager
{
    private const float FlightTime = 1;
    private const float FlightHeight = 3;

    /// <summary>Sends one butterfly to a cell that the goals need.</summary>
    /// <param name="bd">Where it starts.</param>
    /// <param name="color">Its colour.</param>
    /// <param name="combine">The special piece whose ability it carries there, if any.</param>
    public void Ability_Butterfly(Board bd, ColorType color, ItemType combine)
    {
        if (ButterflyTargets.GetFlyTargetBoard(bd.m_IsJamBoard) is { } target)
        {
            Start(Co_Ability_Butterfly(bd, target, color, combine));
        }
    }

    public void Ability_ButterflyButterfly()
    {
        Consume(CellA, CellB);
        Ability_Butterfly(CellB, Item.Swap_A!.m_Color, ItemType.Butterfly);
        Ability_Butterfly(CellB, Item.Swap_A.m_Color, ItemType.Butterfly);
        Ability_Butterfly(CellB, Item.Swap_B!.m_Color, ItemType.Butterfly);
    }

    public void Ability_LineXButterfly() => Carry(ItemType.Line_X);

    public void Ability_LineYButterfly() => Carry(ItemType.Line_Y);

    public void Ability_CrossButterfly() => Carry(ItemType.Line_C);

    public void Ability_BombButterfly() => Carry(ItemType.Bomb);

    /// <summary>
    /// The node waits on the target and turns a quarter while its body slides in from the start, which makes the path a curve.
    /// </summary>
    private static void Swoop(Item butterfly, Board target)
    {
        Vector3 start = butterfly.Node.Lift(FlightHeight).Position;
        Vector3 end = target.GetBoardPos() - (Vector3.UnitZ * FlightHeight);
        butterfly.Node.Position = end;
        butterfly.Node.Rotation = (start - end).XY().Angle();
        butterfly.Body.Position = start;
        m_EffectMgr.ButterflyEffect(start, end);
        butterfly.Node.RotateTo(90, FlightTime).Relative().Eased(Ease.InCirc);
        butterfly.Body.LocalMoveXTo(0, FlightTime).Eased(Ease.InBack);
        Tween.Sequence(butterfly.Body)
            .Append(butterfly.Body.ScaleTo(1.5f, FlightTime / 2))
            .Append(butterfly.Body.ScaleTo(1, FlightTime / 2));
    }

    /// <summary>A butterfly swapped with a line, cross or bomb takes that piece along.</summary>
    private void Carry(ItemType carried)
    {
        Item butterfly = Item.Swap_A as ButterFlyItem ?? Item.Swap_B!;
        Consume(CellA, CellB);
        Ability_Butterfly(CellB, butterfly.m_Color, carried);
    }

    private IEnumerator<Wait> Co_Ability_Butterfly(Board source, Board target, ColorType color, ItemType combine)
    {
        // Held for the whole flight, so that it is still there on arrival and the next butterfly picks another cell.
        target.Claim(CellClaim.All);
        bool jam = source.m_IsJamBoard;
        var butterfly = (ButterFlyItem)source.CreateItem(ItemType.Butterfly, color);
        butterfly.Animation_Fly(combine);
        Play(Clip.ButterflyReady);
        Swoop(butterfly, target);
        yield return Wait.Seconds(FlightTime);

        if (jam)
        {
            target.JamPanelCreate(0);
        }

        if (combine == ItemType.Bomb)
        {
            Ability_Bomb(target, butterfly, 1, Land);
            yield break;
        }

        Land();
        switch (combine)
        {
            case ItemType.Line_X:
                Ability_LineX(target, color);
                break;
            case ItemType.Line_Y:
                Ability_LineY(target, color);
                break;
            case ItemType.Line_C:
                Ability_Cross(target, color);
                break;
        }

        void Land()
        {
            target.Release(CellClaim.All);
            target.Strike(comboScore: true);
            butterfly.Destroy();
        }
    }
}
