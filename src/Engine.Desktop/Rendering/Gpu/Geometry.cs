using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>Vertices and the triangles between them, ready to be drawn.</summary>
internal sealed class Geometry : IDisposable
{
    private readonly Device device;
    private readonly GpuBuffer indices;
    private readonly uint layout;

    /// <summary>Leaves the geometry bound, for the caller to fill and feed its <see cref="Vertices"/>.</summary>
    public Geometry(Device device, ReadOnlySpan<int> triangles)
    {
        this.device = device;
        (Vertices, indices) = (new(device), new(device));
        IndexCount = triangles.Length;
        indices.Fill(triangles, BufferUsageARB.StaticDraw);
        layout = device.Gl.GenVertexArray();
        Bind();
        device.Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices.Handle);
    }

    public GpuBuffer Vertices { get; }
    public int IndexCount { get; }

    public static unsafe Geometry Of(Device device, Mesh mesh)
    {
        var geometry = new Geometry(device, mesh.Indices);
        geometry.Vertices.Fill(mesh.Vertices, BufferUsageARB.StaticDraw);
        geometry.Vertices.FeedFloats(0, 3, sizeof(Vertex), 0);
        geometry.Vertices.FeedFloats(1, 3, sizeof(Vertex), 12);
        geometry.Vertices.FeedFloats(2, 2, sizeof(Vertex), 24);
        geometry.Vertices.FeedColour(3, sizeof(Vertex), 32);
        return geometry;
    }

    public void Bind() => device.Gl.BindVertexArray(layout);

    public void Dispose()
    {
        device.Gl.DeleteVertexArray(layout);
        Vertices.Dispose();
        indices.Dispose();
    }
}
