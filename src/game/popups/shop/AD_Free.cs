using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Offers to remove the adverts.</summary>
public sealed class AD_Free : Popup<Child_Pop>
{
    private Label title = null!, Ad_Free_info = null!, btn_label = null!;

    public override void Init()
    {
        title.Text = Say(TextId.RemoveAds);
        Ad_Free_info.Text = Say(TextId.RemoveAdsInfo);
        btn_label.Text = StorePrice(ProductKind.free_ads, Say(TextId.RemoveAdsButton));
    }

    public void okbtnclick() => InAppPurchaser.Instance.BuyProduct(ProductKind.free_ads);

    public void EXitClick()
    {
        Driver.MoveToTop();
        if ((Progress.playExitchk || Hub.playquitchk) && InStage)
        {
            MatchManager.Instance.EndGame();
        }
    }

    public override void BackButtonClick() => EXitClick();

    protected override Node Compose() => Dialog(out title, 540, [
        CoveView("cove_day", Picture("cat_cheer", 0, 224).At(-84, -2), Icon("icon_noads", 150).At(100, 8).Pulsing(0.07f)),
        Text(out Ad_Free_info, TextStyle.Body.Sized(25), 450, 124),
        Button(Tone.Go, out btn_label, okbtnclick).Named("Buy").Pulsing(0.03f),
    ], EXitClick, Tone.Gold, gap: 12);
}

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

/// <summary>A card that thanks the player for a purchase.</summary>
public sealed class InappPop : Component
{
    private Label titletxt = null!, resulttxt = null!;

    public Node Build() => Dialog(out titletxt, 480, [
        Prize(180, Icon("gift_box", 160)),
        Text(out resulttxt, TextStyle.Heading, 390),
    ], ribbon: Tone.Gold).With(this);

    public void Init()
    {
        titletxt.Text = Say(TextId.PurchaseTitle);
        resulttxt.Text = Say(TextId.Delivered);
    }
}
