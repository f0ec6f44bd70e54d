namespace Krvl.Game;

/// <summary>The looks of all that a car throws up or blows out, side by side so that they can be matched.</summary>
internal static class CarParticles
{
    public static readonly ParticleLook Clods = new()
    {
        Shape = ParticleShape.Clod,
        Lifetime = 0.85f,
        Weight = 1,
        Spread = 24,
        Radius = 0.16f,
        Variety = 0.55f,
        EndTint = Colour.White,
    };

    public static readonly ParticleLook Dust = new()
    {
        Lifetime = 1.6f,
        Growth = 4,
        Weight = -0.02f,
        Drag = 1.8f,
        Spread = 40,
        Radius = 0.15f,
        Limit = 30,
    };

    public static readonly ParticleLook Water = new()
    {
        Lifetime = 0.75f,
        Growth = 3,
        Weight = 0.8f,
        Spread = 28,
        Radius = 0.35f,
        Variety = 0.5f,
        Limit = 70,
    };

    public static readonly ParticleLook Smoke = new()
    {
        Lifetime = 1.1f,
        Growth = 4.5f,
        Weight = -0.08f,
        Drag = 3,
        Spread = 12,
        Limit = 60,
    };

    public static readonly ParticleLook Flame = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 0.14f,
        Growth = 0.5f,
        Spread = 6,
        Glow = 0.9f,
        EndTint = new(1, 0.45f, 0.2f, 0),
        FollowsEmitter = true,
        Limit = 24,
    };

    /// <summary>The object that particles leave along its forward, with its emitters and whatever drives them.</summary>
    public static SceneObject Nozzle(string name, params Component[] parts) =>
        new SceneObject(name) { Layer = Layer.Effects }.With(parts);
}
