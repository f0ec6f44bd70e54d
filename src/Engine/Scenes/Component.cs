namespace Krvl.Engine;

/// <summary>
/// A behaviour of a <see cref="SceneObject"/>. Its hooks are listed in the order that they run; none runs before its
/// object is in the scene and shown. A hook that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private bool wasCreated;
    private bool isDestroyed;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object yet.");
        internal set =>
            owner = owner is null ? value : throw new InvalidOperationException($"{this} already has an object.");
    }

    /// <summary>False once the component or its object has been destroyed. See also <see cref="Liveness"/>.</summary>
    public bool IsAlive => !isDestroyed;

    /// <summary>The component's own switch. It runs only while this is on and its object is active.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsActive { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Once, when the object first becomes active, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component becomes both enabled and shown.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, before the first tick and after every object of the scene has been created.</summary>
    protected virtual void OnStarted() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnFrameEnd() { }

    /// <summary>Each time the component is disabled or hidden, and before it is destroyed.</summary>
    protected virtual void OnDeactivated() { }

    /// <summary>Once, and only if the component was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Starts a routine. On an object that is hidden or gone it ends without running.</summary>
    public Routine Begin(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (isDestroyed || !Owner.IsActive)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        Application.Current.Ticks.Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>A routine that does one thing after a delay.</summary>
    public Routine After(double seconds, Action action)
    {
        return Begin(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>A routine that does one thing now and again after every period.</summary>
    public Routine Every(double seconds, Action action)
    {
        return Begin(Steps());

        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                action();
                yield return Wait.Seconds(seconds);
            }
        }
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Wraps a reply's handler so that it is dropped if the reply outlives this component.</summary>
    public Action<T> WhileAlive<T>(Action<T> handler) =>
        reply =>
        {
            if (IsAlive)
                handler(reply);
        };

    /// <inheritdoc cref="WhileAlive{T}"/>
    public Action WhileAlive(Action handler) => () => (IsAlive ? handler : null)?.Invoke();

    /// <summary>Removes this component from its object, at once.</summary>
    public void Destroy()
    {
        if (isDestroyed)
            return;
        Deactivate();
        if (isDestroyed)
            return;
        isDestroyed = true;
        StopRoutines();
        if (wasCreated)
            Log.Guard(this, static component => component.OnDestroyed());
        owner?.Forget(this);
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} of '{owner.Name}'";

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Runs whichever hooks bring the component in line with its switch and its object.</summary>
    internal void Refresh()
    {
        if (isDestroyed)
            return;
        if (!wasCreated && Owner.IsActive)
        {
            wasCreated = true;
            Log.Guard(this, static component => component.OnCreated());
        }

        if (!isDestroyed && Enabled && Owner.IsActive)
            Activate();
        else
            Deactivate();

        if (!Owner.IsActive)
            StopRoutines();
    }

    /// <summary>Starts an active component now, for those who tick components themselves.</summary>
    public void EnsureStarted()
    {
        if (HasStarted || !IsActive)
            return;
        HasStarted = true;
        Log.Guard(this, static component => component.OnStarted());
    }

    private void Activate()
    {
        if (IsActive)
            return;
        IsActive = true;
        Application.Current.Ticks.Add(this);
        Log.Guard(this, static component => component.OnActivated());
    }

    private void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Application.Current.Ticks.Remove(this);
        Log.Guard(this, static component => component.OnDeactivated());
    }
}
