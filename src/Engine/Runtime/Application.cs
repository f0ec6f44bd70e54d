using Microsoft.Extensions.Logging;

namespace Krvl.Engine;

/// <summary>
/// One running game: its scenes, clock, data folder and services. It is the only home of mutable global state, so any
/// number of games can live in one process. Static members such as <see cref="Clock"/> and <see cref="Scenes"/> speak
/// of the application that the calling thread has entered.
/// </summary>
public sealed class Application : IDisposable
{
    [ThreadStatic]
    private static Application? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly List<IDisposable> disposables = [];
    private readonly MainThread mainThread = new();
    private EngineSystem[] systems = [];
    private bool disposed;

    public Application(ApplicationOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new(seed) : new(Guid.NewGuid().GetHashCode());
        Ticks = new();
        Stage = new(this);
    }

    public static Application Current =>
        current ?? throw new InvalidOperationException("This thread is not inside an application; enter one first.");

    public ApplicationOptions Options { get; }
    public string DataFolder => Options.DataFolder;
    public ILogger Logger => Options.Logger;

    /// <summary>Runs what is posted to it on the game's thread, in order, at the start of the next frame.</summary>
    public SynchronizationContext Context => mainThread;

    /// <summary>False once the application has been asked to quit.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The most frames a second that the host should run; 0 leaves it to the display.</summary>
    public int FrameRateLimit { get; set; }

    internal FrameTime Time { get; } = new();
    internal Random Random { get; }
    internal Scheduler Ticks { get; }
    internal Stage Stage { get; }

    /// <summary>Makes this the calling thread's application until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>This application's one <typeparamref name="T"/>, made on first use and disposed with it.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (Find<T>() is { } service)
            return service;
        using var scope = Enter();
        return Provide(new T());
    }

    /// <summary>The service of that type, if one was made or provided.</summary>
    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>A service that the host must have provided.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>Hands the application a service that needs arguments, or the host's form of an interface.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        services.Add(typeof(T), service);
        if (service is IDisposable disposable)
            disposables.Add(disposable);
        if (service is EngineSystem system)
            systems = [.. systems.Append(system).OrderBy(each => each.Order)];
        return service;
    }

    /// <summary>Runs the action on the game's thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThread.Post(action);

    /// <summary>Runs one frame in which <paramref name="seconds"/> of real time have passed.</summary>
    public void Step(float seconds)
    {
        using var scope = Enter();
        Time.BeginFrame(seconds);
        Stage.Tidy();
        mainThread.RunPosted();
        RunSystems(static system => system.BeginFrame());

        while (Time.TryBeginPhysicsStep())
        {
            RunSystems(static system => system.BeforePhysicsStep());
            Ticks.Tick(Phase.PhysicsStep);
            RunSystems(static system => system.AfterPhysicsStep());
            Ticks.Resume(Phase.PhysicsStep);
        }

        RunSystems(static system => system.BeforeFrameTick());
        Ticks.Tick(Phase.Frame);
        Ticks.Resume(Phase.Frame);
        Ticks.Tick(Phase.LateFrame);
        Ticks.Tick(Phase.FrameEnd);
        Ticks.Resume(Phase.FrameEnd);
        Stage.ContinueLoading();
        RunSystems(static system => system.EndFrame());
    }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void Quit() => IsPlaying = false;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        using var scope = Enter();
        Stage.DestroyEverything();
        Quit();
        for (var i = disposables.Count - 1; i >= 0; i--)
            Log.Guard(disposables[i], static disposable => disposable.Dispose());
    }

    internal void RunSystems(Action<EngineSystem> hook)
    {
        foreach (var system in systems)
            Log.Guard(system, hook);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly Application? outerApplication;
        private readonly SynchronizationContext? outerContext;

        internal Scope(Application application)
        {
            (outerApplication, outerContext) = (current, SynchronizationContext.Current);
            current = application;
            SynchronizationContext.SetSynchronizationContext(application.mainThread);
        }

        public void Dispose()
        {
            current = outerApplication;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
