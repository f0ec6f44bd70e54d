using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>The texture units. A shader's sampler of the same name, in camel case, reads from each.</summary>
internal enum Slot
{
    Picture,
    Noise,
    ShadowMap,
    Heights,
    Relief,
    SplatLow,
    SplatHigh,
    GroundColour,
    GroundStrengths,
    Patterns,
    Canopy,
    Depth,
    Bloom,
    InterfaceLayer,
}

/// <summary>What one pixel of a texture holds.</summary>
internal readonly record struct TexelFormat(InternalFormat Stored, PixelFormat Channels, PixelType Type)
{
    /// <summary>What a texel takes in memory: a depth of 24 bits is stored in 32.</summary>
    public int Bytes =>
        Stored switch
        {
            InternalFormat.R8 => 1,
            InternalFormat.DepthComponent16 => 2,
            _ => 4,
        };

    public static TexelFormat Rgba => new(InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);

    /// <summary>One channel of 256 steps, read as red.</summary>
    public static TexelFormat Grey => new(InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte);
    public static TexelFormat Float => new(InternalFormat.R32f, PixelFormat.Red, PixelType.Float);
    public static TexelFormat Depth =>
        new(InternalFormat.DepthComponent24, PixelFormat.DepthComponent, PixelType.UnsignedInt);
}

/// <summary>A flat texture, smoothly filtered and clamped at its edges unless it is made to tile.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly Device device;
    private readonly TexelFormat format;
    private long bytes;

    public GpuTexture(Device device, int width, int height, TexelFormat format)
    {
        (this.device, this.format, Width, Height) = (device, format, width, height);
        Handle = device.Gl.GenTexture();
        device.Made(bytes = (long)width * height * format.Bytes);
        Bind(Slot.Picture);
        device.Gl.TexImage2D(Flat, 0, format.Stored, (uint)width, (uint)height, 0, format.Channels, format.Type, null);
        var filter = format == TexelFormat.Depth ? GLEnum.Nearest : GLEnum.Linear;
        Set(GLEnum.TextureMinFilter, filter);
        Set(GLEnum.TextureMagFilter, filter);
        Wrap(GLEnum.ClampToEdge);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    public static GpuTexture Of(Device device, int width, int height, ReadOnlySpan<uint> pixels)
    {
        var texture = new GpuTexture(device, width, height, TexelFormat.Rgba);
        texture.Write(0, 0, width, height, pixels);
        return texture;
    }

    /// <summary>A repeating texture that stays calm in the distance.</summary>
    /// <param name="halvings">How many of its finest levels go unused.</param>
    public static GpuTexture Tiling(Device device, Texture source, int halvings = 0)
    {
        var texture = Of(device, source.Width, source.Height, source.Pixels);
        texture.Wrap(GLEnum.Repeat);
        texture.Set(
            GLEnum.TextureMinFilter,
            device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear
        );
        device.Gl.TexParameter(Flat, GLEnum.TextureMinLod, (float)halvings);
        if (device.FiltersAtASlant)
            device.Gl.TexParameter(Flat, GLEnum.TextureMaxAnisotropy, 8f);
        else
            device.Gl.TexParameter(Flat, GLEnum.TextureLodBias, -0.8f);
        device.Gl.GenerateMipmap(Flat);
        texture.WithMipmaps();
        return texture;
    }

    public void Write<T>(int x, int y, int width, int height, ReadOnlySpan<T> texels)
        where T : unmanaged
    {
        Bind(Slot.Picture);
        device.Gl.TexSubImage2D(Flat, 0, x, y, (uint)width, (uint)height, format.Channels, format.Type, texels);
    }

    public void Bind(Slot slot)
    {
        device.Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        device.Gl.BindTexture(Flat, Handle);
    }

    public void Dispose()
    {
        device.Gl.DeleteTexture(Handle);
        device.Deleted(bytes);
    }

    /// <summary>Each smaller level takes a quarter of the one above it: a third more in all.</summary>
    private void WithMipmaps()
    {
        device.Resized(bytes, bytes + bytes / 3);
        bytes += bytes / 3;
    }

    private void Wrap(GLEnum mode)
    {
        Set(GLEnum.TextureWrapS, mode);
        Set(GLEnum.TextureWrapT, mode);
    }

    private void Set(GLEnum parameter, GLEnum value) => device.Gl.TexParameter(Flat, parameter, (int)value);
}
