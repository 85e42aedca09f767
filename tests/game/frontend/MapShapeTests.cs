using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

/// <summary>The map in windows of every shape, from a wide monitor's to the tallest phone's.</summary>
public sealed class MapShapeTests
{
    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(768, 1024)]
    [InlineData(640, 1136)]
    [InlineData(1080, 1960)]
    [InlineData(1080, 2040)]
    [InlineData(720, 1440)]
    [InlineData(720, 1600)]
    [InlineData(900, 2000)]
    [InlineData(1080, 2520)]
    public void TheMapsButtonsStandWhollyBetweenTheBeamAndTheShelf(int width, int height)
    {
        using var game = new GameDriver { Screen = new ScreenSize(width, height) }.WithProgress(1).BootToGame();
        game.StepSeconds(1);
        var hud = WorldMapUI.instance.Node;
        float shelfTop = OnScreen(Picture(hud, "hud_shelf")).Top, beamBottom = OnScreen(Picture(hud, "hud_beam")).Bottom;

        // Every picture and text of each button, shown or not: the video's tag, the countdowns, the chest's count, the offers.
        var widgets = new[] { "Left", "Right", "MyPosition" }.SelectMany(name => hud.Branch().Single(node => node.Name == name).AllBelow<Widget>());
        var outside = widgets.Select(widget => (widget, rect: OnScreen(widget)))
            .Where(drawn => drawn.rect.Bottom < shelfTop || drawn.rect.Top > beamBottom)
            .Select(drawn => $"{drawn.widget.Node.Path[(hud.Path.Length + 1)..]} at {drawn.rect.Bottom:0}-{drawn.rect.Top:0}");
        Assert.Empty(outside);
    }

    private static Sprite Picture(Node hud, string name) => hud.AllBelow<Sprite>().Single(sprite => sprite.Name == name);

    /// <summary>Where a widget draws on the screen, in pixels up from the bottom; a text by its letters.</summary>
    private static Rect OnScreen(Widget widget)
    {
        var bounds = widget is Label label ? label.TextBounds.Grown(label.OutlineWidth + label.ShadowDrop) : widget.Bounds;
        var camera = widget.Node.FindAbove<Camera>()!;
        var (a, b) = (camera.WorldToScreen(widget.Node.ToWorld(new(bounds.Left, bounds.Bottom, 0))),
            camera.WorldToScreen(widget.Node.ToWorld(new(bounds.Right, bounds.Top, 0))));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }
}
