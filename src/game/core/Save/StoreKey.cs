/*
 * Supplies the texts that SecurityPlayerPrefs joins with a salt and hashes into entry names. The
 * hash depends on every letter and its case, so a changed text leads to a different entry and the
 * player's old value reads as the default. Most constants are paired with a field in GameData's
 * Entries table, where no two may have the same text. The two methods build the keys that depend
 * on a number.
 */
namespace Brindlecove.Game;

/// <summary>
/// The keys of the encrypted store, those of the save named as their <see cref="GameData"/> fields. Existing saves fix their spelling.
/// </summary>
public static partial class StoreKey
{
    public const string BestStartData = "BestStartData";
    public const string MyGold = "MyGold";
    public const string MyStar = "MyStar";
    public const string MyRewardStar = "MyRewardStar";
    /// <summary>
    /// The text differs from the constant's name here and in several constants below. The constant
    /// can be renamed freely, but the text cannot.
    /// </summary>
    public const string MyRewardStarIndex = "RewardIndexKey";
    public const string CurrentPart = "CurrenPart";
    public const string CurrentStage = "CurrentStage";
    /// <summary>
    /// The lower case matters: "NowMissionLevel" would hash to another entry.
    /// </summary>
    public const string NowMissionLevel = "nowmissionlevel";
    public const string GamePlayFirst = "GamePalyFirst";
    public const string LoginChk = "Login";
    public const string DisplayName = "DisplayName";
    public const string AdsFreeChk = "addfreechk";
    public const string AdsFreeDisplayCnt = "Addfreepopupcnt";
    public const string FreeRewardnowindex = "FreeRewardnowindex";
    public const string RateRecodeChk = "raterecodechk";
    public const string RateRecodeIndex = "raterecodeIndex";
    public const string sharechk = "sharechk";
    public const string BeforeSuperSale = "beforesupersale";
    public const string AcvStageIndex = "AcvStageIndex";
    public const string AcvStarIndex = "AcvStarIndex";
    public const string AcvComboIndex = "AcvComboIndex";
    public const string AcvScoreIndex = "AcvScoreIndex";
    public const string MyBestScore = "GSmybestscore";
    public const string MyBestConsecutiveVictories = "GSmybestconsecutivevictories";
    public const string isPVPTutorialCompleted = "isPVPTutorialCompleted";
    public const string isPVPCharacterUpdated = "isPVPCharacterUpdated";
    public const string EquipCharacterIndex = "EquipCharacterIndex";
    /// <summary>
    /// GetHasCharacter also reads this key straight from the store, replacing the field's value
    /// each time.
    /// </summary>
    public const string CharacterInventory = "CharacterInventory";
    public const string WinCount = "WinCount";
    public const string PVPPlayCount = "PVPPlayCount";
    public const string PVPStemina = "PVPStemina";
    public const string Bg_Snd = "isBGM";
    public const string Effect_Snd = "isEffect";
    public const string Notification = "notification";
    public const string Packageitem1buychk = "Packageitem1buychk";
    public const string Packageitem2buychk = "Packageitem2buychk";
    public const string Packageitem3buychk = "Packageitem3buychk";
    public const string Packageitem4buychk = "Packageitem4buychk";
    public const string Packageitem5buychk = "Packageitem5buychk";
    public const string Packageitem6buychk = "Packageitem6buychk";
    public const string Packageitem7buychk = "Packageitem7buychk";
    public const string Packageitem8buychk = "Packageitem8buychk";
    public const string DailyMonth = "DailyMonth";
    public const string HotTimeDay = "HotTimeDay";
    public const string HotTimeHour1 = "HotTimeHour1";
    public const string HotTimeHour2 = "HotTimeHour2";
    public const string HotTimeHour3 = "HotTimeHour3";
    public const string ItemTutorial1 = "ItemTutorial1";
    public const string ItemTutorial2 = "ItemTutorial2";
    public const string ItemTutorial3 = "ItemTutorial3";
    /// <summary>
    /// SaveData_PlayerPrefs reads this key to merge the device's flag into a replaced record, and
    /// leaves it out of what it writes.
    /// </summary>
    public const string isUsedCoupon = "isUsedCoupon";
    public const string RetentionCount = "RetentionCount";
    public const string RetentionDay = "RetentionDay";
    public const string RetentionMonth = "RetentionMonth";
    public const string InterCount = "InterCount";
    public const string InterDay = "InterDay";
    public const string InterMonth = "InterMonth";
    public const string RewardCount = "RewardCount";
    public const string RewardDay = "RewardDay";
    public const string RewardMonth = "RewardMonth";
    public const string PlayRetentionCount = "PlayRetentionCount";
    public const string PlayRetentionDay = "PlayRetentionDay";
    public const string PlayRetentionMonth = "PlayRetentionMonth";
    public const string IsFirstStage50 = "IsFirstStage50";
    public const string IsFirstStage100 = "IsFirstStage100";
    public const string IsFirstStage200 = "IsFirstStage200";
    public const string IsFirstStage300 = "IsFirstStage300";
    public const string IsFirstStage400 = "IsFirstStage400";
    public const string IsFirstStage500 = "IsFirstStage500";

    /// <summary>
    /// This key and the three after it have no row in GameData's Entries, so loading or saving the
    /// whole record does not touch them, and GameData.Store would throw on them.
    /// </summary>
    public const string Language = "CurrenLanguage";
    public const string SpecialPopchk = "SpecialPopchk";
    public const string MissionTime = "MissionTime";
    public const string FreeCoinTime = "FreeCoinTime";

    /// <summary>
    /// Prefix of the stage record keys; changing it would cut the game off from every record
    /// already saved.
    /// </summary>
    private const string sd_key = "SSD_";

    /// <summary>
    /// The enum's number is part of the key, so a booster with the value 1 is kept under "MyItem1".
    /// The same number is its index in MyItemCnt. Renumbering CashItem would therefore give players
    /// the saved count of another booster.
    /// </summary>
    public static string MyItem(CashItem booster) => $"MyItem{(int)booster}";

    /// <summary>
    /// Stage 12 gives "SSD_12", without padding. The stage counts from 1 here, as in BestStars,
    /// whereas GameData.CurrentStage counts from 0. The record under this key is a whole SSD, read
    /// and written by SSD_Load and SSD_Save and not through Entries.
    /// </summary>
    public static string StageRecord(int stage) => $"{sd_key}{stage}";
}
