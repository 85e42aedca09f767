namespace Brindlecove.Engine;

/// <summary>
/// Something a camera draws. Within a camera the order is: <see cref="Pane.Depth"/>, then <see cref="Order"/>, then world z
/// (smaller is nearer), then the order of the tree.
/// </summary>
public abstract class Drawable : Component
{
    private protected Drawable()
    {
    }

    /// <summary>Multiplied into the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher is drawn later, whatever the z.</summary>
    public int Order { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool Additive { get; set; }
}

/// <summary>A drawable that fills a rectangle.</summary>
public abstract class Widget : Drawable
{
    private protected Widget()
    {
    }

    /// <summary>The rectangle's size in the node's own units.</summary>
    public virtual Vector2 Size { get; set; }

    /// <summary>The point of the rectangle that lies on the node: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Bounds => BoundsFor(Size);

    internal Rect BoundsFor(Vector2 size) => Rect.Around((new Vector2(0.5f) - Pivot) * size, size);
}

/// <summary>A rectangle of plain colour.</summary>
public sealed class Block : Widget
{
    public float CornerRadius { get; set; }

    /// <summary>Multiplies what lies behind it by its colour, as coloured glass would, instead of covering it.</summary>
    public bool Filters { get; set; }
}
