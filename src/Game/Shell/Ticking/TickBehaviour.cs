namespace Krvl.Game;

/// <summary>A manager that <see cref="GlobalUpdate"/> ticks while it is enabled.</summary>
public abstract class TickBehaviour : Component
{
    /// <summary>The position in the dispatcher's list, while registered.</summary>
    internal int _index;

    private GlobalUpdate? _globalUpdate;
    private bool isRegistered;

    public void TrySetup()
    {
        if (!Application.Current.IsPlaying)
            throw new InvalidOperationException(
                "You tries to get GlobalUpdate instance when application is not playing!"
            );
        _globalUpdate = GlobalUpdate.Instance ?? throw new InvalidOperationException("The scene has no GlobalUpdate.");
    }

    public void RaiseRun() => Run();

    public void RaiseFixedRun() => FixedRun();

    public void RaiseLateRun() => LateRun();

    /// <summary>Before the manager is registered.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>After the manager has been removed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Every frame.</summary>
    protected virtual void Run() { }

    /// <summary>Every physics step.</summary>
    protected virtual void FixedRun() { }

    /// <summary>Every frame, after all frame ticks.</summary>
    protected virtual void LateRun() { }

    protected sealed override void OnActivated()
    {
        OnEnabled();
        // OnEnabled may have switched the manager off again, or off and on.
        if (!IsActive || isRegistered)
            return;
        if (_globalUpdate is null)
            TrySetup();
        _globalUpdate!.Add(this);
        isRegistered = true;
    }

    protected sealed override void OnDeactivated()
    {
        if (isRegistered)
            _globalUpdate!.Remove(this);
        isRegistered = false;
        OnDisabled();
    }
}
