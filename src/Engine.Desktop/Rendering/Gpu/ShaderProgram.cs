/*
 * Builds a program by compiling one text twice, once for each stage, and sets its uniforms by
 * name. After linking, ConnectSharedInputs ties samplers to the numbers of Slot and blocks to
 * those of UniformBlock. That is how GpuTexture.Bind and GpuBuffer.Publish reach a program without
 * holding it.
 */
using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>The uniform blocks that shaders share, named as in GLSL.</summary>
internal enum UniformBlock
{
    /// <summary>
    /// A member's number is its binding point: Publish puts the buffer there and each program's
    /// block is pointed at it.
    /// </summary>
    Frame,
    Shadows,
    Lamps,
}

/// <summary>A linked vertex and fragment shader. Its setters apply while it is in use.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="source">Both stages in one text: VERTEX is defined for the first, and PASSED goes between them.</param>
    public ShaderProgram(GL gl, string name, string source)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, name, "#define VERTEX\n#define PASSED out\n" + source);
        Attach(ShaderType.FragmentShader, name, "#define PASSED in\n" + source);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(handle)}");
        ConnectSharedInputs();
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    /// <summary>
    /// Matrix4x4 lies in memory row by row and GLSL reads columns, so without a transpose matrix *
    /// vector in the shader matches Vector4.Transform here.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Dispose() => gl.DeleteProgram(handle);

    /// <summary>
    /// A name the linked program lacks gives -1, which is kept too; OpenGL ignores a uniform set at
    /// -1, so forms without that input need no check.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out var known) ? known : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType stage, string name, string source)
    {
        var shader = gl.CreateShader(stage);
        // The version must come before any other directive, so it goes ahead of the macros here.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The {stage} of {name} is faulty: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // The shader is only marked for deletion while it is attached, and goes when the program
        // does.
        gl.DeleteShader(shader);
    }

    private void ConnectSharedInputs()
    {
        // Uniform1 writes to the program in use, so this comes before the samplers are set.
        Use();
        foreach (var slot in Enum.GetValues<Slot>())
        {
            var name = slot.ToString();
            gl.Uniform1(Locate(char.ToLowerInvariant(name[0]) + name[1..]), (int)slot);
        }
        foreach (var block in Enum.GetValues<UniformBlock>())
        {
            // OpenGL answers uint.MaxValue for a block that this program does not have.
            if (gl.GetUniformBlockIndex(handle, block.ToString()) is var index and not uint.MaxValue)
                gl.UniformBlockBinding(handle, index, (uint)block);
        }
    }
}
