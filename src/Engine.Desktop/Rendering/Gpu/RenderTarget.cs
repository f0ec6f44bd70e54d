using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>A place to draw on: a framebuffer (0 is the window's) and its size in pixels.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies colour and depth to a surface of the same size, merging samples if there are several.</summary>
    public void CopyTo(GL gl, Surface other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        const ClearBufferMask Both = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Both, BlitFramebufferFilter.Nearest);
    }
}

/// <summary>Textures that can be drawn on and then read.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;

    public RenderTarget(Device device, int width, int height, bool withDepth = false)
    {
        gl = device.Gl;
        Surface = new(gl.GenFramebuffer(), Math.Max(width, 1), Math.Max(height, 1));
        Surface.Bind(gl);
        Colour = Attach(FramebufferAttachment.ColorAttachment0, TexelFormat.Rgba);
        Depth = withDepth ? Attach(FramebufferAttachment.DepthAttachment, TexelFormat.Depth) : null;

        GpuTexture Attach(FramebufferAttachment role, TexelFormat format)
        {
            var texture = new GpuTexture(device, Surface.Width, Surface.Height, format);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, role, TextureTarget.Texture2D, texture.Handle, 0);
            return texture;
        }
    }

    public Surface Surface { get; }
    public GpuTexture Colour { get; }
    public GpuTexture? Depth { get; }

    public void Bind() => Surface.Bind(gl);

    /// <summary>Reads the colours back, with rows from the top.</summary>
    public void Read(Span<uint> pixels)
    {
        var (_, width, height) = Surface;
        Bind();
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        pixels.Reverse();
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).Reverse();
    }

    /// <summary>
    /// A plain texture of the colours drawn here, for a picture that is drawn once and read for long: a software driver
    /// spends about a tenth of a millisecond each time it binds for reading a texture that a framebuffer draws on.
    /// </summary>
    public GpuTexture CopyColour(Device device)
    {
        var copy = new GpuTexture(device, Surface.Width, Surface.Height, TexelFormat.Rgba);
        Bind();
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)Surface.Width, (uint)Surface.Height);
        return copy;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        Colour.Dispose();
        Depth?.Dispose();
    }
}
