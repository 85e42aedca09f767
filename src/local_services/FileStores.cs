namespace Brindlecove.Local;

/// <summary>Where the local services keep their files. A failure is logged and answered, never thrown.</summary>
public interface IFileStore
{
    /// <summary>The file's bytes: empty if there is no such file, none if it cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file wholly, or answers false and leaves it as it was.</summary>
    bool Write(string name, byte[] bytes);

    /// <summary>Adds to a file. One that would pass the limit is first set aside, in place of the one set aside before it.</summary>
    void Append(string name, byte[] bytes, int limit);
}

/// <summary>
/// Files under a folder. A name may lead through folders, or be a full path. A write that fails, or works, is told to
/// <see cref="WriteTrouble"/> with the kind that <paramref name="kindOf"/> gives its name, which it asks before the file is touched.
/// </summary>
public sealed class DiskFiles(string folder, Func<string, FileKind> kindOf) : IFileStore
{
    private const int LargestFile = 8 << 20;

    public byte[]? Read(string name)
    {
        try
        {
            return new FileInfo(PathOf(name)) switch
            {
                { Exists: false } => [],
                { Length: > LargestFile } => throw new IOException("It is too large."),
                var file => File.ReadAllBytes(file.FullName),
            };
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"{name}: {error.Message}");
            return null;
        }
    }

    public bool Write(string name, byte[] bytes) => TryWrite(name, path => new FileOperations().Replace(WithFolder(path), bytes));

    public void Append(string name, byte[] bytes, int limit) => TryWrite(name, path =>
    {
        if (new FileInfo(path) is { Exists: true } old && old.Length + bytes.Length > limit)
        {
            old.MoveTo(path + ".previous", overwrite: true);
        }

        // Unbuffered, so that what a full disk took of the bytes can be cut off again: half a line would spoil the next one.
        using var file = new FileStream(WithFolder(path), FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        long end = file.Length;
        try
        {
            file.Write(bytes);
        }
        catch (IOException)
        {
            file.SetLength(end);
            throw;
        }
    });

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    private static string WithFolder(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private string PathOf(string name) => Path.GetFullPath(Path.Combine(folder, name));

    private bool TryWrite(string name, Action<string> write)
    {
        var kind = kindOf(name);
        string path;
        try
        {
            path = PathOf(name);
        }
        catch (ArgumentException error)
        {
            Log.Error($"{name}: {error.Message}");
            return false;
        }

        try
        {
            write(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            WriteTrouble.Failed(path, error, kind);
            return false;
        }

        WriteTrouble.Worked(path, kind);
        return true;
    }
}

/// <summary>Files that last as long as this object, for runs that must leave none.</summary>
public sealed class MemoryFiles : IFileStore
{
    private readonly Dictionary<string, List<byte>> files = [];

    public byte[]? Read(string name) => files.GetValueOrDefault(name)?.ToArray() ?? [];

    public bool Write(string name, byte[] bytes)
    {
        files[name] = [.. bytes];
        return true;
    }

    public void Append(string name, byte[] bytes, int limit)
    {
        if (!files.TryGetValue(name, out var file))
        {
            files[name] = file = [];
        }
        else if (file.Count + bytes.Length > limit)
        {
            files[name + ".previous"] = file;
            files[name] = file = [];
        }

        file.AddRange(bytes);
    }
}
