namespace Krvl.Game;

/// <summary>An area whose ground or growth differs from the country around it.</summary>
public sealed record Zone(Patch Area)
{
    /// <summary>Metres by which the outline is frayed.</summary>
    public float Fray { get; init; } = Area.Rounding * 0.35f;
    public Ground? Surface { get; init; }

    /// <summary>The share of their grip that tyres keep here.</summary>
    public float Grip { get; init; } = 1;

    /// <summary>The forest's density here, 0..1.</summary>
    public float? Trees { get; init; }

    /// <summary>What covers the zone, and the metres between two of them.</summary>
    public (Species Species, float Spacing)? Cover { get; init; }

    public static Zone Wood(float x, float z, float radius) => new(Patch.Disc(new(x, z), radius)) { Trees = 1 };

    public static Zone Glade(float x, float z, float radius) => Wood(x, z, radius) with { Trees = 0 };

    public static Zone Bare(Ground surface, float x, float z, float radius) =>
        Glade(x, z, radius) with
        {
            Surface = surface,
        };

    public static Zone Of(Species species, float spacing, float x, float z, float radius) =>
        Glade(x, z, radius) with
        {
            Cover = (species, spacing),
        };

    /// <summary>A treeless rectangle, such as a field.</summary>
    public static Zone Plot(Ground surface, float x, float z, float width, float length, float yaw = 0) =>
        new(new Patch(new(x, z), new(width / 2, length / 2), Bearing.Heading(yaw), 1)) { Surface = surface, Trees = 0 };

    /// <summary>Metres from the frayed outline; negative inside.</summary>
    public float DistanceTo(Vector2 point, Noise noise) =>
        Area.DistanceTo(point) is var plain && plain > Fray + 20 ? plain : plain + Fray * noise.Swell(point, 34, 3);
}
