using System.Text.Json;

namespace Brindlecove.Playtest;

/// <summary>
/// The copies of a killed game's save, judged by a reading of its own, apart from the game's loader: which one is the newest whole, and
/// which the next start may go on from instead.
/// </summary>
internal sealed class SaveOnDisk
{
    public SaveOnDisk(string dataFolder)
    {
        const string inPlace = Desktop.DataFolder.PreferencesName, temporary = inPlace + FileOperations.TemporarySuffix;

        // A save writes the temporary copy whole, moves the one in place to the previous, and the temporary into place. The temporary
        // file is gone after both renames, and one left cut short is never taken, so a whole one is always the newest.
        var whole = new[] { temporary, inPlace, inPlace + ".previous" }
            .Select(name => (Name: name, Entries: Whole(Path.Combine(dataFolder, name)))).Where(copy => copy.Entries is not null).ToList();
        (NewestFile, Newest) = whole.FirstOrDefault(("none", null));
        IsBetweenRenames = NewestFile == temporary && whole is not [_, (inPlace, _), ..];

        // Killed before the first rename, the game goes on from the copy in place, which lacks only the frame that was being saved.
        Older = NewestFile == temporary && whole is [_, (inPlace, var older), ..] ? older : null;
    }

    /// <summary>The newest whole copy; null while the game has saved nothing.</summary>
    public Dictionary<string, string>? Newest { get; }

    /// <summary>The name of the file that holds it.</summary>
    public string NewestFile { get; }

    /// <summary>The copy in place, when a whole newer one waits beside it: the game was killed before the first rename of a save.</summary>
    public Dictionary<string, string>? Older { get; }

    /// <summary>Whether the game was killed between the two renames of a save: none is in place, and the newest is whole beside it.</summary>
    public bool IsBetweenRenames { get; }

    /// <summary>The entries of a file that holds a whole save, a JSON object whose every value is text; else null.</summary>
    public static Dictionary<string, string>? Whole(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(RealProgram.ReadShared(file));
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
