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
        geometry.FeedVertices(sizeof(Vertex));
        return geometry;
    }

    /// <summary>Feeds the shaders a <see cref="Vertex"/> from every so many bytes.</summary>
    public void FeedVertices(int stride)
    {
        Vertices.FeedFloats(0, 3, stride, 0);
        Vertices.FeedFloats(1, 3, stride, 12);
        Vertices.FeedFloats(2, 2, stride, 24);
        Vertices.FeedColour(3, stride, 32);
    }

    public void Bind() => device.Gl.BindVertexArray(layout);

    public void Dispose()
    {
        device.Gl.DeleteVertexArray(layout);
        Vertices.Dispose();
        indices.Dispose();
    }
}
