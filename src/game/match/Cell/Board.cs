namespace Brindlecove.Game;

/// <summary>
/// One cell of the field: at most one piece, a floor tile and a stack of panels.
/// This file holds its place on the grid; the other parts hold its rules, claims, contents, bursts and gravity.
/// </summary>
public sealed partial class Board : Component
{
    /// <summary>The cut-outs that hide a piece while it is over a cell without a floor.</summary>
    public const int HoleMask = 1;

    /// <summary>The number of side neighbours, for the indexer by number.</summary>
    public const int SideCount = 4;

    private static readonly Vector2 Size = new(MatchDefine.BoardWidth, MatchDefine.BoardHeight);

    /// <summary>Indexed by <see cref="SQR_DIR"/>.</summary>
    private static readonly (int X, int Y)[] Offsets = [(0, 0), (0, -1), (0, 1), (-1, 0), (1, 0), (1, -1), (-1, -1), (-1, 1), (1, 1)];

    private readonly Board?[] neighbours = new Board?[Offsets.Length];
    private readonly Cutout mask = new(HoleMask) { Area = Rect.Around(Vector2.Zero, Size) };

    static Board() => App.OnBoot(ResetStatics);

    public int X { get; private set; }

    /// <summary>The row; it grows downward, against world y.</summary>
    public int Y { get; private set; }

    public int Index => X + (MatchDefine.MaxX * Y);

    public Stage m_CSD { get; private set; } = new();

    public GravityDisplayer m_GravityDisplayer { get; } = new();

    /// <summary>The cell's square in the world.</summary>
    public Rect Area => Rect.Around(GetBoardPos().XY(), Size);

    public Board? Top => neighbours[(int)SQR_DIR.TOP];

    public Board? Bottom => neighbours[(int)SQR_DIR.BOTTOM];

    public Board? Left => neighbours[(int)SQR_DIR.LEFT];

    public Board? Right => neighbours[(int)SQR_DIR.RIGHT];

    public Board? TopLeft => neighbours[(int)SQR_DIR.TOPLEFT];

    public Board? TopRight => neighbours[(int)SQR_DIR.TOPRIGHT];

    public Board? BottomLeft => neighbours[(int)SQR_DIR.BOTTOMLEFT];

    public Board? BottomRight => neighbours[(int)SQR_DIR.BOTTOMRIGHT];

    private static MatchManager MatchMgr => MatchManager.Instance;

    private static ItemManager ItemMgr => ItemManager.Instance;

    public Board? this[SQR_DIR dir] => (uint)dir < neighbours.Length ? neighbours[(int)dir] : null;

    public Board? this[DROP_DIR dir] => dir is >= DROP_DIR.U and <= DROP_DIR.R ? neighbours[(int)SQR_DIR.TOP + (int)dir] : null;

    /// <summary>The side neighbours by number: top, bottom, right, left. Right and left are not in <see cref="DROP_DIR"/>'s order.</summary>
    public Board? this[int side] => side switch
    {
        0 => Top,
        1 => Bottom,
        2 => Right,
        3 => Left,
        _ => null,
    };

    public static Node Build()
    {
        var cell = new Board();
        return Group(nameof(Board), cell.m_GravityDisplayer.Build(cell)).With(cell, cell.mask);
    }

    public Vector3 GetBoardPos() => Node.Position;

    /// <summary>Makes this the empty cell (x, y) of a new stage.</summary>
    public void Init(int x, int y, Stage stage)
    {
        m_CSD = stage;
        X = x;
        Y = y;
        for (int dir = (int)SQR_DIR.TOP; dir < Offsets.Length; dir++)
        {
            neighbours[dir] = MatchMgr.GetBoard(x + Offsets[dir].X, y + Offsets[dir].Y);
        }

        Node.LocalPosition = new Vector3(MatchDefine.BoardWidth * x, -MatchDefine.BoardHeight * y, 0);
        Clear();
        InitGravity(stage.DropDirs[Index]);
    }

    /// <summary>The ray from this cell to the edge, this cell first; at most <paramref name="rimit"/> cells when that is positive.</summary>
    public List<Board> GetBoardDir(SQR_DIR dir, int rimit)
    {
        List<Board> ray = [];
        for (Board? cell = this; cell is not null && (rimit <= 0 || ray.Count < rimit); cell = cell[dir])
        {
            ray.Add(cell);
        }

        return ray;
    }

    /// <summary>The square that reaches <paramref name="range"/> cells out from this one, or only its border, in reading order.</summary>
    public List<Board> GetBoardAround(int range, bool onlyboundary) => Square(X - range, Y - range, (2 * range) + 1, onlyboundary);

    /// <summary>As <see cref="GetBoardAround"/>, around the 2 x 2 block whose top-left cell is this one.</summary>
    public List<Board> GetBoardAround2X2(int range, bool onlyboundary) => Square(X - range, Y - range, (2 * range) + 2, onlyboundary);

    public override string ToString() => $"({X}, {Y})";

    /// <summary>Drops everything that a play left here: sequences, claims, the piece and the panels.</summary>
    internal void Clear()
    {
        StopAllRoutines();
        m_GravityDisplayer.Stop();
        ClearClaims();
        ItemDestroy();
        PanelDestroy();
        ClearMarks();
        ClearScore();
        CoveyerItem = null;
        m_NextItemType = ItemType.None;
        m_isMatchBrust = false;
        m_MatchingCheck = false;
    }

    private static List<Board> Square(int left, int top, int size, bool onlyBorder)
    {
        List<Board> cells = [];
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                bool onBorder = row == 0 || column == 0 || row == size - 1 || column == size - 1;
                if ((onBorder || !onlyBorder) && MatchMgr.GetBoard(left + column, top + row) is { } cell)
                {
                    cells.Add(cell);
                }
            }
        }

        return cells;
    }
}
