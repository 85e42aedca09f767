using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Engine;

internal enum Shade
{
    Plain,
    Gray,
    Bright,
}

/// <summary>
/// Gathers textured triangles in screen space, and draws all that share a texture and a look with one call. Triangles keep
/// their order, except that a run of one look joins an earlier call of that look when nothing drawn in between touches its
/// pixels: the labels, buttons and stars of a row of buttons then take a call each, and not one for each button.
/// </summary>
internal sealed unsafe partial class TriangleBatch : IDisposable
{
    private const int Capacity = 6 * 4096;
    private const float Brightness = 1.6f;

    // How many runs a new one is tested against, at most, on its way back to a call of its look.
    private const int RunsLookedPast = 512;

    private static readonly SKColorFilter GrayFilter = SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    private static readonly SKColorFilter BrightFilter = SKColorFilter.CreateColorMatrix(
        [Brightness, 0, 0, 0, 0, 0, Brightness, 0, 0, 0, 0, 0, Brightness, 0, 0, 0, 0, 0, 1, 0]);

    private readonly Vector2[] positions = new Vector2[Capacity];
    private readonly Vector2[] uvs = new Vector2[Capacity];
    private readonly SKColor[] colors = new SKColor[Capacity];
    private readonly Vector2[] callPositions = new Vector2[Capacity];
    private readonly Vector2[] callUvs = new Vector2[Capacity];
    private readonly SKColor[] callColors = new SKColor[Capacity];
    private readonly List<Run> runs = [];
    private readonly List<Call> calls = [];
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private Look look;
    private int count;
    private int runStart;
    private Vector2 low = new(float.MaxValue), high = new(float.MinValue);

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The draws made so far.</summary>
    public int Calls { get; private set; }

    /// <summary>Chooses the look of the triangles that follow; without a shader they are plain colour.</summary>
    public void Use(SKShader? shader, bool additive, Shade shade = Shade.Plain)
    {
        if (look != new Look(shader, additive, shade))
        {
            EndRun();
            look = new Look(shader, additive, shade);
        }
    }

    public void Vertex(Vector2 position, Vector2 uv, SKColor color)
    {
        positions[count] = position;
        uvs[count] = uv;
        colors[count] = color;
        low = Vector2.Min(low, position);
        high = Vector2.Max(high, position);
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

    /// <summary>Draws all that has been gathered. What is drawn on the canvas from here on covers it.</summary>
    public void Flush()
    {
        EndRun();
        foreach (var call in calls)
        {
            paint.Shader = call.Look.Shader;
            paint.BlendMode = call.Look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            paint.ColorFilter = call.Look.Shade switch { Shade.Gray => GrayFilter, Shade.Bright => BrightFilter, _ => null };
            if (call.First == call.Last)
            {
                Draw(positions, uvs, colors, runs[call.First].Start, runs[call.First].Count, call.Look.Shader is not null);
                continue;
            }

            int gathered = 0;
            for (int r = call.First; r >= 0; r = runs[r].Next)
            {
                var run = runs[r];
                Array.Copy(positions, run.Start, callPositions, gathered, run.Count);
                Array.Copy(uvs, run.Start, callUvs, gathered, run.Count);
                Array.Copy(colors, run.Start, callColors, gathered, run.Count);
                gathered += run.Count;
            }

            Draw(callPositions, callUvs, callColors, 0, gathered, call.Look.Shader is not null);
        }

        paint.Shader = null;
        runs.Clear();
        calls.Clear();
        count = runStart = 0;
    }

    public void Dispose() => paint.Dispose();

    /// <summary>Puts the triangles since the last change of look into the earliest call of theirs that they may join, or into a new one.</summary>
    private void EndRun()
    {
        if (count == runStart)
        {
            return;
        }

        var run = new Run(runStart, count - runStart, low, high);
        (runStart, low, high) = (count, new Vector2(float.MaxValue), new Vector2(float.MinValue));

        // The earliest call of its look that nothing it covers is drawn after.
        int budget = RunsLookedPast, joins = -1;
        for (int c = calls.Count - 1; c >= 0; c--)
        {
            joins = calls[c].Look == look ? c : joins;
            if (!TryPass(calls[c], run, ref budget))
            {
                break;
            }
        }

        runs.Add(run);
        if (joins < 0)
        {
            calls.Add(new Call(look, runs.Count - 1, runs.Count - 1));
            return;
        }

        var call = calls[joins];
        runs[call.Last] = runs[call.Last] with { Next = runs.Count - 1 };
        calls[joins] = call with { Last = runs.Count - 1 };
    }

    /// <summary>Whether a run may be drawn before the call: it covers none of its pixels, and the tests did not run out.</summary>
    private bool TryPass(in Call call, in Run run, ref int budget)
    {
        for (int r = call.First; r >= 0; r = runs[r].Next)
        {
            if (--budget < 0 || runs[r].Overlaps(run))
            {
                return false;
            }
        }

        return true;
    }

    private void Draw(Vector2[] from, Vector2[] texture, SKColor[] tints, int start, int length, bool textured)
    {
        Calls++;
        fixed (Vector2* p = &from[start], t = &texture[start])
        fixed (SKColor* c = &tints[start])
        {
            nint vertices = MakeVertices(SKVertexMode.Triangles, length, p, textured ? t : null, c, 0, null);
            DrawVertices(Canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    // The managed wrappers want arrays of the exact length and a new object for each call; a frame must allocate neither.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int count, void* positions, void* uvs, void* colors, int indexCount, void* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    private readonly record struct Look(SKShader? Shader, bool Additive, Shade Shade);

    /// <summary>Triangles that came one after another in one look, and the screen rectangle that holds them.</summary>
    /// <param name="Next">The next run of the same call, or -1.</param>
    private readonly record struct Run(int Start, int Count, Vector2 Low, Vector2 High, int Next = -1)
    {
        public bool Overlaps(in Run other) =>
            Low.X < other.High.X && other.Low.X < High.X && Low.Y < other.High.Y && other.Low.Y < High.Y;
    }

    /// <summary>Runs of one look, drawn in one call; linked from the first to the last.</summary>
    private readonly record struct Call(Look Look, int First, int Last);
}
