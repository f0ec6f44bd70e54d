namespace Krvl.Engine.Desktop;

/// <summary>A terrain's layers, blended once into two pictures, so that eight of them cost no more to draw than one.</summary>
internal sealed class GroundPicture : IDisposable
{
    private const int MostLayers = 8;
    private const float TexelsPerMetre = 1.5f;

    private readonly GpuTexture colour;
    private readonly GpuTexture strengths;

    /// <param name="useShader">Gives a form of bake.glsl with all bound to it but the layers.</param>
    public GroundPicture(Device device, Terrain terrain, Func<ShaderOptions, ShaderProgram> useShader)
    {
        var size = Math.Clamp((int)(terrain.Size.X * TexelsPerMetre), 64, 2048);
        TerrainLayer[] layers = [.. terrain.Layers.Take(MostLayers)];
        using var low = Splat(device, terrain, firstLayer: 0);
        using var high = Splat(device, terrain, firstLayer: 4);
        (colour, strengths) = (Paint(ShaderOptions.None), Paint(ShaderOptions.Strengths));

        // Kept apart from the framebuffer it is painted through: each mud tile is a terrain with a picture of its own,
        // bound for each tile in every frame.
        GpuTexture Paint(ShaderOptions options)
        {
            var shader = useShader(options);
            using var target = new RenderTarget(device, size, size);
            low.Bind(Slot.SplatLow);
            high.Bind(Slot.SplatHigh);
            shader.Set("layerColours", [.. layers.Select(layer => layer.Colour.WithAlpha(layer.Gloss).ToVector())]);
            shader.Set(
                "layerVariations",
                [.. layers.Select(layer => layer.Variation.WithAlpha(layer.Gloss).ToVector())]
            );
            shader.Set("layerPatterns", [.. layers.Select(layer => StrengthsOf(layer.Pattern))]);
            target.Bind();
            device.Set(Coverage.Replace);
            device.FillScreen();
            return target.CopyColour(device);
        }
    }

    public void Bind()
    {
        colour.Bind(Slot.GroundColour);
        strengths.Bind(Slot.GroundStrengths);
    }

    public void Dispose()
    {
        colour.Dispose();
        strengths.Dispose();
    }

    /// <summary>How strongly each channel of <see cref="NoiseTextures.Ground"/> shows.</summary>
    private static Vector4 StrengthsOf(GroundPattern pattern) =>
        pattern switch
        {
            GroundPattern.Grass => new(0.56f, 0, 0, 0),
            GroundPattern.Dirt => new(0, 0.52f, 0, 0),
            GroundPattern.Mud => new(0, 0.3f, 0, 0.45f),
            GroundPattern.Rock => new(0, 0.08f, 0.62f, 0),
            GroundPattern.Sand => new(0, 0.1f, 0, 0.16f),
            GroundPattern.Snow => new(0.03f, 0, 0, 0.12f),
            GroundPattern.Ice => new(0, 0, 0.18f, 0.04f),
            _ => new(0.12f, 0.06f, 0.1f, 0),
        };

    /// <summary>
    /// The weights of four layers, a channel each. They are handed over a band of rows at a time, through an array small
    /// enough for the collector's youngest generation: a map's were two passing arrays of 4 MB, for one frame.
    /// </summary>
    private static GpuTexture Splat(Device device, Terrain terrain, int firstLayer)
    {
        const int BandTexels = 16 * 1024;
        var layers = Math.Clamp(terrain.Layers.Count - firstLayer, 0, 4);
        var size = layers == 0 ? 1 : terrain.SplatResolution;
        var texture = new GpuTexture(device, size, size, TexelFormat.Rgba);
        var rows = Math.Clamp(BandTexels / size, 1, size);
        var band = new uint[rows * size];
        for (var top = 0; top < size; top += rows)
        {
            var height = Math.Min(rows, size - top);
            Array.Clear(band);
            for (var z = 0; z < height; z++)
            for (var x = 0; x < size; x++)
            for (var channel = 0; channel < layers; channel++)
            {
                var weight = Scalar.Saturate(terrain.Weight(x, top + z, firstLayer + channel));
                band[z * size + x] |= (uint)MathF.Round(weight * byte.MaxValue) << channel * 8;
            }
            texture.Write<uint>(0, top, size, height, band.AsSpan(0, height * size));
        }
        return texture;
    }
}
