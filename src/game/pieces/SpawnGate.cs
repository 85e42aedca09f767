namespace Brindlecove.Game;

/// <summary>
/// Decides when one kind of piece enters the board: only in its columns, never beyond its maximum, not before its interval of moves
/// has passed, and only so many in one move unless fewer than its minimum are on the board.
/// </summary>
internal sealed class SpawnGate(SpawnKind kind, bool inBonusTime)
{
    private int movesWaited;
    private int spawnedThisMove;

    public void Reset() => movesWaited = spawnedThisMove = 0;

    public void CountMove()
    {
        movesWaited = spawnedThisMove > 0 ? 1 : movesWaited + 1;
        spawnedThisMove = 0;
    }

    /// <summary>Whether a piece enters at the cell now. If so, it is counted.</summary>
    public bool TryPass(Board cell, bool onlyInItsColumns)
    {
        Stage stage = cell.m_CSD;
        (int live, int min, int max, int interval, int perMove) = Figures(stage);
        bool passes = (!onlyInItsColumns || stage.SpawnColumns(kind)[cell.X])
            && live < max
            && movesWaited >= interval
            && (live < min || spawnedThisMove < perMove)
            && (inBonusTime || MatchManager.Instance.m_MatchState != MatchState.BonusTime);
        spawnedThisMove += passes ? 1 : 0;
        return passes;
    }

    private (int Live, int Min, int Max, int Interval, int PerMove) Figures(Stage s) => kind switch
    {
        SpawnKind.Spiral => (SpiralItem.m_Count, s.Spiral_MinExist, s.Spiral_MaxExist, s.Spiral_Interval, s.Spiral_SpawnCnt),
        SpawnKind.Donut => (DonutItem.m_Count, s.Donut_MinExist, s.Donut_MaxExist, s.Donut_Interval, s.Donut_SpawnCnt),
        SpawnKind.TimeBomb => (TimeBombItem.m_Count, s.TimeBomb_MinExist, s.TimeBomb_MaxExist, s.TimeBomb_Interval, s.TimeBomb_SpawnCnt),
        SpawnKind.Mystery => (MysteryItem.m_Count, s.Mystery_MinExist, s.Mystery_MaxExist, s.Mystery_Interval, s.Mystery_SpawnCnt),
        SpawnKind.Key => (KeyItem.m_Count, s.Key_MinExist, s.Key_MaxExist, s.Key_Interval, s.Key_SpawnCnt),
        _ => (ChameleonItem.m_Count, s.Chameleon_MinExist, s.Chameleon_MaxExist, s.Chameleon_Interval, s.Chameleon_SpawnCnt),
    };
}
