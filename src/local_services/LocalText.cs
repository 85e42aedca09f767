/*
 * Numbers the texts on the local services' screens; Say looks a number up in the game's text table
 * and puts the values into it. The ids are plain ints, so a Campaign can carry them and a screen
 * can hand one straight to a label or button.
 */
namespace Brindlecove.Local;

/// <summary>The texts of the local services' screens. A "First" id starts a run in the order of <see cref="AchievementType"/>.</summary>
internal static class LocalText
{
    public const int HouseAd = 1900;
    public const int BakeryTitle = 1901;
    public const int BakerySlogan = 1902;
    public const int LighthouseTitle = 1903;
    public const int LighthouseSlogan = 1904;
    public const int FerryTitle = 1905;
    public const int FerrySlogan = 1906;
    public const int RewardIn = 1907;
    public const int CollectReward = 1908;
    public const int BackToGame = 1909;

    public const int ConfirmPurchase = 1920;
    public const int NoMoneyCharged = 1921;
    public const int Buy = 1922;
    public const int NotNow = 1923;
    public const int GoldAmount = 1924;
    public const int PlayWithoutAds = 1925;
    public const int BoostersEach = 1926;

    public const int SignIn = 1940;
    public const int SignInInfo = 1941;
    public const int Welcome = 1942;
    public const int PlayerName = 1943;
    public const int AchievementUnlocked = 1944;
    public const int UnlockedCount = 1945;
    /// <summary>
    /// Titles take 1946 to 1949 and goals 1950 to 1953, which is room for four achievements: a
    /// fifth would show the first goal as its title.
    /// </summary>
    public const int FirstAchievementTitle = 1946;
    public const int FirstAchievementGoal = 1950;
    public const int ScoreBoard = 1954;
    public const int StageBoard = 1955;
    public const int StarsBoard = 1956;
    public const int BestDays = 1957;
    public const int NoRecords = 1958;

    public static string Say(int id, params object[] values) => TableDataManager.Instance.Format(id, values);
}
