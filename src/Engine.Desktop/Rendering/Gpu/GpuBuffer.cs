using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>Vertices, indices or a uniform block in the graphics card's memory.</summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly Device device;
    private int bytes;

    public GpuBuffer(Device device)
    {
        this.device = device;
        Handle = device.Gl.GenBuffer();
        device.Made(0);
    }

    public uint Handle { get; }

    /// <summary>Replaces the contents with new storage, so that draws under way are not waited for.</summary>
    public void Fill<T>(ReadOnlySpan<T> items, BufferUsageARB usage = BufferUsageARB.StreamDraw)
        where T : unmanaged
    {
        device.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, Handle);
        device.Gl.BufferData(BufferTargetARB.ArrayBuffer, items, usage);
        Store(items.Length * sizeof(T));
    }

    /// <summary>Gives room for new contents, which any thread may write until <see cref="Close"/>.</summary>
    public T* Open<T>(int count)
        where T : unmanaged
    {
        const BufferTargetARB Target = BufferTargetARB.ArrayBuffer;
        var wanted = count * sizeof(T);
        device.Gl.BindBuffer(Target, Handle);
        if (wanted > bytes)
        {
            Store(wanted + wanted / 4);
            device.Gl.BufferData(Target, (nuint)bytes, null, BufferUsageARB.StreamDraw);
        }
        var room = device.Gl.MapBufferRange(Target, 0, (nuint)wanted, MapBufferAccessMask.WriteBit);
        return room is null ? throw new InsufficientMemoryException("The driver has no room for a buffer.") : (T*)room;
    }

    public void Close()
    {
        device.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, Handle);
        device.Gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
    }

    /// <summary>Makes a value the contents of a uniform block of every shader.</summary>
    public void Publish<T>(UniformBlock block, in T value)
        where T : unmanaged
    {
        Fill(new ReadOnlySpan<T>(in value));
        device.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)block, Handle);
    }

    /// <summary>Feeds a shader input of the bound geometry with floats from this buffer. Sizes are in bytes.</summary>
    public void FeedFloats(uint input, int count, int stride, int offset, bool perCopy = false) =>
        Feed(input, count, VertexAttribPointerType.Float, stride, offset, perCopy);

    /// <summary>Feeds a shader input of the bound geometry with packed colours from this buffer.</summary>
    public void FeedColour(uint input, int stride, int offset, bool perCopy = false) =>
        Feed(input, 4, VertexAttribPointerType.UnsignedByte, stride, offset, perCopy);

    public void Dispose()
    {
        device.Gl.DeleteBuffer(Handle);
        device.Deleted(bytes);
    }

    private void Store(int size)
    {
        device.Resized(bytes, size);
        bytes = size;
    }

    private void Feed(uint input, int count, VertexAttribPointerType type, int stride, int offset, bool perCopy)
    {
        var gl = device.Gl;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Handle);
        gl.EnableVertexAttribArray(input);
        gl.VertexAttribPointer(input, count, type, type != VertexAttribPointerType.Float, (uint)stride, (void*)offset);
        gl.VertexAttribDivisor(input, perCopy ? 1u : 0);
    }
}
