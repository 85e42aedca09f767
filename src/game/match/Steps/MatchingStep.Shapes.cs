namespace Brindlecove.Game;

// Which shape a match forms, which special piece it leaves, and the flight of its pieces into that piece.
public sealed partial class MatchingStep
{
    /// <summary>How long a piece whose copy is in flight stays in its cell, hidden.</summary>
    private const float CopiedPieceTime = 0.5f;
    private const float TakeOffTime = 0.15f;

    /// <summary>The shapes, best first. A row of four leaves a piece that clears a column, and the other way round.</summary>
    private static readonly Shape[] Shapes =
    [
        new(ItemType.Rainbow, Clip.Match5, static (_, row, column) => row.Count >= 4 || column.Count >= 4),
        new(ItemType.Bomb, Clip.Match6, IsCorner),
        new(ItemType.Line_C, Clip.Match6, static (_, row, column) => row.Count > 0 && column.Count > 0),
        new(ItemType.Line_X, Clip.Match4, static (_, _, column) => column.Count >= 3),
        new(ItemType.Line_Y, Clip.Match4, static (_, row, _) => row.Count >= 3),
        new(ItemType.Butterfly, Clip.Match4, static (_, square, _) => square.Count > 0),
        new(ItemType.None, "", static (_, row, column) => row.Count > 0 || column.Count > 0),
    ];

    private readonly List<Board> candidates = [];

    /// <summary>The row run or the square through the tested cell; once accepted, the whole shape.</summary>
    private readonly List<Board> list_x = [];
    private readonly List<Board> list_y = [];

    private delegate bool ShapeRule(Board tested, List<Board> row, List<Board> column);

    /// <summary>An L: both runs end in the tested cell. A run lists one side first, so its ends tell whether it has two.</summary>
    private static bool IsCorner(Board tested, List<Board> row, List<Board> column) =>
        row.Count > 0 && column.Count > 0
        && row[0].X < tested.X == row[^1].X < tested.X
        && column[0].Y < tested.Y == column[^1].Y < tested.Y;

    /// <summary>A caged piece stays, so the special has to go to a cell that does burst.</summary>
    private static Board? CellForSpecial(Board tested, List<Board> shape, ItemType special)
    {
        // Among jelly monsters, which no match wears down, a special of the shape's colour would complete the same shape again and
        // again. A rainbow has no colour, so it cannot.
        if (special != ItemType.Rainbow
            && shape.Count(static cell => cell.IsNowItemBrust || cell is { IsItemBrust: true, ExposedPanel: not null }) < 2)
        {
            return null;
        }

        return tested is { IsNowItemBrust: true, IsItemHaveNextItem: false } ? tested : shape.Find(static cell => cell.IsNowItemBrust);
    }

    /// <summary>Sends copies of the shape's pieces into the hungry jelly monster among them, or else to where the special forms.</summary>
    private static void specialEffect(Board tested, List<Board> cells, Shape shape)
    {
        if (cells.Find(static cell => cell.m_Item is ZuruzUro)?.m_Item is ZuruzUro { m_IsFull: false } monster)
        {
            monster.Animation_Eat();
            List<Item> food = TakeOff(cells, static piece => piece is not ZuruzUro);
            food.ForEach(_ => monster.EatCount());
            MatchMgr.RunOnBoard(Fly(food, monster.Node.Position, (0.25f, 0.5f, 0.2f), 0.15f, null));
        }
        else if (shape.Special != ItemType.None)
        {
            List<Item> copies = TakeOff(cells, static piece => piece is NormalItem or JellyBearItem or ChameleonItem);
            MatchMgr.RunOnBoard(Fly(copies, tested.m_Item!.Node.Position - Vector3.UnitZ, (0.15f, 1, 0.05f), 0.1f, () =>
            {
                SoundManager.Instance.PlayEffect(shape.Sound);
                EffectManager.Instance.ItemChangeEffect(tested.GetBoardPos());
            }));
        }
    }

    /// <summary>Makes a copy of each free piece that <paramref name="flies"/>; the piece itself then bursts without a show.</summary>
    private static List<Item> TakeOff(List<Board> cells, Predicate<Item> flies)
    {
        List<Item> copies = [];
        foreach (Board cell in cells)
        {
            if (cell is { IsNowItemDrop: true, m_Item: var piece } && flies(piece))
            {
                piece.m_BrustEffect = piece.m_BrustScore = piece.m_BrustSound = false;
                piece.ItemDestoryTime = CopiedPieceTime;
                Item copy = cell.CreateItem(piece.m_ItemType, piece.m_Color);
                copy.Node.LocalPosition -= Vector3.UnitZ;
                EffectManager.Instance.BlockEffect(piece.Node.Position);
                copies.Add(copy);
            }
        }

        return copies;
    }

    /// <summary>The copies take off, fly and land; the rest that follows comes at once when no piece could fly.</summary>
    private static IEnumerator<Wait> Fly(
        List<Item> copies, Vector3 target, (float Time, float Scale, float ScaleTime) way, float rest, Action? arrived)
    {
        if (copies.Count > 0)
        {
            copies.ForEach(static copy => copy.Node.ScaleTo(1.5f, 0.1f).Eased(Ease.Linear));
            yield return Wait.Seconds(TakeOffTime);
            foreach (Item copy in copies)
            {
                copy.Node.MoveTo(target, way.Time).Eased(Ease.Linear);
                copy.Node.ScaleTo(way.Scale, way.ScaleTime).Eased(Ease.Linear);
            }

            yield return Wait.Seconds(way.Time);
        }

        yield return Wait.Seconds(rest);
        if (arrived is not null)
        {
            arrived();
            yield return Wait.Seconds(rest);
        }

        copies.ForEach(static copy => copy.Destroy());
    }

    /// <summary>Searches from every flagged cell, for one shape after the other, and bursts what it found.</summary>
    private void CheckMatchCondition(List<Board> cells)
    {
        candidates.Clear();
        foreach (Board cell in cells)
        {
            cell.m_MatchingCheck = cell is { m_MatchingCheck: true, IsStill: true, IsNowItemMatch: true } && cell.IsInMatch();
            if (cell.m_MatchingCheck)
            {
                candidates.Add(cell);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        // Accepted cells keep their pieces until all shapes are found, so they can still be part of another.
        foreach (Shape shape in Shapes)
        {
            foreach (Board cell in candidates)
            {
                if (cell.m_MatchingCheck && SpecailItemCondition(cell, shape))
                {
                    Accept(list_x);
                }
            }
        }

        MatchMgr.MatchBrust(cells);
    }

    /// <summary>Tests one shape at one cell. When it is there, <see cref="list_x"/> holds its cells and its special is recorded.</summary>
    private bool SpecailItemCondition(Board tested, Shape shape)
    {
        if (shape.Special == ItemType.Butterfly)
        {
            tested.FindMatchesSquare(list_x);
            list_y.Clear();
        }
        else
        {
            tested.FindMatchesHorizontal(list_x);
            tested.FindMatchesVertical(list_y);
        }

        if (!shape.Rule(tested, list_x, list_y))
        {
            return false;
        }

        list_x.Add(tested);
        list_x.AddRange(list_y);
        specialEffect(tested, list_x, shape);
        if (shape.Special != ItemType.None && CellForSpecial(tested, list_x, shape.Special) is { } cell)
        {
            cell.m_NextItemType = shape.Special;
        }

        return true;
    }

    private void Accept(List<Board> shape)
    {
        bool onJam = shape.Exists(static cell => cell.m_IsJamBoard);
        foreach (Board cell in shape)
        {
            cell.m_MatchingCheck = false;
            cell.m_isMatchBrust = true;
            if (onJam)
            {
                cell.JamPanelCreate(0);
            }
        }

        MatchBrust = true;
    }

    private sealed record Shape(ItemType Special, string Sound, ShapeRule Rule);
}
