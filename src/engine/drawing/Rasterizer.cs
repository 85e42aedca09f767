using SkiaSharp;
using Svg.Skia;

namespace Brindlecove.Engine;

/// <summary>What decides the pixels of a label. Lengths are in pixels.</summary>
internal readonly record struct TextLook(TextRequest Request, float FontSize, Color Fill, Color Outline, float OutlineWidth, float ShadowDrop)
{
    /// <summary>The room around the lines for accents, tails, the outline and the shadow.</summary>
    public float Margin => MathF.Ceiling(FontSize * 0.3f + OutlineWidth + ShadowDrop);
}

/// <summary>Turns art and text into pixels, on the processor.</summary>
internal static class Rasterizer
{
    private const int LongestSide = 8192;
    private const int ShapedSide = 64;
    private const int CellSide = 32;
    private const int MostCells = 8;
    private const float MostOfAShape = 0.8f;

    /// <summary>Draws a piece of art at so many pixels to its unit. Safe on any thread.</summary>
    public static SKImage Draw(Art art, float density)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(art.File) ?? throw new InvalidDataException($"The art \"{art.Name}\" cannot be read.");
        using var surface = NewSurface(art.Size * density);
        var pixels = surface.Canvas.DeviceClipBounds;
        surface.Canvas.Scale(pixels.Width / art.Size.X, pixels.Height / art.Size.Y);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    public static SKImage Draw(TextLayout layout, TextLook look)
    {
        float size = look.FontSize * layout.Shrink, scale = size / FontFace.Em;
        using var surface = NewSurface(layout.Size * size + new Vector2(2 * look.Margin));
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.StrokeWidth = 2 * look.OutlineWidth * layout.Shrink / scale;
        paint.Style = look.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (look.ShadowDrop > 0)
        {
            DrawGlyphs(look.ShadowDrop * layout.Shrink);
        }

        if (look.OutlineWidth > 0)
        {
            DrawGlyphs(0);
        }

        paint.Style = SKPaintStyle.Fill;
        DrawGlyphs(0, look.Fill);
        return surface.Snapshot();

        void DrawGlyphs(float drop, Color? fill = null)
        {
            foreach (var (face, glyph, origin, ink) in layout.Glyphs)
            {
                if (face.Outline(glyph) is { } path)
                {
                    var at = origin * size + new Vector2(look.Margin, look.Margin + drop);
                    surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, at.X, at.Y));
                    paint.Color = (fill is null ? look.Outline : ink ?? fill.Value).ToSkia();
                    surface.Canvas.DrawPath(path, paint);
                }
            }
        }
    }

    /// <summary>
    /// Cells of a grid over the picture, in its pixels with y pointing down, that hold every pixel that drawing it with smooth
    /// sampling can colour. Neighbouring cells share whole edges, so that turned or scaled they still meet without a crack.
    /// Null when the picture is too small to be worth more triangles, or when it would be little less. Safe on any thread.
    /// </summary>
    public static Rect[]? ShapeOf(SKImage image)
    {
        int width = image.Width, height = image.Height;
        if (width < ShapedSide || height < ShapedSide || image.PeekPixels() is not { } pixels
            || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return null;
        }

        using (pixels)
        {
            int columns = Math.Clamp(width / CellSide, 2, MostCells), rows = Math.Clamp(height / CellSide, 2, MostCells);
            int[] columnOf = CellsOf(width, columns), rowOf = CellsOf(height, rows);
            var shows = new bool[rows, columns];
            var inRow = new bool[columns];
            var alpha = pixels.GetPixelSpan();
            for (int y = 0; y < height; y++)
            {
                // A pixel within one of an inked one, either way, may be coloured by smooth sampling.
                var row = alpha.Slice(y * pixels.RowBytes, width * 4);
                bool any = false;
                for (int x = 0; x < width; x++)
                {
                    if (row[(x * 4) + 3] != 0)
                    {
                        inRow[columnOf[Math.Max(0, x - 1)]] = inRow[columnOf[x]] = inRow[columnOf[Math.Min(width - 1, x + 1)]] = any = true;
                    }
                }

                for (int c = 0; any && c < columns; c++)
                {
                    if (inRow[c])
                    {
                        shows[rowOf[Math.Max(0, y - 1)], c] = shows[rowOf[y], c] = shows[rowOf[Math.Min(height - 1, y + 1)], c] = true;
                        inRow[c] = false;
                    }
                }
            }

            List<Rect> cells = [];
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < columns; c++)
                {
                    if (shows[r, c])
                    {
                        cells.Add(new Rect(c * width / columns, r * height / rows, (c + 1) * width / columns, (r + 1) * height / rows));
                    }
                }
            }

            return cells.Count < MostOfAShape * rows * columns ? [.. cells] : null;
        }

        static int[] CellsOf(int length, int cells) => [.. Enumerable.Range(0, length).Select(at => ((at + 1) * cells - 1) / length)];
    }

    public static SKImage Blank()
    {
        using var surface = NewSurface(Vector2.One);
        return surface.Snapshot();
    }

    public static SKColor ToSkia(this Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static SKRect ToSkia(this Rect r) => new(r.Left, r.Bottom, r.Right, r.Top);

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    private static SKSurface NewSurface(Vector2 size) => SKSurface.Create(new SKImageInfo(
        Math.Clamp((int)MathF.Round(size.X), 1, LongestSide), Math.Clamp((int)MathF.Round(size.Y), 1, LongestSide), SKColorType.Rgba8888));
}
