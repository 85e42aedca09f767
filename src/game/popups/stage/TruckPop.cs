/*
 * Builds the pages of the food-truck screen from one class. Each factory method passes the text
 * ids and a function that makes the picture, and Compose calls that function inside a dialog
 * shared by the pages. The OK button and the dialog's close both use the inherited resumeClick.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>A page of the food-truck screen. Of the pause popup it keeps only the way back.</summary>
public sealed class TruckPop(int title, int info, Func<Node> picture) : PausePop
{
    private const string Truck = "food_truck";

    public static Node Yard() => new TruckPop(TextId.TruckYardTitle, TextId.TruckYardInfo,
        () => CoveView("cove_day", Picture(Truck, 230).At(64, -28), Picture("cat_teach", 0, 170).At(-128, -28))).Build();

    public static Node Sale() => new TruckPop(TextId.TruckSaleTitle, TextId.TruckSaleInfo,
        () => CoveView("cove_dusk", Picture("icon_gate").At(0, -24), Picture("ui_lock").At(0, -48).Swaying(8))).Build();

    public static Node Best() => new TruckPop(TextId.BestTruckTitle, TextId.BestTruckInfo,
        () => Prize(240,
            Picture("cat_greet", 0, 150).At(-160, -30).Popping().As(out var driver).Hidden(),
            Picture(Truck, 300).With(new Collider(), new optionpopup(driver)),
            Icon("icon_medal", 96).At(150, 70).Swaying(8))).Build();

    public static Node Album() => new TruckPop(TextId.TruckAlbumTitle, TextId.TruckAlbumInfo,
        () => Box(460, 290, Enumerable.Range(0, 6).Select(AlbumSlot)).With(new Grid(154, 148, 3))).Build();

    /// <summary>
    /// Must stay empty: the inherited Init writes to the pause menu's labels, which this Compose
    /// never creates, so they are still null.
    /// </summary>
    public override void Init()
    {
    }

    protected override Node Compose() => Dialog(title, 540, [
        picture(),
        Text(info, TextStyle.Body, 450, 76),
        Button(Tone.Go, TextId.Ok, resumeClick, 260).Named("Resume"),
    ], resumeClick, Tone.Plain);

    /// <summary>
    /// Slot 0 shows the truck on a gold card; the others show it as a faint black shape under a
    /// lock.
    /// </summary>
    private static Node AlbumSlot(int slot) => slot == 0
        ? Frame("ui_card_gold", 146, 140, Icon(Truck, 122).At(0, 4))
        : Well(146, 140, Icon(Truck, 112).Tinted(Color.Black).Faded(0.16f), Picture("ui_lock", 44).At(44, -40));
}
