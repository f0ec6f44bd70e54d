using System.Buffers;

namespace Krvl.Engine.Desktop;

/// <summary>A terrain's heights, slopes and layers as textures. What is dug is sent again before the next draw.</summary>
internal sealed class GpuTerrain : IDisposable
{
    private const int MostLayers = 8;

    /// <summary>Samples to either side that a place is compared with, to tell whether it lies in a hollow.</summary>
    private const int HollowReach = 3;

    private const float BakedTexelsPerMetre = 1.5f;

    private readonly Device device;
    private readonly Terrain terrain;
    private readonly GpuTexture heights;
    private readonly GpuTexture relief;
    private readonly GpuTexture splatLow;
    private readonly GpuTexture splatHigh;
    private readonly Vector4[] colours = new Vector4[MostLayers];
    private readonly Vector4[] variations = new Vector4[MostLayers];
    private readonly Vector4[] patterns = new Vector4[MostLayers];
    private TerrainBlock? dug;
    private RenderTarget? baked;

    public GpuTerrain(Device device, Terrain terrain)
    {
        (this.device, this.terrain) = (device, terrain);
        var samples = terrain.Resolution;
        Patches = new(terrain);
        heights = new(device, samples, samples, TexelFormat.Float);
        relief = new(device, samples, samples, TexelFormat.Rgba);
        (splatLow, splatHigh) = (Splat(device, firstLayer: 0), Splat(device, firstLayer: 4));
        Send(new(0, 0, samples, samples));
        foreach (var (index, layer) in terrain.Layers.Take(MostLayers).Index())
        {
            colours[index] = layer.Colour.ToVector() with { W = layer.Gloss };
            variations[index] = layer.Variation.ToVector() with { W = layer.Gloss };
            patterns[index] = Strengths(layer.Pattern);
        }
        terrain.HeightsChanged += NoteDug;
    }

    public PatchTree Patches { get; }
    public bool IsBaked => baked is not null;

    /// <summary>Has the shader paint the ground, once and for all, on a picture that is bound with the surface.</summary>
    public void Bake(ShaderProgram shader)
    {
        var size = Math.Clamp((int)(terrain.Size.X * BakedTexelsPerMetre), 64, 2048);
        var target = new RenderTarget(device, size, size);
        BindShape(shader);
        BindSurface(shader);
        target.Bind();
        device.Set(Coverage.Replace);
        device.FillScreen();
        baked = target;
    }

    public void CatchUp()
    {
        if (dug is not { } block)
            return;
        dug = null;
        Patches.Measure(block);
        Send(Between(block.X, block.Z, block.X + block.Width, block.Z + block.Depth, margin: HollowReach));
    }

    /// <param name="sunk">Metres to lower it by.</param>
    public void BindShape(ShaderProgram shader, float sunk = 0)
    {
        heights.Bind(Slot.Heights);
        shader.Set("corner", new Vector4(terrain.Corner, terrain.CellSize));
        shader.Set("extent", new Vector4(terrain.Resolution - 1, terrain.Size.X, terrain.Size.Y, sunk));
    }

    public void BindSurface(ShaderProgram shader)
    {
        baked?.Colour.Bind(Slot.Picture);
        relief.Bind(Slot.Relief);
        splatLow.Bind(Slot.SplatLow);
        splatHigh.Bind(Slot.SplatHigh);
        shader.Set("layerColours", colours);
        shader.Set("layerVariations", variations);
        shader.Set("layerPatterns", patterns);
    }

    public void Dispose()
    {
        terrain.HeightsChanged -= NoteDug;
        baked?.Dispose();
        foreach (var texture in new[] { heights, relief, splatLow, splatHigh })
            texture.Dispose();
    }

    /// <summary>How strongly each channel of <see cref="NoiseTextures.Ground"/> shows.</summary>
    private static Vector4 Strengths(GroundPattern pattern) =>
        pattern switch
        {
            GroundPattern.Grass => new(0.5f, 0, 0, 0),
            GroundPattern.Dirt => new(0, 0.48f, 0, 0),
            GroundPattern.Mud => new(0, 0.2f, 0, 0.42f),
            GroundPattern.Rock => new(0, 0.08f, 0.62f, 0),
            GroundPattern.Sand => new(0, 0.08f, 0, 0.14f),
            GroundPattern.Snow => new(0.03f, 0, 0, 0.12f),
            GroundPattern.Ice => new(0, 0, -0.2f, 0.04f),
            _ => new(0.12f, 0.06f, 0.1f, 0),
        };

    private void NoteDug(TerrainBlock block)
    {
        var known = dug ?? block;
        dug = Between(
            Math.Min(known.X, block.X),
            Math.Min(known.Z, block.Z),
            Math.Max(known.X + known.Width, block.X + block.Width),
            Math.Max(known.Z + known.Depth, block.Z + block.Depth)
        );
    }

    private TerrainBlock Between(int x, int z, int endX, int endZ, int margin = 0)
    {
        (x, z) = (Math.Max(x - margin, 0), Math.Max(z - margin, 0));
        (endX, endZ) = (Math.Min(endX + margin, terrain.Resolution), Math.Min(endZ + margin, terrain.Resolution));
        return new(x, z, endX - x, endZ - z);
    }

    private void Send(TerrainBlock block)
    {
        var count = block.Width * block.Depth;
        var (samples, shapes) = (ArrayPool<float>.Shared.Rent(count), ArrayPool<uint>.Shared.Rent(count));
        for (var i = 0; i < count; i++)
        {
            var (x, z) = (block.X + i % block.Width, block.Z + i / block.Width);
            (samples[i], shapes[i]) = (terrain.Sample(x, z), ReliefAt(x, z));
        }
        heights.Write<float>(block.X, block.Z, block.Width, block.Depth, samples);
        relief.Write<uint>(block.X, block.Z, block.Width, block.Depth, shapes);
        ArrayPool<float>.Shared.Return(samples);
        ArrayPool<uint>.Shared.Return(shapes);
    }

    private uint ReliefAt(int x, int z)
    {
        const int Reach = HollowReach;
        var steepness = terrain.Size.Y / terrain.CellSize;
        var normal = Vector3.Normalize(new((At(-1, 0) - At(1, 0)) * steepness, 2, (At(0, -1) - At(0, 1)) * steepness));
        var around = (At(-Reach, 0) + At(Reach, 0) + At(0, -Reach) + At(0, Reach)) / 4;
        var hollow = Math.Clamp((around - At(0, 0)) * steepness * 2, -0.5f, 1);
        return new Colour(normal.X / 2 + 0.5f, normal.Z / 2 + 0.5f, hollow / 2 + 0.5f).ToRgba();

        float At(int dx, int dz) => terrain.Sample(x + dx, z + dz);
    }

    private GpuTexture Splat(Device device, int firstLayer)
    {
        var layers = Math.Clamp(terrain.Layers.Count - firstLayer, 0, 4);
        var size = layers == 0 ? 1 : terrain.SplatResolution;
        var texels = new uint[size * size];
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
        for (var channel = 0; channel < layers; channel++)
            texels[z * size + x] |=
                (uint)(Scalar.Saturate(terrain.Weight(x, z, firstLayer + channel)) * 255) << channel * 8;
        return GpuTexture.Of(device, size, size, texels);
    }
}
