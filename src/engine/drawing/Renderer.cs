using SkiaSharp;

namespace Brindlecove.Engine;

/// <summary>Draws the running game, through OpenGL or on the processor, letterboxed into a target of any size.</summary>
public sealed class Renderer : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long DeviceCacheBytes = 32 << 20;

    private readonly GRContext? context;
    private readonly Painter painter;
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];
    private readonly Action<Camera> addCamera;
    private (SKSurface Surface, nint Pixels, int Width, int Height)? target;

    /// <summary>A renderer that draws on the processor.</summary>
    public Renderer()
        : this(null)
    {
    }

    private Renderer(GRContext? context)
    {
        this.context = context;
        painter = new Painter(context);
        addCamera = AddCamera;
    }

    public bool IsWorkingAhead => painter.IsWorkingAhead;

    /// <summary>How many batches of triangles the last frame drew.</summary>
    internal int DrawCalls { get; private set; }

    /// <summary>How many pictures of text and textures of their own the last frame had to make.</summary>
    internal int PicturesMade { get; private set; }

    /// <summary>A renderer for the current OpenGL context; null when that is not good enough.</summary>
    public static Renderer? TryCreateOpenGl(Func<string, nint> findFunction)
    {
        // Some drivers answer every name, and Skia would then call EGL functions that are not there.
        var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        var context = functions is null ? null : GRContext.CreateGl(functions);
        context?.SetResourceCacheLimit(DeviceCacheBytes);
        return context is null ? null : new Renderer(context);
    }

    /// <summary>The largest rectangle of the game's shape in the middle of a target.</summary>
    public static Rect Letterbox(float width, float height)
    {
        var size = Vector2.Round(Display.Size * Math.Min(width / Display.Width, height / Display.Height));
        var corner = Vector2.Round((new Vector2(width, height) - size) / 2);
        return Rect.Around(corner + size / 2, size);
    }

    /// <summary>A piece of art as straight RGBA bytes, for a window's icon.</summary>
    public static unsafe (byte[] Pixels, int Width, int Height) PixelsOf(Art art, int width)
    {
        using var image = Rasterizer.Draw(art, width / art.Size.X);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* start = pixels)
        {
            image.ReadPixels(info, (nint)start);
        }

        return (pixels, image.Width, image.Height);
    }

    /// <summary>After the first frame: prepares that art, in that order, in the background, so that later frames need not wait for it.</summary>
    public void WorkAhead(IEnumerable<Art> art) => painter.WorkAhead([.. art]);

    /// <summary>
    /// Makes now, for the size of the last frame, the pictures of the text and of the textures that the scene holds, also those that
    /// cannot be seen yet: what fades or grows in, and what is in the switched-off branches <paramref name="comingIn"/>. Later frames
    /// find them made.
    /// </summary>
    public void MakeAhead(IReadOnlyCollection<Node> comingIn)
    {
        if (target is not var (_, _, width, height))
        {
            return;
        }

        var viewport = Letterbox(width, height);
        cameras.Clear();
        App.Loop.Cameras.Call(addCamera);
        foreach (var camera in cameras)
        {
            list.Collect(camera, viewport, comingIn);
            painter.MakeAhead(list);
        }
    }

    /// <summary>Draws into the OpenGL context's own framebuffer.</summary>
    public void DrawToFramebuffer(int width, int height)
    {
        if (target is not { } last || (last.Width, last.Height) != (width, height))
        {
            using var framebuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            Retarget(SKSurface.Create(context, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), 0, width, height);
        }

        Draw();
        context!.Flush();
    }

    /// <summary>Draws into memory that holds BGRA bytes.</summary>
    public void DrawToPixels(nint pixels, int width, int height, int rowBytes)
    {
        if (target is not { } last || (last.Pixels, last.Width, last.Height) != (pixels, width, height))
        {
            Retarget(SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes), pixels, width, height);
        }

        Draw();
    }

    /// <summary>The screen at its own size, as a PNG file. Only for a renderer that draws on the processor.</summary>
    public byte[] DrawToPng()
    {
        Retarget(SKSurface.Create(new SKImageInfo(Display.Width, Display.Height, SKColorType.Rgba8888)), 0, Display.Width, Display.Height);
        Draw();
        using var pixels = target!.Value.Surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    public void Dispose()
    {
        painter.Dispose();
        target?.Surface.Dispose();
        context?.Dispose();
    }

    private void Retarget(SKSurface surface, nint pixels, int width, int height)
    {
        target?.Surface.Dispose();
        target = (surface, pixels, width, height);
    }

    private void Draw()
    {
        var (surface, _, width, height) = target!.Value;
        var canvas = surface.Canvas;
        var viewport = Letterbox(width, height);
        int calls = painter.Calls;
        painter.BeginFrame(canvas, viewport);
        int made = painter.Made;
        if (context is not null && painter.Rehearse())
        {
            context.Flush();
        }

        canvas.Clear(Display.Surround.ToSkia());
        cameras.Clear();
        App.Loop.Cameras.Call(addCamera);
        foreach (var camera in cameras)
        {
            if (camera.Background is { } background)
            {
                canvas.Save();
                canvas.ClipRect(viewport.ToSkia());
                canvas.Clear(background.WithAlpha(1).ToSkia());
                canvas.Restore();
            }

            list.Collect(camera, viewport);
            painter.Paint(list);
        }

        painter.EndFrame();
        DrawCalls = painter.Calls - calls;
        PicturesMade = painter.Made - made;
    }

    private void AddCamera(Camera camera)
    {
        int index = cameras.Count;
        while (index > 0 && cameras[index - 1].Depth > camera.Depth)
        {
            index--;
        }

        cameras.Insert(index, camera);
    }
}
