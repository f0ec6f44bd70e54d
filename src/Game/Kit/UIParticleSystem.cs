namespace Krvl.Game;

/// <summary>
/// A burst of confetti and sparks that a window draws inside itself, over what it celebrates: thrown out from a point
/// of its parent, falling, turning and fading, and kept within the parent. It floats over the parent, taking none of its
/// room and none of the pointer, so the buttons under it still answer. It moves on real time, as the rest of the
/// interface does, and draws nothing once the last particle has died.
/// </summary>
public sealed class UIParticleSystem : Widget
{
    private const float Gravity = 260;
    private const float Drag = 2.2f;
    private const float FadeShare = 0.35f;

    private readonly List<UiParticle> particles = [];
    private readonly Random random;

    public UIParticleSystem(int seed = 7)
    {
        random = new(seed);
        Clips = true;
        Floats = true;
        Dock = Dock.Fill;
    }

    /// <summary>Where the particles are thrown from, as shares of the parent's width and height from its top left.</summary>
    public Vector2 Origin { get; init; } = new(0.5f, 0.5f);

    /// <summary>The colours that the particles are drawn in, one chosen for each.</summary>
    public IReadOnlyList<Colour> Colours { get; init; } =
    [Theme.Gold, Theme.Accent, Theme.Money, Theme.Info, Theme.Danger, Colour.White];

    /// <summary>Seconds that a particle lives on the average; each lives between 0.7 and 1.2 times as long.</summary>
    public float Lifetime { get; init; } = 2.2f;

    /// <summary>The fastest that a particle is thrown, in points a second; each takes between 0.45 and 1 of it.</summary>
    public float Speed { get; init; } = 440;

    /// <summary>How many particles are in flight.</summary>
    public int Live => particles.Count;

    /// <summary>Throws <paramref name="count"/> more particles from <see cref="Origin"/>, upward and to the sides.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Mostly upward, so that they rise before they fall through the middle of the window.
            var heading = -MathF.PI / 2 + (random.NextSingle() - 0.5f) * MathF.PI * 1.4f;
            var speed = Speed * (0.45f + random.NextSingle() * 0.55f);
            particles.Add(
                new()
                {
                    Velocity = new(MathF.Cos(heading) * speed, MathF.Sin(heading) * speed),
                    Angle = random.NextSingle() * 360,
                    Spin = (random.NextSingle() - 0.5f) * 720,
                    Size = 5 + random.NextSingle() * 6,
                    Lifetime = Lifetime * (0.7f + random.NextSingle() * 0.5f),
                    Colour = Colours[random.Next(Colours.Count)],
                    IsSpark = random.NextSingle() < 0.3f,
                }
            );
        }
    }

    /// <summary>Drops every particle at once, as a window does when it is shown again for something else.</summary>
    public void Drop() => particles.Clear();

    protected override bool CatchesPointer => false;

    protected override void Animate(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var particle = particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            particle.Velocity = new Vector2(particle.Velocity.X, particle.Velocity.Y + Gravity * seconds) * slowing;
            particle.Offset += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[i] = particle;
        }
    }

    protected override void Paint(Sketch sketch)
    {
        var centre = Area.Position + Area.Size * Origin;
        foreach (var particle in particles)
        {
            var left = 1 - particle.Age / particle.Lifetime;
            var colour = particle.Colour.WithAlpha(particle.Colour.A * MathF.Min(left / FadeShare, 1));
            var position = centre + particle.Offset;
            if (particle.IsSpark)
            {
                sketch.Disc(position, particle.Size * 0.4f, colour);
                continue;
            }
            // A strip of paper, seen turning: its length shrinks and grows with the turn.
            var radians = particle.Angle * MathF.PI / 180;
            var half = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * particle.Size / 2;
            var width = particle.Size * (0.25f + 0.3f * MathF.Abs(MathF.Sin(radians * 1.7f)));
            sketch.Line(position - half, position + half, colour, width);
        }
    }

    private record struct UiParticle(
        Vector2 Offset,
        Vector2 Velocity,
        float Angle,
        float Spin,
        float Size,
        float Lifetime,
        float Age,
        Colour Colour,
        bool IsSpark
    );
}
