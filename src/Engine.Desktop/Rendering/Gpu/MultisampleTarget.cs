/*
 * Makes a framebuffer with four-sample storage for colour and depth, and counts both with the
 * Device. The constructor binds the new framebuffer first, because Attach hooks its storage to
 * whichever one is bound, and it is still bound when the constructor returns. Shaders cannot
 * sample a renderbuffer, so the picture gets out through Surface.CopyTo.
 */
using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>A surface with several samples a pixel, for clean edges. To be read, it must be copied to a plain one.</summary>
internal sealed class MultisampleTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly Device device;
    private readonly GL gl;
    private readonly uint[] storage;

    public MultisampleTarget(Device device, int width, int height)
    {
        (this.device, gl) = (device, device.Gl);
        Surface = new(gl.GenFramebuffer(), width, height);
        Surface.Bind(gl);
        storage =
        [
            Attach(FramebufferAttachment.ColorAttachment0, Formats[0]),
            Attach(FramebufferAttachment.DepthAttachment, Formats[1]),
        ];
    }

    /// <summary>
    /// Both the constructor and Dispose go by this list, so the Device is given back the same bytes
    /// it was told of.
    /// </summary>
    private static TexelFormat[] Formats => [TexelFormat.Rgba, TexelFormat.Depth];

    public Surface Surface { get; }

    /// <summary>
    /// The cast makes the whole product a long. At 100 by 100 pixels, colour takes 100 * 100 * 4 *
    /// 4 = 160,000 bytes.
    /// </summary>
    private long Bytes(TexelFormat format) => (long)Surface.Width * Surface.Height * Samples * format.Bytes;

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteRenderbuffers(storage);
        foreach (var format in Formats)
            device.Deleted(Bytes(format));
    }

    private uint Attach(FramebufferAttachment role, TexelFormat format)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Target, buffer);
        gl.RenderbufferStorageMultisample(Target, Samples, format.Stored, (uint)Surface.Width, (uint)Surface.Height);
        device.Made(Bytes(format));
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, Target, buffer);
        return buffer;
    }
}
