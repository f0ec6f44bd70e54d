using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>A corner that is already where it belongs in the world, as mesh.glsl reads it with PLACED.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct PlacedVertex(Vertex Vertex, uint Tint);

/// <summary>Those triangles of a batch's copies that can show: they face the viewer, and reach the middle of a pixel.</summary>
internal sealed class SiftedBatch
{
    /// <summary>Pixels by which the driver's idea of a corner's place may differ from ours.</summary>
    private const float Slack = 0.01f;

    private readonly List<(int Copy, int FirstIndex)> kept = [];

    public MeshBatch? Source { get; set; }
    public int Triangles => kept.Count;

    /// <summary>How many triangles of other batches are drawn before these.</summary>
    public int Start { get; set; }

    /// <param name="spots">Room for a place in the picture for each vertex of the mesh.</param>
    public void Sift(in Viewpoint view, Span<Vector2> spots)
    {
        var batch = Source!;
        var front =
            batch.Material.TwoSided ? 0
            : batch.IsMirrored ? 1
            : -1;
        var (toPixels, lastPixel) = (view.ToPixels, view.Size - Vector2.One);
        var indices = batch.Mesh.Indices;
        kept.Clear();
        for (var copy = 0; copy < batch.Copies.Count; copy++)
        {
            Project(batch.Mesh.Vertices, batch.Copies[copy].Pose * toPixels, spots);
            for (var i = 0; i < indices.Length; i += 3)
            {
                if (Shows(spots[indices[i]], spots[indices[i + 1]], spots[indices[i + 2]], front, lastPixel))
                    kept.Add((copy, i));
            }
        }
    }

    /// <summary>Writes three corners for each triangle that was kept.</summary>
    public void Place(Span<PlacedVertex> corners)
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

    /// <summary>What lies behind the viewer has no place, and is given one that is not a number.</summary>
    private static void Project(ReadOnlySpan<Vertex> vertices, Matrix4x4 toPixels, Span<Vector2> spots)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = Vector4.Transform(vertices[i].Position, toPixels);
            spots[i] = place.AsVector2() / (place.W > 0 ? place.W : float.NaN);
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
        var reachesPixel = Vector2.LessThanOrEqualAll(firstPixel, Vector2.MinNative(most, lastPixel));
        return float.IsNaN(area) | (area * front >= 0 & reachesPixel);
    }

    /// <summary>A thing that is stretched along an axis has its normals shrunk along it.</summary>
    private static Matrix4x4 ForNormals(Matrix4x4 pose)
    {
        for (var axis = 0; axis < 3; axis++)
            pose[axis] /= pose[axis].LengthSquared();
        return pose;
    }
}
