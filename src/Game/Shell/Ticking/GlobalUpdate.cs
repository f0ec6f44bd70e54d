namespace Krvl.Game;

/// <summary>
/// Ticks every enabled <see cref="TickBehaviour"/>, in the order of registration as changed by removals. There is one,
/// and it lives as long as the game, since managers that outlive their scene stay registered with it.
/// </summary>
public sealed class GlobalUpdate : Component
{
    private readonly List<TickBehaviour> _behaviours = new(32);

    public static GlobalUpdate? Instance => Shared<GlobalUpdate>.Value ??= Scenes.Find<GlobalUpdate>();

    public void Add(TickBehaviour behaviour)
    {
        behaviour._index = _behaviours.Count;
        _behaviours.Add(behaviour);
    }

    /// <summary>Moves the last manager into the gap, so that one may miss the rest of a pass under way.</summary>
    public void Remove(TickBehaviour behaviour)
    {
        var last = _behaviours[^1];
        _behaviours[behaviour._index] = last;
        last._index = behaviour._index;
        _behaviours.RemoveAt(_behaviours.Count - 1);
    }

    protected override void OnPhysicsStep() => Dispatch(static behaviour => behaviour.RaiseFixedRun());

    protected override void OnFrame() => Dispatch(static behaviour => behaviour.RaiseRun());

    protected override void OnLateFrame() => Dispatch(static behaviour => behaviour.RaiseLateRun());

    private void Dispatch(Action<TickBehaviour> tick)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            // A manager that was enabled a moment ago is ticked in this very pass, so it has to start first.
            var behaviour = _behaviours[i];
            behaviour.EnsureStarted();
            if (behaviour.IsActive)
                Log.Guard(behaviour, tick);
        }
    }
}
