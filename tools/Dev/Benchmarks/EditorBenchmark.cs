using Krvl.Contracts;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>
/// Whole frames of the map editor at 1280 by 720: an empty one for scale, one with the raise brush working on 512 m
/// of ground, and one dragging a prop among 2,000. They are drawn at low quality, which the game takes on a machine
/// without a graphics card, where a frame must cost no more than 24 empty ones.
/// </summary>
internal sealed class EditorBenchmark : IBenchmark
{
    private const int Props = 2000;
    private const int WarmUpFrames = 20;
    private const int Frames = 60;

    public string Name => "editor";

    public IEnumerable<Figure> Run()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        yield return new("empty_ms", Median(() => Timing.Milliseconds(host.PresentEmpty)), "ms");
        yield return new("idle_ms", Idle(host), "ms");
        yield return new("brush_ms", Brush(host, tool: Key.Digit1), "ms");
        yield return new("paint_ms", Brush(host, tool: Key.Digit5), "ms");
        var (props, move) = Move(host);
        yield return new("props_ms", props, "ms");
        yield return new("move_ms", move, "ms");
    }

    /// <summary>Frames of the same ground with nothing done to it.</summary>
    private static double Idle(DesktopHost host)
    {
        using var world = new TestWorld();
        var player = Editor(world, host, GroundSize.All[2]);
        return Median(() => Frame(world, host, player.App));
    }

    /// <summary>Frames while a brush is held and swept to and fro over the middle of the view.</summary>
    private static double Brush(DesktopHost host, Key tool)
    {
        using var world = new TestWorld();
        var player = Editor(world, host, GroundSize.All[2]);
        player.Tap(tool);
        using var touch = new Touch(player, InputEvent.Mouse, EditorSteps.Middle);
        var frame = 0;
        return Median(() =>
        {
            touch.MoveBy(new(frame++ % 40 < 20 ? 6 : -6, 0));
            return Frame(world, host, player.App);
        });
    }

    /// <summary>Frames while one of 2,000 props is dragged across the view.</summary>
    /// <returns>The frames with the props standing still, and while one is dragged.</returns>
    private static (double Still, double Dragging) Move(DesktopHost host)
    {
        using var world = new TestWorld();
        var player = Editor(world, host, GroundSize.All[2]);
        var dice = new Random(3);
        var resources = MapPalette
            .Props.Where(prop => prop.Kind != PropKind.Spawn)
            .Select(prop => prop.Resource)
            .ToArray();
        player.Do(() =>
        {
            var level = ExampleGame_Editor.instance!.Level;
            var ground = level.Ground!;
            for (var index = 0; index < Props; index++)
            {
                var at = new Vector3(dice.NextSingle() * ground.Size.X, 0, dice.NextSingle() * ground.Size.Z);
                level.Add(
                    level.Make(
                        resources[dice.Next(resources.Length)],
                        new(at with { Y = ground.HeightAt(at) }, Rotations.Yaw(dice.Next(360)), Vector3.One)
                    )
                );
            }
            var middle = level.Middle;
            level.Add(level.Make(MapPalette.Cabin, new(middle, Quaternion.Identity, Vector3.One)));
        });
        player.Step(2);
        var still = Median(() => Frame(world, host, player.App));
        player.Tap(Key.Digit7);
        var touch = new Touch(player, InputEvent.Mouse, Picked(player));
        var milliseconds = Median(() =>
        {
            touch.MoveBy(new(3, 0));
            return Frame(world, host, player.App);
        });
        touch.Dispose();
        player.Step(2);
        if (!player.Ask(() => ExampleGame_Editor.instance!.Level.Undo.CanUndo))
            throw new InvalidOperationException("No prop was dragged.");
        return (still, milliseconds);
    }

    private static TestPlayer Editor(TestWorld world, DesktopHost host, GroundSize size)
    {
        var player = world.NewDevice("Maker").StartEmpty();
        host.Measure(player.App);
        using (player.App.Enter())
            SettingsAdd.setQuality((int)Quality.Low);
        player.OpenEditor();
        player.Do(() => ExampleGame_Editor.instance!.StartNew(size));
        player.Step(2);
        return player;
    }

    /// <summary>Where the last prop, in the middle of the map, shows on the screen.</summary>
    private static Vector2 Picked(TestPlayer player) =>
        player.Ask(() =>
        {
            var at = Camera.Main!.ToScreen(ExampleGame_Editor.instance!.Level.Props[^1].Pose.Position + Vectors.Up);
            return new Vector2(at.X, at.Y);
        });

    private static double Frame(TestWorld world, DesktopHost host, Application game) =>
        Timing.Milliseconds(() =>
        {
            world.Step();
            host.Draw(game);
            host.Present();
        });

    private static double Median(Func<double> timeFrame) => Timing.Median(timeFrame, WarmUpFrames, Frames);
}
