using System.Text.Json;

namespace Brindlecove.Engine;

/// <summary>The file operations that saving is made of, apart so that a test can fail each.</summary>
public class FileOperations
{
    /// <summary>Added to a file's name for the whole new copy that <see cref="Replace"/> writes before moving it into place.</summary>
    public const string TemporarySuffix = ".tmp";

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns only once the bytes are on the disk.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Replaces a file through a temporary one, so that it is always wholly old or wholly new.</summary>
    public void Replace(string path, byte[] bytes, string? keepPreviousAs = null)
    {
        string temporary = path + TemporarySuffix;
        Write(temporary, bytes);
        if (keepPreviousAs is not null && File.Exists(path))
        {
            Move(path, keepPreviousAs);
        }

        Move(temporary, path);
    }
}

/// <summary>The preferences as one JSON object in a file, with the previous version kept beside it.</summary>
public sealed class PreferenceFile(string path, FileOperations? operations = null) : IPreferenceStorage
{
    /// <summary>The preferences hold the player's progress, and <see cref="Prefs"/> writes them again until they are written.</summary>
    private const FileKind Kind = FileKind.ProgressRetried;

    private readonly FileOperations files = operations ?? new FileOperations();

    private string Temporary => path + FileOperations.TemporarySuffix;

    private string Previous => path + ".previous";

    /// <summary>
    /// The newest whole copy. A run killed between the two renames of a save leaves no file in place, and the newest in the temporary
    /// file, written whole before either rename; it is moved into place at once, so that the next save, which writes the temporary file
    /// afresh, cannot take the only copy of it with a kill of its own. One cut short, by a kill or a full disk, is set aside.
    /// </summary>
    public Dictionary<string, string> Load() => TryRead(path) ?? TakeTemporary() ?? TryRead(Previous) ?? [];

    public bool TrySave(IReadOnlyDictionary<string, string> entries)
    {
        try
        {
            files.Replace(path, Serialize(entries), keepPreviousAs: Previous);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            WriteTrouble.Failed(path, exception, Kind);
            return false;
        }

        WriteTrouble.Worked(path, Kind);
        return true;
    }

    private static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static byte[] Serialize(IReadOnlyDictionary<string, string> entries)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in entries)
            {
                writer.WriteString(name, value);
            }

            writer.WriteEndObject();
        }

        return bytes.ToArray();
    }

    private Dictionary<string, string>? TryRead(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(files.Read(file)));
            var entries = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                entries[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"\"{entry.Name}\" holds no text.");
            }

            return entries;
        }
        catch (Exception exception) when (IsFileError(exception) || exception is JsonException or InvalidOperationException)
        {
            Log.Error($"{file} is unreadable and is set aside: {exception.Message}");
            SetAside(file);
            return null;
        }
    }

    private Dictionary<string, string>? TakeTemporary()
    {
        if (TryRead(Temporary) is not { } entries)
        {
            return null;
        }

        try
        {
            files.Move(Temporary, path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"{Temporary} could not be put in place: {exception.Message}");
        }

        return entries;
    }

    private void SetAside(string file)
    {
        try
        {
            files.Move(file, file + ".unreadable");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"{file} could not be set aside: {exception.Message}");
        }
    }
}
