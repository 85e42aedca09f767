namespace Brindlecove.Desktop;

/// <summary>The player's folder, held by one running game at a time, and the log in it.</summary>
internal sealed class DataFolder : IDisposable
{
    public const string LogName = "game.log";
    public const string PreferencesName = "prefs.json";

    private const long LongestLog = 2 << 20;

    private readonly FileStream? claim;
    private StreamWriter? log;

    /// <exception cref="StartException">Another game is running on it.</exception>
    public DataFolder(string? path)
    {
        Location = Path.GetFullPath(path ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Launch.ProductName));
        claim = Claim();
        OpenLog();
    }

    public string Location { get; }

    public string File(string name) => Path.Combine(Location, name);

    /// <summary>Writes a line of the log; to the error stream when the folder will not take it.</summary>
    public void WriteLog(string line)
    {
        try
        {
            (log ?? Console.Error).WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            if (log?.BaseStream.Position > LongestLog)
            {
                OpenLog();
            }
        }
        catch (IOException exception)
        {
            log = null;
            WriteLog($"{line}\nThe log cannot be written: {exception.Message}");
        }
    }

    public void Dispose()
    {
        log?.Dispose();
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

    private void OpenLog()
    {
        string file = File(LogName);
        try
        {
            log?.Dispose();
            if (System.IO.File.Exists(file))
            {
                System.IO.File.Move(file, file + ".previous", overwrite: true);
            }

            log = new StreamWriter(new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log = null;
            WriteLog($"The log cannot be written: {exception.Message}");
        }
    }
}
