using System.Text;

namespace Brindlecove.Game;

/// <summary>Reads and writes whole UTF-8 text files.</summary>
public static class JFileMgr
{
    public static string File_Read_String(string path) => File.ReadAllText(path.Replace('\\', '/'), Encoding.UTF8);

    /// <summary>Writes the text after a byte-order mark. A write that fails leaves the earlier file as it was.</summary>
    public static void File_Create_String(string path, string text)
    {
        path = Path.GetFullPath(path.Replace('\\', '/'));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        new FileOperations().Replace(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
    }
}
