/*
 * Turns the command line into one DesktopOptions record and hands it to the play callback, whose
 * result comes back from invoking the command. The parsers check values while the line is parsed
 * and put what is wrong on the argument as an error, so the caller has to look at the errors
 * before it invokes. An option that was not given stays null, or false for --developer, and
 * choosing a default is left to the code that uses the record.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brindlecove.Desktop;

/// <summary>The command line.</summary>
internal sealed record DesktopOptions(string? DataFolder, string? ResourceFolder, ScreenSize? Size, long? Seed, LaunchOptions Launch)
{
    public static RootCommand Command(Func<DesktopOptions, int> play)
    {
        var data = Folder("--data", "The folder for the save, the log and settings.json.");
        var resources = Folder("--resources", "Files to lay over the built-in ones.");
        var size = new Option<ScreenSize?>("--size") { HelpName = "WxH", Description = "The window's size.", CustomParser = ParseSize };
        var seed = new Option<long?>("--seed") { HelpName = "N", Description = "Makes chance repeatable.", CustomParser = ParseSeed };
        var developer = new Option<bool>("--developer") { Description = "Shows the cheat panels and the frame-time overlay." };
        var editor = new Option<int?>("--editor") { HelpName = "STAGE", Description = "Opens the level editor.", CustomParser = ParseStage };
        var command = new RootCommand("Brindlecove, a match-3 game.") { data, resources, size, seed, developer, editor };
        command.SetAction(result => play(new DesktopOptions(
            result.GetValue(data),
            result.GetValue(resources),
            result.GetValue(size),
            result.GetValue(seed),
            new LaunchOptions { Developer = result.GetValue(developer), EditorStage = result.GetValue(editor) })));
        return command;
    }

    private static Option<string> Folder(string name, string description) => new(name)
    {
        HelpName = "DIR",
        Description = description,
        CustomParser = result =>
        {
            string path = result.Tokens[0].Value;
            // An empty path would otherwise get as far as Path.GetFullPath, which throws on it.
            if (string.IsNullOrWhiteSpace(path))
            {
                result.AddError($"{name} takes a folder.");
            }

            return path;
        },
    };

    /// <summary>
    /// Zero and negative numbers are seeds too; only null, when the option is absent, has one drawn
    /// at random.
    /// </summary>
    private static long? ParseSeed(ArgumentResult result) =>
        long.TryParse(result.Tokens[0].Value, out long seed) ? seed : Refuse<long>(result, "--seed takes a whole number.");

    private static ScreenSize? ParseSize(ArgumentResult result) =>
        ScreenSize.TryParse(result.Tokens[0].Value) ?? Refuse<ScreenSize>(result, $"--size takes {ScreenSize.Form}.");

    /// <summary>
    /// Text such as abc fails the parse and 0 fails the range, and both get the same message.
    /// </summary>
    private static int? ParseStage(ArgumentResult result) =>
        int.TryParse(result.Tokens[0].Value, out int stage) && stage > 0 ? stage : Refuse<int>(result, "--editor takes a stage number from 1.");

    private static T? Refuse<T>(ArgumentResult result, string reason)
        where T : struct
    {
        // The error is what marks a refusal: null alone would read as an option that was not
        // given.
        result.AddError(reason);
        return null;
    }
}
