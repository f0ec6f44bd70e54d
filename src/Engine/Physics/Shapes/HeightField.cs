namespace Krvl.Engine;

/// <summary>The geometry of a <see cref="Terrain"/>, read live, so that digging shows at once.</summary>
internal sealed class HeightField(Terrain terrain)
{
    private readonly Vector3 corner = terrain.Corner;
    private readonly Vector3 size = terrain.Size;
    private readonly float cell = terrain.CellSize;

    /// <summary>Everything under the surface is solid, so the bounds have no floor.</summary>
    public Bounds Bounds { get; } = new(terrain.Corner.WithY(float.MinValue), terrain.Corner + terrain.Size);

    public Bounds BoundsOf(TerrainBlock block) =>
        new(
            corner + new Vector3(block.X - 1, 0, block.Z - 1) * cell,
            corner + new Vector3((block.X + block.Width) * cell, size.Y, (block.Z + block.Depth) * cell)
        );

    /// <summary>The height and normal of the triangle over or under a point; false beyond the edge.</summary>
    public bool TrySurface(Vector3 point, out float height, out Vector3 normal)
    {
        var covered = TrySlope(point, out height, out var slope);
        normal = Vector3.Normalize((-slope).AtHeight(1));
        return covered;
    }

    /// <summary>How far a point is above the surface; infinite beyond the edge.</summary>
    public float Clearance(Vector3 point) =>
        TrySlope(point, out var height, out _) ? point.Y - height : float.PositiveInfinity;

    /// <summary>
    /// How far a ball goes along a unit direction before it touches, judged by the triangle under its centre. A ball
    /// that starts in the ground meets only what it runs into after coming out.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, float radius, float reach, out float distance)
    {
        const int Refinements = 8;
        distance = 0;
        if (!ClipToField(origin, direction, radius, ref distance, ref reach))
            return false;

        var stride = cell / 2 / MathF.Max(direction.Plan().Length(), 1e-6f);
        var gap = Gap(origin + direction * distance, radius);
        while (distance < reach)
        {
            var next = MathF.Min(distance + stride, reach);
            var nextGap = Gap(origin + direction * next, radius);
            if (gap >= 0 && nextGap < 0 && float.IsFinite(gap))
            {
                for (var i = 0; i < Refinements; i++)
                {
                    var middle = (distance + next) / 2;
                    var middleGap = Gap(origin + direction * middle, radius);
                    if (middleGap >= 0)
                        (distance, gap) = (middle, middleGap);
                    else
                        (next, nextGap) = (middle, middleGap);
                }
                distance += (next - distance) * gap / (gap - nextGap);
                return true;
            }
            (distance, gap) = (next, nextGap);
        }
        return false;
    }

    /// <summary>The distance from a ball to the plane of the triangle under it; negative when it has sunk in.</summary>
    public float Gap(Vector3 centre, float radius) =>
        TrySlope(centre, out var height, out var slope)
            ? (centre.Y - height) / MathF.Sqrt(1 + slope.LengthSquared()) - radius
            : float.PositiveInfinity;

    private bool TrySlope(Vector3 point, out float height, out Vector2 slope)
    {
        var (east, north) = (point.X - corner.X, point.Z - corner.Z);
        if (!(east >= 0 && north >= 0 && east <= size.X && north <= size.Z))
        {
            (height, slope) = (0, default);
            return false;
        }
        var (u, v) = (east / cell, north / cell);
        var (x, z) = ((int)u, (int)v);
        (u, v) = (u - x, v - z);
        var (near, far) = (terrain.Sample(x, z), terrain.Sample(x + 1, z + 1));
        var side = u > v ? terrain.Sample(x + 1, z) : terrain.Sample(x, z + 1);
        var rise = (u > v ? new Vector2(side - near, far - side) : new Vector2(far - side, side - near)) * size.Y;
        height = corner.Y + near * size.Y + rise.X * u + rise.Y * v;
        slope = rise / cell;
        return true;
    }

    /// <summary>Narrows a stretch of a line to where it can touch the surface.</summary>
    private bool ClipToField(Vector3 origin, Vector3 direction, float radius, ref float from, ref float to)
    {
        var margin = new Vector3(-0.001f, 2 * radius + 0.01f, -0.001f);
        var (min, max) = (corner - margin, corner + size + margin);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                    return false;
                continue;
            }
            var first = (min[axis] - origin[axis]) / direction[axis];
            var second = (max[axis] - origin[axis]) / direction[axis];
            from = MathF.Max(from, MathF.Min(first, second));
            to = MathF.Min(to, MathF.Max(first, second));
        }
        return from <= to;
    }
}
