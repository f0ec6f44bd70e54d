using System.Runtime.InteropServices;

namespace Krvl.Engine;

/// <summary>A corner of a triangle. Its colour, packed by <see cref="Colour.ToRgba"/>, multiplies the material's.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Rgba);

/// <summary>
/// Triangles that never change, so one mesh may be shared by any number of objects and applications. The front of the
/// triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; } = Bounds.Around([.. vertices.Select(vertex => vertex.Position)]);
}
