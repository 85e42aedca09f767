namespace Brindlecove.Playtest;

// Working in the level editor.
public sealed partial class GameDriver
{
    /// <summary>Where the editor keeps its files, in the place of the folder under the working directory.</summary>
    public string EditorFolder => Path.Combine(DataFolder, "Stage") + "/";

    public static Vector2 EditorPoint(int x, int y) => ScreenPoint(EditorManager.Instance.GetEBoard(StageGrid.CellAt(x, y))!.Node);

    public GameDriver BootToEditor(int stage)
    {
        Options = Options with { EditorStage = stage };
        Boot();
        DataManager.Path_Stage = EditorFolder;
        Step(2);
        return this;
    }

    /// <summary>Picks the palette entry of that title, unfolding its group if need be.</summary>
    public void Pick(string title)
    {
        Comp entry = Scenes.Root.AllBelow<Comp>().Single(entry => entry.Title == title);
        CompManager button = entry.Node.FindAbove<CompManager>()!;

        // Long enough after the last click not to make a double click of it.
        StepSeconds(0.3f);
        Click(ScreenPoint(button.Node), button.ShowComp == entry ? PointerButton.Left : PointerButton.Right);
        if (button.m_ShowExtention)
        {
            Click(entry.Node);
        }
    }

    /// <summary>Drags over the editor's grid from cell to cell; one cell makes it a click.</summary>
    public void Stroke(PointerButton button, params (int X, int Y)[] cells)
    {
        Input.PostMove(EditorPoint(cells[0].X, cells[0].Y));
        Input.PostButton(button, down: true);
        Array.ForEach(cells, cell => Input.PostMove(EditorPoint(cell.X, cell.Y)));
        Input.PostButton(button, down: false);
        Step();
    }
}
