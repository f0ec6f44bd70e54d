namespace Krvl.Game;

/// <summary>Every copy of one species on a map.</summary>
public sealed record Planting(Species Species, Placement[] Placements);

/// <summary>A prop where it stands, with the key of what is written on it.</summary>
public sealed record StandingProp(Prop Prop, Vector3 Position, float Yaw, string? TextKey = null);

/// <summary>A map as <see cref="MapBuilder"/> made it: plain data, the same on every client and never changed.</summary>
public sealed class BuiltMap
{
    public required MapDefinition Definition { get; init; }

    /// <summary>Where cars start, on the ground. A car that faces north, +Z, is looking out of the camp.</summary>
    public required IReadOnlyList<Vector3> Spawns { get; init; }

    /// <summary>The yaw in degrees that a car faces at each spawn; 0, north, for those that it leaves out.</summary>
    public IReadOnlyList<float> SpawnYaws { get; init; } = [];
    public required IReadOnlyList<Site> Sites { get; init; }
    public required RoadNetwork Roads { get; init; }

    /// <summary>The middle of each mud hole, at the height of its banks.</summary>
    public required IReadOnlyList<Vector3> Wallows { get; init; }
    public required IReadOnlyList<StandingProp> Props { get; init; }
    public required IReadOnlyList<Planting> Plantings { get; init; }

    /// <summary>The top view, north up. It covers the whole map; see <see cref="ToChart"/>.</summary>
    public Texture Chart => field ??= new MapChart(this).Paint();

    internal MapGrid Heights { get; init; } = null!;
    internal SplatWeights Splat { get; init; } = null!;
    internal IReadOnlyList<OuterTile> Outskirts { get; init; } = [];
    internal IReadOnlyList<Mesh> Backdrop { get; init; } = [];
    internal IReadOnlyList<MeshPart> RoadDressing { get; init; } = [];

    /// <summary>Where a world point lies on the <see cref="Chart"/>, in 0..1 from its top left.</summary>
    public static Vector2 ToChart(Vector3 point) => new(0.5f + point.X / MapGrid.Size, 0.5f - point.Z / MapGrid.Size);

    /// <summary>The <see cref="Chart"/> and the square of the world that it covers.</summary>
    public ChartFrame Frame => new(Chart, new(-MapGrid.Half), MapGrid.Size);

    /// <summary>The point of the ground at (x, z). Under a bridge that is the river bed.</summary>
    public Vector3 OnGround(Vector2 plan) => plan.AtHeight(Heights.At(plan));

    /// <summary>The first site of a kind that no gate shuts off.</summary>
    public Site OpenSite(SiteKind kind) => Sites.First(site => site.Kind == kind && !site.IsBehindGate);
}
