/*
 * Draws one package offer, sends its purchase to the store and pays out its contents. PackageCell
 * holds the shared part and maps a cell to table row firstRow + index, from which the product, the
 * package data and the bought flag all follow. Build must come first, then Init, before a cell is
 * tapped or credited. Subclasses choose the boosters and the picture, and Specialitem adds gold on
 * top.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>A package offer: its contents, and a button with its price until it has been bought.</summary>
public abstract class PackageCell(int firstRow) : Component
{
    private Label oktxt = null!, price = null!, closebutton = null!;
    private Node closebg = null!;

    /// <summary>The row of the package table, from 0 to 7.</summary>
    public int TableRow { get; private set; }

    protected Packageitem Package => Tables.m_packageitem[TableRow];

    /// <summary>
    /// Needs package_1 to package_8 to be consecutive in the enum: TableRow 5 gives package_6.
    /// </summary>
    private ProductKind Product => ProductKind.package_1 + TableRow;

    public Node Build(int index) => Frame(index == 3 ? "ui_card_gold" : "ui_card", 510, 150,
        Contents(index).At(-84, 3),
        Button(Tone.Go, SpecialbuyClick, 156, 92, Column(-6,
            Text(out oktxt, TextStyle.On(Tone.Go, 21), 112),
            Text(out price, TextStyle.On(Tone.Go, 28), 124))).Named("Buy").At(164, 2),
        Group("Bought",
            ButtonFace(Tone.Off, 156, 92),
            Text(out closebutton, TextStyle.On(Tone.Off, 24), 124).At(0, 5),
            Picture("ui_tick").At(56, 38)).With(new Collider(156, 92)).At(164, 2).As(out closebg))
        .With(this).Named($"Package{firstRow + index + 1}");

    public virtual void Init(int index)
    {
        // Must be set before the lines below, since Product, Package and BoughtFlag all read it.
        // The second cell of Specialitem2 gets 4 + 1 = 5.
        TableRow = firstRow + index;
        oktxt.Text = Say(TextId.BuyPackage);
        closebutton.Text = Say(TextId.Purchased);
        price.Text = StorePrice(Product, "$" + Package.price);
        closebg.Active = BoughtFlag(Player);
        oktxt.Node.Active = price.Node.Active = !closebg.Active;
    }

    public void SpecialbuyClick()
    {
        PlaySound(Clip.ButtonClick);
        // The request is sent whether or not a price is known; a missing price adds the notice
        // that the product is unavailable.
        InAppPurchaser.Instance.BuyProduct(Product);
        if (InAppPurchaser.Instance.LocalePrice(Product) == InAppPurchaser.NoPrice)
        {
            Popups.Notice(TextId.Unavailable);
        }
    }

    /// <summary>
    /// Pays the package out, then records it as bought. The flag is not checked first, so each call
    /// pays again and a caller should make one call per purchase.
    /// </summary>
    public virtual void Credit()
    {
        // Subtracting firstRow turns the table row back into the position within the popup, which
        // is what Boosters expects. Each kind listed receives the full itemcnt.
        foreach (int kind in Boosters(TableRow - firstRow))
        {
            Player.AddBooster((CashItem)kind, Package.itemcnt);
        }

        // Assigns through the returned reference, so the field in the player's save changes
        // itself. The key stored next is counted from 1 and spells the same field name: TableRow 4
        // gives Packageitem5buychk.
        BoughtFlag(Player) = true;
        Player.Store($"Packageitem{TableRow + 1}buychk");
    }

    protected virtual IEnumerable<int> Boosters(int index) => Enumerable.Range(0, GameData.BoosterKinds);

    protected abstract Node Contents(int index);

    /// <summary>
    /// Returning a reference lets Init read and Credit write through one mapping. Row 7 falls to
    /// the default case, as would any value outside 0 to 7.
    /// </summary>
    private ref bool BoughtFlag(GameData save)
    {
        switch (TableRow)
        {
            case 0: return ref save.Packageitem1buychk;
            case 1: return ref save.Packageitem2buychk;
            case 2: return ref save.Packageitem3buychk;
            case 3: return ref save.Packageitem4buychk;
            case 4: return ref save.Packageitem5buychk;
            case 5: return ref save.Packageitem6buychk;
            case 6: return ref save.Packageitem7buychk;
            default: return ref save.Packageitem8buychk;
        }
    }
}

/// <summary>A package of gold and booster sets.</summary>
public sealed class Specialitem() : PackageCell(firstRow: 0)
{
    private Label goldcnt = null!, itemsetcnt = null!;

    public override void Init(int index)
    {
        base.Init(index);
        goldcnt.Text = Digits(Package.glodcnt);
        itemsetcnt.Text = Tables.Format(TextId.BoosterSets, Package.itemcnt);
    }

    public override void Credit()
    {
        base.Credit();
        // Gold goes through the shop's GoldSetting, which also refreshes the map and the shop
        // counter. The continue popup is updated after that, because its label reads the balance
        // at that moment.
        Popups.Get<ShopPop>(PopupId.Shop).GoldSetting(Package.glodcnt);
        Popups.Get<GameContinuePop>(PopupId.GameContinue).nowGoldSetting();
    }

    protected override Node Contents(int index) => Row(6,
        Box(140, 130,
            Icon($"gold_0{index + 3}", 116).At(8, 12),
            Text(out goldcnt, TextStyle.Number.Sized(30), 130).At(8, -44),
            Picture($"step{index + 1}", 62).At(-66, 44).Turned(10)),
        Well(160, 112, Column(2, BoosterTrio(48, 0), Text(out itemsetcnt, TextStyle.Body.Sized(23), 144))));
}

/// <summary>A package of boosters.</summary>
public sealed class Specialitem2() : PackageCell(firstRow: 4)
{
    private Label itemsetcnt = null!;

    public override void Init(int index)
    {
        base.Init(index);
        itemsetcnt.Text = Digits(Package.itemcnt);
    }

    /// <summary>
    /// Positions below BoosterKinds give the one kind with that number, and the last position gives
    /// all: with three kinds, position 1 yields just kind 1 and position 3 yields 0, 1 and 2.
    /// Contents uses the same test for its picture, so change both together.
    /// </summary>
    protected override IEnumerable<int> Boosters(int index) => index < GameData.BoosterKinds ? [index] : base.Boosters(index);

    protected override Node Contents(int index) => Row(0,
        Well(206, 116, index < GameData.BoosterKinds ? Icon(BoosterArt(index), 104) : BoosterTrio(72, -8)),
        Text("×", TextStyle.Heading, 36),
        Text(out itemsetcnt, TextStyle.Prize, 68));
}
