/*
 * Gives names to the numbers of the popup texts, so that code can ask for a text by id, as
 * Popup_Manager.Notice does when it hands one to Say. The groups follow the screens and not the
 * numbers, so neighbours in a group may be far apart in the table. Zero is a real id here,
 * Leaderboards, and cannot stand for "no text". Changing a value makes its callers show another
 * text, with no error from the compiler.
 */
namespace Brindlecove.Game;

// The texts of the popups. A "First" id starts a run of consecutive texts.
public static partial class TextId
{
    // Common
    public const int Ok = 1500;
    public const int Cancel = 1501;
    public const int Collect = 10;
    public const int Next = 23;
    /// <summary>
    /// A text id, not the popup number PopupId.Notice. Both are plain integers, so a mix-up
    /// compiles: Open with this 190 would index past the last catalogue entry, 44, and throw, while
    /// a small text id such as 35 would quietly open an unrelated popup.
    /// </summary>
    public const int Notice = 190;
    public const int Score = 402;
    public const int Stage = 403;
    public const int Free = 1502;
    public const int WatchVideo = 1503;
    public const int Unavailable = 1551;

    // In a stage
    public const int GoalTitle = 42;
    public const int GoalInfo = 43;
    public const int GoalScore = 1504;
    public const int PlayStage = 1505;
    public const int ExtraMoves = 1506;
    public const int ContinueMoves = 44;
    public const int GiveUp = 45;
    public const int ContinueAlmost = 46;
    public const int ContinueTimeBomb = 47;
    public const int PlayOn = 58;
    public const int ContinueForGold = 1507;
    public const int GameOverInfo = 40;
    public const int Replay = 41;
    public const int Paused = 54;
    public const int Resume = 55;
    public const int Retry = 204;
    /// <summary>
    /// Its number falls between QuitInfo (36) and KeepPlaying (38), which are listed with the small
    /// popups.
    /// </summary>
    public const int Quit = 37;
    public const int StageCleared = 1508;
    public const int NewBest = 1509;

    // Boosters
    public const int FirstBoosterName = 48;
    /// <summary>
    /// The names start at 48 and these at 51, which leaves three of each, as many as PopupParts has
    /// boosters. The third info is 53; a fourth would be 54, which is Paused.
    /// </summary>
    public const int FirstBoosterInfo = 51;
    public const int BoosterShop = 185;
    public const int BuyBooster = 186;

    // Shop and offers
    public const int Shop = 129;
    public const int RemoveAds = 2;
    public const int RemoveAdsInfo = 3;
    public const int RemoveAdsButton = 4;
    public const int MostPopular = 1510;
    public const int BestValue = 1511;
    public const int SpecialOffers = 200;
    public const int BuyPackage = 201;
    public const int Purchased = 222;
    public const int BoosterSets = 1514;
    public const int HideForThreeDays = 59;
    public const int SuperSaleTitle = 15;
    /// <summary>
    /// Two above the title, not one, so it cannot be reached by adding 1 to SuperSaleTitle.
    /// </summary>
    public const int SuperSaleInfo = 17;
    public const int SalePrice = 133;
    public const int PriceBeforeSale = 134;
    public const int SuperSaleButton = 146;
    public const int PurchaseTitle = 130;
    public const int Delivered = 131;

    // Rewards
    public const int HotTime = 119;
    public const int HotTimeInfo = 1515;
    public const int GetReward = 145;
    public const int FreeRewards = 197;
    public const int FreeRewardsInfo = 1516;
    public const int GiftTitle = 8;
    public const int GiftInfo = 9;
    public const int GateTitle = 11;
    public const int GateNeedsStars = 12;
    public const int GateOrGold = 13;
    public const int Unlock = 14;
    public const int SpecialMissionTitle = 141;
    public const int SpecialMissionInfo = 142;
    public const int SpecialMissionPlay = 143;
    public const int MissionComplete = 144;

    // Options
    public const int Options = 19;
    public const int Notifications = 20;
    public const int HowToPlay = 21;
    public const int Support = 22;
    public const int Language = 184;
    public const int UserId = 1517;
    public const int SaveProgress = 1518;
    public const int LoadProgress = 1519;
    public const int ConfirmSave = 191;
    public const int ConfirmLoad = 194;
    public const int CouponPrompt = 181;
    public const int CouponUnknown = 182;
    public const int CouponUsed = 183;
    public const int Redeem = 1520;
    public const int PrivacyPolicy = 216;
    public const int TermsOfService = 217;
    public const int FollowUs = 1521;
    /// <summary>
    /// The privacy texts 1522 to 1525 and the terms 1526 to 1529 adjoin, so a fifth privacy text at
    /// 1526 would collide with TermsPlay.
    /// </summary>
    public const int PrivacyStored = 1522;
    public const int PrivacyEvents = 1523;
    public const int PrivacyNetwork = 1524;
    public const int PrivacyErase = 1525;
    public const int TermsPlay = 1526;
    public const int TermsShop = 1527;
    public const int TermsGold = 1528;
    public const int TermsProgress = 1529;
    /// <summary>
    /// The run has room for ten names, 1541 to 1550, before it meets Unavailable at 1551.
    /// </summary>
    public const int FirstLanguageName = 1541;

    // Small popups
    public const int Leaderboards = 0;
    public const int Achievements = 1;
    /// <summary>
    /// Also the upper limit of the guide pages: they start at 24, so ten fit, 24 to 33, before a
    /// page would show this text.
    /// </summary>
    public const int SignOut = 34;
    public const int SignInHint = 1530;
    public const int QuitTitle = 35;
    public const int QuitInfo = 36;
    public const int KeepPlaying = 38;
    public const int MoreGames = 1531;
    public const int RateTitle = 5;
    public const int RateInfo = 6;
    public const int RateButton = 7;
    public const int ShareInfo = 223;
    public const int Share = 1532;

    // How to play
    public const int FirstGuidePage = 24;

    // Food trucks
    public const int TruckSaleTitle = 1533;
    public const int TruckSaleInfo = 1534;
    public const int TruckAlbumTitle = 1535;
    public const int TruckAlbumInfo = 1536;
    public const int BestTruckTitle = 1537;
    public const int BestTruckInfo = 1538;
    /// <summary>
    /// Comes right before FirstLanguageName with TruckYardInfo at 1540, so the truck texts cannot
    /// grow upwards without running into the language names.
    /// </summary>
    public const int TruckYardTitle = 1539;
    public const int TruckYardInfo = 1540;
}
