/*
 * Builds the tutorial's node tree, fills it for one page and clears it again. ShowPage places the
 * talk box and opens a window for each cell and target; windows to touch also leave a gap in the
 * overlay's collider and a point in touchPoints. Those points then decide whether the finger or
 * the Next button appears, and the flow half reads them to learn whether to wait for a swap.
 * ClearPage must run between pages, since ShowPage only adds to the windows, gaps and points.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// What a page looks like: a dark overlay with windows in it, the cat on its talk box, an arrow and a finger.
public sealed partial class TutorialManager
{
    public const string NextButton = "TutorialNext", SkipButton = "TutorialSkip";

    private const string TargetNotFound = "타겟을 찾지 못했습니다.!!";
    /// <summary>
    /// The cat's picture hangs 105 below this point with its pivot at the feet, so the feet stand
    /// at 134 - 105 = 29 above the talk box's centre.
    /// </summary>
    private const float originalCharPosY = 134;
    /// <summary>
    /// With widths of 188 and 172, Next at 100 spans 6 to 194 and Skip at -100 spans -186 to -14,
    /// which leaves 20 between them.
    /// </summary>
    private const float ButtonX = 100, ButtonY = -105;
    private const float ArrowGap = 50;
    private const float RimWidth = 4;

    // The golden sheet is cut by the windows as the overlay is, which leaves a rim around windows that touch.
    private static readonly Template PF_Mask =
        new("TutorialMask", () => NodeOf(new UIMask()).Holding(NodeOf(new Block { Color = Palette.Sun }, "Rim")));

    /// <summary>By <see cref="CharactorPosition"/>. On the left the cat is mirrored, so that it points inward.</summary>
    private static readonly (float X, float Facing)[] Stands = [(-200, -1), (-22, 1), (200, 1)];

    internal readonly List<UIMask> List_Mask = [];
    internal Node Root = null!, TalkBox = null!, Finger = null!, Arrow = null!, Btn_Next = null!, Btn_Skip = null!;
    /// <summary>
    /// Centres of the windows to touch, in Root's space and in the order opened, cells before
    /// targets. The finger starts at the first and moves to the second.
    /// </summary>
    private readonly List<Vector3> touchPoints = [];
    private Node Character = null!, windows = null!;
    private Label talk = null!, nextCaption = null!;
    private Sprite cat = null!;
    private Collider overlay = null!;

    /// <summary>
    /// The component sits on the outer node, not on Root, because ClearPage switches Root off while
    /// the routine that leads to the next page is still running.
    /// </summary>
    public static TutorialManager Build()
    {
        var tutorial = new TutorialManager();
        Group("Tutorial",
            Group("Root",
                Group("Overlay", Dimmer().As(out var dimmer)).With(new Pane { CutBy = UIMask.Group }).As(out tutorial.windows),
                Group("TalkBox",
                    Group("Character", Cat(out tutorial.cat)).As(out tutorial.Character),
                    Frame("ui_plate", 600, 140, Text(out tutorial.talk, TextStyle.Body, 540, 100).At(0, 2)),
                    Button(Tone.Go, out tutorial.nextCaption, tutorial.OnClick_Next, 188, height: 64)
                        .Named(NextButton).As(out tutorial.Btn_Next),
                    Button(Tone.Plain, TextId.Skip, tutorial.OnClick_Skip, 172, height: 54).Named(SkipButton).As(out tutorial.Btn_Skip)
                ).As(out tutorial.TalkBox),
                Picture("tutorial_arrow").As(out tutorial.Arrow).Hidden(),
                Group("Finger", Picture("tutorial_finger", 70).At(22, -42).Turned(12)).As(out tutorial.Finger).Hidden()
            ).As(out tutorial.Root).Hidden()
        ).With(tutorial);
        tutorial.overlay = dimmer.Get<Collider>();
        return tutorial;
    }

    private static Node Cat(out Sprite sprite)
    {
        var body = Picture(out sprite, "cat_teach", 186).At(0, -105);
        // With the pivot at the feet, the idle stretch grows upward and the chat rocks about the
        // ground.
        sprite.Pivot = new Vector2(0.5f, 0);
        var idle = new AnimationClip("Idle", 2) { Loop = true }
            .Track(Curve.Smooth((0, 1), (1, 1.025f), (2, 1)), stretch => body.Scale = new Vector2(1, stretch));
        var chat = new AnimationClip("Chat", 1) { Loop = true }
            .Track(Curve.Smooth((0, 0), (0.3f, 3), (0.7f, -2), (1, 0)), angle => body.Rotation = angle);
        const string flag = TutorialCharacterAnimReplay.Flag;
        return body.With(new Animator(idle, chat).When(flag, chat.Name).When(flag, idle.Name, value: false), new TutorialCharacterAnimReplay());
    }

    /// <summary>
    /// Stage, page and index must all match. The result is null when nothing is registered for them
    /// or the type keeps no list.
    /// </summary>
    private static Node? FindTarget(TutorialInfo page, TargetInfo target) => (target.type switch
    {
        UIType.ThreeMatch => UI_ThreeMatch.Instance.List_Tutorial_Target,
        UIType.Popup => Popup_Manager.INSTANCE.List_Tutorial_Target,
        _ => [],
    }).Find(known => known.Stage == page.m_Stage && known.Page == page.m_Page && known.Index == target.index)?.Obj;

    private static void SetBtnPostion(Node obj, bool left) => obj.At(left ? -ButtonX : ButtonX, ButtonY);

    private void ShowPage(TutorialInfo page, bool isLast)
    {
        Root.Active = true;
        TalkBox.At(-700, page.m_TalkBox_Hight).LocalMoveXTo(0, 0.15f).Eased(Ease.OutSine);
        talk.Text = TableDataManager.Instance.GetLocalizeText(page.m_TextTableIndex);
        var (x, facing) = Stands[(int)page.m_CharacterPosition];
        Character.At(x, originalCharPosY).Scaled(facing, 1);
        cat.Name = page.Pose;

        foreach (var cell in page.List_MaskBoard)
        {
            ShowCell(cell);
        }

        foreach (var target in page.List_MaskTarget)
        {
            ShowTarget(page, target);
        }

        // Comes after the windows, because opening them is what fills touchPoints.
        ShowFinger();
        Btn_Next.Active = touchPoints.Count == 0;
        SetBtnPostion(Btn_Next, left: false);
        // Skip makes room on the left when Next is shown, and takes Next's place on the right when
        // it is not.
        SetBtnPostion(Btn_Skip, left: Btn_Next.Active);
        nextCaption.Text = TableDataManager.Instance.GetLocalizeText(isLast ? TextId.TutorialDone : TextId.Next);
    }

    private void ShowCell(BoardInfo cell)
    {
        Vector2 OnOverlay(Vector3 onBoard) => Root.ToLocal(MatchScreen.FromBoard(onBoard)).XY();

        var position = MatchMgr.GetBoard(cell.coordinate.X, cell.coordinate.Y)!.GetBoardPos();
        // Subtracting two converted points cancels the offset between board and overlay and leaves
        // one cell's size in overlay units.
        var size = OnOverlay(position + new Vector3(MatchDefine.BoardWidth, MatchDefine.BoardHeight, 0)) - OnOverlay(position);
        OpenWindow(OnOverlay(position) + cell.addPos * new Vector2(1, -1), size, cornerRadius: 0, cell.touch);
    }

    private void ShowTarget(TutorialInfo page, TargetInfo target)
    {
        if (FindTarget(page, target) is not { } node)
        {
            // The page goes on without this window. If nothing else is to be touched, Next still
            // appears and can end it.
            Log.Info(TargetNotFound);
            return;
        }

        var centre = Root.ToLocal(node.Position).XY();
        OpenWindow(centre, target.bound, cornerRadius: 28, target.touch);
        if (target.arrow)
        {
            int side = page.m_ArrowBottom ? -1 : 1;
            // The page has one arrow, so a later target takes it over; its old loop must end
            // before it is placed anew.
            Arrow.KillTweens();
            // A target at height 200 with a bound 100 high puts the arrow at 200 + 50 + 50 = 300,
            // from where it swings to 320 and back.
            Arrow.At(centre.X, centre.Y + side * (target.bound.Y / 2 + ArrowGap)).Turned(page.m_ArrowBottom ? 0 : 180).Active = true;
            Arrow.LocalMoveYTo(side * 20, 0.4f).Relative().Eased(Ease.InOutQuad).Loops(Tween.Forever, yoyo: true);
        }
    }

    /// <summary>Only a window to touch lets the pointer through, so the page's own move is the only one possible.</summary>
    private void OpenWindow(Vector2 centre, Vector2 size, float cornerRadius, bool touch)
    {
        var mask = ObjectPool.Instance.GetObject<UIMask>(PF_Mask, windows);
        (mask.CornerRadius, mask.createBoxCollider) = (cornerRadius, !touch);
        // Applies the radius and collider setting too, so both must be set before this call. The
        // node lands on the window's lower left corner, hence the rim's shift by half the size.
        mask.ReshapeBounds(centre - size / 2, centre + size / 2);
        var rim = mask.Node.Children[0].At(size.X / 2, size.Y / 2).Get<Block>();
        (rim.Size, rim.CornerRadius) = (size + new Vector2(2 * RimWidth), cornerRadius + RimWidth);
        List_Mask.Add(mask);
        if (touch)
        {
            // The mask's own collider is off for a window to touch, but the overlay's would still
            // take the press without this gap.
            overlay.Gaps.Add(Rect.Around(centre, size));
            touchPoints.Add(centre.WithZ(0));
        }
    }

    private void ShowFinger()
    {
        if (touchPoints is not [var from, ..])
        {
            return;
        }

        Finger.At(from.X, from.Y).Faded(1).Active = true;
        if (touchPoints is [_, var to, ..])
        {
            // Each round lasts 1.2 seconds and ends with the finger faded out, so the next has to
            // restore its alpha first.
            Tween.Sequence(Finger)
                .AppendCallback(() => Finger.Alpha = 1)
                .Append(Finger.LocalMoveTo(to, 1).Eased(Ease.Linear))
                .Append(Finger.FadeTo(0, 0.2f))
                .Loops(Tween.Forever);
        }
    }

    /// <summary>
    /// Also called when no page is open: removing a handler that was not added does nothing, and
    /// the lists may be empty.
    /// </summary>
    private void ClearPage()
    {
        MatchManager.SwitchingApply -= Tutorial_End;
        Root.Active = false;
        TalkBox.KillTweens();
        Arrow.Hidden().KillTweens();
        Finger.Hidden().KillTweens();
        // Windows go back to the pool before the list is emptied, as it is what ShowPage's windows
        // are found by.
        List_Mask.ForEach(mask => ObjectPool.Instance.Restore(mask.Node));
        List_Mask.Clear();
        touchPoints.Clear();
        overlay.Gaps.Clear();
    }
}

/// <summary>Lets the tutorial's cat chat and rest by turns.</summary>
public sealed class TutorialCharacterAnimReplay : Component
{
    public const string Flag = "play";

    // On every enable, since hiding a page ends the sequence.
    protected override void OnEnable() => Run(Replay(Node.Get<Animator>()));

    private static IEnumerator<Wait> Replay(Animator animator)
    {
        // Starts with chatting: two rounds of the one-second chat, then one of the two-second
        // idle, and so on until the node is hidden.
        for (bool play = true; ; play = !play)
        {
            animator.SetBool(Flag, play);
            yield return Wait.Seconds(2);
        }
    }
}
