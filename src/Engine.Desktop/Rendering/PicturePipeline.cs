using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>The passes that make one camera's picture, in their order.</summary>
internal sealed class PicturePipeline : IDisposable
{
    private readonly Toolkit toolkit;
    private readonly Framing framing = new();
    private readonly MeshPass meshes;
    private readonly TerrainPass terrains;
    private readonly ShadowPass shadows;
    private readonly LampPicker lamps;
    private readonly SkyPass sky;
    private readonly WaterPass water;
    private readonly SpritePass sprites;
    private readonly PostPass post;

    public PicturePipeline(Device device)
    {
        toolkit = new(device);
        meshes = new(toolkit);
        terrains = new(toolkit);
        shadows = new(toolkit, meshes, terrains);
        lamps = new(device);
        sky = new(toolkit);
        water = new(toolkit);
        sprites = new(toolkit);
        post = new(toolkit);
    }

    private GL Gl => toolkit.Device.Gl;

    /// <param name="interfaceLayer">Gives what is laid over the finished picture, if anything.</param>
    public void Draw(Easel easel, Surface output, Func<GpuTexture?>? interfaceLayer = null)
    {
        var format = easel.Format;
        framing.Begin(format);
        meshes.Census.Take(framing);
        terrains.Prepare(framing);
        framing.Lighting = new(format.Cascades, format.Profile.SoftShadows, lamps.Publish(framing));
        if (format.Cascades > 0)
            shadows.Draw(framing, easel.Shadows);
        toolkit.LookFrom(framing.View, framing);
        DrawSolidWorld(easel);
        DrawWater(easel);
        meshes.DrawVeils(framing);
        sprites.Draw(framing);
        sky.DrawPrecipitation(framing);
        post.Finish(framing, easel, output, interfaceLayer);
    }

    /// <summary>Lets go of what is no longer drawn.</summary>
    public void EndFrame(bool sceneChanged)
    {
        toolkit.EndFrame(sceneChanged);
        meshes.EndFrame(sceneChanged);
    }

    public void Dispose()
    {
        foreach (var owned in new IDisposable[] { meshes, terrains, shadows, lamps, sprites, toolkit })
            owned.Dispose();
    }

    private void DrawSolidWorld(Easel easel)
    {
        var background = framing.Camera.Background ?? Colour.Black;
        var premultiplied = background.Shaded(background.A);
        easel.Drawing.Bind(Gl);
        toolkit.Device.Set(Coverage.Solid);
        Gl.ClearColor(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        meshes.Gather(framing, framing.View);
        // Meshes go first, so that the ground they hide is not shaded. But plain ground is cheap, and a software
        // driver can shade it while this thread is still busy with the meshes.
        var isGroundFirst = toolkit.Device.IsSoftware && framing.Profile.PlainSurfaces;
        if (isGroundFirst)
        {
            terrains.Draw(framing, framing.View);
            toolkit.Device.Flush();
        }
        meshes.DrawSolids(framing, framing.View);
        if (!isGroundFirst)
            terrains.Draw(framing, framing.View);
        if (framing.Camera.Background is null)
            sky.DrawSky(framing);
        if (framing.Profile.ShadesCorners && !framing.View.IsFlat)
            post.ShadeCorners(easel);
    }

    private void DrawWater(Easel easel)
    {
        if (!water.Find(framing))
            return;
        var mirrored = framing.Profile.MirrorsInWater && !framing.View.IsFlat ? easel.Mirrored : null;
        if (mirrored is not null)
        {
            easel.Drawing.CopyTo(Gl, mirrored.Surface);
            easel.Drawing.Bind(Gl);
        }
        water.Draw(framing, mirrored);
    }
}
