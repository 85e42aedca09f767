namespace Brindlecove.Playtest;

// Short cuts to the popups, and to the ends of a stage that open them.
public sealed partial class GameDriver
{
    private const float OpeningSeconds = 0.4f;

    /// <summary>Steps until a popup is in front and has come to rest.</summary>
    public GameDriver AwaitPopup(int id)
    {
        StepUntil(() => Popup_Manager.INSTANCE.Top == id && Popup_Manager.INSTANCE.IsShown(id), 10, $"popup {id}");
        StepSeconds(OpeningSeconds);
        return this;
    }

    public GameDriver OpenPopup(int id)
    {
        Popup_Manager.INSTANCE.Open(id);
        return AwaitPopup(id);
    }

    /// <summary>Starts a stage from the map as a tap on it does, and waits for its goal popup.</summary>
    public GameDriver EnterStage(int number)
    {
        StageItemManager.Instance.OnClickStageItem(StageItemManager.Instance.StageDataList[number - 1]);
        return AwaitPopup(PopupId.Mission);
    }

    /// <summary>Closes the goal popup, skips any tutorial, and waits for the board to be ready for a move.</summary>
    public GameDriver StartPlaying()
    {
        Click("StartStage");
        StepUntil(() => MatchManager.Instance.IsAtRest);
        if (TutorialManager.Instance.isTutorial)
        {
            Press(Key.Back);
        }

        return this;
    }

    /// <summary>Declares the stage in play won, with a score that is worth so many stars.</summary>
    public GameDriver DeclareWin(int stars)
    {
        var match = MatchManager.Instance;
        match.GameScore = (int)(stars >= 3 ? match.m_CSD.scoreStar3 : stars == 2 ? match.m_CSD.scoreStar2 : match.m_CSD.scoreStar2 - 1);
        match.SetMatchState(MatchState.GameClear);
        return this;
    }

    /// <summary>Declares the stage in play out of moves, and waits for the continue offer.</summary>
    public GameDriver DeclareLoss()
    {
        MissionManager.Instance.m_FailType = FailType.Limit_Move;
        MatchManager.Instance.m_CSD.limit_Move = 0;
        MatchManager.Instance.SetMatchState(MatchState.GameFail);
        return AwaitPopup(PopupId.GameContinue);
    }
}
