namespace Brindlecove.Game;

/// <summary>Every belt carries its pieces one cell on.</summary>
public sealed class ConveyerBeltStep() : ObstacleStep(StepType.Chameleon)
{
    private int MoveCnt;

    protected override bool IsBusy => MoveCnt > 0 || base.IsBusy;

    protected override bool Begin()
    {
        // All pieces are parked before any moves, so the order of the belt cells does not matter.
        List<ConveyerBeltPanel> belts = Board.m_ListConveyerBeltPanel;
        belts.ForEach(static belt => belt.ConveyerBeltInItSetting());
        MoveCnt = belts.Count;
        belts.ForEach(belt => belt.ConveyerBeltMove(() => MoveCnt--));
        return belts.Count > 0;
    }

    protected override void End() => Board.m_ListConveyerBeltPanel.ForEach(static belt => belt.ConveyerBeltStop());
}
