namespace Krvl.Engine;

/// <summary>
/// The look of a body of water. Its colour and shore foam follow its depth over the largest terrain under it, so the
/// mesh may simply run on under the banks.
/// </summary>
/// <param name="mesh">The surface, in the object's space. It may slope, as a river does; only positions are used.</param>
public sealed class WaterSurface(Mesh mesh) : Component
{
    /// <summary>A level rectangle around the object, in metres along X and Z.</summary>
    public WaterSurface(Vector2 size)
        : this(Rectangle(size / 2)) { }

    public Mesh Mesh => mesh;
    public Colour Shallow { get; set; } = Colour.Hex(0x5E9A8C);
    public Colour Deep { get; set; } = Colour.Hex(0x16404E);

    /// <summary>Metres of depth at which the bed can hardly be seen any more.</summary>
    public float Clarity { get; set; } = 1.6f;

    /// <summary>Metres a second along world X and Z that ripples and foam drift by.</summary>
    public Vector2 Flow { get; set; }

    /// <summary>Light that the liquid gives off, as a multiple of its colour: 0 for water, 2 or so for lava.</summary>
    public float Glow { get; set; }

    private static Mesh Rectangle(Vector2 half)
    {
        return new([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);

        Vertex Corner(float x, float z) => new(new(half.X * x, 0, half.Y * z), Vectors.Up, default, uint.MaxValue);
    }
}
