namespace Brindlecove.Game;

/// <summary>
/// Leads the player through a stage's <see cref="Lessons"/>, page by page. A page ends by its button, by the swap it asks for or by picking
/// up a jelly monster; the next waits until the board is still. This file holds that flow, and the other what a page looks like.
/// </summary>
public sealed partial class TutorialManager : Component
{
    private List<TutorialInfo> List_CurrentInfo = [];
    private int CurrentInfoIndex;
    private Routine? pageEnd;

    static TutorialManager() => App.OnBoot(() => Instance = null!);

    private TutorialManager() => Instance = this;

    public static TutorialManager Instance { get; private set; } = null!;

    public IReadOnlyList<TutorialInfo> List_TutoInfo { get; set; } = Lessons.Pages;

    public TutorialInfo? CurrentInfo { get; private set; }

    /// <summary>True from the first page to the end of the last, the pauses between them included.</summary>
    public bool isTutorial => CurrentInfo is not null;

    /// <summary>The page that is waiting for the player; null between pages.</summary>
    public TutorialInfo? OpenPage => IsEndingPage ? null : CurrentInfo;

    private static MatchManager MatchMgr => MatchManager.Instance;

    private bool IsEndingPage => pageEnd is { IsRunning: true };

    public void Tutorial_Stage_Init() => CurrentInfoIndex = 0;

    public TutorialInfo? GetTutorialInfo(int stage, int page) =>
        List_TutoInfo.FirstOrDefault(info => (info.m_Stage, info.m_Page) == (stage, page));

    /// <summary>Shows the first of a stage's pages in a range of page numbers; false when there is none.</summary>
    public bool Tutorial_Start(int stage, int start_page, int end_page)
    {
        List_CurrentInfo = [.. List_TutoInfo.Where(page => page.m_Stage == stage && page.m_Page >= start_page && page.m_Page <= end_page)];
        if (List_CurrentInfo.Count == 0)
        {
            return false;
        }

        Tutorial_Set();
        return true;
    }

    /// <summary>Ends the page. A page that is already leaving is not ended twice, so a double click never skips the next.</summary>
    public void Tutorial_End()
    {
        if (OpenPage is not null)
        {
            pageEnd = Run(Co_Tutorial_End());
        }
    }

    public void OnClick_Next() => Tutorial_End();

    public void OnClick_Skip()
    {
        if (isTutorial)
        {
            Tutorial_Init(pageinit: false);
        }
    }

    /// <summary>Drops the tutorial without a word, when its play is over.</summary>
    public void Abandon()
    {
        pageEnd?.Stop();
        CurrentInfo = null;
        CurrentInfoIndex = 0;
        List_CurrentInfo.Clear();
        ClearPage();
    }

    private void Tutorial_Set()
    {
        if (CurrentInfoIndex >= List_CurrentInfo.Count)
        {
            Tutorial_Init(pageinit: false);
            return;
        }

        var page = CurrentInfo = List_CurrentInfo[CurrentInfoIndex++];
        SoundManager.Instance.PlayEffect(Clip.Popup);
        ShowPage(page, isLast: CurrentInfoIndex == List_CurrentInfo.Count);
        if (touchPoints.Count >= 2)
        {
            MatchManager.SwitchingApply += Tutorial_End;
        }

        if (page.List_Seed.Count > 0)
        {
            Board.List_Seed.Clear();
            Board.List_Seed.AddRange(page.List_Seed);
            Board.isTutorialSeed = true;
        }
    }

    private IEnumerator<Wait> Co_Tutorial_End()
    {
        TalkBox.LocalMoveYTo(-1000, 0.1f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.2f);
        Tutorial_Init(pageinit: true);

        // A move that wins or loses the stage ends the tutorial: the board will not wait for the player again.
        static bool IsDecided() =>
            MatchMgr.m_StepType is StepType.Clear or StepType.Fail || MatchMgr.m_MatchState is not (MatchState.Playing or MatchState.Shuffling);

        yield return Wait.Until(() => MatchMgr.IsAtRest || IsDecided());
        if (IsDecided())
        {
            Tutorial_Init(pageinit: false);
        }
        else
        {
            Tutorial_Set();
        }
    }

    /// <summary>Clears the page away and, unless <paramref name="pageinit"/> says that another may follow, ends the tutorial.</summary>
    private void Tutorial_Init(bool pageinit)
    {
        if (pageinit)
        {
            ClearPage();
            return;
        }

        Abandon();
        var save = GameManager.Instance.m_GameData;
        int stage = MatchMgr.m_StageIndex;
        if (save.SSD_GetData(stage).TotalClearCnt == 0)
        {
            var (player, value) = save.GamePlayFirst ? (LOG_EVENT_PARAM_NAME.newuser, "tutorial") : (LOG_EVENT_PARAM_NAME.user, "Tutorial");
            AnalyticsManager.Instance.logEvent(LOG_EVENT_NAME.STAGE_LEVEL, player, value, stage);
        }

        MatchMgr.ShowGravity();
    }
}
