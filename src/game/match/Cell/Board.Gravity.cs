namespace Brindlecove.Game;

// Gravity. Each cell names the side it takes pieces from; an empty cell pulls from there and passes the call on upstream.
public sealed partial class Board
{
    private readonly List<Board> receivers = [];
    private Action? landed;
    private Action? landedFromPortal;

    /// <summary>The sides this cell takes pieces from. A cell with more than one is a junction.</summary>
    public List<DROP_DIR> PossibleDrop_Dirs { get; } = [];

    public int SeleteDropIndex { get; set; }

    /// <summary>The stage names this cell as one from which the gravity pass starts.</summary>
    public bool isListDrop { get; private set; }

    /// <summary>The side a diagonal slide tries first.</summary>
    public SQR_DIR Side_Dir { get; private set; } = SQR_DIR.TOPLEFT;

    public bool IsJunction { get; private set; }

    public DROP_DIR Drop_Dir
    {
        get => PossibleDrop_Dirs[SeleteDropIndex];
        set => SeleteDropIndex = PossibleDrop_Dirs.IndexOf(value);
    }

    /// <summary>The selected source: the neighbour this cell takes pieces from.</summary>
    public Board? Drop => Drops[SeleteDropIndex];

    /// <summary>The source for each entry of <see cref="PossibleDrop_Dirs"/>; null where that side is the edge.</summary>
    public List<Board?> Drops { get; } = [];

    /// <summary>The cell beside the source, on the left when looking upstream.</summary>
    public Board? DropLeft => Drop?[LeftOf(Drop_Dir)];

    public Board? DropRight => Drop?[Opposite(LeftOf(Drop_Dir))];

    /// <summary>The side neighbours that take pieces from this cell, leaving out fixed cells.</summary>
    public List<Board> DropReference() => IsPanelFixed ? [] : receivers.FindAll(static receiver => !receiver.IsPanelFixed);

    /// <summary>The side neighbours that take pieces from this cell, leaving out only invisible spawners.</summary>
    public List<Board> GravityReference() => receivers;

    /// <summary>The unit vector toward the source.</summary>
    public Vector3 GetDropVector() => Drop_Dir switch
    {
        DROP_DIR.U => Vector3.UnitY,
        DROP_DIR.D => -Vector3.UnitY,
        DROP_DIR.L => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    /// <summary>The cell that really supplies this one: the portal entrance, or the first cell upstream that is no hole.</summary>
    public Board? GetDropBoard()
    {
        if (m_IsWarpOutBoard)
        {
            return m_WarpInBoard;
        }

        Board? source = Drop;
        while (source is { IsHole: true, Drop: not { IsJunction: true } })
        {
            source = source.Drop;
        }

        return source;
    }

    /// <summary>
    /// One refill pass from this cell toward its sources, which shifts the chain by one cell.
    /// The pass never enters a junction from below: junctions start passes of their own.
    /// </summary>
    /// <param name="pb">The cell downstream that asks, if any.</param>
    /// <returns>Whether a piece can still come from here by the straight path.</returns>
    public bool GravityDropItemRow(Board? pb)
    {
        if (IsPanelFixed || (m_IsWarpInBoard && pb != m_WarpOutBoard) || (IsJunction && !IsNowItemEmpty))
        {
            return false;
        }

        ChangeDropDir(null);
        Board? source = GetDropBoard();
        bool supplied = true;
        if (IsNowItemEmpty)
        {
            supplied = source is null ? TopSpawnItem() : RefillFrom(source);
        }
        else if (source is { IsJunction: false })
        {
            source.GravityDropItemRow(this);
        }

        return supplied && IsCondItemDrop;
    }

    /// <summary>Lets a junction (this cell when none is given) choose a source at random, preferring one that has a piece ready.</summary>
    public void ChangeDropDir(Board? drop)
    {
        Board junction = drop ?? this;
        if (!junction.IsJunction)
        {
            return;
        }

        junction.SeleteDropIndex = Chance.Play.Range(0, junction.Drops.Count);
        if (junction.Drop is { IsNowItemDrop: false })
        {
            int ready = junction.Drops.FindLastIndex(static source => source is { IsNowItemDrop: true });
            junction.SeleteDropIndex = ready >= 0 ? ready : junction.SeleteDropIndex;
        }
    }

    /// <summary>
    /// The cell beside <paramref name="bd"/>'s source whose piece could slide in. The side that works is tried first next time.
    /// </summary>
    public Board? SideDrop(Board bd)
    {
        bool leftFirst = Side_Dir == SQR_DIR.TOPLEFT;
        Board? first = leftFirst ? bd.DropLeft : bd.DropRight;
        Board? second = leftFirst ? bd.DropRight : bd.DropLeft;
        if (CanSlideFrom(first))
        {
            return first;
        }

        if (!CanSlideFrom(second))
        {
            return null;
        }

        Side_Dir = leftFirst ? SQR_DIR.TOPRIGHT : SQR_DIR.TOPLEFT;
        return second;
    }

    /// <summary>Whether <paramref name="side"/> feeds one of this cell's sources.</summary>
    public bool IsCheckDropLine(Board side)
    {
        foreach (Board? source in Drops)
        {
            if (source is not null && source.Drops.Contains(side))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the piece here is at the end of its straight fall: no cell that it feeds is waiting for it.</summary>
    public bool CheckLastDrop()
    {
        if (m_IsWarpInBoard)
        {
            return IsNotWaiting(m_WarpOutBoard);
        }

        return IsPanelFixed || receivers.TrueForAll(static receiver => receiver.IsPanelFixed || IsNotWaiting(receiver));
    }

    /// <summary>Takes over the piece of <paramref name="drop"/> and starts its fall, a diagonal slide when <paramref name="side"/>.</summary>
    public void ItemDrop(Board drop, bool side)
    {
        Item piece = drop.m_Item!;
        drop.m_Item = null;
        m_Item = piece;
        piece.m_Board = this;
        piece.CellsTravelled++;
        if (CrossesGap(drop))
        {
            piece.ClipAtHoles();
        }

        ItemDropAnim(false, side);
    }

    /// <summary>Starts the fall of this cell's piece from wherever it is drawn.</summary>
    public void ItemDropAnim(bool create, bool side)
    {
        falling = true;
        m_Item!.DropAnim(GetBoardPos(), create, side, this, landed ??= OnLanded, Drop_Dir);
    }

    /// <summary>Lists the cells that take pieces from this one. Run when all cells have their directions and panels.</summary>
    internal void FindReceivers()
    {
        receivers.Clear();
        for (int side = 0; side < SideCount; side++)
        {
            if (this[side] is { m_IsCreatorEmpty: false } receiver && receiver.Drops.Contains(this))
            {
                receivers.Add(receiver);
            }
        }
    }

    private static DROP_DIR LeftOf(DROP_DIR upstream) => upstream switch
    {
        DROP_DIR.U => DROP_DIR.L,
        DROP_DIR.D => DROP_DIR.R,
        DROP_DIR.L => DROP_DIR.D,
        _ => DROP_DIR.U,
    };

    private static DROP_DIR Opposite(DROP_DIR dir) => LeftOf(LeftOf(dir));

    private static bool IsNotWaiting(Board? receiver)
    {
        // Filled entrances pass the question on to their exits; there are only so many before it has gone round.
        for (int portals = 0; receiver is not null && portals <= m_WarpCount; portals++)
        {
            if (!receiver.IsHole && (!receiver.IsCondItemDrop || receiver.m_ItemBrusting))
            {
                return true;
            }

            if (receiver.IsNowItemEmpty)
            {
                return false;
            }

            receiver = receiver.m_IsWarpInBoard ? receiver.m_WarpOutBoard : null;
        }

        return true;
    }

    private void InitGravity(DROP_DIR[] directions)
    {
        PossibleDrop_Dirs.Clear();
        PossibleDrop_Dirs.AddRange(directions);
        isListDrop = PossibleDrop_Dirs.RemoveAll(static dir => dir == DROP_DIR.List) > 0;
        IsJunction = PossibleDrop_Dirs.Count > 1;
        SeleteDropIndex = 0;
        Drops.Clear();
        foreach (DROP_DIR dir in PossibleDrop_Dirs)
        {
            Drops.Add(this[dir]);
        }

        Side_Dir = Chance.Play.Range(0, 2) == 0 ? SQR_DIR.TOPLEFT : SQR_DIR.TOPRIGHT;
    }

    /// <summary>Fills this empty cell from its source, or from the side when the straight path has run dry.</summary>
    private bool RefillFrom(Board source)
    {
        bool filled = CreatorSpawnItem(source);
        if (!filled && source.IsNowItemDrop)
        {
            ItemDrop(source, false);
            filled = true;
        }

        if (source.IsJunction)
        {
            return filled;
        }

        return source.GravityDropItemRow(this) || filled || RefillFromSide();
    }

    private bool RefillFromSide()
    {
        if (SideDrop(this) is not { } side)
        {
            return Drop is { IsHole: true } && !m_IsWarpInBoard && (CreatorSpawnItem_Side(DropLeft) || CreatorSpawnItem_Side(DropRight));
        }

        if (!side.CheckLastDrop())
        {
            return false;
        }

        ItemDrop(side, true);
        return true;
    }

    /// <summary>Whether the way here from <paramref name="from"/> leads over a hole, or past the corner of one.</summary>
    private bool CrossesGap(Board from) =>
        Math.Abs(from.X - X) > 1 || Math.Abs(from.Y - Y) > 1
        || MatchMgr.GetBoard(from.X, Y)!.IsOutside || MatchMgr.GetBoard(X, from.Y)!.IsOutside;

    private bool CanSlideFrom(Board? side) =>
        side is { IsNowItemDrop: true } && ((!IsJunction && !side.IsJunction && side.Drop_Dir == Drop_Dir) || IsCheckDropLine(side));

    private void OnLanded()
    {
        ChangeDropDir(null);
        m_MatchingCheck = true;
        falling = false;
    }
}
