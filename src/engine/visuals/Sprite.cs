namespace Brindlecove.Engine;

/// <summary>How a sprite with a <see cref="Sprite.FillAmount"/> below 1 is cut.</summary>
public enum FillDirection
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}

/// <summary>A picture from the Art folder. Art with a slice border keeps its corners and stretches between them.</summary>
public sealed class Sprite : Widget
{
    public const float WorldUnitsPerPixel = 0.01f;

    private string name = "";
    private Vector2 size;

    public Sprite(string art = "") => Name = art;

    /// <summary>The art's name; the empty name shows nothing.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (value != name)
            {
                name = value;
                Art = Resources.Art(value);
            }
        }
    }

    /// <summary>The size of one unit of the art: 1 in the interface, <see cref="WorldUnitsPerPixel"/> in a world.</summary>
    public float UnitsPerPixel { get; set; } = 1;

    /// <summary>Set both sides to 0 for the art's natural size, or one of them to keep the art's proportions.</summary>
    public override Vector2 Size
    {
        get
        {
            var natural = Art?.Size ?? Vector2.One;
            return (size.X, size.Y) switch
            {
                (0, 0) => natural * UnitsPerPixel,
                (0, _) => natural * (size.Y / natural.Y),
                (_, 0) => natural * (size.X / natural.X),
                _ when KeepProportions => natural * Math.Min(size.X / natural.X, size.Y / natural.Y),
                _ => size,
            };
        }
        set => size = value;
    }

    /// <summary>Fits the art inside the size that was set, instead of stretching it.</summary>
    public bool KeepProportions { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float FillAmount { get; set; } = 1;

    public FillDirection Fill { get; set; }

    public bool isGray { get; set; }

    public bool isBright { get; set; }

    internal Art? Art { get; private set; }

    public void GrayScale(bool on) => isGray = on;

    public void Bright(bool on) => isBright = on;

    public void UseNaturalSize() => size = Vector2.Zero;
}
