namespace Brindlecove.Game;

// What follows from the stage's geometry alone: where gravity starts, where the arrows start, and where the field lies.
public sealed partial class MatchManager
{
    /// <summary>How far the board's middle lies below the middle between the HUD's anchors.</summary>
    private const float FieldDrop = 0.85f;
    private const int FirstStageWithArrows = 30;

    /// <summary>The cells from which the gravity pass walks upstream, in the order it visits them.</summary>
    public List<Board> m_ListDropStart { get; } = [];

    /// <summary>The cells that take pieces only from outside the grid or from an invisible spawner.</summary>
    public List<Board> m_ListDropHead { get; } = [];

    /// <summary>The rows of nothing but holes at the top of the grid.</summary>
    public int TopEmptyCnt { get; private set; }

    public int BottomEmptyCnt { get; private set; }

    /// <summary>Plays the wave of gravity arrows. The early stages, where everything falls straight down, have none.</summary>
    public void ShowGravity()
    {
        if (m_StageIndex >= FirstStageWithArrows && GameField.IsLive)
        {
            m_ListDropHead.ForEach(static head => head.m_GravityDisplayer.Play());
        }
    }

    public static void GoToEditor() => Scenes.Load(SceneName.Editor);

    private static bool IsCheckSameDirection(List<DROP_DIR> dirList, DROP_DIR dir) => dirList.Contains(dir);

    /// <summary>Adds the cells at which the chains that lead downstream from <paramref name="board"/> end.</summary>
    private static void FindListDropBoards(Board board, List<Board> ends)
    {
        int before = ends.Count;
        for (int side = 0; side < Board.SideCount; side++)
        {
            if (board[side] is not { IsPanelFixed: false } next)
            {
                continue;
            }

            bool sameWay = IsCheckSameDirection(next.PossibleDrop_Dirs, board.Drop_Dir);
            bool follows = !next.IsJunction && next.Drop == board && (sameWay ? !board.m_IsWarpInBoard : !next.m_IsWarpOutBoard);
            if ((next.IsJunction && sameWay) || (follows && next.m_IsWarpOutBoard))
            {
                ends.Add(board);
            }

            if (follows)
            {
                FindListDropBoards(next, ends);
            }
        }

        if (board is { m_IsWarpInBoard: true, m_WarpOutBoard: { IsPanelFixed: false } exit })
        {
            FindListDropBoards(exit, ends);
        }

        if (ends.Count == before)
        {
            ends.Add(board);
        }
    }

    /// <summary>How many of the nine lines, counted from one edge, hold nothing but holes.</summary>
    private int CountEmptyLines(Func<Board, int> distanceFromEdge) =>
        m_ListBoard.Where(cell => cell.m_ListPanel.Count == 0 || !cell.m_ListPanel.TrueForAll(panel => panel is EmptyPanel))
            .Select(distanceFromEdge).DefaultIfEmpty().Min();

    private void DropListSetting()
    {
        m_ListBoard.ForEach(static cell => cell.FindReceivers());
        m_ListDropStart.Clear();
        m_ListDropStart.AddRange(m_ListBoard.Where(cell => cell.isListDrop));
        if (m_ListDropStart.Count == 0)
        {
            GetBoardDropStartSetting();
        }

        GetGravitySetting();
        Log.Info($"Drop starts: {m_ListDropStart.Count}, drop heads: {m_ListDropHead.Count}");
    }

    /// <summary>Derives the drop starts: every junction, and the end of every chain.</summary>
    private void GetBoardDropStartSetting()
    {
        foreach (Board cell in m_ListBoard.Where(cell => !cell.IsPanelFixed))
        {
            if (cell.IsJunction)
            {
                m_ListDropStart.Add(cell);
            }

            if (cell.Drop is null or { IsPanelFixed: true } or { IsJunction: true })
            {
                List<Board> ends = [];
                FindListDropBoards(cell, ends);
                m_ListDropStart.AddRange([.. ends.Except(m_ListDropStart)]);
            }
        }
    }

    private void GetGravitySetting()
    {
        m_ListDropHead.Clear();
        m_ListDropHead.AddRange(m_ListBoard.Where(cell => cell.Drops.TrueForAll(source => source is null or { m_IsCreatorEmpty: true })));
    }

    /// <summary>Centres the playable part of the grid across the screen, and between the HUD's bars.</summary>
    private void BoardPosionSetting()
    {
        int left = CountEmptyLines(cell => cell.X);
        int right = CountEmptyLines(cell => MatchDefine.MaxX - 1 - cell.X);
        TopEmptyCnt = CountEmptyLines(cell => cell.Y);
        BottomEmptyCnt = CountEmptyLines(cell => MatchDefine.MaxY - 1 - cell.Y);

        GameManager game = GameManager.Instance;
        float middle = game.UICamera.Project((m_UIMgr.Top_Point.Position + m_UIMgr.Bottom_Point.Position) / 2, game.MatchCamera).Y
            - FieldDrop;
        GameField.Position = new Vector3(
            (right - left - (MatchDefine.MaxX - 1)) * MatchDefine.BoardWidth / 2,
            ((TopEmptyCnt - BottomEmptyCnt + (MatchDefine.MaxY - 1)) * MatchDefine.BoardHeight / 2) + middle,
            0);
        background.CentreOn(new Vector2(0, middle));
    }
}
