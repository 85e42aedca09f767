namespace Brindlecove.Engine;

/// <summary>The screen as the game measures it: the size it started with, however the window has been resized since.</summary>
public static class Display
{
    private static ScreenSize shape;

    public static int Width => shape.Width;

    public static int Height => shape.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Width divided by height.</summary>
    public static float Aspect => Width / (float)Height;

    /// <summary>What fills the parts of the window that the screen leaves free.</summary>
    internal static Color Surround { get; private set; }

    /// <summary>Gives the screen another size within the same window. Scenes lay themselves out once, so load one after this.</summary>
    public static void Reshape(ScreenSize size, Color? surround = null) => (shape, Surround) = (size, surround ?? Color.Black);

    /// <summary>The screen as it is now, as a PNG file.</summary>
    public static byte[] CapturePng()
    {
        using var renderer = new Renderer();
        return renderer.DrawToPng();
    }
}
