namespace Krvl.Game;

/// <summary>The round brush that the ground tools share: its size, its strength and the texture that it paints.</summary>
public sealed class BrushSettings
{
    public const float SmallestSize = 2,
        LargestSize = 120;

    /// <summary>Metres across.</summary>
    public float Size
    {
        get;
        set => field = Math.Clamp(value, SmallestSize, LargestSize);
    } = 24;

    /// <summary>From 0.05 to 1.</summary>
    public float Strength
    {
        get;
        set => field = Math.Clamp(value, 0.05f, 1);
    } = 0.5f;

    /// <summary>The texture that the paint brush lays, by its place in the palette.</summary>
    public int Texture { get; set; } = 1;

    /// <summary>How much of the stroke reaches a point at this share of the radius from the middle: 1 there, 0 at the rim.</summary>
    public static float Falloff(float shareOfRadius) =>
        shareOfRadius >= 1 ? 0 : 1 - shareOfRadius * shareOfRadius * (3 - 2 * shareOfRadius);
}
