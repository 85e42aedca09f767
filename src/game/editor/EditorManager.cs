namespace Brindlecove.Game;

/// <summary>The level editor: one stage on a grid of cells, and the working record that every edit updates at once.</summary>
/// <param name="m_Stage">The number of the stage.</param>
/// <param name="m_Set">The set it is saved in; 0 is the folder A.</param>
public sealed partial class EditorManager(int m_Stage, int m_Set) : Component, IPerFrame
{
    public const float CellWidth = 80;
    public const float CellHight = 80;

    /// <summary>The size the editor is drawn for.</summary>
    public static readonly ScreenSize Screen = new(1600, 900);

    /// <summary>An edit has been made since the status line was written.</summary>
    private bool isStatusStale;

    static EditorManager() => App.OnBoot(() => Instance = null!);

    public static EditorManager Instance { get; private set; } = null!;

    public static bool isControl => Input.IsHeld(Key.Control);

    /// <summary>The cells in the order of their indices.</summary>
    public List<EBoard> m_ListEBoard { get; } = [];

    /// <summary>The working stage.</summary>
    public Stage CSD { get; private set; } = new();

    /// <summary>The palette entry that paints. The cells show their arrows only while it is an arrow.</summary>
    public Comp? SelectComp
    {
        get;
        set
        {
            field = value;
            m_ListEBoard.ForEach(cell => cell.Drop_EBoard.Node.Active = value?.m_CompType == CompType.Drop);
            Describe(value);
        }
    }

    /// <summary>What the status line says.</summary>
    public string Status => status.Text;

    public EBoard? GetEBoard(int index) => m_ListEBoard.ElementAtOrDefault(index);

    /// <summary>Puts a stage on the grid, in the place of the working stage.</summary>
    public void Open(Stage stage)
    {
        CSD = stage;
        while (stage.DropDirs.Count < MatchDefine.CellCount)
        {
            stage.DropDirs.Add([DROP_DIR.U]);
        }

        usesGravityForRows = stage.isUseGravity && !HasArrows(stage) && stage.defaultSpawnLineY.Contains(false);
        ShowStage();
        summary.Text = $"{stage.limit_Move} moves   ·   {stage.appearColor.Count(appears => appears)} colours   ·   "
            + (stage.missionInfo.Count == 1 ? "1 goal" : $"{stage.missionInfo.Count} goals");
    }

    /// <summary>Mirrors the stage from top to bottom.</summary>
    public void ReverseEBoard()
    {
        if (m_ListEBoard.Count == 0)
        {
            Log.Info("Can't found Board!");
            return;
        }

        StageMirror.TopToBottom(CSD);
        ShowStage();
        Log.Info("End");
    }

    /// <summary>The working stage has changed: it is counted anew, and checked at the end of the frame's input.</summary>
    public void NoteEdit()
    {
        TextInfoUpdate();
        isStatusStale = true;
    }

    /// <summary>Says what went wrong, until the next edit.</summary>
    public void Warn(string text) => ShowStatus(text, isTrouble: true);

    public void FoldPalette() => palette.ForEach(button => button.SetShowExtension(false));

    /// <summary>Names an entry under the palette; with none, the selected one.</summary>
    public void Describe(Comp? entry)
    {
        if ((entry ?? SelectComp) is { } shown)
        {
            shown.ShowOn(entryPicture);
            entryTitle.Text = shown.Title;
            entryHint.Text = shown.Hint.Length > 0 ? shown.Hint : "Left paints, right erases.";
        }
    }

    void IPerFrame.OnFrame()
    {
        FollowToggleSwitch();
        if (Input.WasPressed(Key.O))
        {
            ReverseEBoard();
        }

        if (isStatusStale)
        {
            Report("Changed since the last save.");
        }
    }

    protected override void OnStart()
    {
        CreateCells();
        LoadStage();

        // Each button shows its first entry as it starts, and each makes it the one that paints: the last button's stays.
        palette.ForEach(button => button.SetShowComp(button.ShowComp));
    }

    private void CreateCells()
    {
        m_ListEBoard.Clear();
        foreach (int index in StageGrid.Cells)
        {
            (int x, int y) = (StageGrid.Column(index), StageGrid.Row(index));
            EditorField.Add(EBoard.Build(out EBoard cell).At(CellWidth * x, -CellHight * y).Named($"EBoard_{index + 1}"));
            cell.Init(x, y);
            m_ListEBoard.Add(cell);
        }
    }

    private void ShowStage()
    {
        m_ListEBoard.ForEach(cell => cell.Load());
        ToggleBoxLoad();
        NoteEdit();
    }

    /// <summary>Tells the news and, if the game would not play the stage, why.</summary>
    /// <returns>Whether it would.</returns>
    private bool Report(string news)
    {
        string? fault = StageCheck.FindFault(AsSaved());
        ShowStatus(fault is null ? news : $"{news} The game would refuse this stage: {fault}.", isTrouble: fault is not null);
        return fault is null;
    }

    private void ShowStatus(string text, bool isTrouble)
    {
        isStatusStale = false;
        status.Text = text;
        status.Color = isTrouble ? Palette.Berry : Palette.Ink;
        statusIcon.Name = isTrouble ? "editor_warning" : "ui_tick";
    }
}
