/*
 * Holds the looks from which a map's ground, water, bridges and distant woods are drawn. The
 * property initialisers are the summer look and run for every new palette; the winter one then
 * replaces some of them. Layers are found by position, Open at 0 and Accent at 7, so the list and
 * the enum must change together.
 */
namespace Krvl.Game;

/// <summary>What each kind of <see cref="Ground"/> and the water look like on a map.</summary>
public sealed record Palette
{
    public static Palette Summer { get; } = new();

    /// <summary>
    /// Mud, paving, water and bridges are not set here and so stay as in summer. The snow line of 0
    /// is the water's level, so distant ranges are white from there up.
    /// </summary>
    public static Palette Winter { get; } =
        new()
        {
            Open = Layer(GroundPattern.Snow, 0xE9EFF7, 0xDAE4F2),
            Rough = Layer(GroundPattern.Snow, 0xCBD8E8, 0xBCCADC),
            Road = Layer(GroundPattern.Dirt, 0x98949A, 0xAAAAB4),
            Rock = Layer(GroundPattern.Rock, 0x5E6472, 0x7A808C),
            Shore = Layer(GroundPattern.Snow, 0xD5E2EE, 0xC2D4E4),
            Accent = Layer(GroundPattern.Ice, 0x7FB6D6, 0xA9D2E6) with { Gloss = 0.9f },
            Forest = Colour.Hex(0x93A8B2),
            SnowLine = 0,
        };

    public TerrainLayer Open { get; init; } = Layer(GroundPattern.Grass, 0x688A38, 0x8E9C44);
    public TerrainLayer Rough { get; init; } = Layer(GroundPattern.Grass, 0x48642E, 0x5E6432);
    public TerrainLayer Road { get; init; } = Layer(GroundPattern.Dirt, 0xA4835A, 0x927148);
    public TerrainLayer Rock { get; init; } = Layer(GroundPattern.Rock, 0x7E7A72, 0x989082);
    public TerrainLayer Shore { get; init; } = Layer(GroundPattern.Sand, 0xB0A078, 0x94876A);
    /// <summary>
    /// The helper takes no gloss, so a copy adds it and keeps the pattern and both colours.
    /// </summary>
    public TerrainLayer Mud { get; init; } = Layer(GroundPattern.Mud, 0x533C26, 0x654B31) with { Gloss = 0.65f };
    public TerrainLayer Paving { get; init; } = Layer(GroundPattern.Paving, 0x5A5B5E, 0x6A6A6A);
    public TerrainLayer Accent { get; init; } = Layer(GroundPattern.Grass, 0xC9A648, 0xDABB5E);

    public Colour Shallows { get; init; } = Colour.Hex(0x5E9A8C);
    public Colour Deeps { get; init; } = Colour.Hex(0x16485A);

    public Colour Bridges { get; init; } = Colour.Hex(0xA8442E);

    /// <summary>Woods seen from afar.</summary>
    public Colour Forest { get; init; } = Colour.Hex(0x33552F);

    /// <summary>The height above which the distant ranges are white.</summary>
    public float SnowLine { get; init; } = float.MaxValue;

    /// <summary>In the order of <see cref="Ground"/>.</summary>
    public IReadOnlyList<TerrainLayer> Layers => [Open, Rough, Road, Rock, Shore, Mud, Paving, Accent];

    /// <summary>
    /// Static because property initialisers call it, and those cannot use instance members.
    /// </summary>
    public static TerrainLayer Layer(GroundPattern pattern, uint colour, uint variation) =>
        new(pattern, Colour.Hex(colour), Colour.Hex(variation));
}
