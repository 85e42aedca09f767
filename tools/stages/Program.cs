/*
 * Hands the arguments to StagesCommand, whose result becomes the exit code.
 */
namespace Brindlecove.Stages;

internal static class Program
{
    private static int Main(string[] arguments) => new StagesCommand(Console.Out, Console.Error).Run(arguments);
}
