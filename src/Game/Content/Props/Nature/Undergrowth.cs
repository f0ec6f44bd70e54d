/*
 * Defines the low plants as species, by three routes. Shrubs reuse Trees.Crown at a small size,
 * ferns are a ring of flat fronds, and tufts skip shapes and list their triangles straight into
 * meshes, one dense for close up and one sparse for further off.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>Everything that grows low. Cars drive through all of it.</summary>
public static class Undergrowth
{
    /// <summary>
    /// Declared above the species because Tuft reads it while they are initialised. A blade is a
    /// single triangle, so without TwoSided it would vanish from behind.
    /// </summary>
    private static readonly Material Blades = new() { Sway = 0.1f, TwoSided = true };

    public static Species Bush { get; } = Shrub("Bush", Colour.Hex(0x5C8A3A));
    public static Species RedBush { get; } = Shrub("Red bush", Colour.Hex(0xB8602E));
    public static Species Sagebrush { get; } = Shrub("Sagebrush", Colour.Hex(0x949A62));
    public static Species SnowyBush { get; } = Shrub("Snowy bush", Colour.Hex(0xD6E2EA));

    public static Species Grass { get; } = Tuft("Grass", 0.42f, 0x587A30, 0x9CB850);
    public static Species DarkGrass { get; } = Tuft("Dark grass", 0.5f, 0x44602C, 0x7C9A48);
    public static Species DryGrass { get; } = Tuft("Dry grass", 0.55f, 0x907C48, 0xD8C27C);
    public static Species Daisies { get; } = Tuft("Daisies", 0.55f, 0x587A30, 0x8CAC48, flower: 0xF6F2DE);
    public static Species Buttercups { get; } = Tuft("Buttercups", 0.5f, 0x587A30, 0x8CAC48, flower: 0xF6CC30);
    public static Species Poppies { get; } = Tuft("Poppies", 0.6f, 0x587A30, 0x8CAC48, flower: 0xDC3C28);
    public static Species Fireweed { get; } = Tuft("Fireweed", 0.85f, 0x4C6C30, 0x7C9A48, flower: 0xB868C0);
    public static Species Reeds { get; } = Tuft("Reeds", 1.7f, 0x54682E, 0xB4B060, flower: 0x5E4026, reach: 110);
    public static Species Wheat { get; } = Tuft("Wheat", 0.95f, 0xB8923A, 0xF0D27A, reach: 80);

    public static Species Fern { get; } =
        new("Fern", _ => Frond().Ringed(6), 60) { IsDressing = true, HugsGround = true };

    /// <summary>
    /// The fixed seed gives the shrubs one form in different colours. The crown's centre is 0.55 up
    /// and its half-height 1.05, so its lowest part is sunk in the ground.
    /// </summary>
    private static Species Shrub(string name, Colour leaves) =>
        new(
            name,
            detail => Trees.Crown(new(0, 0.55f, 0), new(1.35f, 1.05f, 1.35f), leaves, detail, seed: 2),
            38,
            90,
            220
        )
        {
            Scale = (0.45f, 1.1f),
            Room = 1.8f,
            HugsGround = true,
        };

    private static Shape Frond()
    {
        var (left, right) = (new Vector3(-0.2f, 0.5f, 0.5f), new Vector3(0.2f, 0.5f, 0.5f));
        // Painted before Fern rings it, while at.Z still runs from root to tip.
        return (Face(Vector3.Zero, left, right) + Face(left, new(0, 0.4f, 1.2f), right)).Painted(
            (at, _) => Colour.Mix(Colour.Hex(0x35582A), Colour.Hex(0x74A040), at.Z)
        );
    }

    /// <summary>
    /// The dense mesh serves up to 0.4 of the reach and the sparse one the rest: 24 and 60 by
    /// default, 44 and 110 for reeds. Boldness widens the 6 blades to make up for the 16 that are
    /// gone.
    /// </summary>
    private static Species Tuft(
        string name,
        float height,
        uint root,
        uint tip,
        uint? flower = null,
        float reach = 60
    ) =>
        new(name, () =>
            [
                new(TuftMesh(height, root, tip, flower, 22, 0.75f), reach * 0.4f),
                new(TuftMesh(height, root, tip, flower, 6, 1.9f), reach),
            ]
        )
        {
            Material = Blades,
            Room = 0.3f,
            IsDressing = true,
            HugsGround = true,
        };

    /// <summary>Blades whose normals all point up, so that they take the light as the ground under them does.</summary>
    private static Mesh TuftMesh(float height, uint root, uint tip, uint? flower, int blades, float boldness)
    {
        // Seeded by the tip colour, so daisies, buttercups and poppies, which share one, have the
        // same layout at different heights.
        var noise = new Noise((int)tip);
        List<Vertex> corners = [];
        for (var i = 0; i < blades; i++)
        {
            var outward = Bearing.Heading(i * 137.5f);
            // The square root spreads the feet evenly over a disc instead of crowding its middle.
            var foot = (outward * 0.75f * MathF.Sqrt((i + 0.5f) / blades)).AtHeight(-0.05f);
            var across = Bearing.Heading(360 * noise.Cell(i, 0)).AtHeight(0) * 0.055f * boldness;
            var top =
                foot
                + (Bearing.Heading(360 * noise.Cell(i, 2)) * 0.3f).AtHeight(0.6f + 0.55f * noise.Cell(i, 1)) * height;
            corners.AddRange(Corner(foot - across, root), Corner(foot + across, root), Corner(top, tip));
            // Flowers go on blades 0, 3, 6 and so on: 8 of 22, or 2 of 6.
            if (flower is not { } petals || i % 3 != 0)
                continue;
            // Across is brought back to unit length so that boldness does not widen the flower.
            // The two triangles share a rim and make an upright diamond.
            var (stalk, rim) = (Vectors.Up * 0.07f * height, across.Unit() * 0.042f);
            corners.AddRange(Corner(top - stalk, petals), Corner(top + rim, petals), Corner(top - rim, petals));
            corners.AddRange(Corner(top + stalk, petals), Corner(top + rim, petals), Corner(top - rim, petals));
        }
        // No corner is shared between triangles, so the indices simply count up.
        return new([.. corners], [.. Enumerable.Range(0, corners.Count)]);

        static Vertex Corner(Vector3 at, uint colour) => new(at, Vectors.Up, default, Colour.Hex(colour).ToRgba());
    }
}
