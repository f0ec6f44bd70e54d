/*
 * Six planes facing inwards are taken from a view-projection matrix, and a shape is rejected only
 * when it lies wholly behind one of them. Near a corner an unseen shape may therefore still pass.
 */
using System.Runtime.CompilerServices;

namespace Krvl.Engine.Desktop;

/// <summary>The space that a projection shows, for leaving out what lies outside it.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            // Normalised, so that plane distances are in world units and comparable with a radius.
            planes[axis * 2] = Plane.Normalize(new(columns[3] + columns[axis]));
            planes[axis * 2 + 1] = Plane.Normalize(new(columns[3] - columns[axis]));
        }
    }

    public bool Touches(Vector3 centre, float radius)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        }
        return true;
    }

    public bool Touches(in Bounds box)
    {
        var (centre, half) = (box.Centre, box.Size / 2);
        foreach (var plane in planes)
        {
            // The dot product is the box's reach towards the plane: half sizes (1, 2, 3) against a
            // normal of (0, 1, 0) give 2.
            if (Plane.DotCoordinate(plane, centre) < -Vector3.Dot(Vector3.Abs(plane.Normal), half))
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Plane first;
    }
}
