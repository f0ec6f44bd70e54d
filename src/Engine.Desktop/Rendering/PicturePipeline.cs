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
    private readonly Action<ShaderProgram> bindGroundUnderPaint;

    /// <summary>The terrain that this frame's paint on the ground lies on, if it is drawn solid.</summary>
    private Terrain? underPaint;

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
        bindGroundUnderPaint = shader => terrains.BindGround(underPaint!, shader);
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

        underPaint = framing.Profile.SolidGroundPaint ? terrains.UnderPaint(framing) : null;
        var paintedGround = underPaint is null
            ? default
            : new Bounds(underPaint.Corner, underPaint.Corner + underPaint.Size);
        meshes.Gather(framing, framing.View, paintedGround);
        // Meshes go first, so that the ground they hide is not shaded. But plain ground is cheap, and a software
        // driver can shade it while this thread is still busy with the meshes.
        var isGroundFirst = toolkit.Device.IsSoftware && framing.Profile.PlainSurfaces;
        if (isGroundFirst)
        {
            DrawGround();
            toolkit.Device.Flush();
        }
        meshes.DrawSolids(framing, framing.View);
        if (!isGroundFirst)
            DrawGround();
        if (framing.Camera.Background is null)
            sky.DrawSky(framing);
        if (framing.Profile.ShadesCorners && !framing.View.IsFlat)
            post.ShadeCorners(easel);
        if (!framing.Profile.SolidGroundPaint)
            meshes.DrawGroundPaint(framing);
    }

    /// <summary>Paint that is drawn solid goes first, so that the ground under it is not shaded.</summary>
    private void DrawGround()
    {
        if (underPaint is not null)
            meshes.DrawGroundPaint(framing, bindGroundUnderPaint);
        terrains.Draw(framing, framing.View);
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
