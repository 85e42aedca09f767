namespace Brindlecove.Engine;

/// <summary>The words in which scenes and templates are written, so that the code has the shape of the tree it builds.</summary>
public static class Layout
{
    public static Node Group(string name, params IEnumerable<Node> children) => new Node(name).Holding(children);

    /// <summary>A node with one component, named after the component's class unless a name is given.</summary>
    public static Node NodeOf(Component component, string? name = null) => new Node(name ?? component.GetType().Name).With(component);

    public static Node NodeOf<T>(out T field, T component, string? name = null)
        where T : Component => NodeOf(field = component, name);

    /// <summary>An interface sprite; see <see cref="Sprite.Size"/> for a side left at 0.</summary>
    public static Node Picture(string art, float width = 0, float height = 0) => Picture(out _, art, width, height);

    public static Node Picture(out Sprite sprite, string art, float width = 0, float height = 0) =>
        NodeOf(out sprite, new Sprite(art) { Size = new Vector2(width, height) }, art);

    /// <summary>A sprite at its natural size in world units.</summary>
    public static Node WorldPicture(string art) => WorldPicture(out _, art);

    public static Node WorldPicture(out Sprite sprite, string art) =>
        NodeOf(out sprite, new Sprite(art) { UnitsPerPixel = Sprite.WorldUnitsPerPixel }, art);

    public static Node At(this Node node, float x, float y, float z = 0)
    {
        node.LocalPosition = new Vector3(x, y, z);
        return node;
    }

    public static Node Scaled(this Node node, float x, float? y = null)
    {
        node.Scale = new Vector2(x, y ?? x);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    public static Node Faded(this Node node, float alpha)
    {
        node.Alpha = alpha;
        return node;
    }

    public static Node Tinted(this Node node, Color color)
    {
        node.Get<Drawable>().Color = color;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Keeps the node in a field on the way.</summary>
    public static Node As(this Node node, out Node field) => field = node;

    public static Node With(this Node node, params IEnumerable<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    public static Node With<T>(this Node node, out T field, T component)
        where T : Component => node.With(field = component);

    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    /// <summary>Plays a tween, usually an endless one, whenever the node is shown.</summary>
    public static Node Playing(this Node node, Func<Node, Tween> tween) => node.With(new Autoplay(tween));
}
