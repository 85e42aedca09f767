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
internal sealed record Patch(Texture Texture, Vector2 Corner, Vector2 Size)
{
    /// <summary>The parts of the picture that can show, from its corner; null for all of it. See <see cref="Rasterizer.ShapeOf"/>.</summary>
    public Rect[]? Shape { get; init; }
}

/// <summary>Keeps pictures where the device can draw them: small ones packed on shared pages, so that they draw in one batch.</summary>
/// <param name="pageSide">The width and height of a page, in pixels.</param>
internal sealed class Atlas(GRContext? context, int pageSide = 1024) : IDisposable
{
    private const int LargestPacked = 320;
    private const int Gutter = 1;

    private readonly List<Page> pages = [];

    /// <summary>An atlas whose pages are drawn on by the processor.</summary>
    public Atlas()
        : this(null)
    {
    }

    /// <summary>Takes the image over. The patch's texture is the caller's to dispose.</summary>
    /// <param name="shape">The parts of the image that can show, if it is known.</param>
    public Patch Alone(SKImage image, Rect[]? shape = null)
    {
        var size = new Vector2(image.Width, image.Height);
        if (context is not null && image.ToTextureImage(context) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }

        return new Patch(new Texture(image), Vector2.Zero, size) { Shape = shape };
    }

    /// <summary>Takes the image over.</summary>
    /// <param name="shape">The parts of the image that can show: see <see cref="Rasterizer.ShapeOf"/>.</param>
    public Patch Pack(SKImage image, Rect[]? shape)
    {
        if (Math.Max(image.Width, image.Height) > LargestPacked)
        {
            return Alone(image, shape);
        }

        using (image)
        {
            foreach (var page in pages)
            {
                if (page.TryAdd(image) is { } patch)
                {
                    return patch with { Shape = shape };
                }
            }

            var info = new SKImageInfo(pageSide, pageSide, SKColorType.Rgba8888);
            pages.Add(new Page(context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: false, info), pageSide));
            return pages[^1].TryAdd(image)! with { Shape = shape };
        }
    }

    /// <summary>Gives up a picture: its room on a page is there for the next, and a page that holds none is let go.</summary>
    public void Release(Patch patch)
    {
        if (patch.Texture is not Page page)
        {
            patch.Texture.Dispose();
        }
        else if (page.Remove(patch) == 0)
        {
            pages.Remove(page);
            page.Dispose();
        }
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    private sealed class Page(SKSurface surface, int side) : Texture(null)
    {
        private readonly List<Shelf> shelves = [];
        private int used;
        private int pictures;

        public override bool IsShared => true;

        public Patch? TryAdd(SKImage image)
        {
            int width = image.Width + 2 * Gutter, height = image.Height + 2 * Gutter;
            int left = -1;
            var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 1.4f + 4 && (left = s.Room(width, side)) >= 0);
            if (shelf is null)
            {
                if (used + height > side)
                {
                    return null;
                }

                shelves.Add(shelf = new Shelf(used, height));
                used += height;
                left = shelf.Room(width, side);
            }

            // Without its snapshot the page is drawn on in place. The gutter repeats the edge, so tiles meet without a seam.
            DropImage();
            shelf.Take(left, width);
            pictures++;
            var corner = new Vector2(left + Gutter, shelf.Top + Gutter);
            using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateTranslation(corner.X, corner.Y));
            using var paint = new SKPaint { Shader = edges, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(left, shelf.Top, width, height, paint);
            return new Patch(this, corner, new Vector2(image.Width, image.Height));
        }

        /// <summary>Frees the patch's room, and answers how many pictures the page still holds.</summary>
        public int Remove(Patch patch)
        {
            int top = (int)patch.Corner.Y - Gutter;
            shelves.Find(shelf => shelf.Top == top)!.Give((int)patch.Corner.X - Gutter, (int)patch.Size.X + 2 * Gutter);
            return --pictures;
        }

        public override void Dispose()
        {
            base.Dispose();
            surface.Dispose();
        }

        protected override SKImage Snapshot() => surface.Snapshot();
    }

    /// <summary>A row of pictures of about one height, filled from the left. Room given back is taken again by pictures that fit it.</summary>
    private sealed record Shelf(int Top, int Height)
    {
        private readonly List<(int Left, int Width)> gaps = [];
        private int filled;

        /// <summary>Where a picture that wide would go on a page that wide; -1 when it does not fit.</summary>
        public int Room(int width, int pageSide)
        {
            foreach (var gap in gaps)
            {
                if (gap.Width >= width)
                {
                    return gap.Left;
                }
            }

            return filled + width <= pageSide ? filled : -1;
        }

        public void Take(int left, int width)
        {
            if (left == filled)
            {
                filled += width;
                return;
            }

            int index = gaps.FindIndex(gap => gap.Left == left);
            var gap = gaps[index];
            if (gap.Width == width)
            {
                gaps.RemoveAt(index);
            }
            else
            {
                gaps[index] = (left + width, gap.Width - width);
            }
        }

        public void Give(int left, int width)
        {
            // Kept in order, and joined with the gaps on either side and with the room at the end.
            int index = gaps.FindIndex(gap => gap.Left > left);
            index = index < 0 ? gaps.Count : index;
            if (index > 0 && gaps[index - 1].Left + gaps[index - 1].Width == left)
            {
                index--;
                (left, width) = (gaps[index].Left, gaps[index].Width + width);
                gaps.RemoveAt(index);
            }

            if (index < gaps.Count && left + width == gaps[index].Left)
            {
                width += gaps[index].Width;
                gaps.RemoveAt(index);
            }

            if (left + width == filled)
            {
                filled = left;
            }
            else
            {
                gaps.Insert(index, (left, width));
            }
        }
    }
}
