namespace Brindlecove.Playtest;

/// <summary>
/// The save of a running game, read from its folder as the game itself would load it there and then, without touching a file: nothing
/// is set aside or moved into place.
/// </summary>
internal sealed class SaveOnDisk(string dataFolder)
{
    private string File => Path.Combine(dataFolder, Desktop.DataFolder.PreferencesName);

    /// <summary>Whether the last run was killed between the two renames of a save: none is in place, the newest whole beside it.</summary>
    public bool IsBetweenRenames => !System.IO.File.Exists(File) && Read(File + FileOperations.TemporarySuffix).Count > 0;

    /// <summary>The entries; empty while there is no save, or while a rename of the game's took a file away as it was read.</summary>
    public Dictionary<string, string> Read() => Read(File);

    private static Dictionary<string, string> Read(string file)
    {
        var files = new LookingOn();
        var entries = new PreferenceFile(file, files).Load();
        return files.Missed ? [] : entries;
    }

    private sealed class LookingOn : FileOperations
    {
        public bool Missed { get; private set; }

        public override byte[] Read(string path)
        {
            try
            {
                using var file = System.IO.File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var bytes = new MemoryStream();
                file.CopyTo(bytes);
                return bytes.ToArray();
            }
            catch (FileNotFoundException)
            {
                Missed = true;
                throw;
            }
        }

        public override void Write(string path, byte[] bytes) => throw new InvalidOperationException("The game's save is only looked at.");

        public override void Move(string from, string to)
        {
        }
    }
}
