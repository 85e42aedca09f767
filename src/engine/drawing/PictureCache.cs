using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>The pixels of art and text at the densities they are shown at. Art is kept; text is dropped when it has long been unseen.</summary>
internal sealed class PictureCache(GRContext? context) : IDisposable
{
    private const int ExactDensities = 4;
    private const int FramesTextIsKept = 600;

    private readonly Atlas atlas = new(context);
    private readonly Dictionary<(Art Art, bool Alone), List<(float Density, Patch Patch)>> art = [];
    private readonly Dictionary<TextLook, TextPicture> texts = [];
    private (ArraySegment<byte> Jpeg, Patch Patch)? video;
    private int frame;

    /// <summary>The art at about that density: a cached picture serves when it is no more than <paramref name="slack"/> times as dense.</summary>
    public Patch Get(Art source, float density, float slack, bool alone = false)
    {
        if (!art.TryGetValue((source, alone), out var pictures))
        {
            art[(source, alone)] = pictures = [];
        }

        // Art whose size is animated would be drawn anew at every size; from here on it doubles.
        bool coarse = pictures.Count >= ExactDensities;
        foreach (var picture in pictures)
        {
            if (picture.Density >= density * 0.95f && picture.Density <= density * (coarse ? Math.Max(slack, 2.01f) : slack))
            {
                return picture.Patch;
            }
        }

        density = coarse ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(density))) : density;
        var image = Rasterizer.Draw(source, density);
        var patch = alone ? atlas.Alone(image) : atlas.Pack(image);
        pictures.Add((density, patch));
        pictures.Sort(static (a, b) => a.Density.CompareTo(b.Density));
        return patch;
    }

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
            video = jpeg.Count > 0 && SKImage.FromEncodedData(jpeg.AsSpan()) is { } image ? (jpeg, atlas.Alone(image)) : null;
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
        foreach (var patch in art.Values.SelectMany(all => all).Select(p => p.Patch).Concat(texts.Values.Select(text => text.Patch)))
        {
            patch.Texture.Dispose();
        }

        DropVideo();
        atlas.Dispose();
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
