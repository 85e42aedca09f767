namespace Brindlecove.Game;

// The searches for runs and squares through this cell. The lists they fill never hold the cell itself.
public sealed partial class Board
{
    /// <summary>The cells of a run of three, besides the one it is searched from.</summary>
    public const int RunPartners = 2;

    private static readonly (SQR_DIR Vertical, SQR_DIR Horizontal, SQR_DIR Corner)[] Squares =
    [
        (SQR_DIR.TOP, SQR_DIR.LEFT, SQR_DIR.TOPLEFT),
        (SQR_DIR.TOP, SQR_DIR.RIGHT, SQR_DIR.TOPRIGHT),
        (SQR_DIR.BOTTOM, SQR_DIR.LEFT, SQR_DIR.BOTTOMLEFT),
        (SQR_DIR.BOTTOM, SQR_DIR.RIGHT, SQR_DIR.BOTTOMRIGHT),
    ];

    private readonly List<Board> MatchItemList = [];
    private readonly List<Board> TempList = [];

    /// <summary>Something settled or changed here, and the matching step has yet to search from this cell.</summary>
    public bool m_MatchingCheck { get; set; }

    /// <summary>The cell is part of a shape found in this frame and is about to be burst.</summary>
    public bool m_isMatchBrust { get; set; }

    private ColorType PieceColor => m_Item?.m_Color ?? ColorType.None;

    /// <summary>Appends the unbroken line of matchable pieces of that colour beyond this cell, nearest first.</summary>
    public void FindMatches_Dir_Recursive(ColorType color, List<Board> list, SQR_DIR dir)
    {
        for (Board? next = this[dir]; next is not null && next.Matches(color); next = next[dir])
        {
            list.Add(next);
        }
    }

    public void FindMatchesHorizontal(List<Board> list) => FindRun(list, SQR_DIR.LEFT, SQR_DIR.RIGHT, RunPartners);

    public void FindMatchesVertical(List<Board> list) => FindRun(list, SQR_DIR.TOP, SQR_DIR.BOTTOM, RunPartners);

    public bool CheckColorMatch(ColorType color, SQR_DIR dir) => this[dir] is { } neighbour && neighbour.Matches(color);

    /// <summary>Fills the list with the other three cells of the first 2 x 2 square through this one, if there is any.</summary>
    public void FindMatchesSquare(List<Board> list)
    {
        list.Clear();
        ColorType color = PieceColor;
        foreach ((SQR_DIR vertical, SQR_DIR horizontal, SQR_DIR corner) in Squares)
        {
            if (CheckColorMatch(color, vertical) && CheckColorMatch(color, horizontal) && CheckColorMatch(color, corner))
            {
                list.Add(this[vertical]!);
                list.Add(this[horizontal]!);
                list.Add(this[corner]!);
                return;
            }
        }
    }

    /// <summary>
    /// The cells that would clear together with this one: runs of at least <paramref name="matches"/> other cells, then a square.
    /// The next call on this cell overwrites the list.
    /// </summary>
    public List<Board> FindMatchesAround(int matches)
    {
        MatchItemList.Clear();
        if (!IsItemMatch)
        {
            return MatchItemList;
        }

        FindRun(MatchItemList, SQR_DIR.LEFT, SQR_DIR.RIGHT, matches);
        FindRun(TempList, SQR_DIR.TOP, SQR_DIR.BOTTOM, matches);
        MatchItemList.AddRange(TempList);
        FindMatchesSquare(TempList);
        foreach (Board cell in TempList)
        {
            if (!MatchItemList.Contains(cell))
            {
                MatchItemList.Add(cell);
            }
        }

        return MatchItemList;
    }

    /// <summary>The piece here stands in a run or a square.</summary>
    public bool IsInMatch() => FindMatchesAround(RunPartners).Count > 0;

    private bool Matches(ColorType color) => IsNowItemMatch && m_Item.m_Color == color && IsStill;

    private void FindRun(List<Board> list, SQR_DIR first, SQR_DIR second, int atLeast)
    {
        list.Clear();
        FindMatches_Dir_Recursive(PieceColor, list, first);
        FindMatches_Dir_Recursive(PieceColor, list, second);
        if (list.Count < atLeast)
        {
            list.Clear();
        }
    }
}
