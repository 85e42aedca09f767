/*
 * Offers one booster for gold or for a video. Compose builds an icon for every booster kind, and
 * Init then shows the one chosen by itemkind and fills in its texts and price, so itemkind has to
 * be set before Init runs. Both ways of paying end in Grant, which adds the boosters, logs them,
 * sends the popup away and tells the stage's UI to update that booster.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Sells a pack of the booster that the player has run out of, or gives one for a video.</summary>
public sealed class ItemBuyPop : Popup<Child_Pop>
{
    private const int add_item_count = 3;
    private const int add_AD_item_count = 1;
    /// <summary>
    /// Booster prices start at this row of the price table and follow in itemkind order: kind 2
    /// reads row 6.
    /// </summary>
    private const int FirstPriceRow = 4;

    /// <summary>
    /// Indexed by itemkind when a grant is logged, so it needs one name per booster kind, in the
    /// same order.
    /// </summary>
    private static readonly string[] CurrencyNames = ["stone_hammer", "dynamite_bomb", "rainbow_artifact"];

    private Label titletxt = null!, itemname = null!, iteminfo = null!, buylabel = null!, itempricelabel = null!;
    private Node[] itemeffectlist = [];
    private int itemprice;

    /// <summary>The booster on offer; set before the push.</summary>
    public int itemkind { get; set; }

    public override void Init()
    {
        ShowOnly(itemeffectlist, itemkind);
        titletxt.Text = Say(TextId.BoosterShop);
        buylabel.Text = Say(TextId.BuyBooster);
        itemname.Text = Say(TextId.FirstBoosterName + itemkind);
        iteminfo.Text = Say(TextId.FirstBoosterInfo + itemkind);
        itemprice = Tables.m_buyprice[FirstPriceRow + itemkind].buyprice;
        itempricelabel.Text = Digits(itemprice);
    }

    public void itembuy()
    {
        // Grant leaves the popup on screen while it moves out, and a second tap in that time would
        // charge the player again.
        if (Driver.IsClosing)
        {
            return;
        }

        // Gold equal to the price is enough. With less, nothing is charged and the shop opens
        // without this popup being told to close.
        if (Player.MyGold < itemprice)
        {
            SetBanner(false);
            Popups.Open(PopupId.Shop);
            UI_ThreeMatch.Instance.CashItemUpdate(itemkind);
            return;
        }

        Player.AddGold(-itemprice);
        Grant(add_item_count, "-");
    }

    public void OnClickAdReward() => ShowVideo(EndAdCallback, "ItemBuyAD");

    /// <summary>
    /// A failed video grants nothing and leaves the popup open, so the player can still pay with
    /// gold.
    /// </summary>
    public void EndAdCallback(bool isSuccess)
    {
        if (isSuccess)
        {
            LogAd("BuyItemAD");
            Grant(add_AD_item_count, "ad");
        }
    }

    public override void BackButtonClick() => Driver.MoveToTop();

    protected override Node Compose()
    {
        itemeffectlist = [.. Enumerable.Range(0, GameData.BoosterKinds).Select(kind => Icon(BoosterArt(kind), 170).Swaying(6))];
        return Group("Boosters",
            GoldCounter.Build().At(0, 430),
            Dialog(out titletxt, 540, [
                Prize(190, [.. itemeffectlist, Seal($"×{add_item_count}", 96).At(104, -44)]),
                Well(460, 136, Column(0, Text(out itemname, TextStyle.Heading, 430), Text(out iteminfo, TextStyle.Body.Sized(24), 430, 68))),
                PriceButton(out buylabel, out itempricelabel, itembuy, 380).Named("BuyBooster").Pulsing(0.03f),
                Button(Tone.Video, OnClickAdReward, 300, 72, Row(6,
                    Icon("glyph_video", 46),
                    Text(TextId.Free, TextStyle.On(Tone.Video, 28), 140),
                    Text($"×{add_AD_item_count}", TextStyle.On(Tone.Video, 28), 50))).Named("BoosterVideo"),
            ], BackButtonClick));
    }

    private void Grant(int count, string source)
    {
        PlaySound(Clip.Buy);
        Player.AddBooster((CashItem)itemkind, count);
        Analytics.logEventZelq(Zelq_EVENT_NAME.earn_virtual_currency,
            new EventParameter("virtual_currency_name", CurrencyNames[itemkind]),
            new EventParameter("value", count),
            new EventParameter("placement", StageNumber),
            new EventParameter("source", source));
        Driver.MoveToTop();
        UI_ThreeMatch.Instance.CashItemUpdate(itemkind);
    }
}
