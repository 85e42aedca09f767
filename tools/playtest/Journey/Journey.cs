/*
 * Plays the game through its screens until a given stage is won, and throws when it stalls or the
 * save stops adding up. Run launches the game and then repeats Act, which looks at the current
 * view and hands over to UseMap, Answer or PlayOn for one action. Each action runs inside
 * Ledger.Record, so that its gain is booked by where it happened. Progress is read from the game's
 * singletons, while the clock, the clicks and the moves go through the shared GameDriver.
 */
namespace Brindlecove.Playtest;

/// <summary>
/// A player who goes through the game by its screens alone, in sittings of half an hour. They claim what is free, pay no money,
/// and now and then play a lost stage on.
/// </summary>
internal sealed class Journey(GameDriver game, Random random)
{
    private const int MostTries = 100;
    private const int MostActionsInOnePlace = 300;

    private static readonly TimeSpan Sitting = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Thinking = TimeSpan.FromSeconds(4);

    private readonly SaveWatch watch = new();
    private IPolicy policy = null!;
    private DateTimeOffset sittingEnds;
    /// <summary>
    /// The stage last begun and how often in a row: three starts of stage 7 give (7, 3), and a
    /// start of stage 8 then gives (8, 1).
    /// </summary>
    private (int Stage, int Count) tries;

    public Ledger Ledger { get; } = new();

    public int Plays { get; private set; }

    public int Wins { get; private set; }

    /// <summary>
    /// Counts launches, so the relaunch that Run makes only to check the save is in it too.
    /// </summary>
    public int Sittings { get; private set; }

    /// <summary>How many won stages it took to earn the price of a continue or a booster pack.</summary>
    public double StagesPerPurchase => Ledger.MeanPrice * Wins / Ledger.Earned;

    private static StageItemManager Map => StageItemManager.Instance;

    private static GameData Save => GameManager.Instance.m_GameData;

    private static MatchManager Match => MatchManager.Instance;

    /// <summary>Launches the game and plays until that stage is won and the map is showing.</summary>
    public void Run(int last)
    {
        game.StepOnce = watch.Step;
        Launch();
        int wonBefore = Map.TotalnowStage;
        // Plays is part of the place, so a replay of the same stage starts a new count. Moves on
        // one board change none of the three parts and add up; the 301st action without a change
        // throws.
        var (place, actions) = ((game.View, Popup_Manager.INSTANCE.Top, Plays), 0);
        while (Map.TotalnowStage < last || game.View != View.Map)
        {
            Ledger.Record(() => Act(last));
            if ((game.View, Popup_Manager.INSTANCE.Top, Plays) is var now && now != place)
            {
                (place, actions) = (now, 0);
            }
            else if (++actions > MostActionsInOnePlace)
            {
                throw new StuckException("The journey gets no further");
            }
        }

        // A save that is played on may hold earlier wins, so only the difference counts.
        Wins = Map.TotalnowStage - wonBefore;

        // The map must be sound now, and as the next launch finds it.
        CheckMap();
        Relaunch();
        game.ReturnToMap();
        CheckMap();
    }

    /// <summary>
    /// The stars of the stages must add up to the player's total, and each won stage must have at
    /// least one: with three wins of 3, 2 and 3 stars, MyStar must be 8.
    /// </summary>
    private static void CheckMap()
    {
        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
        int stars = Map.StageDataList.Sum(stage => stage.AcquiredStar);
        if (stars != Save.MyStar || Map.StageDataList.Take(Map.TotalnowStage).Any(stage => stage.AcquiredStar == 0))
        {
            throw new InvariantException($"{Map.TotalnowStage} won stages show {stars} stars, and the player has {Save.MyStar}");
        }
    }

    private void Launch()
    {
        game.BootToGame();
        sittingEnds = game.Now + Sitting;
        Sittings++;
    }

    private void Relaunch()
    {
        App.Shutdown();
        // Six to eighteen hours pass, since the upper bound of Next is excluded. Clock and seed
        // change before Launch, which measures the new sitting from the new time.
        game.Now += TimeSpan.FromHours(random.Next(6, 19));
        game.Seed = random.Next();
        Launch();
    }

    private void Act(int last)
    {
        switch (game.View)
        {
            case View.Service:
                game.TryClick("GoOn");
                break;
            case View.StarChest:
                game.TryClick("ClaimPrizes", "OpenChest");
                break;
            case View.Popup:
                Answer(Popup_Manager.INSTANCE.Top, last);
                break;
            case View.Tutorial:
                game.FollowTutorial();
                break;
            case View.Board:
                PlayOn();
                return;
            case View.Map:
                UseMap();
                break;
        }

        // The board returns before this wait, because PlayOn does its own waiting.
        game.StepSeconds(0.7f);
    }

    private void UseMap()
    {
        CheckMap();
        // A sitting ends only on the map, so a stage under way when the time runs out is played
        // out first.
        if (game.Now > sittingEnds)
        {
            Relaunch();
        }
        else if (WorldMapUI.instance.StarBox.isRewardReady())
        {
            game.Click("StarReward_Sprite");
        }
        else
        {
            game.Click(!TimeManager.Instance.freecoinchk && AdManager.Instance.IsAdReady ? "FreeCoin" : "Play");
        }
    }

    /// <summary>
    /// A popup whose guard fails falls to the default and gets Back, so a continue is tried one
    /// time in three and a replay three times in four.
    /// </summary>
    private void Answer(int popup, int last)
    {
        switch (popup)
        {
            case PopupId.Mission:
                Begin();
                break;
            case PopupId.GameContinue when random.Next(3) == 0:
                // Without the gold, this opens the shop, which is then left.
                game.TryClick("Continue");
                break;
            case PopupId.GameOver when random.Next(4) > 0:
                game.TryClick("Replay");
                break;
            case PopupId.GameResult:
                LeaveResult(goOn: Match.m_StageIndex < last && game.Now < sittingEnds && random.Next(3) > 0);
                break;
            default:
                game.Press(Key.Back);
                break;
        }
    }

    private void Begin()
    {
        tries = (Match.m_StageIndex, tries.Stage == Match.m_StageIndex ? tries.Count + 1 : 1);
        if (tries.Count > MostTries)
        {
            throw new StuckException($"Stage {tries.Stage} is not won in {MostTries} tries");
        }

        Plays++;
        policy = Player.Policies[Player.DefaultPolicy]();
        game.Click("StartStage");
    }

    private void PlayOn()
    {
        // The wait also ends when another view replaces the board, and then no move may be made.
        game.StepUntil(() => Match.IsAtRest || game.View != View.Board, what: "the board to come to rest");
        if (game.View == View.Board)
        {
            Invariants.Check(game);
            // Thinking wears the sitting down: 450 moves at four seconds each would alone use up
            // the half hour.
            game.Now += Thinking;
            game.Move(policy, random);
        }
    }

    private void LeaveResult(bool goOn)
    {
        game.StepUntil(() => GameDriver.FindReachable("Next") is not null || game.View != View.Popup, 20, "the result's buttons");
        game.TryClick("FreeGold");
        if (!goOn || !game.TryClick("Next"))
        {
            game.Press(Key.Back);
        }
    }
}
