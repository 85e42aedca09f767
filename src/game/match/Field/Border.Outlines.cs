namespace Brindlecove.Game;

/// <summary>A column and row of the grid. In an outline it stands for the bottom-right corner of that cell.</summary>
public readonly record struct Point(int x, int y);

/// <summary>One cell of the grid on which outlines are found.</summary>
public sealed class MeshInfo(int x, int y)
{
    public int x { get; } = x;

    public int y { get; } = y;

    public bool Exist { get; set; }

    /// <summary>The connected region the cell belongs to; 0 for none.</summary>
    public int Label { get; set; }
}

/// <summary>The columns 0 to maxX of the rows minY to maxY, in reading order.</summary>
public sealed class ListMeshInfo(int maxX, int minY, int maxY)
{
    public IReadOnlyList<MeshInfo> Cells { get; } =
        [.. Enumerable.Range(minY, maxY - minY + 1).SelectMany(y => Enumerable.Range(0, maxX + 1).Select(x => new MeshInfo(x, y)))];

    public MeshInfo? this[int x, int y] => x >= 0 && x <= maxX && y >= minY && y <= maxY ? Cells[x + ((maxX + 1) * (y - minY))] : null;

    public bool IsOnEdge(MeshInfo cell) => cell.x == 0 || cell.x == maxX || cell.y == minY || cell.y == maxY;
}

// Finding the outlines of a set of cells: around each region, and around each hole that a region encloses.
public sealed partial class Border
{
    private static readonly Point Up = new(0, -1);
    private static readonly Point Down = new(0, 1);
    private static readonly Point Left = new(-1, 0);
    private static readonly Point Right = new(1, 0);
    private static readonly Point[] Sides = [Up, Down, Left, Right];
    private static readonly Point[] SidesAndCorners = [.. Sides, new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>The closed outlines of the cells, regions first; each ends with its first point again.</summary>
    public static List<Point[]> FindOutlines(List<Point> data)
    {
        if (data.Count == 0)
        {
            return [];
        }

        var grid = new ListMeshInfo(data.Max(point => point.x), data.Min(point => point.y), data.Max(point => point.y));
        data.ForEach(point => grid[point.x, point.y]!.Exist = true);
        List<Point[]> outlines = Trace(grid, Enumerable.Range(1, ConnectedComponentLabeling(grid, true)));

        foreach (MeshInfo cell in grid.Cells)
        {
            cell.Exist = !cell.Exist;
            cell.Label = 0;
        }

        IEnumerable<int> gaps = Enumerable.Range(1, ConnectedComponentLabeling(grid, false));
        outlines.AddRange(Trace(grid, gaps.Except(grid.Cells.Where(grid.IsOnEdge).Select(cell => cell.Label))));
        return outlines;
    }

    /// <summary>Numbers the connected regions of existing cells from 1, in reading order, and returns how many there are.</summary>
    /// <param name="data">The grid, without labels.</param>
    /// <param name="dir8">Cells that touch only at a corner are connected too.</param>
    public static int ConnectedComponentLabeling(ListMeshInfo data, bool dir8)
    {
        int regions = 0;
        foreach (MeshInfo cell in data.Cells)
        {
            if (cell is { Exist: true, Label: 0 })
            {
                regions++;
                Flood(cell);
            }
        }

        return regions;

        void Flood(MeshInfo cell)
        {
            cell.Label = regions;
            foreach (Point step in dir8 ? SidesAndCorners : Sides)
            {
                if (data[cell.x + step.x, cell.y + step.y] is { Exist: true, Label: 0 } next)
                {
                    Flood(next);
                }
            }
        }
    }

    /// <summary>Which cells of the 2 x 2 window at (x, y) carry the label: bits 1, 2, 4, 8, clockwise from the top left.</summary>
    public static int CheckMarchingSquare(ListMeshInfo data, int x, int y, int label)
    {
        return Bit(x, y, 1) | Bit(x + 1, y, 2) | Bit(x + 1, y + 1, 4) | Bit(x, y + 1, 8);

        int Bit(int column, int row, int bit) => data[column, row]?.Label == label ? bit : 0;
    }

    /// <summary>Walks clockwise round the outside of one region; null when no cell carries the label or the walk loses the edge.</summary>
    public static Point[]? DetectingMarchingSquares(ListMeshInfo data, int label)
    {
        if (data.Cells.FirstOrDefault(cell => cell.Label == label) is not { } first)
        {
            return null;
        }

        List<Point> outline = [new(first.x - 1, first.y - 1)];
        Point move = default;
        do
        {
            // A window wholly inside or outside the region is off its edge: there is no outline to follow.
            Point at = outline[^1];
            move = CheckMarchingSquare(data, at.x, at.y, label) switch
            {
                1 or 3 or 7 => Left,
                2 or 6 or 14 => Up,
                4 or 12 or 13 => Right,
                5 => move == Down ? Right : Left,
                10 => move == Left ? Down : Up,
                8 or 9 or 11 => Down,
                _ => default,
            };
            if (move == default)
            {
                return null;
            }

            outline.Add(new Point(at.x + move.x, at.y + move.y));
        }
        while (outline[^1] != outline[0]);

        return [.. outline];
    }

    /// <summary>Replaces each right-angled corner of a closed outline by three points.</summary>
    public static List<Vector2> MakeRound(List<Vector2> vec, float radius)
    {
        List<Vector2> rounded = [];
        for (int i = 0; i < vec.Count - 1; i++)
        {
            Vector2 point = vec[i];
            Vector2 back = Unit(vec[i == 0 ? vec.Count - 2 : i - 1] - point);
            Vector2 on = Unit(vec[i + 1] - point);
            if (MathF.Abs(Vector2.Dot(back, on)) < 0.1f)
            {
                rounded.AddRange([point + (back * radius), point + ((back + on) * radius * 0.3f), point + (on * radius)]);
            }
            else
            {
                rounded.Add(point);
            }
        }

        rounded.Add(rounded[0]);
        return rounded;
    }

    private static Vector2 Unit(Vector2 vector) => vector.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(vector);

    private static List<Point[]> Trace(ListMeshInfo grid, IEnumerable<int> labels) =>
        [.. labels.Select(label => DetectingMarchingSquares(grid, label)).OfType<Point[]>()];
}
