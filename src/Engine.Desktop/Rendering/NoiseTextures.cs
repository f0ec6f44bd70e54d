namespace Krvl.Engine.Desktop;

/// <summary>Tiling patterns that the shaders build clouds, ripples and ground from. Every channel centres on one half.</summary>
internal static class NoiseTextures
{
    /// <summary>Two cloudy fields, and the two slopes of a rippled one.</summary>
    public static readonly Lazy<Texture> Clouds = new(PaintClouds);

    /// <summary>Grass, stony dirt, cracked rock and soft, lumpy ground.</summary>
    public static readonly Lazy<Texture> Ground = new(PaintGround);

    /// <summary>Paints them in the background, so that the first picture of a world need not wait.</summary>
    public static void Prepare() => _ = Task.Run(() => (Clouds.Value, Ground.Value));

    private static Texture PaintClouds()
    {
        const int Size = 256;
        const float Step = 1f / Size;
        return Paint(Size, (u, v) =>
            new(
                Layered(1, u, v, 6, 5) * 0.62f,
                Layered(2, u, v, 9, 4) * 0.62f,
                (Ripples(u + Step, v) - Ripples(u - Step, v)) * 2.2f,
                (Ripples(u, v + Step) - Ripples(u, v - Step)) * 2.2f
            )
        );

        static float Ripples(float u, float v) => Layered(3, u, v, 12, 3);
    }

    private static Texture PaintGround() => Paint(512, (u, v) => new(Grass(u, v), Dirt(u, v), Rock(u, v), Soft(u, v)));

    private static float Grass(float u, float v) =>
        Layered(4, u, v, 7, 2) * 0.22f + Smooth(5, u, v, 46) * 0.15f + Smooth(6, u, v, 150) * 0.16f;

    private static float Dirt(float u, float v)
    {
        var (toPebble, _, chance) = Cells(7, u, v, 40);
        var size = 0.12f + chance * chance * chance * 0.3f;
        var pebble = chance > 0.55f ? Scalar.Ease(size, size * 0.5f, toPebble) : 0;
        return Layered(8, u, v, 6, 4) * 0.3f + Smooth(9, u, v, 170) * 0.07f + pebble * 0.24f - 0.01f;
    }

    private static float Rock(float u, float v)
    {
        var warp = Layered(10, u, v, 8, 3);
        var (nearest, second, chance) = Cells(11, u + warp * 0.03f, v - warp * 0.02f, 5);
        var crack = Scalar.Ease(0.07f, 0, second - nearest) * Scalar.Saturate(0.5f + Smooth(12, u, v, 4) * 1.5f);
        return (chance - 0.5f) * 0.26f + Layered(13, u, v, 12, 4) * 0.24f - crack * 0.26f + 0.02f;
    }

    private static float Soft(float u, float v) => Layered(14, u, v, 5, 4) * 0.5f + Smooth(15, u, v, 110) * 0.025f;

    private static Texture Paint(int size, Func<float, float, Vector4> offsetsAt)
    {
        var pixels = new uint[size * size];
        Parallel.For(0, size, row =>
        {
            for (var column = 0; column < size; column++)
            {
                var value = offsetsAt(column / (float)size, row / (float)size) + new Vector4(0.5f);
                pixels[row * size + column] = new Colour(value.X, value.Y, value.Z, value.W).ToRgba();
            }
        });
        return new(size, size, pixels);
    }

    private static float Layered(int seed, float u, float v, int cells, int octaves)
    {
        var sum = 0f;
        for (var octave = 0; octave < octaves; octave++)
            sum += Smooth(seed + octave * 100, u + octave * 0.37f, v + octave * 0.61f, cells << octave) / (1 << octave);
        return sum * 0.7f;
    }

    /// <summary>Gradient noise in about -1..1 that repeats after 1, in which it has so many cells.</summary>
    private static float Smooth(int seed, float u, float v, int cells)
    {
        var (x, y) = ((int)MathF.Floor(u * cells), (int)MathF.Floor(v * cells));
        var within = new Vector2(u * cells - x, v * cells - y);
        var across = Scalar.Ease(0, 1, within.X);
        var (near, far) = (Scalar.Mix(Slope(0, 0), Slope(1, 0), across), Scalar.Mix(Slope(0, 1), Slope(1, 1), across));
        return Scalar.Mix(near, far, Scalar.Ease(0, 1, within.Y)) * 3.4f;

        float Slope(int dx, int dy) =>
            Vector2.Dot(PointIn(seed, x + dx, y + dy, cells) - new Vector2(0.5f), within - new Vector2(dx, dy));
    }

    /// <summary>Distances, in cells, to the two nearest of some scattered points, and a number for the nearest.</summary>
    private static (float Nearest, float Second, float Chance) Cells(int seed, float u, float v, int cells)
    {
        var at = new Vector2(u, v) * cells;
        var (nearest, second, chance) = (9f, 9f, 0f);
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            var (x, y) = ((int)MathF.Floor(at.X) + neighbour % 3 - 1, (int)MathF.Floor(at.Y) + neighbour / 3 - 1);
            var point = PointIn(seed, x, y, cells);
            var distance = Vector2.Distance(at, new Vector2(x, y) + point);
            if (distance < nearest)
                (nearest, second, chance) = (distance, nearest, Fraction(point.X * 97));
            else
                second = MathF.Min(second, distance);
        }
        return (nearest, second, chance);
    }

    private static Vector2 PointIn(int seed, int x, int y, int cells)
    {
        var value = new Noise(seed).Cell((x + cells) % cells, (y + cells) % cells);
        return new(value, Fraction(value * 4096));
    }

    /// <summary>Many times faster than the remainder operator, which calls the C library.</summary>
    private static float Fraction(float value) => value - MathF.Truncate(value);
}
