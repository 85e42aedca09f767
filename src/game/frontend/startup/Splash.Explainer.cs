/*
 * Builds and fills a dialog that tells the player what tracking rights are used for.
 * BuildExplainer runs while the logo scene is built, stores the labels and leaves the panel
 * hidden. PreviewATTInfoPopup then picks the texts by the language the platform reports and writes
 * them into those labels. The dialog's button goes through OnClickClose to the title scene.
 */
using System.Globalization;
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// The panel that explains a platform's request to track. It would show before the text table is loaded, so it has its own texts.
public sealed partial class Splash
{
    public Node iOSPreviewPopupuiRoot = null!;
    public Label _Title = null!;
    public Label _SubTitle = null!;
    public Label _Desc = null!;
    public Label _Btn_Label = null!;

    /// <summary>
    /// Needs the labels from BuildExplainer, and only writes texts: the panel's visibility is left
    /// as it was. The subtitle goes to a local first because it still holds a placeholder for the
    /// product name.
    /// </summary>
    public void PreviewATTInfoPopup()
    {
        (string subtitle, _Desc.Text, _Btn_Label.Text) = ExplainerTexts(Native_Brige.GetLanguage());
        _Title.Text = "App Tracking Transparency";
        // Format also reads any other brace in a subtitle, so a translation with a stray one would
        // throw here.
        _SubTitle.Text = string.Format(CultureInfo.InvariantCulture, subtitle, Launch.ProductName);
    }

    /// <summary>
    /// The match is exact and case-sensitive, and whatever is not listed gets the English texts.
    /// Only the subtitle passes through Format; a {0} in a description or a button text would be
    /// shown as it stands.
    /// </summary>
    private static (string Subtitle, string Description, string Button) ExplainerTexts(string language) => language switch
    {
        "zh_CN" or "zh_TW" => ("隐私跟踪权用于根据Apple的政策为 \"{0}\"提供个性化广告。", "这些权利仅用于提供个性化广告。", "下一个"),
        "fr" => (
            "Les droits de suivi de la confidentialité sont utilisés pour fournir une publicité personnalisée pour \"{0}\" "
                + "conformément aux politiques d'Apple.",
            "Ces droits ne sont utilisés que pour fournir une publicité personnalisée.",
            "suivant"),
        "de" => (
            "Datenschutz-Tracking-Rechte werden verwendet, um personalisierte Werbung für \"{0}\" "
                + "gemäß den Richtlinien von Apple bereitzustellen.",
            "Diese Rechte werden nur zur Bereitstellung personalisierter Werbung verwendet.",
            "nächste"),
        "ja" => (
            "プライバシー追跡権は、Appleのポリシーに従って\"{0}\"のパーソナライズされた広告を提供するために使用されます。",
            "これらの権利は、パーソナライズされた広告を提供するためにのみ使用されます。",
            "次"),
        "ko" => (
            "개인정보 추적 권한은 \"{0}\"을(를) Apple의 정책에 따라 개인 맞춤 광고를 제공하는데 사용됩니다.",
            "해당 권한은 개인 맞춤 광고를 제공하는데만 사용됩니다.",
            "다음"),
        "sp" => (
            "Los derechos de seguimiento de la privacidad se utilizan para proporcionar publicidad personalizada para \"{0}\" "
                + "de acuerdo con las políticas de Apple.",
            "Estos derechos solo se utilizan para proporcionar publicidad personalizada.",
            "Próximo"),
        _ => (
            "Privacy tracking rights are used to provide personalized advertising for \"{0}\" in accordance with Apple's policies.",
            "These rights are only used to provide personalized advertising.",
            "next"),
    };

    /// <summary>
    /// The out arguments fill the label fields while the tree is being put together.
    /// </summary>
    private Node BuildExplainer() => Group("Explainer",
        Dialog(out _Title, 580, [
            Text(out _SubTitle, TextStyle.Body, 500, 190),
            Text(out _Desc, TextStyle.Note, 500, 70),
            Button(Tone.Go, out _Btn_Label, OnClickClose),
        ], ribbon: Tone.Plain).AboveInputLock()
    ).With(new UiRoot { FitWidth = true }).As(out iOSPreviewPopupuiRoot).Hidden();
}
