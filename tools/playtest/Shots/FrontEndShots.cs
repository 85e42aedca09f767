/*
 * Describes the pictures taken outside a match. Each shot is a name and a piece of work that
 * brings a game to the wanted moment; the picture shows where that work leaves it. Most go through
 * OpenMap, which sets the progress, boots and waits, and then click or drag from there. Waits on a
 * condition are used where the moment depends on the game, and fixed seconds where an animation
 * has to reach a certain point.
 */
namespace Brindlecove.Playtest;

/// <summary>The logo, the title, the map at several places by day and by night, the star chest and the food-truck yard.</summary>
internal static class FrontEndShots
{
    private const int ChestStage = 14;

    private static readonly int[] ByDay = [1, 10, 38, 57, 80, 105, 129, 153, 183, 201, 225, 249, 273, 292];
    private static readonly int[] ByNight = [2, 38, 80, 153, 225, 249];

    public static IEnumerable<Shot> All =>
    [
        new("logo", game =>
        {
            // Options have to be set before Boot, which starts the game with them.
            game.Options = game.Options with { FirstScene = SceneName.Logo };
            game.Boot().StepUntil(() => Scenes.Find<Splash>() is { companylogo.Active: true } && Clock.Time > 0.5f);
        }),
        new("title", game => game.WithProgress(2).Boot().StepUntil(() => UI_Main.Instance is { Porcess_txt.Active: true })),
        .. ByDay.Select(stage => new Shot($"map_day_{stage:D3}", game => OpenMap(game, stage))),
        .. ByNight.Select(stage => new Shot($"map_night_{stage:D3}", game =>
        {
            OpenMap(game, stage);
            // The map opens as for the day pictures, and only then is the change set off and given
            // 18 seconds to run.
            Scenes.Find<StageAnim>()!.SetState();
            game.StepSeconds(18);
        })),
        new("map_scrolled_away", game =>
        {
            OpenMap(game, 45);
            game.Wheel(Display.Size / 2, -8);
            game.StepSeconds(2);
        }),
        new("map_top_pulled", game =>
        {
            OpenMap(game, 1);
            // From 0.84 to 0.13 of the screen's height in four frames. No step follows, so the
            // picture catches the map as the drag ends.
            game.Drag(OnScreen(320, 950), OnScreen(320, 150), frames: 4);
        }),
        new("map_end_pulled", game =>
        {
            OpenMap(game, 292);
            game.Drag(OnScreen(320, 200), OnScreen(320, 1000), frames: 4);
        }),
        new("map_after_win", game =>
        {
            game.WithProgress(3).BootToGame().EnterStage(3).StartPlaying().DeclareWin(stars: 3).AwaitPopup(PopupId.GameResult).StepSeconds(6);
            game.Click("glyph_close");
            game.StepUntil(() => GameManager.Instance.GetGameState() == GAMESTATE.WorldMap);
            // Counted from the moment the game is back on the map, not from the click, so the time
            // that closing takes does not matter.
            game.StepSeconds(0.98f);
        }),
        new("map_gold_arrival", game =>
        {
            OpenMap(game, 31);
            WorldMapUI.instance.GoldSetting(300);
            game.StepSeconds(0.5f);
        }),
        new("map_developer", game =>
        {
            game.Options = game.Options with { Developer = true };
            OpenMap(game, 5);
        }),
        new("star_chest_closed", ShowChest),
        new("star_chest_open", game =>
        {
            ShowChest(game);
            game.Click("OpenChest");
            game.StepSeconds(1.6f);
        }),
        new("food_trucks", game =>
        {
            OpenMap(game, 101);
            game.Click("FoodTrucks");
            game.StepSeconds(1);
        }),
        new("food_trucks_after_a_page", game =>
        {
            OpenMap(game, 101);
            game.Click("FoodTrucks");
            game.StepSeconds(1);
            game.Click("Album");
            game.StepSeconds(1);
            // Goes back from the page, to show the yard as it looks on return.
            game.Press(Key.Back);
            game.StepSeconds(1);
        }),
    ];

    /// <summary>A point given on a 640 x 1136 screen, at the same share of the screen the pictures are taken on.</summary>
    private static Vector2 OnScreen(float x, float y) => new Vector2(x / 640, y / 1136) * Display.Size;

    private static void OpenMap(GameDriver game, int stage) => game.WithProgress(stage).BootToGame().StepSeconds(3.2f);

    private static void ShowChest(GameDriver game)
    {
        OpenMap(game, ChestStage);
        // Set after the boot, when the game data is there, and before the click that opens the
        // chest.
        GameManager.Instance.m_GameData.MyRewardStar = ChestStage;
        game.Click("StarReward_Sprite");
        game.StepSeconds(1);
    }
}
