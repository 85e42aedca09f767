/*
 * Parses the command line, plays, and turns the outcome into the exit code: 0 after a game, 2 with
 * the first parse error, 1 with the message of a StartException. Other exceptions pass through
 * Play uncaught.
 */
using System.CommandLine;

namespace Brindlecove.Desktop;

/// <summary>A reason not to start, put as the one line the player is told.</summary>
internal sealed class StartException(string message) : Exception(message);

internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        var parsed = DesktopOptions.Command(Play).Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"brindlecove: {first.Message} See --help.");
            return BadUsage;
        }

        // With its default handler on, System.CommandLine would catch an exception from Play and
        // report it itself.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Play(DesktopOptions options)
    {
        try
        {
            using var game = new DesktopGame(options);
            game.Run();
            return 0;
        }
        catch (StartException exception)
        {
            Console.Error.WriteLine($"brindlecove: {exception.Message}");
            return CannotStart;
        }
    }
}
