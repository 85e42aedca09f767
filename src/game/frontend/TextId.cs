namespace Brindlecove.Game;

// The texts of the title, the world map and the food-truck screen.
public static partial class TextId
{
    public const int OffersOpened = 202;
    public const int CurrentStage = 503;
    public const int MapPlay = 1300;
    public const int SettingSail = 1301;
    public const int MoreStagesSoon = 1302;
    public const int NoAds = 1303;
    public const int StarChest = 1304;
    public const int OpenChest = 1305;
    public const int DoublePrizes = 1306;
    public const int FoodTrucks = 1307;
    public const int TruckAlbum = 1308;
    public const int TruckShop = 1309;
}
