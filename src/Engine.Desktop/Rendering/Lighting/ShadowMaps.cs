using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>The depth of the scene as the sun sees it, at several scales, and where each was last drawn from.</summary>
internal sealed unsafe class ShadowMaps : IDisposable
{
    private const TextureTarget Layered = TextureTarget.Texture2DArray;

    private readonly Device device;
    private readonly GL gl;
    private readonly uint texture;
    private readonly long bytes;
    private readonly Surface[] surfaces;

    public ShadowMaps(Device device, int size, int count)
    {
        (this.device, gl) = (device, device.Gl);
        Cascades = [.. Enumerable.Range(0, count).Select(_ => new Cascade(size))];
        texture = gl.GenTexture();
        Bind();
        var (stored, channels, type) = TexelFormat.Depth with { Stored = InternalFormat.DepthComponent16 };
        gl.TexImage3D(Layered, 0, stored, (uint)size, (uint)size, (uint)count, 0, channels, type, null);
        device.Made(bytes = (long)size * size * count * (TexelFormat.Depth with { Stored = stored }).Bytes);
        gl.TexParameter(Layered, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Layered, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Layered, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Layered, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Layered, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        surfaces = [.. Enumerable.Range(0, count).Select(layer => SurfaceOf(layer, size))];
    }

    /// <summary>Finest first.</summary>
    public Cascade[] Cascades { get; }

    public void DrawOn(int cascade) => surfaces[cascade].Bind(gl);

    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Slot.ShadowMap);
        gl.BindTexture(Layered, texture);
    }

    public void Dispose()
    {
        foreach (var surface in surfaces)
            gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteTexture(texture);
        device.Deleted(bytes);
    }

    private Surface SurfaceOf(int layer, int size)
    {
        var surface = new Surface(gl.GenFramebuffer(), size, size);
        surface.Bind(gl);
        gl.FramebufferTextureLayer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            texture,
            0,
            layer
        );
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return surface;
    }
}
