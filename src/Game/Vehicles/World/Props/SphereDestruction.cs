namespace Krvl.Game;

/// <summary>A ball that bursts, once, when a car hits it.</summary>
public sealed class SphereDestruction(IReadOnlyList<SceneObject> brokenParts) : Component
{
    /// <summary>Newtons at the middle, fading to nothing at the radius.</summary>
    private const float BlastForce = 500;
    private const float BlastRadius = 5;

    private MeshView sphereMesh = null!;
    private Collider sphereCollider = null!;

    protected override void OnStarted()
    {
        (sphereMesh, sphereCollider) = (Owner.Require<MeshView>(), Owner.Require<Collider>());
        sphereCollider.Struck += Burst;
        foreach (var part in brokenParts)
            part.Hide();
    }

    private void Burst(Impact impact)
    {
        if (impact.Other.Body is not { Owner.Tag: CarBuilder.PlayerTag } car)
            return;
        sphereMesh.Enabled = sphereCollider.Enabled = false;
        // With nothing left to stand on, a loose ball would fall for ever.
        Owner.Get<Body>()?.Kinematic = true;
        Owner.Get<SoundSource>()?.PlayOnce(CarSounds.Thump.Value);
        foreach (var part in brokenParts)
        {
            part.Show();
            Physics.Ignore(part, car.Owner);
            if (part.Get<Body>() is { } body)
                Throw(body, car.Velocity);
        }
    }

    private void Throw(Body fragment, Vector3 carried)
    {
        var outward = fragment.Owner.Position - Owner.Position;
        fragment.Velocity = carried;
        fragment.Push(outward.Unit() * BlastForce * Scalar.Progress(BlastRadius, 0, outward.Length()));
    }
}
