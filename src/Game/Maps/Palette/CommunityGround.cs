namespace Krvl.Game;

/// <summary>
/// The ground of a community map: what each texture of <see cref="MapPalette.Textures"/> looks like, by its index there.
/// Files keep those indexes, so this list follows that one's order and grows with it.
/// </summary>
public static class CommunityGround
{
    public static IReadOnlyList<TerrainLayer> Layers { get; } =
    [
        Palette.Layer(GroundPattern.Grass, 0x688A38, 0x8E9C44),
        Palette.Layer(GroundPattern.Dirt, 0xA4835A, 0x927148),
        Palette.Layer(GroundPattern.Mud, 0x533C26, 0x654B31) with
        {
            Gloss = 0.65f,
        },
        Palette.Layer(GroundPattern.Rock, 0x7E7A72, 0x989082),
        Palette.Layer(GroundPattern.Sand, 0xC8B080, 0xB09870),
        Palette.Layer(GroundPattern.Snow, 0xE9EFF7, 0xDAE4F2),
        Palette.Layer(GroundPattern.Dirt, 0x8E8A84, 0x77736C),
        Palette.Layer(GroundPattern.Grass, 0x48642E, 0x5E6432),
    ];

    /// <summary>For a layer whose texture the file could not name: bare, grey-brown earth.</summary>
    public static TerrainLayer Unknown { get; } = Palette.Layer(GroundPattern.Dirt, 0x7A6E60, 0x6A6054);

    public static TerrainLayer Of(int texture) => texture >= 0 && texture < Layers.Count ? Layers[texture] : Unknown;
}
