using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>What a step costs with a full room of six-wheelers on the quick-match map, beside the bare solver's cost.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    public const int Trucks = 25;

    /// <summary>Long enough for the runtime to have optimised the code.</summary>
    private const int WarmUpSteps = 1500;

    private const int Steps = 1000;

    public string Name => "physics";

    public IEnumerable<Figure> Run()
    {
        using var drive = new TestDrive(RiverValley.Map);
        var map = CurrentMap.Find()!;
        var cars = Enumerable.Range(0, Trucks).Select(i => Dispatch(drive, map, i)).ToList();
        var (step, bytes) = Measure(() => drive.Pass(Clock.PhysicsStep));
        using var bare = new BareWorld();
        return
        [
            new("step_ms", step, "ms"),
            new("bare_ms", Measure(bare.Step).Milliseconds, "ms"),
            new("alloc_bytes", bytes, "bytes"),
            new("mean_speed", cars.Average(car => car.speed), "km/h"),
        ];
    }

    /// <summary>Starts a truck on the map's longest road, each a little farther along it.</summary>
    private static OffroadCarController Dispatch(TestDrive drive, BuiltMap map, int number)
    {
        const int PointsBetweenTrucks = 6;
        var road = map.Roads.Lines.MaxBy(line => line.Length)!;
        Vector3[] route = [.. road.Skip(number * PointsBetweenTrucks).Select(point => point.Position)];
        var car = drive.Spawn(
            Bison.Car.Name,
            route[0] + Vectors.Up / 2,
            yaw: Rotations.Facing(route[1] - route[0]).ToEuler().Y
        );
        car.awd = true;
        car.Owner.Add(new Autopilot(route, speed: 25));
        return car;
    }

    private static (double Milliseconds, double Bytes) Measure(Action step)
    {
        for (var i = 0; i < WarmUpSteps; i++)
            step();
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var times = new double[Steps];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            step();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The median, which other programs on the machine disturb least.
        return (times.Order().ElementAt(Steps / 2), (double)allocated / Steps);
    }
}
