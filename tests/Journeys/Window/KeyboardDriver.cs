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

    /// <summary>Steering that is too small to be worth a key.</summary>
    private const float Dead = 0.12f;

    /// <summary>Km/h below which a car is taken to be standing.</summary>
    private const float Crawl = 1.5f;

    /// <summary>Km/h that keys, which are all or nothing, can hold a car to on a bending road.</summary>
    private const float Cruise = 20;

    /// <summary>Metres that a car which is not stuck moves in <see cref="Stalling"/> seconds.</summary>
    private const float Progress = 1;

    private const double Stalling = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly HashSet<string> held = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double stepped;

    public OffroadCarController Car => watcher.Ask(car);
    public Vector3 Position => watcher.Ask(() => car().Owner.Position);
    public float Speed => watcher.Ask(() => car().speed);

    /// <summary>Follows the roads to a place, backing off whatever stops the car, and stops once it has arrived.</summary>
    public void DriveTo(Vector3 place, Func<bool> hasArrived)
    {
        var route = watcher.Ask(() => watcher.Map.Roads.Route(car().Owner.Position, place));
        var driver = new RouteDriver([.. route, place], watcher.Ask(car));
        note($"From {Position:F0} to {place:F0}, {route.Count} road points");
        var waited = Stopwatch.StartNew();
        var (stalled, lastPlace) = (Stopwatch.StartNew(), Position);
        while (!hasArrived())
        {
            Assert.True(waited.Elapsed < Patience, $"Stuck at {Position:F0} on the way to {place:F0}");
            var (throttle, steering) = watcher.Ask(driver.Decide);
            Hold(
                throttle > 0.1f && Speed < Cruise ? "w"
                    : throttle < -0.5f ? "s"
                    : null,
                Steer(steering)
            );
            KeepPace(Beat);
            if (Vector3.Distance(Position, lastPlace) > Progress)
                (lastPlace, stalled) = (Position, Stopwatch.StartNew());
            if (stalled.Elapsed.TotalSeconds < Stalling)
                continue;
            note($"Backing off at {Position:F0}");
            Hold("s", Steer(-steering));
            KeepPace(2);
            (lastPlace, stalled) = (Position, Stopwatch.StartNew());
        }
        Stop();
        note($"Arrived at {Position:F0} after {waited.Elapsed.TotalSeconds:F0} s");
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
        Hold();
        var waited = Stopwatch.StartNew();
        while (Speed > Crawl && waited.Elapsed.TotalSeconds < 10)
        {
            Hold(0.3, "s");
            KeepPace(0.2);
        }
    }

    /// <summary>Steps the watcher's game in real time until the condition holds.</summary>
    public void KeepPaceUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); KeepPace(Beat))
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {what}");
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

    private static string? Steer(float steering) =>
        steering > Dead ? "d"
        : steering < -Dead ? "a"
        : null;

    private void Hold(params string?[] keys)
    {
        var wanted = keys.OfType<string>().ToHashSet();
        foreach (var key in held.Except(wanted).ToList())
        {
            screen.Work("keyup", key);
            held.Remove(key);
        }
        foreach (var key in wanted.Except(held).ToList())
        {
            screen.Work("keydown", key);
            held.Add(key);
        }
    }
}
