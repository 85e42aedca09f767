namespace Brindlecove.Engine;

/// <summary>The screen as the game measures it: the size it started with, however the window has been resized since.</summary>
public static class Display
{
    public static int Width => App.Host.Screen.Width;

    public static int Height => App.Host.Screen.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Width divided by height.</summary>
    public static float Aspect => Width / (float)Height;

    /// <summary>The screen as it is now, as a PNG file.</summary>
    public static byte[] CapturePng()
    {
        using var renderer = new Renderer();
        return renderer.DrawToPng();
    }
}
