namespace Brindlecove.Game;

// Pictures that stand behind a whole screen.
public static partial class Kit
{
    private static readonly Vector2 DesignSize = new(640, 1136);

    /// <summary>The screen's size in the units of an interface that just fits it.</summary>
    public static Vector2 VisibleSize => Display.Size * Math.Max(DesignSize.X / Display.Width, DesignSize.Y / Display.Height);

    /// <summary>A picture at its natural size, or enlarged as far as it takes to cover the screen.</summary>
    public static Node Backdrop(string art)
    {
        var node = Picture(out var sprite, art);
        var needed = VisibleSize / sprite.Size;
        sprite.Size *= Math.Max(1, Math.Max(needed.X, needed.Y));
        return node;
    }
}
