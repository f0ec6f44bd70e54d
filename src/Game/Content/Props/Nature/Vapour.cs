namespace Krvl.Game;

/// <summary>A soft, lasting puff of cloud, as wide as its object is scaled.</summary>
public sealed class Vapour : Component
{
    /// <summary>A sprite fades toward its rim, so it must be this much wider than it is to look.</summary>
    private const float Fringe = 2.2f;

    private static readonly ParticleLook Look = new() { Lifetime = float.PositiveInfinity, FollowsEmitter = true };

    protected override void OnStarted()
    {
        var width = Vector3.Distance(Owner.Position, Owner.ToWorld(Vectors.Right));
        var puff = new ParticleEmitter(Look)
        {
            Emitting = false,
            Speed = 0,
            Size = width * Fringe,
            Colour = Colour.White.WithAlpha(0.6f),
            IsBackdrop = true,
        };
        Owner.Add(puff).Burst(1);
    }
}
