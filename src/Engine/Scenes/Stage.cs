namespace Krvl.Engine;

/// <summary>The state behind <see cref="Scenes"/>: the root objects, the known scenes and the loads under way.</summary>
internal sealed class Stage(Application application)
{
    private readonly Dictionary<string, (string Name, Func<SceneDefinition> Define)> known = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly Dictionary<string, SceneObject[]> added = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Load> loads = [];

    public event Action<string>? Loaded;

    public List<SceneObject> Roots { get; } = [];
    public string CurrentName { get; private set; } = "";
    public IEnumerable<string> Names => known.Values.Select(scene => scene.Name);
    public string? LoadingName => loads.FirstOrDefault()?.Name;
    public float Progress => loads.FirstOrDefault()?.Progress ?? 1;

    public void Register(string name, Func<SceneDefinition> define) => known.Add(name, (name, define));

    public bool Knows(string name) => known.ContainsKey(name);

    public void Request(string name, bool additive)
    {
        if (!known.TryGetValue(name, out var scene))
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }
        // A replacing load would destroy whatever the loads before it bring.
        if (!additive)
            loads.Clear();
        loads.Add(new Load(scene.Name, scene.Define(), additive));
    }

    public void Unload(string name)
    {
        if (!added.Remove(name, out var roots))
            return;
        foreach (var root in roots)
            root.Destroy();
    }

    /// <summary>Finishes at most one load, so that a scene which loads another still gets its frame.</summary>
    public void ContinueLoading()
    {
        if (loads is not [var load, ..] || !load.Prepare(application.Options.LoadsInBackground))
            return;
        loads.RemoveAt(0);
        Log.Guard(load, Finish);
    }

    public void Tidy() => application.Ticks.Tidy();

    public void DestroyEverything()
    {
        loads.Clear();
        DestroyRoots(static root => !root.OutlivesScene);
        DestroyRoots(static _ => true);
    }

    private void Finish(Load load)
    {
        load.ThrowIfFailed();
        if (load.Additive)
            Unload(load.Name);
        else
        {
            DestroyRoots(static root => !root.OutlivesScene);
            added.Clear();
            CurrentName = load.Name;
        }
        Log.Info($"scene: {load.Name}");

        var roots = load.Definition.Build().ToArray();
        if (load.Additive)
            added[load.Name] = roots;
        foreach (var root in roots)
        {
            root.LinkAsRoot();
            root.MarkActivity();
        }
        foreach (var root in roots)
            root.RefreshComponents();
        application.Ticks.StartPending();
        Loaded?.Invoke(load.Name);
    }

    private void DestroyRoots(Predicate<SceneObject> doomed)
    {
        // Newest first, and again for anything that a dying object spawns.
        while (Roots.FindLast(doomed) is { } root)
            root.Destroy();
    }

    private sealed record Load(string Name, SceneDefinition Definition, bool Additive) : IProgress<float>
    {
        private Task? preparation;

        public float Progress { get; private set; }

        /// <summary>Starts the preparation if need be, and tells whether it is over.</summary>
        public bool Prepare(bool inBackground)
        {
            if (preparation is null)
            {
                // Always on another thread, so that a definition which touches the application fails in tests too.
                preparation = Task.Factory.StartNew(
                    () => Definition.Prepare(this),
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                );
                Task.WaitAny([preparation], inBackground ? TimeSpan.FromMilliseconds(10) : Timeout.InfiniteTimeSpan);
            }
            return preparation.IsCompleted;
        }

        public void ThrowIfFailed() => preparation?.GetAwaiter().GetResult();

        public void Report(float value) => Progress = value;

        public override string ToString() => $"Loading \"{Name}\"";
    }
}
