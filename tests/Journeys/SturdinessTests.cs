using Krvl.Engine.Desktop;
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class SturdinessTests
{
    /// <summary>A sample of what <c>./dev bench soak</c> does for an hour.</summary>
    [Fact]
    public void Players_who_press_anything_and_come_and_go_cause_no_error()
    {
        using var world = new TestWorld();
        Joyrider[] riders =
        [
            .. Enumerable.Range(1, 4).Select(seat => new Joyrider(world.PlayerInGarage($"Rider{seat}"), seat)),
        ];
        world.Frame = 0.1f;

        Joyrider.Play(world, riders, seconds: 300);

        Assert.All(riders, rider => Assert.InRange(rider.Drives, 1, int.MaxValue));
    }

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
