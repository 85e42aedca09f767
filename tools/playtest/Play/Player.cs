using System.Diagnostics;

namespace Brindlecove.Playtest;

/// <summary>
/// Plays one play after another. A play depends on nothing but its stage and seed, so the game is not booted again for the next,
/// which would cost more than the play; except after a bug.
/// </summary>
/// <param name="policy">One of <see cref="Policies"/>.</param>
/// <param name="resourceFolder">A folder laid over the built-in resources.</param>
/// <param name="generated">The numbers name boards of <see cref="RandomBoard"/> rather than stages.</param>
public sealed class Player(string policy, string? resourceFolder = null, bool generated = false) : IDisposable
{
    public const string DefaultPolicy = "greedy";
    public const string MonkeyPolicy = "monkey";

    private readonly string boardFolder = Path.Combine(Path.GetTempPath(), $"brindlecove-board-{Guid.NewGuid():N}");
    private GameDriver? booted;
    private int? writtenBoard;

    public static IReadOnlyDictionary<string, Func<IPolicy>> Policies { get; } = new Dictionary<string, Func<IPolicy>>
    {
        [DefaultPolicy] = () => new Greedy.GreedyPolicy(),
        ["random"] = () => new RandomPolicy(),
        [MonkeyPolicy] = () => new RandomPolicy(),
    };

    private ResourceLibrary Library => field ??= generated
        ? new ResourceLibrary([boardFolder, .. resourceFolder is null ? [] : new[] { resourceFolder }, ResourceLibrary.BuiltInFolder])
        : GameDriver.ResourcesWith(resourceFolder);

    public PlayResult Play(int stage, int seed)
    {
        var clock = Stopwatch.StartNew();
        if (generated && writtenBoard != stage)
        {
            WriteBoard(stage);
        }

        GameDriver game = booted ??= Boot();
        var random = new Random(unchecked((stage * 100_003) + seed));
        var play = new Play(game, Policies[policy](), policy == MonkeyPolicy ? new Monkey(game, random) : null, random);
        (Outcome outcome, string? reason) = play.Run(generated ? GameDriver.PracticeStage : stage, ((long)stage << 32) + seed);
        var result = new PlayResult(stage, seed, outcome, play.Moves, play.Score, play.Stars, play.Frames, clock.ElapsedMilliseconds, reason)
        {
            NoMove = outcome == Outcome.Fail && MissionManager.Instance.m_FailType == FailType.ShufflingOver,
        };
        if (result.IsBug)
        {
            game.Dispose();
            booted = null;
        }

        return result;
    }

    /// <summary>The command line that plays just that play again.</summary>
    public string CommandFor(PlayResult play) =>
        $"playtest play {(generated ? "--boards" : "--stages")} {play.Stage} --seeds {play.Seed} --policy {policy}"
        + (resourceFolder is null ? "" : $" --resources {resourceFolder}");

    public void Dispose()
    {
        booted?.Dispose();
        if (Directory.Exists(boardFolder))
        {
            Directory.Delete(boardFolder, recursive: true);
        }
    }

    /// <summary>The player has paid to be rid of adverts, whose timers would otherwise run on from play to play.</summary>
    private GameDriver Boot()
    {
        GameDriver game = new GameDriver { Resources = Library, Unseen = true }.WithProgress(2);
        SecurityPlayerPrefs.SetBool(StoreKey.AdsFreeChk, true);
        Prefs.Save();
        game.BootToGame();
        GameManager.Instance.SetGameState(GAMESTATE.ThreeMatch);
        return game;
    }

    /// <summary>A generated board goes through a real stage file, so that the loader and a retry see it as they would any stage.</summary>
    private void WriteBoard(int number)
    {
        string folder = Directory.CreateDirectory(Path.Combine(boardFolder, DataManager.StageFolder)).FullName;
        File.WriteAllText(Path.Combine(folder, $"{GameDriver.PracticeStage}.txt"), StageFile.ToText(RandomBoard.Generate(number)));
        writtenBoard = number;
    }
}
