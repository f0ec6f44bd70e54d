namespace Krvl.Engine;

/// <summary>A picture that never changes: rows from the top, pixels packed by <see cref="Colour.ToRgba"/>.</summary>
public sealed class Texture
{
    private readonly uint[] pixels;

    public Texture(int width, int height, uint[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        (Width, Height, this.pixels) = (width, height, pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<uint> Pixels => pixels;

    /// <summary>Asks for the colour at the middle of each pixel, given as (u, v) in 0..1 from the top left.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Colour> colourAt)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colourAt((i % width + 0.5f) / width, (i / width + 0.5f) / height).ToRgba();
        return new(width, height, pixels);
    }
}
