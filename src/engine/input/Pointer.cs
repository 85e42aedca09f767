namespace Brindlecove.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>A pointer event as a handler receives it. Positions are screen pixels, counted from the bottom left.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, PointerButton Button)
{
    /// <summary>The position in a node's own space.</summary>
    public Vector2 In(Node node) => node.ToLocal(node.FindAbove<Camera>()!.ScreenToWorld(Position)).XY();
}

/// <summary>A component that hears the pointer over the <see cref="Collider"/> on its node.</summary>
public interface IPointerHandler
{
    void OnPress(Pointer pointer)
    {
    }

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    void OnRelease(Pointer pointer)
    {
    }

    /// <summary>After the release, when the press began and ended here and did not scroll a list.</summary>
    void OnClick(Pointer pointer)
    {
    }

    /// <summary>The pointer has moved onto the collider, pressed or not.</summary>
    void OnEnter(Pointer pointer)
    {
    }

    void OnExit(Pointer pointer)
    {
    }

    /// <summary>The pointer has moved during a press that began here.</summary>
    void OnDrag(Pointer pointer)
    {
    }

    /// <summary>A press that began on another node has ended here.</summary>
    void OnDrop(Node dragged)
    {
    }
}

/// <summary>A rectangle that takes the pointer. Only the frontmost one under the pointer does, so one without handlers blocks input.</summary>
public sealed class Collider(float width = 0, float height = 0) : Component
{
    private List<Rect>? gaps;

    /// <summary>In the node's own units. Left at 0, the collider covers the widget on its node.</summary>
    public Vector2 Size { get; set; } = new(width, height);

    public Vector2 Offset { get; set; }

    /// <summary>Parts of the rectangle that leave the pointer to whatever lies behind.</summary>
    public List<Rect> Gaps => gaps ??= [];

    /// <summary>Also takes presses of the right and middle buttons.</summary>
    public bool AnyButton { get; set; }

    public Rect Bounds => Size == Vector2.Zero && Node.Find<Widget>() is { } widget ? widget.Bounds : Rect.Around(Offset, Size);

    /// <summary>The middle of the collider on the screen.</summary>
    public Vector2 ScreenCenter => Node.FindAbove<Camera>()!.WorldToScreen(Node.ToWorld(Bounds.Center.WithZ(0)));

    internal bool Covers(Vector2 point) => Bounds.Contains(point) && (gaps is null || !IsInGap(gaps, point));

    private static bool IsInGap(List<Rect> gaps, Vector2 point) => gaps.Exists(gap => gap.Contains(point));
}
