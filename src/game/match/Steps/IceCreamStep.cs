/*
 * Counts the moves since ice cream was last hit and, when a spread is due, turns one neighbouring
 * normal piece into an ice cream block. CountMove decides and resets the counters, then Spread
 * picks the target and changes the board. Begin returns false either way, so the conveyor belts
 * follow at once.
 */
namespace Brindlecove.Game;

/// <summary>Ice cream that was left alone for long enough swallows one normal piece beside it.</summary>
public sealed class IceCreamStep() : ObstacleStep(StepType.ConveyerBelt)
{
    private int IceCream_Interval;
    private int IceCreamCreator_Interval;

    public override void Step_Init()
    {
        IceCream_Interval = IceCreamCreator_Interval = 0;
        IceCreamPanel.m_IceCreamBrust = false;
    }

    protected override bool Begin()
    {
        // CountMove has side effects: with neither ice cream nor creators on the board it is not
        // called, and the counters stand still.
        if (IceCreamPanel.m_Count + IceCreamCreatorPanel.m_Count > 0 && CountMove())
        {
            Spread();
        }

        return false;
    }

    private static void Spread()
    {
        List<(Board Cell, int Defence)> candidates = [];
        foreach (Board cell in MatchMgr.m_ListBoard.Where(cell => !cell.IsPanelCage))
        {
            foreach (Panel source in cell.m_ListPanel.Where(panel => panel is IceCreamPanel or IceCreamCreatorPanel))
            {
                for (SQR_DIR dir = SQR_DIR.TOP; dir <= SQR_DIR.RIGHT; dir++)
                {
                    if (cell[dir] is { m_Item: NormalItem, IsNowItemBrust: true, IsPanelDestory: true, m_IsConveyerBeltBoard: false } next)
                    {
                        // A piece beside two sources is listed twice and is twice as likely to be
                        // picked. The copy takes the defence of its ice cream, or 1 from a
                        // creator.
                        candidates.Add((next, source is IceCreamPanel ? source.Defence : 1));
                    }
                }
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        (Board target, int defence) = candidates[Chance.Play.Range(0, candidates.Count)];
        if (defence <= 0)
        {
            Log.Error("이게머지? defence가 0인 아이스크림을 복사???");
        }

        target.ItemDestroy();
        // The next line relies on the new panel being the last in the cell's list.
        target.GenPanel(PanelType.IceCream_Block, defence, 0, null);
        ((IceCreamPanel)target.m_ListPanel[^1]).Animation_Sprite();
        EffectManager.Instance.ChameleonEffect(target.GetBoardPos());
        MissionMgr.MissionPlusCount(MissionType.IceCream, MissionKind.IceCream, defence);
        SoundManager.Instance.PlayEffect(Clip.IcecreamGrows);
    }

    /// <summary>Whether a spread is due with this move. A hit on any block, like a spread, starts the count again.</summary>
    private bool CountMove()
    {
        IceCream_Interval += IceCreamPanel.m_Count > 0 ? 1 : 0;
        IceCreamCreator_Interval += IceCreamCreatorPanel.m_Count > 0 ? 1 : 0;
        bool hit = IceCreamPanel.m_IceCreamBrust;
        bool due = IceCream_Interval >= MatchMgr.m_CSD.IceCream_Interval
            || IceCreamCreator_Interval >= MatchMgr.m_CSD.IceCreamCreator_Interval;
        // Both counters restart together, even if only one was due or Spread then finds no target.
        // With an interval of 3, a hit on the second move means three more unhit moves are needed,
        // and a hit on the due move itself cancels the spread.
        if (hit || due)
        {
            Step_Init();
        }

        return due && !hit;
    }
}
