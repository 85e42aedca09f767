/*
 * Shows what a StarRewardBox tells it to and keeps no rules about prizes itself. The box calls
 * Init and SetCallback before showing it, then OpenBox with the drawn prizes. The animator calls
 * back in the middle, to reveal them, and at the end, to offer the claim and video buttons. If the
 * video is rewarded, SetAdResult replaces the counts and withdraws the offer.
 */
using static System.FormattableString;

namespace Brindlecove.Game;

/// <summary>The view that all star-reward boxes share: a chest that opens on two prizes.</summary>
public sealed partial class UI_StarRewardPopup : Component
{
    /// <summary>
    /// Names the animator flag both in the transition built with the view and where the flag is
    /// set.
    /// </summary>
    private const string BoxOpend = "BoxOpend";
    private const float ButtonSpread = 130;

    public Sprite _ItemSprite = null!, _ItemSprite_2 = null!;
    public Label _ItemCount = null!, _ItemCount_2 = null!;
    public Node _RewardBox = null!, _RewardBox_Opend = null!;
    public Node _Effect = null!;

    /// <summary>Holds the buttons in the order of <see cref="ButtonType"/>.</summary>
    public Node _Buttons = null!;

    public Animator _Animator = null!;

    /// <summary>
    /// The prizes handed to OpenBox, held until the middle of the opening puts them on the slots.
    /// </summary>
    private (string Name, int Count) kept, kept_2;

    public enum ButtonType
    {
        Open,
        Get,
        ShowAD,
    }

    /// <summary>Whether the popup's object, this view's parent, is on the screen.</summary>
    public bool Shown { get => Node.Parent!.Active; set => Node.Parent!.Active = value; }

    /// <summary>Logs a step of the video's funnel, under the placement of the current screen.</summary>
    public static void LogFunnel(Zelq_EVENT_NAME step)
    {
        // In other game states nothing is logged. Only the placement inside a stage carries a
        // stage index.
        switch (GameManager.Instance.GetGameState())
        {
            case GAMESTATE.WorldMap:
                AnalyticsManager.Instance.LogRewarded(step, AdPlacement.StarBoxOnMap);
                break;
            case GAMESTATE.ThreeMatch:
                AnalyticsManager.Instance.LogRewarded(step, AdPlacement.StarBoxInStage, MatchManager.Instance.m_StageIndex);
                break;
        }
    }

    /// <summary>
    /// Relies on _Buttons having its children in enum order; a button inserted in the layout alone
    /// would shift the ones after it.
    /// </summary>
    public Node ButtonOf(ButtonType type) => _Buttons.Children[(int)type];

    public void SetCallback(Action _OpenCallback, Action _GetCallback, Action _ShowADCallback)
    {
        // Assigned rather than added, so the handlers of the box that used the popup before are
        // replaced.
        ButtonOf(ButtonType.Open).Get<Pressable>().Clicked = _OpenCallback;
        ButtonOf(ButtonType.Get).Get<Pressable>().Clicked = _GetCallback;
        ButtonOf(ButtonType.ShowAD).Get<Pressable>().Clicked = _ShowADCallback;
    }

    public void Init()
    {
        _Animator.Enabled = false;
        // Clears any angle the shake left on the closed chest.
        _RewardBox.Turned(0);
        ShowChest(open: false);
        ShowPrizes(false);
        SetCounts(1, 1);
        ShowButtons(open: true, claim: false, video: false);
    }

    /// <summary>Plays the opening. The prizes stay hidden until its middle.</summary>
    public void OpenBox(string _itemStpriteName, string _itemStpriteName_2, int _cnt, int _cnt_2)
    {
        SoundManager.Instance.PlayEffect(Clip.SlateFind);
        (kept, kept_2) = ((_itemStpriteName, _cnt), (_itemStpriteName_2, _cnt_2));
        // Enabled only for the opening: Init and the end callback both switch the animator off.
        _Animator.Enabled = true;
        _Animator.SetBool(BoxOpend, true);
    }

    /// <summary>The prizes appear at the size of their own art.</summary>
    public void OpenBoxMiddleCallback()
    {
        (_ItemSprite.Name, _ItemSprite_2.Name) = (kept.Name, kept_2.Name);
        // The size comes from the art, so the names have to be set first.
        _ItemSprite.UseNaturalSize();
        _ItemSprite_2.UseNaturalSize();
        SetCounts(kept.Count, kept_2.Count);
        ShowChest(open: true);
        ShowPrizes(true);
        SoundManager.Instance.PlayEffect(Clip.MagicbookColorChange);
    }

    public void OpenBoxEndCallback()
    {
        // The flag is lowered before the animator stops, so that the next OpenBox can raise it
        // afresh.
        _Animator.SetBool(BoxOpend, false);
        _Animator.Enabled = false;
        ShowButtons(open: false, claim: true, video: true);
        LogFunnel(Zelq_EVENT_NAME.rewarded_available);
    }

    public void SetAdResult(int _cnt, int _cnt_2)
    {
        SetCounts(_cnt, _cnt_2);
        // Without the video button the prizes cannot be doubled again from here, and the claim
        // button moves to the centre.
        ShowButtons(open: false, claim: true, video: false);
    }

    public void RePosition()
    {
        // Beside the video button the claim button stands at -130; alone it stands at 0.
        ButtonOf(ButtonType.Get).At(ButtonOf(ButtonType.ShowAD).Active ? -ButtonSpread : 0, 0);
        ButtonOf(ButtonType.ShowAD).At(ButtonSpread, 0);
    }

    private void SetCounts(int first, int second) => (_ItemCount.Text, _ItemCount_2.Text) = (Invariant($"+{first}"), Invariant($"+{second}"));

    private void ShowPrizes(bool shown) => _ItemSprite.Node.Parent!.Active = _ItemSprite_2.Node.Parent!.Active = shown;

    private void ShowChest(bool open)
    {
        _RewardBox.Active = !open;
        _RewardBox_Opend.Active = _Effect.Active = open;
    }

    private void ShowButtons(bool open, bool claim, bool video)
    {
        ButtonOf(ButtonType.Open).Active = open;
        ButtonOf(ButtonType.Get).Active = claim;
        ButtonOf(ButtonType.ShowAD).Active = video;
        // Comes last, because the position depends on whether the video button has just been made
        // active.
        RePosition();
    }
}
