namespace Krvl.Game;

/// <summary>
/// The shells of one launch rising from a car and bursting over it, one every two seconds; the object goes once the
/// last stars have faded.
/// </summary>
/// <param name="ahead">Where the shells lean to as they rise: ahead of the car, so that its driver sees them from the
/// camera behind it.</param>
public sealed class FireworkShow(FireworkKind kind, Vector3 ahead = default) : Component
{
    public const float ShellSpacing = 2;
    private const float RiseSeconds = 1.6f;
    private const float Fade = 3;
    private const int Stars = 180;
    private const int Glitter = 90;

    /// <summary>Seconds over which a burst's flash dies away.</summary>
    private const float FlashSeconds = 0.6f;

    private static readonly ParticleLook Trail = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 0.7f,
        Growth = 0.2f,
        Weight = 0.1f,
        Spread = 10,
        Glow = 3,
        Limit = 160,
        EndTint = new(1, 0.45f, 0.15f, 0),
    };

    /// <summary>The stars of a shell: quick streaks of its colour that slow, droop and burn out to ember red.</summary>
    private static readonly ParticleLook Star = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 1.9f,
        Growth = 0.5f,
        Weight = 0.35f,
        Drag = 1.3f,
        Spread = 180,
        Glow = 5,
        Variety = 0.2f,
        Limit = Stars * 2,
        EndTint = new(1, 0.4f, 0.2f, 0),
    };

    /// <summary>The glitter left hanging among the stars: small white-gold sparks that linger and fall.</summary>
    private static readonly ParticleLook Sparkle = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 2.8f,
        Growth = 0.3f,
        Weight = 0.55f,
        Drag = 1.9f,
        Spread = 180,
        Glow = 4,
        Variety = 0.6f,
        Limit = Glitter * 2,
        EndTint = new(1, 0.7f, 0.3f, 0),
    };

    /// <summary>Makes the launch over a car: the same in every game that shows it.</summary>
    public static SceneObject Over(Vector3 car, FireworkKind kind, Vector3 ahead = default) =>
        new SceneObject("Firework").At(car + Vectors.Up * 2).With(new FireworkShow(kind, ahead));

    protected override void OnStarted()
    {
        for (var shell = 0; shell < kind.Shells; shell++)
        {
            var index = shell;
            After(shell * ShellSpacing, () => Fire(index));
        }
        After((kind.Shells - 1) * ShellSpacing + RiseSeconds + Sparkle.Lifetime + Fade, () => Owner.Destroy());
    }

    private void Fire(int shell) => Begin(Rise(shell));

    private IEnumerable<Wait> Rise(int shell)
    {
        var colour = kind.Colours[shell % kind.Colours.Length];
        // Each shell leans a little its own way, so that a show fills the sky rather than one spot.
        var lean = new Vector3(MathF.Sin(shell * 2.4f), 0, MathF.Cos(shell * 2.4f)) * (shell == 0 ? 0 : 7);
        var trail = new ParticleEmitter(Trail)
        {
            Rate = 80,
            Speed = 3,
            Size = 0.45f,
            Colour = new(1, 0.85f, 0.55f, 1),
        };
        var (from, top) = (Owner.Position, Owner.Position + Vectors.Up * kind.Height + lean + ahead);
        // Heard over the town, and from a good way off.
        var sound = new SoundSource { NearDistance = 40, FarDistance = 600 };
        var rocket = Owner.Add(
            new SceneObject("Shell").At(Vector3.Zero, Rotations.Facing(-Vectors.Up)).With(trail, sound)
        );
        sound.PlayOnce(FireworkSounds.Climb);
        for (var risen = 0f; risen < 1; risen += Clock.Delta / RiseSeconds)
        {
            // Quick off the car, slowing toward the top.
            rocket.Position = Vector3.Lerp(from, top, 1 - (1 - risen) * (1 - risen));
            yield return Wait.NextFrame;
        }
        rocket.Position = top;
        trail.Emitting = false;
        sound.PlayOnce(FireworkSounds.Burst);
        var (flash, light) = Burst(rocket, colour);
        for (var faded = 0f; faded < 1; faded += Clock.Delta / FlashSeconds)
        {
            var left = (1 - faded) * (1 - faded);
            (flash.Brightness, light.Intensity) = (1.4f * left, 1.5f * left);
            yield return Wait.NextFrame;
        }
        flash.Destroy();
        light.Destroy();
    }

    /// <summary>Bursts a shell: a flash, a sphere of coloured stars and a cloud of glitter among them.</summary>
    private static (Flare Flash, Light Light) Burst(SceneObject rocket, Colour colour)
    {
        rocket
            .Add(
                new ParticleEmitter(Star)
                {
                    Emitting = false,
                    Speed = 13,
                    Size = 1.2f,
                    Length = 0.7f,
                    Colour = colour,
                }
            )
            .Burst(Stars);
        rocket
            .Add(
                new ParticleEmitter(Sparkle)
                {
                    Emitting = false,
                    Speed = 6,
                    Size = 0.5f,
                    Colour = new(1, 0.93f, 0.7f, 1),
                }
            )
            .Burst(Glitter);
        var flash = rocket.Add(
            new Flare
            {
                Colour = Colour.Mix(colour, Colour.White, 0.6f),
                Size = 9,
                Brightness = 1.4f,
            }
        );
        return (flash, rocket.Add(Light.Point(colour, range: 45, intensity: 1.5f)));
    }
}
