namespace Krvl.Game;

/// <summary>A single thing on a map: a landmark, a trigger, a moving prop.</summary>
public sealed record Feature
{
    private Feature(float x, float z) => At = new(x, z);

    public Vector2 At { get; }
    public float Yaw { get; init; }

    /// <summary>Metres around it within which nothing grows.</summary>
    public float Radius { get; init; }

    /// <summary>Whether the ground within the radius is levelled.</summary>
    public bool Levelled { get; init; }

    /// <summary>A world height to stand at in place of the ground's.</summary>
    public float? Height { get; init; }

    internal Prop? Prop { get; private init; }
    internal Species? Species { get; private init; }
    internal Func<BuiltMap, SceneObject>? Make { get; private init; }

    /// <param name="make">Makes the object at each load of the scene; it is then stood at (x, z) and turned.</param>
    public static Feature Of(float x, float z, Func<BuiltMap, SceneObject> make) => new(x, z) { Make = make };

    /// <summary>A prop on its own level ground.</summary>
    public static Feature Landmark(Prop prop, float x, float z, float yaw = 0) =>
        new(x, z)
        {
            Prop = prop,
            Yaw = yaw,
            Levelled = true,
        };

    /// <summary>One plant exactly here, whatever else grows around it.</summary>
    public static Feature Specimen(Species species, float x, float z) => new(x, z) { Species = species };

    /// <summary>A prop at the water's surface.</summary>
    public static Feature Afloat(Prop prop, float x, float z, float yaw = 0) =>
        new(x, z)
        {
            Prop = prop,
            Yaw = yaw,
            Height = WaterBody.Level,
        };

    /// <summary>The ground that it keeps clear: its radius, or what its prop needs.</summary>
    internal Patch Area => Patch.Disc(At, MathF.Max(Radius, Prop?.Radius + 1 ?? 0));
}
