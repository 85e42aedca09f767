/*
 * Numbers the popups as plain int constants and names the two delays with which a pushed popup can
 * appear. The numbers run from 0 to 44 with gaps at 19, 22, 23, 28, 30, 31 and 37, which belong to
 * the unnamed pages, so a gap is not a free number for a new popup.
 */
namespace Brindlecove.Game;

/// <summary>The numbers by which popups are opened. Those without a name are spare pages of the food-truck screen.</summary>
public static class PopupId
{
    public const int DailyReward = 0;
    public const int Option = 1;
    public const int Shop = 2;
    public const int ResultAlias = 3;
    public const int GameContinue = 4;
    public const int GameInfo = 5;
    public const int Mission = 6;
    public const int AdFree = 7;
    public const int Rate = 8;
    public const int SpecialGift = 9;
    public const int GameCenter = 10;
    public const int GateWay = 11;
    public const int SuperSale = 12;
    public const int GameQuit = 13;
    public const int GameOver = 14;
    public const int ItemBuy = 15;
    public const int StageClear = 16;
    public const int Pause = 17;
    public const int GameResult = 18;
    public const int TruckSale = 20;
    public const int TruckAlbum = 21;
    public const int RewardTruck = 24;
    public const int BestTruck = 25;
    public const int SpecialMission = 26;
    public const int MissionReward = 27;
    public const int TruckTutorial = 29;
    public const int Language = 32;
    public const int Notice = 33;
    public const int FreeReward = 34;
    public const int Package = 35;
    public const int Package2 = 36;
    public const int Share = 38;
    public const int OneButton = 39;
    public const int TwoButton = 40;
    public const int Privacy = 41;
    public const int Terms = 42;
    public const int AdPresent = 43;
    public const int StarReward = 44;

    /// <summary>
    /// One more than the highest number, gaps included, so it exceeds the number of named popups. A
    /// popup added as 45 needs this raised to 46.
    /// </summary>
    public const int Count = 45;
}

/// <summary>How long after its push a popup is shown.</summary>
public enum PopUpType
{
    /// <summary>After 0.2 s.</summary>
    parents,

    /// <summary>After one frame.</summary>
    child,
}
