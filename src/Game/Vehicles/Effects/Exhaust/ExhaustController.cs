namespace Krvl.Game;

/// <summary>Smoke that thickens under throttle.</summary>
public sealed class ExhaustController(ParticleEmitter particle) : ExhaustEffect
{
    /// <summary>Particles a second, at idle and under throttle.</summary>
    public float minEmission = 5,
        maxEmission = 50;

    /// <summary>Metres across.</summary>
    public float minSize = 0.16f,
        maxSize = 0.3f;

    /// <summary>Metres a second.</summary>
    public float minSpeed = 0.5f,
        maxSpeed = 5;

    protected override void Follow(OffroadCarController car, bool isPressed)
    {
        particle.Emitting = car.speed < TooFast;
        if (!particle.Emitting)
            return;
        (particle.Rate, particle.Speed, particle.Size) = isPressed
            ? (maxEmission, maxSpeed, maxSize)
            : (minEmission, minSpeed, minSize);
        particle.InheritedVelocity = car.m_rigidbody.Velocity * 0.6f;
    }
}
