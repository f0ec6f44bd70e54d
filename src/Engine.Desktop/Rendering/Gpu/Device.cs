using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>How what is drawn combines with what is there.</summary>
internal enum Coverage
{
    /// <summary>Replaces it, and hides what is drawn behind it later.</summary>
    Solid,

    /// <summary>Is laid over it, with premultiplied alpha, unless something solid is in front.</summary>
    Veil,

    /// <summary>Is laid over it like a veil, and then hides what is drawn behind it later, as water hides what lies under it.</summary>
    Glaze,

    /// <summary>Replaces it, whatever the depth.</summary>
    Replace,

    /// <summary>Is laid over it, with premultiplied alpha, whatever the depth.</summary>
    Overlay,

    /// <summary>Multiplies it, whatever the depth.</summary>
    Darken,
}

/// <summary>The graphics context, through which every draw goes so that it is counted.</summary>
internal sealed unsafe class Device : IDisposable
{
    private readonly uint noVertices;
    private int unflushed;

    public Device(GL gl)
    {
        Gl = gl;
        noVertices = gl.GenVertexArray();
        // Texels are handed over tightly packed, a row of one-byte texels too.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        IsSoftware = SoftwareDriver.IsNamed(gl.GetStringS(StringName.Renderer));
        if (IsSoftware)
            SoftwareDriver.KeepFreedMemory();
        FiltersAtASlant = !IsSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
    }

    public GL Gl { get; }

    /// <summary>The processor does the drawing, so what a graphics card gives for free is dear.</summary>
    public bool IsSoftware { get; }
    public bool FiltersAtASlant { get; }
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Buffers, textures and targets that exist now.</summary>
    public int LiveObjects { get; private set; }

    /// <summary>
    /// What the <see cref="LiveObjects"/> hold, in bytes, as the driver stores them. A software driver keeps it all in
    /// the C library's heap, so this is the part of that heap that the pictures take.
    /// </summary>
    public long LiveBytes { get; private set; }

    /// <summary>Counts an object that has been made, with what it holds.</summary>
    public void Made(long bytes) => (LiveObjects, LiveBytes) = (LiveObjects + 1, LiveBytes + bytes);

    /// <summary>Counts an object whose storage has been replaced.</summary>
    public void Resized(long before, long after) => LiveBytes += after - before;

    public void Deleted(long bytes) => (LiveObjects, LiveBytes) = (LiveObjects - 1, LiveBytes - bytes);

    public void ResetCounts() => (DrawCalls, Triangles) = (0, 0);

    public void Set(Coverage coverage, bool twoSided = true)
    {
        Switch(EnableCap.DepthTest, coverage is Coverage.Solid or Coverage.Veil or Coverage.Glaze);
        Switch(EnableCap.Blend, coverage is not (Coverage.Solid or Coverage.Replace));
        Switch(EnableCap.CullFace, !twoSided);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(coverage is Coverage.Solid or Coverage.Glaze);
        Gl.FrontFace(FrontFaceDirection.CW);
        if (coverage == Coverage.Darken)
            Gl.BlendFunc(BlendingFactor.Zero, BlendingFactor.SrcColor);
        else
            Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    /// <summary>Draws the bound geometry, or so many of its indices from the given one on.</summary>
    public void Draw(int indexCount, int copies = 1, int firstIndex = 0)
    {
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(uint)),
            (uint)copies
        );
        Count(indexCount / 3 * copies);
    }

    /// <summary>Draws triangles whose corners follow one another in the bound geometry, at most so many a call.</summary>
    public void DrawRun(int start, int triangles, int perDraw)
    {
        for (var end = start + triangles; start < end; start += perDraw)
        {
            var count = Math.Min(end - start, perDraw);
            Gl.DrawArrays(PrimitiveType.Triangles, start * 3, (uint)count * 3);
            Count(count);
        }
    }

    /// <summary>Draws triangles whose corners the shader makes up from their numbers.</summary>
    public void DrawGenerated(int triangles)
    {
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)triangles * 3);
        Count(triangles);
    }

    /// <summary>Runs a shader that includes screen.glsl on every pixel.</summary>
    public void FillScreen() => DrawGenerated(1);

    /// <summary>Has the driver start on what it has been given.</summary>
    public void Flush()
    {
        unflushed = 0;
        Gl.Flush();
    }

    public void Dispose() => Gl.DeleteVertexArray(noVertices);

    private void Count(int triangles)
    {
        (DrawCalls, Triangles, unflushed) = (DrawCalls + 1, Triangles + triangles, unflushed + triangles);
        if (IsSoftware && unflushed >= SoftwareDriver.TrianglesPerFlush)
            Flush();
    }
}
