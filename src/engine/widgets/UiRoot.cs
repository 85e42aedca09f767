namespace Brindlecove.Engine;

/// <summary>Scales its branch so that interface units span the view of the camera above it.</summary>
public sealed class UiRoot(float designWidth = 640, float designHeight = 1136) : Component
{
    /// <summary>Fit the design's width to the screen. With <see cref="FitHeight"/> as well, the whole design stays in view.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    /// <summary>A uniform scale that replaces the fitting.</summary>
    public float? FixedScale { get; set; }

    /// <summary>The screen's size in interface units.</summary>
    public Vector2 VisibleSize => View.Size / Node.Scale;

    private Rect View => Node.FindAbove<Camera>()!.View;

    /// <summary>Applies the settings above and moves the anchors with them.</summary>
    public void Rescale()
    {
        float byWidth = View.Width / designWidth, byHeight = View.Height / designHeight;
        Node.SetScale(FixedScale ?? (!FitWidth ? byHeight : FitHeight ? Math.Min(byWidth, byHeight) : byWidth));
        foreach (var anchor in Node.AllBelow<Anchor>())
        {
            anchor.Apply();
        }
    }

    protected override void OnCreate() => Rescale();
}

/// <summary>Holds its node at a point of the screen: (0, 0) is the centre, (0, 1) the top, (-1, -1) the bottom left corner.</summary>
public sealed class Anchor(float x, float y) : Component
{
    /// <summary>A further shift, in shares of the screen's width and height.</summary>
    public Vector2 RelativeOffset
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    internal void Apply()
    {
        if (IsRunning && Node.FindAbove<Camera>() is { View: var view })
        {
            Node.Position = (view.Center + (new Vector2(x, y) / 2 + RelativeOffset) * view.Size).WithZ(Node.Position.Z);
        }
    }

    protected override void OnEnable() => Apply();
}
