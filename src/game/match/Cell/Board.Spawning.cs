namespace Brindlecove.Game;

// How pieces come into a cell from outside the flow: over the edge, out of a spawner, through a portal.
public sealed partial class Board
{
    /// <summary>Stands for whichever food the goals still need.</summary>
    private const ItemType AnyFood = ItemType.Misson_Food1;

    /// <summary>Pieces in a portal are drawn this much behind the others.</summary>
    private const float WarpDepth = 0.02f;

    /// <summary>What may come over the edge. In every such list the first kind that is due wins, and a normal piece is the rest.</summary>
    private static readonly ItemType[] EdgeKinds =
        [AnyFood, ItemType.Spiral, ItemType.Donut, ItemType.TimeBomb, ItemType.Mystery, ItemType.Chameleon, ItemType.Key];

    private static readonly Dictionary<PanelType, ItemType[]> SpawnerKinds = new()
    {
        [PanelType.Creator_Food] = [AnyFood],
        [PanelType.Creator_Sprial] = [ItemType.Spiral],
        [PanelType.Creator_TimeBomb] = [ItemType.TimeBomb],
        [PanelType.Creator_Food_Sprial] = [AnyFood, ItemType.Spiral],
        [PanelType.Creator_Food_TimeBomb] = [AnyFood, ItemType.TimeBomb],
        [PanelType.Creator_Sprial_TimeBomb] = [ItemType.Spiral, ItemType.TimeBomb],
        [PanelType.Creator_Key] = [ItemType.Key],
        [PanelType.Creator_Key_Food] = [ItemType.Key, AnyFood],
        [PanelType.Creator_Key_TimeBomb] = [ItemType.Key, ItemType.TimeBomb],
    };

    /// <summary>A tutorial has scripted the colours of the next pieces to come over the edge.</summary>
    public static bool isTutorialSeed { get; set; }

    public static List<ColorType> List_Seed { get; } = [];

    /// <summary>One cell on, toward the side that pieces leave through.</summary>
    public Vector3 GetWarpDropVector() => (GetDropVector() * -MatchDefine.BoardWidth) + new Vector3(0, 0, WarpDepth);

    /// <summary>Brings in a new piece as if over the edge, where the stage's spawn lines allow it.</summary>
    public bool TopSpawnItem()
    {
        if (!m_CSD.defaultSpawnLine[X] || (m_CSD.isUseGravity && !m_CSD.defaultSpawnLineY[Y]))
        {
            return false;
        }

        if (isTutorialSeed && List_Seed.Count > 0)
        {
            GenItem(ItemType.Normal, List_Seed[0], 0, true, false, false);
            List_Seed.RemoveAt(0);
            isTutorialSeed = List_Seed.Count > 0;
        }
        else
        {
            SpawnFirstDue(EdgeKinds, true);
        }

        ItemDropAnim(true, false);
        return true;
    }

    /// <summary>Brings in a piece from <paramref name="top"/> when that is a spawner, or the entrance to this portal exit.</summary>
    public bool CreatorSpawnItem(Board top)
    {
        if (m_IsWarpOutBoard)
        {
            if (!top.IsNowItemDrop)
            {
                return false;
            }

            WarpOutItemCreate(top);
            WarpInItemDestroy(top);
            return true;
        }

        if (top.m_IsCreatorEmpty)
        {
            return TopSpawnItem();
        }

        if (top.spawner is not { } panel)
        {
            return false;
        }

        SpawnFirstDue(SpawnerKinds[panel.m_PanelType], false);
        panel.AddAction();
        ItemDropAnim(true, false);
        return true;
    }

    public bool CreatorSpawnItem_Side(Board? side) => side is { m_IsCreatorEmpty: true } && TopSpawnItem();

    /// <summary>The first half of a portal transfer: a copy of the entrance's piece falls into this exit.</summary>
    private void WarpOutItemCreate(Board top)
    {
        top.WarpPanel<WarpInPanel>()?.Shake();
        Item entering = top.m_Item!;
        Item copy = GenCopy(entering);
        copy.m_ItemDrop.Copy(entering.m_ItemDrop);
        copy.m_WarpPassCount = entering.m_WarpPassCount + 1;
        copy.CellsTravelled = entering.CellsTravelled + 1;
        copy.Node.Position = GetBoardPos() - GetWarpDropVector();
        copy.ClipTo(this);
        falling = true;
        copy.DropAnim(GetBoardPos() + new Vector3(0, 0, WarpDepth), false, false, this, landedFromPortal ??= OnLandedFromPortal, Drop_Dir);
    }

    /// <summary>A piece out of a portal comes to lie on the exit; unlike a fall, this leaves a junction's choice of source alone.</summary>
    private void OnLandedFromPortal()
    {
        m_Item?.Node.Position = GetBoardPos();
        m_MatchingCheck = true;
        falling = false;
    }

    /// <summary>The second half: the piece itself, no longer any cell's, sinks into the entrance.</summary>
    private void WarpInItemDestroy(Board top)
    {
        WarpPanel<WarpOutPanel>()?.Shake();
        Item entering = top.m_Item!;
        top.m_Item = null;
        entering.Node.Position = top.GetBoardPos() + new Vector3(0, 0, WarpDepth);
        entering.ClipTo(top);
        entering.DropAnim(top.GetBoardPos() + top.GetWarpDropVector(), false, false, null, entering.Destroy, top.Drop_Dir);
    }

    private T? WarpPanel<T>() where T : Panel
    {
        foreach (Panel panel in m_ListWarpPanel)
        {
            if (panel.m_Board == this && panel is T found)
            {
                return found;
            }
        }

        return null;
    }

    private void SpawnFirstDue(ItemType[] kinds, bool overEdge)
    {
        // A gate counts the spawn when it says yes, so no gate is asked after that.
        foreach (ItemType kind in kinds)
        {
            if (kind == AnyFood ? MissionManager.Instance.CreatFoodItem(this, overEdge) : SpawnIfDue(kind, overEdge))
            {
                return;
            }
        }

        GenItem(ItemType.Normal, ColorType.Rnd, 0, true, false, false);
    }

    private bool SpawnIfDue(ItemType kind, bool overEdge)
    {
        bool due = kind switch
        {
            ItemType.Spiral => ItemMgr.IsCreateSpiral(this, overEdge),
            ItemType.Donut => ItemMgr.IsCreateDonut(this),
            ItemType.TimeBomb => ItemMgr.IsCreateTimeBomb(this, overEdge),
            ItemType.Mystery => ItemMgr.IsCreateMystery(this),
            ItemType.Chameleon => ItemMgr.IsCreateChameleon(this),
            _ => ItemMgr.IsCreateKey(this, overEdge),
        };
        if (due)
        {
            GenItem(kind, kind is ItemType.Spiral or ItemType.Donut ? ColorType.None : ColorType.Rnd, 0, true, false, false);
        }

        return due;
    }
}
