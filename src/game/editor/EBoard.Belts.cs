namespace Brindlecove.Game;

// Turning a drag into a belt, and a belt whose ends meet into a loop.
public sealed partial class EBoard
{
    public ConveyerBeltInfo m_ConveyerBeltInfo { get; private set; } = new();

    private bool HasBelt => PanelUn_Comp?.m_PanelType == PanelType.ConveyerBelt;

    /// <summary>Whether two cells share a side.</summary>
    public static bool IsArroundBoard(int cell, int other) =>
        Math.Abs(StageGrid.Column(cell) - StageGrid.Column(other)) + Math.Abs(StageGrid.Row(cell) - StageGrid.Row(other)) == 1;

    /// <summary>The side of cell <paramref name="cell"/> on which <paramref name="other"/> lies.</summary>
    public static ConveyerBeltDir GetArroundDir(int cell, int other) =>
        (StageGrid.Column(other) - StageGrid.Column(cell), StageGrid.Row(other) - StageGrid.Row(cell)) switch
        {
            ( < 0, _) => ConveyerBeltDir.Left,
            ( > 0, _) => ConveyerBeltDir.Right,
            (_, < 0) => ConveyerBeltDir.Top,
            _ => ConveyerBeltDir.Bottom,
        };

    /// <summary>Makes the path of the drag one belt, if it was drawn with the belt entry.</summary>
    public static void ConveyerBeltSetting()
    {
        List<EBoard> path = List_EBoard;
        if (Edit_Mgr.SelectComp is not PanelComp { m_PanelType: PanelType.ConveyerBelt } || path.Count < 2)
        {
            return;
        }

        foreach ((int k, EBoard cell) in path.Index())
        {
            bool isFirst = k == 0, isLast = k == path.Count - 1;
            cell.m_ConveyerBeltInfo = new ConveyerBeltInfo
            {
                Type = isFirst ? ConveyerBeltType.Start : isLast ? ConveyerBeltType.End : ConveyerBeltType.Mid,
                Dir_In = isFirst ? ConveyerBeltDir.Left : GetArroundDir(cell.INDEX, path[k - 1].INDEX),
                Dir_Out = isLast ? ConveyerBeltDir.Right : GetArroundDir(cell.INDEX, path[k + 1].INDEX),
                WaropIndex = path[0].INDEX,
            };
            cell.ConveyerBeltUpdate(save: true);
        }
    }

    /// <summary>Redraws the belt cell. An end that faces the belt's other end joins it.</summary>
    public void ConveyerBeltUpdate(bool save)
    {
        ConveyerBeltInfo own = m_ConveyerBeltInfo;
        ConveyerBeltType wanted = own.Type == ConveyerBeltType.Start ? ConveyerBeltType.End : ConveyerBeltType.Start;

        // Among the cells that hold a belt: an erased one keeps its record, and would close this belt into a cell that has none.
        EBoard? other = Edit_Mgr.m_ListEBoard.Find(cell =>
            cell.HasBelt && cell.m_ConveyerBeltInfo.Type == wanted && cell.m_ConveyerBeltInfo.WaropIndex == own.WaropIndex);
        if (own.Type != ConveyerBeltType.Mid && other is not null && OpensToward(other) && other.OpensToward(this))
        {
            own.Type = other.m_ConveyerBeltInfo.Type = ConveyerBeltType.Mid;
            other.Changed(save: true);
        }

        Changed(save);
    }

    private bool OpensToward(EBoard other) =>
        IsArroundBoard(INDEX, other.INDEX) && m_ConveyerBeltInfo.OpenSide() == GetArroundDir(INDEX, other.INDEX);

    private void TurnBeltEnd(bool clockwise)
    {
        ConveyerBeltInfo belt = m_ConveyerBeltInfo;
        ref ConveyerBeltDir side = ref belt.Type == ConveyerBeltType.Start ? ref belt.Dir_In : ref belt.Dir_Out;
        side = clockwise ? side.Next() : side.Before();
        ConveyerBeltUpdate(save: true);
    }
}
