using Krvl.Engine.Desktop;
using Krvl.Game;

namespace Krvl.Journeys;

[Collection(nameof(RealWindow))]
public sealed class LeakTests
{
    [LinuxFact]
    public void Twenty_trips_between_garage_and_maps_leave_nothing_behind() =>
        RealWindow.Run(
            (host, _) =>
            {
                using var world = new TestWorld();
                var ann = world.PlayerInGarage("Ann");
                ann.Do(() => SettingsAdd.setQuality((int)Quality.Low));
                var gone = new List<WeakReference>();
                var gpuObjects = new List<int>();
                for (var trip = 0; trip < 20; trip++)
                {
                    Trip(ann, trip % 2 == 0 ? "MAP8" : "MAP3", host, gone);
                    gpuObjects.Add(Settle(ann, host));
                }

                Assert.InRange(gpuObjects[^1], 0, gpuObjects[3]);
                Assert.Empty(gone.SkipLast(2).Select(thing => thing.Target).OfType<object>());
            }
        );

    /// <summary>Notes a component of each scene; they must all be collected afterwards.</summary>
    private static void Trip(TestPlayer player, string map, DesktopHost host, List<WeakReference> gone)
    {
        gone.Add(player.Ask(() => new WeakReference(Car_shop.instance)));
        player.CreateRoom(map);
        player.Hold(Key.W, 0.5);
        host.Draw(player.App);
        gone.Add(new(player.Car));
        player.LeaveToGarage();
    }

    private static int Settle(TestPlayer player, DesktopHost host)
    {
        player.World.Pass(1);
        GC.Collect();
        host.Draw(player.App);
        return host.Cost.GpuObjects;
    }
}
