using System.Globalization;

namespace Brindlecove.Game;

/// <summary>The gift box on the pier. It appears after the first move; for a video it sends a special piece onto the board.</summary>
public sealed partial class UI_ADPresent : BackClickPop
{
    public const string CloseBoxSpriteName = "giftbox", OpenBoxSpriteName = "giftbox2";

    private const string BoxOpenAnimKey = "BoxOpen";
    private const string AdLocation = "rewardbox";

    private bool CanUse;

    /// <summary>The box has appeared in this stage.</summary>
    public bool Visible { get; private set; }

    private static MatchManager MatchMgr => MatchManager.Instance;

    /// <summary>The sprite of a piece that the box can give; the empty name for other kinds.</summary>
    public static string GetItemString(ItemType item_type, ColorType color_type) => string.Format(CultureInfo.InvariantCulture, item_type switch
    {
        ItemType.Butterfly => "item_0{0}_butterfly",
        ItemType.Line_X => "item_0{0}_line_x",
        ItemType.Line_Y => "item_0{0}_line_y",
        ItemType.Line_C => "item_0{0}_line_c",
        ItemType.Bomb => "item_0{0}_bomb",
        ItemType.Rainbow => "item_rainbow",
        _ => "",
    }, (int)color_type);

    /// <summary>How many pieces a video gives.</summary>
    public static int GetRandomCount() => 1;

    /// <summary>Closes the box and hides it, cutting short an opening.</summary>
    public void Init()
    {
        StopAllRoutines();
        animator.SetBool(BoxOpenAnimKey, false);
        (CanUse, Visible) = (true, false);
        ShowOpen(false);
        moveItem.Node.Hidden().Settle();
        Node.KillTweens();
        Node.SetScale(0);
    }

    public void AppearADRewardBox()
    {
        if (!Visible)
        {
            Report(Zelq_EVENT_NAME.rewarded_available);
            Visible = true;
            Node.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        }
    }

    public void OnClickBox()
    {
        if (CanUse)
        {
            Report(Zelq_EVENT_NAME.rewarded_opt_in);
            AdManager.Instance.Ad_Show(EndAdCallback, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, AdLocation);
        }
    }

    public void EndAdCallback(bool _isSuccess)
    {
        Report(_isSuccess ? Zelq_EVENT_NAME.rewarded_completed : Zelq_EVENT_NAME.rewarded_failed);
        if (_isSuccess)
        {
            BoxOpenAnimation();
        }
    }

    public void OnClickSkip()
    {
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        Popup_Manager.INSTANCE.Popup_Pop();
        MatchMgr.SetMatchState(MatchState.Playing);
    }

    public override void BackButtonClick() => OnClickSkip();

    private static void Report(Zelq_EVENT_NAME step) => AnalyticsManager.Instance.LogRewarded(step, AdPlacement.GiftBox, MatchMgr.m_StageIndex);

    /// <summary>An empty table gives a bomb.</summary>
    private static ItemType GetItemType() =>
        TableDataManager.Instance.GetADPresent(Chance.Play.Range(0, ADPresentData.total_prob))?.item_type ?? ItemType.Bomb;

    private static ColorType GetAppearColorType() => Chance.Play.Pick(MatchMgr.m_AppearColor);

    /// <summary>Lifts the lid. The box is spent: a tap while it opens would show a second video and pay nothing for it.</summary>
    private void BoxOpenAnimation()
    {
        CanUse = false;
        offer.Active = false;
        animator.SetBool(BoxOpenAnimKey, true);
        MatchMgr.RunOnBoard(WhileOpening());
    }

    /// <summary>
    /// The piece is on its way from the moment the lid starts to lift, so the board is not at rest before it has landed: the pause
    /// or an offer opened meanwhile would have the piece land, and perhaps match, behind it.
    /// </summary>
    private IEnumerator<Wait> WhileOpening()
    {
        yield return Wait.Until(() => !animator.GetBool(BoxOpenAnimKey));
    }

    /// <summary>The lid comes off: draws the piece and sends it to the cell that the match chooses.</summary>
    private void RewardAnimation()
    {
        if (!animator.GetBool(BoxOpenAnimKey))
        {
            return;
        }

        SoundManager.Instance.PlayEffect(Clip.Match4);
        animator.SetBool(BoxOpenAnimKey, false);
        ShowOpen(true);
        var (type, colour) = (GetItemType(), GetAppearColorType());
        moveItem.Name = GetItemString(type, colour);
        moveItem.Node.At(0, 0).Scaled(0).Active = true;
        flightEnd = Vector3.Zero;
        int count = GetRandomCount();
        MatchMgr.AD_BonusItem(
            ItemEffect, ClickAnimation.GetAllDelay(), [.. Enumerable.Repeat(type, count)], [.. Enumerable.Repeat(colour, count)]);
        Run(ClickAnimation.RunAnimation(() => moveItem.Node.Hidden().Settle()));
    }

    private void ItemEffect(IReadOnlyList<Vector3> boardPositions)
    {
        foreach (var (i, position) in boardPositions.Index())
        {
            if (i == 0)
            {
                flightEnd = Node.ToLocal(MatchScreen.FromBoard(position));
            }
            else
            {
                Log.Error($"MoveItems Not contain  : {i}");
            }
        }
    }
}
