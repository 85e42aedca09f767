namespace Brindlecove.Engine;

/// <summary>Gives a branch a drawing depth of its own, clips it, or lets cut-outs punch holes in it.</summary>
public sealed class Pane : Component
{
    /// <summary>Deeper panes are drawn over, and take the pointer before, shallower ones. Unset, the pane above decides.</summary>
    public int? Depth { get; set; }

    /// <summary>Nothing of the branch is seen or pressed outside this rectangle of the node's own space.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Nothing of the branch is seen outside this rectangle of the camera's world, wherever the node moves.</summary>
    public Rect? WorldClip { get; set; }

    /// <summary>The <see cref="Cutout.Group"/> whose rectangles hide this branch; 0 leaves it to the pane above.</summary>
    public int CutBy { get; set; }
}

/// <summary>A mask: a rectangle in which the branches cut by its group, under the same camera, are not drawn.</summary>
public sealed class Cutout(int group) : Component
{
    public int Group => group;

    /// <summary>In the node's own space.</summary>
    public Rect Area { get; set; }

    public float CornerRadius { get; set; }
}
