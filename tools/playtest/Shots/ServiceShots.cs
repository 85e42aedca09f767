/*
 * Describes pictures of ads, store, profile and busy overlay as Shots. OnMap gives them a common
 * start, a save with progress 12 resting on the map, then runs the shot's own step and lets the
 * game go on for a while. ShowBanners and ShowRewardedAd hold the steps that several shots share.
 */
namespace Brindlecove.Playtest;

/// <summary>The screens of the local services, and the busy overlay.</summary>
internal static class ServiceShots
{
    public static IEnumerable<Shot> All =>
    [
        .. Enumerable.Range(1, 3).Select(turn => OnMap($"ad_banner_{turn}", game => ShowBanners(game.EnterStage(5).StartPlaying(), turn))),
        .. Enumerable.Range(1, 2).Select(turn => OnMap($"ad_interstitial_{turn}", game =>
        {
            // Showing the banner once or twice first moves the campaigns on, so that the two
            // interstitial shots differ. The banner is then hidden to keep it out of the picture.
            ShowBanners(game, turn);
            AdManager.ShowBanner(false);
            AdManager.FullAd_Show();
        })),
        OnMap("ad_rewarded", ShowRewardedAd, seconds: 2),
        OnMap("ad_rewarded_earned", ShowRewardedAd, seconds: 6),
        OnMap("ad_debugger", _ => AdMediationManager.Instance.ShowDebugger()),
        OnMap("busy_circle", _ => Loading.Instance.SetShow(true, LoadingType.Circle)),
        OnMap("busy_icon", _ => Loading.Instance.SetShow(true, LoadingType.Icon)),
        OnMap("store_gold", _ => InAppPurchaser.Instance.BuyProduct(ProductKind.gold_4)),
        OnMap("store_package", _ => InAppPurchaser.Instance.BuyProduct(ProductKind.package_3)),
        OnMap("store_ads_free", _ => InAppPurchaser.Instance.BuyProduct(ProductKind.free_ads)),
        OnMap("profile_sign_in", _ => GameServices_Manager.Instance.LoginServices()),
        OnMap("profile_welcome", game => game.SignIn()),
        OnMap("profile_achievements", game =>
        {
            game.SignIn();
            foreach (var line in (AchievementType[])[AchievementType.Stage, AchievementType.Star, AchievementType.Combo])
            {
                GameManager.Instance.Services_AchivementUpdate(line);
            }

            // Gives the three updates time to play out before the achievements are opened over
            // them.
            game.StepSeconds(3);
            GameServices_Manager.Instance.ShowAchievementsUI();
        }),
        OnMap("profile_leaderboards_empty", _ => GameServices_Manager.Instance.ShowLeaderboardUI()),
        OnMap("profile_leaderboards", game =>
        {
            game.SignIn();
            // The scores come unsorted, with the highest fifth, so the list is not simply filled
            // from best to worst.
            foreach (int score in (int[])[18240, 46100, 9980, 31560, 124300, 27020])
            {
                GameManager.Instance.Services_LeaderBoardUpdate(Leaderboard.BestScore, score);
                game.StepSeconds(0.6f);
                // Puts two days between scores, so the first and the last lie ten days apart and
                // the clock ends twelve days on.
                game.Now += TimeSpan.FromDays(2);
            }

            GameServices_Manager.Instance.ShowLeaderboardUI();
        }),
    ];

    /// <summary>
    /// The name is used without a prefix, so it must differ from those of all other shots.
    /// </summary>
    private static Shot OnMap(string name, Action<GameDriver> show, float seconds = 1) => new(name, game =>
    {
        game.WithProgress(12).BootToGame().StepSeconds(1);
        show(game);
        game.StepSeconds(seconds);
    });

    // Each showing brings the next campaign.
    private static void ShowBanners(GameDriver game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Hiding first makes each pass a new showing: with times at 3, the third campaign is
            // left on the screen.
            AdManager.ShowBanner(false);
            AdManager.ShowBanner(true);
            game.Step();
        }
    }

    /// <summary>
    /// Both rewarded shots start the same ad and differ only in how long they let it run, 2 or 6
    /// seconds.
    /// </summary>
    private static void ShowRewardedAd(GameDriver game) =>
        AdManager.Instance.Ad_Show(_ => { }, null, LOG_EVENT_NAME.NONE, LOG_EVENT_PARAM_NAME.NONE, "");
}
