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
    public void KeepFinest() => Copy(surfaces[0], surfaces[^1], (0, 0, surfaces[0].Width, surfaces[0].Height));

    /// <summary>Brings back what was kept of the finest map within a box, and leaves it bound.</summary>
    /// <param name="within">In the map's clip space; the texels that it touches are brought back.</param>
    public void RestoreFinest(Bounds within)
    {
        var size = surfaces[0].Width;
        var (x, y) = (Texel(within.Min.X, -1), Texel(within.Min.Y, -1));
        var (endX, endY) = (Texel(within.Max.X, 2), Texel(within.Max.Y, 2));
        if (endX > x && endY > y)
            Copy(surfaces[^1], surfaces[0], (x, y, endX, endY));
        DrawOn(0);

        int Texel(float clip, int margin) =>
            Math.Clamp((int)MathF.Floor((clip * 0.5f + 0.5f) * size) + margin, 0, size);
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

    private void Copy(Surface from, Surface to, (int X, int Y, int EndX, int EndY) area)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        var (x, y, endX, endY) = area;
        const ClearBufferMask Depth = ClearBufferMask.DepthBufferBit;
        gl.BlitFramebuffer(x, y, endX, endY, x, y, endX, endY, Depth, BlitFramebufferFilter.Nearest);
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
