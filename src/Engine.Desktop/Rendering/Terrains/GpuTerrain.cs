using System.Buffers;

namespace Krvl.Engine.Desktop;

/// <summary>A terrain's heights and slopes as textures. What is dug is sent again before the next draw.</summary>
internal sealed class GpuTerrain : IDisposable
{
    /// <summary>Samples to either side that a place is compared with, to tell whether it lies in a hollow.</summary>
    private const int HollowReach = 3;

    private readonly Terrain terrain;
    private readonly GpuTexture heights;
    private readonly GpuTexture relief;
    private TerrainBlock? dug;

    public GpuTerrain(Device device, Terrain terrain)
    {
        this.terrain = terrain;
        var samples = terrain.Resolution;
        Patches = new(terrain);
        heights = new(device, samples, samples, TexelFormat.Float);
        relief = new(device, samples, samples, TexelFormat.Rgba);
        Send(new(0, 0, samples, samples));
        terrain.HeightsChanged += NoteDug;
        terrain.Repainted += ForgetGround;
    }

    public PatchTree Patches { get; }

    /// <summary>How many times it has been dug.</summary>
    public int Digs { get; private set; }

    /// <summary>Null until the terrain first comes into a camera's view, and again once it has been repainted.</summary>
    public GroundPicture? Ground { get; set; }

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

    public void BindSurface()
    {
        relief.Bind(Slot.Relief);
        Ground!.Bind();
    }

    public void Dispose()
    {
        terrain.HeightsChanged -= NoteDug;
        terrain.Repainted -= ForgetGround;
        heights.Dispose();
        relief.Dispose();
        Ground?.Dispose();
    }

    private void ForgetGround()
    {
        Ground?.Dispose();
        Ground = null;
    }

    private void NoteDug(TerrainBlock block)
    {
        Digs++;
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

        // Beyond the edge the land runs on as it slopes there, so that the edge has no ridge or hollow of its own and
        // meets a neighbouring terrain unseen.
        float At(int dx, int dz)
        {
            var last = terrain.Resolution - 1;
            var (edgeX, edgeZ) = (Math.Clamp(x + dx, 0, last), Math.Clamp(z + dz, 0, last));
            var (mirrorX, mirrorZ) = (2 * edgeX - x - dx, 2 * edgeZ - z - dz);
            return (edgeX, edgeZ) == (x + dx, z + dz)
                ? terrain.Sample(edgeX, edgeZ)
                : 2 * terrain.Sample(edgeX, edgeZ) - terrain.Sample(mirrorX, mirrorZ);
        }
    }
}
