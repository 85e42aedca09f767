using SkiaSharp;

namespace Brindlecove.Engine;

// A graphics driver compiles a program the first time it meets a kind of drawing, which takes it several frames' time.
internal sealed partial class Painter
{
    private const int MostHolesAtOnce = 4;

    private readonly Queue<(bool Textured, bool Additive, Shade Shade, int Holes, float Radius)> rehearsals = [];

    /// <summary>Draws one sample of a kind that has not been met yet; the frame then paints over it. False when there are none left.</summary>
    public bool Rehearse()
    {
        if (!rehearsals.TryDequeue(out var kind))
        {
            return false;
        }

        var area = new Rect(0, 0, 64, 64);
        Canvas.Save();
        for (int i = 0; i < kind.Holes; i++)
        {
            hole.SetRect(SKRect.Create(2.3f + 14 * i, 2.3f + 14 * i, 10, 10), kind.Radius, kind.Radius);
            Canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: kind.Radius > 0);
        }

        batch.Use(kind.Textured ? pictures.Blank.Texture.Shader : null, kind.Additive, kind.Shade);
        batch.Quad(Matrix3x2.Identity, area, default, Vector2.One, Color.White.WithAlpha(0.5f).ToSkia());
        batch.Flush();
        Canvas.Restore();
        return true;
    }

    private void PlanRehearsals()
    {
        if (context is null)
        {
            return;
        }

        foreach (bool textured in (bool[])[true, false])
        {
            rehearsals.Enqueue((textured, true, Shade.Plain, 0, 0));
            rehearsals.Enqueue((textured, false, Shade.Plain, 0, 0));
            for (int holes = 1; holes <= MostHolesAtOnce; holes++)
            {
                rehearsals.Enqueue((textured, false, Shade.Plain, holes, textured ? 0 : 3));
            }
        }

        rehearsals.Enqueue((true, false, Shade.Gray, 0, 0));
        rehearsals.Enqueue((true, false, Shade.Bright, 0, 0));
    }
}
