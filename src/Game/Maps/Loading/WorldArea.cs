namespace Krvl.Game;

/// <summary>
/// Fits the room's <see cref="NetworkWorldArea"/> to a community map, so that every position on it can be streamed: twice
/// the map's size on each axis, at least <see cref="Least"/>; a map too large for streaming by tenths of a metre
/// is streamed in coarser steps.
/// </summary>
public static class WorldArea
{
    public const float Least = 500;

    /// <summary>The most that a scaled area may span on an axis.</summary>
    public const float Most = 6500;

    /// <summary>Metres added to the map's bounds on every axis.</summary>
    private const float Edge = 2;

    public static SceneObject Build(Bounds bounds)
    {
        var (size, scale) = Fit(bounds.Size + new Vector3(Edge));
        return new SceneObject("World area")
            .At(bounds.Centre)
            .With(new NetworkWorldArea { Size = size, scalePos = scale });
    }

    /// <summary>The area's size and scale for a map of that size.</summary>
    public static (Vector3 Size, float Scale) Fit(Vector3 mapSize)
    {
        var twice = 2 * mapSize;
        var isLarge = MathF.Max(twice.X, MathF.Max(twice.Y, twice.Z)) > Most;
        var most = isLarge ? Most : NetworkWorldArea.LargestUnscaled;
        // Never smaller than the map itself, which a very large one would be at the most.
        var size = Vector3.Max(Vector3.Clamp(twice, new(Least), new(most)), mapSize);
        if (!isLarge)
            return (size, 1);
        var widest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var scale = MathF.Max(1, MathF.Round(widest / NetworkWorldArea.LargestUnscaled, MidpointRounding.ToEven));
        return (
            size,
            scale * NetworkWorldArea.LargestUnscaled < widest
                ? MathF.Ceiling(widest / NetworkWorldArea.LargestUnscaled)
                : scale
        );
    }
}
