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
    private const int Stars = 140;

    private static readonly ParticleLook Trail = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 0.6f,
        Growth = 0.3f,
        Spread = 8,
        Glow = 2,
        Limit = 120,
    };

    private static readonly ParticleLook Star = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 2.4f,
        Growth = 0.4f,
        Weight = 0.12f,
        Drag = 1.1f,
        Spread = 180,
        Glow = 3,
        Variety = 0.25f,
        Limit = Stars * 2,
        EndTint = new(1, 0.55f, 0.3f, 0),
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
        After((kind.Shells - 1) * ShellSpacing + RiseSeconds + Star.Lifetime + Fade, () => Owner.Destroy());
    }

    private void Fire(int shell) => Begin(Rise(shell));

    private IEnumerable<Wait> Rise(int shell)
    {
        var colour = kind.Colours[shell % kind.Colours.Length];
        // Each shell leans a little its own way, so that a show fills the sky rather than one spot.
        var lean = new Vector3(MathF.Sin(shell * 2.4f), 0, MathF.Cos(shell * 2.4f)) * (shell == 0 ? 0 : 6);
        var trail = new ParticleEmitter(Trail)
        {
            Rate = 60,
            Speed = 2,
            Size = 0.35f,
            Colour = new(1, 0.85f, 0.6f, 1),
        };
        var (from, top) = (Owner.Position, Owner.Position + Vectors.Up * kind.Height + lean + ahead);
        var rocket = Owner.Add(new SceneObject("Shell").At(Vector3.Zero, Rotations.Facing(-Vectors.Up)).With(trail));
        for (var risen = 0f; risen < 1; risen += Clock.Delta / RiseSeconds)
        {
            // Quick off the car, slowing toward the top.
            rocket.Position = Vector3.Lerp(from, top, 1 - (1 - risen) * (1 - risen));
            yield return Wait.NextFrame;
        }
        rocket.Position = top;
        Burst(rocket, trail, colour);
        yield return Wait.Seconds(0.35);
        rocket.Get<Light>()?.Destroy();
    }

    private static void Burst(SceneObject rocket, ParticleEmitter trail, Colour colour)
    {
        trail.Emitting = false;
        rocket
            .Add(
                new ParticleEmitter(Star)
                {
                    Emitting = false,
                    Speed = 14,
                    Size = 0.9f,
                    Length = 1.2f,
                    Colour = colour,
                }
            )
            .Burst(Stars);
        rocket.Add(Light.Point(colour, range: 60, intensity: 6));
    }
}
