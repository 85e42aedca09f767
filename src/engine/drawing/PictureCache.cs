using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>All the pixels a renderer holds for one size of screen. Art is kept; text is dropped when it has long been unseen.</summary>
internal sealed class PictureCache : IDisposable
{
    private const int FramesTextIsKept = 600;

    private readonly Atlas atlas;
    private readonly Atlas particleAtlas;
    private readonly Dictionary<TextLook, TextPicture> texts = [];
    private (ArraySegment<byte> Jpeg, Patch Patch)? video;
    private int frame;

    public PictureCache(GRContext? context)
    {
        atlas = new Atlas(context);
        particleAtlas = new Atlas(context);
        Art = new ArtCache(atlas, particleAtlas);
    }

    public ArtCache Art { get; }

    /// <summary>One clear pixel of the atlas.</summary>
    public Patch Blank => field ??= atlas.Pack(Rasterizer.Blank());

    public Patch Get(Label label, in TextLook look)
    {
        if (!texts.TryGetValue(look, out var text))
        {
            texts[look] = text = new TextPicture(atlas.Alone(Rasterizer.Draw(label.Layout, look)));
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
                text.Patch.Texture.Dispose();
                texts.Remove(look);
            }
        }
    }

    public void Dispose()
    {
        foreach (var text in texts.Values)
        {
            text.Patch.Texture.Dispose();
        }

        Art.Dispose();
        DropVideo();
        atlas.Dispose();
        particleAtlas.Dispose();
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
