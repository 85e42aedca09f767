namespace Brindlecove.Engine;

/// <summary>A size in pixels, written as "640x1136".</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public const string Form = "WIDTHxHEIGHT, each from 200 to 8000";

    /// <summary>The size the interface is drawn for.</summary>
    public static readonly ScreenSize Portrait = new(640, 1136);

    public static ScreenSize? TryParse(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height)
        && Math.Min(width, height) >= 200 && Math.Max(width, height) <= 8000
            ? new ScreenSize(width, height)
            : null;
}
