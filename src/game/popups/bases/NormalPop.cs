/*
 * Builds a dialog of text cards from a title id and a list of picture and text pairs; each static
 * factory supplies its own list and returns the built node, and leaving goes through
 * Driver.ComeBackGame.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>A page to read: paragraphs, each beside a picture.</summary>
public sealed class NormalPop(int title, params (string Art, int Text)[] paragraphs) : Popup<Parent_Pop>
{
    public static Node Privacy() => new NormalPop(TextId.PrivacyPolicy,
        ("icon_shield", TextId.PrivacyStored),
        ("icon_scroll", TextId.PrivacyEvents),
        ("ui_clock", TextId.PrivacyNetwork),
        ("ui_lock", TextId.PrivacyErase)).Build();

    public static Node Terms() => new NormalPop(TextId.TermsOfService,
        ("icon_scroll", TextId.TermsPlay),
        ("gift_box", TextId.TermsShop),
        ("gold_02", TextId.TermsGold),
        ("chest_closed", TextId.TermsProgress)).Build();

    /// <summary>
    /// The end of the closing clip runs Popup_pop_Game, which also starts a stage if one of its
    /// start flags on Hub is up.
    /// </summary>
    public void ExitClick() => Driver.ComeBackGame();

    public override void BackButtonClick() => ExitClick();

    /// <summary>
    /// Cards follow the order of the pairs, so a new paragraph needs only another pair in its
    /// factory.
    /// </summary>
    protected override Node Compose() => Dialog(title, 580, [
        .. paragraphs.Select(paragraph => Card(500, 160, Row(14,
            Icon(paragraph.Art, 76),
            Text(paragraph.Text, TextStyle.Body.Sized(22).Aligned(TextAlign.Start), 376, 136)).At(0, 3))),
        Button(Tone.Go, TextId.Ok, ExitClick, 240).Named("Ok"),
    ], ExitClick, Tone.Plain, gap: 12);
}
