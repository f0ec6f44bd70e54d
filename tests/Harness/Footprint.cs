using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Krvl.Harness;

/// <summary>
/// The process's memory: the managed heap once all that can go has gone, what the C library has handed out (the
/// drivers' textures and buffers among it), and what is resident. The C library's figures are Linux's.
/// </summary>
public readonly record struct Footprint(long Managed, long Native, long Resident)
{
    public const long Megabyte = 1 << 20;

    public static Footprint Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var heap = OperatingSystem.IsLinux() ? mallinfo2() : default;
        using var self = Process.GetCurrentProcess();
        return new(managed, (long)(heap.InUse + heap.Mapped), self.WorkingSet64);
    }

    public override string ToString() =>
        $"{Managed / Megabyte} MB managed, {Native / Megabyte} MB native, {Resident / Megabyte} MB resident";

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        private readonly nuint arena;
        private readonly nuint ordblks;
        private readonly nuint smblks;
        private readonly nuint hblks;
        public readonly nuint Mapped;
        private readonly nuint usmblks;
        private readonly nuint fsmblks;
        public readonly nuint InUse;
        private readonly nuint fordblks;
        private readonly nuint keepcost;
    }

    [DllImport("libc")]
    private static extern HeapInfo mallinfo2();
}
