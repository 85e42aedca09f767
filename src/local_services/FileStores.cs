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

/// <summary>Files under a folder. A name may lead through folders, or be a full path.</summary>
public sealed class DiskFiles(string folder) : IFileStore
{
    private const int LargestFile = 8 << 20;

    public byte[]? Read(string name)
    {
        byte[]? bytes = null;
        Try(name, path => bytes = new FileInfo(path) switch
        {
            { Exists: false } => [],
            { Length: > LargestFile } => throw new IOException("It is too large."),
            _ => File.ReadAllBytes(path),
        });
        return bytes;
    }

    public bool Write(string name, byte[] bytes) => Try(name, path => new FileOperations().Replace(WithFolder(path), bytes));

    public void Append(string name, byte[] bytes, int limit) => Try(name, path =>
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > limit)
        {
            file.MoveTo(path + ".previous", overwrite: true);
        }

        File.AppendAllBytes(WithFolder(path), bytes);
    });

    private static string WithFolder(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private bool Try(string name, Action<string> operation)
    {
        try
        {
            operation(Path.GetFullPath(Path.Combine(folder, name)));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"{name}: {error.Message}");
            return false;
        }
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
