namespace Brindlecove.Game;

/// <summary>How the game was asked to start.</summary>
public sealed record LaunchOptions
{
    /// <summary>Shows the cheat panels and the frame-time overlay.</summary>
    public bool Developer { get; init; }

    /// <summary>The stage to open in the level editor instead of playing.</summary>
    public int? EditorStage { get; init; }

    /// <summary>The scene to begin with; tools that boot often leave the intro and the logo out.</summary>
    public string FirstScene { get; init; } = SceneName.Intro;
}

public static class SceneName
{
    public const string Intro = "intro";
    public const string Logo = "logo";
    public const string Main = "Threematch";
    public const string Editor = "EditorMode";
}

/// <summary>The one way in, for the window, the tools and the tests alike.</summary>
public static class Launch
{
    public const string ProductName = "Brindlecove";

    public static LaunchOptions Options { get; private set; } = new();

    /// <summary>
    /// The art to make ready while the intro plays: the title's first, then a stage's, then the map's. What only a wider window
    /// shows, beside the island, the cove or the pier, is made only in such a window.
    /// </summary>
    public static IEnumerable<Art> ArtInOrderOfNeed =>
        App.Host.Resources.Art.Values.Where(art => !IsSeldomSeen(art.Name) && !IsUnshownHere(art.Name))
            .OrderBy(art => art.Folder switch { "frontend" or "host" => 0, "map" => 2, _ => 1 });

    /// <summary>Large pictures, by the start of their names, that most runs never show, or only in the editor; they are not worth their memory.</summary>
    private static string[] SeldomSeen => ["yard_backdrop", "editor_"];

    // A house ad's scene fills the screen now and then; its strip and hero are the banner's, above every stage.
    private static bool IsSeldomSeen(string art) =>
        SeldomSeen.Any(art.StartsWith) || (art.StartsWith("ad_", StringComparison.Ordinal) && art.EndsWith("_scene", StringComparison.Ordinal));

    private static bool IsUnshownHere(string art) => MapMargins.IsUnshown(art) || IngameAnim.IsUnshownMargin(art) || UI_ThreeMatch.IsUnshownBeside(art);

    /// <summary>Boots a new game. Its first scene is loaded by the first step.</summary>
    /// <param name="connect">Called once the engine is up, so that the services can read the settings.</param>
    public static void Start(Host host, LaunchOptions options, Func<OutsideServices> connect)
    {
        App.Boot(host);
        OutsideServices.Current = connect();
        Options = options;
        Scenes.Register(SceneName.Intro, IntroLogo.Build);
        Scenes.Register(SceneName.Logo, Splash.Build);
        Scenes.Register(SceneName.Main, MainScene.Build);
        Scenes.Register(SceneName.Editor, EditorManager.Build);
        if (options.EditorStage is null)
        {
            Scenes.Load(options.FirstScene);
        }
        else
        {
            MatchManager.GoToEditor();
        }
    }
}
