using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>An image that triangles can be covered with.</summary>
internal class Texture(SKImage? image) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKImage? image = image;
    private SKShader? shader;
    private SKShader? repeatingShader;

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);

    public SKShader RepeatingShader => repeatingShader ??= Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, Smooth);

    /// <summary>Whether other pictures lie on the same texture, which therefore outlives each of them.</summary>
    public virtual bool IsShared => false;

    private SKImage Image => image ??= Snapshot();

    public virtual void Dispose() => DropImage();

    protected virtual SKImage Snapshot() => throw new ObjectDisposedException(nameof(Texture));

    protected void DropImage()
    {
        shader?.Dispose();
        repeatingShader?.Dispose();
        image?.Dispose();
        (shader, repeatingShader, image) = (null, null, null);
    }
}

/// <summary>A picture's place on a texture, in pixels with y pointing down.</summary>
internal sealed record Patch(Texture Texture, Vector2 Corner, Vector2 Size);

/// <summary>Keeps pictures where the device can draw them: small ones packed on shared pages, so that they draw in one batch.</summary>
internal sealed class Atlas(GRContext? context) : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestPacked = 320;
    private const int Gutter = 1;

    private readonly List<Page> pages = [];

    /// <summary>An atlas whose pages are drawn on by the processor.</summary>
    public Atlas()
        : this(null)
    {
    }

    /// <summary>Takes the image over. The patch's texture is the caller's to dispose.</summary>
    public Patch Alone(SKImage image)
    {
        var size = new Vector2(image.Width, image.Height);
        if (context is not null && image.ToTextureImage(context) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }

        return new Patch(new Texture(image), Vector2.Zero, size);
    }

    /// <summary>Takes the image over.</summary>
    public Patch Pack(SKImage image)
    {
        if (Math.Max(image.Width, image.Height) > LargestPacked)
        {
            return Alone(image);
        }

        using (image)
        {
            foreach (var page in pages)
            {
                if (page.TryAdd(image) is { } patch)
                {
                    return patch;
                }
            }

            var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888);
            pages.Add(new Page(context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: false, info)));
            return pages[^1].TryAdd(image)!;
        }
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    private sealed class Page(SKSurface surface) : Texture(null)
    {
        private readonly List<Shelf> shelves = [];
        private int used;

        public override bool IsShared => true;

        public Patch? TryAdd(SKImage image)
        {
            int width = image.Width + 2 * Gutter, height = image.Height + 2 * Gutter;
            var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 1.4f + 4 && s.Filled + width <= PageSide);
            if (shelf is null)
            {
                if (used + height > PageSide)
                {
                    return null;
                }

                shelves.Add(shelf = new Shelf(used, height));
                used += height;
            }

            // Without its snapshot the page is drawn on in place. The gutter repeats the edge, so tiles meet without a seam.
            DropImage();
            var corner = new Vector2(shelf.Filled + Gutter, shelf.Top + Gutter);
            using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateTranslation(corner.X, corner.Y));
            using var paint = new SKPaint { Shader = edges, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(shelf.Filled, shelf.Top, width, height, paint);
            shelf.Filled += width;
            return new Patch(this, corner, new Vector2(image.Width, image.Height));
        }

        public override void Dispose()
        {
            base.Dispose();
            surface.Dispose();
        }

        protected override SKImage Snapshot() => surface.Snapshot();
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Filled { get; set; }
    }
}
