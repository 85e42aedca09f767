/*
 * Lays out the settings dialog, wires its controls to their handlers and keeps the nodes that are
 * needed later. Labels taken through out parameters get no text here, unlike the buttons made with
 * a TextId, so the code that fills them must run after Compose. Two things are attached once the
 * dialog exists: a FontManager on the title and the submit handler of the input field.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class OptionPop
{
    /// <summary>
    /// Two half buttons and the gap of 12 between them equal a wide one: 244 + 12 + 244 = 500.
    /// Change these widths together to keep the edges aligned.
    /// </summary>
    private const float WideButton = 500, HalfButton = 244, ButtonHeight = 72;

    private Label title = null!, userID = null!, nitification = null!, howtoplay = null!, support = null!, language_label = null!;
    private Label PrivacyPolicyLabel = null!, TermsofServiceLabel = null!;
    private Node chkeckon = null!;
    private TextInput lb_InputField = null!;

    protected override Node Compose()
    {
        // The redeem row has little room to spare: 306 + 10 + 160 makes 476 of the well's 500.
        var dialog = Dialog(out title, 580, [
            Well(WideButton, 112, Row(22, Switches(), CheckBox(out chkeckon, out nitification, NotificationSetting, 254))),
            Button(Tone.Go, out howtoplay, displayhowtoplay, WideButton, "glyph_help", ButtonHeight).Named("HowToPlay"),
            Row(12,
                Button(Tone.Plain, out language_label, LanguageClick, HalfButton, "glyph_globe", ButtonHeight).Named("Language"),
                Button(Tone.Plain, out support, Support, HalfButton, "glyph_mail", ButtonHeight).Named("Support")),
            Row(12,
                Button(Tone.Plain, TextId.SaveProgress, Save, HalfButton, "glyph_upload", ButtonHeight).Named("Save"),
                Button(Tone.Plain, TextId.LoadProgress, Load, HalfButton, "glyph_download", ButtonHeight).Named("Load")),
            Well(WideButton, 88, Row(10,
                Field(out lb_InputField, 306),
                Button(Tone.Gold, TextId.Redeem, CpApply, 160, height: 62).Named("Redeem"))),
            Row(14,
                Text(TextId.FollowUs, TextStyle.Body.Aligned(TextAlign.Right), 200),
                RoundButton(Tone.Stop, "glyph_heart", OpenSocialSite1, 64),
                RoundButton(Tone.Video, "glyph_chat", OpenSocialSite2, 64)).At(-30, 0),
            Row(12,
                Link(out PrivacyPolicyLabel, PrivacyPolicy).Named("Privacy"),
                Link(out TermsofServiceLabel, TermsofService).Named("Terms")),
            Text(out userID, TextStyle.Note.Sized(18), WideButton),
        ], BackButtonClick, gap: 14);
        // Lets the title change its face when it is enabled and when LanguagePop refreshes the
        // fonts.
        title.Node.Add(new FontManager());
        // Submitting the field acts like the Redeem button; the event's argument is dropped, as
        // CpApply takes none.
        lb_InputField.Submitted += _ => CpApply();
        return dialog;
    }

    /// <summary>
    /// The text is 244 - 26 = 218 wide, which leaves 13 free on either side of the card.
    /// </summary>
    private static Node Link(out Label label, Action open) =>
        Card(HalfButton, 56, Text(out label, TextStyle.Body.Sized(21), HalfButton - 26).At(0, 3)).Tappable(open);
}
