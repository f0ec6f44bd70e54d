using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>The outlines that sprite.glsl knows. The first three are those of <see cref="ParticleShape"/>.</summary>
internal enum SpriteShape
{
    Puff,
    Dot,
    Clod,
    Halo,
    Cord,
}

/// <summary>A quad in the world, given by its centre and half of each side.</summary>
internal readonly record struct Sprite(SpriteShape Shape, Vector3 Centre, Vector3 Across, Vector3 Along, Colour Colour)
{
    public const float Lit = 0;
    public const float Unlit = -1;

    /// <summary><see cref="Lit"/>, <see cref="Unlit"/>, or above 0 the strength with which it adds light.</summary>
    public float Glow { get; init; }

    /// <summary>0..1: picks one of endless variants of the shape.</summary>
    public float Seed { get; init; }
}

/// <summary>Collects sprites and draws them all with one call, the farthest first.</summary>
internal sealed unsafe class SpriteSheet : IDisposable
{
    private const int Capacity = 8192;

    private readonly Device device;
    private readonly Geometry quads;
    private readonly Sprite[] sprites = new Sprite[Capacity];
    private readonly float[] nearness = new float[Capacity];
    private readonly int[] order = new int[Capacity];
    private readonly Corner[] corners = new Corner[Capacity * 4];

    public SpriteSheet(Device device)
    {
        this.device = device;
        int[] quad = [0, 1, 2, 2, 1, 3];
        quads = new(device, [.. Enumerable.Range(0, Capacity * 6).Select(i => i / 6 * 4 + quad[i % 6])]);
        quads.Vertices.FeedFloats(0, 4, sizeof(Corner), 0);
        quads.Vertices.FeedFloats(1, 4, sizeof(Corner), sizeof(Vector4));
        quads.Vertices.FeedColour(2, sizeof(Corner), 2 * sizeof(Vector4));
    }

    public int Count { get; private set; }

    public void Add(in Sprite sprite, float distance)
    {
        if (Count == Capacity)
            return;
        (sprites[Count], nearness[Count], order[Count]) = (sprite, -distance, Count);
        Count++;
    }

    public void DrawAndClear()
    {
        Array.Sort(nearness, order, 0, Count);
        for (var i = 0; i < Count * 4; i++)
        {
            ref readonly var sprite = ref sprites[order[i / 4]];
            var (x, y) = ((i & 1) * 2 - 1, (i & 2) - 1);
            corners[i] = new(
                new(sprite.Centre + sprite.Across * x + sprite.Along * y, sprite.Glow),
                new(x, y, (float)sprite.Shape, sprite.Seed),
                sprite.Colour.ToRgba()
            );
        }
        quads.Vertices.Fill<Corner>(corners.AsSpan(0, Count * 4));
        quads.Bind();
        device.Draw(Count * 6);
        Count = 0;
    }

    public void Dispose() => quads.Dispose();

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector4 Place, Vector4 Spot, uint Rgba);
}
