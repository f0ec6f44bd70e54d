namespace Krvl.Game;

/// <summary>A boost strip: it speeds a car up once for each entry.</summary>
/// <param name="directionForce">The change of velocity, in metres a second along the world's axes.</param>
public sealed class AccelerationTrigger(Vector3 directionForce) : TriggerRule
{
    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is not { } car)
            return;
        // Its trailers too, or they would tear at the hitch.
        foreach (var body in car.Owner.AllBelow<Body>().Where(body => body is { IsActive: true, Kinematic: false }))
            body.Velocity += directionForce;
        Owner.Get<SoundSource>()?.PlayOnce(CarSounds.Nitro.Value);
    }
}
