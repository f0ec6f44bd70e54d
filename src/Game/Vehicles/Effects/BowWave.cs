/*
 * Keeps a spray at each side of the car and a looping wash sound in step with its speed through
 * water. Once started, the component gathers the water surfaces and mounts its nozzles; each frame
 * it then looks for a surface at the car and derives one strength that scales spray and volume.
 * The remembered wet state turns crossings into single events.
 */
namespace Krvl.Game;

/// <summary>The spray and the noise of a car that drives into water and through it.</summary>
public sealed class BowWave(OffroadCarController car, Bounds body) : Component
{
    /// <summary>Metres of water that make the least spray.</summary>
    private const float Shallowest = 0.1f;

    /// <summary>Km/h at which the spray is at its fullest.</summary>
    private const float FullSpeed = 30;

    private readonly SoundSource sound = new() { Loops = true, FarDistance = 70 };
    private readonly SoundSource plunge = new() { FarDistance = 90 };
    private readonly ParticleEmitter[] sprays = [Spray(), Spray()];
    private WaterSurface[] waters = [];
    private bool wasWet;

    protected override void OnStarted()
    {
        // What glows is lava.
        waters = [.. Scenes.Active<WaterSurface>().Where(water => water.Glow == 0)];
        Owner.With(sound, plunge);
        foreach (var (spray, side) in sprays.Zip([-1, 1]))
            Owner.Add(CarParticles.Nozzle("Bow wave", spray)).LocalRotation = Rotations.Euler(-50, side * 70, 0);
    }

    protected override void OnFrame()
    {
        // An inactive car counts as dry, so deactivating it in water also stops the loop and the
        // emitters.
        var level = car.IsActive ? WaterLevel() : null;
        var strength = level is null ? 0 : Scalar.Progress(2, FullSpeed, car.speed);
        // The nozzles must be at the surface before Wet fires its burst from them.
        if (level is { } surface)
            Throw(surface, strength);
        if (wasWet != level is not null)
            Wet(wasWet = !wasWet, strength);
        sound.Volume = strength;
    }

    private static ParticleEmitter Spray() =>
        new(CarParticles.Water)
        {
            Emitting = false,
            Size = 0.34f,
            Colour = Colour.Hex(0xE4F0F4).WithAlpha(0.5f),
        };

    private void Throw(float surface, float strength)
    {
        // Spray comes from the leading end, so reversing moves it to the rear.
        var bow = 0.7f * (car.m_rigidbody.LocalVelocity.Z >= 0 ? body.Max.Z : body.Min.Z);
        for (var i = 0; i < sprays.Length; i++)
        {
            var spray = sprays[i];
            spray.Owner.Position = Owner.ToWorld(new(i == 0 ? body.Min.X : body.Max.X, 0, bow)).WithY(surface);
            (spray.Rate, spray.Speed) = (70 * strength, 1.5f + 4 * strength);
            spray.InheritedVelocity = car.m_rigidbody.Velocity.WithY(0) * 0.5f;
        }
    }

    private void Wet(bool isWet, float strength)
    {
        foreach (var spray in sprays)
        {
            spray.Emitting = isWet;
            // Leaving the water means no level and a strength of 0, so only entry bursts: 12
            // particles a side at strength 0.5.
            spray.Burst((int)(24 * strength));
        }
        if (!isWet)
        {
            sound.Stop();
            return;
        }
        sound.Clip = CarSounds.Wash.Value;
        sound.Play();
        plunge.PlayOnce(CarSounds.Splash.Value, strength);
    }

    /// <summary>The surface, if it lies between the car's wheels and its roof.</summary>
    private float? WaterLevel()
    {
        foreach (var water in waters)
        {
            var (extent, point) = (water.Mesh.Bounds, Owner.Position - water.Owner.Position);
            // With the water's origin at 10, its top at 0.5 and the car at 9.8, depth is 0.5 + 0.2
            // = 0.7 and the level returned is 10.5.
            var depth = extent.Max.Y - point.Y;
            // Raising the point to the top leaves only X and Z to decide containment.
            if (depth > Shallowest && depth < body.Max.Y && extent.Contains(point.WithY(extent.Max.Y)))
                return Owner.Position.Y + depth;
        }
        return null;
    }
}
