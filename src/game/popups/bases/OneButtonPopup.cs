using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Shows a reward. The caller fills the static fields, then pushes the popup.</summary>
public class OneButtonPopup : Popup<Parent_Pop>
{
    private Label TitleText = null!, NoticeText = null!, CountText = null!;
    private Sprite ImageSprite = null!;

    static OneButtonPopup() => App.OnBoot(() => (TitleIndex, NoticeIndex, Count, ImageName, OKButtonAction) = (0, 0, 0, "", null));

    public static int TitleIndex { get; set; }

    /// <summary>Negative for no line under the reward.</summary>
    public static int NoticeIndex { get; set; }

    /// <summary>Negative for no amount.</summary>
    public static int Count { get; set; }

    public static string ImageName { get; set; } = "";

    public static Action? OKButtonAction { get; set; }

    /// <summary>Opens the popup on an amount of something, with no further line.</summary>
    public static void Offer(int title, int count, string art, Action? collect)
    {
        (TitleIndex, NoticeIndex, Count, ImageName, OKButtonAction) = (title, -1, count, art, collect);
        Popups.Open(PopupId.OneButton);
    }

    public override void Init()
    {
        TitleText.Text = Say(TitleIndex);
        NoticeText.Text = NoticeIndex < 0 ? "" : Say(NoticeIndex);
        CountText.Text = Count < 0 ? "" : "+" + Digits(Count);
        ImageSprite.Name = RewardArt(ImageName);
        CountText.Node.At(0, NoticeIndex < 0 ? -10 : 38);
    }

    public void OnOKClickButton()
    {
        var action = OKButtonAction;
        ForgetActions();
        PlaySound(Clip.ButtonClick);

        // Closed first: the action may open a notice, which a later pop would close in this popup's place.
        Popups.PopThrough(Node);
        action?.Invoke();
    }

    public void ExitClick() => Driver.ComeBackGame();

    public override void BackButtonClick() => OnOKClickButton();

    /// <summary>An action that was not chosen must not wait for the next reward.</summary>
    protected virtual void ForgetActions() => OKButtonAction = null;

    protected virtual Node Buttons() => Button(Tone.Go, TextId.Collect, OnOKClickButton, 300).Named("Ok").Pulsing();

    protected sealed override Node Compose() => Dialog(out TitleText, 540, [
        Prize(190, Icon(out ImageSprite, "", 170)),
        Box(460, 130,
            Text(out CountText, TextStyle.Prize.Sized(54), 300),
            Text(out NoticeText, TextStyle.Body.Sized(25), 450, 68).At(0, -32)),
        Buttons(),
    ], ribbon: Tone.Gold, gap: 12);
}

/// <summary>Offers a reward for a video.</summary>
public sealed class TwoButtonPopup : OneButtonPopup
{
    static TwoButtonPopup() => App.OnBoot(() => CloseButtonAction = null);

    public static Action? CloseButtonAction { get; set; }

    public void OnCloseClickButton()
    {
        var action = CloseButtonAction;
        ForgetActions();
        ExitClick();
        action?.Invoke();
    }

    public override void BackButtonClick() => OnCloseClickButton();

    protected override void ForgetActions() => OKButtonAction = CloseButtonAction = null;

    protected override Node Buttons() => Row(14,
        Button(Tone.Stop, TextId.Cancel, OnCloseClickButton, 190).Named("Cancel"),
        Button(Tone.Video, TextId.WatchVideo, OnOKClickButton, 256, "glyph_video").Named("Ok").Pulsing());
}
