using System.Diagnostics;
using System.Globalization;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;

namespace Krvl.Harness;

/// <summary>One player's device in a <see cref="TestWorld"/>. Its data folder outlasts a restart of the game.</summary>
public sealed class TestPlayer(TestWorld world, string name, string dataFolder, int seed, CultureInfo systemLanguage)
    : IPlayable
{
    /// <summary>How often a game on a real server does its link's work while one of its frames runs.</summary>
    private static readonly TimeSpan KeepAlive = TimeSpan.FromMilliseconds(100);

    private int stalledFrames;

    /// <summary>Real seconds that this game's slowest frame took, such as one that loaded a map.</summary>
    private double slowestFrame;

    private Application? application;

    /// <summary>The backend that this device plays on; the world's own when it is null.</summary>
    public Uri? Server { get; init; }

    public TestWorld World => world;
    public string Name => name;
    public string DataFolder => dataFolder;
    public RecordingLog Log { get; } = new();
    public RecordingDesktop Desktop { get; } = new(dataFolder);
    public Application App => application ?? throw new InvalidOperationException($"{name}'s game is not running.");
    public string Scene => Ask(() => Scenes.Current);

    internal PendingRequests? Requests => application?.Find<QuibClient>()?.Requests;
    internal RoomsClient? RoomsClient => application?.Find<RoomSession>()?.Client;

    /// <summary>Starts the game as the program does, closing it first if it is running.</summary>
    public TestPlayer Start() => Launch(KrvlGame.Start);

    /// <summary>Starts the game with no scene loaded, for trying one scene or component by itself.</summary>
    public TestPlayer StartEmpty() => Launch(KrvlGame.Install);

    public void Quit()
    {
        application?.Dispose();
        application = null;
    }

    /// <summary>Runs code inside this player's game, where the static managers are theirs.</summary>
    public void Do(Action action)
    {
        using var scope = App.Enter();
        action();
    }

    /// <inheritdoc cref="Do"/>
    public T Ask<T>(Func<T> question)
    {
        using var scope = App.Enter();
        return question();
    }

    /// <summary>Steps the whole world, since its games keep in step.</summary>
    public void Step(int frames = 1) => world.Step(frames);

    /// <summary>Where this game stands and the last lines of its log, for a test that gives up waiting on it.</summary>
    public string Account(int lines = 15)
    {
        var state = application is null ? "not running" : Ask(() => $"in {Scenes.Current}, rooms {Rooms.State}");
        return $"{name}'s game is {state}, its slowest frame took {slowestFrame:F1} s; the last of its log:\n  "
            + string.Join("\n  ", Log.Lines.TakeLast(lines));
    }

    public void WaitToSee(string what) => world.Until(() => this.Sees(what), what: $"{name} sees \"{what}\"");

    public void WaitForScene(string scene) => world.Until(() => Scene == scene, what: $"{name} is in {scene}");

    public void KeyDown(Key key) => App.Service<InputState>().Send(new InputEvent.KeyChanged(key, IsDown: true));

    public void KeyUp(Key key) => App.Service<InputState>().Send(new InputEvent.KeyChanged(key, IsDown: false));

    public void Hold(Key key, double seconds)
    {
        KeyDown(key);
        world.Pass(seconds);
        KeyUp(key);
        world.Step();
    }

    public void Press(Key key) => Hold(key, world.Frame);

    /// <summary>Misses the frames of so many seconds, as a slow machine does while it loads a scene.</summary>
    public void Stall(double seconds) => stalledFrames = (int)Math.Round(seconds / world.Frame);

    internal void RunFrame(float seconds)
    {
        if (stalledFrames > 0)
        {
            stalledFrames--;
            return;
        }
        var started = Stopwatch.GetTimestamp();
        // On a real server, such as a window's, the link is kept alive in real time through a long frame, such as one
        // that loads a map, as the program's own timer does: the world's clock stands still until the frame is over.
        var client = Server is null ? null : RoomsClient;
        using var keepAlive = client is null ? null : new Timer(_ => client.KeepAlive(), null, KeepAlive, KeepAlive);
        application?.Step(seconds);
        slowestFrame = Math.Max(slowestFrame, Stopwatch.GetElapsedTime(started).TotalSeconds);
        if (application is { IsPlaying: false })
            Quit();
    }

    private TestPlayer Launch(Action start)
    {
        Quit();
        application = new(
            new(dataFolder, Log)
            {
                Time = world.Time,
                Seed = seed,
                SystemLanguage = systemLanguage,
            }
        );
        application.Provide<IDesktop>(Desktop);
        application.Provide(new ServerAddress(() => Server ?? world.ServerUrl));
        Do(start);
        return this;
    }
}
