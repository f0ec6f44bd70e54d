namespace Krvl.Game;

/// <summary>The meshes of the points' markers. They are white, and take their colour from the material.</summary>
internal static class MarkerShapes
{
    /// <summary>Metres from the badge's tip to its top.</summary>
    public const float PinHeight = DiscCentre + DiscRadius;

    /// <summary>Metres across half the badge's disc.</summary>
    public const float DiscRadius = 1;
    private const float DiscCentre = 1.5f;
    private const int RingSides = 48;

    /// <summary>Metres above the pad, clear of its tyre marks.</summary>
    private const float Lift = 0.09f;

    /// <summary>Metres for each unit of an icon's grid.</summary>
    private const float GlyphScale = 0.058f;

    /// <summary>Half a stroke, in metres. Anything thinner falls between the pixels at low quality.</summary>
    private const float StrokeRadius = 0.07f;

    private static readonly Dictionary<Icon, Mesh> Faces = new()
    {
        [Icons.Logs] = FaceWith(Log(7.3f, 15.5f), Log(16.7f, 15.5f), Log(12, 7.3f)),
        [Icons.Barrel] = FaceWith(
            Line((6, 3.5f), (18, 3.5f), (18, 20.5f), (6, 20.5f), (6, 3.5f)),
            Line((4.8f, 9), (19.2f, 9)),
            Line((4.8f, 15), (19.2f, 15))
        ),
        [Icons.Cargo] = FaceWith(
            Line((12, 3), (20.5f, 7.5f), (20.5f, 16.5f), (12, 21), (3.5f, 16.5f), (3.5f, 7.5f), (12, 3)),
            Line((3.5f, 7.5f), (12, 12), (20.5f, 7.5f)),
            Line((12, 12), (12, 21))
        ),
        [Icons.Fuel] = FaceWith(
            Line((5, 11), (5, 4), (14, 4), (14, 11)),
            Block(5, 11, 14, 20),
            Line((3.5f, 20), (15.5f, 20)),
            Line((14, 13), (17, 14), (18, 18), (21, 17), (21, 9), (18.5f, 6))
        ),
    };

    public static Material Flat { get; } = new() { Unlit = true, TwoSided = true };
    public static Material Glow { get; } = Flat with { Blending = Blending.Transparent };

    public static Mesh IdleRing { get; } = Dashes(ServicePoint.Reach - 0.2f, ServicePoint.Reach, alpha: 0.45f).ToMesh();

    public static Mesh LitRing { get; } =
        Shape
            .Of(
                Fading((ServicePoint.Reach, Lift, 0.3f), (ServicePoint.Reach - 2.5f, Lift, 0)),
                Dashes(ServicePoint.Reach - 0.85f, ServicePoint.Reach - 0.55f, alpha: 0.9f).At(y: 0.01f),
                Fading((ServicePoint.Reach, Lift + 0.01f, 1), (ServicePoint.Reach - 0.22f, Lift + 0.01f, 1)),
                Fading((ServicePoint.Reach, Lift, 0.55f), (ServicePoint.Reach, 1.1f, 0))
            )
            .ToMesh();

    /// <summary>It starts above the badge, and is tall enough to show over woods and hills.</summary>
    public static Mesh Beam { get; } =
        (Fading((0.5f, 7, 0), (0.9f, 16, 0.4f)) + Fading((0.9f, 16, 0.4f), (2.4f, 150, 0))).ToMesh();

    /// <summary>A map pin that stands on its tip, seen from -Z.</summary>
    public static Mesh Pin { get; } =
        (Disc(DiscRadius, depth: 0.06f) + Solid.Extrude(new Outline((0, 0), (0.7f, 0.8f), (-0.7f, 0.8f)), 0.06f))
            .Painted(Colour.White)
            .ToMesh();

    /// <summary>The dark middle of a pin, with the icon's drawing on it.</summary>
    public static Mesh Face(Icon icon) => Faces[icon];

    private static Mesh FaceWith(params Shape[] strokes) =>
        (
            Disc(DiscRadius * 0.87f, depth: 0.16f).Painted(Theme.Slate)
            + Shape.Of(strokes).At(0, DiscCentre, -0.14f).Painted(Theme.Ink)
        ).ToMesh();

    private static Shape Disc(float radius, float depth) =>
        Solid.Extrude(Outline.Circle(radius, 32), depth).At(y: DiscCentre);

    private static Shape Log(float x, float y) =>
        Line([.. Outline.Arc(4.2f, 0, 360, 12).Select(point => (x + point.X, y + point.Y))]) + Dot(OnGrid((x, y)));

    /// <summary>A stroke with round joints, through points of an icon's grid.</summary>
    private static Shape Line(params (float X, float Y)[] points)
    {
        var path = Array.ConvertAll(points, OnGrid);
        return Shape.Of(path.Zip(path.Skip(1), (from, to) => Solid.Rod(from, to, StrokeRadius) + Dot(to)))
            + Dot(path[0]);
    }

    private static Shape Block(float left, float top, float right, float bottom) =>
        Solid
            .Box(
                (right - left) * GlyphScale + 2 * StrokeRadius,
                (bottom - top) * GlyphScale + 2 * StrokeRadius,
                StrokeRadius
            )
            .At(OnGrid(((left + right) / 2, (top + bottom) / 2)));

    private static Shape Dot(Vector3 at) => Solid.Sphere(StrokeRadius, sides: 6).At(at);

    private static Vector3 OnGrid((float X, float Y) point) =>
        new Vector3(point.X - Icon.GridSize / 2, Icon.GridSize / 2 - point.Y, 0) * GlyphScale;

    /// <summary>A band round the Y axis, whose opacity runs from one edge's to the other's.</summary>
    private static Shape Fading((float Radius, float Y, float Alpha) from, (float Radius, float Y, float Alpha) to) =>
        Solid
            .Lathe(RingSides, (from.Radius, from.Y), (to.Radius, to.Y))
            .Painted(
                (corner, _) =>
                {
                    var isOnFirstEdge =
                        Vector2.Distance(new(corner.Plan().Length(), corner.Y), new(from.Radius, from.Y)) < 0.1f;
                    return Colour.White.WithAlpha(isOnFirstEdge ? from.Alpha : to.Alpha);
                }
            );

    private static Shape Dashes(float inner, float outer, float alpha) =>
        Solid
            .Face(new(-0.5f, Lift, inner), new(-0.5f, Lift, outer), new(0.5f, Lift, outer), new(0.5f, Lift, inner))
            .Ringed(20)
            .Painted(Colour.White.WithAlpha(alpha));
}
