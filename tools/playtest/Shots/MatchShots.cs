/*
 * Describes the pictures of a match. Most shots use After, which starts the FullBoard sketch, does
 * one thing and waits a given time, so the seconds count from that act. Bonus time needs a board
 * of its own that is won in one move, and the tutorial pages are reached by playing through the
 * pages before them.
 */
namespace Brindlecove.Playtest;

/// <summary>The match screen in its moods, and every tutorial page.</summary>
internal static class MatchShots
{
    /// <summary>
    /// Swapping 4,3 with 4,4 (column, row, from zero) brings the upper red between the two below it
    /// and makes three in a row. Shots that need a match rely on this.
    /// </summary>
    private const string FullBoard = """
        goals red 12, bread, wafer, bomb 2
        stars 300 2500 4000
        board
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . r . . . .
        . . . r b r . . .
        . . . . . . . . .
        . . w w w w w . .
        . 1 w w w w w 1 .
        1 1 1 2 2 2 1 1 1
        """;

    /// <summary>
    /// Looked up at each use, so that a shot gets the screen of its own game.
    /// </summary>
    private static UI_ThreeMatch Hud => UI_ThreeMatch.Instance;

    public static IEnumerable<Shot> All =>
    [
        After("match_day", _ => { }, 3),
        After("match_night", _ => { }, IngameAnim.AfternoonSeconds + IngameAnim.DuskSeconds + 1.5f),
        After("match_without_banner", _ => AdManager.DestroyBanner(), 3),
        After("match_toast", game => game.SignIn(), 1),
        After("match_goal_flight", game => game.Swap(4, 3, 4, 4), 0.9f),
        After("match_aiming", game => game.Click(HudButton.Booster(CashItem.Bomb)), 0.5f),
        After("match_hammer", game => Fire(game, CashItem.Hammer), 0.87f),
        After("match_bomb", game => Fire(game, CashItem.Bomb), 0.9f),
        After("match_thunder", game => Fire(game, CashItem.Lightning), 0.5f),
        After("match_monster_hint", _ => Hud.ZuruzUro_Select(true), 0.5f),
        After("match_few_moves", _ => Hud.MoveWarning(), 0.6f),
        After("match_shuffle", _ => Hud.ShufflingText(), 0.6f),
        After("match_balloon", _ => Hud.RewardBox.PlayRewardBox(), 8),
        After("match_gift", OpenGift, 1.1f),
        new("match_developer", game =>
        {
            game.Options = game.Options with { Developer = true };
            game.PlaySketch(FullBoard).StepSeconds(3);
        }),
        new("match_bonus_time", game =>
        {
            // The swap lines up three reds, which meets the only goal at once and leads to bonus
            // time.
            game.PlaySketch("goals red 3\nboard\n. . . . .\n. . r . .\n. r b r .\n. . . . .\n. . . . .").Swap(2, 1, 2, 2);
            game.StepUntil(() => MatchManager.Instance.m_MatchState == MatchState.BonusTime);
            game.StepSeconds(0.7f);
        }),
        .. Lessons.Pages.Select(TutorialPage),
    ];

    private static Shot After(string name, Action<GameDriver> act, float seconds) => new(name, game =>
    {
        act(game.PlaySketch(FullBoard));
        game.StepSeconds(seconds);
    });

    private static void Fire(GameDriver game, CashItem booster)
    {
        // The click only arms the booster; the tap on the middle cell fires it.
        game.Click(HudButton.Booster(booster));
        game.Tap(GameDriver.Cell(4, 4));
    }

    private static void OpenGift(GameDriver game)
    {
        game.Swap(4, 3, 4, 4);
        game.Settle();
        game.StepSeconds(1);
        // Reports the ad as watched, so the gift opens without one being played.
        Hud.Gift.EndAdCallback(true);
    }

    private static Shot TutorialPage(TutorialInfo wanted) => new($"tutorial_{wanted.m_Stage:D3}_{wanted.m_Page}", game =>
    {
        // Progress is at least 2, even for pages of stage 1, which is then opened as an earlier
        // stage.
        game.WithProgress(Math.Max(wanted.m_Stage, 2)).BootToGame().OpenStage(wanted.m_Stage).BeginPlay();
        // Answers each page that comes before the wanted one. The loop also ends when no page is
        // left.
        while (game.AwaitTutorialPage() is { } page && page != wanted)
        {
            game.AnswerTutorialPage(page);
        }

        game.StepSeconds(0.3f);
    });
}
