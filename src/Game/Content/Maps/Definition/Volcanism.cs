namespace Krvl.Game;

/// <summary>The sights of a live volcano. They are only to be looked at, so keep them where no car can climb.</summary>
public static class Volcanism
{
    private static readonly ParticleLook Ash = new()
    {
        Lifetime = 22,
        Growth = 4,
        Spread = 12,
        Radius = 14,
        Limit = 40,
    };
    private static readonly Material Molten = new() { Glow = 1.3f, TwoSided = true };

    /// <summary>A column of ash.</summary>
    public static Feature Eruption(float x, float z) => Feature.Of(x, z, _ =>
        {
            var vent = new ParticleEmitter(Ash)
            {
                Rate = 1.6f,
                Speed = 12,
                Size = 50,
                Colour = new(0.22f, 0.2f, 0.2f, 0.85f),
            };
            return new SceneObject("Eruption").Holding(
                new SceneObject("Vent").At(default, Rotations.Euler(-80, 90, 0)).With(vent)
            );
        });

    /// <summary>A glowing tongue that runs from (x, z) down the steepest slope, narrowing as it cools.</summary>
    public static Feature LavaFlow(float x, float z, float length) =>
        Feature.Of(x, z, map =>
            new SceneObject("Lava flow").With(
                new MeshView(Tongue(map, new(x, z), length), Molten) { CastsShadow = false }
            )
        );

    private static Mesh Tongue(BuiltMap map, Vector2 source, float length)
    {
        const float step = 4;
        const float halfWidth = 5;

        // High enough to stay above the coarser terrain that is drawn from afar.
        const float lift = 1.5f;
        var (at, heading, origin) = (source, Vector2.Zero, map.OnGround(source));
        List<Vector3> left = [],
            right = [];
        for (var metres = 0f; metres <= length; metres += step)
        {
            heading = Bearing.Toward(default, heading - map.Heights.GradientAt(at));
            var across = heading.RightOf() * halfWidth * (1.05f - metres / length) * (1 + 0.4f * MathF.Sin(metres / 7));
            left.Add(map.OnGround(at - across) - origin + Vectors.Up * lift);
            right.Add(map.OnGround(at + across) - origin + Vectors.Up * lift);
            at += heading * step;
        }
        return Shape
            .Of(
                Enumerable
                    .Range(1, left.Count - 1)
                    .Select(i => Solid.Face(left[i - 1], left[i], right[i], right[i - 1]))
            )
            .Painted(
                (point, _) => Colour.Mix(Colour.Hex(0xFF5A0C), Colour.Hex(0xC82808), point.Plan().Length() / length)
            )
            .ToMesh();
    }
}
