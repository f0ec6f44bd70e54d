using System.Diagnostics;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>Whole frames at 1280 by 720 while a convoy drives through the forest of the quick-match map.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int CarsInView = 8;
    private const int CarsInFullRoom = 25;

    /// <summary>Shaders are compiled, and the code optimised, during these.</summary>
    private const int WarmUpFrames = 30;
    private const int Frames = 90;

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        var empty = Median(host.PresentEmpty);
        var (low, lowCost) = Drive(host, Quality.Low);
        var (medium, _) = Drive(host, Quality.Medium);
        var (high, highCost) = Drive(host, Quality.High);
        return
        [
            new("empty_ms", empty, "ms"),
            new("low_ms", low, "ms"),
            new("medium_ms", medium, "ms"),
            new("high_ms", high, "ms"),
            new("cpu_ms", Simulate(), "ms"),
            new("draw_calls", highCost.DrawCalls, "count"),
            new("low_triangles", lowCost.Triangles, "count"),
            new("high_triangles", highCost.Triangles, "count"),
        ];
    }

    /// <summary>The usual frame's milliseconds, and the cost of the frame with the most draw calls.</summary>
    private static (double Milliseconds, FrameCost Busiest) Drive(DesktopHost host, Quality quality)
    {
        using var world = new TestWorld();
        var game = Stage(world, CarsInView);
        host.Measure(game);
        game.Service<GraphicsSettings>().Quality = quality;
        var costs = new List<FrameCost>();
        var milliseconds = Median(() =>
        {
            world.Step();
            host.Draw(game);
            host.Present();
            costs.Add(host.Cost);
        });
        return (milliseconds, costs.MaxBy(cost => cost.DrawCalls));
    }

    private static double Simulate()
    {
        using var world = new TestWorld();
        Stage(world, CarsInFullRoom);
        return Median(() => world.Step());
    }

    private static Application Stage(TestWorld world, int cars)
    {
        var player = world.NewDevice("Driver").StartEmpty();
        player.Do(() => Scenes.Load(RiverValley.Map.Scene));
        player.WaitForScene(RiverValley.Map.Scene);
        player.Do(() => Convoy.Start(from: new(-100, -165), to: new(0, 225), cars));
        world.Pass(3);
        return player.App;
    }

    private static double Median(Action frame)
    {
        var times = new List<double>();
        for (var i = 0; i < WarmUpFrames + Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Skip(WarmUpFrames).Order().ElementAt(Frames / 2);
    }
}
