namespace Brindlecove.Engine;

/// <summary>What a strict host throws after a step in which a callback failed or a resource was missing.</summary>
public sealed class GameFaultException(string message, Exception? cause) : Exception(message, cause);

/// <summary>The debug log. Errors are conditions the game handles; faults are bugs, and fail a strict run.</summary>
public static class Log
{
    private static readonly HashSet<string> ReportedMissing = [];
    private static GameFaultException? firstFault;

    public static void Info(string line) => App.Host.LogLine?.Invoke(line);

    public static void Warning(string line) => Info("warning: " + line);

    public static void Error(string line) => Info("error: " + line);

    /// <summary>
    /// An error that whoever runs the game must see even when the log cannot be written. Before a boot it goes to the error stream.
    /// </summary>
    public static void Alert(string line)
    {
        if (!App.IsBooted)
        {
            Console.Error.WriteLine("error: " + line);
        }
        else if (App.Host.AlertLine is { } alert)
        {
            alert("error: " + line);
        }
        else
        {
            Error(line);
        }
    }

    public static void Fault(Exception exception) => Fault(exception.ToString(), exception);

    /// <summary>Reports, once a run, a sprite, clip or other resource that the game asked for and does not have.</summary>
    public static void Missing(string kind, string name)
    {
        string line = $"missing {kind} \"{name}\"";
        if (ReportedMissing.Add(line))
        {
            Fault(line, null);
        }
    }

    internal static void Reset()
    {
        ReportedMissing.Clear();
        firstFault = null;
    }

    internal static void ThrowIfStrict()
    {
        if (firstFault is { } fault && App.Host.Strict)
        {
            firstFault = null;
            throw fault;
        }
    }

    private static void Fault(string line, Exception? cause)
    {
        Info("fault: " + line);
        firstFault ??= new GameFaultException(line, cause);
    }
}
