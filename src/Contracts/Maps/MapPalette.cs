namespace Krvl.Contracts;

/// <summary>
/// What a community map may be built of. A file names its props by these resource paths and its terrain's textures by
/// their place in <see cref="Textures"/>, so both lists only ever grow at their ends: a map that was saved once must
/// mean the same thing for ever.
/// </summary>
public static class MapPalette
{
    /// <summary>Where the cars of a room appear. Older maps wrote it under its Russian name.</summary>
    public const string SpawnPoint = "Objects/Player spawn",
        SpawnPointAlias = "Objects/Спавн игроков";

    /// <summary>The networked ball that every loose prop turns into in a room.</summary>
    public const string Ball = "Objects/House/Ball";

    /// <summary>The scene object that carries a map's terrain; it is not a prop of its own.</summary>
    public const string Terrain = "Terrain";

    public const string RampLow = "Objects/Ramp/Low",
        RampHigh = "Objects/Ramp/High",
        Boulder = "Objects/Rock/Boulder",
        RockSlab = "Objects/Rock/Slab",
        Log = "Objects/Log/Single",
        LogPile = "Objects/Log/Pile",
        PlankBridge = "Objects/Bridge/Plank",
        SteelBridge = "Objects/Bridge/Steel",
        Pine = "Objects/Tree/Pine",
        Birch = "Objects/Tree/Birch",
        WoodFence = "Objects/Fence/Wood",
        RailFence = "Objects/Fence/Rail",
        Shed = "Objects/Building/Shed",
        Cabin = "Objects/Building/Cabin",
        Lamp = "Objects/Lamp/Post",
        Flag = "Objects/Marker/Flag",
        Crate = "Objects/Loose/Crate",
        Barrel = "Objects/Loose/Barrel";

    /// <summary>Every prop that a map may place, in the order in which they were added.</summary>
    public static IReadOnlyList<PaletteProp> Props { get; } =
    [
        new(SpawnPoint, PropKind.Spawn),
        new(SpawnPointAlias, PropKind.Spawn),
        new(Ball, PropKind.Loose),
        new(RampLow, PropKind.Fixed),
        new(RampHigh, PropKind.Fixed),
        new(Boulder, PropKind.Fixed),
        new(RockSlab, PropKind.Fixed),
        new(Log, PropKind.Loose),
        new(LogPile, PropKind.Fixed),
        new(PlankBridge, PropKind.Fixed),
        new(SteelBridge, PropKind.Fixed),
        new(Pine, PropKind.Anchor),
        new(Birch, PropKind.Anchor),
        new(WoodFence, PropKind.Fixed),
        new(RailFence, PropKind.Fixed),
        new(Shed, PropKind.Fixed),
        new(Cabin, PropKind.Fixed),
        new(Lamp, PropKind.Fixed),
        new(Flag, PropKind.Fixed),
        new(Crate, PropKind.Loose),
        new(Barrel, PropKind.Loose),
    ];

    /// <summary>The terrain's textures. A layer of a file names one by its index here, or -1 for none.</summary>
    public static IReadOnlyList<string> Textures { get; } =
    ["Grass", "Dirt", "Mud", "Rock", "Sand", "Snow", "Gravel", "Forest floor"];

    public static PaletteProp? Find(string resource) =>
        Props.FirstOrDefault(prop => string.Equals(prop.Resource, resource, StringComparison.Ordinal));

    public static bool IsSpawn(string resource) => resource is SpawnPoint or SpawnPointAlias;
}

/// <summary>How a prop behaves in a room.</summary>
public enum PropKind
{
    /// <summary>Stands where it is placed and is driven against.</summary>
    Fixed,

    /// <summary>Stands fast and holds a winch's hook.</summary>
    Anchor,

    /// <summary>Moves when pushed; in a room it becomes the master's networked ball.</summary>
    Loose,

    /// <summary>Marks where the cars appear; it is not drawn.</summary>
    Spawn,
}

public sealed record PaletteProp(string Resource, PropKind Kind);
