namespace Brindlecove.Engine;

/// <summary>The scenes by name, and the tree of the one that is loaded.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<Node>> Builders = [];
    private static readonly HashSet<Node> Kept = [];
    private static string? pending;

    /// <summary>The parent of the loaded scene and of the nodes kept across loads.</summary>
    public static Node Root { get; private set; } = Node.CreateRoot();

    public static string Current { get; private set; } = "";

    /// <summary>Names a scene. Its tree is built whole before any of its hooks run.</summary>
    public static void Register(string name, Func<Node> build) => Builders[name] = build;

    /// <summary>Replaces the loaded scene at the start of the next step.</summary>
    public static void Load(string name) =>
        pending = Builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>Moves a node to the top of the tree, where scene loads leave it alone.</summary>
    public static void Keep(Node node)
    {
        Kept.Add(node);
        node.SetParent(Root);
    }

    /// <summary>The first component of that type anywhere in the tree, active or not.</summary>
    public static T? Find<T>()
        where T : class => Root.FindBelow<T>();

    /// <summary>The first live node of that name.</summary>
    public static Node? FindNode(string name) => Root.Branch().FirstOrDefault(node => node.IsLive && node.Name == name);

    internal static void Reset()
    {
        Builders.Clear();
        Kept.Clear();
        pending = null;
        Current = "";
        Root = Node.CreateRoot();
    }

    internal static void LoadPending()
    {
        if (pending is not { } name)
        {
            return;
        }

        pending = null;
        foreach (var node in Root.Children.Except(Kept).ToList())
        {
            node.Destroy();
        }

        Current = name;
        App.Guard(static build => Root.Add(build()), Builders[name]);
    }
}
