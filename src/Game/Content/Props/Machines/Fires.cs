/*
 * Builds a fire as one scene object that carries two particle emitters, smoke and flames, turned
 * together by the object's rotation. The two looks are shared by all fires, while sizes follow the
 * width asked for. The flames' radius also depends on it, so Blaze takes a copy of that look and
 * leaves the shared one alone.
 */
namespace Krvl.Game;

/// <summary>Open flames.</summary>
public static class Fires
{
    private static readonly ParticleLook Flames = new()
    {
        Lifetime = 0.9f,
        Growth = 0.35f,
        Weight = -0.3f,
        Spread = 14,
        Glow = 1.5f,
        EndTint = new(0.9f, 0.25f, 0.05f, 0),
        Limit = 40,
    };

    private static readonly ParticleLook Smoke = new()
    {
        Lifetime = 4,
        Growth = 3.5f,
        Spread = 10,
        Limit = 14,
    };

    /// <summary>A fire with its smoke, about that many metres across.</summary>
    public static SceneObject Blaze(float width) =>
        new SceneObject("Blaze") { Layer = Layer.Effects, LocalRotation = Rotations.Euler(-90, 0, 0) }.With(
            new ParticleEmitter(Smoke)
            {
                Rate = 3,
                Speed = 3,
                Size = width * 0.7f,
                Colour = new(0.14f, 0.13f, 0.13f, 0.45f),
            },
            new ParticleEmitter(Flames with { Radius = width * 0.4f })
            {
                // Rate times lifetime should stay under the look's Limit: 32 * 0.9 is about 29 of
                // 40 here, and 3 * 4 = 12 of 14 for the smoke.
                Rate = 32,
                Speed = 2.2f,
                Size = width * 0.8f,
                Colour = Colour.Hex(0xFF8A28),
            }
        );
}
