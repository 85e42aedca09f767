namespace Brindlecove.Game;

// Opening, saving and playing. Whatever goes wrong is told on the status line, and the grid stays as it is.
public sealed partial class EditorManager
{
    /// <summary>The stage's file could not be read, so saving must not be the end of it.</summary>
    private bool isFileUnread;

    /// <summary>The stage came with gravity switched on only so that its row flags count, and would play differently without.</summary>
    private bool usesGravityForRows;

    private string FilePath => DataManager.EditorFile(m_Stage, m_Set);

    /// <summary>Writes the working stage to its file, even one that is not fit to play yet.</summary>
    /// <returns>Whether it was written and the game will accept it.</returns>
    public bool SaveStage()
    {
        ToggleBoxSave();
        Stage file = AsSaved();
        if (!file.isUseGravity)
        {
            // Without gravity nothing reads the row flags.
            file.defaultSpawnLineY = file.foodSpawnLineY = file.SpiralSpawnLineY = file.DonutSpawnLineY = null!;
            file.TimeBombSpawnLineY = file.MysterySpawnLineY = file.ChameleonSpawnLineY = file.KeySpawnLineY = null!;
        }

        CSD.isUseGravity = file.isUseGravity;
        return TryWrite(file, keepPrevious: isFileUnread) is { } kept && Report($"Saved as {FilePath}.{kept}");
    }

    /// <summary>Writes a blank stage to the file, and keeps the previous file beside it. The grid stays as it is.</summary>
    public void NewStage()
    {
        if (TryWrite(Blank(), keepPrevious: true) is { } kept)
        {
            ShowStatus($"{FilePath} is now a blank stage, for the next time it is opened.{kept}", isTrouble: false);
        }
    }

    /// <summary>Saves, and starts the game on this stage.</summary>
    public void PlayGame()
    {
        if (SaveStage())
        {
            Destory_Scene();
            DataManager.PrefersEditorFiles = true;
            Display.Reshape(ScreenSize.Portrait, surround: Backwater);
            Scenes.Load(SceneName.Main);
        }
    }

    public static void Destory_Scene() => CompManager.Destory_Comp();

    /// <summary>Whether any arrow is not the plain downward one.</summary>
    private static bool HasArrows(Stage stage) => stage.DropDirs.Exists(sides => sides.Any(side => side != DROP_DIR.U));

    private static Stage Blank()
    {
        var stage = new Stage();
        foreach (Pannels cell in stage.panels)
        {
            cell.listinfo.Add(new PanelData { paneltype = PanelType.Default_Full, defence = PanelComp.NoDefence });
        }

        Array.Fill(stage.items, ItemType.Normal);
        Array.Fill(stage.colors, ColorType.Rnd);
        Array.Fill(stage.appearColor, true);
        for (SpawnKind kind = SpawnKind.Normal; kind <= SpawnKind.TimeBomb; kind++)
        {
            Array.Fill(stage.SpawnColumns(kind), true);
        }

        return stage;
    }

    private void LoadStage()
    {
        try
        {
            Stage? stage = DataManager.LoadDraft(m_Stage, m_Set);
            Open(stage ?? Blank());
            Report(stage is null ? $"Stage {m_Stage} has no file yet: this is a new stage."
                : File.Exists(FilePath) ? $"Opened {FilePath}."
                : $"Opened the built-in stage {m_Stage}. Save writes {FilePath}.");
        }
        catch (Exception error) when (error is StageException or IOException or UnauthorizedAccessException)
        {
            isFileUnread = true;
            Open(Blank());
            Warn($"Could not read the stage, so this is a new one. {error.Message}");
        }
    }

    /// <summary>A copy of the working stage, with gravity switched on only if it needs it.</summary>
    private Stage AsSaved()
    {
        Stage copy = DataManager.Deserialize<Stage>(DataManager.Serialize(CSD));
        copy.isUseGravity = HasArrows(copy) || usesGravityForRows;
        return copy;
    }

    /// <returns>A remark on where the previous file went, or an empty one; null when nothing was written.</returns>
    private string? TryWrite(Stage stage, bool keepPrevious)
    {
        try
        {
            string remark = keepPrevious && File.Exists(FilePath) ? $" The previous file is kept as {KeepFile()}." : "";
            DataManager.SaveStage(m_Stage, stage, m_Set);
            isFileUnread = false;
            return remark;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn($"Could not write {FilePath}. {error.Message}");
            return null;
        }
    }

    /// <summary>Copies the file under the first free number, so that no earlier copy is lost either.</summary>
    private string KeepFile()
    {
        string copy = Enumerable.Range(1, int.MaxValue).Select(number => $"{FilePath}.{number}.bak").First(path => !Path.Exists(path));
        File.Copy(FilePath, copy);
        return Path.GetFileName(copy);
    }
}
