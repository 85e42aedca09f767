/*
 * Fills the reader's cell drafts from grids and from statements that name cells. The at, portal,
 * stele and belt statements edit the drafts as soon as their line is read, while grid rows and
 * legend entries are only collected. PaintGrids, called from Build once the last line is in, turns
 * the rows into cell contents, so a legend may follow the grid that uses it. Changes made through
 * Edit carry the cell's name in any mistake.
 */
using Brindlecove.Game;
using static Brindlecove.Stages.SketchLine;

namespace Brindlecove.Stages;

// The lines that draw: grids, legends, and things placed by their cells.
internal sealed partial class SketchReader
{
    public const string BoardGrid = "board";
    public const string FloorGrid = "floor";
    public const string GravityGrid = "gravity";

    private static readonly Dictionary<string, Dictionary<char, string>> GridLegends = new()
    {
        [BoardGrid] = Words.BoardLegend,
        [FloorGrid] = Words.FloorLegend,
        [GravityGrid] = Words.GravityLegend,
    };

    private readonly Dictionary<char, string> legend = [];
    private readonly Dictionary<string, List<SketchLine>> grids = [];

    /// <summary>The grids, side by side, whose rows are being read.</summary>
    private string[] openGrids = [];
    /// <summary>
    /// Number of the next portal pair, which its entrance and exit share. It runs on across portal
    /// lines, so pairs from different lines stay apart.
    /// </summary>
    private int portalCount;

    /// <summary>
    /// Tries each side in turn. The cells must be adjacent, or First finds no match and throws
    /// InvalidOperationException.
    /// </summary>
    private static ConveyerBeltDir SideToward(int cell, int neighbour) =>
        Enum.GetValues<ConveyerBeltDir>().First(side => StageGrid.Neighbour(cell, side) == neighbour);

    /// <summary>
    /// Opens the grids that a heading such as 'board | floor' names. The whole line must consist of
    /// grid names, so 'gravity' alone is a heading, while 'gravity' with a direction returns false
    /// and is read as a statement.
    /// </summary>
    private bool BeginGrids(SketchLine line)
    {
        string[] names = Split(line.Text, '|');
        if (names.Length == 0 || !names.All(GridLegends.ContainsKey))
        {
            return false;
        }

        if (names.FirstOrDefault(name => !grids.TryAdd(name, [])) is { } repeated)
        {
            throw new SketchException($"the {repeated} grid is given twice");
        }

        openGrids = names;
        return true;
    }

    private void AddRow(SketchLine line)
    {
        string[] rows = Exactly(openGrids.Length, Split(line.Text, '|'), $"one row each of {string.Join(" | ", openGrids)}");
        foreach ((string name, string row) in openGrids.Zip(rows))
        {
            // The copy keeps its line number, so a mistake found later in PaintRow still points at
            // this row.
            grids[name].Add(line with { Text = row.Replace(" ", "") });
        }
    }

    private void ReadLegend(string text)
    {
        foreach (string entry in Split(text, ','))
        {
            if (Split(entry, '=') is not [[char symbol and not ('|' or '.' or '#')], string words] || !legend.TryAdd(symbol, words))
            {
                throw new SketchException($"'{entry}': give each character (not . # | , =) one meaning: legend A = red ice:2, Z = jam");
            }

            // A trial on a throwaway draft reports bad words on the legend's own line, even if no
            // grid uses the character.
            new CellDraft().Apply(words);
        }
    }

    private void PaintGrids()
    {
        List<SketchLine> board = grids.GetValueOrDefault(BoardGrid, []);
        if (board.Count is 0 or > MatchDefine.MaxY || board[0].Text.Length > MatchDefine.MaxX)
        {
            throw new SketchException($"a sketch needs a 'board' of at most {MatchDefine.MaxX} columns and {MatchDefine.MaxY} rows");
        }

        int width = board[0].Text.Length;
        // Cells to the right of the drawing and below it get the meaning of '#'; with a drawing 7
        // wide, that is column 7 and up.
        foreach (int cell in StageGrid.Cells.Where(cell => StageGrid.Column(cell) >= width || StageGrid.Row(cell) >= board.Count))
        {
            cells[cell].Apply(Words.BoardLegend['#']);
        }

        // False sorts before true, so the board is painted first; PaintRow's check of '#' on the
        // other grids relies on the board's layers being there.
        foreach ((string name, List<SketchLine> rows) in grids.OrderBy(grid => grid.Key != BoardGrid))
        {
            if (rows.Count != board.Count)
            {
                throw new SketchException($"the {name} grid has {rows.Count} rows and the board has {board.Count}");
            }

            foreach ((int y, SketchLine row) in rows.Index())
            {
                row.Read(() => PaintRow(name, y, row.Text, width));
            }
        }
    }

    private void PaintRow(string grid, int y, string row, int width)
    {
        if (row.Length != width)
        {
            throw new SketchException($"'{row}' is not a statement, and as a {grid} row it has {row.Length} cells instead of {width}");
        }

        foreach ((int x, char symbol) in row.Index())
        {
            // A sketch may redefine a board character; the few floor and gravity characters always keep their meaning.
            string? builtIn = GridLegends[grid].GetValueOrDefault(symbol);
            string? own = legend.GetValueOrDefault(symbol);
            string words = (grid == BoardGrid ? own ?? builtIn : builtIn ?? own)
                ?? throw new SketchException($"'{symbol}' means nothing on the {grid} grid; give it a legend line");
            Edit(StageGrid.CellAt(x, y), draft =>
            {
                // A cell with no layers counts as holding a piece, so '#' fails on any cell that
                // is still open once its words are applied.
                if (draft.Apply(words).Layers.HoldsPiece() && symbol == '#')
                {
                    throw new SketchException($"the {grid} grid has '#' where the board has a playing cell; are the grids out of line?");
                }
            });
        }
    }

    private void Edit(int cell, Action<CellDraft> edit) => Within($"cell {StageGrid.Name(cell)}", () => edit(cells[cell]));

    private void ReadAt(string text)
    {
        string[] parts = Exactly(2, Split(text, '='), "at 2,8 5-6,8 = exit");
        foreach (int cell in Cells(parts[0]))
        {
            Edit(cell, draft => draft.Apply(parts[1]));
        }
    }

    private void ReadPortals(string text)
    {
        // Ends pair up in the order written: 'portal 2-3,8 -> 6-7,0' joins 2,8 to 6,0 and 3,8 to
        // 7,0.
        int[][] ends = [.. Exactly(2, text.Split("->"), "portal 2,8 -> 6,0").Select(Cells)];
        if (ends[0].Length != ends[1].Length)
        {
            throw new SketchException($"{ends[0].Length} entrances for {ends[1].Length} exits");
        }

        foreach ((int entrance, int exit) in ends[0].Zip(ends[1]))
        {
            Edit(entrance, draft => draft.Add(PanelType.Warp_In, value: portalCount));
            Edit(exit, draft => draft.Add(PanelType.Warp_Out, value: portalCount));
            portalCount++;
        }
    }

    private void ReadSteles(string text)
    {
        string[] parts = Exactly(2, text.Split(" at ", StringSplitOptions.TrimEntries), "stele 2x3 at 1,4 6,4");
        SteleType shape = Words.SteleShapes.Read(parts[0], "a stele's shape");
        foreach (int anchor in Cells(parts[1]))
        {
            foreach (int cell in StageGrid.Block(anchor, shape.Size()))
            {
                // Every part stores the anchor as its value. Kinds.Steles finds a stele once, by
                // the part whose value is its own cell, and CoverSteles groups the parts by it.
                Edit(
                    StageGrid.IsCell(cell) ? cell : throw new SketchException($"the stele at {StageGrid.Name(anchor)} runs off the board"),
                    draft => draft.Add(PanelType.Stele, (int)shape, anchor));
            }
        }
    }

    private void ReadBelt(string text)
    {
        string[] words = Split(text);
        ConveyerBeltDir? from = null;
        ConveyerBeltDir? to = null;
        if (words is ["from", string fromSide, .. string[] afterFrom])
        {
            (from, words) = (Words.Sides.Read(fromSide, "a side"), afterFrom);
        }

        if (words is [.. string[] beforeTo, "to", string toSide])
        {
            (to, words) = (Words.Sides.Read(toSide, "a side"), beforeTo);
        }

        List<int> path = BeltPath(Cells(string.Join(' ', words)));
        bool isLoop = path[0] == path[^1];
        int length = isLoop ? path.Count - 1 : path.Count;
        for (int i = 0; i < length; i++)
        {
            int cell = path[i];
            // A loop's first cell is entered from path[^2], the cell before the repeated one. An
            // open belt's first cell has only the 'from' side, which may be null; Dir_In then
            // becomes the side opposite the exit.
            ConveyerBeltDir? enters = i > 0 ? SideToward(cell, path[i - 1]) : isLoop ? SideToward(cell, path[^2]) : from;
            // Only the last cell of an open belt lacks a next cell. Without a 'to' side it runs
            // straight on, and enters is set there because a path has at least two cells.
            ConveyerBeltDir leaves = i + 1 < path.Count ? SideToward(cell, path[i + 1]) : to ?? enters!.Value.Opposite();
            var record = new ConveyerBeltInfo
            {
                Type = isLoop || (i > 0 && i < length - 1) ? ConveyerBeltType.Mid : i == 0 ? ConveyerBeltType.Start : ConveyerBeltType.End,
                Dir_In = enters ?? leaves.Opposite(),
                Dir_Out = leaves,
                WaropIndex = path[0],
            };
            Edit(cell, draft => draft.Add(PanelType.ConveyerBelt, addData: JsonText.Compact(record)));
        }
    }

    /// <summary>Every cell along the straight lines between a belt's corners.</summary>
    private static List<int> BeltPath(int[] corners)
    {
        // No corners leave the path empty, and one corner, even if repeated, leaves a single cell;
        // the length check at the end refuses both.
        List<int> path = [.. corners.Take(1)];
        foreach (int corner in corners.Skip(1))
        {
            int right = Math.Sign(StageGrid.Column(corner) - StageGrid.Column(path[^1]));
            int down = Math.Sign(StageGrid.Row(corner) - StageGrid.Row(path[^1]));
            if (right != 0 && down != 0)
            {
                throw new SketchException($"{StageGrid.Name(path[^1])} and {StageGrid.Name(corner)} are not in one row or column");
            }

            while (path[^1] != corner)
            {
                path.Add(StageGrid.Offset(path[^1], right, down));
            }
        }

        return path.Count >= 2 ? path : throw new SketchException("write it as: belt 0,4 8,4");
    }
}
