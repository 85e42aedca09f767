using System.Runtime.InteropServices;

namespace Brindlecove.Desktop;

/// <summary>
/// Hands back to the system what native code has freed. Making art on several threads leaves the C library's arenas holding
/// tens of megabytes that nothing uses; on other systems, or another C library, this does nothing.
/// </summary>
internal static partial class FreedMemory
{
    // The C library's name for the size from which a block is mapped from the system on its own.
    private const int MapThresholdOption = -3;
    private const int MapFrom = 2 << 20;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has large blocks, such as the pixels of big pictures and of texture pages, mapped from the system each on its own, so that
    /// freeing one gives it straight back. Left to itself the C library raises that size to the largest block freed so far, and the
    /// heap then fills with the holes that pictures leave. Smaller blocks, among them what a frame's drawing asks for and frees
    /// again, stay in the heap: mapping each of those anew costs a frame several milliseconds. Called before the window opens.
    /// </summary>
    public static void MapLargeBlocksAlone() => Call(() => MallOpt(MapThresholdOption, MapFrom));

    public static void Return() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info("Freed native memory stays with the process: the C library cannot trim its heap.");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
