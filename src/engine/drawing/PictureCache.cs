using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>
/// All the pixels a renderer holds for one size of screen. Art is kept; text is dropped when it has long been unseen. Text has
/// pages of its own, whose room is taken again by later text, so that the labels of a screen draw in a handful of calls.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int FramesTextIsKept = 600;

    // Smaller than the art's pages: text comes and goes, and a page is let go only when all of its text is.
    private const int TextPageSide = 512;

    private readonly Atlas atlas;
    private readonly Atlas particleAtlas;
    private readonly Atlas textAtlas;
    private readonly Dictionary<TextLook, TextPicture> texts = [];
    private (ArraySegment<byte> Jpeg, Patch Patch)? video;
    private int frame;
    private int textsMade;

    /// <summary>A cache whose pages are drawn on by the processor.</summary>
    public PictureCache()
        : this(null)
    {
    }

    public PictureCache(GRContext? context)
    {
        atlas = new Atlas(context);
        particleAtlas = new Atlas(context);
        textAtlas = new Atlas(context, TextPageSide);
        Art = new ArtCache(atlas, particleAtlas);
    }

    public ArtCache Art { get; }

    /// <summary>One clear pixel of the atlas.</summary>
    public Patch Blank => field ??= atlas.Pack(Rasterizer.Blank(), shape: null);

    /// <summary>How many pictures of text and textures of their own have been made so far.</summary>
    public int Made => textsMade + Art.TexturesMade;

    public Patch Get(Label label, in TextLook look)
    {
        if (!texts.TryGetValue(look, out var text))
        {
            var image = Rasterizer.Draw(label.Layout, look);
            texts[look] = text = new TextPicture(textAtlas.Pack(image, Rasterizer.ShapeOf(image)));
            textsMade++;
        }

        text.LastSeen = frame;
        return text.Patch;
    }

    public Patch? Get(ArraySegment<byte> jpeg)
    {
        if (video?.Jpeg != jpeg)
        {
            DropVideo();
            video = Decode(jpeg) is { } image ? (jpeg, atlas.Alone(image)) : null;
        }

        return video?.Patch;
    }

    public void EndFrame()
    {
        if (++frame % Clock.StepsPerSecond != 0)
        {
            return;
        }

        DropVideo();
        foreach (var (look, text) in texts)
        {
            if (frame - text.LastSeen > FramesTextIsKept)
            {
                textAtlas.Release(text.Patch);
                texts.Remove(look);
            }
        }
    }

    public void Dispose()
    {
        foreach (var text in texts.Values)
        {
            textAtlas.Release(text.Patch);
        }

        Art.Dispose();
        DropVideo();
        atlas.Dispose();
        particleAtlas.Dispose();
        textAtlas.Dispose();
    }

    // Decoded straight to pixels: a lazily decoded image would leave its decoded planes in the library's cache, tens of megabytes
    // for a film's worth of frames.
    private static SKImage? Decode(ArraySegment<byte> jpeg)
    {
        using var bitmap = jpeg.Count > 0 ? SKBitmap.Decode(jpeg.AsSpan()) : null;
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private void DropVideo()
    {
        video?.Patch.Texture.Dispose();
        video = null;
    }

    private sealed record TextPicture(Patch Patch)
    {
        public int LastSeen { get; set; }
    }
}
