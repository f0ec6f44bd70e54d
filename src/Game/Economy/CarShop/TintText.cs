using System.Globalization;

namespace Krvl.Game;

/// <summary>A window tint as it is stored and sent to other players: "7_27_31_116".</summary>
public static class TintText
{
    public static readonly Colour defaultGlassColor = Colour.FromBytes(7, 27, 31, 116);

    public static string RGBAToString(Colour colour) =>
        $"{Byte(colour.R)}_{Byte(colour.G)}_{Byte(colour.B)}_{Byte(colour.A)}";

    /// <summary>The text may come from another player: anything but four numbers from 0 to 255 is the default tint.</summary>
    public static Colour StringToColor(string text) =>
        text.Split('_').Select(Parse).ToArray() is [{ } r, { } g, { } b, { } a, ..]
            ? Colour.FromBytes(r, g, b, a)
            : defaultGlassColor;

    /// <summary>Truncates, with just enough slack that a colour read from a text gives that text again.</summary>
    private static int Byte(float channel) => (int)(Scalar.Saturate(channel) * 255 + 1e-3f);

    private static byte? Parse(string part) =>
        byte.TryParse(part, CultureInfo.InvariantCulture, out var value) ? value : null;
}
