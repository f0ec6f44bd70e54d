/*
 * Holds the palette and the two materials that the hall and its fittings share through static
 * imports. Colours go to Painted and materials to Made, and darker or lighter tones are derived on
 * the spot with Shaded, so changing one value here shifts every piece and tone built on it.
 */
namespace Krvl.Game;

/// <summary>The workshop's colours: cool steel and concrete, so that the car and the sunlight are the warm things.</summary>
internal static class WorkshopPaint
{
    public static readonly Colour Concrete = Colour.Hex(0x6E7076);
    public static readonly Colour Brick = Colour.Hex(0x8A5642);
    public static readonly Colour Cladding = Colour.Hex(0x4B5C6B);
    public static readonly Colour Steel = Colour.Hex(0x2F3741);
    public static readonly Colour Plate = Colour.Hex(0x77797D);
    public static readonly Colour Bright = Colour.Hex(0xAEB5BD);
    public static readonly Colour Amber = Colour.Hex(0xF5A524);
    public static readonly Colour Red = Colour.Hex(0xB5382B);
    public static readonly Colour Blue = Colour.Hex(0x2F6492);
    public static readonly Colour Green = Colour.Hex(0x4C6B42);
    public static readonly Colour Wood = Colour.Hex(0xA87C4C);
    public static readonly Colour Card = Colour.Hex(0xB99466);
    public static readonly Colour Rubber = Colour.Hex(0x232427);
    /// <summary>
    /// Also the colour of the point lights in Workshop.Lamp, so the lamps and their light change
    /// together.
    /// </summary>
    public static readonly Colour Lamplight = Colour.Hex(0xFFDDA8);

    public static readonly Material Lit = new() { Glow = 2.5f };
    public static readonly Material Sheen = new() { Gloss = 0.45f };
}
