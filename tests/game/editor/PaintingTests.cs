/*
 * Checks what strokes, the wheel and palette clicks do to the stage in the level editor. A test
 * picks an entry by its title, draws with a mouse button, and compares the cells or belt records
 * as text. Left paints, right erases, and middle repeats the last stroke's action. Larger panels
 * are also passed to the fault search, since a panel laid by the editor must be one that the game
 * accepts.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class PaintingTests : EditorTest
{
    /// <summary>Each step paints with an entry, or after a minus erases with it.</summary>
    [Theory]
    [InlineData("Bomb, red", "Default_Full / Bomb RED")]
    [InlineData("Bomb, red|-Rainbow", "Default_Full / Normal Rnd")]
    [InlineData("Ice cage, strength 2|Food exit|Wafer, strength 3", "Default_Full Wafer_floor:3 Ice_Cage:2 FoodArrive / Normal Rnd")]
    [InlineData("Jam|Bread, strength 4|Bomb, red", "Default_Full Jam Bread_Block:4 / None None")]
    [InlineData("Jam|Fixed block|Jam", "Default_Full Fixed_Block / None None")]
    [InlineData("Fixed block|-Bread, strength 1", "Default_Full / Normal Rnd")]
    [InlineData("Jam|Portal exit|Spawner: key", "Default_Full Creator_Key / None None")]
    [InlineData("Jam|Bottle, strength 1|Bear start|Cake, two candles: part A", "Default_Full Jam Cake_A:3 / None None")]
    [InlineData("Stele, 2 by 1|Jewel tree: part A", "Default_Full JewelTree_A / None None")]
    [InlineData("Jam|-Floor", "Default_Empty / None None")]
    [InlineData("Feed|-Hole", "Default_Full / Normal Rnd")]
    [InlineData("Hole|Jam", "Default_Full Jam / None None")]
    public void LayersStackAndPushEachOtherOut(string steps, string expected)
    {
        foreach (string step in steps.Split('|'))
        {
            // The minus chooses the button and is not part of the title. All steps hit the same
            // cell, so the result shows which layers the later ones displaced and which were
            // turned away.
            Game.Pick(step.TrimStart('-'));
            Game.Stroke(step[0] == '-' ? PointerButton.Right : PointerButton.Left, (2, 3));
        }

        Assert.Equal(expected, Cell(2, 3));
    }

    [Fact]
    public void ADragGoesOnUntilItsReleaseAndTheMiddleButtonRepeatsIt()
    {
        Game.Pick("Donut");
        // The drag ends well outside the board, so the release has to be noticed there too.
        Game.Drag(GameDriver.EditorPoint(6, 0), GameDriver.EditorPoint(8, 0) + new Vector2(200, 0));
        // Zero notches bring the pointer back over the board, and cell 40 would turn into a donut
        // if the drag were still going on.
        Game.Wheel(GameDriver.EditorPoint(4, 4), 0);
        Game.Stroke(PointerButton.Middle, (0, 1), (2, 1));
        // The middle stroke begins in cell 9 but fills 10 and 11, the cells it enters afterwards.
        Assert.Equal([6, 7, 8, 10, 11], StageGrid.Cells.Where(cell => Working.items[cell] == ItemType.Donut));

        Input.PostKey(Key.Control, down: true);
        Game.Stroke(PointerButton.Right, (6, 0));
        // With Control held, erasing leaves the cell without a piece, where a plain erase puts
        // back the normal random one.
        Assert.Equal("Default_Full / None None", Cell(6, 0));

        Paint("Jam", (0, 0), (1, 0));
        // Five donuts less the erased one make 4.
        Assert.Equal("Donut\n<color=yellow>4</color>\nJam\n<color=yellow>2</color>\n", Editor.TextInfo);
    }

    /// <summary>
    /// Cell 7,7 is the last from which a 2 by 2 panel fits: 70, 71, 79 and 80. Starting at row 8 or
    /// column 8, or laying a stele three wide from column 7, would leave the board, so nothing is
    /// laid.
    /// </summary>
    [Theory]
    [InlineData("Jewel tree: part A", 7, 7, new[] { 70, 71, 79, 80 })]
    [InlineData("Jewel tree: part A", 4, 8, new int[0])]
    [InlineData("Cake, one candle: part A", 8, 2, new int[0])]
    [InlineData("Stele, 3 by 2", 1, 0, new[] { 1, 2, 3, 10, 11, 12 })]
    [InlineData("Stele, 3 by 2", 7, 0, new int[0])]
    public void ALargePanelIsLaidWholeOrRefused(string title, int x, int y, int[] cells)
    {
        Paint(title, (x, y));

        // Each cell has its floor as one layer, so a count above 1 marks the cells of the new
        // panel.
        Assert.Equal(cells, StageGrid.Cells.Where(cell => Working.panels[cell].listinfo.Count > 1));
        Assert.Null(StageCheck.FindFault(Working));
        Assert.Equal(cells.Length == 0, Editor.Status.StartsWith("No room"));
    }

    [Fact]
    public void StelesDoNotOverlap()
    {
        Paint("Stele, 2 by 2", (1, 1));
        // Needs cells 18 and 19, but the first stele covers 10, 11, 19 and 20. One shared cell is
        // enough to refuse the whole panel, which is why 0,2 stays bare.
        Paint("Stele, 2 by 1", (0, 2));

        Assert.Equal(["Default_Full / Normal Rnd", "Default_Full Stele:3#10 / Normal Rnd"], [Cell(0, 2), Cell(1, 2)]);
    }

    [Fact]
    public void ABeltFollowsTheDragAndClosesWhenItsEndsFaceEachOther()
    {
        Paint("Belt", (1, 1), (2, 1), (2, 2), (1, 2));
        Assert.Equal(
            ["Start Left Right 10", "Mid Left Bottom 10", "Mid Top Left 10", "End Right Right 10"],
            [Belt(1, 1), Belt(2, 1), Belt(2, 2), Belt(1, 2)]);

        // The wheel turns the entrance of a belt's start and the exit of its end.
        Game.Wheel(GameDriver.EditorPoint(1, 1), 1);
        Game.Wheel(GameDriver.EditorPoint(1, 2), -1);
        Assert.Equal(["Start Bottom Right 10", "End Right Bottom 10"], [Belt(1, 1), Belt(1, 2)]);

        Game.Wheel(GameDriver.EditorPoint(1, 2), -1);
        Game.Wheel(GameDriver.EditorPoint(1, 2), -1);
        Game.Wheel(GameDriver.EditorPoint(1, 2), -1);
        // The end's exit now points up at the start, whose entrance points down at the end. Both
        // become Mid, and the belt is a ring.
        Assert.Equal(["Mid Bottom Right 10", "Mid Right Top 10"], [Belt(1, 1), Belt(1, 2)]);
        Assert.Null(StageCheck.FindFault(Working));
    }

    /// <summary>An erased belt's end, were it still searched, would close the new belt into a cell that holds none.</summary>
    [Fact]
    public void ANewBeltDoesNotJoinTheEndOfOneThatWasErased()
    {
        Paint("Belt", (1, 1), (2, 1), (2, 2), (1, 2));
        Array.ForEach([-1, -1, -1], notch => Game.Wheel(GameDriver.EditorPoint(1, 2), notch));
        Erase("Belt", (1, 1), (2, 1), (2, 2), (1, 2));

        Paint("Belt", (1, 1), (0, 1), (0, 2), (0, 3));
        Game.Wheel(GameDriver.EditorPoint(1, 1), 1);
        // The entrance faces cell 1,2, where the erased belt ended. Start instead of Mid shows
        // that no end was found there.
        Assert.Equal("Start Bottom Left 10", Belt(1, 1));
        Assert.Null(StageCheck.FindFault(Working));
    }

    [Fact]
    public void ControlAndTheWheelNumberAPortalAndLeaveBeltsAlone()
    {
        Paint("Belt", (0, 0), (2, 0));
        Paint("Portal entrance", (4, 4));
        Game.Wheel(GameDriver.EditorPoint(4, 4), 1);

        Input.PostKey(Key.Control, down: true);
        Game.Wheel(GameDriver.EditorPoint(0, 0), 1);
        Array.ForEach([-1, 1, 1], notch => Game.Wheel(GameDriver.EditorPoint(4, 4), notch));

        // The belt's entrance is still Left, although a plain notch on a belt's start would have
        // turned it.
        Assert.Equal(["Start Left Right 0", "Default_Full Warp_In#2 / Normal Rnd"], [Belt(0, 0), Cell(4, 4)]);
    }

    [Fact]
    public void ArrowsAddUpInAFixedOrderAndShowOnlyWhileOneIsSelected()
    {
        Erase("Pieces move right", (1, 0));
        Game.Stroke(PointerButton.Left, (1, 0));
        // The stored direction is the side that a piece comes from: moving right is L, and moving
        // down is U.
        Assert.Equal([DROP_DIR.L], Working.DropDirs[1]);

        Paint("Pieces move down", (1, 0));
        // U stands first although it was painted last, so the order does not depend on the
        // strokes.
        Assert.Equal([DROP_DIR.U, DROP_DIR.L], Working.DropDirs[1]);

        Game.Stroke(PointerButton.Right, (1, 0));
        // Erasing brings back the plain fall, even with the down arrow itself selected.
        Assert.Equal([DROP_DIR.U], Working.DropDirs[1]);
        Assert.True(Editor.GetEBoard(1)!.Drop_EBoard.IsRunning);

        Paint("Focus mark", (1, 0), (3, 0), (1, 0));
        Game.Stroke(PointerButton.Right, (2, 0));
        // Cell 1 was marked twice but is listed once, and erasing the unmarked cell 2 changes
        // nothing.
        Assert.Equal([1, 3], Working.focus);
        Assert.False(Editor.GetEBoard(1)!.Drop_EBoard.IsRunning);
    }

    [Fact]
    public void TheEditorStartsWithTheLastButtonsFirstEntryChosenAndNoButtonOn()
    {
        var buttons = Scenes.Root.AllBelow<CompManager>().ToList();
        Assert.Same(buttons[^1].ShowComp, Editor.SelectComp);
        Assert.DoesNotContain(buttons, button => button.Node.Get<Toggle>().IsOn);
    }

    [Fact]
    public void ARightClickUnfoldsAGroupWithoutSelectingIt()
    {
        Comp? before = Editor.SelectComp;
        Node bread = GameDriver.FindReachable("Bread, strength 1")!, jam = GameDriver.FindReachable("Jam")!;
        Game.Click(GameDriver.ScreenPoint(jam), PointerButton.Right);
        Game.Click(GameDriver.ScreenPoint(bread), PointerButton.Right);
        // A second right click must leave the group unfolded.
        Game.Click(GameDriver.ScreenPoint(bread), PointerButton.Right);
        Assert.Equal(
            [false, true, false],
            [jam.Get<CompManager>().m_ShowExtention, bread.Get<CompManager>().m_ShowExtention, bread.Get<Toggle>().IsOn]);
        Assert.Same(before, Editor.SelectComp);

        Game.Click(CompManager.GetPanelComp(PanelType.Bread_Block, 5)!.Node);
        Assert.Equal("Bread, strength 5", Editor.SelectComp!.Title);
        Assert.Same(Editor.SelectComp, bread.Get<CompManager>().ShowComp);
        // Choosing an entry folds its group, turns the button on and makes that entry the one it
        // shows.
        Assert.Equal([false, true], [bread.Get<CompManager>().m_ShowExtention, bread.Get<Toggle>().IsOn]);
    }

    [Fact]
    public void EveryKindOfPieceAndPanelCanBePicked()
    {
        // The titles are copied to a list first, as picking works on the same tree that is being
        // searched.
        foreach (string title in Scenes.Root.AllBelow<Comp>().Select(entry => entry.Title).ToList())
        {
            Game.Pick(title);
            Assert.Equal(title, Editor.SelectComp!.Title);
        }

        // Nothing may be left over when the palette's entries are taken away from all panel types,
        // so a newly added type without an entry fails here.
        Assert.Empty(Enum.GetValues<PanelType>().Except(CompManager.m_ListPanelComp.Select(entry => entry.m_PanelType)));
        Assert.Empty(ItemTemplate.All.Select(kind => kind.m_ItemType).Except(CompManager.m_ListItemComp.Select(entry => entry.m_ItemType)));
    }
}
