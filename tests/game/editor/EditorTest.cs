/*
 * Gives the editor tests a booted editor, strokes to paint with, and short texts to compare. A
 * derived test paints or opens a sketch, then looks at the working stage in memory or at the one
 * saved on disk. The two differ until a save, which is what many tests rely on.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests;

/// <summary>A test that works in the real level editor, on a stage number that has no built-in file.</summary>
public abstract class EditorTest : IDisposable
{
    protected const int Number = 700;

    /// <summary>
    /// The driver's initializer runs before this body, so it already exists when the editor is
    /// booted.
    /// </summary>
    protected EditorTest() => Game.BootToEditor(Number);

    protected GameDriver Game { get; } = new() { Screen = EditorManager.Screen };

    protected static EditorManager Editor => EditorManager.Instance;

    protected static Stage Working => Editor.CSD;

    protected static string StagePath => DataManager.EditorFile(Number, 0);

    /// <summary>
    /// Read from disk at each use, and by the draft reader, so that a saved stage which the game
    /// would refuse can still be examined. It throws if the file is missing.
    /// </summary>
    protected static Stage Saved => StageFile.ReadDraft(File.ReadAllText(StagePath), StagePath);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Open(string sketch) => Editor.Open(Sketch.Parse(sketch));

    /// <summary>A cell of the working stage in words: its layers bottom first, then its piece.</summary>
    protected static string Cell(int x, int y)
    {
        int cell = StageGrid.CellAt(x, y);
        // A strength shows when above 1 and a value when above 0. "Stele:3#10" thus has strength 3
        // and value 10, while a stele anchored at cell 0 shows no number.
        IEnumerable<string> layers = Working.panels[cell].listinfo.Select(layer =>
            layer.paneltype + (layer.defence > 1 ? $":{layer.defence}" : "") + (layer.value > 0 ? $"#{layer.value}" : ""));
        return $"{string.Join(' ', layers)} / {Working.items[cell]} {Working.colors[cell]}";
    }

    protected static string Belt(int x, int y)
    {
        // Fails with a null reference if the cell has no belt or the belt has no record, so a test
        // cannot mistake a missing belt for a match.
        ConveyerBeltInfo belt = StageCheck.ReadBeltRecord(Working.Layer(StageGrid.CellAt(x, y), PanelType.ConveyerBelt)!)!;
        return $"{belt.Type} {belt.Dir_In} {belt.Dir_Out} {belt.WaropIndex}";
    }

    protected void Paint(string title, params (int X, int Y)[] cells)
    {
        // The entry stays selected afterwards, so a test can go on with bare strokes.
        Game.Pick(title);
        Game.Stroke(PointerButton.Left, cells);
    }

    protected void Erase(string title, params (int X, int Y)[] cells)
    {
        Game.Pick(title);
        Game.Stroke(PointerButton.Right, cells);
    }
}
