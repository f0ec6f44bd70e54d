using System.Diagnostics;

namespace Krvl.Journeys;

/// <summary>
/// A journey that plays the real program in real windows, each on a screen of its own, beside games without a window in
/// <see cref="world"/> on the first window's server. When it ends, the games are closed and the screens with them.
/// </summary>
public abstract class WindowJourney : IDisposable
{
    /// <summary>Only a guard against hanging in <see cref="Live"/>; it says nothing about speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(9);

    protected readonly TestWorld world = new();

    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Real seconds up to which the games without a window have been stepped.</summary>
    private double stepped;

    protected abstract IEnumerable<VirtualScreen> Screens { get; }

    public void Dispose()
    {
        world.Dispose();
        foreach (var screen in Screens)
            screen.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A game without a window on the server, signed in under the name, with the tutorial skipped.</summary>
    protected TestPlayer Guest(Uri server, string name) =>
        world.NewDevice(name, server: server).ReachNamePanel().EnterName(name, true);

    protected TestPlayer[] Guests(Uri server, params string[] names) => [.. names.Select(name => Guest(server, name))];

    /// <summary>
    /// Steps the games without a window in real time until the condition holds, doing <paramref name="each"/> after a
    /// step at most once in <paramref name="every"/> seconds.
    /// </summary>
    protected void Live(Func<bool> condition, string what, double seconds = 60, Action? each = null, double every = 0)
    {
        var next = 0.0;
        var until = clock.Elapsed.TotalSeconds + seconds;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > until || clock.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}. {world.Account()}");
            var behind = clock.Elapsed.TotalSeconds - stepped;
            if (behind < world.Frame)
            {
                Thread.Sleep(5);
                continue;
            }
            // Games that have fallen far behind skip ahead rather than racing.
            var frames = Math.Min((int)(behind / world.Frame), 6);
            world.Step(frames);
            stepped = Math.Max(stepped + frames * world.Frame, clock.Elapsed.TotalSeconds - 0.5);
            if (clock.Elapsed.TotalSeconds >= next)
            {
                each?.Invoke();
                next = clock.Elapsed.TotalSeconds + every;
            }
        }
    }
}

/// <summary>A journey in one real window, the player Ann's, which runs the server.</summary>
public abstract class OneWindowJourney : WindowJourney
{
    protected readonly VirtualScreen screen = new();

    /// <summary>Ann's account, on the server and in her game's files.</summary>
    protected readonly WindowAccount account;

    protected OneWindowJourney() => account = new(screen);

    protected override IEnumerable<VirtualScreen> Screens => [screen];
}

/// <summary>A journey in two real windows: Ann's, which runs the server, and Bob's, which plays on it.</summary>
public abstract class TwoWindowJourney : WindowJourney
{
    protected readonly VirtualScreen annScreen = new();
    protected readonly VirtualScreen bobScreen = new();

    protected override IEnumerable<VirtualScreen> Screens => [annScreen, bobScreen];

    /// <summary>Bob's program, at its lowest detail, on the server that Ann's keeps in her data folder.</summary>
    protected RealProgram StartBob() =>
        RealProgram.Plain(bobScreen, ["--server-data", annScreen.Home.Locate("KRVL-server")]);
}
