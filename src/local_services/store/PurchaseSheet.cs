/*
 * Builds the question that LocalStore asks before a purchase. Build looks the product up by the
 * offer's id, Describe picks its picture and lines, and the buttons hand the answer back. Nothing
 * is bought here.
 */
namespace Brindlecove.Local;

/// <summary>The store's question before a purchase: what is bought, its price, and that no money is charged.</summary>
internal static class PurchaseSheet
{
    private const float Width = 460;

    public static Node Build(StoreProduct offer, Action<bool> answer)
    {
        // The id must belong to a known product, as it does for an offer that came from
        // LocalStore.FindProduct.
        var (picture, lines) = Describe(Product.WithId(offer.Id)!);
        return Dialog(LocalText.ConfirmPurchase, Width + 80, [
            Box(Width, 170, Rays(250), Icon(picture, 160), Twinkles(260, 140)),
            Column(0, [.. lines.Select((line, i) => Text(line, i == 0 ? TextStyle.Heading : TextStyle.Body, Width))]),
            Text(offer.LocalizedPriceText, TextStyle.Prize, Width),
            Well(Width, 108, Row(10, Icon("icon_shield", 68), Text(LocalText.NoMoneyCharged, TextStyle.Body.Sized(24), 350, 92))),
            Row(16,
                Button(Tone.Stop, LocalText.NotNow, () => answer(false), 210).Named("NotNow"),
                Button(Tone.Go, LocalText.Buy, () => answer(true), 234).Named("ConfirmPurchase")),
        ], ribbon: Tone.Plain, gap: 12);
    }

    private static (string Picture, string[] Lines) Describe(Product product)
    {
        var tables = TableDataManager.Instance;
        if (product.IsPackage)
        {
            // The indexer throws for a row outside the table; FindProduct offers no product
            // without a row.
            var package = tables.m_packageitem[product.Row];
            return ("gift_box", [LocalText.Say(LocalText.GoldAmount, package.glodcnt), LocalText.Say(LocalText.BoostersEach, package.itemcnt)]);
        }

        // Packages are dealt with above, so what is left is the removal of ads or an amount of
        // gold. Rows count from 0 and pictures from 1: row 0 shows gold_01.
        return product.Kind == ProductKind.free_ads
            ? ("icon_noads", [LocalText.Say(LocalText.PlayWithoutAds)])
            : ($"gold_0{product.Row + 1}", [LocalText.Say(LocalText.GoldAmount, tables.m_ShopList[product.Row].gold)]);
    }
}
