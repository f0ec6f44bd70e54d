using System.Runtime.InteropServices;

namespace Krvl.Engine;

/// <summary>One live particle. It is in the emitter's space if its look follows the emitter, else in the world's.</summary>
public record struct Particle(
    Vector3 Position,
    Vector3 Velocity,
    Colour Colour,
    float Size,
    float Length,
    float Lifetime,
    float Seed
)
{
    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age { get; set; }
}

/// <summary>Throws particles along its object's forward. Its settings apply to those born from then on.</summary>
public sealed class ParticleEmitter(ParticleLook look) : Component
{
    private const float Gravity = 9.81f;

    private readonly List<Particle> particles = [];

    // Its own numbers, so that effects, which differ with the player's settings, never disturb the game's.
    private readonly Random random = new(look.GetHashCode());
    private float owed;
    private Vector3 lastPosition;

    public ParticleLook Look => look;
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Off stops new particles and lets the rest live out their lives.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Distant scenery: drawn however far away it is.</summary>
    public bool IsBackdrop { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Metres a second at birth.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Metres across at birth.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Metres along its flight, for a streak or a jet; null for a round particle.</summary>
    public float? Length { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>World velocity added at birth, such as that of the car that throws the mud.</summary>
    public Vector3 InheritedVelocity { get; set; }

    /// <summary>Throws a number of particles at once, whether or not it is <see cref="Emitting"/>.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Emit(Owner.Position);
    }

    protected override void OnActivated() => lastPosition = Owner.Position;

    protected override void OnDeactivated() => particles.Clear();

    protected internal override void OnLateFrame()
    {
        Advance(Clock.Delta);
        owed = Emitting ? owed + Rate * Clock.Delta : 0;
        var count = (int)owed;
        owed -= count;
        // Spread along the way since the last frame, or a fast car would leave its smoke in clumps.
        for (var i = 1; i <= count; i++)
            Emit(Vector3.Lerp(lastPosition, Owner.Position, i / (float)count));
        lastPosition = Owner.Position;
    }

    private void Advance(float seconds)
    {
        var fall = Vectors.Up * (-Gravity * look.Weight * seconds);
        var kept = MathF.Exp(-look.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= 1);
    }

    private void Emit(Vector3 origin)
    {
        if (particles.Count >= look.Limit || Length <= 0)
            return;
        var offset = new Vector3(Signed(), Signed(), Signed()).LimitedTo(1) * look.Radius;
        var velocity = Heading() * Varied(Speed);
        if (!look.FollowsEmitter)
            (offset, velocity) = (origin + offset, Owner.Rotation.Rotate(velocity) + InheritedVelocity);
        particles.Add(
            new(offset, velocity, Colour, Varied(Size), Varied(Length ?? 0), Varied(look.Lifetime), random.NextSingle())
        );
    }

    private Vector3 Heading()
    {
        var (off, along) = MathF.SinCos(look.Spread * Scalar.DegreesToRadians * MathF.Sqrt(random.NextSingle()));
        var (y, x) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new(x * off, y * off, along);
    }

    private float Signed() => random.NextSingle() * 2 - 1;

    private float Varied(float value) => value * (1 + Signed() * look.Variety);
}
