namespace Brindlecove.Engine;

/// <summary>An orthographic view of the branch under its own node. Cameras draw in order of <see cref="Depth"/>, lowest first.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 5;

    public int Depth { get; set; }

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Fills the screen before this camera draws.</summary>
    public Color? Background { get; set; }

    /// <summary>The visible part of the world.</summary>
    public Rect View => Rect.Around(Center, new Vector2(Size * 2 * Display.Aspect, Size * 2));

    private float PixelsPerUnit => Display.Height / (2 * Size);

    /// <summary>A world point in screen pixels, counted from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 point) => (point.XY() - Center) * PixelsPerUnit + Display.Size / 2;

    /// <summary>A screen point as a world point at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => new((point - Display.Size / 2) / PixelsPerUnit + Center, 0);

    /// <summary>The point in another camera's world that shows at the same place on the screen, at z = 0.</summary>
    public Vector3 Project(Vector3 point, Camera onto) => onto.ScreenToWorld(WorldToScreen(point));
}
