/*
 * Applies the rules for painting and erasing panels in a cell. SetPanel_Click finds the cells that
 * an entry covers and calls SetPanel on each, which makes room, writes the layer, handles what the
 * kind brings with it, and then redraws and saves. DeletePanel goes back through SetPanel when the
 * ground changes and otherwise empties one layer. Whether pieces or floor goals may share a cell
 * with a panel comes from that panel's template.
 */
namespace Brindlecove.Game;

// Painting and erasing panels, and what each kind pushes out of its cell.
public sealed partial class EBoard
{
    private static readonly PanelSort[] AboveGround = [PanelSort.Bottom, PanelSort.Floor, PanelSort.Under, PanelSort.Upper, PanelSort.Top];

    private static PanelComp? FloorTile => CompManager.GetPanelComp(PanelType.Default_Full, PanelComp.NoDefence);

    /// <summary>
    /// No entry, or a kind without a template, puts no limit on the cell.
    /// </summary>
    public static bool CheckPossbleItem(PanelComp? entry) => InfoOf(entry)?.ItemExist ?? true;

    public static bool CheckPossbleTogetherMission(PanelComp? entry) => InfoOf(entry)?.TogetherMission ?? true;

    /// <summary>Whether the cell may hold a piece.</summary>
    public bool CheckPossbleItem() => Panels.Any() && Panels.All(CheckPossbleItem);

    /// <summary>Whether the cell may hold a floor goal.</summary>
    public bool CheckBoardMission() => Panels.Any() && Panels.All(CheckPossbleTogetherMission);

    /// <summary>Places a panel with all its cells, this one at the top left; one that does not fit is refused whole.</summary>
    public void SetPanel_Click(PanelComp entry)
    {
        PanelType kind = entry.m_PanelType;
        // Only part 0 of a four-part kind spreads over a block. The cells come row by row, so cell
        // 3 of the block receives kind + 3.
        EBoard[] cells = kind == PanelType.Stele ? GetSteleBoads(entry.Defence) : kind.Quarter() == 0 ? Block((2, 2)) : [this];
        foreach ((int part, EBoard cell) in cells.Index())
        {
            // The anchor is stored before SetPanel, whose redraw and save both read it.
            cell.PanelB_Value = kind == PanelType.Stele ? INDEX : cell.PanelB_Value;
            cell.SetPanel(kind.Quarter() == 0 ? CompManager.GetPanelComp(kind + part, entry.Defence) : entry, save: true);
        }

        if (cells.Length == 0)
        {
            Edit_Mgr.Warn($"No room at cell {StageGrid.Name(INDEX)} for: {entry.Title}.");
        }
    }

    /// <summary>The cells of a stele anchored here; none when it would leave the grid or touch another stele.</summary>
    public EBoard[] GetSteleBoads(int shape) =>
        Block(((SteleType)shape).Size()) is var cells && cells.All(cell => cell.PanelB_Comp is null) ? cells : [];

    public void SetPanel(PanelComp? entry, bool save)
    {
        if (entry is null)
        {
            return;
        }

        // Room is made before the entry is written, because the cleared layers can include the
        // entry's own.
        MakeRoomFor(entry);
        // Tested after making room, when the ground may have just been laid. Only a floor entry
        // can be turned away here.
        if (entry.m_PanelSort != PanelSort.Floor || CheckBoardMission())
        {
            this[entry.m_PanelSort] = entry;
        }

        switch (entry.m_PanelType)
        {
            case PanelType.Default_Full:
                // Laying floor also replaces the piece already there, provided that the cell's
                // panels allow one.
                SetRandomPiece();
                break;
            case PanelType.ConveyerBelt:
                ConveyerBeltUpdate(save: false);
                break;
            case PanelType.FoodArrive or PanelType.JellyBearStart:
                // SaveCopyData stores this number with whatever lies on the top layer, so one left
                // by a portal must not pass to these kinds.
                PanelT_Value = 0;
                break;
        }

        Changed(save);
    }

    /// <summary>Clears the layer that the entry belongs on, whatever lies there, in this cell alone.</summary>
    public void DeletePanel(PanelComp entry)
    {
        if (entry.m_PanelType == PanelType.Default_Full)
        {
            // Erasing the floor leaves an empty cell: the arrows go here, and SetPanel clears the
            // layers above the ground.
            Drop_EBoard.DeleteDropImage();
            SetPanel(CompManager.GetPanelComp(PanelType.Default_Empty, PanelComp.NoDefence), save: false);
        }
        else if (entry.m_PanelSort == PanelSort.Default)
        {
            // Any other ground panel gives way to plain floor.
            SetPanel(FloorTile, save: false);
        }
        else
        {
            Remove(entry.m_PanelSort);
        }

        if (!CheckPossbleItem(entry))
        {
            // The erased panel may have kept pieces out, so one is offered now; SetItem still
            // refuses it if another panel forbids pieces.
            SetRandomPiece();
        }

        Changed(save: true);
    }

    private static PanelTemplate? InfoOf(PanelComp? entry) => entry is null ? null : PanelManager.Instance.GetPanelInfo(entry.m_PanelType);

    /// <summary>
    /// The cake arm comes first, so a cake's shorter list applies whatever the next arm would say.
    /// </summary>
    private static PanelSort[] LayersClearedBy(PanelType kind) => kind switch
    {
        >= PanelType.Cake_A and <= PanelType.Cake_D => [PanelSort.Under, PanelSort.Upper, PanelSort.Top],
        _ when kind == PanelType.Default_Empty || kind.IsSpawner() || kind.Quarter() is not null => AboveGround,
        _ => [],
    };

    /// <summary>
    /// One cell outside the grid empties the whole result, so no block is ever placed in part.
    /// </summary>
    private EBoard[] Block((int Columns, int Rows) size) =>
        StageGrid.Block(INDEX, size) is var cells && cells.All(StageGrid.IsCell) ? [.. cells.Select(cell => Edit_Mgr.GetEBoard(cell)!)] : [];

    private void MakeRoomFor(PanelComp entry)
    {
        if (!CheckPossbleItem(entry))
        {
            Item_Comp = null;
        }

        if (!CheckPossbleTogetherMission(entry))
        {
            Remove(PanelSort.Floor);
        }

        // Panels above the ground need full floor under them, so painting one on an empty cell
        // lays the floor too.
        if (entry.m_PanelSort != PanelSort.Default && PanelD_Comp?.m_PanelType != PanelType.Default_Full)
        {
            this[PanelSort.Default] = FloorTile;
        }

        Array.ForEach(LayersClearedBy(entry.m_PanelType), Remove);
    }

    /// <summary>
    /// The layer's number goes with its panel, so that a later panel does not inherit it.
    /// </summary>
    private void Remove(PanelSort layer)
    {
        this[layer] = null;
        PanelB_Value = layer == PanelSort.Bottom ? 0 : PanelB_Value;
        PanelT_Value = layer == PanelSort.Top ? 0 : PanelT_Value;
    }
}
