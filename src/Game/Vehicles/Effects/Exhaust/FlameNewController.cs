namespace Krvl.Game;

/// <summary>A jet of flame that grows with the throttle.</summary>
public sealed class FlameNewController(ParticleEmitter particle) : ExhaustEffect
{
    /// <summary>Metres long, at idle and at full throttle.</summary>
    public float minSize,
        maxSize = 2;

    protected override void Follow(OffroadCarController car, bool isPressed)
    {
        if (car.speed < TooFast)
            particle.Length = isPressed ? car.gaz * maxSize : minSize;
    }
}
