/*
 * Checks how pointer, wheel and key input reaches colliders, lists and text fields. The tests hang
 * nodes under Ui, drive them through Game or Input, and check either the events gathered in Seen
 * or the collider found under a point. Expect also empties Seen, so each call covers what happened
 * since the one before.
 */
using static Brindlecove.Engine.Layout;

namespace Brindlecove.Tests.EngineTests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void ADragWithinOneFrameEntersEverythingItCrosses()
    {
        // The boxes are 70 wide and stand 70 apart, so the drag crosses b without stopping on it.
        // The release goes to a, which took the press, and no click follows because the pointer
        // ends over c.
        Ui.Holding(Box("a", 0), Box("b", 70), Box("c", 140));
        Game.Drag(Point(0, 0), Point(140, 0));
        Expect("enter a", "press a", "enter b", "enter c", "release a");
    }

    [Fact]
    public void ALostPressIsReleasedButNeverClicks()
    {
        Ui.Add(Box("a", 0));
        Input.PostMove(Point(0, 0));
        Input.PostButton(PointerButton.Left, down: true);
        // The cancel already releases a, so the button coming up afterwards adds nothing.
        Input.CancelPress();
        Input.PostButton(PointerButton.Left, down: false);
        Game.Step();
        Expect("enter a", "press a", "release a");
        Game.Click(Point(0, 0), PointerButton.Right);
        Game.Click(Point(0, 0));
        Expect("press a", "release a", "click a");
    }

    [Fact]
    public void TheFrontmostColliderTakesThePointer()
    {
        Scenes.Root.Add(NodeOf(new Camera { Size = 568 }).Holding(Box("board", 0).At(0, 0, -50)));
        // Pane depth outranks z, a lower z outranks sibling order, and a later sibling outranks an
        // earlier one. "outside" has the greatest depth, but its clip excludes the point. Hiding
        // each hit uncovers the next.
        Ui.Holding(
            Box("deep", 0).With(new Pane { Depth = 2 }),
            Box("near", 0).At(0, 0, -1),
            Box("early", 0),
            Box("late", 0),
            Group("clipped", Box("outside", 0)).With(new Pane { Depth = 9, Clip = new Rect(20, 20, 30, 30) }));
        foreach (string name in new[] { "deep", "near", "late", "early", "board" })
        {
            var hit = Input.ColliderAt(Point(0, 0))!.Node;
            Assert.Equal(name, hit.Name);
            hit.Active = false;
        }
    }

    [Fact]
    public void AListScrollsInsteadOfClickingCoastsAndRefillsItsRows()
    {
        var content = Group("rows", Enumerable.Range(0, 6).Select(_ => NodeOf(new Pressable(() => Seen.Add("click"))).With(new Collider(300, 100))));
        // With rows 100 high and row 0 centred at offset 0, the last of 50 rows is centred at 49 *
        // 100 = 4900.
        Ui.Add(Group("list", content).With(out var view, new ScrollView(content) { MaxOffset = 4900 }).With(new Collider(300, 400)));
        var rows = content.Add(new WrappedRows(view, 100) { RowCount = 50 });
        rows.Fill += (row, index) => row.Name = $"row {index}";
        rows.CheckOnMove();

        Game.Drag(Point(0, -150), Point(0, 150), frames: 10);
        Game.StepUntil(() => !view.IsMoving);
        // The finger moves 300, so an offset of at least 600 shows that the list coasted on.
        Assert.InRange(view.Offset, 600, 2000);
        Assert.Equal($"row {MathF.Round(view.Offset / 100)}", Input.ColliderAt(Point(0, 0))!.Node.Name);
        Expect();

        Game.Wheel(Point(0, 0), 100);
        Game.StepUntil(() => !view.IsMoving);
        Game.Drag(Point(0, 150), Point(0, -150), frames: 10);
        Game.StepSeconds(3);
        Assert.Equal(0, view.Offset);
        Game.Click("row 0");
        Expect("click");
    }

    [Fact]
    public void ATextFieldTakesTypingOnlyWhileItHasTheFocus()
    {
        Ui.Add(NodeOf(out var label, new Label()).With(new Collider(200, 50)).With(out var field, new TextInput(label) { MaxLength = 3 }));
        field.Submitted += Seen.Add;
        Game.Type("x");
        Game.Click(Point(0, 0));
        Game.Type("abcd");
        Game.Press(Key.Backspace);
        Game.Press(Key.O);
        Assert.False(Input.WasPressed(Key.O));
        Game.Press(Key.Enter);
        // The text "ab" has room for a third letter, so a lost "y" shows that Enter ended the
        // focus.
        Game.Type("y");
        Expect("ab");
        Assert.Equal("ab", field.Text);
    }

    private Node Box(string name, float x) => Group(name).At(x, 0).With(new Collider(70, 70), new Target(Seen));
}
