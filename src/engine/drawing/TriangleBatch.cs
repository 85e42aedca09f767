using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Engine;

internal enum Shade
{
    Plain,
    Gray,
    Bright,
}

/// <summary>Gathers textured triangles in screen space, and draws all that share a texture and a look with one call.</summary>
internal sealed unsafe partial class TriangleBatch : IDisposable
{
    private const int Capacity = 6 * 2048;
    private const float Brightness = 1.6f;

    private static readonly SKColorFilter GrayFilter = SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    private static readonly SKColorFilter BrightFilter = SKColorFilter.CreateColorMatrix(
        [Brightness, 0, 0, 0, 0, 0, Brightness, 0, 0, 0, 0, 0, Brightness, 0, 0, 0, 0, 0, 1, 0]);

    private readonly Vector2[] positions = new Vector2[Capacity];
    private readonly Vector2[] uvs = new Vector2[Capacity];
    private readonly SKColor[] colors = new SKColor[Capacity];
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private (SKShader? Shader, bool Additive, Shade Shade) look;
    private int count;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The draws made so far.</summary>
    public int Calls { get; private set; }

    /// <summary>Chooses the look of the triangles that follow; without a shader they are plain colour.</summary>
    public void Use(SKShader? shader, bool additive, Shade shade = Shade.Plain)
    {
        if (look != (shader, additive, shade))
        {
            Flush();
            look = (shader, additive, shade);
        }
    }

    public void Vertex(Vector2 position, Vector2 uv, SKColor color)
    {
        positions[count] = position;
        uvs[count] = uv;
        colors[count] = color;
        if (++count == Capacity)
        {
            Flush();
        }
    }

    /// <summary>Adds a rectangle whose top left and bottom right corners show the two texture points.</summary>
    public void Quad(in Matrix3x2 matrix, Rect rect, Vector2 uvTopLeft, Vector2 uvBottomRight, SKColor color)
    {
        var topRight = Vector2.Transform(new Vector2(rect.Right, rect.Top), matrix);
        var bottomLeft = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), matrix);
        Vector2 uvTopRight = new(uvBottomRight.X, uvTopLeft.Y), uvBottomLeft = new(uvTopLeft.X, uvBottomRight.Y);
        Vertex(Vector2.Transform(new Vector2(rect.Left, rect.Top), matrix), uvTopLeft, color);
        Vertex(topRight, uvTopRight, color);
        Vertex(bottomLeft, uvBottomLeft, color);
        Vertex(bottomLeft, uvBottomLeft, color);
        Vertex(topRight, uvTopRight, color);
        Vertex(Vector2.Transform(new Vector2(rect.Right, rect.Bottom), matrix), uvBottomRight, color);
    }

    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        Calls++;
        paint.Shader = look.Shader;
        paint.BlendMode = look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.ColorFilter = look.Shade switch { Shade.Gray => GrayFilter, Shade.Bright => BrightFilter, _ => null };
        fixed (Vector2* p = positions, t = uvs)
        fixed (SKColor* c = colors)
        {
            nint vertices = MakeVertices(SKVertexMode.Triangles, count, p, look.Shader is null ? null : t, c, 0, null);
            DrawVertices(Canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }

        paint.Shader = null;
        count = 0;
    }

    public void Dispose() => paint.Dispose();

    // The managed wrappers want arrays of the exact length and a new object for each call; a frame must allocate neither.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int count, void* positions, void* uvs, void* colors, int indexCount, void* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
