namespace Krvl.Game;

/// <summary>
/// Water, with a current along its object's right. Swimmers float in it; other cars wade, and drown once their air
/// intake goes under. It remembers no car, so any number may come and go.
/// </summary>
public sealed class Snos : TriggerRule
{
    /// <summary>The share of the current's force that lifts.</summary>
    private const float LiftShare = 0.1f;

    /// <summary>Metres of water that drown a car which has neither a flood point nor a body to go by.</summary>
    private const float DrowningDepth = 1.5f;

    private const float DryAngularDrag = 0.05f;

    /// <summary>The current, in newtons; 0 for still water.</summary>
    public int force { get; init; }

    /// <summary>Km/h downstream from which the current pushes no more.</summary>
    public float MaxSpeed { get; init; }

    /// <summary>Metres from the object, below which engines drown, up to the surface that swimmers float at.</summary>
    public float height { get; init; } = 1.5f;

    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is not { } car)
            return;
        var surface = Owner.Position.Y + height;
        car.Owner.Below<CarBuoyancy>()?.waterLevel = surface;
        if (car.Tank)
            (car.Y_Water, car.Swim) = (surface, true);
    }

    protected override void OnStayed(Collider collider)
    {
        Carry(collider.Body!);
        // Only its owner can refuel a car and release its brake, so a copy would stay drowned for good.
        if (CarOf(collider) is not { Tank: false, IsOwn: true } car)
            return;
        var isFlooded = IsFlooded(car);
        car.WarnOfWater(isFlooded);
        if (isFlooded)
            (car.Seichas_benzina, car.ruchnik) = (0, true);
    }

    protected override void OnLeft(Collider collider)
    {
        if (CarOf(collider) is not { Tank: true } car || IsInAnyWater(collider))
            return;
        car.Swim = false;
        (car.m_rigidbody.Drag, car.m_rigidbody.AngularDrag) = (0, DryAngularDrag);
    }

    /// <summary>A river is many volumes, and leaving one of them is not yet landing.</summary>
    private static bool IsInAnyWater(Collider collider) =>
        Scenes.Active<Snos>().Any(water => water.Zone.Inside.Contains(collider));

    private void Carry(Body body)
    {
        if (force != 0 && Vector3.Dot(body.Velocity, Owner.Right) * OffroadCarController.KilometresAnHour < MaxSpeed)
            body.Push((Owner.Right + Owner.Up * LiftShare) * force);
    }

    private bool IsFlooded(OffroadCarController car)
    {
        var intake = car.floodPoint ?? car.Owner.Get<CarModificators>()?.meshCar.FirstOrDefault()?.Owner;
        return (intake?.Position.Y ?? car.Owner.Position.Y + DrowningDepth) < Owner.Position.Y;
    }
}
