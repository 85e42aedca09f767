namespace Brindlecove.Game;

/// <summary>A slab of two to six cells, found when the last cover over it breaks. All its cells list this one panel.</summary>
public sealed class StelePanel : Panel
{
    public List<Board> m_ListSteleBoard { get; } = [];

    /// <summary>The middle of a shape, seen from its anchor cell.</summary>
    public static Vector3 GetCorrectPos(int steletype) =>
        ((SteleType)steletype).Size() is ( > 0, > 0) size ? CentreOfBlock(size.Columns, size.Rows) : Vector3.Zero;

    public void SetSteleBoards(int type)
    {
        m_ListSteleBoard.Clear();
        m_ListSteleBoard.AddRange(StageGrid.Block(m_Board.Index, ((SteleType)type).Size()).Select(index => MatchMgr.m_ListBoard[index]));
    }

    /// <summary>Lifts the stele off the board if nothing covers it any more. Only a cover that breaks asks this.</summary>
    public override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        if (m_ListSteleBoard.Exists(static cell => cell.GetPanel(PanelType.Stele_Hide) is { Defence: > 0 }))
        {
            Complete(false, this);
            return;
        }

        // Reported first, so that its flight to the HUD starts from where it lay.
        Play(Clip.SlateFind);
        MissionApply();
        m_ListSteleBoard.ForEach(cell => cell.PanelDestroy(this));
        MatchMgr.ScoreTextShow(DestoryScore, m_Board, ColorType.None);
        Complete(true, this);
    }

    public override void MissionApply() =>
        MissionManager.Instance.MissionApply_Stele(m_SpriteRender.Node, MissionType.Stele, MissionKind.Stele, Defence);

    protected override void OnPlaced(string? addInfo)
    {
        base.OnPlaced(addInfo);
        m_SpriteRender.Node.LocalPosition = GetCorrectPos(Defence);
    }
}
