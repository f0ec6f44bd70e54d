/*
 * Turns an embedded shader file and a choice of options into a linked program, and keeps it for
 * the next call with the same choice. Use looks the choice up, compiles on a miss and makes the
 * program current, so the caller can set uniforms at once. Compile puts the macros in front of the
 * text from Read, which has its includes already pasted in.
 */
using System.Text.RegularExpressions;

namespace Krvl.Engine.Desktop;

/// <summary>Parts of a shader that cost nothing when left out. Each is a GLSL macro: DepthOnly is DEPTH_ONLY.</summary>
[Flags]
internal enum ShaderOptions
{
    /// <summary>
    /// The member's name becomes the macro, so renaming one changes what the shaders see.
    /// </summary>
    None = 0,
    DepthOnly = 1 << 0,
    Textured = 1 << 1,
    Cutout = 1 << 2,
    Glossy = 1 << 3,
    Blended = 1 << 4,
    Night = 1 << 5,
    Clouds = 1 << 6,
    Mirrors = 1 << 7,
    Apply = 1 << 8,
    Bright = 1 << 9,
    Grow = 1 << 10,
    Bloom = 1 << 11,
    Focus = 1 << 12,
    SmoothEdges = 1 << 13,
    Strengths = 1 << 14,
    Bumpy = 1 << 15,
    SameSize = 1 << 16,
    Placed = 1 << 17,
    Plain = 1 << 18,
    Interface = 1 << 19,
    Grounded = 1 << 20,
}

/// <summary>How much work lighting.glsl does.</summary>
internal readonly record struct LightingOptions(int Cascades, bool SoftShadows, int Lamps);

/// <summary>Compiles each form of each embedded .glsl file when it is first asked for.</summary>
internal sealed class ShaderLibrary(Device device) : IDisposable
{
    /// <summary>
    /// Keys compare by value: two uses that differ only in their number of lamps get separate
    /// programs.
    /// </summary>
    private readonly Dictionary<(string, ShaderOptions, LightingOptions), ShaderProgram> programs = [];

    public ShaderProgram Use(string file, ShaderOptions options = default, LightingOptions lighting = default)
    {
        if (!programs.TryGetValue((file, options, lighting), out var program))
            programs[(file, options, lighting)] = program = Compile(file, options, lighting);
        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private ShaderProgram Compile(string file, ShaderOptions options, LightingOptions lighting)
    {
        // None drops out, since it shares no bit with anything. The last three are defined in
        // every form, as 0 under default lighting, so SmoothEdges alone gives SMOOTH_EDGES,
        // CASCADES 0, SOFT_SHADOWS 0 and LAMPS 0.
        var macros = Enum.GetValues<ShaderOptions>()
            .Where(option => (options & option) != 0)
            .Select(option => Regex.Replace(option.ToString(), "(?<=.)[A-Z]", "_$0").ToUpperInvariant())
            .Append($"CASCADES {lighting.Cascades}")
            .Append($"SOFT_SHADOWS {(lighting.SoftShadows ? 1 : 0)}")
            .Append($"LAMPS {lighting.Lamps}");
        return new(device.Gl, file, string.Concat(macros.Select(macro => $"#define {macro}\n")) + Read(file));
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException("No such shader is embedded.", file)
        );
        // Included text goes through Read as well, so includes may nest, but a file must not lead
        // back to itself or this would never end.
        return Regex.Replace(reader.ReadToEnd(), "#include \"(.+)\"", include => Read(include.Groups[1].Value));
    }
}
