/*
 * Builds the journey command, which checks its options, sets up a GameDriver without a launch of
 * its own, and lets a Journey play on it up to the stage asked for. The exit code tells the
 * outcome: 0 after a report, 1 when the journey threw, 2 when the stage is out of range. Report
 * reads both the Journey's counts and the game's singletons.
 */
using System.CommandLine;

namespace Brindlecove.Playtest;

/// <summary>Plays from the first launch through a stage, and prints what that earned.</summary>
internal static class JourneyCommand
{
    public static Command Create()
    {
        var to = new Option<int>("--to") { Description = "The last stage to win.", Required = true };
        var data = new Option<string?>("--data") { Description = "A data folder to keep the save in; one that is there is played on." };
        var seed = new Option<int>("--seed") { Description = "Decides the boards and the player's whims.", DefaultValueFactory = _ => 1 };
        var resources = Arguments.ResourceFolder();
        var command = new Command("journey", "Plays from the first launch by the screens alone.") { to, data, seed, resources };
        command.SetAction(result =>
        {
            // Checked before the driver exists, so a bad stage number touches no save.
            if (result.GetValue(to) is < 1 or > Config.StageCount)
            {
                Console.Error.WriteLine($"--to takes a stage from 1 to {Config.StageCount}.");
                return 2;
            }

            using var game = new GameDriver
            {
                Seed = result.GetValue(seed),
                Resources = GameDriver.ResourcesWith(result.GetValue(resources)),
                Preferences = result.GetValue(data) is { } folder ? GameDriver.PreferencesIn(folder) : new MemoryPreferences(),
                Options = new LaunchOptions(),
                Unseen = true,
            };
            // One seed feeds both the driver and the player's choices, and Journey draws the seeds
            // of later launches from this Random.
            var journey = new Journey(game, new Random(result.GetValue(seed)));
            try
            {
                journey.Run(result.GetValue(to));
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{Invariants.Explain(error)} ({game.Whereabouts()})");
                Console.Error.WriteLine($"  repeat with: playtest {string.Join(' ', result.Tokens)}");
                return 1;
            }

            // Called while the game is still open, as Report reads GameManager.Instance and the
            // using disposes the game on return.
            Report(journey);
            return 0;
        });
        return command;
    }

    private static void Report(Journey journey)
    {
        Ledger ledger = journey.Ledger;
        int stars = GameManager.Instance.m_GameData.MyStar;
        Console.WriteLine($"Won {journey.Wins} stages in {journey.Plays} plays and {journey.Sittings} sittings, with {stars} stars.");
        // Holds because Run returns only after its last CheckMap has passed.
        Console.WriteLine("The map is sound.");
        Console.WriteLine($"Earned {ledger.Earned} in gold and boosters: {ledger.FromStars} from stars, "
            + $"{ledger.FromChests} from star chests, {ledger.FromFreeRewards} from free rewards. Spent {ledger.Spent} on continues.");
        // StagesPerPurchase divides by Earned. With a mean price of 100, 20 wins and 400 earned,
        // it gives 5.0 stages.
        if (ledger.Earned > 0)
        {
            Console.WriteLine($"That pays for a continue or a booster pack ({Ledger.MeanPrice:F0} on average) "
                + $"every {journey.StagesPerPurchase:F1} stages.");
        }
    }
}
