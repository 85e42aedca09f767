namespace Brindlecove.Engine;

/// <summary>Triangles, plain or covered with a piece of art that repeats along u.</summary>
public sealed class Mesh : Drawable
{
    private string texture = "";

    public string Texture
    {
        get => texture;
        set
        {
            texture = value;
            Art = Resources.Art(value);
        }
    }

    public IReadOnlyList<Vector2> Vertices { get; private set; } = [];

    /// <summary>Three vertex numbers for each triangle.</summary>
    public IReadOnlyList<int> Triangles { get; private set; } = [];

    internal Art? Art { get; private set; }

    internal IReadOnlyList<Vector2>? Uvs { get; private set; }

    internal IReadOnlyList<Color>? Colors { get; private set; }

    /// <summary>Replaces the triangles. In <paramref name="uvs"/> (0, 0) is the art's bottom left and (1, 1) its top right.</summary>
    public void SetGeometry(
        IReadOnlyList<Vector2> vertices, IReadOnlyList<int> triangles, IReadOnlyList<Vector2>? uvs = null, IReadOnlyList<Color>? colors = null)
    {
        (Vertices, Triangles, Uvs, Colors) = (vertices, triangles, uvs, colors);
    }
}
