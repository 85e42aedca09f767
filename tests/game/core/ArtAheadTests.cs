using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Core;

public sealed class ArtAheadTests
{
    private static readonly ScreenSize Widest = new(2520, 1080);

    private static readonly Lazy<(HashSet<string> Built, HashSet<string> Ahead)> InTheWidest = new(() => Visit(Widest));

    // Only the widest window shows all that lies beside the island, the cove and the pier. What it builds and a narrower window does not
    // is never shown there, and must not be made ahead there; what both build is made ahead in both.
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AWindowMakesAheadTheArtItsScreensBuildAndNoneThatOnlyAWiderWindowShows(int width, int height)
    {
        var (wideBuilt, wideAhead) = InTheWidest.Value;
        var (built, ahead) = Visit(new ScreenSize(width, height));

        var onlyWider = wideBuilt.Except(built).ToHashSet();
        Assert.NotEmpty(onlyWider);
        Assert.Subset(wideAhead, onlyWider);
        Assert.Empty(ahead.Intersect(onlyWider).Order());
        Assert.Empty(built.Intersect(wideAhead).Except(ahead).Order());
    }

    // A stage's first frames show its board, its goal popup and the banner above them, whose campaign changes with every stage entered
    // from the map: none of that may wait there to be drawn.
    [Fact]
    public void WhatTheFirstFramesOfStagesShowIsMadeAhead()
    {
        using var game = new GameDriver { Screen = ScreenSize.Portrait }.WithProgress(30).BootToGame();
        var shown = new HashSet<string>();
        foreach (int stage in new[] { 20, 21, 22 })
        {
            game.EnterStage(stage);
            shown.UnionWith(Scenes.Root.AllBelow<Sprite>().Where(sprite => sprite.Node.IsLive && sprite.Name != "").Select(sprite => sprite.Name));
            game.ReturnToMap();
        }

        Assert.Empty(shown.Except(Launch.ArtInOrderOfNeed.Select(art => art.Name)).Order());
    }

    // Their text, the goal popup's that is still to open included, and the rope's texture are made in the step that sets the stage up,
    // which stalls for its collection anyway. The second stage shows new numbers and a new name beside the first one's words.
    [Fact]
    public void TheFirstFramesOfStagesMakeNoTextNorTexture()
    {
        var pixels = GC.AllocateArray<uint>(640 * 1136, pinned: true);
        using var renderer = new Renderer();
        var made = new List<string>();
        int? setUpAt = null;
        using var game = new GameDriver { Screen = ScreenSize.Portrait, Lull = () => setUpAt = Clock.Frame }.WithProgress(30);
        game.MakeAhead = renderer.MakeAhead;
        game.StepOnce = () =>
        {
            App.Step();
            if (setUpAt is { } start)
            {
                renderer.DrawToPixels(System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), 640, 1136, 640 * 4);
                made.AddRange(Enumerable.Repeat($"stage {MatchManager.Instance.m_StageIndex}, frame {Clock.Frame - start}", renderer.PicturesMade));
            }
        };
        game.BootToGame();
        renderer.DrawToPixels(System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), 640, 1136, 640 * 4);
        foreach (int stage in new[] { 20, 21 })
        {
            game.EnterStage(stage).StepSeconds(1);
            setUpAt = null;
            game.ReturnToMap();
        }

        Assert.Empty(made);
    }

    /// <summary>
    /// The names of the pictures built once every region of the map has come near, the match screen's among them, and of the art made
    /// ahead in that window.
    /// </summary>
    private static (HashSet<string> Built, HashSet<string> Ahead) Visit(ScreenSize screen)
    {
        using var game = new GameDriver { Screen = screen }.WithProgress(1).BootToGame();
        game.StepSeconds(1);
        var view = Scenes.FindNode("WorldMap")!.AllBelow<ScrollView>().Single();
        for (float offset = view.MinOffset; offset < view.MaxOffset + StageItemManager.RowHeight; offset += StageItemManager.RowHeight)
        {
            view.MoveCustom(Math.Min(offset, view.MaxOffset));
            game.Step();
        }

        return ([.. Scenes.Root.AllBelow<Sprite>().Select(sprite => sprite.Name)], [.. Launch.ArtInOrderOfNeed.Select(art => art.Name)]);
    }
}
