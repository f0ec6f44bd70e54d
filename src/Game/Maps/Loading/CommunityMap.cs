namespace Krvl.Game;

/// <summary>
/// A community map made ready to build: its file read and checked, its ground in the engine's form, its bounds
/// measured, the places where cars appear, and its chart. All of it is plain data, made on any thread.
/// </summary>
public sealed class CommunityMap
{
    /// <summary>Metres between the cars that appear side by side at the spawn point.</summary>
    public const float SpawnSpacing = 7;

    /// <summary>Metres above the ground at which a car appears, so that it settles onto its wheels.</summary>
    public const float SpawnLift = 2;

    /// <summary>Metres of plain ground around the props of a map that comes without a terrain.</summary>
    private const float BareMargin = 60;

    private CommunityMap(string name, MapFile file, CommunityGroundData ground)
    {
        (Name, File, Ground) = (name, file, ground);
        Mud = MudPatches.Dig(ground);
        Bounds = Measure(file, ground);
        Spawns = SpawnsAround(file.Spawn!, ground);
    }

    public string Name { get; }
    public MapFile File { get; }
    public CommunityGroundData Ground { get; }

    /// <summary>The corners of its tiles of deep mud, at the height of their surface.</summary>
    public IReadOnlyList<Vector3> Mud { get; }

    /// <summary>What the map spans: its terrain, every prop and the spawn point.</summary>
    public Bounds Bounds { get; }

    /// <summary>One place for each player of a room, in rows behind the spawn point, on the ground.</summary>
    public IReadOnlyList<Vector3> Spawns { get; }

    /// <summary>The land beyond the map's edges, out to the horizon.</summary>
    public Mesh Surroundings => field ??= CommunitySurroundings.Build(Ground);

    /// <summary>The top view, north up, over the square that holds the <see cref="Bounds"/>.</summary>
    public ChartFrame Chart => field ??= CommunityChart.Paint(this);

    /// <summary>Reads a map file and makes the map; a file that is damaged or has no spawn point is refused.</summary>
    /// <exception cref="BadMapFile">With the reason, in words for the player.</exception>
    public static CommunityMap Read(string name, string text)
    {
        var file = MapFile.Read(text);
        if (file.Spawn is null)
            throw new BadMapFile("The map has no spawn point, so there is nowhere for the cars to appear.");
        return new(name, file, CommunityGroundData.Of(file.Terrain) ?? Bare(file));
    }

    /// <summary>The places of the loose props, which in a room become the master's balls.</summary>
    public IEnumerable<MapObject> LooseProps =>
        File.Objects.Where(each => PaletteModels.Of(each.Resource).Kind == PropKind.Loose);

    /// <summary>A flat field under a map that has only props, a little below the lowest of them.</summary>
    private static CommunityGroundData Bare(MapFile file)
    {
        var points = file.Objects.Select(each => each.Position).ToArray();
        var (least, most) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var side = MathF.Max(most.X - least.X, most.Z - least.Z) + 2 * BareMargin;
        return CommunityGroundData.Flat(
            new(least.X - BareMargin, least.Y - 0.5f, least.Z - BareMargin),
            MathF.Min(side, MapLimits.TerrainSide)
        );
    }

    private static Bounds Measure(MapFile file, CommunityGroundData ground)
    {
        var (least, most) = (ground.Corner, ground.Corner + ground.Size);
        foreach (var each in file.Objects)
            (least, most) = (Vector3.Min(least, each.Position), Vector3.Max(most, each.Position));
        return new(least, most);
    }

    private static List<Vector3> SpawnsAround(MapObject spawn, CommunityGroundData ground)
    {
        var rotation = Quaternion.Normalize(spawn.Rotation);
        var (right, back) = (rotation.Rotate(Vectors.Right).Plan(), -rotation.Rotate(Vectors.Forward).Plan());
        right = right.LengthSquared() > 0.01f ? Vector2.Normalize(right) : Vector2.UnitX;
        back = back.LengthSquared() > 0.01f ? Vector2.Normalize(back) : -Vector2.UnitY;
        const int PerRow = 5;
        var places = new List<Vector3>();
        for (var slot = 0; slot < RoomLimits.Players; slot++)
        {
            var across = (slot % PerRow + 1) / 2 * (slot % 2 == 0 ? 1 : -1);
            var plan =
                spawn.Position.Plan() + right * across * SpawnSpacing + back * (slot / PerRow) * SpawnSpacing * 1.4f;
            var floor = ground.HeightAt(plan) ?? spawn.Position.Y;
            var height = slot == 0 ? MathF.Max(spawn.Position.Y, floor) : floor;
            places.Add(plan.AtHeight(height + SpawnLift));
        }
        return places;
    }
}
