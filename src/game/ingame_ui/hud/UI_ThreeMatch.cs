using static System.FormattableString;

namespace Brindlecove.Game;

/// <summary>
/// The match screen around the board. It holds no rules: the match pushes every count to it, and it decides only how and when they show.
/// This file holds its life and its buttons; the others hold its layout, moves, goals, score and boosters.
/// </summary>
public sealed partial class UI_ThreeMatch : UI_Base
{
    private const int PooledGoalPieces = 40;
    private const int PooledScoreTexts = 80;

    /// <summary>How far the bars keep from the ends of a tall screen, as a share of its height.</summary>
    private const float TallScreenMargin = 0.02f;

    static UI_ThreeMatch() => App.OnBoot(() => (Instance, _isFixScale) = (null!, false));

    private UI_ThreeMatch()
        : base(GAMESTATE.ThreeMatch)
    {
        Instance = this;
    }

    public static UI_ThreeMatch Instance { get; private set; } = null!;

    /// <summary>Set by the title screen on tall screens, where the match camera takes the size worked out there.</summary>
    public static bool _isFixScale { get; set; }

    private static GameManager GameMgr => GameManager.Instance;

    private static MatchManager MatchMgr => MatchManager.Instance;

    public override void StartUI()
    {
        if (_isFixScale)
        {
            GameMgr.MatchCamera.Size = UI_Main._CameraSize;
        }

        ThreeMatch_Obj.Active = true;
    }

    public override void EndUI() => ThreeMatch_Obj.Active = false;

    /// <summary>Makes the HUD ready for the stage that is starting.</summary>
    public void UI_Init()
    {
        int stage = MatchMgr.m_StageIndex;
        Gift.Init();
        Stage.Text = stage > Config.SpecialStageBase ? Invariant($"S{stage % 10}") : Invariant($"{stage}");
        InitBoosters(stage);
        ZuruzUro_Select(false);
        SetSkipButtonState(false);
    }

    public void VisibleAdRewardBox() => Gift.AppearADRewardBox();

    public void SetSkipButtonState(bool _isOn)
    {
        // A booster picked while an earlier one was still winning the stage would leave the block over this button.
        if (_isOn)
        {
            Deselect();
        }

        _BonusTimeSkipObj.Active = _isOn;
    }

    /// <summary>Covers the HUD, with a hint, while a full jelly monster waits for its target.</summary>
    public void ZuruzUro_Select(bool var) => ShowAiming(var ? TextId.HudAimMonster : null);

    /// <summary>What a HUD button does, by the name of its node.</summary>
    public void ButtonClick(Node obj)
    {
        switch (obj.Name)
        {
            case HudButton.Skip:
                SetSkipButtonState(false);
                MatchMgr.SkipBonusTime();
                break;
            case HudButton.Pause when Popup_Manager.INSTANCE.CanPause:
                Popup_Manager.INSTANCE.Open(PopupId.Pause);
                break;
            case HudButton.Gift when IsWaiting:
                Gift.OnClickBox();
                break;
            case HudButton.Restart when IsWaiting:
                MatchMgr.StartGame();
                break;
            case HudButton.GiveUp when IsWaiting:
                MissionManager.Instance.m_FailType = FailType.Limit_Move;
                MatchMgr.SetMatchState(MatchState.GameFail);
                break;
            case var _ when Array.Find(Boosters, slot => slot.Node == obj) is { } slot:
                CashItemSelect(slot.Kind == SelectCashItem ? CashItem.None : slot.Kind);
                break;
        }
    }

    /// <summary>For developers: bursts the whole board.</summary>
    public void setCheatClearClick()
    {
        var pair = MatchMgr.m_ListBoard.Select(cell => cell.m_Item).OfType<NormalItem>().Take(2).ToList();
        if (GameMgr.GetGameState() != GAMESTATE.ThreeMatch || !IsWaiting || pair is not [var first, var second])
        {
            return;
        }

        // A ring left listed, or its cell still marked, would go on pulling pieces from under the panel that replaced it.
        foreach (var ring in Board.m_ListRingPanel.AsEnumerable().Reverse().ToList())
        {
            ring.m_Board.PanelDestroy(ring);
            ring.m_Board.m_IsRingBoard = false;
            Board.m_ListRingPanel.Remove(ring);
        }

        (Item.Swap_A, Item.Swap_B) = (first, second);
        AbilityManager.Instance.Ability_Cheat(first.m_Board, null);
    }

    /// <summary>For developers: wins the stage with three stars.</summary>
    public void setCheatGameclearClick()
    {
        // Between two plays the screen shows for a frame with the last board torn down: a win then would clear the stage about to
        // start under its own goal popup, whose close would then play on behind the result.
        if (MatchMgr.m_MatchState != MatchState.Playing)
        {
            return;
        }

        MatchMgr.GameScore = (int)MatchMgr.m_CSD.scoreStar3;
        MatchMgr.SetMatchState(MatchState.GameClear);
    }

    protected override void OnCreate() => MatchMgr.PlayEnded += ForgetPlay;

    protected override void OnStart()
    {
        ObjectPool.Instance.CreatePool(HudTemplates.PF_GetMissionItem, PooledGoalPieces);
        ObjectPool.Instance.CreatePool(HudTemplates.PF_ScoreText, PooledScoreTexts);
        cheatClear.Active = GameMgr.isCheatModeOn;
    }

    protected override void OnEnable()
    {
        if (!GameMgr.m_GameData.AdsFreeChk)
        {
            AdManager.ShowBanner(true);
        }

        if (UI_Main.IsTall)
        {
            _ThreeMatchTopAnchor.RelativeOffset = new Vector2(0, -TallScreenMargin);
            _ThreeMatchBottomAnchor.RelativeOffset = new Vector2(0, TallScreenMargin);
        }
    }

    /// <summary>The turn is at its wait step, though a booster or a swap may still be under way.</summary>
    private static bool IsWaiting => MatchMgr.m_StepType == StepType.Wait;

    private static void PlayEffect(string clip) => SoundManager.Instance.PlayEffect(clip);

    /// <summary>Labels take their numbers when a pop ends, so a pop left running would write the last play's number into the next.</summary>
    private void ForgetPlay()
    {
        Deselect();
        MoveLabel.Node.Settle();
        ScoreLabel.Node.Settle();
        Gift.Init();
        RewardBox.Close();
        Tutorial.Abandon();
    }

    /// <summary>A pooled thing in the middle of the screen, over the bars.</summary>
    private Node Take(Template template) => ObjectPool.Instance.GetObject(template, flights).At(0, 0).Scaled(1).Turned(0).Faded(1);

    private void ShowAiming(int? hintId)
    {
        UI_Block.Active = aimHint.Active = hintId is not null;
        if (hintId is { } id)
        {
            UI_ZuruzUroText.Text = TableDataManager.Instance.GetLocalizeText(id);
        }
    }
}

/// <summary>The names of the HUD's buttons.</summary>
public static class HudButton
{
    public const string Skip = "SkipButton";
    public const string Pause = "Pause";
    public const string Gift = "ADreward";
    public const string Restart = "Button_Start";
    public const string GiveUp = "Button_End";

    public static string Booster(CashItem kind) => Invariant($"C_Item{(int)kind + 1}");
}
