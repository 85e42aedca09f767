/*
 * Fires straight and diagonal shots and bomb rings, for one piece or a swapped pair. The public
 * methods start routines on the board, and every shot is a routine of its own, so the shots of one
 * ability advance side by side. The pair abilities take their pieces and cells from Item.Swap_A
 * and Item.Swap_B, which must be set at the call, and go off around the partner's cell. Where
 * there is a complete callback, it runs just before the first shots or rings, not after the last.
 */
using static Brindlecove.Game.SQR_DIR;

namespace Brindlecove.Game;

/// <summary>One shot of a combination: it starts at a neighbour of the centre and runs to the board's edge.</summary>
public readonly record struct ShotPath(SQR_DIR From, SQR_DIR Toward);

// Lines, crosses and bombs, and their pairs.
public sealed partial class AbilityManager
{
    /// <summary>Three columns and three rows.</summary>
    public static readonly IReadOnlyList<ShotPath> BombLineShots =
    [
        new(LEFT, TOP), new(TOP, TOP), new(RIGHT, TOP),
        new(LEFT, BOTTOM), new(BOTTOM, BOTTOM), new(RIGHT, BOTTOM),
        new(TOP, RIGHT), new(RIGHT, RIGHT), new(BOTTOM, RIGHT),
        new(TOP, LEFT), new(LEFT, LEFT), new(BOTTOM, LEFT),
    ];

    /// <summary>Three diagonals either way.</summary>
    public static readonly IReadOnlyList<ShotPath> BombCrossShots =
    [
        new(TOP, TOPLEFT), new(LEFT, TOPLEFT), new(TOPLEFT, TOPLEFT),
        new(BOTTOM, BOTTOMRIGHT), new(RIGHT, BOTTOMRIGHT), new(BOTTOMRIGHT, BOTTOMRIGHT),
        new(TOP, TOPRIGHT), new(RIGHT, TOPRIGHT), new(TOPRIGHT, TOPRIGHT),
        new(BOTTOM, BOTTOMLEFT), new(LEFT, BOTTOMLEFT), new(BOTTOMLEFT, BOTTOMLEFT),
    ];

    /// <summary>The time a shot takes from one cell to the next.</summary>
    private const float ShotStep = 0.05f;

    /// <summary>
    /// Serves both as the directions of Ability_Cross and as the test in BigShot_Dir that gives a
    /// diagonal shot a first pause of 0.035 s instead of 0.025 s.
    /// </summary>
    private static readonly SQR_DIR[] Diagonals = [TOPLEFT, TOPRIGHT, BOTTOMLEFT, BOTTOMRIGHT];

    public void Ability_LineX(Board board, ColorType color)
    {
        m_EffectMgr.GetLineEffect().LineXEffect(board.GetBoardPos(), color);
        Shoot(board, ItemType.Line_X, LEFT, RIGHT);
    }

    public void Ability_LineY(Board board, ColorType color)
    {
        m_EffectMgr.GetLineEffect().LineYEffect(board.GetBoardPos(), color);
        Shoot(board, ItemType.Line_Y, TOP, BOTTOM);
    }

    public void Ability_Cross(Board board, ColorType color)
    {
        m_EffectMgr.GetLineEffect().LineCEffect(board.GetBoardPos(), color, false);
        Shoot(board, ItemType.Line_C, Diagonals);
    }

    /// <summary>The <paramref name="item"/> glows over the cell, and then the rings around it are hit.</summary>
    public void Ability_Bomb(Board board, Item item, int range, Action complete) => Start(Co_Ability_Bomb(board, item, range, complete));

    /// <summary>A row and a column.</summary>
    public void Ability_LineLine()
    {
        // Swap_B is read again after this for its cell and colour, so it must still be set once
        // the pair is consumed.
        Consume(CellA, CellB);
        Ability_LineX(CellB, Item.Swap_B!.m_Color);
        Ability_LineY(CellB, Item.Swap_B.m_Color);
    }

    /// <summary>A row, a column and both diagonals.</summary>
    public void Ability_CrossLine()
    {
        // The pair is consumed in here, so only the four diagonals remain to be added: eight shots
        // in all.
        Ability_LineLine();
        Ability_Cross(CellB, Item.Swap_B!.m_Color);
    }

    /// <summary>
    /// CellA and CellB are read at the call, so the routine keeps its cells through its waits even
    /// if the swap changes.
    /// </summary>
    public void Ability_BombLine(ColorType color, Action complete) => Start(Co_BigShots(CellA, CellB, color, false, complete));

    public void Ability_BombCross(ColorType color, Action complete) => Start(Co_BigShots(CellA, CellB, color, true, complete));

    public void Ability_BombBomb(int range, Action complete) => Start(Co_Ability_BombBomb(Item.Swap_A!, CellB, range, complete));

    private static void Shoot(Board from, ItemType type, params ReadOnlySpan<SQR_DIR> directions)
    {
        Play(Clip.Line);
        foreach (SQR_DIR direction in directions)
        {
            // Starting at the neighbour spares the firing cell. Where there is no neighbour, the
            // start is null and the routine ends without a hit.
            Start(Shot_Dir(from[direction], direction, from.m_IsJamBoard, ShotStep, type));
        }
    }

    /// <summary>Hits cell after cell up to the board's edge, or up to a spiral or a tree block, which take the shot.</summary>
    private static IEnumerator<Wait> Shot_Dir(Board? start, SQR_DIR dir, bool jam, float firstStep, ItemType type)
    {
        for (Board? cell = start; cell is not null; cell = cell[dir])
        {
            cell.Sweep(type);
            // Tested after the sweep, so the blocker is hit too, but the shot ends before it
            // handles jam there.
            if (cell.m_Item is SpiralItem || cell.GetPanel<S_TreePanel>() is not null)
            {
                yield break;
            }

            // The result carries the jam state on to the next cell. With a first step of 0.025 s,
            // cells are hit at 0, 0.025 and 0.075 s.
            jam = cell.JamPanelCreateCountinue(jam);
            yield return Wait.Seconds(cell == start ? firstStep : ShotStep);
        }
    }

    /// <summary>A combination's shot, which leaves its first cell sooner.</summary>
    private static IEnumerator<Wait> BigShot_Dir(Board? start, SQR_DIR dir, bool jam, ItemType type) =>
        Shot_Dir(start, dir, jam, Diagonals.Contains(dir) ? 0.035f : 0.025f, type);

    private static IEnumerator<Wait> Co_BigShots(Board dragged, Board centre, ColorType color, bool cross, Action complete)
    {
        m_MatchMgr.BeginSpecialEffect();
        yield return Wait.Seconds(0.1f);

        Vector3 position = centre.GetBoardPos();
        Play(Clip.Combine);
        m_EffectMgr.GetLineEffect().CombineBrust_Sprite1(position, color, cross);
        m_EffectMgr.GetLineEffect().LineShotBigEffect(position, color, cross ? LineType.CrossLT : LineType.LineX);
        m_EffectMgr.GetLineEffect().LineShotBigEffect(position, color, cross ? LineType.CrossRT : LineType.LineY);
        yield return Wait.Seconds(cross ? 1.15f : 1.05f);

        Play(Clip.Bomb);
        Consume(dragged, centre);
        complete();
        // Each side neighbour starts three of the twelve line shots, so a centre without a LEFT
        // neighbour loses three. Jam is read now, after the waits.
        foreach (ShotPath shot in cross ? BombCrossShots : BombLineShots)
        {
            Start(BigShot_Dir(centre[shot.From], shot.Toward, centre.m_IsJamBoard, ItemType.None));
        }

        // A fixed wait: the shots run on their own and are not awaited before the special effect
        // ends.
        yield return Wait.Seconds(cross ? 0.3f : 0.1f);
        m_MatchMgr.EndSpecialEffect();
    }

    private static IEnumerator<Wait> Co_Ability_BombBomb(Item dragged, Board centre, int range, Action complete)
    {
        yield return Wait.Seconds(0.02f);
        Play(Clip.RainbowRainbow);
        Raise(dragged, 1);
        yield return Wait.Frame;
        // Has to follow Raise, which kills the piece's tweens and would stop the growth.
        Grow(dragged);
        yield return Wait.Seconds(0.3f);
        Glow(dragged);
        yield return Wait.Seconds(0.3f);
        m_EffectMgr.BombBigEffect(centre.GetBoardPos());
        yield return Wait.Seconds(0.3f);
        Play(Clip.Bomb);
        centre.Consume();
        complete();
        // Waiting on the rings keeps this routine running until the last one's pause is over.
        yield return Rings(centre, range, 0.1f);
    }

    private IEnumerator<Wait> Co_Ability_Bomb(Board board, Item item, int range, Action complete)
    {
        Glow(item);
        yield return Wait.Seconds(0.3f);
        m_EffectMgr.BombEffect(board.GetBoardPos(), item.m_Color);
        yield return Wait.Seconds(0.3f);
        complete();
        Shake(BigShake);
        Play(Clip.Bomb);
        // With a range of 2, radius 1 is hit about 0.6 s after the start and radius 2 0.05 s
        // later; a range of 0 hits nothing.
        yield return Rings(board, range, ShotStep, ItemType.Bomb);
    }
}
