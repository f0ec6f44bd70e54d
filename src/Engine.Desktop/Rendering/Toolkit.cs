/*
 * Holds the graphics device together with the shaders, caches and buffers that passes such as
 * TerrainPass draw with. The constructor gives each cache the function that makes an entry from
 * its key, so a pass looks things up by mesh, texture or terrain. LookFrom has to run before the
 * draws of a view, and EndFrame hands its flag on to the caches.
 */
namespace Krvl.Engine.Desktop;

/// <summary>The device, and what several passes share on it.</summary>
internal sealed class Toolkit : IDisposable
{
    private readonly GpuBuffer frameBlock;
    private readonly GpuTexture noise;

    public Toolkit(Device device)
    {
        Device = device;
        Shaders = new(device);
        Meshes = new(mesh => Geometry.Of(device, mesh));
        Textures = new(key => GpuTexture.Tiling(device, key.Source, key.Halvings));
        Terrains = new(terrain => new(device, terrain));
        frameBlock = new(device);
        noise = GpuTexture.Tiling(device, NoiseTextures.Clouds.Value);
    }

    public Device Device { get; }
    public ShaderLibrary Shaders { get; }
    public GpuCache<Mesh, Geometry> Meshes { get; }
    /// <summary>
    /// The halvings are part of the key, so one texture wanted at two sizes has two entries.
    /// </summary>
    public GpuCache<(Texture Source, int Halvings), GpuTexture> Textures { get; }
    public GpuCache<Terrain, GpuTerrain> Terrains { get; }
    public GpuCache<Mesh, MeshLadder> Ladders { get; } = new(mesh => new(mesh));

    /// <summary>Each tree's far form, by the form that it stands for and the tree's finest.</summary>
    public GpuCache<(Mesh Shape, Mesh Finest), Mesh> FarForms { get; } = new(key => FarForm.Of(key.Shape, key.Finest));

    /// <summary>Tells every shader where the next draws are seen from.</summary>
    public void LookFrom(in Viewpoint view, Framing framing)
    {
        frameBlock.Publish(UniformBlock.Frame, new FrameBlock(framing, view));
        noise.Bind(Slot.Noise);
    }

    public void EndFrame(bool sceneChanged)
    {
        Meshes.EndFrame(sceneChanged);
        Ladders.EndFrame(sceneChanged);
        FarForms.EndFrame(sceneChanged);
        Textures.EndFrame(sceneChanged);
        Terrains.EndFrame(sceneChanged);
    }

    public void Dispose()
    {
        // The device came from outside, so it is left open here.
        foreach (var owned in new IDisposable[] { Shaders, Meshes, Textures, Terrains, frameBlock, noise })
            owned.Dispose();
    }
}
