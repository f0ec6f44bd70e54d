namespace Krvl.Game;

/// <summary>
/// On a car whose axles all steer: a switch that makes the steering move it aslant, without turning it. Its state is
/// streamed, so that every copy sets its wheels the same way.
/// </summary>
public sealed class CrabSteering(OffroadCarController car) : Component, IStreamed
{
    /// <summary>Less steering than this still turns the car, so that it can be lined up.</summary>
    private const float LeastSteering = 0.4f;

    private Toggle? hudSwitch;

    public bool IsOn { get; set; }

    public void Write(StreamOut stream) => stream.Byte((byte)(IsOn ? 1 : 0));

    public void Read(StreamIn stream) => IsOn = stream.Byte() != 0;

    protected override void OnStarted()
    {
        if (!car.IsOwn || UIManager.Instance is not { } hud)
            return;
        hudSwitch = hud.Regions.Signals.Add(Hud.Switch(Bindings.CrabSteering, Icons.Crab));
        hudSwitch.Changed += on => IsOn = on;
    }

    protected override void OnPhysicsStep()
    {
        foreach (var axle in car.Wheels)
            (axle.crabMove, axle.crabDirection) = (IsOn && MathF.Abs(car.rules) > LeastSteering, car.rules > 0);
    }

    protected override void OnDestroyed() => hudSwitch?.Owner.Destroy();
}
