namespace Brindlecove.Engine;

/// <summary>Why a file could not be written, as the player is told it.</summary>
public enum WriteProblem
{
    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>The folder takes no files: its permissions, a read-only disk, or whatever else the system answered.</summary>
    NotWritable,
}

/// <summary>Progress that is not being saved: where, why, and which run of failures this is, counted from the boot.</summary>
public sealed record SaveTrouble(string Folder, WriteProblem Problem, int Run);

/// <summary>
/// Hears of every file that the game could not write. Each is reported once for as long as it keeps failing, and again only after a write
/// of it has worked; and the game can ask whether its progress is failing to be saved. Any thread may call it.
/// </summary>
public static class WriteTrouble
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, bool> Failing = [];
    private static int runs;

    static WriteTrouble() => App.OnBoot(static () =>
    {
        lock (Gate)
        {
            Failing.Clear();
            (Progress, runs) = (null, 0);
        }
    });

    /// <summary>None while every file that holds progress was written the last time it was tried.</summary>
    public static SaveTrouble? Progress { get; private set; }

    /// <summary>A write of the file failed, and will be tried again. Only the first failure of a run is reported.</summary>
    public static void Failed(string file, Exception error, bool holdsProgress = true)
    {
        lock (Gate)
        {
            if (!Failing.TryAdd(file, holdsProgress))
            {
                return;
            }

            if (holdsProgress && Progress is null)
            {
                Progress = new SaveTrouble(Path.GetDirectoryName(file) ?? file, ProblemOf(error), ++runs);
            }
        }

        Log.Alert($"{file} cannot be written, and is tried again until it can: {error.Message}");
    }

    /// <summary>A write of the file worked: a run of its failures, if any, is over.</summary>
    public static void Worked(string file)
    {
        // Most writes find nothing failing, and need no lock to see it.
        if (Failing.Count == 0)
        {
            return;
        }

        lock (Gate)
        {
            if (!Failing.Remove(file))
            {
                return;
            }

            if (!Failing.ContainsValue(true))
            {
                Progress = null;
            }
        }

        Log.Info($"{file} is written again.");
    }

    /// <summary>What the system's answer means for the player.</summary>
    public static WriteProblem ProblemOf(Exception error) => error.HResult switch
    {
        // No space or no quota left, as Unix numbers them and as Windows does.
        28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) => WriteProblem.DiskFull,
        _ => WriteProblem.NotWritable,
    };
}
