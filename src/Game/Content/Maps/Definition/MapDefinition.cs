namespace Krvl.Game;

/// <summary>All there is to say about one map. <see cref="MapBuilder"/> makes the same world from it every time.</summary>
/// <param name="Scene">The name of its scene.</param>
public sealed record MapDefinition(string Scene, int Seed)
{
    public required Palette Palette { get; init; }
    public required Flora Flora { get; init; }
    public Relief Relief { get; init; } = new();
    public IReadOnlyList<WaterBody> Waters { get; init; } = [];

    /// <summary>What is in the map's rivers and lakes.</summary>
    public Filling Filling { get; init; }

    /// <summary>The map's places are those that these run through. One of them must hold the spawns.</summary>
    public required IReadOnlyList<Road> Roads { get; init; }

    /// <summary>
    /// Where the cars of a match start, each facing its yaw in degrees, in place of the spawns of its places; empty for
    /// a map whose cars start in its camp.
    /// </summary>
    public IReadOnlyList<(Vector2 At, float Yaw)> Starts { get; init; } = [];

    /// <summary>Where they overlap, the later one holds.</summary>
    public IReadOnlyList<Zone> Zones { get; init; } = [];
    public IReadOnlyList<Feature> Features { get; init; } = [];

    /// <summary>Where the map shows itself best. The first is its picture in the room browser.</summary>
    public required IReadOnlyList<Outlook> Outlooks { get; init; }

    public Soundscape Sounds { get; init; } = Soundscape.Woods;

    /// <summary>Whether cars read its soft ground from the splat, so that it has no mud holes with tiles in them.</summary>
    public bool MudIsPainted { get; init; }

    /// <summary>Whether it takes the winter set of weathers.</summary>
    public bool IsWinter { get; init; }

    /// <summary>The key of its name in the translations.</summary>
    public string NameKey => $"map_name_{Scene}";

    /// <summary>Reads the picture of a free-ride map that ships with the game, 640 by 360; null if it has none.</summary>
    public Texture? LoadPicture() =>
        ResourceFiles.Locate($"Maps/picture-{Scene}.jpg") is var file && File.Exists(file)
            ? ImageFiles.Decode(File.ReadAllBytes(file))
            : null;
}

/// <summary>A view from one point toward another, which the builder keeps free of trees.</summary>
public readonly record struct Outlook(Waypoint From, Waypoint Toward)
{
    private const float RoadReach = 30;

    /// <summary>Where the viewer stands: on the road, if one is near.</summary>
    public Vector2 StandpointOn(RoadNetwork roads) =>
        roads.Nearest(From.At).Plan is var road && Vector2.Distance(road, From.At) < RoadReach ? road : From.At;
}
