/*
 * Boots the real game at a given window size and stored progress, then inspects the sprites around
 * the island map. Wide windows are sampled point by point for scenery, narrow ones must hold no
 * margin sprites, and two launches must put the same things beside the rows. Each launch has its
 * own driver, disposed at its end, because the tree under Scenes.Root is reached statically.
 * SceneryOnScreen gives its rectangles in the same screen coordinates as the sampled points.
 */
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

public sealed class MapMarginTests
{
    // Stage 1 shows the quay and the sea above it, 150 the middle of the island, 292 the cloud bank and the mist beyond it.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 150)]
    [InlineData(1920, 1080, 292)]
    [InlineData(2520, 1080, 1)]
    [InlineData(2520, 1080, 150)]
    public void AWideWindowShowsSceneryFromEdgeToEdge(int width, int height, int stage)
    {
        using var game = new GameDriver { Screen = new ScreenSize(width, height) }.WithProgress(stage).BootToGame();
        game.StepSeconds(1);
        var scenery = SceneryOnScreen("map_ground_", "map_margin_", "map_quay", "map_cloud_bank");

        // The grid takes in both edges of the window. At 1280 by 720 its points lie 40 pixels
        // apart across and 45 apart upwards.
        var bare = Enumerable.Range(0, 33).SelectMany(i => Enumerable.Range(0, 17).Select(j => new Vector2(width * i / 32f, height * j / 16f)))
            .Where(point => !scenery.Any(rect => rect.Contains(point)));

        Assert.Empty(bare);
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(768, 1024)]
    public void AWindowNoWiderThanTheIslandBuildsNoMargin(int width, int height)
    {
        using var game = new GameDriver { Screen = new ScreenSize(width, height) }.WithProgress(150).BootToGame();
        game.StepSeconds(1);

        Assert.DoesNotContain(Scenes.Root.AllBelow<Sprite>(), sprite => sprite.Name.StartsWith("map_margin_", StringComparison.Ordinal));
    }

    [Fact]
    public void WhatFloatsBesideARowIsTheSameAtEveryLaunch()
    {
        static List<string> Afloat(int stage)
        {
            using var game = new GameDriver { Screen = new ScreenSize(1920, 1080) }.WithProgress(stage).BootToGame();
            game.StepSeconds(1);
            // Rows are found through their margin sprites; the set keeps a row with several of
            // them from being listed more than once.
            var margins = Scenes.Root.AllBelow<Sprite>().Where(sprite => sprite.Name.StartsWith("map_margin_", StringComparison.Ordinal))
                .Select(sprite => sprite.Node.Parent!).ToHashSet();
            // The row's height in each line tells rows of the same name apart, and sorting makes
            // the order of the tree irrelevant.
            return [.. margins.SelectMany(row => row.ChildList).Where(node => !node.Name.StartsWith("map_", StringComparison.Ordinal))
                .Select(node => $"{node.Parent!.Name}{node.Parent.LocalPosition.Y} {node.Name} {node.LocalPosition}").Order()];
        }

        var first = Afloat(150);
        // Two empty lists would also be equal, so something has to float here.
        Assert.NotEmpty(first);
        Assert.Equal(first, Afloat(150));
    }

    /// <summary>The rectangles on the screen of the live pictures whose names begin so, each cut by the map's clip.</summary>
    private static List<Rect> SceneryOnScreen(params string[] names)
    {
        var map = Scenes.Root.Branch(activeOnly: true).Single(node => node.Name == "WorldMap");
        var camera = map.FindAbove<Camera>()!;
        Rect OnScreen(Node node, Rect rect)
        {
            // Two opposite corners are enough; a flipped node swaps them, so the next line sorts
            // them again.
            var (a, b) = (camera.WorldToScreen(node.ToWorld(new(rect.Left, rect.Bottom, 0))), camera.WorldToScreen(node.ToWorld(new(rect.Right, rect.Top, 0))));
            return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        }

        var clip = OnScreen(map, map.Get<Pane>().Clip!.Value);
        bool IsScenery(Widget widget) => widget switch
        {
            Sprite sprite => names.Any(name => sprite.Name.StartsWith(name, StringComparison.Ordinal)),
            Block => widget.Node.Parent?.Name == "Clouds",
            _ => false,
        };

        return [.. map.AllBelow<Widget>()
            .Where(widget => widget.IsRunning && widget.Node.IsLive && IsScenery(widget))
            .Select(widget => OnScreen(widget.Node, widget.Bounds).Intersect(clip))];
    }
}
