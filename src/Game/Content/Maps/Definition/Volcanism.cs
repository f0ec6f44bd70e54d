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
                IsBackdrop = true,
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

    /// <summary>Fires here and there along the shores of lava pools.</summary>
    public static Feature FiresAround(IReadOnlyList<Lake> pools) => Feature.Of(0, 0, map => new SceneObject("Fires")
                .With(new clear())
                .Holding(
                    from pool in pools
                    from i in Enumerable.Range(0, 6)
                    select new SceneObject("Fire") { Tag = clear.FireTag }
                        .At(Shore(map, pool, Bearing.Heading(i * 60 + pool.X)))
                        .Holding(Fires.Blaze(width: 2 + i % 2))
                )) with { Height = 0 };

    /// <summary>The first dry ground on the way out from a pool's middle.</summary>
    private static Vector3 Shore(BuiltMap map, Lake pool, Vector2 outward) =>
        Enumerable
            .Range(0, (int)MapGrid.Half)
            .Select(metres => map.OnGround(pool.Centre + outward * metres))
            .First(ground => ground.Y > WaterBody.Level + 0.2f);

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
