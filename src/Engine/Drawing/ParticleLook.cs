namespace Krvl.Engine;

public enum ParticleShape
{
    /// <summary>A billowing cloud: smoke, dust, spray.</summary>
    Puff,

    /// <summary>A soft round spot: flames, sparks, drops.</summary>
    Dot,

    /// <summary>A hard, uneven lump: mud, gravel, splinters.</summary>
    Clod,
}

/// <summary>How one kind of particle looks and moves over its life.</summary>
public sealed record ParticleLook
{
    public ParticleShape Shape { get; init; }

    /// <summary>Seconds.</summary>
    public float Lifetime { get; init; } = 1.5f;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Multiplies the colour at death; the default fades the particle out.</summary>
    public Colour EndTint { get; init; } = Colour.White.WithAlpha(0);

    /// <summary>The share of gravity that pulls on it: 1 for a stone, below 0 for what rises.</summary>
    public float Weight { get; init; }

    /// <summary>The rate, per second, at which the air slows it.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees by which it may leave off the emitter's forward.</summary>
    public float Spread { get; init; } = 15;

    /// <summary>Metres around the emitter within which it is born.</summary>
    public float Radius { get; init; }

    /// <summary>The share, 0..1, by which speed, size and lifetime differ from one to the next.</summary>
    public float Variety { get; init; } = 0.3f;

    /// <summary>Above 0 it adds this much light rather than being lit: fire, sparks.</summary>
    public float Glow { get; init; }

    /// <summary>Moves with the emitter after its birth, as a jet of flame does, rather than staying behind.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>The most that one emitter keeps alive.</summary>
    public int Limit { get; init; } = 200;
}
