/*
 * Announces a sale with a before and after picture whose wording, prices included, comes entirely
 * from the text table. Compose creates the labels that Init fills, so it has to run first. Nothing
 * is bought here.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Announces a sale.</summary>
public sealed class SuperSale : Popup<Child_Pop>
{
    private Label title = null!, beforeprice = null!, saleprice = null!, info = null!, button = null!;

    public override void Init()
    {
        title.Text = Say(TextId.SuperSaleTitle);
        saleprice.Text = Say(TextId.SalePrice);
        beforeprice.Text = Say(TextId.PriceBeforeSale);
        info.Text = Say(TextId.SuperSaleInfo);
        button.Text = Say(TextId.SuperSaleButton);
    }

    /// <summary>
    /// The main button, the close button and the back button all end here, so each way out does the
    /// same thing.
    /// </summary>
    public void buybuttonclick() => Driver.MoveToTop();

    public override void BackButtonClick() => buybuttonclick();

    protected override Node Compose() => Dialog(out title, 540, [
        Row(6,
            Well(160, 170, Icon("gold_03", 116).At(0, 20), Text(out beforeprice, TextStyle.Note.Sized(24), 140).At(0, -54)),
            Picture("guide_arrow"),
            Frame("ui_card_gold", 226, 240,
                Prize(150, Icon("gold_06", 190)).At(0, 28),
                Text(out saleprice, TextStyle.Prize.Sized(36), 196).At(0, -78))),
        Text(out info, TextStyle.Body, 450, 76),
        Button(Tone.Go, out button, buybuttonclick).Named("Ok"),
    ], buybuttonclick);
}
