/*
 * Builds the offer that sells the ads-free product, with a price from StorePrice on its button.
 * Compose creates the labels, so it has to run before Init writes to them. Buying goes through
 * InAppPurchaser, and both the close button and the back button leave by EXitClick.
 */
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
        // Either quit flag ends the match, but just inside a stage; elsewhere leaving does no more
        // than MoveToTop.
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
