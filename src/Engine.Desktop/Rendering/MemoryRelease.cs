using System.Runtime;
using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>
/// Gives back to the system what a scene that has gone leaves behind, so that the next one is built in the room that it
/// freed rather than beside it.
/// </summary>
internal static partial class MemoryRelease
{
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Blocks for a collection of the whole heap, which takes tens of milliseconds after a map.</summary>
    public static void AfterScene()
    {
        // Large arrays are moved only when asked. A map leaves holes among them that the next map's arrays don't fit.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimSystemHeap();
    }

    /// <summary>The C library keeps the pages that it has been given back, the drivers' copies of meshes and textures among them.</summary>
    private static void TrimSystemHeap()
    {
        if (!canTrim)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than GNU's: it keeps what it keeps.
            canTrim = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
