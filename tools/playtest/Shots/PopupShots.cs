/*
 * Describes a picture for each popup as a Shot whose steps run only when ShotsCommand.Take
 * arranges it. The steps start from Map, which boots a prepared save to the map, or from Playing,
 * which goes on from there into a stage. They then open the popup by its id, or reach it through
 * clicks, a win or a loss. Of wraps the steps, prefixes the name and lets the game run on before
 * the picture is taken.
 */
namespace Brindlecove.Playtest;

/// <summary>Every popup, over the screen it belongs to.</summary>
internal static class PopupShots
{
    /// <summary>
    /// PaidStage is also the progress that Map gives the save, so changing it changes the map
    /// behind all these popups, not just the stage that is played.
    /// </summary>
    private const int FreeStage = 3, PaidStage = 28, ScoreStage = 14, GuidePages = 9;

    /// <summary>
    /// The name ends up in the file name and is what --only searches, so it must be unique among
    /// the shots, or one picture overwrites another.
    /// </summary>
    private static readonly (string Name, int Id)[] OverTheMap =
    [
        ("hot_time", PopupId.DailyReward), ("options", PopupId.Option), ("shop", PopupId.Shop), ("ads_free", PopupId.AdFree),
        ("rate", PopupId.Rate), ("gift", PopupId.SpecialGift), ("game_services", PopupId.GameCenter), ("gate", PopupId.GateWay),
        ("super_sale", PopupId.SuperSale), ("quit", PopupId.GameQuit), ("special_mission", PopupId.SpecialMission),
        ("mission_reward", PopupId.MissionReward), ("language", PopupId.Language), ("free_rewards", PopupId.FreeReward),
        ("packages", PopupId.Package), ("share", PopupId.Share), ("privacy", PopupId.Privacy), ("terms", PopupId.Terms),
    ];

    /// <summary>
    /// These are opened after a click on FoodTrucks, so that the yard and not the map lies behind
    /// them.
    /// </summary>
    private static readonly (string Name, int Id)[] OverTheYard =
    [
        ("truck_sale", PopupId.TruckSale), ("truck_album", PopupId.TruckAlbum), ("truck_best", PopupId.BestTruck),
        ("truck_yard", PopupId.TruckTutorial), ("truck_packages", PopupId.Package2),
    ];

    public static IEnumerable<Shot> All =>
    [
        .. OverTheMap.Select(popup => Of(popup.Name, game => Map(game).OpenPopup(popup.Id))),
        .. OverTheYard.Select(popup => Of(popup.Name, game =>
        {
            Map(game).Click("FoodTrucks");
            game.OpenPopup(popup.Id);
        })),
        .. Enumerable.Range(1, GuidePages).Select(page => Of($"guide_{page}", game =>
        {
            Map(game).OpenPopup(PopupId.GameInfo);
            // The guide opens on page 1, so page 1 needs no click and page 9 needs eight.
            for (int turned = 1; turned < page; turned++)
            {
                game.Click("Next");
            }
        }, linger: 0.2f)),
        Of("notice", game => Map(game).OpenPopup(PopupId.Option).Click("Load")),
        Of("shop_sale", game =>
        {
            // The boot comes first because the lines below write to the running game's managers;
            // the popup is opened last, when their state is already in place.
            Map(game);
            TimeManager.Instance.supersaletimechk = true;
            TimeManager.Instance.StartFreeRewardCoolDown();
            GameManager.Instance.m_GameData.AdsFreeChk = true;
            game.OpenPopup(PopupId.Shop);
        }),
        Of("goals", game => Map(game).EnterStage(FreeStage)),
        Of("goals_score", game => Map(game).EnterStage(ScoreStage)),
        Of("pause", game => Playing(game, FreeStage).Press(Key.Back)),
        Of("booster", game => Playing(game, PaidStage).OpenPopup(PopupId.ItemBuy)),
        Of("gift_box", game => Playing(game, PaidStage).OpenPopup(PopupId.AdPresent)),
        Of("reward", game => ShowReward(Playing(game, PaidStage), PopupId.OneButton, TextId.GetReward, -1)),
        Of("reward_offer", game => ShowReward(Playing(game, PaidStage), PopupId.TwoButton, 239, 240)),
        Of("continue_free", game => Playing(game, FreeStage).DeclareLoss()),
        Of("continue_video", game => Playing(game, PaidStage).DeclareLoss()),
        Of("continue_gold", game => ShowContinue(Playing(game, PaidStage), MissionManager.BestContinue)),
        Of("continue_time_bomb", game => ShowContinue(Playing(game, PaidStage), MissionManager.TimeBombContinue)),
        Of("game_over", game => Playing(game, FreeStage).DeclareLoss().Click("GiveUp")),
        Of("stage_clear", game => Playing(game, PaidStage).DeclareWin(3)),
        Of("result", game => Playing(game, PaidStage).DeclareWin(2).AwaitPopup(PopupId.GameResult), linger: 4),
        Of("result_offers_taken", game =>
        {
            // The result gets the same four seconds as in the plain result shot before its offers
            // are clicked.
            Playing(game, PaidStage).DeclareWin(3).AwaitPopup(PopupId.GameResult).StepSeconds(4);
            game.Click("FreeGold");
            game.Click("SpecialBox");
            // The ad belongs between the click on SpecialBox and the one on OpenChest; the clicks
            // depend on this order.
            game.WatchAd();
            game.Click("OpenChest");
            game.Click("ClaimPrizes");
        }),
    ];

    /// <summary>
    /// The linger is game time, stepped after the arrangement. If the arrangement throws, the
    /// linger is skipped, and Take still saves a picture of where the game stopped.
    /// </summary>
    private static Shot Of(string name, Action<GameDriver> arrange, float linger = 1.1f) => new("popup_" + name, game =>
    {
        arrange(game);
        game.StepSeconds(linger);
    });

    private static GameDriver Map(GameDriver game)
    {
        // The progress is set before the boot, while the mission level and star values below are
        // written to the live managers, which takes a booted game.
        game.WithProgress(PaidStage, gold: 2450).BootToGame().StepSeconds(1);
        GameManager.Instance.m_GameData.NowMissionLevel = 2;
        (StageItemManager.Instance.NeedStar, StageItemManager.Instance.LastGettedGold) = (70, 300);
        return game;
    }

    private static GameDriver Playing(GameDriver game, int stage) => Map(game).EnterStage(stage).StartPlaying();

    /// <summary>
    /// The popup takes its content from static fields, so they are filled before it is opened. Both
    /// reward shots show the same count and image and differ in popup, title and notice.
    /// </summary>
    private static void ShowReward(GameDriver game, int popup, int title, int notice)
    {
        (OneButtonPopup.TitleIndex, OneButtonPopup.NoticeIndex) = (title, notice);
        (OneButtonPopup.Count, OneButtonPopup.ImageName) = (100, "gold_02");
        game.OpenPopup(popup);
    }

    private static void ShowContinue(GameDriver game, int type)
    {
        // Sets the offer on the popup's own instance before opening it. That way a shot can choose
        // the type of offer directly, where the other continue shots declare a loss and leave the
        // choice to the game.
        var offer = Popup_Manager.INSTANCE.Get<GameContinuePop>(PopupId.GameContinue);
        (offer.continueType, offer.failCnt) = (type, 3);
        game.OpenPopup(PopupId.GameContinue);
    }
}
