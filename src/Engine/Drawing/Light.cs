namespace Krvl.Engine;

/// <summary>
/// A lamp that lights what is near it, without shadows. Only the few that matter most to the camera shine. The sun
/// and the moon belong to the <see cref="Atmosphere"/>.
/// </summary>
public sealed class Light : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>At 1 the lamp lights what is close about as the sun does.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full opening, in degrees, of a beam along the object's forward; null to shine all round.</summary>
    public float? Cone { get; set; }

    public static Light Point(Colour colour, float range, float intensity = 1) =>
        new()
        {
            Colour = colour,
            Range = range,
            Intensity = intensity,
        };

    public static Light Spot(Colour colour, float range, float cone, float intensity = 1) =>
        new()
        {
            Colour = colour,
            Range = range,
            Cone = cone,
            Intensity = intensity,
        };
}
