/*
 * Checks the level editor's way to and from the stage files: opening, saving, backing up,
 * mirroring and starting play. Tests change the working stage through real clicks, keys and
 * strokes, then compare it with what was written to disk. Failures such as an unwritable or
 * unreadable file must end in a status message and leave the work or the earlier text intact.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class EditorFileTests : EditorTest
{
    /// <summary>
    /// Lies unevenly between top and bottom, so anything that mirroring forgets to move ends up in
    /// a visibly wrong place.
    /// </summary>
    private const string Lopsided = """
        belt 6,0 6,2 8,2
        stele 2x3 at 0,3
        portal 4,8 -> 5,0
        at 4,1 = focus
        spawn normal rows 0 1
        at 8,8 = right down
        board
        C C . r . . . . .
        C C . . . . . . .
        . . . . . . . . .
        . . . J J . . . .
        . . . J J . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        """;

    [Fact]
    public void EveryShippedStageSurvivesTheEditor()
    {
        string[] files = Directory.GetFiles(Path.Combine(ResourceLibrary.BuiltInFolder, DataManager.StageFolder), "*.txt");
        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            // Parses the file anew at each call, so the expected stage is not the object that the
            // editor has been working on.
            Stage Read() => StageFile.Read(File.ReadAllText(file), file);
            Editor.Open(Read());
            Editor.m_ListEBoard.ForEach(cell => cell.SaveCopyData());

            Assert.True(Editor.SaveStage(), Editor.Status);
            Assert.Equal(AsText(Read()), AsText(Saved));
            // A cell without a piece has a null entry, which OfType drops. Each remaining entry
            // needs a node, or the stage uses something that the palette does not offer.
            Assert.All(Editor.m_ListEBoard.SelectMany(cell => cell.Panels.Append<Comp?>(cell.Item_Comp)).OfType<Comp>(),
                entry => Assert.True(entry.Node is not null, $"The palette lacks {entry.Title}."));
        });
    }

    [Fact]
    public void MirroringTurnsAllOfTheStageOverAndTwiceGivesItBack()
    {
        Open(Lopsided);
        string before = StageFile.ToText(Working);
        Game.Press(Key.O);
        Editor.m_ListEBoard.ForEach(cell => cell.SaveCopyData());

        // Row y becomes row 8 - y. The cake from rows 0 and 1 now fills 7 and 8 with part A on top
        // again, so parts are reassigned as well as moved.
        Assert.Equal(
            ["Default_Full Cake_A:3 / None None", "Default_Full JewelTree_D / None None", "Default_Full / Normal RED"],
            [Cell(0, 7), Cell(4, 5), Cell(3, 8)]);
        // The stele covers rows 3 to 5, which turn over onto themselves, so its anchor is still
        // cell 3 * 9 + 0 = 27.
        Assert.Equal(27, Working.Layer(StageGrid.CellAt(1, 5), PanelType.Stele)!.value);
        // The corner from 6,2 is now entered from below, and the belt's number is its start cell,
        // 8 * 9 + 6 = 78.
        Assert.Equal("Mid Bottom Right 78", Belt(6, 6));
        Assert.Equal([DROP_DIR.L, DROP_DIR.D], Working.DropDirs[8]);
        Assert.Equal([67], Working.focus);
        Assert.Equal([7, 8], Enumerable.Range(0, 9).Where(row => Working.defaultSpawnLineY[row]));
        Assert.True(Editor.SaveStage(), Editor.Status);

        Game.Press(Key.O);
        Assert.Equal(before, StageFile.ToText(Working));
    }

    [Fact]
    public void RowFlagsAreSavedOnlyWithGravityButStayInTheEditor()
    {
        Game.Click("Key_All");
        // Takes column 2 out again after the button for all columns.
        Game.Click("Key_2");
        Game.Click("ToggleSwitch");
        // After the switch the same buttons stand for rows, so this turns row 4 off and leaves
        // column 4 on.
        Game.Click("Normal_4");
        Game.Click("Save");
        Assert.Equal([true, true, false, true], Saved.KeySpawnLine[..4]);
        Assert.Equal([false, true, false], [Saved.isUseGravity, Saved.defaultSpawnLineY[4], Working.defaultSpawnLineY[4]]);

        Game.Click("ToggleSwitch");
        // Painting an arrow turns gravity on, which puts the row flag kept in the editor into
        // force.
        Paint("Pieces move right", (4, 8));
        Game.Click("Save");
        Assert.Equal([true, false, true], [Saved.isUseGravity, Saved.defaultSpawnLineY[4], Saved.defaultSpawnLine[4]]);
    }

    [Fact]
    public void AStageThatCameWithRowFlagsInForceKeepsThem()
    {
        Open("spawn normal rows 0\nboard\n. . .\n. . .\n. . .");
        Game.Click("Save");

        Assert.Equal([true, false], [Saved.isUseGravity, Saved.defaultSpawnLineY[1]]);
    }

    /// <summary>Opened from the built-in stage each time, the editor would hide what was saved, and its next save would overwrite it.</summary>
    [Fact]
    public void TheEditorReopensWhatItSavedLast()
    {
        // The entry titled "Owl" paints ItemType.Ghost.
        Paint("Owl", (0, 0));
        Game.Click("Save");
        Game.BootToEditor(Number);
        Assert.Equal(ItemType.Ghost, Working.items[0]);
    }

    [Fact]
    public void ANewStageKeepsEveryEarlierFileAndTheGrid()
    {
        Paint("Owl", (0, 0));
        Game.Click("Save");
        string work = File.ReadAllText(StagePath);
        Game.Click("New");
        // A second new stage must find a free backup name and not overwrite the first backup,
        // which holds the work.
        Game.Click("New");

        Assert.Equal(work, File.ReadAllText(StagePath + ".1.bak"));
        // The file now holds the blank stage while the grid still shows the earlier work.
        Assert.Equal([ItemType.Normal, ItemType.Ghost], [Saved.items[0], Working.items[0]]);
    }

    [Fact]
    public void AStageTheGameWouldRefuseIsSavedButNotPlayed()
    {
        // One part without its other half is a stage that the draft reader accepts and the game
        // refuses.
        Paint("Cake, two candles: part B", (3, 3));
        Game.Click("Play");
        Game.Step();
        Assert.Equal(SceneName.Editor, Scenes.Current);
        Assert.Contains("cell 3,3: incomplete cake", Editor.Status);

        Game.BootToEditor(Number);
        Assert.Equal("Default_Full Cake_B:3 / None None", Cell(3, 3));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedAndTheWorkStays()
    {
        // A folder where the file belongs makes the write fail.
        Directory.CreateDirectory(StagePath);
        Paint("Owl", (0, 0));
        Game.Click("Play");
        Game.Step();

        Assert.StartsWith("Could not write", Editor.Status);
        Assert.Equal((SceneName.Editor, ItemType.Ghost), (Scenes.Current, Working.items[0]));
    }

    [Fact]
    public void AFileThatCannotBeReadIsReportedAndNotLostToASave()
    {
        JFileMgr.File_Create_String(StagePath, "half a stage");
        Game.BootToEditor(Number);
        Assert.Contains("not a stage text", Editor.Status);

        // Saving replaces the unreadable text, which therefore has to be kept as a backup first.
        Game.Click("Save");
        Assert.Equal("half a stage", File.ReadAllText(StagePath + ".1.bak"));
    }

    [Theory]
    [InlineData(GameDriver.PracticeStage)]
    [InlineData(Number)]
    [InlineData(Config.SpecialStageBase + 1)]
    public void PlayStartsWhatWasJustSavedAndItCanBeWon(int number)
    {
        Game.BootToEditor(number);
        Open("goals red 3\nmoves 1\nboard\nr r g .\nb y r .\n. . . .");
        // Painted after opening, so finding the donut in the match proves that play uses the stage
        // just saved.
        Paint("Donut", (3, 2));
        Game.Click("Play");
        Game.StartPlaying();
        Assert.Equal((number, ItemType.Donut), (MatchManager.Instance.m_StageIndex, GameDriver.Cell(3, 2).m_Item!.m_ItemType));
        Assert.True(Display.Aspect < 1);

        // Lifts the red from 2,1 to 2,0 and completes r r r in the top row, which meets the goal
        // with the single move.
        Game.Swap(2, 1, 2, 0);
        Game.StepUntil(() => MatchManager.Instance.m_MatchState == MatchState.GameClear);
        Game.StepSeconds(20);
        Assert.True(GameDriver.IsPopupOpen);
    }

    [Fact]
    public void ABlankStageCanBePlayed()
    {
        Game.Click("Play");
        Game.StepUntil(() => Scenes.Current == SceneName.Main && Popup_Manager.INSTANCE.IsShown(PopupId.Mission));
        Game.StepSeconds(1);
        Game.Press(Key.Back);
        // Runs the stage for a while, since an exception thrown by a step would fail the test.
        Game.StepSeconds(20);
        Assert.Equal(Number, MatchManager.Instance.m_StageIndex);
    }

    /// <summary>The whole record, with plain gravity written out.</summary>
    private static string AsText(Stage stage)
    {
        // An empty list stands for plain gravity, so it is filled in before comparing. This
        // changes the stage passed in, and the callers hand over freshly read ones.
        if (stage.DropDirs.Count == 0)
        {
            stage.CreateGravity();
        }

        return JsonText.Compact(stage);
    }
}
