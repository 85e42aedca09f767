namespace Brindlecove.Game;

/// <summary>A window in the tutorial's overlay, from the node's own position to <see cref="size"/>.</summary>
public sealed class UIMask : Component
{
    /// <summary>The group of cut-outs that the overlay is cut by.</summary>
    public const int Group = 7;

    public Vector2 size { get; set; } = Vector2.One;

    public float CornerRadius { get; set; }

    /// <summary>Whether the window takes presses itself, so that what it shows cannot be touched.</summary>
    public bool createBoxCollider { get; set; } = true;

    public void Build()
    {
        var cutout = Node.Find<Cutout>() ?? Node.Add(new Cutout(Group));
        (cutout.Area, cutout.CornerRadius) = (Rect.Around(size / 2, size), CornerRadius);
        var collider = Node.Find<Collider>() ?? Node.Add(new Collider());
        (collider.Size, collider.Offset, collider.Enabled) = (size, size / 2, createBoxCollider);
    }

    /// <summary>Moves the window to a box of its parent's space.</summary>
    public void ReshapeBounds(Vector2 dMin, Vector2 dMax)
    {
        Node.LocalPosition = dMin.WithZ(0);
        size = dMax - dMin;
        Build();
    }

    protected override void OnCreate() => Build();
}
