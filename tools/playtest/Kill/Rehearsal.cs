using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>
/// Sets the kill test up: stages that one move wins, the save of a player who meets no ads and no offers, and, from a run without
/// a window, the places to click.
/// </summary>
internal sealed class Rehearsal
{
    /// <summary>No stage from here on has a tutorial.</summary>
    public const int FirstStage = 210;

    public const int StartingGold = 500;

    public static readonly ScreenSize Screen = new(360, 640);

    // The move is at the very edge, where a drag that comes too early meets no button of the goal popup and only dismisses it.
    private const string OneMove = """
        moves 1
        goals red 3
        stars 1 2 3
        board
        y b g
        g r r
        r y b
        """;

    private readonly Dictionary<string, Vector2> buttons = [];

    public Rehearsal(string resourceFolder, string dataFolder)
    {
        string stages = Directory.CreateDirectory(Path.Combine(resourceFolder, DataManager.StageFolder)).FullName;
        for (int stage = FirstStage; stage <= Config.StageCount; stage++)
        {
            File.WriteAllText(Path.Combine(stages, $"{stage}.txt"), Sketch.ToFileText(OneMove));
        }

        FindButtons(GameDriver.ResourcesWith(resourceFolder));
        PrepareSave(dataFolder);
    }

    public (Vector2 From, Vector2 To) Move { get; private set; }

    public Vector2 this[string button] => buttons[button];

    /// <summary>Where a node shows, in pixels from the window's top left.</summary>
    private static Vector2 InWindow(Node node)
    {
        var point = GameDriver.ScreenPoint(node) / Display.Size;
        return new Vector2(point.X * Screen.Width, (1 - point.Y) * Screen.Height);
    }

    private static void PrepareSave(string folder)
    {
        using var game = new GameDriver
        {
            Preferences = GameDriver.PreferencesIn(folder),
            Machine = new Machine { Desktop = new PretendDesktop(), Files = new DiskFiles(folder, Machine.KindOf) },
        };
        File.WriteAllText(Path.Combine(folder, Settings.FileName), """{ "sntpHost": "" }""");
        Enter(game);

        // A reward hour would add gold that nobody has counted.
        var save = GameManager.Instance.m_GameData;
        (save.DailyMonth, save.HotTimeDay) = (DateTime.UtcNow.Month, DateTime.UtcNow.Day);
        save.HotTimeHour1 = save.HotTimeHour2 = save.HotTimeHour3 = true;
        save.Store(StoreKey.DailyMonth, StoreKey.HotTimeDay, StoreKey.HotTimeHour1, StoreKey.HotTimeHour2, StoreKey.HotTimeHour3);
        App.Shutdown();
    }

    private static void Enter(GameDriver game)
    {
        game.WithProgress(FirstStage, StartingGold);
        SecurityPlayerPrefs.SetBool(StoreKey.AdsFreeChk, true);
        Prefs.Save();
        game.BootToGame().SignIn();
    }

    private void FindButtons(ResourceLibrary resources)
    {
        using var game = new GameDriver { Resources = resources, Screen = Screen };
        Enter(game);
        Press("Shop", "ShopCell0", "ConfirmPurchase");
        game.ReturnToMap();
        Press("Play", "StartStage");
        game.Settle();
        Move = (InWindow(GameDriver.Cell(0, 2).Node), InWindow(GameDriver.Cell(0, 1).Node));
        game.Swap(0, 2, 0, 1);
        game.StepUntil(() => GameDriver.FindReachable("Next") is not null);
        game.StepSeconds(2);
        Find("Next");
        Find("Replay");

        void Press(params string[] names)
        {
            foreach (string name in names)
            {
                game.StepSeconds(2);
                Find(name);
                game.Click(name);
            }
        }
    }

    private void Find(string button) =>
        buttons[button] = InWindow(GameDriver.FindReachable(button) ?? throw new StuckException($"\"{button}\" is out of reach"));
}
