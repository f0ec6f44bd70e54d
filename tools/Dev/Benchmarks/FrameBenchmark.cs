using System.Diagnostics;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>
/// Whole frames at 1280 by 720 while a convoy drives through the forest of the quick-match map, on the race's full
/// grid, and while six cars and the ball dig the survival arena away; then at low quality in every kind of place that a
/// player can go, with every event running, each beside the bound that low quality must keep everywhere.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int CarsInView = 8;
    private const int CarsInFullRoom = 25;

    /// <summary>Shaders are compiled, and the code optimised, during these.</summary>
    private const int WarmUpFrames = 30;
    private const int Frames = 90;

    /// <summary>What a frame at low quality may cost at the most, anywhere, in frames that draw nothing.</summary>
    private const int EmptyFramesAtMost = 24;

    /// <summary>As in the settings: the world is drawn as large as the quality allows.</summary>
    private const int FullResolution = 0;

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        var empty = Median(() => Timing.Milliseconds(host.PresentEmpty));
        yield return new("empty_ms", empty, "ms");
        yield return new("low_bound_ms", empty * EmptyFramesAtMost, "ms");
        yield return new("cpu_ms", Simulate(), "ms");

        var (low, lowCost) = Drive(host, Quality.Low);
        yield return new("low_ms", low, "ms");
        yield return new("low_triangles", lowCost.Triangles, "count");
        yield return new("medium_ms", Drive(host, Quality.Medium).Milliseconds, "ms");

        var (high, highCost) = Drive(host, Quality.High);
        yield return new("high_ms", high, "ms");
        yield return new("high_triangles", highCost.Triangles, "count");
        yield return new("draw_calls", highCost.DrawCalls, "count");
        yield return new(
            "race_ms",
            Drive(host, Quality.Low, world => RaceGrid.Fill(world, CarsInFullRoom)).Milliseconds,
            "ms"
        );
        yield return new("survival_ms", Drive(host, Quality.Low, SurvivalMatch.SetOff).Milliseconds, "ms");
        foreach (var (place, milliseconds) in Tour(host))
            yield return new($"low_{place}_ms", milliseconds, "ms");
    }

    /// <summary>Low quality's usual frame in the garage, and then in every kind of place, entered from it in turn.</summary>
    private static IEnumerable<(string Place, double Milliseconds)> Tour(DesktopHost host)
    {
        using var world = new TestWorld();
        world.RunEveryEvent();
        var player = world.PlayerInGarage("Driver");
        var step = player.App.Service<StepTimer>();
        host.Measure(player.App);
        using (player.App.Enter())
        {
            SettingsAdd.setQuality((int)Quality.Low);
            SettingsAdd.setScreen(FullResolution);
        }
        yield return ("garage", Usual());
        foreach (var place in Places.All)
        {
            place.Enter(player);
            yield return (place.Name, Usual());
            place.Leave(player);
        }

        double Usual() => Median(() => Frame(world, host, player.App, step));
    }

    /// <summary>The usual frame's milliseconds, and the cost of the frame with the most draw calls.</summary>
    private static (double Milliseconds, FrameCost Busiest) Drive(
        DesktopHost host,
        Quality quality,
        Func<TestWorld, TestPlayer>? stage = null
    )
    {
        using var world = new TestWorld();
        var game = (stage ?? (world => Convoy.SetOff(world, CarsInView)))(world).App;
        var step = game.Service<StepTimer>();
        host.Measure(game);
        using (game.Enter())
        {
            SettingsAdd.setQuality((int)quality);
            SettingsAdd.setScreen(FullResolution);
        }
        var costs = new List<FrameCost>();
        var milliseconds = Median(() =>
        {
            var frame = Frame(world, host, game, step);
            costs.Add(host.Cost);
            return frame;
        });
        return (milliseconds, costs.MaxBy(cost => cost.DrawCalls));
    }

    /// <summary>One game's share of a step of the world, and the drawing of its picture.</summary>
    private static double Frame(TestWorld world, DesktopHost host, Application game, StepTimer step)
    {
        world.Step();
        var drawing = Timing.Milliseconds(() =>
        {
            host.Draw(game);
            host.Present();
        });
        return step.Milliseconds + drawing;
    }

    private static double Simulate()
    {
        using var world = new TestWorld();
        var step = Convoy.SetOff(world, CarsInFullRoom).App.Service<StepTimer>();
        return Median(() =>
        {
            world.Step();
            return step.Milliseconds;
        });
    }

    private static double Median(Func<double> timeFrame) => Timing.Median(timeFrame, WarmUpFrames, Frames);

    /// <summary>Times one game's share of a step of the world, leaving out the other game and the server.</summary>
    private sealed class StepTimer : EngineSystem
    {
        private readonly Stopwatch watch = new();

        public StepTimer() => Application.Current.Provide(new Finish(watch));

        public override int Order => int.MinValue;
        public double Milliseconds => watch.Elapsed.TotalMilliseconds;

        protected override void BeginFrame() => watch.Restart();

        private sealed class Finish(Stopwatch watch) : EngineSystem
        {
            public override int Order => int.MaxValue;

            protected override void EndFrame() => watch.Stop();
        }
    }
}
