namespace Brindlecove.Game;

/// <summary>The board has settled. After a move this looks for an expired time bomb and lets the obstacles act.</summary>
public sealed class TimeBombStep : BaseStep
{
    public override void Step_Play()
    {
        if (SpecialItmeStep_Before())
        {
            return;
        }

        if (TimeBombItem.m_Count > 0
            && MatchMgr.m_ListBoard.Find(static cell => cell is { IsItemExist: true, m_Item: TimeBombItem { m_Value: <= 0 } }) is { } expired)
        {
            MissionMgr.TimeBombOver = expired.m_Item;
            MissionMgr.IsTimeBombOver = true;
        }

        MatchMgr.SetStep(StepType.IceCream);
    }
}

/// <summary>The end of a pass: another cascade, a win, a loss, or the player's next move, in that order of precedence.</summary>
public sealed class MissionStep : BaseStep
{
    public override void Step_Play()
    {
        isItemStep = false;
        if (MatchMgr.HasCellToCheck)
        {
            MatchMgr.SetStep(StepType.Matching);
        }
        else if (MissionMgr.CheckMissionClear())
        {
            MatchMgr.SetStep(StepType.Clear);
        }
        else if (MissionMgr.CheckMissionFail())
        {
            MatchMgr.RunOnBoard(MissionMgr.MissionFailAnimation(static () => MatchMgr.SetStep(StepType.Fail)));
        }
        else
        {
            MatchMgr.SetStep(StepType.Wait);
        }
    }
}

/// <summary>The goals are met. Every pass of bonus time ends here again, which then changes nothing.</summary>
public sealed class ClearStep : BaseStep
{
    public override void Step_Play()
    {
        if (MatchMgr.m_MatchState == MatchState.Playing)
        {
            MatchMgr.SetMatchState(MatchState.BonusTime);
        }
    }
}

/// <summary>The stage is lost, unless the player continues.</summary>
public sealed class FailStep : BaseStep
{
    public override void Step_Play() => MatchMgr.SetMatchState(MatchState.GameFail);
}

/// <summary>No move is possible; input stays closed while the board is shuffled.</summary>
public sealed class ShufflingStep : BaseStep
{
    public override void Step_Play() => MatchMgr.SetMatchState(MatchState.Shuffling);
}
