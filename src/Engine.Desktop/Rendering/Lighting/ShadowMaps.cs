using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>
/// The depth of the scene as the sun sees it, at several scales, and where each was last drawn from; and where a
/// finest map that keeps what stands still keeps it.
/// </summary>
internal sealed unsafe class ShadowMaps : IDisposable
{
    private const TextureTarget Layered = TextureTarget.Texture2DArray;

    private readonly Device device;
    private readonly GL gl;
    private readonly uint texture;
    private readonly long bytes;
    private readonly Surface[] surfaces;

    /// <param name="keepsStill">Whether the finest map keeps what stands still, in a layer of its own after the others.</param>
    public ShadowMaps(Device device, int size, int count, bool keepsStill)
    {
        (this.device, gl) = (device, device.Gl);
        Cascades = [.. Enumerable.Range(0, count).Select(_ => new Cascade(size))];
        Still = keepsStill && count > 1 ? new() : null;
        var layers = count + (Still is null ? 0 : 1);
        texture = gl.GenTexture();
        Bind();
        var (stored, channels, type) = TexelFormat.Depth with { Stored = InternalFormat.DepthComponent16 };
        gl.TexImage3D(Layered, 0, stored, (uint)size, (uint)size, (uint)layers, 0, channels, type, null);
        device.Made(bytes = (long)size * size * layers * (TexelFormat.Depth with { Stored = stored }).Bytes);
        gl.TexParameter(Layered, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Layered, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Layered, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Layered, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Layered, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        surfaces = [.. Enumerable.Range(0, layers).Select(layer => SurfaceOf(layer, size))];
    }

    /// <summary>Finest first.</summary>
    public Cascade[] Cascades { get; }

    /// <summary>What the finest map was drawn with, if it keeps what stands still.</summary>
    public StillCasters? Still { get; }

    public void DrawOn(int cascade) => surfaces[cascade].Bind(gl);

    /// <summary>Keeps what the finest map holds, before what moves is drawn on it.</summary>
    public void KeepFinest() => Copy(surfaces[0], surfaces[^1]);

    /// <summary>Brings back what was kept of the finest map, and leaves it bound.</summary>
    public void RestoreFinest()
    {
        Copy(surfaces[^1], surfaces[0]);
        DrawOn(0);
    }

    /// <summary>Makes every map be drawn anew.</summary>
    public void Forget()
    {
        foreach (var cascade in Cascades)
            cascade.Forget();
        Still?.Forget();
    }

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

    private void Copy(Surface from, Surface to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        var (width, height) = (from.Width, from.Height);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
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
