/*
 * Moves its owner every frame along its own forward and right and the world's up, as the controls
 * ask. After each of these steps six short rays look for surfaces nearer than ColliderRadius and
 * push the owner out.
 */
namespace Krvl.Game;

/// <summary>A spectator's body that flies freely and is pushed out of whatever it gets too close to.</summary>
public sealed class Move : Component
{
    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 3;
    public float ColliderRadius { get; set; } = 0.5f;
    public Layer CollideLayer { get; set; } = Layer.Default | Layer.Terrain;

    public void CorrectPosition()
    {
        // CorrectDir moves the owner, so each ray starts from where the earlier pushes have left
        // it.
        foreach (
            var direction in (ReadOnlySpan<Vector3>)
                [-Owner.Up, Owner.Up, -Owner.Right, Owner.Right, -Owner.Forward, Owner.Forward]
        )
            CorrectDir(Owner.Position, direction);
    }

    public void CorrectDir(Vector3 point, Vector3 direction)
    {
        // With a radius of 0.5 and a surface 0.2 away, the owner moves 0.3 along the surface's
        // normal.
        if (Physics.CastRay(point, direction, ColliderRadius, CollideLayer, out var hit))
            Owner.Position += hit.Normal * (ColliderRadius - hit.Distance);
    }

    protected override void OnFrame()
    {
        Fly(Owner.Forward, MathF.Sign(Controls.Axis("Vitriacl").Value));
        Fly(Owner.Right, MathF.Sign(Controls.Axis("Horizontal").Value));
        // Holding both buttons gives 1 - 1 = 0, and Fly then does nothing.
        Fly(Vectors.Up, (Controls.Button("Jump").IsHeld ? 1 : 0) - (Controls.Button("Down").IsHeld ? 1 : 0));
    }

    private void Fly(Vector3 direction, int sense)
    {
        if (sense == 0)
            return;
        Owner.Position += direction * (sense * Speed * Clock.Delta);
        CorrectPosition();
    }
}
