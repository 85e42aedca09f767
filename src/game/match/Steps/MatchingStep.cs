namespace Brindlecove.Game;

/// <summary>The engine of a move. Every frame it lets pieces fall, finds and bursts matches, and looks whether the board is still.</summary>
public sealed partial class MatchingStep : BaseStep
{
    /// <summary>A shape was accepted in this frame.</summary>
    private bool MatchBrust;

    /// <summary>This frame's gravity visits the chains in swapped pairs, so that no side always wins a contested piece.</summary>
    private bool ticTok;
    private bool ticTok2;

    public override void Step_Init()
    {
        MatchBrust = false;
        ticTok = ticTok2 = true;
    }

    public override void Step_Process()
    {
        if (MatchMgr.SpecialEffect || MatchMgr.ClearStop)
        {
            return;
        }

        CheckFood();
        GravityTick(MatchMgr.m_ListDropStart);
        CheckMatchCondition(MatchMgr.m_ListBoard);
        CheckRing();
        bool allEnd = MatchMgr.IsSettled;
        if (MatchBrust)
        {
            MatchBrust = false;
            MatchMgr.ComboPlus(true);
            MissionMgr.SequenceInit();
        }

        if (allEnd)
        {
            MatchMgr.ComboText();
            MatchMgr.SetStep(StepType.TimeBomb);
            foreach (Board cell in MatchMgr.m_ListBoard)
            {
                cell.m_Item?.ForgetTravels();
            }
        }
    }

    /// <summary>Collects the food that stands on an exit.</summary>
    private static void CheckFood()
    {
        foreach (FoodArvPanel exit in Board.m_ListFoodArvPanel)
        {
            if (exit.m_Board is { m_Item: FoodItem, IsItemExist: true, IsStill: true } cell)
            {
                exit.FoodArive();
                cell.Take();
            }
        }
    }

    /// <summary>Lets each ring pull in one normal piece of its colour from the cells that feed it.</summary>
    private static void CheckRing()
    {
        for (int i = Board.m_ListRingPanel.Count - 1; i >= 0; i--)
        {
            RingPanel ring = Board.m_ListRingPanel[i];
            Board cell = ring.m_Board;
            for (int side = 0; side < cell.Drops.Count && cell.m_Item is null; side++)
            {
                if (cell.Drops[side] is { m_Item: NormalItem piece, IsNowItemDrop: true } source && piece.m_Color == ring.m_Color)
                {
                    cell.SeleteDropIndex = side;
                    ring.Brust(source, OnRingUsed);
                }
            }
        }
    }

    private static void OnRingUsed(bool isbrust, Panel ring)
    {
        ring.m_Board.m_IsRingBoard = false;
        Board.m_ListRingPanel.Remove((RingPanel)ring);
    }

    private void GravityTick(List<Board> starts)
    {
        for (int i = 0; i < starts.Count; i++)
        {
            int visit = i;
            if (ticTok)
            {
                visit = Math.Clamp(ticTok2 ? i + 1 : i - 1, 0, starts.Count - 1);
                ticTok2 = !ticTok2;
            }

            starts[visit].GravityDropItemRow(null);
        }

        ticTok = !ticTok;
    }
}
