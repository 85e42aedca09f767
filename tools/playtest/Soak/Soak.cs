namespace Brindlecove.Playtest;

/// <summary>How a soak of one seed went.</summary>
/// <param name="Seen">How often each popup was shown and each notable thing happened.</param>
/// <param name="Bug">The error, dead end or broken invariant that cut it short.</param>
internal sealed record SoakResult(int Seed, double Minutes, SortedDictionary<string, int> Seen, string? Bug);

/// <summary>One player who does anything at any moment, on a machine that misbehaves. The seed decides all of it.</summary>
internal sealed partial class Soak : IDisposable
{
    private const int FramesPerMinute = 60 * Clock.StepsPerSecond;
    private const int FramesBetweenStoreChecks = 10 * Clock.StepsPerSecond;
    private const int DeveloperEvery = 5, DawdlerEvery = 12;
    private const int HoursToRewardHour = 6;

    /// <summary>The newest stage of the save to start from: none, the ones with offers of their own, the last, and beyond it.</summary>
    private static readonly int[] Starts = [Config.StageCount + 1, 1, 9, 25, 30, 100, 200, Config.StageCount];

    private static readonly int[] Purses = [0, 600, 20000];
    private static readonly string[] Languages = ["en", "ko", "ja", "zh", "de", "fr", "ru", "es", "ar"];

    private readonly SortedDictionary<string, int> seen = new(StringComparer.Ordinal);
    private readonly SaveWatch watch = new();
    private readonly GameDriver game;
    private readonly Random random;
    private readonly TextWriter? trace;
    private readonly int seed;
    private long frames;
    private int shownPopup = -1;
    private Node? shownService;

    /// <param name="trace">Takes a line for each action.</param>
    public Soak(int seed, ResourceLibrary resources, TextWriter? trace = null)
    {
        (this.seed, this.trace) = (seed, trace);
        random = new Random(seed);
        game = new GameDriver
        {
            Seed = seed,
            Resources = resources,
            Unseen = true,
            Language = Pick(Languages),
            StepOnce = Step,

            // Only the developer's panel leads to the special mission.
            Options = new LaunchOptions { FirstScene = SceneName.Main, Developer = seed % DeveloperEvery == 0 },
        };
    }

    public static string NameOf(int popup) => $"popup {popup:00}";

    public SoakResult Run(int minutes)
    {
        string? bug = null;
        try
        {
            if (Starts[seed % Starts.Length] is > 1 and var stage)
            {
                game.WithProgress(stage, Pick(Purses), boosters: random.Next(3));
            }

            game.Now += TimeSpan.FromHours(seed % DawdlerEvery == 0 ? HoursToRewardHour : random.Next(24));
            game.Boot();
            if (seed % DawdlerEvery == 0)
            {
                Dawdle();
            }

            while (frames < (long)minutes * FramesPerMinute)
            {
                Roam(random.Next(FramesPerMinute, 4 * FramesPerMinute));
                CheckWayOut();
            }
        }
        catch (Exception error)
        {
            bug = $"{Invariants.Explain(error)} ({game.Whereabouts()})";
        }

        seen["restores"] = watch.Restores;
        return new SoakResult(seed, Math.Round((double)frames / FramesPerMinute, 1), seen, bug);
    }

    public void Dispose() => game.Dispose();

    private void Roam(int span)
    {
        restlessness = Pick([0.01, 0.01, 0.1, 0.6]);
        long nextCheck = 0;
        for (long end = frames + span; frames < end;)
        {
            Act();
            if (App.QuitRequested)
            {
                App.Shutdown();
                Relaunch();
            }

            if (frames >= nextCheck && GameDriver.IsLoaded)
            {
                nextCheck = frames + FramesBetweenStoreChecks;
                SaveWatch.CheckStore();
            }

            seen["purchases"] = seen.GetValueOrDefault("purchases") + game.Log.Count(line => line.StartsWith(Receipt.IdLine));
            game.Log.Clear();
        }
    }

    /// <summary>Once the services work again, the map can be reached, is sound, and leads into the newest stage.</summary>
    private void CheckWayOut()
    {
        Note("look for the way out");
        MendServices();
        Input.CancelPress();
        game.StepSeconds(Faults.LateSeconds);
        game.ReturnToMap();
        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
        Count("ways out");
        if (game.Options.Developer && random.Next(2) == 0)
        {
            game.Click("Mission");
        }
        else if (StageItemManager.Instance.HasStageLeft && random.Next(2) == 0)
        {
            game.Click("Play");
            game.AwaitPopup(PopupId.Mission);
        }
    }

    /// <summary>
    /// The one way to the ads-free offer, too narrow to be found by chance: a launch in a reward hour, two interstitials after
    /// minimising, and then a return to the map without a stage between.
    /// </summary>
    private void Dawdle()
    {
        for (int interstitials = 0; interstitials < 2; interstitials++)
        {
            game.ReturnToMap();
            game.Step(2 * FramesPerMinute);
            game.Minimise();
        }

        game.ReturnToMap();
        game.Click("FoodTrucks");
        game.Click("BackToMap");
    }

    private void Step()
    {
        frames++;
        watch.Step();
        if (game.Services.Screens.Top is var service && service != shownService && (shownService = service) is not null)
        {
            Count(service!.Name);
        }

        if (GameDriver.IsLoaded)
        {
            var popups = Popup_Manager.INSTANCE;
            int popup = popups.Top >= 0 ? popups.Top : popups.IsShown(PopupId.StarReward) ? PopupId.StarReward : -1;
            if (popup != shownPopup && (shownPopup = popup) >= 0)
            {
                Count(NameOf(popup));
            }
        }
    }

    private void Count(string what) => seen[what] = seen.GetValueOrDefault(what) + 1;

    private void Note(string action) => trace?.WriteLine($"{frames,7} {action,-32} {game.Whereabouts()}");

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
