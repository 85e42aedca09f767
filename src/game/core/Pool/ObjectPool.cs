namespace Brindlecove.Game;

/// <summary>A kind of pooled object: its name, which identifies it to the pool, and how to build one copy.</summary>
public sealed record Template(string Name, Func<Node> Build);

/// <summary>Keeps copies of templates for reuse. A copy is free while it is inactive; the pool never limits their number.</summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    private readonly Dictionary<string, List<Node>> pools = [];

    /// <summary>
    /// The game field, whose copies <see cref="ObjectPoolClear"/> lists. Its first child, and the first child of each cell on it, are
    /// not the pool's.
    /// </summary>
    public Node? _FieldObj { get; set; }

    /// <summary>Every copy, free or in use, by template name.</summary>
    public IReadOnlyDictionary<string, List<Node>> objectPools => pools;

    /// <summary>Makes copies ahead of their use. False, doing nothing, when the template already has some.</summary>
    public bool CreatePool(Template? template, int count)
    {
        if (template is null || pools.ContainsKey(template.Name))
        {
            return false;
        }

        List<Node> copies = pools[template.Name] = [];
        while (copies.Count < count)
        {
            copies.Add(NewCopy(template));
        }

        return true;
    }

    /// <summary>
    /// Activates the first free copy under <paramref name="parent"/>, where the caller places it. Tweens and delayed calls left from
    /// its last use are dropped.
    /// </summary>
    public Node GetObject(Template template, Node parent)
    {
        CreatePool(template, 1);
        Node copy = FreeCopy(template);
        copy.Renew();
        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    public T GetObject<T>(Template template, Node parent) where T : class => GetObject(template, parent).Get<T>();

    /// <summary>Deactivates the object and parks it under the pool. Returning it twice is harmless.</summary>
    public void Restore(Node obj)
    {
        obj.Active = false;
        obj.SetParent(Node);
    }

    /// <summary>Takes back every copy of one template.</summary>
    public void Restore_Obj(Template template)
    {
        foreach (Node copy in pools.GetValueOrDefault(template.Name, []).ToArray())
        {
            Restore(copy);
        }
    }

    /// <summary>Deactivates every copy where it stands, except the board's cells.</summary>
    public void Restore_All()
    {
        // Over a snapshot: a copy's disable hook may take others from the pool.
        foreach (Node copy in pools.Values.SelectMany(copies => copies).Where(copy => copy.Active && copy.Find<Board>() is null).ToArray())
        {
            copy.Active = false;
        }
    }

    /// <summary>
    /// Forgets every list and destroys the parked copies, then lists anew what lies on the game field: its children after the first,
    /// and in place of each cell the cell's children after its first. What is adopted keeps its state and its place.
    /// </summary>
    public void ObjectPoolClear()
    {
        pools.Clear();
        foreach (Node parked in Node.Children.ToArray())
        {
            parked.Destroy();
        }

        foreach (Node child in _FieldObj?.Children.Skip(1) ?? [])
        {
            foreach (Node adopted in child.Name == nameof(Board) ? child.Children.Skip(1) : [child])
            {
                Adopt(adopted);
            }
        }
    }

    private Node FreeCopy(Template template)
    {
        List<Node> copies = pools[template.Name];
        foreach (Node copy in copies)
        {
            if (copy is { Active: false, IsDestroyed: false })
            {
                return copy;
            }
        }

        Node added = NewCopy(template);
        copies.Add(added);
        return added;
    }

    private void Adopt(Node copy)
    {
        if (!pools.TryGetValue(copy.Name, out List<Node>? copies))
        {
            pools[copy.Name] = copies = [];
        }

        copies.Add(copy);
    }

    private Node NewCopy(Template template) => Node.Add(template.Build().Named(template.Name).Hidden());
}
