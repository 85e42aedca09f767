namespace Brindlecove.Engine;

/// <summary>Why a file could not be written, as the player is told it.</summary>
public enum WriteProblem
{
    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>The folder takes no files: its permissions, a read-only disk, or whatever else the system answered.</summary>
    NotWritable,
}

/// <summary>What a file is to the player when it cannot be written: whether it holds progress, and whether a failed write is tried again.</summary>
public enum FileKind
{
    /// <summary>Progress that is written again until it is: a failure begins a run of failures to save progress, and holds it open.</summary>
    ProgressRetried,

    /// <summary>Progress that a failure leaves unwritten for good: it begins a run, but nothing waits, so it holds none open.</summary>
    ProgressWrittenOnce,

    /// <summary>No progress, written again until it is. Its failures are reported, and neither begin nor end a run.</summary>
    OtherRetried,

    /// <summary>No progress, and a failed write is not tried again. Its failures are reported, and neither begin nor end a run.</summary>
    OtherWrittenOnce,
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

    /// <summary>The files whose last write failed, each with its kind.</summary>
    private static readonly Dictionary<string, FileKind> Failing = [];
    private static int runs;

    static WriteTrouble() => App.OnBoot(static () =>
    {
        lock (Gate)
        {
            Failing.Clear();
            (Progress, runs) = (null, 0);
        }
    });

    /// <summary>
    /// The present run of failures to save progress: it begins with the first such failure and ends once a file that holds progress is
    /// written again while none waits to be. None while saving works.
    /// </summary>
    public static SaveTrouble? Progress { get; private set; }

    /// <summary>Whether some progress has failed to be written and is still waiting to be tried again.</summary>
    public static bool ProgressWaits
    {
        get
        {
            lock (Gate)
            {
                return Waiting;
            }
        }
    }

    private static bool Waiting => Failing.ContainsValue(FileKind.ProgressRetried);

    /// <summary>
    /// A write of the file failed. Only the first failure of a run is reported. Progress written once, such as a purchase that could not
    /// be journalled and has therefore failed, has nothing waiting, and holds no run open.
    /// </summary>
    public static void Failed(string file, Exception error, FileKind kind)
    {
        lock (Gate)
        {
            // Progress written once may still be failing from a run of progress that has ended since: this is a new one. And a run that
            // only such files began has nothing waiting: the first progress that waits to be tried again is a run of its own.
            if (HoldsProgress(kind) && (Progress is null || (kind == FileKind.ProgressRetried && !Waiting)))
            {
                Progress = new SaveTrouble(Path.GetDirectoryName(file) ?? file, ProblemOf(error), ++runs);
            }

            if (!Failing.TryAdd(file, kind))
            {
                return;
            }
        }

        bool triedAgain = kind is FileKind.ProgressRetried or FileKind.OtherRetried;
        Log.Alert($"{file} cannot be written{(triedAgain ? ", and is tried again until it can" : "")}: {error.Message}");
    }

    /// <summary>A write of the file worked: a run of its failures, if any, is over, and so is a run of progress if it holds some.</summary>
    public static void Worked(string file, FileKind kind)
    {
        // Most writes find nothing failing, and need no lock to see it.
        if (Failing.Count == 0)
        {
            return;
        }

        bool wasFailing;
        lock (Gate)
        {
            wasFailing = Failing.Remove(file);
            if (HoldsProgress(kind) && !Waiting)
            {
                Progress = null;
            }
        }

        if (wasFailing)
        {
            Log.Info($"{file} is written again.");
        }
    }

    private static bool HoldsProgress(FileKind kind) => kind is FileKind.ProgressRetried or FileKind.ProgressWrittenOnce;

    /// <summary>What the system's answer means for the player.</summary>
    public static WriteProblem ProblemOf(Exception error) => error.HResult switch
    {
        // No space or no quota left, as Unix numbers them and as Windows does.
        28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) => WriteProblem.DiskFull,
        _ => WriteProblem.NotWritable,
    };
}
