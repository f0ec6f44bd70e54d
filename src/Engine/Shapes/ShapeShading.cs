namespace Krvl.Engine;

/// <summary>Light and shade baked into a shape's normals and colours. A strength runs from 0 (none) to 1 (black).</summary>
public static class ShapeShading
{
    /// <summary>Rounds off the lighting across edges that bend by less than <paramref name="creaseDegrees"/>.</summary>
    public static Shape Smooth(this Shape shape, float creaseDegrees = 50)
    {
        var limit = MathF.Cos(creaseDegrees * Scalar.DegreesToRadians);
        var normals = shape.Corners.Select(c => (Point: Shape.Weld(c.Position), c.Normal)).Distinct();
        var meeting = normals.ToLookup(corner => corner.Point, corner => corner.Normal);
        return shape.MapCorners(corner =>
        {
            var sum = Vector3.Zero;
            foreach (var normal in meeting[Shape.Weld(corner.Position)])
                sum += Vector3.Dot(normal, corner.Normal) >= limit ? normal : Vector3.Zero;
            return corner with { Normal = sum.Unit() };
        });
    }

    /// <summary>Multiplies each corner's brightness by a rule of its position and normal.</summary>
    public static Shape Shaded(this Shape shape, Func<Vector3, Vector3, float> brightnessAt) =>
        shape.MapCorners(corner => corner with { Shade = corner.Shade * brightnessAt(corner.Position, corner.Normal) });

    public static Shape Shaded(this Shape shape, float brightness) => shape.Shaded((_, _) => brightness);

    /// <summary>Darker and darker from <paramref name="height"/> down to <paramref name="ground"/>.</summary>
    public static Shape DarkenedBelow(this Shape shape, float height, float strength = 0.4f, float ground = 0) =>
        shape.Shaded((point, _) => 1 - strength * Scalar.Progress(height, ground, point.Y));

    /// <summary>
    /// Darker where other surfaces lie within <paramref name="reach"/> metres. Shade is worked out at corners only, so
    /// a large face that is buried at every corner darkens all over.
    /// </summary>
    public static Shape DarkenedInCorners(this Shape shape, float reach = 0.5f, float strength = 0.45f)
    {
        var cover = new CoverGrid(shape, reach);
        return shape.Shaded((point, normal) => 1 - strength * cover.At(point, normal));
    }

    /// <summary>Each face a little lighter or darker than its neighbours, as on foliage, rock and old planks.</summary>
    public static Shape Mottled(this Shape shape, float strength = 0.08f, int seed = 0)
    {
        var noise = new Noise(seed);
        return shape.Map(facet =>
        {
            // Keyed by the plane, so that the triangles of one face agree.
            var normal = facet.Span.Unit();
            var (x, y, z) = Shape.Weld(normal * (1 + Vector3.Dot(normal, facet.Centre)) / 20);
            var brightness = 1 + strength * (noise.Cell(x * 7919 + y, z) * 2 - 1);
            return facet.Map(corner => corner with { Shade = corner.Shade * brightness });
        });
    }
}
