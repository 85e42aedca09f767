using System.Runtime.InteropServices;

namespace Brindlecove.Desktop;

/// <summary>
/// Hands back to the system what native code has freed. Making art on several threads leaves the C library's arenas holding
/// tens of megabytes that nothing uses; on other systems, or another C library, this does nothing.
/// </summary>
internal static partial class FreedMemory
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Return()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info("Freed native memory stays with the process: the C library cannot trim its heap.");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
