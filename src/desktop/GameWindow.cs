/*
 * Opens the window, draws the game into it and sets its icon. The constructor tries an OpenGL
 * window first; if the window, the context or the renderer cannot be had, it closes what there is
 * and opens a plain window, whose pixels the processor fills. Whether context is null records
 * which way it went, and Draw and Close go by that. DesktopGame disposes of the window before it
 * calls SDL_Quit.
 */
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Desktop;

/// <summary>The window, drawn through OpenGL where there is one that will do, and else on the processor.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const SDL_WindowFlags Manners = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const float ShareOfDesktop = 0.94f;
    private const int IconSide = 128;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Renderer renderer;

    /// <summary>Opens at <paramref name="size"/>, or else in the given shape and as large as fits the desktop.</summary>
    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow(ScreenSize? size, ScreenSize shape)
    {
        FreedMemory.MapLargeBlocksAlone();
        SDL_SetAppMetadata(Launch.ProductName, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "brindlecove");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Trying Wayland where there is none only makes its library complain on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // These two drivers start without an error but show nothing, so they count as no display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartException("there is no display to open a window on.");
        }

        // The layout keeps the full shape even when the window is opened at another size to fit
        // the desktop.
        Screen = size ?? shape;
        var (width, height) = size ?? FitToDesktop(shape);
        // The attributes have to be set before the window and its context are made, or they do not
        // apply to them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(Launch.ProductName, width, height, Manners | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is not null && Renderer.TryCreateOpenGl(name => SDL_GL_GetProcAddress(name)) is { } accelerated)
        {
            renderer = accelerated;
            // The swap does not wait for the display: DesktopGame.Run paces the frames with its
            // own delay.
            SDL_GL_SetSwapInterval(0);
        }
        else
        {
            Close();
            // Cleared only after Close, which needs it. From here UsesOpenGl is false, and a later
            // Close does not destroy the context twice.
            context = null;
            renderer = new Renderer();
            window = SDL_CreateWindow(Launch.ProductName, width, height, Manners);
        }

        if (window is null)
        {
            throw new StartException($"the window could not be opened: {SDL_GetError()}");
        }

        // A window opened smaller than 200 keeps its own size as the minimum: 150 by 300 gives 150
        // by 200.
        SDL_SetWindowMinimumSize(window, Math.Min(width, 200), Math.Min(height, 200));
    }

    /// <summary>The screen that the game lays itself out for.</summary>
    public ScreenSize Screen { get; }

    public Renderer Renderer => renderer;

    public bool UsesOpenGl => context is not null;

    public void SetIcon(Art art)
    {
        var (pixels, width, height) = Renderer.PixelsOf(art, IconSide);
        fixed (byte* start = pixels)
        {
            // The surface borrows the pinned pixels, four bytes each, so a row of 128 takes 512.
            // SDL keeps its own copy of the icon, and the surface can go at once.
            var icon = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)start, width * 4);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void Draw()
    {
        if (UsesOpenGl)
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            renderer.DrawToFramebuffer(Math.Max(width, 1), Math.Max(height, 1));
            SDL_GL_SwapWindow(window);
        }
        else if (SDL_GetWindowSurface(window) is var surface && surface is not null)
        {
            renderer.DrawToPixels(surface->pixels, surface->w, surface->h, surface->pitch);
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose()
    {
        // The renderer goes first, while the context it may draw through still exists.
        renderer.Dispose();
        Close();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static ScreenSize FitToDesktop(ScreenSize shape)
    {
        SDL_Rect desktop;
        // The tighter side decides: a shape of 1080 by 1920 on a desktop of 1920 by 1080 is scaled
        // by 0.94 * 0.5625, about 0.529, to 571 by 1015. When the bounds cannot be read the shape
        // is used unscaled.
        float scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? ShareOfDesktop * Math.Min(desktop.w / (float)shape.Width, desktop.h / (float)shape.Height)
            : 1;
        return new ScreenSize((int)MathF.Round(shape.Width * scale), (int)MathF.Round(shape.Height * scale));
    }

    private void Close()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(window);
    }
}
