/*
 * Draws the shop's tappable cells and turns a tap into a store request. ShopItem serves both gold
 * packs and packages, told apart by the cell index, while Restore is the wide ads-free cell. For
 * each, Build creates the nodes and Init then stores the index that the tap relies on. The shop
 * popup supplies amounts and prices through the setters, and neither class credits anything
 * itself.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>One cell of the shop: a gold pack, or a package of gold and boosters.</summary>
public sealed class ShopItem : Component
{
    public const int FirstPackageCell = 6;

    private Label paylabel = null!, goldlabel = null!, salegold = null!, beforesalegold = null!, saleprecent = null!;
    private Label? itemLabel;
    private Sprite goldicon = null!;
    private Node shopsale = null!, mostpopular = null!, bestvalue = null!;
    private int itemindex;

    /// <summary>
    /// Relies on consecutive enum values for the gold packs and for the packages. Index 2 gives
    /// gold_1 + 2, and index 7 gives package_2 + 1. Before Init the index is 0, so this would name
    /// gold_1.
    /// </summary>
    public ProductKind Product =>
        itemindex < FirstPackageCell ? ProductKind.gold_1 + itemindex : ProductKind.package_2 + (itemindex - FirstPackageCell);

    public static Node Build(int row)
    {
        var cell = new ShopItem();
        bool package = row >= FirstPackageCell;
        float amountY = package ? 14 : -22;
        // Art names stay within gold_01 to gold_06: rows 0 to 5 use row + 1, and package rows 6 to
        // 8 use row - 2, giving 4 to 6. The seal subtracts amountY because its group is shifted by
        // it, which keeps it at height 82 on both kinds of card.
        var card = Frame(package ? "ui_card_gold" : "ui_card", 172, 214,
            Picture("ui_glow", 150).At(0, package ? 56 : 44),
            Icon(out cell.goldicon, $"gold_0{(package ? row - 2 : row + 1)}", package ? 94 : 130).At(0, package ? 62 : 44),
            Text(out cell.goldlabel, TextStyle.Number.Sized(30), 150).At(0, amountY),
            Group("Sale",
                Text(out cell.salegold, TextStyle.Number.Sized(30), 150),
                // On a pill of its own: the gold art behind it would swallow white lettering.
                Frame("ui_pill", 124, 44, Text(out cell.beforesalegold, TextStyle.Number.Sized(26), 100),
                    NodeOf(new Block { Size = new Vector2(96, 3), Color = Palette.Berry }).Turned(8)).Scaled(0.7f).At(0, 30),
                Seal(out cell.saleprecent, 64).At(54, 82 - amountY)).At(0, amountY).As(out cell.shopsale),
            ButtonFace(Tone.Go, 152, 56).At(0, -70),
            Text(out cell.paylabel, TextStyle.On(Tone.Go, 25), 126).At(0, -66),
            Tag(TextId.MostPopular, 128).At(-12, 98).Turned(5).As(out cell.mostpopular).Hidden(),
            Tag(TextId.BestValue, 128).At(-12, 98).Turned(5).As(out cell.bestvalue).Hidden());
        // Gold packs skip this row, so their itemLabel stays null and ItemSetting does nothing for
        // them.
        if (package)
        {
            card.Add(Row(0, BoosterTrio(36, -2), Text(out cell.itemLabel, TextStyle.Body.Sized(22), 48)).At(0, -22));
        }

        return card.Tappable(cell.BuyCoinClick).With(cell).Named($"ShopCell{row}");
    }

    public void Init(int index)
    {
        itemindex = index;
        // The plain amount and the sale group share one spot, so exactly one of them is shown. The
        // sale flag is read here, so a change shows after the next Init.
        shopsale.Active = TimeManager.Instance.supersaletimechk;
        goldlabel.Node.Active = !shopsale.Active;
    }

    public void GoldSetting(int gold) => goldlabel.Text = Digits(gold);

    public void ItemSetting(int cnt) => itemLabel?.Text = "×" + Digits(cnt);

    public void PaySetting(string pay) => paylabel.Text = pay;

    public void GoldSpriteSetting(string sprname) => goldicon.Name = sprname;

    public void SaleGoldSetting(int beforeglod, int nowgold)
    {
        beforesalegold.Text = Digits(beforeglod);
        salegold.Text = Digits(nowgold);
        // The long 100L keeps the product from overflowing an int, and the division drops the
        // fraction: 3000 to 4000 gives 1000 * 100 / 3000, shown as +33%. Math.Max avoids dividing
        // by zero when the old amount is 0.
        saleprecent.Text = $"+{(nowgold - beforeglod) * 100L / Math.Max(beforeglod, 1)}%";
    }

    public void displaymostpopular() => mostpopular.Active = true;

    public void displaybestvalue() => bestvalue.Active = true;

    public void BuyCoinClick()
    {
        PlaySound(Clip.ButtonClick);
        Log.Info($"BuyCoinClick  itemindex ::::::{itemindex}");
        InAppPurchaser.Instance.BuyProduct(Product);
    }
}

/// <summary>The shop's ads-free cell.</summary>
public sealed class Restore : Component
{
    /// <summary>The row of the shop table that prices it.</summary>
    public const int Row = 6;

    public Node m_restorebg = null!;
    private Label pricetxt = null!, AdFreeLabel = null!;
    private int itemindex;

    public Node Build() => Card(528, 88,
        Icon("icon_noads", 72).At(-214, 3),
        Text(out AdFreeLabel, TextStyle.Heading.Sized(30), 250).At(-40, 3),
        ButtonFace(Tone.Go, 152, 56).At(176, 1),
        Text(out pricetxt, TextStyle.On(Tone.Go, 25), 126).At(176, 5),
        Group("Bought", ButtonFace(Tone.Off, 152, 56), Picture("ui_tick").At(0, 6)).At(176, 1).As(out m_restorebg))
        .Tappable(BuyCoinClick).With(this).Named("AdsFreeCell");

    public void Init(int index)
    {
        itemindex = index;
        AdFreeLabel.Text = Say(TextId.RemoveAds);
    }

    public void PaySetting(string pay) => pricetxt.Text = pay;

    public void BuyCoinClick()
    {
        Log.Info($"itemindex ::::::{itemindex}");
        // A tap is ignored once the bought overlay is active, and also before Init, when itemindex
        // is still 0 and not Row.
        if (!m_restorebg.Active && itemindex == Row)
        {
            InAppPurchaser.Instance.BuyProduct(ProductKind.free_ads);
        }
    }
}
