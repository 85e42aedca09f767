using System.Diagnostics;

namespace Brindlecove.Playtest;

/// <summary>Copies of this program: a process holds one game at a time, so parallel play takes several.</summary>
internal static class Worker
{
    /// <summary>Starts a copy whose standard output the caller reads.</summary>
    public static Process Start(IEnumerable<string> arguments)
    {
        string program = Environment.ProcessPath!;
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Environment.GetCommandLineArgs()[0]] : [];
        return Process.Start(new ProcessStartInfo(program, [.. assembly, .. arguments]) { RedirectStandardOutput = true })!;
    }
}
