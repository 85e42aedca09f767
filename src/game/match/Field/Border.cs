namespace Brindlecove.Game;

/// <summary>The rope that runs round the playable cells and round every hole among them.</summary>
public sealed partial class Border : Component
{
    private const float Round = 0.07f;
    private const float LineWidth = 0.15f;

    /// <summary>Repeats of the texture in a world unit of rope.</summary>
    private const float LineUVScale = 3;

    /// <summary>Just in front of the pieces, which pass under the rope as they fall in; a dragged piece is lifted over it.</summary>
    private const float Depth = -0.05f;

    private readonly Mesh mesh = new() { Texture = "board_rope" };

    /// <summary>Outlines are worked out with y growing downward like the rows, so the node is turned over.</summary>
    public Node Build() => NodeOf(mesh, nameof(Border)).At(0, 0, Depth).Scaled(1, -1).With(this);

    /// <summary>Rebuilds the rope for the cells that have a floor.</summary>
    public void SetBorderMesh(List<Point> data)
    {
        Band band = CreateBorderMesh(data);
        mesh.SetGeometry(band.Vertices, band.Triangles, band.Uvs);
    }

    /// <summary>One strip for each outline, all in one mesh.</summary>
    private static Band CreateBorderMesh(List<Point> data)
    {
        Band band = new([], [], []);
        foreach (Point[] outline in FindOutlines(data))
        {
            List<Vector2> corners = [.. outline.Select(point => new Vector2(point.x + 0.5f, point.y + 0.5f) * MatchDefine.BoardWidth)];
            CreateLineMesh(band, MakeRound(corners, Round));
        }

        return band;
    }

    /// <summary>Adds a strip centred on a closed line, with mitred joins and a texture that meets itself without a seam.</summary>
    private static void CreateLineMesh(Band band, List<Vector2> line)
    {
        float length = line.Zip(line.Skip(1), Vector2.Distance).Sum();
        float repeatsPerUnit = (int)(length + 0.5f) * LineUVScale / length;
        float travelled = 0;
        Vector2 normalBefore = NormalOf(line[^1] - line[^2]);
        for (int i = 0; i < line.Count; i++)
        {
            bool isLast = i == line.Count - 1;
            Vector2 ahead = line[isLast ? 1 : i + 1] - line[i];
            Vector2 normal = NormalOf(ahead);
            Vector2 mitre = Unit(normalBefore + normal);
            Vector2 reach = mitre * (LineWidth / 2 / Vector2.Dot(mitre, normal));
            int first = band.Vertices.Count;
            band.Vertices.AddRange(line[i] - reach, line[i] + reach);
            band.Uvs.AddRange(new Vector2(travelled * repeatsPerUnit, 0), new Vector2(travelled * repeatsPerUnit, 1));
            if (!isLast)
            {
                band.Triangles.AddRange(first, first + 1, first + 2, first + 1, first + 3, first + 2);
            }

            travelled += ahead.Length();
            normalBefore = normal;
        }
    }

    private static Vector2 NormalOf(Vector2 direction) => Unit(new Vector2(-direction.Y, direction.X));

    private sealed record Band(List<Vector2> Vertices, List<int> Triangles, List<Vector2> Uvs);
}
