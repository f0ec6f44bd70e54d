using System.Diagnostics;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>
/// Eight players at random for an hour of virtual time, with every event running, heading in turn for each match mode,
/// each map that an event comes to and a community map, and wherever else their clicks take them; then one player's
/// twenty trips from the garage to every kind of place and back, in a window, after which memory and the objects on the
/// graphics card must be where they were after the second. An error in any log fails it, and so does an outing that
/// no rider reached.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const int Players = 8;
    private const int Minutes = 60;
    private const int Rounds = 20;

    /// <summary>The round after which everything that is made once has been made, and the rest is compared with.</summary>
    private const int WarmRound = 1;

    public string Name => "soak";

    public IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        int drives;
        HashSet<string> scenes;
        using (var world = new TestWorld())
        {
            world.RunEveryEvent();
            Joyrider[] riders =
            [
                .. Enumerable
                    .Range(1, Players)
                    .Select(seat => new Joyrider(world.PlayerInGarage($"Rider{seat}"), seat)),
            ];
            world.Frame = 0.1f;
            Joyrider.Play(world, riders, Minutes * 60);
            drives = riders.Sum(rider => rider.Drives);
            scenes = [.. riders.SelectMany(rider => rider.Visited)];
            foreach (var rider in riders)
                Console.Error.WriteLine($"dev: {rider}");
        }
        Console.Error.WriteLine($"dev: the riders were in {string.Join(", ", scenes.Order())}");
        var played = watch.Elapsed;
        var (gpu, inGarage) = Trips();
        var (warm, last) = (inGarage[WarmRound], inGarage[^1]);
        var warmed = inGarage[WarmRound..];
        if (Joyrider.Outings.Where(outing => !scenes.Contains(outing.Scene)).ToList() is [_, ..] missed)
            throw new InvalidOperationException($"No rider reached {string.Join(", ", missed)}.");
        return
        [
            new("played_min", Minutes, "min"),
            new("drives", drives, "joins"),
            new("scenes", scenes.Count, "scenes"),
            new("took_s", played.TotalSeconds, "s"),
            new("trips", Rounds * Places.All.Count, "trips"),
            new("trips_gpu_objects_growth", gpu.GpuObjects, "objects"),
            new("trips_gpu_growth_mb", (double)gpu.GpuBytes / Footprint.Megabyte, "MB"),
            new("trips_managed_growth_mb", (double)(last.Managed - warm.Managed) / Footprint.Megabyte, "MB"),
            new("trips_native_growth_mb", (double)(last.Native - warm.Native) / Footprint.Megabyte, "MB"),
            .. ARound("managed", warmed.Select(each => each.Managed)),
            .. ARound("native", warmed.Select(each => each.Native)),
            new("trips_took_s", (watch.Elapsed - played).TotalSeconds, "s"),
        ];
    }

    /// <summary>
    /// The growth of a round by the least squares' line through the rounds' figures, in megabytes, and its standard
    /// error: one reading of memory may be caught high or low by what collection and the drivers happen to hold, where
    /// a line through twenty tells a leak from the swing, and the error says how far the swing leaves the line in doubt.
    /// A growth within twice its error is flat.
    /// </summary>
    private static Figure[] ARound(string heap, IEnumerable<long> bytes)
    {
        var figures = bytes.Select(each => (double)each / Footprint.Megabyte).ToList();
        var middle = (figures.Count - 1) / 2.0;
        var mean = figures.Average();
        var across = figures.Select((_, round) => (round - middle) * (round - middle)).Sum();
        var growth = figures.Select((figure, round) => (round - middle) * (figure - mean)).Sum() / across;
        var offLine = figures.Select((figure, round) => figure - mean - growth * (round - middle));
        var error = Math.Sqrt(offLine.Sum(each => each * each) / (figures.Count - 2) / across);
        return [new($"trips_{heap}_mb_a_round", growth, "MB"), new($"trips_{heap}_mb_a_round_error", error, "MB")];
    }

    /// <returns>What the last round added to the GPU objects and their storage since warming up, and the memory after each round.</returns>
    private static (FrameCost Gpu, List<Footprint> InGarage) Trips()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        using var world = new TestWorld();
        world.RunEveryEvent();
        var player = world.PlayerInGarage("Traveller");
        host.Measure(player.App);
        var (gpu, inGarage) = (new List<FrameCost>(), new List<Footprint>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var place in Places.All)
            {
                place.Enter(player);
                host.Draw(player.App);
                place.Leave(player);
            }
            player.World.Pass(1);
            host.Draw(player.App);
            gpu.Add(host.Cost);
            inGarage.Add(Footprint.Now());
            Console.Error.WriteLine(
                $"dev: round {round}: {gpu[^1].GpuObjects} GPU objects of {gpu[^1].GpuBytes / Footprint.Megabyte} MB, {inGarage[^1]}"
            );
        }
        var (warm, last) = (gpu[WarmRound], gpu[^1]);
        return (new(0, 0, last.GpuObjects - warm.GpuObjects, last.GpuBytes - warm.GpuBytes), inGarage);
    }
}
