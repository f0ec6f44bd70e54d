namespace Krvl.Game;

/// <summary>A level sheet of ice at its object's height. Each car gets its own grip back when it leaves.</summary>
public sealed class IceTrigger : TriggerRule
{
    /// <summary>Metres above the sheet from which a wheel is on the shore, although its car is still in the volume.</summary>
    private const float ShoreHeight = 0.1f;

    private readonly Dictionary<Collider, (Wheel Wheel, float Forward, float Sideways)[]> savedGrip = [];

    public float forwardStiffness { get; init; } = 0.6f;
    public float sidewaysStiffness { get; init; } = 0.3f;

    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is { } car)
            savedGrip[collider] =
            [
                .. car
                    .Owner.AllBelow<Wheel>()
                    .Select(wheel => (wheel, wheel.ForwardStiffness, wheel.SidewaysStiffness)),
            ];
    }

    /// <summary>Every step, since a car's own rules of ice and mud keep putting its normal grip back.</summary>
    protected override void OnPhysicsStep()
    {
        foreach (var wheels in savedGrip.Values)
        foreach (var (wheel, forward, sideways) in wheels)
        {
            if (wheel.Ground?.Point.Y > Owner.Position.Y + ShoreHeight)
                wheel.SetStiffness(forward, sideways);
            else
                wheel.SetStiffness(forwardStiffness, sidewaysStiffness);
        }
    }

    protected override void OnLeft(Collider collider)
    {
        if (!savedGrip.Remove(collider, out var wheels))
            return;
        foreach (var (wheel, forward, sideways) in wheels)
            wheel.SetStiffness(forward, sideways);
    }
}
