namespace Krvl.Contracts;

/// <summary>
/// What a community map file may hold. A stranger's file is read against these before anything is made of it, so that
/// no count can ask for more memory or time than a real map needs. Sizes are bytes, lengths are characters.
/// </summary>
public static class MapLimits
{
    /// <summary>The whole file's text, Base64 and all.</summary>
    public const int FileLength = 12 * 1024 * 1024;

    /// <summary>Heightmap samples on a side: 2^10 + 1.</summary>
    public const int HeightmapResolution = 1025;

    /// <summary>Texture-weight samples on a side, and the terrain's texture layers.</summary>
    public const int SplatResolution = 1024,
        Layers = 8;

    /// <summary>All the texture weights of one terrain together.</summary>
    public const int Weights = 1 << 21;

    /// <summary>A file may repeat its terrain block; the first is used and the others are read past.</summary>
    public const int Terrains = 4;

    /// <summary>The terrain's width and length, and its height, in metres.</summary>
    public const float TerrainSide = 8192,
        TerrainHeight = 2048;

    /// <summary>How far from the origin anything may stand, in metres on each axis.</summary>
    public const float Reach = 16384;

    public const float SmallestScale = 0.01f,
        LargestScale = 100;

    /// <summary>Colour channels, 0 to this; above 1 they glow.</summary>
    public const float Brightest = 4;

    public const int Objects = 20_000;

    /// <summary>Props that become networked balls in a room; the room's own limit on spawns leaves room for the cars.</summary>
    public const int LooseProps = RoomLimits.SpawnsOfMaster - 2 * RoomLimits.Players;

    public const int Variations = 64;
    public const int SnapLinks = 4 * Objects;

    /// <summary>Resource paths and snap keys, and the meta data's keys and values, in bytes of UTF-8.</summary>
    public const int NameSize = 256,
        MetaValueSize = 4096,
        MetaPairs = 256;

    public const int IconSize = 1024 * 1024;
}
