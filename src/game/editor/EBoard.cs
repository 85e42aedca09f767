namespace Brindlecove.Game;

/// <summary>One cell of the editor's grid: a panel on each layer, a piece, arrows and a focus mark.</summary>
public sealed partial class EBoard : Component
{
    private readonly PanelComp?[] layers = new PanelComp?[(int)PanelSort.Top + 1];

    public int X => StageGrid.Column(INDEX);

    public int Y => StageGrid.Row(INDEX);

    public int INDEX { get; private set; }

    public PanelComp? PanelD_Comp => this[PanelSort.Default];

    public PanelComp? PanelB_Comp => this[PanelSort.Bottom];

    public PanelComp? PanelF_Comp => this[PanelSort.Floor];

    public PanelComp? PanelUn_Comp => this[PanelSort.Under];

    public PanelComp? PanelUp_Comp => this[PanelSort.Upper];

    public PanelComp? PanelT_Comp => this[PanelSort.Top];

    public ItemComp? Item_Comp { get; private set; }

    /// <summary>The index of the stele's anchor cell.</summary>
    public int PanelB_Value { get; private set; }

    /// <summary>The portal's number.</summary>
    public int PanelT_Value { get; private set; }

    public DropEBoard Drop_EBoard { get; } = new();

    /// <summary>The panels on the cell, bottom first.</summary>
    public IEnumerable<PanelComp> Panels => layers.OfType<PanelComp>();

    private static EditorManager Edit_Mgr => EditorManager.Instance;

    private static Stage CCS => Edit_Mgr.CSD;

    private bool HasPortal => PanelT_Comp?.m_PanelType is PanelType.Warp_In or PanelType.Warp_Out;

    private PanelComp? this[PanelSort layer]
    {
        get => layers[(int)layer];
        set => layers[(int)layer] = value;
    }

    public void Init(int x, int y) => INDEX = StageGrid.CellAt(x, y);

    public void Reset()
    {
        Array.Clear(layers);
        Item_Comp = null;
        PanelB_Value = PanelT_Value = 0;
    }

    /// <summary>
    /// Shows the cell as the working stage has it. The rules for painting are not applied, and a strength or colour that the palette
    /// lacks gets an entry of its own, so that opening and saving a stage never changes it.
    /// </summary>
    public void Load()
    {
        Reset();
        IninDropDir(CCS.DropDirs[INDEX]);
        foreach (PanelData layer in CCS.panels[INDEX].listinfo)
        {
            PanelType kind = layer.paneltype;
            this[kind.Sort()] = CompManager.GetPanelComp(kind, layer.defence) ?? new PanelComp(kind, layer.defence, $"{kind}");
            PanelB_Value = kind == PanelType.Stele ? layer.value : PanelB_Value;
            PanelT_Value = kind is PanelType.Warp_In or PanelType.Warp_Out ? layer.value : PanelT_Value;
            m_ConveyerBeltInfo = (kind == PanelType.ConveyerBelt ? StageCheck.ReadBeltRecord(layer) : null) ?? m_ConveyerBeltInfo;
        }

        (ItemType piece, ColorType color) = (CCS.items[INDEX], CCS.colors[INDEX]);
        if (ItemTemplate.Find(piece) is not null)
        {
            SetItem(CompManager.GetItemComp(piece, color) ?? new ItemComp(piece, color, $"{piece}"), save: false);
        }

        Redraw();
    }

    /// <summary>Copies the cell into the working stage.</summary>
    public void SaveCopyData()
    {
        // Play starts with a junction's first side, so the stored order stands for as long as the arrows do.
        DROP_DIR[] arrows = Drop_EBoard.DropComps;
        if (!arrows.ToHashSet().SetEquals(CCS.DropDirs[INDEX]))
        {
            CCS.DropDirs[INDEX] = arrows;
        }

        CCS.panels[INDEX].listinfo = [.. Panels.Select(panel => new PanelData
        {
            paneltype = panel.m_PanelType,
            defence = panel.Defence,
            value = panel.m_PanelSort switch { PanelSort.Bottom => PanelB_Value, PanelSort.Top => PanelT_Value, _ => 0 },
            addData = panel.m_PanelType == PanelType.ConveyerBelt ? DataManager.Serialize(m_ConveyerBeltInfo) : null,
        })];
        CCS.items[INDEX] = Item_Comp?.m_ItemType ?? ItemType.None;
        CCS.colors[INDEX] = Item_Comp?.m_ColorType ?? ColorType.None;
        Edit_Mgr.NoteEdit();
    }

    public void SetItem(ItemComp? entry, bool save)
    {
        if (entry is not null && CheckPossbleItem())
        {
            Item_Comp = entry;
            Changed(save);
        }
    }

    /// <summary>Puts a random piece in the piece's place, or with Control held leaves the cell empty.</summary>
    public void DeleteItem()
    {
        if (Item_Comp is null)
        {
            return;
        }

        Item_Comp = null;
        if (!EditorManager.isControl)
        {
            SetRandomPiece();
        }

        Changed(save: true);
    }

    public void SetDropDir(DropComp entry, bool save)
    {
        Drop_EBoard.SetDropImage(entry);
        Changed(save);
    }

    public void DeleteDropDir()
    {
        Drop_EBoard.DeleteDropImage();
        SaveCopyData();
    }

    public void IninDropDir(DROP_DIR[] dirs)
    {
        Drop_EBoard.DeleteDropImage();
        foreach (DropComp entry in dirs.Select(CompManager.GetDropComp).OfType<DropComp>())
        {
            SetDropDir(entry, save: false);
        }
    }

    public void SetEtc(EtcComp entry)
    {
        if (entry.m_EtcType == EtcType.Focus && !CCS.focus.Contains(INDEX))
        {
            CCS.focus.Add(INDEX);
            Redraw();
            Edit_Mgr.NoteEdit();
        }
    }

    public void DeleteEtc(EtcComp entry)
    {
        if (entry.m_EtcType == EtcType.Focus && CCS.focus.RemoveAll(cell => cell == INDEX) > 0)
        {
            Redraw();
            Edit_Mgr.NoteEdit();
        }
    }

    private void SetRandomPiece() => SetItem(CompManager.GetItemComp(ItemType.Normal, ColorType.Rnd), save: false);

    private void Changed(bool save)
    {
        Redraw();
        if (save)
        {
            SaveCopyData();
        }
    }
}
