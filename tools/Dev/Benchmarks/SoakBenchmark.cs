using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>Eight players at random for an hour of virtual time. An error in any log fails it.</summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const int Players = 8;
    private const int Minutes = 60;

    public string Name => "soak";

    public IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        int drives;
        using (var world = new TestWorld())
        {
            Joyrider[] riders =
            [
                .. Enumerable
                    .Range(1, Players)
                    .Select(seat => new Joyrider(world.PlayerInGarage($"Rider{seat}"), seat)),
            ];
            world.Frame = 0.1f;
            Joyrider.Play(world, riders, Minutes * 60);
            drives = riders.Sum(rider => rider.Drives);
        }
        return
        [
            new("played_min", Minutes, "min"),
            new("drives", drives, "joins"),
            new("took_s", watch.Elapsed.TotalSeconds, "s"),
        ];
    }
}
