using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

/// <summary>The map in windows of every shape, from a wide monitor's to the tallest phone's.</summary>
public sealed class MapShapeTests
{
    // The list's panel lies between the beam, 96 interface units deep, and the shelf of buttons, 120 above the shelf's foot.
    private const float BeamDepth = 96, ShelfRise = 120;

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
    public void TheMapsButtonsStandWhollyBetweenTheBeamAndTheShelfAndTheListsEndsMeetBoth(int width, int height)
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

        // The panel's edges, where the interface puts the beam and the shelf.
        var hudCamera = hud.FindAbove<Camera>()!;
        float panelTop = hudCamera.WorldToScreen(hud.Branch().Single(node => node.Name == "Top").ToWorld(new(0, -BeamDepth, 0))).Y;
        float panelBottom = hudCamera.WorldToScreen(WorldMapUI.instance._WorldMapBottomAnchor.ToWorld(new(0, ShelfRise, 0))).Y;
        var rows = Scenes.Root.AllBelow<ScrollStageItemContainer>();
        float RowEdge(ScrollStageItemContainer row, float side) =>
            row.Node.FindAbove<Camera>()!.WorldToScreen(row.Node.ToWorld(new(0, side * StageItemManager.RowHeight / 2, 0))).Y;
        void PullAndLetGo(float by)
        {
            game.Drag(new Vector2(width / 2f, height / 2f), new Vector2(width / 2f, height / 2f + by), frames: 6);
            game.StepUntil(() => !StageItemManager.Instance.m_Scroll.IsMoving, 5);
        }

        PullAndLetGo(-height / 3f);
        Assert.Equal(panelTop, RowEdge(rows.Single(row => row.Item(0)!.Data?.StageIndex == 0), 1), tolerance: 0.5);

        StageItemManager.Instance.ScrollToStage(291, isSmooth: false);
        PullAndLetGo(height / 3f);
        Assert.Equal(panelBottom, RowEdge(rows.Single(row => row.PrepareBoard.IsLive), -1), tolerance: 0.5);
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
