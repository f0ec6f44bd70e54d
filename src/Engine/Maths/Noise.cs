using System.Runtime.CompilerServices;

namespace Krvl.Engine;

/// <summary>Smooth pseudo-random fields. The same seed and point give the same value on every machine.</summary>
/// <remarks>Building a map asks for millions of values at once, too soon for the runtime to optimise by itself.</remarks>
public readonly struct Noise(int seed)
{
    /// <summary>An independent value in 0..1 for each whole-numbered cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Cell(int x, int y) => (Hash(x, y) >> 8) / (float)(1 << 24);

    /// <summary>Gradient noise in about -1..1, with features about one unit across.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (dx, dy) = (x - cellX, y - cellY);
        var (u, v) = (Fade(dx), Fade(dy));
        var near = Scalar.Mix(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1, dy), u);
        var far = Scalar.Mix(Slope(cellX, cellY + 1, dx, dy - 1), Slope(cellX + 1, cellY + 1, dx - 1, dy - 1), u);
        return Scalar.Mix(near, far, v) * 1.7f;
    }

    /// <summary>Several octaves, each twice as fine and half as strong as the last; in about -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Layered(float x, float y, int octaves)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += At(x, y) * weight;
            total += weight;
            // The offset keeps the octaves' zero crossings from lining up at the origin.
            (x, y, weight) = (x * 2 + 17.31f, y * 2 - 9.73f, weight / 2);
        }
        return sum / total;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private float Slope(int x, int y, float dx, float dy)
    {
        var hash = Hash(x, y);
        return ((short)hash * dx + (short)(hash >> 16) * dy) / short.MaxValue;
    }

    private uint Hash(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)seed * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }
}
