using System.Diagnostics;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>
/// Drives a car in a real window with its keys, as a player would, steering by where another player in the room sees
/// the car. That player's game is stepped in real time, so that what it is streamed arrives as it would for a person.
/// </summary>
internal sealed class KeyboardDriver(
    VirtualScreen screen,
    TestPlayer watcher,
    Func<OffroadCarController> car,
    Action<string> note
)
{
    /// <summary>Real seconds between two looks at the car.</summary>
    private const double Beat = 0.1;

    /// <summary>Metres ahead on the road that the driver steers for: near enough not to cut a bend into its posts.</summary>
    private const float Foresight = 5;

    /// <summary>Degrees off course that are worth a key, and that call for a slower pace.</summary>
    private const float Dead = 4;

    private const float Sharp = 20;

    /// <summary>Km/h that keys, which are all or nothing, can hold a car to on a straight and in a bend.</summary>
    private const float Cruise = 20;

    private const float Careful = 9;

    /// <summary>Km/h below which a car is taken to be standing.</summary>
    private const float Crawl = 1.5f;

    /// <summary>Metres that a car which is not stuck moves in <see cref="Stalling"/> seconds.</summary>
    private const float Progress = 1;

    private const double Stalling = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>Real seconds over which the speed is measured.</summary>
    private const double Memory = 0.5;

    private readonly Queue<(double Seconds, Vector3 Place)> track = [];
    private readonly HeldKeys pressed = new(screen);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double stepped;

    /// <summary>A driver of no car, which only keeps the watcher's game at the real pace.</summary>
    public static KeyboardDriver Pacing(VirtualScreen screen, TestPlayer watcher, Action<string> note) =>
        new(screen, watcher, () => throw new InvalidOperationException("Nobody drives."), note);

    public VirtualScreen Screen => screen;
    public OffroadCarController Car => watcher.Ask(car);
    public Vector3 Position => watcher.Ask(() => car().Owner.Position);

    /// <summary>
    /// Km/h forward, or backward if less than nought, from where the car has been seen lately: a distant copy follows
    /// its streamed pose, and its controller stands still.
    /// </summary>
    public float Speed
    {
        get
        {
            var now = clock.Elapsed.TotalSeconds;
            var (place, forward) = watcher.Ask(() => (car().Owner.Position, car().Owner.Forward));
            track.Enqueue((now, place));
            while (track.Count > 2 && now - track.ElementAt(1).Seconds > Memory)
                track.Dequeue();
            var (then, before) = track.Peek();
            return now - then < Beat ? 0 : Vector3.Dot(place - before, forward) / (float)(now - then) * 3.6f;
        }
    }

    /// <summary>Follows the roads to a place, backing off whatever stops the car, and stops once it has arrived.</summary>
    public void DriveTo(Vector3 place, Func<bool> hasArrived)
    {
        List<Vector3> route = [.. watcher.Ask(() => watcher.Map.Roads.Route(car().Owner.Position, place)), place];
        note($"From {Position:F0} to {place:F0}, {route.Count} road points");
        var (aim, waited) = (0, Stopwatch.StartNew());
        var (stalled, lastPlace) = (Stopwatch.StartNew(), Position);
        while (!hasArrived())
        {
            Assert.True(waited.Elapsed < Patience, $"Stuck at {Position:F0} on the way to {place:F0}");
            var (here, heading) = watcher.Ask(() => (car().Owner.Position.Plan(), car().Owner.Forward.Plan()));
            while (aim < route.Count - 1 && Vector2.Distance(route[aim].Plan(), here) < Foresight)
                aim++;
            var off = Scalar.TurnBetween(Bearing.YawOf(heading), Bearing.YawOf(route[aim].Plan() - here));
            var pace = MathF.Abs(off) > Sharp || aim == route.Count - 1 ? Careful : Cruise;
            Hold(Speed < pace ? "w" : null, Steer(off));
            KeepPace(Beat);
            if (Vector3.Distance(Position, lastPlace) > Progress)
                (lastPlace, stalled) = (Position, Stopwatch.StartNew());
            if (stalled.Elapsed.TotalSeconds < Stalling)
                continue;
            note($"Backing off at {Position:F0}");
            Hold("s", Steer(-off));
            KeepPace(2.5);
            (lastPlace, stalled) = (Position, Stopwatch.StartNew());
        }
        Stop();
        note($"Arrived at {Position:F0} after {waited.Elapsed.TotalSeconds:F0} s");
    }

    /// <summary>Turns the car at a crawl until it faces the place, and stops.</summary>
    public void TurnToward(Vector3 place)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < 30)
        {
            var (here, heading) = watcher.Ask(() => (car().Owner.Position.Plan(), car().Owner.Forward.Plan()));
            var off = Scalar.TurnBetween(Bearing.YawOf(heading), Bearing.YawOf(place.Plan() - here));
            if (MathF.Abs(off) < Sharp / 2)
                break;
            Hold(Speed < Careful / 2 ? "w" : null, off > 0 ? "d" : "a");
            KeepPace(Beat);
        }
        Stop();
    }

    /// <summary>Holds keys for that many seconds of real time, and lets them go.</summary>
    public void Hold(double seconds, params string[] keys)
    {
        Hold(keys);
        KeepPace(seconds);
        Hold();
    }

    /// <summary>Lets go of everything and waits for the car to stand.</summary>
    public void Stop()
    {
        // The key that brakes a car going forward drives it backward once it stands.
        var waited = Stopwatch.StartNew();
        for (var speed = Speed; MathF.Abs(speed) > Crawl && waited.Elapsed.TotalSeconds < 10; speed = Speed)
        {
            Hold(speed > 0 ? "s" : "w");
            KeepPace(Beat);
        }
        Hold();
    }

    /// <summary>Steps the watcher's game in real time until the condition holds.</summary>
    public void KeepPaceUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); KeepPace(Beat))
            if (waited.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}. {watcher.Account()}");
    }

    /// <summary>
    /// Asks something slow, such as the operator's tool, while the watcher's game keeps pace: a game that is not stepped
    /// for a few seconds loses its room.
    /// </summary>
    public T Meanwhile<T>(Func<T> slow)
    {
        var asked = Task.Run(slow);
        KeepPaceUntil(() => asked.IsCompleted, "an answer");
        return asked.GetAwaiter().GetResult();
    }

    /// <summary>Steps the watcher's game up to the real time, while the keys stay as they are.</summary>
    public void KeepPace(double seconds)
    {
        var until = clock.Elapsed.TotalSeconds + seconds;
        while (clock.Elapsed.TotalSeconds < until)
        {
            var behind = clock.Elapsed.TotalSeconds - stepped;
            if (behind >= watcher.World.Frame)
            {
                // A game that has fallen far behind skips ahead rather than racing.
                var frames = Math.Min((int)(behind / watcher.World.Frame), 6);
                watcher.Step(frames);
                stepped = Math.Max(stepped + frames * watcher.World.Frame, clock.Elapsed.TotalSeconds - 0.5);
            }
            else
                Thread.Sleep(5);
        }
    }

    private static string? Steer(float degrees) => HeldKeys.Steer(degrees, Dead);

    private void Hold(params string?[] wanted) => pressed.Hold(wanted);
}
