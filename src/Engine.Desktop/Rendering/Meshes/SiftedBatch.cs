using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>A corner that is already where it belongs in the world, as mesh.glsl reads it with PLACED.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct PlacedVertex(Vertex Vertex, uint Tint);

/// <summary>
/// Those triangles of a batch's copies that can show: they face the viewer, and reach the middle of a pixel. Those
/// that cross an edge of the picture, or pass behind the viewer, are kept apart: a software driver clips every corner
/// of a long run slowly as soon as one triangle in it needs clipping, so they go first, in short runs of their own.
/// </summary>
internal sealed class SiftedBatch
{
    /// <summary>Pixels by which the driver's idea of a corner's place may differ from ours.</summary>
    private const float Slack = 0.01f;

    /// <summary>A corner this close to the picture's edge, in pixels, is taken to be clipped, in case the driver thinks so.</summary>
    private const float EdgeSlack = 1;

    /// <summary>A triangle whose box reaches this many pixels' middles further along either axis is surely drawn.</summary>
    private const float SmallSpan = 3;

    private readonly List<(int Copy, int FirstIndex)> whole = [];
    private readonly List<(int Copy, int FirstIndex)> cut = [];

    public MeshBatch? Source { get; set; }

    /// <summary>Triangles that lie wholly inside the picture.</summary>
    public int WholeTriangles => whole.Count;

    /// <summary>Triangles that the driver has to clip.</summary>
    public int CutTriangles => cut.Count;

    /// <summary>Where this batch's whole triangles begin among all that are drawn.</summary>
    public int WholeStart { get; set; }

    /// <summary>Where its cut triangles begin.</summary>
    public int CutStart { get; set; }

    /// <param name="spots">Room for a place in the picture for each vertex of the mesh.</param>
    /// <param name="sides">Room for the sides of the view that each vertex lies beyond.</param>
    public void Sift(in Viewpoint view, Span<Vector2> spots, Span<Beyond> sides)
    {
        var batch = Source!;
        var front =
            batch.Material.TwoSided ? 0
            : batch.IsMirrored ? 1
            : -1;
        var (toPixels, lastPixel) = (view.ToPixels, view.Size - Vector2.One);
        var indices = batch.Mesh.Indices;
        whole.Clear();
        cut.Clear();
        for (var copy = 0; copy < batch.Copies.Count; copy++)
        {
            Project(batch.Mesh.Vertices, batch.Copies[copy].Pose * toPixels, view.Size, spots, sides);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if ((sides[a] & sides[b] & sides[c] & Beyond.AnySide) != 0)
                    continue;
                if (Shows(spots[a], spots[b], spots[c], front, lastPixel))
                    ((sides[a] | sides[b] | sides[c]) != 0 ? cut : whole).Add((copy, i));
            }
        }
    }

    /// <summary>Writes three corners for each triangle that was kept, where <see cref="WholeStart"/> and <see cref="CutStart"/> say.</summary>
    public unsafe void Place(PlacedVertex* allCorners)
    {
        Place(whole, new(allCorners + WholeStart * 3, whole.Count * 3));
        Place(cut, new(allCorners + CutStart * 3, cut.Count * 3));
    }

    private void Place(List<(int Copy, int FirstIndex)> kept, Span<PlacedVertex> corners)
    {
        var batch = Source!;
        var vertices = batch.Mesh.Vertices;
        var indices = batch.Mesh.Indices;
        var (posed, pose, turn, tint, next) = (-1, Matrix4x4.Identity, Matrix4x4.Identity, 0u, 0);
        foreach (var (copy, first) in CollectionsMarshal.AsSpan(kept))
        {
            if (copy != posed)
            {
                (posed, pose, tint) = (copy, batch.Copies[copy].Pose, batch.Copies[copy].Tint);
                turn = ForNormals(pose);
            }
            for (var corner = 0; corner < 3; corner++)
            {
                ref readonly var local = ref vertices[indices[first + (batch.IsMirrored ? 2 - corner : corner)]];
                var position = Vector3.Transform(local.Position, pose);
                var normal = Vector3.TransformNormal(local.Normal, turn);
                corners[next++] = new(new(position, normal, local.Uv, local.Rgba), tint);
            }
        }
    }

    /// <summary>
    /// Finds each vertex's place in the picture, the sides of the view that it lies beyond, and whether the driver
    /// would clip it. What lies behind the viewer has no place, and is given one that is not a number.
    /// </summary>
    private static void Project(
        ReadOnlySpan<Vertex> vertices,
        Matrix4x4 toPixels,
        Vector2 size,
        Span<Vector2> spots,
        Span<Beyond> sides
    )
    {
        var (least, most) = (new Vector2(EdgeSlack - 0.5f), size - new Vector2(EdgeSlack + 0.5f));
        var (firstEdge, lastEdge) = (new Vector2(-0.5f), size - new Vector2(0.5f));
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = Vector4.Transform(vertices[i].Position, toPixels);
            var spot = place.AsVector2() / (place.W > 0 ? place.W : float.NaN);
            spots[i] = spot;
            var isInside =
                Vector2.GreaterThanOrEqualAll(spot, least)
                & Vector2.LessThanOrEqualAll(spot, most)
                & MathF.Abs(place.Z) < place.W;
            // Measured against the corner's own distance, so that this holds behind the viewer too.
            var (low, high) = (place.AsVector2() - firstEdge * place.W, place.AsVector2() - lastEdge * place.W);
            sides[i] = isInside
                ? 0
                : Beyond.Clipped
                    | (low.X < 0 ? Beyond.Left : 0)
                    | (high.X > 0 ? Beyond.Right : 0)
                    | (low.Y < 0 ? Beyond.Bottom : 0)
                    | (high.Y > 0 ? Beyond.Top : 0)
                    | (place.Z < -place.W ? Beyond.Near : 0)
                    | (place.Z > place.W ? Beyond.Far : 0);
        }
    }

    /// <param name="front">The sign of the area of a triangle that faces the viewer; 0 if both sides show.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Shows(Vector2 a, Vector2 b, Vector2 c, float front, Vector2 lastPixel)
    {
        var area = Vector2.Cross(b - a, c - a);
        var least = Vector2.MinNative(Vector2.MinNative(a, b), c) - new Vector2(Slack);
        var most = Vector2.MaxNative(Vector2.MaxNative(a, b), c) + new Vector2(Slack);
        var firstPixel = Vector2.Round(Vector2.MaxNative(least, Vector2.Zero), MidpointRounding.ToPositiveInfinity);
        var lastReached = Vector2.MinNative(most, lastPixel);
        if (float.IsNaN(area))
            return true;
        if (!(area * front >= 0 & Vector2.LessThanOrEqualAll(firstPixel, lastReached)))
            return false;
        var span = lastReached - firstPixel;
        return span.X >= SmallSpan || span.Y >= SmallSpan || CoversAMiddle(a, b, c, area, firstPixel, lastReached);
    }

    /// <summary>
    /// Whether a small triangle holds the middle of a pixel, as the driver needs it to before it shades anything: most
    /// of those far off are slivers whose box holds one, but that lie beside it.
    /// </summary>
    private static bool CoversAMiddle(Vector2 a, Vector2 b, Vector2 c, float area, Vector2 first, Vector2 last)
    {
        var side = MathF.Sign(area);
        var (ab, bc, ca) = (b - a, c - b, a - c);
        var (slackAb, slackBc, slackCa) = (-Slack * ab.Length(), -Slack * bc.Length(), -Slack * ca.Length());
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var middle = new Vector2(x, y);
                if (
                    side * Vector2.Cross(ab, middle - a) >= slackAb
                    && side * Vector2.Cross(bc, middle - b) >= slackBc
                    && side * Vector2.Cross(ca, middle - c) >= slackCa
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The sides of the view that a corner lies beyond. A triangle whose three corners lie beyond one side shows nothing,
    /// however it faces: this is all that rules out one that reaches behind the viewer.
    /// </summary>
    [Flags]
    public enum Beyond : byte
    {
        Left = 1,
        Right = 2,
        Bottom = 4,
        Top = 8,
        Near = 16,
        Far = 32,
        AnySide = 63,

        /// <summary>Outside the picture, or so near its edge that the driver might clip it.</summary>
        Clipped = 64,
    }

    /// <summary>A thing that is stretched along an axis has its normals shrunk along it.</summary>
    private static Matrix4x4 ForNormals(Matrix4x4 pose)
    {
        for (var axis = 0; axis < 3; axis++)
            pose[axis] /= pose[axis].LengthSquared();
        return pose;
    }
}
