using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>What it takes to get the best out of a driver that draws with the processor.</summary>
internal static class SoftwareDriver
{
    /// <summary>
    /// It sorts triangles on our thread and shades them on others, but starts shading only at a flush. Flushing after
    /// this many lets the two overlap.
    /// </summary>
    public const int TrianglesPerFlush = 9000;

    /// <summary>
    /// As soon as one triangle of a draw needs clipping, it clips them all one by one, and every few dozen triangles it
    /// touches every corner of the draw again. So those that need it are handed over in short draws.
    /// </summary>
    public const int ClippedTrianglesPerDraw = 64;

    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int Megabyte = 1 << 20;

    public static bool IsNamed(string renderer) =>
        new[] { "llvmpipe", "softpipe", "software", "basic render" }.Any(sign =>
            renderer.Contains(sign, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>
    /// It allocates and frees tens of megabytes every frame. Left alone, the C library hands them back to the system
    /// each time, and faulting them in again takes longer than the drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address)
        )
            return;
        unsafe
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 40 * Megabyte);
            setOption(MappingThreshold, 4 * Megabyte);
        }
    }
}
