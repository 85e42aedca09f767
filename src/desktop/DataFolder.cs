namespace Brindlecove.Desktop;

/// <summary>The player's folder, held by one running game at a time, and the log in it. Any thread may write the log.</summary>
internal sealed class DataFolder : IDisposable
{
    public const string LogName = "game.log";
    public const string PreferencesName = "prefs.json";

    /// <summary>The log holds no progress, and is opened again now and then while it cannot be written.</summary>
    private const FileKind LogKind = FileKind.OtherRetried;

    private const long LongestLog = 2 << 20;
    private const long ReopenMilliseconds = 5000;
    private const int MostWaitingLines = 5000;

    private readonly FileStream? claim;
    private readonly Lock gate = new();
    private readonly Queue<string> waiting = [];
    private StreamWriter? log;
    private long reopenAt;
    private int dropped;

    /// <summary>A failure before the game has booted, told once it has: a boot starts the report of failures afresh.</summary>
    private Exception? untold;

    /// <exception cref="StartException">Another game is running on it.</exception>
    public DataFolder(string? path)
    {
        Location = Path.GetFullPath(path ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Launch.ProductName));
        claim = Claim();
        OpenLog(FileMode.Create);
    }

    public string Location { get; }

    private string LogFile => File(LogName);

    public string File(string name) => Path.Combine(Location, name);

    /// <summary>
    /// Writes a line of the log. While the folder will not take it the lines wait, the newest of them, and it is tried again now and then.
    /// </summary>
    public void WriteLog(string line)
    {
        lock (gate)
        {
            if (untold is not null)
            {
                (var failure, untold) = (untold, null);
                WriteTrouble.Failed(LogFile, failure, LogKind);
            }

            waiting.Enqueue($"{DateTime.Now:HH:mm:ss.fff} {line}");
            if (waiting.Count > MostWaitingLines)
            {
                waiting.Dequeue();
                dropped++;
            }

            if (log is not null)
            {
                WriteWaiting();
            }
            else
            {
                RetryLog();
            }
        }
    }

    /// <summary>While the log cannot be written, tries it again if it is time to, so that the lines that wait need no new one.</summary>
    public void RetryLog()
    {
        lock (gate)
        {
            if (log is null && Environment.TickCount64 >= reopenAt)
            {
                OpenLog(FileMode.Append);
                if (log is not null)
                {
                    WriteWaiting();
                }
            }
        }
    }

    /// <summary>Writes an error to the error stream at once, and to the log as soon as it can be written.</summary>
    public void WriteAlert(string line)
    {
        lock (gate)
        {
            Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            WriteLog(line);
        }
    }

    /// <summary>Lines that still wait get one more try.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (log is null && waiting.Count > 0)
            {
                OpenLog(FileMode.Append);
            }

            if (log is not null)
            {
                WriteWaiting();
            }

            log?.Dispose();
        }

        claim?.Dispose();
    }

    // The system ends the claim with the process, so a killed game never locks its folder for good.
    private FileStream? Claim()
    {
        string file = File("running.lock");
        try
        {
            Directory.CreateDirectory(Location);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (System.IO.File.Exists(file))
        {
            throw new StartException($"the game is already running on the data folder {Location}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no files is no reason not to play; saving is tried again and again.
            return null;
        }
    }

    private void OpenLog(FileMode mode)
    {
        try
        {
            log?.Dispose();
            if (mode == FileMode.Create && System.IO.File.Exists(LogFile))
            {
                System.IO.File.Move(LogFile, LogFile + ".previous", overwrite: true);
            }

            log = new StreamWriter(new FileStream(LogFile, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LetGoOfLog(exception);
        }
    }

    private void WriteWaiting()
    {
        try
        {
            if (dropped > 0)
            {
                log!.WriteLine($"({dropped} lines of the log were lost while it could not be written.)");
                dropped = 0;
            }

            while (waiting.TryPeek(out string? next))
            {
                log!.WriteLine(next);
                waiting.Dequeue();
            }

            if (log!.BaseStream.Position > LongestLog)
            {
                OpenLog(FileMode.Create);
            }
        }
        catch (IOException exception)
        {
            LetGoOfLog(exception);
            return;
        }

        WriteTrouble.Worked(LogFile, LogKind);
    }

    private void LetGoOfLog(Exception exception)
    {
        try
        {
            log?.Dispose();
        }
        catch (IOException)
        {
            // What it still held is lost with it, as its failure is reported below.
        }

        log = null;
        reopenAt = Environment.TickCount64 + ReopenMilliseconds;
        if (App.IsBooted)
        {
            WriteTrouble.Failed(LogFile, exception, LogKind);
        }
        else
        {
            untold = exception;
        }
    }
}
