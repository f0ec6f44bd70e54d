/*
 * Holds the palette that the models paint with and the two window materials. Prop.Build finds the
 * parts made of Pane by comparing materials and gives each a LitWindows, which swaps its view
 * between Pane and LitPane as night comes and goes.
 */
namespace Krvl.Game;

/// <summary>The paints and materials that all props share, so that a map's buildings belong together.</summary>
internal static class PropColours
{
    public static readonly Colour Bark = Colour.Hex(0x5E4430);
    public static readonly Colour Timber = Colour.Hex(0x8E653E);
    public static readonly Colour OldTimber = Colour.Hex(0x80705C);
    public static readonly Colour FreshWood = Colour.Hex(0xE0B878);
    public static readonly Colour Straw = Colour.Hex(0xD6B356);
    public static readonly Colour Concrete = Colour.Hex(0xA9A69C);
    public static readonly Colour Stone = Colour.Hex(0x85817A);
    public static readonly Colour Brick = Colour.Hex(0xA4573C);
    public static readonly Colour Plaster = Colour.Hex(0xE6D9BC);
    public static readonly Colour Chalk = Colour.Hex(0xE9E7E0);
    public static readonly Colour Steel = Colour.Hex(0x8C969E);
    public static readonly Colour Iron = Colour.Hex(0x3B4046);
    public static readonly Colour Soot = Colour.Hex(0x1F2124);
    public static readonly Colour Rust = Colour.Hex(0x96502E);
    public static readonly Colour Slate = Colour.Hex(0x55616E);
    public static readonly Colour Red = Colour.Hex(0xB23E2E);
    public static readonly Colour Amber = Colour.Hex(0xE8A428);
    public static readonly Colour Green = Colour.Hex(0x46735A);
    public static readonly Colour Khaki = Colour.Hex(0x77804E);
    public static readonly Colour Blue = Colour.Hex(0x3C6E9C);
    public static readonly Colour Snow = Colour.Hex(0xEEF3FA);
    /// <summary>
    /// Colours the bulbs and flares of street lights as well as lit glass. LitPane reads it while
    /// it is initialised, so it has to stay above.
    /// </summary>
    public static readonly Colour Lamplight = Colour.Hex(0xFFCF8A);

    /// <summary>Dark glass by day, lit from within at night. Leave what is made of it unpainted.</summary>
    public static readonly Material Pane = new() { Tint = Colour.Hex(0x2C4252), Gloss = 0.9f };
    /// <summary>
    /// A part made of this directly, like the lamp on the lift's carriage, glows by day as well,
    /// since only Pane gets the switch.
    /// </summary>
    public static readonly Material LitPane = new() { Tint = Lamplight, Glow = 1.6f };
}
