/*
 * Each frame it finds the terrain layer under the wheel, switches both emitters on or off by it,
 * and then aims and colours them. The dust rate is worked out here from rolling, sliding and the
 * kind of ground, while for clods only speed, colour and inherited motion are set. Both emitters
 * share one nozzle, so they leave from the same place.
 */
namespace Krvl.Game;

/// <summary>What a wheel throws up, in the colour of the ground: clods out of mud, and dust off loose, dry ground.</summary>
public sealed class WheelSpray(OffroadCarController car, Wheel wheel) : Component
{
    /// <summary>Metres a second of rolling below which no dust rises; sliding counts several times over.</summary>
    private const float DustySpeed = 3;

    private const float SlideWeight = 3;

    private readonly SceneObject nozzle = CarParticles.Nozzle("Spray");
    private readonly ParticleEmitter dust = new(CarParticles.Dust)
    {
        Rate = 0,
        Size = 0.55f,
        Speed = 1.2f,
    };

    /// <summary>Its rate is the drive controller's to set.</summary>
    public ParticleEmitter Clods { get; } = new(CarParticles.Clods) { Rate = 0, Size = 0.17f };

    protected override void OnCreated() => Owner.Add(nozzle.With(Clods, dust));

    protected override void OnFrame()
    {
        var ground = car.IsActive && !car.Swim ? GroundUnderWheel() : null;
        Clods.Emitting = dust.Emitting = ground is not null;
        if (ground is null)
            return;

        // Turns a minute become metres a second at the tread: 120 rpm on a radius of 0.5 gives 2 *
        // 6.28 * 0.5 = 6.28.
        var treadSpeed = wheel.Rpm / 60 * MathF.Tau * wheel.Radius;
        // The spray leaves opposite to the way the wheel rolls, so it changes ends in reverse; a
        // wheel at rest counts as rolling forwards.
        var backward = treadSpeed >= 0 ? -1 : 1;
        var outward = MathF.Sign(Owner.LocalPosition.X);
        nozzle.LocalPosition = wheel.Hub.Position + new Vector3(0, -0.55f, 0.8f * backward) * wheel.Radius;
        nozzle.LocalRotation = Rotations.Yaw(wheel.Steering) * Rotations.Facing(new(outward * 0.3f, 1.1f, backward));

        Clods.Speed = Math.Clamp(3.6f + MathF.Abs(treadSpeed) * 0.6f, 0, 8);
        Clods.Colour = ground.Colour.Shaded(1.25f);
        Clods.InheritedVelocity = dust.InheritedVelocity = car.m_rigidbody.Velocity * 0.3f;
        // A tread speed of 6.28 without slip leaves 3.28, which on sand gives a rate of 3.28 * 1.2
        // = 3.9. A locked wheel can still raise dust through its slip alone.
        var stir = MathF.Abs(treadSpeed) + wheel.Slip * SlideWeight - DustySpeed;
        dust.Rate = Math.Clamp(stir, 0, 12) * Looseness(ground.Pattern);
        dust.Colour = Colour.Mix(ground.Colour, Colour.White, 0.3f).WithAlpha(0.3f);
    }

    private static float Looseness(GroundPattern pattern) =>
        pattern switch
        {
            GroundPattern.Sand => 1.2f,
            GroundPattern.Dirt or GroundPattern.Snow => 1,
            GroundPattern.Rock => 0.4f,
            _ => 0,
        };

    /// <summary>
    /// DominantLayer rounds to the nearest cell, so a hit on the terrain's far edge can yield -1;
    /// Max turns that into layer 0 instead of a failing index.
    /// </summary>
    private TerrainLayer? GroundUnderWheel() =>
        wheel.Ground is { Collider: GroundCollider { Terrain: var terrain } } hit
            ? terrain.Layers[Math.Max(TerrainTextureDetector.DominantLayer(terrain, hit.Point), 0)]
            : null;
}
