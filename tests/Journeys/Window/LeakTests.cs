using System.Diagnostics;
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

    private const long Megabyte = Footprint.Megabyte;

    /// <summary>
    /// What the managed heap and the C library's may grow by over the trips after warming up. A map's scene holds some
    /// 12 MB of the one and 25 MB of the other beyond what the garage holds, so a map left behind on each trip would
    /// add hundreds; these allow for what collection and the drivers' own pools leave lying around at any moment.
    /// </summary>
    private const long ManagedSlack = 24 * Megabyte;

    /// <summary>
    /// Twenty trips back in the garage read within 17 MB of each other once a new scene's camera took over the old
    /// one's surfaces, so a megabyte that each scene left behind fails the rounds.
    /// </summary>
    private const long NativeSlack = 24 * Megabyte;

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
                var (gpuObjects, inMaps, inGarage) = (
                    new List<FrameCost>(),
                    new List<Footprint>(),
                    new List<Footprint>()
                );
                for (var trip = 0; trip < Trips; trip++)
                {
                    inMaps.Add(Trip(ann, trip % 2 == 0 ? "MAP8" : "MAP3", host, gone));
                    gpuObjects.Add(Settle(ann, host));
                    inGarage.Add(Footprint.Now());
                    output.WriteLine(
                        $"trip {trip}: {Gpu(gpuObjects[^1])}; in the map {inMaps[^1]}; back {inGarage[^1]}"
                    );
                }

                AssertReturned(gpuObjects[WarmTrip], gpuObjects[^1]);
                Assert.Empty(gone.SkipLast(2).Select(thing => thing.Target).OfType<object>());
                var (warm, last) = (inGarage[WarmTrip], inGarage[^1]);
                Assert.InRange(last.Managed, 0, warm.Managed + ManagedSlack);
                Assert.InRange(last.Native, 0, warm.Native + NativeSlack);
                Assert.InRange(last.Resident, 0, warm.Resident + ResidentSlack);
            }
        );

    /// <summary>
    /// Rounds of trips from the garage to every kind of place and back, with every event running. Two rounds make all
    /// that is made once; the last is compared with the second.
    /// </summary>
    private const int Rounds = 4;

    private const int WarmRound = 1;

    [LinuxFact]
    public void Trips_to_every_place_and_back_leave_nothing_behind() =>
        RealWindow.Run(
            (host, _) =>
            {
                using var world = new TestWorld();
                world.RunEveryEvent();
                var ann = world.PlayerInGarage("Ann");
                ann.Do(() => SettingsAdd.setQuality((int)Quality.Low));
                var seen = new List<WeakReference<Component>>();
                var lastRound = 0;
                var (gpuObjects, inGarage) = (new List<FrameCost>(), new List<Footprint>());
                for (var round = 0; round < Rounds; round++)
                {
                    lastRound = seen.Count;
                    foreach (var place in Places.All)
                    {
                        place.Enter(ann);
                        ann.Hold(Key.W, 0.5);
                        host.Draw(ann.App);
                        seen.AddRange(
                            ann.Ask(() =>
                                Scenes.Active<Component>().Select(each => new WeakReference<Component>(each)).ToList()
                            )
                        );
                        output.WriteLine($"round {round}, {place}: {Footprint.Now()}");
                        place.Leave(ann);
                    }
                    gpuObjects.Add(Settle(ann, host));
                    inGarage.Add(Footprint.Now());
                    output.WriteLine($"round {round}: {Gpu(gpuObjects[^1])}; in the garage {inGarage[^1]}");
                }

                // What was destroyed must have gone by the time that the place was visited again; what outlives
                // its scene is in use.
                var held = seen[..lastRound]
                    .Select(each => each.TryGetTarget(out var component) ? component : null)
                    .OfType<Component>()
                    .Where(component => !component.IsAlive)
                    .Select(component => component.GetType().Name)
                    .Distinct();
                Assert.Empty(held);
                AssertReturned(gpuObjects[WarmRound], gpuObjects[^1]);
                var (warm, last) = (inGarage[WarmRound], inGarage[^1]);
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

    private static FrameCost Settle(TestPlayer player, DesktopHost host)
    {
        player.World.Pass(1);
        GC.Collect();
        host.Draw(player.App);
        return host.Cost;
    }

    /// <summary>
    /// The garage's buffers, textures and targets, and what they hold, are where they were once warm: a texture or a
    /// shadow map left behind, or a buffer that goes on growing, shows here to the byte, where the
    /// heap's own figures swing by tens of megabytes.
    /// </summary>
    private static void AssertReturned(FrameCost warm, FrameCost last)
    {
        Assert.InRange(last.GpuObjects, 0, warm.GpuObjects);
        Assert.InRange(last.GpuBytes, 0, warm.GpuBytes);
    }

    private static string Gpu(FrameCost cost) => $"{cost.GpuObjects} GPU objects of {cost.GpuBytes / Megabyte} MB";
}
