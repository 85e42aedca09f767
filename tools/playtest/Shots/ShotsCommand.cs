using System.CommandLine;

namespace Brindlecove.Playtest;

/// <summary>One picture: its file name, and how to get a driver that is not yet booted to the moment it shows.</summary>
public sealed record Shot(string Name, Action<GameDriver> Arrange)
{
    /// <summary>For a picture that is not of the game's screen, and so has a size of its own.</summary>
    public ScreenSize? Screen { get; init; }
}

/// <summary>Takes a picture of every screen and popup, and reports texts that are missing, cut or too small.</summary>
internal static class ShotsCommand
{
    /// <summary>Long enough for the opening wave of gravity arrows to pass, and short of the first hint.</summary>
    public const float ArrowWaveSeconds = 4.5f;

    public static IEnumerable<Shot> Screens =>
    [
        .. FrontEndShots.All,
        .. PopupShots.All,
        .. ServiceShots.All,
        .. SavingShots.All,
        PieceSheet.Shot,
        .. MatchShots.All,
        .. EditorShots.All,
    ];

    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var language = new Option<string>("--lang") { Description = "A language code, such as de or zh_TW.", DefaultValueFactory = _ => "en" };
        var size = new Option<string>("--size") { Description = ScreenSize.Form, DefaultValueFactory = _ => "640x1136" };
        var only = new Option<string>("--only") { Description = "Only the pictures whose names contain this.", DefaultValueFactory = _ => "" };
        var stages = Arguments.Numbers("--stages", "The opening boards of these stages instead of the screens.");
        var effects = new Option<bool>("--effects") { Description = "Frames of the biggest combinations instead of the screens." };
        var command = new Command("shots", "Writes a PNG of every screen and popup.") { folder, language, size, only, stages, effects };
        command.SetAction(result =>
        {
            if (ScreenSize.TryParse(result.GetValue(size)!) is not { } screen)
            {
                Console.Error.WriteLine($"--size takes {ScreenSize.Form}.");
                return 2;
            }

            var shots = result.GetValue(stages) is [_, ..] numbers ? numbers.Select(OpeningBoard)
                : result.GetValue(effects) ? EffectFrames.All
                : Screens;
            string target = Directory.CreateDirectory(result.GetValue(folder)!).FullName;
            var problems = shots.Where(shot => shot.Name.Contains(result.GetValue(only)!))
                .SelectMany(shot => Take(shot, result.GetValue(language)!, screen, target))
                .ToList();
            problems.ForEach(Console.Error.WriteLine);
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Arranges a shot and answers what is wrong with it. Without a folder nothing is drawn.</summary>
    public static List<string> Take(Shot shot, string language, ScreenSize screen, string? folder)
    {
        using var game = new GameDriver { Language = language, Screen = shot.Screen ?? screen };
        List<string> problems = [];
        try
        {
            shot.Arrange(game);
        }
        catch (Exception exception) when (exception is GameFaultException or StuckException)
        {
            problems.Add($"{exception.Message}\n  repeat with: playtest shots --out DIR --lang {language} --only {shot.Name}");
        }

        if (folder is not null)
        {
            // The driver reaches many a screen sooner than the title fades from over it.
            if (Scenes.FindNode(UI_Main.PictureName) is { } title && !UI_Main.Instance.Node.Active)
            {
                title.Active = false;
            }

            game.SavePicture(Path.Combine(folder, shot.Name + ".png"));
        }

        return [.. problems.Concat(TextCheck.Problems()).Select(problem => $"{shot.Name} ({language}): {problem}")];
    }

    private static Shot OpeningBoard(int stage) =>
        new($"stage_{stage:D3}", game => game.WithProgress(2).BootToGame().OpenStage(stage).StartPlaying().StepSeconds(ArrowWaveSeconds));
}
