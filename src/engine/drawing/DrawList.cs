using System.Runtime.InteropServices;

namespace Brindlecove.Engine;

/// <summary>What a node inherits from the nodes above it. Its matrix and clip are in screen pixels, with y pointing down.</summary>
/// <param name="RestingScale">Pixels to a unit when nothing but the camera and the interface root scale it.</param>
internal readonly record struct DrawState(Matrix3x2 Matrix, float Z, float Alpha, int Depth, Rect Clip, int CutBy, float RestingScale);

internal readonly record struct DrawItem(Drawable Drawable, DrawState State);

internal readonly record struct Hole(int Group, Rect Area, float CornerRadius);

/// <summary>Everything one camera sees, in drawing order.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<Rank> order = [];
    private Matrix3x2 worldToScreen;
    private Camera? camera;
    private IReadOnlyCollection<Node>? comingIn;

    public List<Hole> Holes { get; } = [];

    /// <summary>Pixels to a world unit.</summary>
    public float WorldScale => worldToScreen.M11;

    public int Count => order.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index].Index];

    /// <param name="comingIn">
    /// When given, also what cannot be seen yet: faded out, scaled to nothing or outside its clip, and the branches of these nodes,
    /// which are switched off until they come in.
    /// </param>
    public void Collect(Camera source, Rect viewport, IReadOnlyCollection<Node>? comingIn = null)
    {
        this.comingIn = comingIn;
        items.Clear();
        order.Clear();
        Holes.Clear();
        camera = source;
        float scale = viewport.Height / (2 * source.Size);
        worldToScreen = Matrix3x2.CreateTranslation(-source.Center) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(viewport.Center);

        // A camera may hang inside another's interface, and then shares its units.
        var placement = source.Node.Parent!.WorldMatrix;
        Visit(source.Node, new DrawState(placement * worldToScreen, 0, 1, 0, viewport, 0, scale * placement.M22), waking: false);
        CollectionsMarshal.AsSpan(order).Sort();
    }

    /// <param name="waking">Whether the node lies in a branch that is coming in, where what is switched on counts as live.</param>
    private void Visit(Node node, in DrawState above, bool waking)
    {
        var local = node.Squash == Vector2.One ? node.LocalMatrix : Matrix3x2.CreateScale(node.Squash) * node.LocalMatrix;
        var state = above with { Matrix = local * above.Matrix, Z = above.Z + node.LocalPosition.Z, Alpha = above.Alpha * node.Alpha };
        if (comingIn is null && (state.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0))
        {
            return;
        }

        foreach (var component in node.ComponentList)
        {
            switch (component)
            {
                case Camera other when other != camera:
                    return;
                case Pane { IsRunning: true } pane:
                    state = Through(pane, state);
                    break;
                case UiRoot:
                    state = state with { RestingScale = state.RestingScale * node.Scale.Y };
                    break;
                case Cutout { IsRunning: true } cutout:
                    Holes.Add(new Hole(cutout.Group, cutout.Area.Transformed(state.Matrix), cutout.CornerRadius * Math.Abs(state.Matrix.M11)));
                    break;
            }
        }

        foreach (var component in node.ComponentList)
        {
            if (component is Drawable drawable && (drawable.IsRunning || (waking && drawable.Enabled)) && IsWanted(drawable, state))
            {
                order.Add(new Rank(state.Depth, drawable.Order, state.Z, items.Count));
                items.Add(new DrawItem(drawable, state));
            }
        }

        foreach (var child in node.ChildList)
        {
            if (child.IsLive)
            {
                Visit(child, state, waking);
            }
            else if (comingIn is not null && !child.IsDestroyed && (waking ? child.Active : comingIn.Contains(child)))
            {
                Visit(child, state, waking: true);
            }
        }
    }

    private bool IsWanted(Drawable drawable, in DrawState state) =>
        comingIn is null ? drawable.Color.A > 0 && MayBeSeen(drawable, state) : drawable is not Label { Text.Length: 0 };

    private static bool MayBeSeen(Drawable drawable, in DrawState state) => drawable switch
    {
        Label label => label.Text.Length > 0 && label.TextBounds.Grown(label.FontSize).Transformed(state.Matrix).Overlaps(state.Clip),
        Sprite { Art: null } => false,
        Widget widget => widget.Size is { X: > 0, Y: > 0 } && widget.Bounds.Transformed(state.Matrix).Overlaps(state.Clip),
        ParticleSystem system => system.Particles.Length > 0,
        _ => true,
    };

    private DrawState Through(Pane pane, in DrawState state)
    {
        var clip = pane.Clip is { } own ? state.Clip.Intersect(own.Transformed(state.Matrix)) : state.Clip;
        return state with
        {
            Depth = pane.Depth ?? state.Depth,
            Clip = pane.WorldClip is { } world ? clip.Intersect(world.Transformed(worldToScreen)) : clip,
            CutBy = pane.CutBy == 0 ? state.CutBy : pane.CutBy,
        };
    }

    private readonly record struct Rank(int Depth, int Order, float Z, int Index) : IComparable<Rank>
    {
        // Depths that differ only by rounding count as equal, and leave it to the tree.
        public int CompareTo(Rank other) =>
            Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Level != other.Level ? other.Level.CompareTo(Level)
            : Index.CompareTo(other.Index);

        private int Level { get; } = (int)MathF.Round(Z * 10000);
    }
}
