/*
 * Gives typed access to the settings for ads, crash reports, the back end, leaderboards and
 * achievements. Each member reads Settings anew on every access and keeps no copy here. Most pass
 * the text on unchanged, while the revenue switch and the timeout are converted from numbers and
 * achievement ids are split from a comma-separated list.
 */
namespace Brindlecove.Game;

/// <summary>The keys and ids of the game's outside accounts, from the settings. The keys are never logged.</summary>
public static class ServiceSettings
{
    public static string SdkKey => Settings.Get("adSdkKey");

    public static string bannerAdUnitId => Settings.Get("bannerAdUnitId");

    public static string InterstitialADUnitId => Settings.Get("interstitialAdUnitId");

    public static string rewardedAdUnitId => Settings.Get("rewardedAdUnitId");

    public static string PreBidApplicationId => Settings.Get("preBidApplicationId");

    public static string PreBidPhoneBannerSlot => Settings.Get("preBidPhoneBannerSlot");

    public static string PreBidTabletBannerSlot => Settings.Get("preBidTabletBannerSlot");

    public static string PreBidInterstitialSlot => Settings.Get("preBidInterstitialSlot");

    public static string PreBidRewardedSlot => Settings.Get("preBidRewardedSlot");

    /// <summary>
    /// Zero means off; any other number, a negative one included, means on.
    /// </summary>
    public static bool _SendAdRevenue => Settings.GetInt("sendAdRevenue") != 0;

    public static string CrashApiKey => Settings.Get("crashApiKey");

    /// <summary>
    /// Held to at least 1 ms, so a setting of 0 or below gives 1 ms and not an empty or negative
    /// time span.
    /// </summary>
    public static TimeSpan BackEndTimeout => TimeSpan.FromMilliseconds(Math.Max(1, Settings.GetInt("backEndTimeoutMs")));

    public static string BestScoreBoard => Settings.Get("leaderboardScore");

    public static string FurthestStageBoard => Settings.Get("leaderboardStage");

    public static string TotalStarsBoard => Settings.Get("leaderboardStars");

    /// <summary>The ids of a line of achievements, in the order of its steps.</summary>
    public static string[] Achievements(AchievementType type) => Settings.Get($"achievements{type}").Split(',', StringSplitOptions.TrimEntries);
}
