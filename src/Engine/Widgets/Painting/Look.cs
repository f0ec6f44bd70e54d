namespace Krvl.Engine;

/// <summary>A widget's background, and the colour that text and icons inside it take unless they have their own.</summary>
public readonly record struct Look(Colour Fill = default, float Radius = 0)
{
    /// <summary>Turns the fill into a gradient, with this colour at the bottom.</summary>
    public Colour? FillBelow { get; init; }
    public Colour Border { get; init; }
    public float BorderWidth { get; init; }

    /// <summary>How far a soft shadow reaches.</summary>
    public float Shadow { get; init; }
    public Colour? Ink { get; init; }

    public static Look Mix(in Look from, in Look to, float factor) =>
        to with
        {
            Fill = Blend(from.Fill, to.Fill, factor),
            FillBelow = to.FillBelow is { } below ? Blend(from.FillBelow ?? from.Fill, below, factor) : null,
            Border = Blend(from.Border, to.Border, factor),
        };

    /// <summary>A clear colour has no hue to blend from, and would pass through black.</summary>
    private static Colour Blend(Colour from, Colour to, float factor) =>
        Colour.Mix(from.A == 0 ? to.WithAlpha(0) : from, to.A == 0 ? from.WithAlpha(0) : to, factor);
}
