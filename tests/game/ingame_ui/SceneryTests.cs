/*
 * Builds the backdrop or a small component straight under Scenes.Root of an empty game, steps the
 * driver's clock and reads the component's state back. The driver boots while xUnit constructs the
 * test object, so it is running before a test body starts, and Dispose ends it afterwards.
 * Expected values hang on the seconds stepped so far, so a step that is added or reordered shifts
 * what follows it.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.IngameUi;

/// <summary>The backdrop, and the small components that screens are dressed with.</summary>
public sealed class SceneryTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().BootEmpty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCoveTurnsToNightAndBackAndItsClockStopsWhileItIsHidden()
    {
        // Look reads the live cove on each call, so one tuple shape serves before, during and
        // after the night. The light's alpha is rounded to one decimal, which leaves room for
        // frame rounding in the fade.
        var cove = Scenes.Root.Add(IngameAnim.Build()).Get<IngameAnim>();
        (bool Day, float Night, bool Stars, string Dino) Look() => (
            cove.SkySprite.Enabled, MathF.Round(cove.LightSprite[0].Color.A, 1), cove.TweenLight[0].Node.Active, cove.Dino.Current.Name);

        game.StepSeconds(45);
        Assert.Equal((true, 0.5f, true, "Paddle"), Look());

        // The 100 seconds spent hidden must not count: 45 + 54 puts the cove's own clock at 99,
        // which is full night. Twelve more seconds bring it to 111, where day has returned.
        cove.Node.Active = false;
        game.StepSeconds(100);
        cove.Node.Active = true;
        game.StepSeconds(54);
        Assert.Equal((false, 1, true, "Doze"), Look());

        game.StepSeconds(12);
        Assert.Equal((true, 0, false, "Paddle"), Look());
        Assert.False(cove.LightSprite[0].Enabled);
    }

    [Theory]
    [InlineData(640, 1136, 0)]
    [InlineData(768, 1024, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(2520, 1080, 2)]
    public void AWindowWiderThanTheCoveShowsItsMarginsAndTheyTurnToNightWithIt(int width, int height, int margins)
    {
        // The screen size has to be set before BootEmpty. This second driver is the one to step
        // here, because the cove is added after its boot.
        using var wide = new GameDriver { Screen = new ScreenSize(width, height) }.BootEmpty();
        var cove = Scenes.Root.Add(IngameAnim.Build()).Get<IngameAnim>();
        var sprites = cove.Node.AllBelow<Sprite>().ToList();
        Sprite[] day = [.. sprites.Where(sprite => sprite.Name.StartsWith("match_day_", StringComparison.Ordinal))];
        Sprite[] night = [.. sprites.Where(sprite => sprite.Name.StartsWith("match_night_", StringComparison.Ordinal))];
        Assert.Equal((margins, margins), (day.Length, night.Length));

        // One second past the end of dusk, the night margins must be fully opaque and the day
        // margins switched off.
        wide.StepSeconds(IngameAnim.AfternoonSeconds + IngameAnim.DuskSeconds + 1);
        Assert.All(day, sprite => Assert.False(sprite.Enabled));
        Assert.All(night, sprite => Assert.Equal((true, 1f), (sprite.Enabled, sprite.Color.A)));
    }

    [Fact]
    public void ObjectsShowInTurnAndStartOverEachTime()
    {
        Node first = new(), second = new();
        // The null is a turn of its own with nothing to show. The second node must still get its
        // turn within 0.1 seconds.
        var row = Scenes.Root.Add(Group("Row", first, second).With(new ObjectControl(first, null, second)));
        game.StepSeconds(0.1f);
        Assert.True(second.Active);

        row.Active = false;
        row.Active = true;
        Assert.Equal((true, false), (first.Active, second.Active));
    }

    [Theory]
    [InlineData(300, 100, 150)]
    [InlineData(100, 50, 50)]
    public void AGridSpreadsItsShownChildren(float width, float cellOfThree, float cellOfTwo)
    {
        var grid = new Grid(0, 0);
        var resizer = new GridResizer { MaxSize = new Vector2(width, 0), ObjectSize = new Vector2(50) };
        var row = Scenes.Root.Add(Group("Row", new Node(), new Node(), new Node()).With(grid, resizer));
        // Three shown children share the width: 300 / 3 = 100. For a width of 100 the share would
        // be about 33, so the object size of 50 takes over.
        Assert.Equal(cellOfThree, grid.CellWidth);

        row.Children[0].Active = false;
        game.Step();
        // With two children left the cells are 150 or 50 wide. The row is centred on zero, so its
        // last child sits half a cell to the right, at 75 or 25.
        Assert.Equal(cellOfTwo / 2, row.Children[2].LocalPosition.X);
    }

    [Fact]
    public void ATextListGainsItsTextEachTimeItIsShownUpToItsHistory()
    {
        var label = new Label("Hello");
        var list = Scenes.Root.Add(Kit.Scroller(out _, 100, 40, NodeOf(label)).With(new UITextList(label, 3), new AddUITextList()));
        // The label's own text is the first line and the first showing adds the second. The next
        // showing reaches the limit of three, and the one after must not lengthen the text.
        Assert.Equal("Hello\nHello", label.Text);

        for (int i = 0; i < 2; i++)
        {
            list.Hidden().Active = true;
            Assert.Equal("Hello\nHello\nHello", label.Text);
        }
    }

    [Fact]
    public void AShakeStaysNearAndEndsWhereItBegan()
    {
        var node = Scenes.Root.Add(new Node().At(10, 20).With(new Shake()));
        game.StepSeconds(1);
        Assert.InRange(Math.Abs(node.LocalPosition.X - 10), 1, 2);

        // The shake is over by 1.3 seconds and must restore the exact starting position, with no
        // remainder from the last offset.
        game.StepSeconds(0.3f);
        Assert.Equal(new Vector3(10, 20, 0), node.LocalPosition);
    }

    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(640, 1136, true)]
    public void TheRootFitsTheHeightOnListedShapesOnly(float width, float height, bool fitsHeight)
    {
        var root = new UiRoot();
        Scenes.Root.Add(NodeOf(new Camera()).Holding(NodeOf(root).With(new FitController(new Vector2(width, height)))));

        // Exactly one of the two fits may be set. The 3 by 4 shape ends up fitted by width.
        Assert.Equal((fitsHeight, !fitsHeight), (root.FitHeight, root.FitWidth));
    }
}
