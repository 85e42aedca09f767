/*
 * Reacts to each change of the play's state and reports the play to analytics and the save data.
 * SetMatchState stores the new state and then starts what belongs to it: the matching step, the
 * shuffle, bonus time, or the handling of a win or a loss. A win is counted and reported at once
 * through Analytics_GameEnd, whereas a loss only opens a popup and raises the fail counts, because
 * the play may still be continued. The per-stage totals in the save data decide which first-time
 * events go out, so the order of counting and reporting matters.
 */
namespace Brindlecove.Game;

// The states of a play, its end, and what is recorded about it.
public sealed partial class MatchManager
{
    private const float MusicFade = 0.5f;
    /// <summary>
    /// Compared directly with m_StageIndex. The event it triggers has the stage number in its name,
    /// so the two belong together.
    /// </summary>
    private const int MilestoneStage = 10;

    /// <summary>What a booster is called in the spending event, and where it was spent; by <see cref="CashItem"/>.</summary>
    private static readonly (string Currency, string Placement)[] BoosterNames =
    [
        ("stone_hammer", "during_stage_hammer"),
        ("dynamite_bomb", "during_stage_dynamite"),
        ("rainbow_artifact", "during_stage_artifact"),
    ];

    /// <summary>The first move of this play has been reported.</summary>
    private bool check_session_check_play;

    /// <summary>How often this play has been lost so far.</summary>
    public int CountineFail { get; private set; }

    private static GameData Save => GameManager.Instance.m_GameData;

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    /// <summary>
    /// The state is stored before the switch, so whatever a case starts already sees the new one.
    /// States without a case are only stored.
    /// </summary>
    public void SetMatchState(MatchState state)
    {
        m_MatchState = state;
        switch (state)
        {
            case MatchState.Playing:
                SetStep(StepType.Matching);
                break;
            case MatchState.Shuffling:
                Run(Co_Shuffling());
                break;
            case MatchState.BonusTime:
                // Logged before BonusTime() starts, so the figure is the moves left when the stage
                // was won.
                LogStage(LOG_EVENT_PARAM_NAME.move, m_CSD.limit_Move);
                m_UIMgr.RewardBox.Close();
                BonusTime();
                m_UIMgr.SetSkipButtonState(true);
                break;
            case MatchState.GameClear:
                OnCleared();
                break;
            case MatchState.GameFail:
                OnFailed();
                break;
        }
    }

    /// <summary>Lengthens or ends the stage's run of fails, which the adaptive difficulty goes by.</summary>
    public void StageFailCount(bool isfail)
    {
        SSD record = Save.SSD_GetData(m_StageIndex);
        record.FailCount = isfail ? record.FailCount + 1 : 0;
        Save.SSD_Save(m_StageIndex, record);
    }

    /// <summary>Counts and reports a finished play.</summary>
    public void Analytics_GameEnd(bool isClear)
    {
        // The totals are raised before anything is reported, and ReportClear receives the clear
        // total with this play included.
        Save.SSD_TotalPlayCnt_Plus(m_StageIndex);
        LogStage(LOG_EVENT_PARAM_NAME.behavior, "play");
        if (isClear)
        {
            ReportClear(Save.SSD_TotalClearCnt_Plus(m_StageIndex));
        }
        else
        {
            Save.SSD_TotalFailCnt_Plus(m_StageIndex);
            ReportBehavior("fail", Zelq_EVENT_NAME.stage_fail);
        }

        ReportBoosters(m_UIMgr.CashUseCnt);
    }

    /// <summary>Leaves the stage without changing the screen.</summary>
    public void FirstGameEnd()
    {
        EndPlay();
        GameField.Active = false;
    }

    /// <summary>Leaves the stage for the world map.</summary>
    public void EndGame()
    {
        FirstGameEnd();
        GameManager.Instance.SetGameState(GAMESTATE.WorldMap);
    }

    /// <summary>Reports, once a play, that a move was made on a stage that has never been cleared.</summary>
    internal void ReportFirstMove()
    {
        if (!check_session_check_play && Save.SSD_GetData(m_StageIndex).TotalClearCnt == 0)
        {
            LogNewStage("play");
        }

        // Set even when nothing was logged, so later moves skip the save lookup.
        check_session_check_play = true;
    }

    private void OnCleared()
    {
        m_UIMgr.SetSkipButtonState(false);
        SoundManager.Instance.StopBGM(true, MusicFade);
        ClearStop = true;
        Popup_Manager.INSTANCE.Open(PopupId.StageClear);
        StageFailCount(false);
        Analytics_GameEnd(true);
    }

    /// <summary>
    /// Relies on m_FailType, which CheckMissionFail sets. With FailType.None no popup opens, but
    /// the fail is still counted.
    /// </summary>
    private void OnFailed()
    {
        if (MissionMgr.m_FailType == FailType.ShufflingOver)
        {
            Popup_Manager.INSTANCE.Open(PopupId.GameOver);
        }
        else if (MissionMgr.m_FailType != FailType.None)
        {
            var offer = Popup_Manager.INSTANCE.Get<GameContinuePop>(PopupId.GameContinue);
            // The type picks what ContinueBonus grants. Out of moves, the first fail gives 0, the
            // second 1, and the third and later ones 2; an expired time bomb gives its own type
            // however many fails came before.
            offer.continueType = MissionMgr.m_FailType == FailType.TimeBombOver
                ? MissionManager.TimeBombContinue
                : Math.Min(CountineFail, MissionManager.BestContinue);
            offer.failCnt = CountineFail + 1;
            Popup_Manager.INSTANCE.Open(PopupId.GameContinue);
        }

        // Raised only after the offer has read it, since the offer's type counts earlier fails
        // while failCnt includes this one.
        CountineFail++;
        StageFailCount(true);
    }

    /// <summary>Reports a milestone in the streak of days on which a stage was played.</summary>
    public void CheckZelq_RetentionCountPlay() => DayStreak.Play.LogMilestone();

    private void ReportStageBegin()
    {
        DayStreak.Play.CountToday(CheckZelq_RetentionCountPlay);
        ReportBehavior("begin", Zelq_EVENT_NAME.stage_begin);
        if (Save.SSD_GetData(m_StageIndex).TotalClearCnt == 0)
        {
            LogNewStage("load");
        }

        GameManager.Instance.CheckStageRetention(m_StageIndex);
    }

    private void ReportClear(int clears)
    {
        ReportBehavior("clear", Zelq_EVENT_NAME.stage_clear);
        LogStage(LOG_EVENT_PARAM_NAME.score, GameScore);
        // One star for the clear itself and one for each threshold reached: with thresholds of
        // 1000 and 2000, a score of 1500 gives 1 + 1 + 0 = 2.
        LogStage(LOG_EVENT_PARAM_NAME.star, 1 + (GameScore >= m_CSD.scoreStar2 ? 1 : 0) + (GameScore >= m_CSD.scoreStar3 ? 1 : 0));
        // The total already includes this clear, so 1 means the first one.
        if (clears == 1)
        {
            LogStage(LOG_EVENT_PARAM_NAME.behavior, "clearcount");
            LogNewStage("clear");
        }

        if (m_StageIndex == MilestoneStage)
        {
            Analytics.logEvent(LOG_EVENT_NAME.STAGE_10_CLEAR, LOG_EVENT_PARAM_NAME.user, "check", m_StageIndex);
        }
    }

    private void ReportBoosters(int[] uses)
    {
        // Index() pairs each count with its position, which is the booster. Counts of 0, 2, 0 send
        // one event, for dynamite_bomb with value 2, and the stage log below then gets the sum, 2.
        foreach ((int booster, int count) in uses.Index().Where(use => use.Item > 0))
        {
            Analytics.logEventZelq(
                Zelq_EVENT_NAME.spend_virtual_currency,
                new EventParameter("virtual_currency_name", BoosterNames[booster].Currency),
                new EventParameter("value", count),
                new EventParameter("level", m_StageIndex),
                new EventParameter("placement", BoosterNames[booster].Placement));
        }

        if (uses.Sum() > 0)
        {
            LogStage(LOG_EVENT_PARAM_NAME.useitem, uses.Sum());
        }
    }

    private void ReportBehavior(string behavior, Zelq_EVENT_NAME name)
    {
        LogStage(LOG_EVENT_PARAM_NAME.behavior, behavior);
        Analytics.logEventZelq(name, "level", m_StageIndex);
    }

    private void LogStage<T>(LOG_EVENT_PARAM_NAME parameter, T value) where T : notnull =>
        Analytics.logEvent(LOG_EVENT_NAME.STAGE, parameter, value, m_StageIndex);

    private void LogNewStage(string what) => Analytics.logEvent(
        LOG_EVENT_NAME.STAGE_LEVEL, Save.GamePlayFirst ? LOG_EVENT_PARAM_NAME.newuser : LOG_EVENT_PARAM_NAME.user, what, m_StageIndex);
}
