using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Game;

/// <summary>Turns a stage upside down. Doing it twice gives the stage back.</summary>
public static class StageMirror
{
    /// <param name="stage">A stage in which every cell has its directions.</param>
    public static void TopToBottom(Stage stage)
    {
        stage.panels = Mirrored(stage.panels);
        stage.items = Mirrored(stage.items);
        stage.colors = Mirrored(stage.colors);
        stage.DropDirs = [.. Mirrored(stage.DropDirs).Select(sides => Array.ConvertAll(sides, Opposite))];
        stage.focus = stage.focus.ConvertAll(cell => Across(cell));
        foreach (SpawnKind kind in Enum.GetValues<SpawnKind>())
        {
            Array.Reverse(stage.SpawnRows(kind));
        }

        foreach ((_, PanelData layer) in stage.Layers())
        {
            Mirror(layer);
        }
    }

    private static T[] Mirrored<T>(IReadOnlyList<T> byCell) => [.. Cells.Select(cell => byCell[Across(cell)])];

    /// <summary>Where the top of a block so many rows tall comes to lie. A number that names no such place is left alone.</summary>
    private static int Across(int cell, int rows = 1) =>
        IsCell(cell) && rows > 0 && Row(cell) + rows <= MatchDefine.MaxY ? CellAt(Column(cell), MatchDefine.MaxY - rows - Row(cell)) : cell;

    private static void Mirror(PanelData layer)
    {
        if (layer.paneltype.Quarter() is { } quarter)
        {
            layer.paneltype += quarter < 2 ? 2 : -2;
        }
        else if (layer.paneltype == PanelType.Stele)
        {
            layer.value = Across(layer.value, ((SteleType)layer.defence).Size().Rows);
        }
        else if (layer.paneltype == PanelType.ConveyerBelt && StageCheck.ReadBeltRecord(layer) is { } belt)
        {
            (belt.Dir_In, belt.Dir_Out, belt.WaropIndex) = (Opposite(belt.Dir_In), Opposite(belt.Dir_Out), Across(belt.WaropIndex));
            layer.addData = DataManager.Serialize(belt);
        }
    }

    private static DROP_DIR Opposite(DROP_DIR side) => side switch
    {
        DROP_DIR.U => DROP_DIR.D,
        DROP_DIR.D => DROP_DIR.U,
        _ => side,
    };

    private static ConveyerBeltDir Opposite(ConveyerBeltDir side) =>
        side is ConveyerBeltDir.Top or ConveyerBeltDir.Bottom ? side.Next().Next() : side;
}
