using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Krvl.Engine;

/// <summary>One convex piece of a <see cref="Volume"/> as the solver sees it: the rounded hull of some points.</summary>
internal sealed class ConvexPiece : RigidBodyShape
{
    private readonly Vector3[] points;
    private readonly Vector3 centre;

    private ConvexPiece(Vector3[] points, float rounding, Collider? collider)
    {
        (this.points, Rounding, Collider) = (points, rounding, collider!);
        foreach (var point in points)
            centre += point / points.Length;
        var core = Bounds.Around(points);
        LocalBounds = new(core.Min - new Vector3(rounding), core.Max + new Vector3(rounding));
    }

    /// <summary>Whose piece this is. A trigger's pieces never reach the solver, and have none.</summary>
    public Collider Collider { get; }

    public float Rounding { get; }
    public Bounds LocalBounds { get; }
    public Bounds WorldBounds => new(WorldBoundingBox.Min, WorldBoundingBox.Max);

    /// <summary>The pieces of a volume, carried into the frame of whatever will hold them.</summary>
    public static ConvexPiece[] Of(Volume volume, Matrix4x4 placement, Collider? collider)
    {
        var widthScale = MathF.Max(placement.X.AsVector3().Length(), placement.Z.AsVector3().Length());
        return Array.ConvertAll(volume.Pieces, piece => new ConvexPiece(
            Place(piece, placement),
            volume.Rounding * widthScale,
            collider
        ));
    }

    public static Vector3[] Place(Vector3[] points, Matrix4x4 placement) =>
        Array.ConvertAll(points, point => Vector3.Transform(point, placement));

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        var (farthest, reach) = (points[0], float.NegativeInfinity);
        foreach (var point in points)
        {
            var distance = Vector3.Dot(point, along);
            if (distance > reach)
                (farthest, reach) = (point, distance);
        }
        if (Rounding > 0 && along.Length() is > 0 and var length)
            farthest += along * (Rounding / length);
        result = farthest;
    }

    public override void GetCenter(out JVector point) => point = centre;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = LocalBounds.Transformed(new Pose(position, orientation).Matrix);
        box = new(bounds.Min, bounds.Max);
    }
}
