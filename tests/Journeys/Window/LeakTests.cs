using System.Diagnostics;
using System.Runtime.InteropServices;
using Krvl.Engine.Desktop;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

[Collection(nameof(RealWindow))]
public sealed class LeakTests(ITestOutputHelper output)
{
    private const int Trips = 20;

    /// <summary>The trip after which everything that is made once has been made, and the rest is compared with.</summary>
    private const int WarmTrip = 3;

    private const long Megabyte = 1 << 20;

    /// <summary>
    /// What the managed heap and the C library's may grow by over the trips after warming up. A map's scene holds some
    /// 12 MB of the one and 25 MB of the other beyond what the garage holds, so a map left behind on each trip would
    /// add hundreds; these allow for what collection and the drivers' own pools leave lying around at any moment.
    /// </summary>
    private const long ManagedSlack = 24 * Megabyte;

    private const long NativeSlack = 48 * Megabyte;

    /// <summary>The C library keeps freed memory for later, so what is resident settles only slowly.</summary>
    private const long ResidentSlack = 160 * Megabyte;

    [LinuxFact]
    public void Twenty_trips_between_garage_and_maps_leave_nothing_behind() =>
        RealWindow.Run(
            (host, _) =>
            {
                using var world = new TestWorld();
                var ann = world.PlayerInGarage("Ann");
                ann.Do(() => SettingsAdd.setQuality((int)Quality.Low));
                var gone = new List<WeakReference>();
                var (gpuObjects, inMaps, inGarage) = (new List<int>(), new List<Footprint>(), new List<Footprint>());
                for (var trip = 0; trip < Trips; trip++)
                {
                    inMaps.Add(Trip(ann, trip % 2 == 0 ? "MAP8" : "MAP3", host, gone));
                    gpuObjects.Add(Settle(ann, host));
                    inGarage.Add(Footprint.Now());
                    output.WriteLine(
                        $"trip {trip}: {gpuObjects[^1]} GPU objects; in the map {inMaps[^1]}; back {inGarage[^1]}"
                    );
                }

                Assert.InRange(gpuObjects[^1], 0, gpuObjects[WarmTrip]);
                Assert.Empty(gone.SkipLast(2).Select(thing => thing.Target).OfType<object>());
                var (warm, last) = (inGarage[WarmTrip], inGarage[^1]);
                Assert.InRange(last.Managed, 0, warm.Managed + ManagedSlack);
                Assert.InRange(last.Native, 0, warm.Native + NativeSlack);
                Assert.InRange(last.Resident, 0, warm.Resident + ResidentSlack);
            }
        );

    /// <summary>Notes a component of each scene; they must all be collected afterwards. Returns the memory held in the map.</summary>
    private static Footprint Trip(TestPlayer player, string map, DesktopHost host, List<WeakReference> gone)
    {
        gone.Add(player.Ask(() => new WeakReference(Car_shop.instance)));
        player.CreateRoom(map);
        player.Hold(Key.W, 0.5);
        host.Draw(player.App);
        gone.Add(new(player.Car));
        var inMap = Footprint.Now();
        player.LeaveToGarage();
        return inMap;
    }

    private static int Settle(TestPlayer player, DesktopHost host)
    {
        player.World.Pass(1);
        GC.Collect();
        host.Draw(player.App);
        return host.Cost.GpuObjects;
    }

    /// <summary>
    /// The process's memory: the managed heap once all that can go has gone, what the C library has handed
    /// out (the drivers' textures and buffers among it), and what is resident.
    /// </summary>
    private readonly record struct Footprint(long Managed, long Native, long Resident)
    {
        public static Footprint Now()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            var heap = mallinfo2();
            using var self = Process.GetCurrentProcess();
            return new(managed, (long)(heap.InUse + heap.Mapped), self.WorkingSet64);
        }

        public override string ToString() =>
            $"{Managed / Megabyte} MB managed, {Native / Megabyte} MB native, {Resident / Megabyte} MB resident";
    }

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
