namespace Brindlecove.Game;

/// <summary>What lies over what on the map, bottom first. Within a layer, things lower on the screen are nearer.</summary>
public enum MapLayer
{
    Ground,

    /// <summary>Water, fields and paving.</summary>
    Flat,

    Road,

    /// <summary>What the road passes over or disappears under.</summary>
    Crossing,

    Props,
    Sky,
    Night,

    /// <summary>What shines through the night.</summary>
    Lights,

    Stages,
    Marker,
}

/// <summary>Puts parts of the map on their layers.</summary>
public static class MapLayers
{
    /// <summary>Puts a branch on a layer, except for what is on one already.</summary>
    public static Node On(this Node branch, MapLayer layer)
    {
        foreach (var drawable in branch.AllBelow<Drawable>().Where(drawable => drawable.Order == 0))
        {
            drawable.Order = (int)layer;
        }

        return branch;
    }
}
