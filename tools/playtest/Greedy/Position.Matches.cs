/*
 * Turns the cells flagged in moved into one wave of bursts and leaves new special pieces behind.
 * BurstMatches asks ShapeAt about each flagged cell, ranks the answers, lets Accept claim cells in
 * matched and queue specials in made, and only then hits the claimed cells. ShapeAt changes
 * nothing, so AddSwap can also call it on a trial exchange to see whether a swap would stand. The
 * lists are instance buffers that each BurstMatches call refills.
 */
using static Brindlecove.Game.MatchDefine;

namespace Brindlecove.Playtest.Greedy;

// Finding the shapes that moved pieces make.
internal sealed partial class Position
{
    /// <summary>The special piece each rank of shape leaves; rank 0 is no shape, and a higher rank is taken first.</summary>
    private static readonly ItemType[] SpecialOfRank =
    [
        ItemType.None, ItemType.None, ItemType.Butterfly, ItemType.Line_Y,
        ItemType.Line_X, ItemType.Line_C, ItemType.Bomb, ItemType.Rainbow,
    ];

    /// <summary>
    /// Shape.Corner is an index into this array; y grows downward, so index 0 is up and to the
    /// left.
    /// </summary>
    private static readonly (int X, int Y)[] Corners = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    private readonly List<int> matched = [];
    private readonly List<Shape> shapes = [];
    private readonly List<(int Cell, Piece Piece)> made = [];

    /// <summary>Bursts every shape through a moved piece and leaves the specials they make. False when there is none.</summary>
    private bool BurstMatches()
    {
        shapes.Clear();
        for (int cell = 0; cell < CellCount; cell++)
        {
            if (moved[cell] && ShapeAt(cell) is { Rank: > 0 } shape)
            {
                shapes.Add(shape);
            }
        }

        // The flags are spent once the shapes are read, so a later call looks only at pieces moved
        // since.
        Array.Clear(moved);
        // The highest rank claims shared cells first; ties go to the lower cell, which keeps the
        // result repeatable.
        shapes.Sort(static (a, b) => a.Rank != b.Rank ? b.Rank - a.Rank : a.Cell - b.Cell);
        matched.Clear();
        made.Clear();
        foreach (Shape shape in shapes)
        {
            // Two moved cells in one run both report it; accepting the first puts the other's
            // centre in matched, so the run counts once.
            if (!matched.Contains(shape.Cell))
            {
                Accept(shape);
            }
        }

        BeginWave();
        foreach (int cell in matched)
        {
            Hit(cell);
        }

        FireSpecials();
        // Specials are placed after the hits and FireSpecials, or the wave that makes them could
        // burst them too.
        foreach ((int cell, Piece piece) in made)
        {
            spots[cell].Piece = piece;
            Earn(MissionKind.Score, ItemTemplate.Of(piece.Type).CreateScore);
        }

        return shapes.Count > 0;
    }

    private void Accept(Shape shape)
    {
        int first = matched.Count;
        matched.Add(shape.Cell);
        if (SpecialOfRank[shape.Rank] == ItemType.Butterfly)
        {
            (int dx, int dy) = Corners[shape.Corner];
            matched.AddRange(StageGrid.Offset(shape.Cell, dx, 0), StageGrid.Offset(shape.Cell, 0, dy), StageGrid.Offset(shape.Cell, dx, dy));
        }
        else
        {
            AddRun(shape.Cell, 1, shape.Left, shape.Right);
            AddRun(shape.Cell, MaxX, shape.Up, shape.Down);
        }

        bool jam = false;
        // The special lands on the first claimed cell that bursts and holds no ZuruzUro; the
        // shape's own cell is tried first.
        int home = StageGrid.Outside;
        for (int i = first; i < matched.Count; i++)
        {
            ref Spot spot = ref spots[matched[i]];
            jam |= spot.Jam;
            if (spot.Piece.Type == ItemType.ZuruzUro)
            {
                // The count grows by the shape's other cells: a run of three adds 2.
                spot.Piece = new Piece(ItemType.ZuruzUro, spot.Piece.Color, spot.Piece.Count + matched.Count - first - 1);
            }
            else if (home == StageGrid.Outside && Top(matched[i]).Bursts)
            {
                home = matched[i];
            }
        }

        // Waits until the whole shape is scanned, because one jam cell anywhere in it spreads jam
        // to all its cells.
        for (int i = first; jam && i < matched.Count; i++)
        {
            LayJam(matched[i]);
        }

        if (SpecialOfRank[shape.Rank] is not ItemType.None and var special && home != StageGrid.Outside)
        {
            made.Add((home, new Piece(special, special == ItemType.Rainbow ? ColorType.None : spots[home].Piece.Color)));
        }
    }

    private void AddRun(int cell, int stride, int before, int after)
    {
        // A line needs two cells besides the centre; a shorter stub beside a longer run is left
        // alone.
        for (int offset = -before; before + after >= 2 && offset <= after; offset++)
        {
            if (offset != 0)
            {
                matched.Add(cell + (offset * stride));
            }
        }
    }

    private Shape ShapeAt(int cell)
    {
        ColorType color = spots[cell].Piece.Color;
        if (color == ColorType.None || !Shows(cell, color))
        {
            return default;
        }

        int x = cell % MaxX;
        int y = cell / MaxX;
        int left = Run(cell, -1, x, color);
        int right = Run(cell, 1, MaxX - 1 - x, color);
        int up = Run(cell, -MaxX, y, color);
        int down = Run(cell, MaxX, MaxY - 1 - y, color);
        int corner = StageGrid.Outside;
        for (int i = Corners.Length - 1; i >= 0; i--)
        {
            (int dx, int dy) = Corners[i];
            // Neighbours on both sides prove that the diagonal lies on the board before it is
            // read.
            if ((dx < 0 ? left : right) > 0 && (dy < 0 ? up : down) > 0 && Shows(cell + dx + (dy * MaxX), color))
            {
                corner = i;
            }
        }

        // Order decides overlaps: left 2, up 1 and a matching corner give rank 2, not 1, so Accept
        // takes only the square's four cells.
        int rank = (Row: left + right, Column: up + down) switch
        {
            ( >= 4, _) or (_, >= 4) => 7,
            ( >= 2, >= 2) => left * right == 0 && up * down == 0 ? 6 : 5,
            (_, 3) => 4,
            (3, _) => 3,
            _ when corner != StageGrid.Outside => 2,
            (2, _) or (_, 2) => 1,
            _ => 0,
        };
        return new Shape(cell, rank, left, right, up, down, corner);
    }

    /// <summary>
    /// The starting cell is not counted, so three in a row sum to 2; room stops a row run from
    /// wrapping into the next row.
    /// </summary>
    private int Run(int cell, int stride, int room, ColorType color)
    {
        int length = 0;
        while (length < room && Shows(cell + ((length + 1) * stride), color))
        {
            length++;
        }

        return length;
    }

    private bool Shows(int cell, ColorType color) =>
        spots[cell].Piece.Color == color && spots[cell].Piece.Has(ItemTraits.Match) && Top(cell).Matches;

    /// <summary>The runs of one colour leaving a cell, and the diagonal (if any) toward which they close a square.</summary>
    private readonly record struct Shape(int Cell, int Rank, int Left, int Right, int Up, int Down, int Corner);
}
