namespace Krvl.Game;

/// <summary>
/// The land around a community map, out to the horizon: its ground runs on from the map's edges and rises into low
/// hills, so that a map ends in country rather than at a visible edge. Nobody can reach it.
/// </summary>
internal static class CommunitySurroundings
{
    /// <summary>Metres from the map's edge to the horizon.</summary>
    private const float Reach = 1800;

    private const float CellSize = 24;

    /// <summary>How high the hills grow at the horizon, in metres above the edge.</summary>
    private const float Rise = 140;

    /// <summary>Haze pales what is far, toward this.</summary>
    private static readonly Colour Afar = new(0.62f, 0.66f, 0.76f);

    public static Mesh Build(CommunityGroundData ground)
    {
        var side = ground.Size.X;
        var corner = ground.Corner.Plan() - new Vector2(Reach);
        var cells = (int)MathF.Ceiling((side + 2 * Reach) / CellSize);
        var step = (side + 2 * Reach) / cells;
        var knots = new Vector3[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            var plan = corner + new Vector2(x, z) * step;
            knots[z, x] = plan.AtHeight(HeightAt(ground, plan));
        }
        var corners = new List<Vertex>();
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            var (a, b, c, d) = (knots[z, x], knots[z, x + 1], knots[z + 1, x + 1], knots[z + 1, x]);
            if (IsUnderMap(ground, (a + c).Plan() / 2, step))
                continue;
            corners.AddRange(Facet(ground, a, c, b));
            corners.AddRange(Facet(ground, a, d, c));
        }
        return new([.. corners], [.. Enumerable.Range(0, corners.Count)]);
    }

    /// <summary>The edge's height, rising with the distance from the map; under the map itself, out of sight below it.</summary>
    private static float HeightAt(CommunityGroundData ground, Vector2 plan)
    {
        var (least, most) = (ground.Corner.Plan(), ground.Corner.Plan() + new Vector2(ground.Size.X));
        var edge = Vector2.Clamp(plan, least, most);
        var height = ground.HeightAt(edge) ?? ground.Corner.Y;
        var away = Vector2.Distance(plan, edge);
        if (away == 0)
            return height - 3;
        var hills = 0.6f + 0.4f * MathF.Sin(plan.X / 190) * MathF.Cos(plan.Y / 230);
        return height + Rise * Scalar.Ease(0, Reach, away) * hills;
    }

    private static bool IsUnderMap(CommunityGroundData ground, Vector2 middle, float step)
    {
        var local = middle - ground.Corner.Plan();
        return local.X > step && local.Y > step && local.X < ground.Size.X - step && local.Y < ground.Size.X - step;
    }

    private static Vertex[] Facet(CommunityGroundData ground, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.Y < 0)
            (b, c, normal) = (c, b, -normal);
        normal = Vector3.Normalize(normal);
        var rgba = ColourAt(ground, (a + b + c) / 3, normal).ToRgba();
        return [new(a, normal, default, rgba), new(b, normal, default, rgba), new(c, normal, default, rgba)];
    }

    /// <summary>The colour of the nearest ground at the map's edge, fading into the haze.</summary>
    private static Colour ColourAt(CommunityGroundData ground, Vector3 point, Vector3 normal)
    {
        var cells = ground.Weights.GetLength(0);
        var local = (point.Plan() - ground.Corner.Plan()) / ground.Size.X * cells;
        var (x, z) = (Math.Clamp((int)local.X, 0, cells - 1), Math.Clamp((int)local.Y, 0, cells - 1));
        var sum = Vector4.Zero;
        for (var layer = 0; layer < ground.Layers.Count; layer++)
            sum += ground.Layers[layer].Colour.ToVector() * ground.Weights[z, x, layer];
        var near = new Colour(sum.X, sum.Y, sum.Z).Shaded(0.75f + 0.25f * normal.Y);
        var away = Vector2.Distance(
            point.Plan(),
            Vector2.Clamp(point.Plan(), ground.Corner.Plan(), ground.Corner.Plan() + new Vector2(ground.Size.X))
        );
        return Colour.Mix(near, Afar * near.Shaded(1.1f), Scalar.Ease(100, Reach, away) * 0.8f);
    }
}
