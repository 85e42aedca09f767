/*
 * Builds the command-line options that more than one command takes, so that their names, defaults
 * and checks are the same everywhere. Each method returns a new Option, which the calling command
 * adds to itself and later reads its value from. Bad input is reported through the parser's own
 * errors, not by throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brindlecove.Playtest;

/// <summary>The kinds of option that several commands share.</summary>
internal static class Arguments
{
    /// <summary>An option that takes numbers and ranges, such as "1-20,35".</summary>
    public static Option<int[]> Numbers(string name, string description, params int[] fallback) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => fallback,
        CustomParser = ParseNumbers,
    };

    public static Option<string?> ResourceFolder()
    {
        var option = new Option<string?>("--resources") { Description = "A folder laid over the built-in resources." };
        option.Validators.Add(result =>
        {
            // An option left out gives null and passes; only a folder that was named has to exist.
            if (result.GetValueOrDefault<string?>() is { } folder && !Directory.Exists(folder))
            {
                result.AddError($"There is no folder {folder}.");
            }
        });
        return option;
    }

    public static Option<int> Jobs() => new("--jobs") { Description = "How many processes play at once.", DefaultValueFactory = _ => 1 };

    public static Option<string> Program() => new("--program")
    {
        Description = "The game's executable, such as a published one.",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "brindlecove.exe" : "brindlecove"),
    };

    /// <summary>
    /// Turns "1-3,7" into 1, 2, 3, 7, keeping the order and any duplicates. Tokens[0] is there
    /// because the option's arity asks for exactly one value.
    /// </summary>
    private static int[] ParseNumbers(ArgumentResult result)
    {
        var numbers = new List<int>();
        foreach (string[] ends in result.Tokens[0].Value.Split(',').Select(range => range.Split('-', 2)))
        {
            // A single number is both first and last. Splitting into at most two parts makes
            // "1-2-3" fail on "2-3" and "-5" fail on its empty start, so negative numbers are
            // refused too.
            if (!int.TryParse(ends[0], out int first) || !int.TryParse(ends[^1], out int last) || last < first)
            {
                result.AddError($"\"{string.Join('-', ends)}\" is neither a number nor a range such as 1-20.");
                return [];
            }

            numbers.AddRange(Enumerable.Range(first, last - first + 1));
        }

        return [.. numbers];
    }
}
