namespace Krvl.Game;

/// <summary>The smoke and sparks that rise off open lava, so that nobody mistakes it for a puddle.</summary>
public static class LavaSmoke
{
    private static readonly ParticleLook Fume = new()
    {
        Lifetime = 9,
        Growth = 4,
        Spread = 8,
        Weight = -0.05f,
        Limit = 30,
    };

    private static readonly ParticleLook Sparks = new()
    {
        Lifetime = 1.6f,
        Growth = 0.1f,
        Weight = 0.4f,
        Spread = 30,
        Glow = 2,
        EndTint = new(1, 0.3f, 0.05f, 0),
        Limit = 30,
    };

    /// <summary>A rising column about that many metres across at its foot.</summary>
    public static SceneObject Column(float width) =>
        new SceneObject("Lava smoke") { Layer = Layer.Effects, LocalRotation = Rotations.Euler(-90, 0, 0) }.With(
            new ParticleEmitter(Fume with { Radius = width * 0.4f })
            {
                Rate = 1.4f,
                Speed = 3,
                Size = width,
                Colour = new(0.3f, 0.26f, 0.24f, 0.32f),
            },
            new ParticleEmitter(Sparks with { Radius = width * 0.3f })
            {
                Rate = 9,
                Speed = 4,
                Size = 0.25f,
                Colour = Colour.Hex(0xFFB040),
            },
            Light.Point(Colour.Hex(0xFF6A20), range: width * 3, intensity: 2)
        );
}
