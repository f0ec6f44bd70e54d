namespace Krvl.Game;

/// <summary>
/// Acts on what passes through the <see cref="Trigger"/> of its object. Every client runs it for every car that it
/// simulates, and it sends nothing: others see its effects in the car's ordinary stream.
/// </summary>
public abstract class TriggerRule : Component
{
    protected Trigger Zone { get; private set; } = null!;

    /// <summary>The car whose own body the collider is; null for a trailer or anything else.</summary>
    protected static OffroadCarController? CarOf(Collider collider) => collider.Body?.Owner.Get<OffroadCarController>();

    protected virtual void OnEntered(Collider collider) { }

    /// <summary>On every physics step, that of the entry included.</summary>
    protected virtual void OnStayed(Collider collider) { }

    protected virtual void OnLeft(Collider collider) { }

    protected sealed override void OnCreated()
    {
        Zone = Owner.Require<Trigger>();
        Zone.Entered += OnEntered;
        Zone.Stayed += OnStayed;
        Zone.Left += OnLeft;
    }
}
