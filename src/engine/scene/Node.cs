namespace Brindlecove.Engine;

/// <summary>
/// A scene object: a named place in the tree that carries components. A new node is detached and inert; its components'
/// hooks run once it hangs, through active nodes only, under <see cref="Scenes.Root"/>.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool isRoot;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. Switching it off hides the whole branch and ends the branch's sequences.</summary>
    public bool Active
    {
        get => active;
        set
        {
            // A hook may switch a node off while its branch is going out; the pass that tells the components would then skip it.
            bool dropsOutOfPass = active && !value && !IsLive;
            active = value;
            if (dropsOutOfPass)
            {
                Visit(static component => component.Refresh());
            }

            Refresh();
        }
    }

    /// <summary>Whether the node is in the scene, with itself and all its ancestors active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the uses of a pooled node; see <see cref="Renew"/>.</summary>
    public int Use { get; private set; }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    internal int TweenEpoch { get; private set; }

    /// <summary>Counts deactivations: a sequence lives only as long as the count it started under.</summary>
    internal int LiveEpoch { get; private set; }

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>Appends a child and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Attaches a component and returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/>. It keeps its local placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        var position = keepWorldPosition ? Position : default;
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = position;
        }

        Refresh();
    }

    /// <summary>Moves the node among its siblings; later siblings are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent!.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>The first component of that type on this node; its absence is a programming error.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest component of that type on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of that type on this node or below it, active or not.</summary>
    public T? FindBelow<T>()
        where T : class
    {
        var found = Find<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindBelow<T>();
        }

        return found;
    }

    /// <summary>Every component of that type on this node and below it, active or not, in tree order.</summary>
    public IEnumerable<T> AllBelow<T>() => Branch().SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and everything below it, in tree order.</summary>
    /// <param name="activeOnly">Leaves out the children that are switched off, with all below them.</param>
    public IEnumerable<Node> Branch(bool activeOnly = false)
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
            {
                if (!activeOnly || node.children[i].active)
                {
                    waiting.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>Stops every tween aimed at this node or its components, where it stands and without completing it.</summary>
    public void KillTweens() => TweenEpoch++;

    /// <summary>Starts a new use of a pooled branch: tweens and delayed calls left over from the last use never act on it.</summary>
    public void Renew()
    {
        Use++;
        KillTweens();
        foreach (var child in children)
        {
            child.Renew();
        }
    }

    /// <summary>Removes the branch at once and for good, running its disable and destroy hooks.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        SetParent(null);
        foreach (var node in Branch().ToList())
        {
            node.IsDestroyed = true;
            node.Use++;
            node.KillTweens();
            node.components.ForEach(component => component.Destroy());
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root") { isRoot = true, IsLive = true };

    // By reference rather than by Equals: pooled nodes change parents thousands of times in a play.
    private void RemoveChild(Node child)
    {
        int index = children.Count - 1;
        while (children[index] != child)
        {
            index--;
        }

        children.RemoveAt(index);
    }

    // Three passes, so that every hook sees the whole branch in its new state and every creation hook precedes every enable hook.
    private void Refresh()
    {
        bool live = active && !IsDestroyed && (isRoot || Parent is { IsLive: true });
        if (live == IsLive)
        {
            return;
        }

        MarkLive(live);
        if (live)
        {
            Visit(static component => component.Create());
        }

        Visit(static component => component.Refresh());
    }

    private void MarkLive(bool live)
    {
        IsLive = live;
        if (!live)
        {
            LiveEpoch++;
        }

        foreach (var child in children)
        {
            if (child.active)
            {
                child.MarkLive(live);
            }
        }
    }

    private void Visit(Action<Component> hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            hook(components[i]);
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.active)
            {
                child.Visit(hook);
            }

            // A hook may have moved nodes out of this list. Hooks are idempotent, so starting over is safe.
            if (i >= children.Count || children[i] != child)
            {
                i = -1;
            }
        }
    }
}
