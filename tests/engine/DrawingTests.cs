/*
 * Checks drawing, text layout and sound mixing by their results. The drawing tests put nodes under
 * Ui, have Draw render them into one pixel buffer and read single pixels with At, whose origin is
 * the middle of the picture with y upwards. Others use the art and text caches, labels, text rules
 * or the mixer directly, without drawing.
 */
using static Brindlecove.Engine.Layout;

namespace Brindlecove.Tests.EngineTests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Pinned, because Draw hands the renderer a bare address that must hold while it writes. Each
    /// uint is a pixel of a picture 640 wide and 1136 high.
    /// </summary>
    private readonly uint[] pixels = GC.AllocateArray<uint>(640 * 1136, pinned: true);

    [Fact]
    public void DepthClipsMasksAndBlendingDecideEachPixel()
    {
        // Red comes first in the tree but has depth -1, and so lies in front of green. The cutout
        // removes red alone, since only red is cut by 1. Blue has depth 1 and shows only inside
        // its clip, and the small additive square adds its blue to the red below.
        Ui.Holding(
            Square(Red, 400).At(0, 0, -1).With(new Pane { CutBy = 1 }),
            Square(Green, 600),
            NodeOf(new Cutout(1) { Area = Rect.Around(new Vector2(100, 100), new Vector2(40)) }),
            Square(Blue, 600).With(new Pane { Depth = 1, Clip = new Rect(-150, -150, -100, -100) }),
            NodeOf(new Block { Size = new Vector2(20), Color = Blue, Additive = true, Order = 1 }).At(0, 150));
        using var renderer = new Renderer();
        Draw(renderer);
        // In order: red in front, green beyond red's edge at 200, green through the cutout, blue
        // inside its clip, red plus blue as magenta, and nothing beyond green's edge at 300.
        Assert.Equal(
            [0xFF0000, 0x00FF00, 0x00FF00, 0x0000FF, 0xFF00FF, 0],
            new[] { At(0, 0), At(250, 0), At(100, 100), At(-120, -120), At(0, 150), At(0, 400) });
    }

    [Fact]
    public void SpritesCanBeGrayAndPartlyFilled()
    {
        Ui.Holding(Picture(out var gray, "item_01", 200).At(0, 300), Picture(out var half, "item_01", 200));
        gray.GrayScale(true);
        half.FillAmount = 0.5f;
        using var renderer = new Renderer();
        Draw(renderer);
        // Half filled, the picture shows left of its middle and not right of it. The shift by 16
        // leaves the red channel.
        Assert.True(At(-20, 0) >> 16 > 180 && At(20, 0) == 0);
        // A gray pixel has three equal channels, so its lowest byte times 0x010101 gives it back.
        // The first condition rules out black, which would pass as gray.
        Assert.True(At(0, 300) > 0 && At(0, 300) == (At(0, 300) & 255) * 0x010101);
    }

    /// <summary>
    /// The coloured part runs over the line break, so colour must carry on from one line to the
    /// next.
    /// </summary>
    [Fact]
    public void MarkupColoursItsWordsAndTakesNoRoom()
    {
        var plain = new Label("l l\nl l") { FontSize = 200 };
        var marked = new Label("l <color=yellow>l\nl</color> l") { FontSize = 200, Color = Blue, Markup = true };
        Ui.Add(NodeOf(marked));
        using var renderer = new Renderer();
        Draw(renderer);
        // The highest colour value along 200 pixels to one side of the middle. It finds the full
        // colour of a letter without knowing just where the letter stands, and passes over its
        // softer edges.
        int Ink(int side, int y) => Enumerable.Range(0, 200).Max(x => At(side * x, y));
        Assert.Equal([0x0000FF, 0xFFE14D, 0xFFE14D, 0x0000FF], [Ink(-1, 120), Ink(1, 120), Ink(-1, -120), Ink(1, -120)]);
        Assert.Equal(plain.Measure().X, marked.Measure().X, 0.1f);
    }

    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        Ui.Holding(
            Picture("item_01").Playing(node => node.RotateTo(360, 1).Loops(Tween.Forever)),
            NodeOf(new Label("Still") { OutlineWidth = 2 }),
            NodeOf(new ParticleSystem("item_02") { Rate = 30, StartSize = 20, Looping = true, PlayOnEnable = true }),
            Square(Red, 50).With(new Pane { CutBy = 1 }, new Cutout(1) { Area = new Rect(0, 0, 9, 9), CornerRadius = 3 }));
        using var renderer = new Renderer();
        // Counts the bytes that this thread allocates over 90 frames of steps and drawing.
        long Frames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 90; i++)
            {
                Game.Step();
                Draw(renderer);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round fills caches and pools and is not judged; only the second must allocate
        // nothing.
        Frames();
        Assert.Equal(0, Frames());
    }

    [Fact]
    public void ParticlesDrawFromPagesOfTheirOwn()
    {
        using Atlas pages = new(), particlePages = new();
        using var cache = new ArtCache(pages, particlePages);
        Art Named(string name) => Resources.Art(name)!;
        var tile = cache.Get(Named("board_tile_0"), 1, slack: 1.3f);
        var spark = cache.Get(Named("fx_spark"), 0.3f, slack: 2.2f, forParticles: true);
        var shard = cache.Get(Named("fx_shard_01"), 0.2f, slack: 2.2f, forParticles: true);
        Assert.Same(spark.Texture, shard.Texture);
        Assert.NotSame(tile.Texture, spark.Texture);

        // The same art for the interface is a picture of its own, and a particle that asks again is given the one it has.
        Assert.NotSame(spark.Texture, cache.Get(Named("fx_spark"), 0.3f, slack: 2.2f).Texture);
        Assert.Same(spark, cache.Get(Named("fx_spark"), 0.3f, slack: 2.2f, forParticles: true));
    }

    [Fact]
    public void LargeArtLetGoIsDroppedAndMadeAgainWhenShown()
    {
        using Atlas pages = new(), particlePages = new();
        using var cache = new ArtCache(pages, particlePages);
        Art title = Resources.Art("title_backdrop")!, pier = Resources.Art("title_pier")!, tile = Resources.Art("board_tile_0")!;
        var large = cache.Get(title, 0.5f, slack: 1.3f);
        var packed = cache.Get(tile, 1, slack: 1.3f);
        // The test rests on this: the backdrop must have a texture of its own, or letting it go
        // would free nothing.
        Assert.False(large.Texture.IsShared);
        title.LetGo();
        tile.LetGo();
        cache.TakeFinished();

        // Only a picture with a texture of its own gives memory back; one on a shared page stays where it is.
        var again = cache.Get(title, 0.5f, slack: 1.3f);
        Assert.NotSame(large, again);
        Assert.Same(packed, cache.Get(tile, 1, slack: 1.3f));

        // Shown again, it is kept when other art is let go.
        pier.LetGo();
        cache.TakeFinished();
        Assert.Same(again, cache.Get(title, 0.5f, slack: 1.3f));
    }

    [Fact]
    public void DrawsThatTouchNothingInBetweenShareACallAndOverlapsKeepTheirOrder()
    {
        // In tree order: a red square, a piece over its corner, a red square far off, a piece far off, a red square over the first piece.
        Ui.Holding(
            Square(Red, 100).At(-200, 0),
            Picture("item_01", 100).At(-150, 0),
            Square(Red, 100).At(200, 300),
            Picture("item_01", 100).At(200, -300),
            Square(Red, 100).At(-100, 0));
        using var renderer = new Renderer();
        Draw(renderer);
        // Both early red squares share a call and both pieces another. The last square needs a
        // third, because it must come after the piece that it covers.
        Assert.Equal(3, renderer.DrawCalls);
        Assert.Equal([0xFF0000, 0xFF0000, 0xFF0000], new[] { At(-240, 0), At(-110, 0), At(200, 300) });
        // Here the first square lies under the piece, so red would mean that the order was lost.
        Assert.NotEqual(0xFF0000, At(-180, 0));
        Assert.NotEqual(0, At(200, -300));
    }

    [Fact]
    public void TextSharesPagesAndTextLongUnseenGivesItsRoomBack()
    {
        // A grid of five columns and four rows: label 7 stands at (-10, -250).
        Ui.Holding(Enumerable.Range(0, 20).Select(i => NodeOf(new Label($"{i}") { FontSize = 24, OutlineWidth = 2 }).At(-250 + 120 * (i % 5), -400 + 150 * (i / 5))));
        using var renderer = new Renderer();
        Draw(renderer);
        // Twenty different labels fit in one call only if their pictures share a page.
        Assert.Equal(1, renderer.DrawCalls);

        using var cache = new PictureCache();
        Patch Text(string text) => cache.Get(new Label(text), new TextLook(new Label(text).Request, 24, Color.White, Color.Black, 2, 0));
        // Lets the given time pass for the cache, frame by frame. The text in "seen" is asked for
        // in each frame and so stays in use; all others grow old.
        void Wait(int seconds, string? seen = null)
        {
            for (int i = 0; i < seconds * Clock.StepsPerSecond; i++)
            {
                _ = seen is null ? null : Text(seen);
                cache.EndFrame();
            }
        }

        var gone = Text("gone");
        var kept = Text("kept");
        Assert.Same(gone.Texture, kept.Texture);
        Wait(11, seen: "kept");
        var shorter = Text("gon");
        // The shorter text fits in the room that "gone" left, so it gets the same corner of the
        // same page. "kept" was seen all along and is still the same patch.
        Assert.Equal((gone.Texture, gone.Corner), (shorter.Texture, shorter.Corner));
        Assert.Same(kept, Text("kept"));

        // A page that holds nothing more is let go, and the next text starts a new one.
        Wait(11);
        Assert.NotSame(gone.Texture, Text("new").Texture);
    }

    [Fact]
    public void ARingDrawsOnlyWhatCanShowAndLooksAsItDidWhole()
    {
        using Atlas pages = new(), particlePages = new();
        using var cache = new ArtCache(pages, particlePages);
        var patch = cache.Get(Resources.Art("fx_rainbow_ring")!, 2, slack: 1.3f);
        // The parts cover between 30 and 80 percent of the whole picture, so the empty areas are
        // left out, and none of them holds the middle of the ring.
        Assert.InRange(patch.Shape!.Sum(part => part.Width * part.Height) / (patch.Size.X * patch.Size.Y), 0.3f, 0.8f);
        Assert.DoesNotContain(patch.Shape!, part => part.Contains(patch.Size / 2));

        // A sprite that is not quite full is drawn as one rectangle, and so shows what the parts must add up to.
        Ui.Holding(Square(Blue, 640), Picture(out var ring, "fx_rainbow_ring", 500, 500).At(13.3f, 7.7f).Turned(10));
        // The blue ground would show through any gap between the parts, and the odd position and
        // the turn keep their edges off the pixel grid.
        using var renderer = new Renderer();
        Draw(renderer);
        // A copy, because the second Draw writes over the same buffer.
        uint[] shaped = [.. pixels];
        ring.FillAmount = 0.99999f;
        Draw(renderer);
        // Compares the four bytes of each pixel and allows a difference of 2 for rounding. The
        // casts to int come before the subtraction, which would wrap round in uint when the second
        // value is larger.
        Assert.All(shaped.Zip(pixels), pair => Assert.InRange(
            Enumerable.Range(0, 4).Max(channel => Math.Abs((int)((pair.First >> (8 * channel)) & 255) - (int)((pair.Second >> (8 * channel)) & 255))), 0, 2));
    }

    /// <summary>
    /// Height over line height gives the number of lines. The long German word has no place to
    /// break, so it stays on one line and must shrink; the last text shrinks until three lines fit
    /// in the box of 220 by 70.
    /// </summary>
    [Theory]
    [InlineData("short", 1, false)]
    [InlineData("a few more words here", 2, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 1, true)]
    [InlineData("so many words that two lines of this box could never hold them all", 3, true)]
    public void TextWrapsAndThenShrinksToItsBox(string text, int lines, bool shrinks)
    {
        var label = new Label(text) { FontSize = 28, Size = new Vector2(220, 70) };
        Assert.Equal(lines, label.Layout.Size.Y / label.LineHeight, 0.01);
        Assert.Equal(shrinks, label.Shrink < 1);
        Assert.InRange(label.Measure().X, 1, 220);
    }

    /// <summary>
    /// In the third text the only pause would leave "Oh," alone on the first line, so the break
    /// falls elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Out of moves! Play on with 5 more?", "Play on with 5 more?")]
    [InlineData("手数がなくなった！5手ふやして続ける？", "5手ふやして続ける？")]
    [InlineData("Oh, play on with nine more moves", "nine more moves")]
    public void TwoCentredLinesPartAtAPauseUnlessThatLeavesAStub(string text, string secondLine)
    {
        var glyphs = new Label(text) { FontSize = 28, Size = new Vector2(440, 70) }.Layout.Glyphs;
        // Counts the glyphs on the baseline of the last one, which works because these texts have
        // one glyph for each character, spaces included.
        Assert.Equal(secondLine.Length, glyphs.Count(glyph => glyph.Origin.Y == glyphs[^1].Origin.Y));
    }

    [Fact]
    public void EachScriptFindsAFaceAndArabicIsJoined()
    {
        Assert.False(new Label("Ж 스테이지 ステージ 關卡 关卡 مرحلة").HasMissingGlyph);
        // A letter of a script that no face covers, to show that HasMissingGlyph can be true at
        // all.
        Assert.True(new Label("\u0E01").HasMissingGlyph);
        // Without joining, both texts would come down to the same single glyph once doubles are
        // removed. Joined, the two letters take forms that differ from the letter standing alone.
        Assert.NotEqual(new Label("ب").Layout.Glyphs.Select(g => g.Glyph).Order(), new Label("بب").Layout.Glyphs.Select(g => g.Glyph).Distinct().Order());
    }

    /// <summary>
    /// The expected text lists the runs from left to right as drawn. A number such as 12:30 stays
    /// in one piece, while the full stop that ends the sentence goes to the far left.
    /// </summary>
    [Theory]
    [InlineData("مرحلة 120", "120|مرحلة ")]
    [InlineData("احصل +5 الآن", " الآن|+5|احصل ")]
    [InlineData("بعد 12:30.", ".|12:30|بعد ")]
    [InlineData("في Harbour Town 2!", "!|Harbour Town 2|في ")]
    public void NumbersAndLatinWordsKeepTheirOrderInArabic(string line, string leftToRight) =>
        Assert.Equal(leftToRight, string.Join('|', TextRules.VisualRuns(line, rightToLeft: true).Select(run => run.Text)));

    /// <summary>
    /// Brackets stay with the character they enclose, and the Latin word stays whole.
    /// </summary>
    [Fact]
    public void JapaneseBreaksAnywhereButBeforePunctuation() => Assert.Equal(["「星」", "を、", "ok"], TextRules.Words("「星」を、ok"));

    [Fact]
    public void TwentyLoudVoicesDoNotClipAndALoopHasNoGap()
    {
        var mixer = new Mixer();
        // Each voice is at about 0.92 of full scale, so twenty added up would be far above 1. The
        // sound has only 100 samples and must start again to fill the output; a gap would show as
        // a value below 0.9.
        var loud = Task.FromResult<ISound>(new Samples([.. Enumerable.Repeat((short)30000, 100)], 1, Mixer.Rate));
        var voices = Enumerable.Range(0, 20).Select(_ => mixer.Play(loud, 1, loop: true)).ToList();
        var output = new float[1000];
        mixer.Mix(output);
        Assert.All(output, sample => Assert.InRange(sample, 0.9f, 1));
        voices.ForEach(voice => voice.Stop());
        mixer.Mix(output);
        // The output of the first mix after the stop is written over unchecked, so a voice may use
        // it to fade out; from the second on there must be silence.
        mixer.Mix(output);
        Assert.All(output, sample => Assert.Equal(0, sample));
    }

    private static Node Square(Color color, float side) => NodeOf(new Block { Size = new Vector2(side), Color = color });

    /// <summary>
    /// The last argument is the length of a row in bytes, at 4 for each pixel.
    /// </summary>
    private void Draw(Renderer renderer) =>
        renderer.DrawToPixels(System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), 640, 1136, 640 * 4);

    /// <summary>
    /// Rows are stored from the top, so y is turned over: At(-120, -120) reads row 688, column 200.
    /// The mask drops the highest byte and leaves the colour.
    /// </summary>
    private int At(int x, int y) => (int)(pixels[(568 - y) * 640 + 320 + x] & 0xFFFFFF);
}
