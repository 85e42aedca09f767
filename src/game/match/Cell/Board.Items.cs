namespace Brindlecove.Game;

// Putting pieces into the cell and taking them out.
public sealed partial class Board
{
    /// <summary>
    /// What each <see cref="MysteryItemType"/> leaves: a piece, a panel, or a piece in a cage.
    /// <see cref="ItemType.Line_Y"/> stands for a line either way.
    /// </summary>
    private static readonly (ItemType Piece, PanelType? Panel, int Defence)[] MysteryOutcomes =
    [
        (ItemType.Normal, null, 0),
        (ItemType.Line_Y, null, 0),
        (ItemType.Bomb, null, 0),
        (ItemType.Line_X, null, 0),
        (ItemType.Rainbow, null, 0),
        (ItemType.Normal, PanelType.Ice_Cage, 1),
        (ItemType.Line_Y, PanelType.Ice_Cage, 1),
        (ItemType.Bomb, PanelType.Ice_Cage, 1),
        (ItemType.Line_X, PanelType.Ice_Cage, 1),
        (ItemType.Rainbow, PanelType.Ice_Cage, 1),
        (ItemType.None, PanelType.Bread_Block, 1),
        (ItemType.None, PanelType.Bread_Block, 2),
        (ItemType.None, PanelType.Bread_Block, 3),
        (ItemType.None, PanelType.Bread_Block, 4),
        (ItemType.None, PanelType.Bread_Block, 5),
        (ItemType.None, PanelType.IceCream_Block, 1),
        (ItemType.JellyBear, null, 0),
        (ItemType.Spiral, null, 0),
        (ItemType.TimeBomb, null, 0),
        (ItemType.Normal, PanelType.Lolly_Cage, 1),
        (ItemType.Chameleon, null, 0),
    ];

    public Item? m_Item { get; set; }

    /// <summary>The piece parked here while the belts move.</summary>
    public Item? CoveyerItem { get; set; }

    /// <summary>Replaces the cell's piece. The old piece reports to the goals, and its burst or fall, if it was in one, is over.</summary>
    /// <param name="type">The new piece; <see cref="ItemType.None"/> leaves the cell as it is.</param>
    /// <param name="color">Its colour.</param>
    /// <param name="val">Its value, such as a time bomb's count.</param>
    /// <param name="falling">It appears one cell upstream, ready for <see cref="ItemDropAnim"/>.</param>
    /// <param name="score">Its creation score is awarded.</param>
    /// <param name="copy">It carries on for a piece that went through a portal or round a belt.</param>
    public Item? GenItem(ItemType type, ColorType color, int val, bool falling, bool score, bool copy)
    {
        if (type == ItemType.None)
        {
            return null;
        }

        if (m_Item is { } old)
        {
            if (CountsWhenReplaced(old.m_ItemType, type))
            {
                Report(old.MissionApply);
            }

            ItemDestroy();
        }

        Item piece = m_Item = ItemMgr.CreateItem(type)!;
        piece.Init(this, type, color, val, copy);
        piece.Node.Position = GetBoardPos() + (falling ? GetDropVector() * MatchDefine.BoardWidth : Vector3.Zero);
        if (falling)
        {
            piece.ClipTo(this);
            piece.GrowIn();
        }

        if (score)
        {
            MatchMgr.ScoreTextShow(piece.CreateScore, this, color);
        }

        return piece;
    }

    /// <summary>Gives this cell a piece that carries on for one that is leaving through a portal or off the end of a belt.</summary>
    public Item GenCopy(Item original)
    {
        Item copy = GenItem(original.m_ItemType, original.m_Color, original.m_Value, false, false, true)!;
        if (original is ZuruzUro monster)
        {
            ((ZuruzUro)copy).CopyZuruzUro(monster.m_EatCnt);
        }

        return copy;
    }

    /// <summary>A piece at this cell's position that belongs to no cell, for a flight. The caller gives it back to the pool.</summary>
    public Item CreateItem(ItemType type, ColorType color)
    {
        Item piece = ItemMgr.CreateItem(type)!;
        piece.Init(this, type, color, 0, false);
        piece.Node.Position = GetBoardPos();
        return piece;
    }

    /// <summary>Removes the piece without a word to the goals, and with it its fall and its burst.</summary>
    public void ItemDestroy()
    {
        m_Item?.Destroy();
        m_Item = null;
        falling = false;
        EndBurst();
    }

    /// <summary>Replaces the mystery piece by an outcome drawn from the stage's weights. On a belt only bare pieces are drawn.</summary>
    public void MysteryChange(ColorType color)
    {
        (ItemType piece, PanelType? panel, int defence) = MysteryOutcomes[DrawMysteryOutcome()];
        if (piece == ItemType.None)
        {
            ItemDestroy();
        }
        else
        {
            piece = piece == ItemType.Line_Y && Chance.Play.Range(0, 2) == 0 ? ItemType.Line_X : piece;
            GenItem(piece, piece is ItemType.Rainbow or ItemType.Spiral ? ColorType.None : color, 0, false, false, false);
        }

        if (panel is { } type)
        {
            GenPanel(type, defence, 0, null);
        }
    }

    /// <summary>A bear that climbed out was not caught, and a time bomb that became a special piece was not defused.</summary>
    private static bool CountsWhenReplaced(ItemType old, ItemType replacement) => old switch
    {
        ItemType.JellyBear => replacement != ItemType.Normal,
        ItemType.TimeBomb => replacement == ItemType.Normal,
        _ => true,
    };

    private int DrawMysteryOutcome()
    {
        if (ItemMgr.m_MysteryData is not { } data)
        {
            return (int)MysteryItemType.Normal;
        }

        int row = (int)m_CSD.Mystery_SettingType;
        int draw = Chance.Play.Range(0, m_IsConveyerBeltBoard ? data.totalonlyItem[row] : data.total[row]);
        for (int column = 0; column < MysteryOutcomes.Length; column++)
        {
            draw -= !m_IsConveyerBeltBoard || MysteryData.IsOnlyItem((MysteryItemType)column) ? data.List_Prob[row][column] : 0;
            if (draw < 0)
            {
                return column;
            }
        }

        return (int)MysteryItemType.Normal;
    }
}
