namespace Krvl.Game;

/// <summary>The arrow over the player's car, which points to where its load is wanted.</summary>
public sealed class LookAtArrow(SceneObject arrow, GruzManager manager) : Component
{
    /// <summary>Degrees by which the arrow leans toward the camera, which would otherwise see it edge-on.</summary>
    private const float Lean = 28;

    private static readonly Material Paint = new() { Tint = Theme.Money, Glow = 0.55f };

    private static readonly Mesh Mesh = Solid
        .Slab(new Outline((0, 0.62f), (-0.46f, -0.42f), (0, -0.16f), (0.46f, -0.42f)), 0.14f, bevel: 0.03f)
        .Painted((_, normal) => Colour.White.Shaded(normal.Y > 0.5f ? 1 : 0.5f))
        .ToMesh();

    public static SceneObject Build(CarModel car, GruzManager manager)
    {
        const float UsualHeight = 2.2f;
        var arrow = new SceneObject("Arrow")
        {
            Shown = false,
            LocalScale = new(MathF.Sqrt(car.Bounds.Size.Y / UsualHeight)),
        };
        return new SceneObject("Cargo arrow")
            .At(car.NameTag.LocalPosition + Vectors.Up * 0.4f)
            .With(new LookAtArrow(arrow, manager))
            .Holding(arrow.With(new MeshView(Mesh, Paint) { CastsShadow = false }));
    }

    protected override void OnLateFrame()
    {
        // It belongs to the HUD, and stays out of photographs like the rest.
        var target = UIManager.Instance is { gameplay.IsActive: true } ? manager.WayAhead() : null;
        arrow.Shown = target is not null;
        if (target is not { } way || Camera.Main is not { } camera)
            return;
        var heading = Rotations.Yaw(Bearing.YawOf((way - Owner.Position).Plan()));
        arrow.Rotation = Rotations.Around(camera.Owner.Right, -Lean) * heading;
    }
}
