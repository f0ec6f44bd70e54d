namespace Krvl.Game;

/// <summary>One shape of the land: from a point and the height so far to the new height.</summary>
public delegate float Landform(Vector2 point, float height, Noise noise);

public static class Landforms
{
    /// <summary>A rounded hill with spurs; a basin when the rise is negative.</summary>
    public static Landform Hill(float x, float z, float radius, float rise) =>
        Within(x, z, radius, (inward, at, noise) =>
            rise * Scalar.Ease(0, 1, inward) * (0.8f + 0.3f * noise.Crests(at, 130, 3))
        );

    /// <summary>A pointed mountain of bare crests.</summary>
    public static Landform Peak(float x, float z, float radius, float rise) =>
        Within(x, z, radius, (inward, at, noise) =>
            rise * inward * MathF.Sqrt(inward) * (0.6f + 0.6f * noise.Crests(at, 110, 4))
        );

    /// <summary>A flat top on cliffs, with scree at their feet.</summary>
    public static Landform Mesa(float x, float z, float radius, float rise) =>
        Within(x, z, radius, (inward, _, _) =>
            rise * (0.3f * Scalar.Ease(0, 0.45f, inward) + 0.7f * Scalar.Ease(0.32f, 0.48f, inward))
        );

    /// <summary>A gullied cone with a crater.</summary>
    public static Landform Volcano(float x, float z, float radius, float rise) =>
        Within(x, z, radius, (inward, at, noise) =>
            rise * (1.7f * MathF.Min(inward * inward, 0.6f) - 0.2f * Scalar.Ease(0.79f, 0.95f, inward))
            + 40 * inward * (1 - inward) * noise.Crests(at, 60, 2)
        );

    /// <summary>Dead level ground, which meets the land around it within half its radius.</summary>
    public static Landform Plain(float x, float z, float radius, float level) =>
        (point, height, _) =>
            Scalar.Mix(level, height, Scalar.Ease(radius, radius * 1.5f, Vector2.Distance(point, new(x, z))));

    /// <summary>A flat floor between cliffs.</summary>
    public static Landform Canyon(float width, float floor, params Waypoint[] course)
    {
        const float wall = 34;
        var line = new Spline(course.Select(each => each.At), spacing: 30);
        return (point, height, noise) =>
        {
            var outside = line.DistanceTo(noise.Warp(point, 46, 13)) - width / 2;
            var bed = floor + 3 * noise.Swell(point, 70, 3);
            return MathF.Min(height, Scalar.Mix(bed, height, Scalar.Ease(0, wall, outside)));
        };
    }

    /// <summary>
    /// An embankment that climbs north from (x, z) at an exact angle, runs level and comes down again. It is meant to
    /// stand on a <see cref="Plain"/>.
    /// </summary>
    public static Landform Ramp(float x, float z, float degrees, float length)
    {
        const float halfWidth = 8;
        const float top = 16;
        const float sideSlope = 0.9f;
        var slope = MathF.Tan(degrees * Scalar.DegreesToRadians);
        return (point, height, _) =>
        {
            var along = point.Y - z;
            var crown = slope * MathF.Min(length, MathF.Min(along, 2 * length + top - along));
            return height + MathF.Max(0, crown - sideSlope * MathF.Max(0, MathF.Abs(point.X - x) - halfWidth));
        };
    }

    /// <summary>A smooth lane with no camber between two heights, level at both ends, that blends into the land around it.</summary>
    public static Landform Piste(Vector2 foot, float footHeight, Vector2 head, float headHeight)
    {
        const float halfWidth = 13;
        const float shoulder = 30;
        var lane = Patch.Strip(foot, head, halfWidth);
        return (point, height, _) =>
        {
            var climbed = Scalar.Ease(-lane.HalfSize.Y, lane.HalfSize.Y, lane.ToLocal(point).Y);
            var graded = Scalar.Mix(footHeight, headHeight, climbed);
            return Scalar.Mix(graded, height, Scalar.Ease(0, shoulder, lane.DistanceTo(point)));
        };
    }

    /// <param name="riseAt">Is given how far in the point lies: 0 on the ragged outline, 1 in the middle.</param>
    private static Landform Within(float x, float z, float radius, Func<float, Vector2, Noise, float> riseAt) =>
        (point, height, noise) =>
        {
            if (Vector2.Distance(point, new(x, z)) > radius * 1.3f)
                return height;
            var inward = 1 - Vector2.Distance(noise.Warp(point, radius * 0.55f, radius * 0.16f), new(x, z)) / radius;
            return inward > 0 ? height + riseAt(inward, point, noise) : height;
        };
}
