/*
 * Asks for a rating and leaves through ExitClick, whether the player accepts, closes the dialog or
 * goes back. Accepting also records the visit and opens the store page first.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Asks for a rating, until the player has been to the store page once.</summary>
public sealed class Rate : Popup<Child_Pop>
{
    private Label title = null!, info = null!, Btn = null!;

    public override void Init()
    {
        title.Text = Say(TextId.RateTitle);
        info.Text = Say(TextId.RateInfo);
        Btn.Text = Say(TextId.RateButton);
    }

    public void moveToRate()
    {
        // One assignment sets the stored value and the hub's copy, so the two agree at once,
        // before anything is saved.
        Hub.m_ratechk = Player.RateRecodeChk = true;
        Player.Store(StoreKey.RateRecodeChk);
        Links.Open(Links.StorePage);
        ExitClick();
    }

    public void ExitClick()
    {
        Hub.m_ratepopchk = false;
        Driver.MoveToTop();
    }

    public override void BackButtonClick() => ExitClick();

    /// <summary>
    /// The value given to Popping rises by 0.1 from star to star, from 0.3 to 0.7, so the five do
    /// not pop alike.
    /// </summary>
    protected override Node Compose() => Hosted("cat_cheer", Dialog(out title, 540, [
        Well(460, 120, Row(2, [.. Enumerable.Range(0, 5).Select(i => Icon("ui_star", 84).Popping(0.3f + 0.1f * i))]), Twinkles(420, 100)),
        Text(out info, TextStyle.Body, 450, 100),
        Button(Tone.Go, out Btn, moveToRate, 320, "glyph_heart").Named("Rate").Pulsing(0.03f),
    ], ExitClick, gap: 12));
}
