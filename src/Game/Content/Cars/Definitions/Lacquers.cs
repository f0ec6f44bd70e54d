namespace Krvl.Game;

/// <summary>The surfaces that a skin's paint can have. Its colours come from the mesh, and multiply a pattern here.</summary>
public static class Lacquers
{
    private const int PatternPixels = 256;

    /// <summary>Metres after which a camouflage repeats.</summary>
    public const float PatternSize = 4;

    public static Material Gloss { get; } = new() { Gloss = 0.55f };
    public static Material Flat { get; } = new() { Gloss = 0.18f };
    public static Material Metallic { get; } = new() { Gloss = 0.75f, Metal = 0.4f };
    public static Material Woodland { get; } = Camouflage(1, 0x66753F, 0x333D27, 0x8F7C50);
    public static Material Desert { get; } = Camouflage(2, 0xD2B37C, 0x8A6240, 0xEBDCB4);
    public static Material Winter { get; } = Camouflage(3, 0xE6EBEE, 0x55626D, 0xA3B1BA);

    private static Material Camouflage(int seed, uint ground, uint dark, uint light)
    {
        var noise = new Noise(seed);
        return Flat with
        {
            Texture = Texture.Paint(PatternPixels, PatternPixels, (u, v) =>
                Colour.Mix(
                    Colour.Mix(Colour.Hex(ground), Colour.Hex(light), Blotch(u, v, 40)),
                    Colour.Hex(dark),
                    Blotch(u, v, 0)
                )
            ),
        };

        // Read round two circles, so that the pattern tiles without a seam.
        float Blotch(float u, float v, float offset)
        {
            var ((sineU, cosineU), (sineV, cosineV)) = (MathF.SinCos(u * MathF.Tau), MathF.SinCos(v * MathF.Tau));
            var value =
                noise.At(offset + sineU * 0.8f + cosineV * 1.2f, sineV * 1.2f)
                + noise.At(offset + 9 + cosineU, sineV + sineU);
            return Scalar.Ease(0.26f, 0.32f, value);
        }
    }
}
