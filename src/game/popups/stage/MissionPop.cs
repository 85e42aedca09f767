/*
 * Presents a stage's goals and starts the stage once it has closed. MissioninfoSetting fills in
 * the goals, while Init only sets the cat's pose. The screen cover, the play button and the back
 * button all lead to Click_MissionPop, which sends the popup away; the driver's Closed callback
 * then runs Mission_Pop, which removes it and goes on to the tutorial check. A completed video
 * adds moves first and then leaves by the same path.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Shows a stage's goals before play. Its close starts the stage.</summary>
public sealed class MissionPop : Popup<Banner_Pop>
{
    private const int _ADMoveCount = 3;
    private const string VideoLocation = "AddMoveAD";
    private const string CatTeaches = "ch_01_tutorial", CatConsoles = "ch_01_fail", CatCheers = "ch_01";

    /// <summary>
    /// One ready-made row for each goal count from 1 to 4, so the row for n goals sits at index n -
    /// 1.
    /// </summary>
    private readonly MissionMenu[] missionmenu = [new(1), new(2), new(3), new(4)];
    private Label title = null!, missiontxt = null!, missionscore = null!, extraMoves = null!;
    private Node scoreGoal = null!, _AdObj = null!;
    private Animator charAnimator = null!;

    private Pressable preparAdButton => _AdObj.Get<Pressable>();

    /// <summary>Fills in the popup as it is opened, before it is shown: the stage's setup makes its text ahead.</summary>
    public void MissioninfoSetting(Stage stage)
    {
        title.Text = Say(TextId.GoalTitle);
        missiontxt.Text = Say(TextId.GoalInfo);
        extraMoves.Text = Tables.Format(TextId.ExtraMoves, _ADMoveCount);
        foreach (var caption in Node.AllBelow<TextLocalization>())
        {
            caption.Refresh();
        }

        var goals = stage.missionInfo;
        bool byScore = goals.Count > 0 && stage.missionType == MissionType.Score;
        // Index of the row to show: 3 goals give 2, and 6 goals are capped to 3, the last row. A
        // score stage or an empty list gives -1, which matches no row.
        int menu = byScore ? -1 : Math.Min(goals.Count, missionmenu.Length) - 1;
        scoreGoal.Active = byScore;
        ShowOnly([.. missionmenu.Select(entry => entry.Node)], menu);
        _AdObj.Active = goals.Count > 0;
        // Has to return before the rows are filled, because menu is -1 here. The rows, the score
        // and the video button have been switched off by now.
        if (goals.Count == 0)
        {
            Log.Error("미션이 세팅되어 있지 않습니다.!");
            return;
        }

        if (byScore)
        {
            // A score stage has a single target, read from the first goal; further entries are
            // ignored.
            missionscore.Text = Tables.Format(TextId.GoalScore, goals[0].count);
        }
        else
        {
            missionmenu[menu].MissionListSetting(goals);
        }

        // Click_MissionPop switches the button off, so each new filling has to switch it on again.
        preparAdButton.Interactable = true;
        LogFunnel(Zelq_EVENT_NAME.rewarded_available, AdPlacement.MovesBeforeStage);
        UI_ThreeMatch.Instance.StartUI_Animation();
    }

    public override void Init()
    {
        // The three flags are set together so that only the teaching pose is asked for, whatever
        // was set before.
        charAnimator.SetBool(CatConsoles, false);
        charAnimator.SetBool(CatTeaches, true);
        charAnimator.SetBool(CatCheers, false);
    }

    public void Click_MissionPop()
    {
        // Keeps a video from being started while the popup is on its way out.
        preparAdButton.Interactable = false;
        Driver.MoveToBottom();

        // Only a notice in front. One that came while the stage was set up lies under this popup, and closing the top would hide
        // this one before its clip ends: the stage would never start.
        if (Popups.Top == PopupId.Notice && Popups.IsShown(PopupId.Notice))
        {
            Popups.Popup_Pop();
        }
    }

    /// <summary>
    /// Runs as the driver's Closed callback. The popup is taken off first, so the tutorial check no
    /// longer finds it open.
    /// </summary>
    public void Mission_Pop()
    {
        Driver.Popup_pop();
        MatchManager.Instance.TutorialCheck();
        UI_ThreeMatch.Instance.StartUI_Animation();
    }

    public void Click_MoveAdd_AD()
    {
        LogFunnel(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.MovesBeforeStage);
        // Tracking is off in this call because the popup logs the funnel itself: the opt-in above,
        // and the outcome in EndAdCallback.
        ShowVideo(EndAdCallback, VideoLocation, tracked: false);
    }

    public void EndAdCallback(bool isSuccess)
    {
        // The moves are added before the close begins, since the close starts the stage. After a
        // failure the popup stays open with its video button, and only the outcome is logged.
        if (isSuccess)
        {
            _AdObj.Active = false;
            MissionManager.Instance.AD_MoveAddCnt(MoveAddType.None, _ADMoveCount);
            Click_MissionPop();
            LogAd(VideoLocation);
        }

        LogFunnel(isSuccess ? Zelq_EVENT_NAME.rewarded_completed : Zelq_EVENT_NAME.rewarded_failed, AdPlacement.MovesBeforeStage);
    }

    public override void BackButtonClick()
    {
        _AdObj.Active = false;
        Click_MissionPop();
    }

    protected override Node Compose()
    {
        Driver.Closed = Mission_Pop;
        var dialog = Dialog(out title, 560, [
            Well(480, 164, [
                .. missionmenu.Select(menu => menu.Build()),
                Row(8, Icon("ui_star", 100).Swaying(), Text(out missionscore, TextStyle.Prize, 320)).As(out scoreGoal),
            ]),
            Text(out missiontxt, TextStyle.Body, 470, 72),
            Button(Tone.Go, TextId.PlayStage, Click_MissionPop, 300).Named("StartStage").Pulsing(),
        ], gap: 12);

        // The whole screen starts the stage, the dialog included.
        dialog.Get<Collider>().Enabled = false;
        return Group("Goals",
            ScreenCover(Click_MissionPop),
            Hosted(Cat(), dialog).At(0, -10),
            Button(Tone.Video, out extraMoves, Click_MoveAdd_AD, 300, "glyph_video", 76).Named("ExtraMoves").At(0, -320).As(out _AdObj));
    }

    private Node Cat()
    {
        var cat = Picture(out var sprite, "cat_greet").Bobbing();
        // A pose is a clip of zero length whose one event, at time 0, swaps the sprite's picture.
        AnimationClip Pose(string art) => new AnimationClip(art, 0).Event(0, () => sprite.Name = art);

        charAnimator = new Animator(Pose("cat_greet"), Pose("cat_teach"), Pose("cat_console"), Pose("cat_cheer"))
            .When(CatConsoles, "cat_console").When(CatTeaches, "cat_teach").When(CatCheers, "cat_cheer");
        return cat.With(charAnimator);
    }
}

/// <summary>A row of a fixed number of goal icons with their counts.</summary>
public sealed class MissionMenu(int goals) : Component
{
    /// <summary>
    /// Sized by the goal count but empty until Build puts the icon, label and backing of each slot
    /// in it, so Build must run before MissionListSetting.
    /// </summary>
    private readonly (Sprite Icon, Label Count, Node Backing)[] miconlist = new (Sprite, Label, Node)[goals];

    /// <summary>
    /// Four boxes of 108 need the narrow gap to fit the 480 wide well: 432 + 3 × 6 = 450, where a
    /// gap of 26 would take 510. Three boxes with the wide gap take 376.
    /// </summary>
    public Node Build() => Row(goals < 4 ? 26 : 6, [.. Enumerable.Range(0, goals).Select(i => Box(108, 140,
        GoalItem.Backing(96).At(0, 18).As(out miconlist[i].Backing),
        Icon(out miconlist[i].Icon, "", 96).At(0, 18),
        Text(out miconlist[i].Count, TextStyle.Number.Sized(36), 104).At(0, -48)).Popping(0.2f + 0.08f * i))]).With(this);

    public void MissionListSetting(List<MissionInfo> list)
    {
        // Zip stops at the shorter side, so goals beyond the row's slots are left out: of 6 goals,
        // a row of four shows the first 4.
        foreach (var ((icon, count, backing), goal) in miconlist.Zip(list))
        {
            icon.Name = GoalItem.GetMissionSpriteName(goal.kind);
            backing.Active = GoalItem.NeedsBacking(goal.kind);
            count.Text = Digits(goal.count);
        }
    }
}
