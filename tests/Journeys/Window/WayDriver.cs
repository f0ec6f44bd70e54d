using System.Diagnostics;
using System.Globalization;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>
/// Drives the truck in a real window by its keys where the HUD leads, as a player who follows the arrow over the truck,
/// or the goal's marker where there is no arrow. It steers by the lines in which the window tells where its truck is
/// and where the HUD leads (<see cref="RealProgram.Plain"/>'s <c>tellsWay</c>), so that no other game need see the
/// truck, as none can in a room that the window plays alone.
/// </summary>
internal sealed class WayDriver(RealProgram game, VirtualScreen screen, Action<string> note)
{
    private const string WayLine = "way: ";

    /// <summary>Real seconds between two looks at the line.</summary>
    private const int Beat = 100;

    /// <summary>Degrees off course that are worth a key, and that call for a slower pace.</summary>
    private const float Dead = 5;

    private const float Sharp = 25;

    /// <summary>Km/h that keys, which are all or nothing, can hold a truck to on a straight, in a bend and near a goal.</summary>
    private const float Cruise = 22;

    private const float Careful = 10;

    private const float Slow = 6;

    /// <summary>Metres from a goal within which the truck slows down.</summary>
    private const float Near = 18;

    /// <summary>Km/h below which a truck is taken to be standing.</summary>
    private const float Crawl = 1;

    /// <summary>Metres that a truck which is not stuck moves in <see cref="Stalling"/> seconds.</summary>
    private const float Progress = 1;

    private const double Stalling = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly HeldKeys pressed = new(screen);

    /// <summary>What the window last told of its truck and the way.</summary>
    public Way Now =>
        Way.Read(game.Latest(WayLine) ?? throw new InvalidOperationException("The window tells nothing of its truck."));

    /// <summary>
    /// Follows the arrow, or the goal, until the goal is within so many metres or <paramref name="done"/> holds, and
    /// stops; returns whether it stopped for <paramref name="done"/>. A truck that makes no way backs off and goes on.
    /// </summary>
    public bool FollowUntil(float metres, Func<bool> done)
    {
        game.WaitUntil(() => game.Latest(WayLine) is not null, "the truck's line");
        var waited = Stopwatch.StartNew();
        var (stalled, lastPlace) = (Stopwatch.StartNew(), Now.At);
        while (!done())
        {
            Assert.True(waited.Elapsed < Patience, $"Stuck at {Now.At:F0} on the way to {Now.Goal:F0}");
            var way = Now;
            if (way.Goal is { } goal && Vector2.Distance(way.At, goal) < metres)
                break;
            if ((way.Arrow ?? way.Goal) is not { } aim)
            {
                Hold();
                Thread.Sleep(Beat);
                continue;
            }
            var off = Scalar.TurnBetween(way.Facing, Bearing.YawOf(aim - way.At));
            var pace =
                way.Goal is { } end && Vector2.Distance(way.At, end) < Near ? Slow
                : MathF.Abs(off) > Sharp ? Careful
                : Cruise;
            Hold(way.Speed < pace ? "w" : null, Steer(off));
            Thread.Sleep(Beat);
            if (Vector2.Distance(way.At, lastPlace) > Progress)
                (lastPlace, stalled) = (way.At, Stopwatch.StartNew());
            if (stalled.Elapsed.TotalSeconds < Stalling)
                continue;
            note($"Backing off at {way.At:F0}");
            Hold("s", Steer(-off));
            Thread.Sleep(2500);
            (lastPlace, stalled) = (Now.At, Stopwatch.StartNew());
        }
        Stop();
        return done();
    }

    /// <summary>Lets go of everything and brakes until the truck stands.</summary>
    public void Stop()
    {
        // The key that brakes a truck going forward drives it backward once it stands.
        var waited = Stopwatch.StartNew();
        for (var speed = Now.Speed; MathF.Abs(speed) > Crawl && waited.Elapsed.TotalSeconds < 10; speed = Now.Speed)
        {
            Hold(speed > 0 ? "s" : "w");
            Thread.Sleep(Beat);
        }
        Hold();
    }

    private static string? Steer(float degrees) => HeldKeys.Steer(degrees, Dead);

    private void Hold(params string?[] wanted) => pressed.Hold(wanted);

    /// <summary>
    /// One of the window's lines: the truck on the plan, its heading in degrees, km/h forward, the share of a full tank,
    /// and the way.
    /// </summary>
    public sealed record Way(Vector2 At, float Facing, float Speed, float Fuel, Vector2? Arrow, Vector2? Goal)
    {
        public static Way Read(string line)
        {
            var words = line[WayLine.Length..].Split(' ');
            float Number(int at) => float.Parse(words[at], CultureInfo.InvariantCulture);
            Vector2? After(string word) =>
                Array.IndexOf(words, word) is var at and >= 0 ? new(Number(at + 1), Number(at + 2)) : null;
            return new(
                After("at")!.Value,
                Number(Array.IndexOf(words, "facing") + 1),
                Number(Array.IndexOf(words, "going") + 1),
                Number(Array.IndexOf(words, "fuel") + 1),
                After("arrow"),
                After("goal")
            );
        }
    }
}
