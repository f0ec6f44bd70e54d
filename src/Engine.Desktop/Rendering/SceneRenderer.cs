using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>What the last frame took.</summary>
/// <param name="GpuObjects">Buffers, textures and targets that exist, whether or not the frame used them.</param>
/// <param name="GpuBytes">What they hold.</param>
public readonly record struct FrameCost(int DrawCalls, int Triangles, int GpuObjects, long GpuBytes);

/// <summary>Draws the current application's cameras: those with a target on it, the main one on the window.</summary>
internal sealed class SceneRenderer : IPhotographer
{
    /// <summary>How long frames without a world go on before the world's shaders are made in one of them.</summary>
    private static readonly TimeSpan IdleBeforePreparing = TimeSpan.FromSeconds(0.5);

    private readonly Device device;
    private readonly Lazy<PicturePipeline> pipeline;
    private readonly Dictionary<Camera, Easel> easels = [];
    private Camera? lastMain;
    private string? drawnScene;
    private long? idleSince;

    public SceneRenderer(GL gl)
    {
        device = new(gl);
        pipeline = new(() => new(device));
    }

    public Device Device => device;
    public FrameCost Cost => new(device.DrawCalls, device.Triangles, device.LiveObjects, device.LiveBytes);

    /// <summary>Draws the live pictures that are due, which the UI shows.</summary>
    public void BeginFrame()
    {
        device.ResetCounts();
        foreach (var camera in Scenes.Active<Camera>())
        {
            if (camera.Target is { IsDue: true } picture)
                Redraw(camera, picture);
        }
    }

    /// <summary>Leaves the window bound, with depth testing, culling and blending off.</summary>
    /// <param name="interfaceLayer">Gives the UI's layer, if any, for the main camera's last pass to lay on.</param>
    public void Draw(int width, int height, Func<GpuTexture?>? interfaceLayer = null)
    {
        var (main, window) = (Camera.Main, new Surface(0, width, height));
        // A new scene stands built, and the one before has gone. What they both left, the old scene's objects and the
        // build's passing arrays, goes before the new scene's first picture fills the driver with its meshes and ground.
        // A camera that comes and goes within a scene, as the case opening's does, is no reason.
        if (Scenes.Current != drawnScene)
        {
            if (drawnScene is not null)
                MemoryRelease.AfterScene();
            drawnScene = Scenes.Current;
        }
        if (main is null)
        {
            Clear(window);
            PrepareWhileIdle();
        }
        else
            pipeline.Value.Draw(EaselFor(WindowFormat(main, window)), window, interfaceLayer);
        device.Set(Coverage.Replace);
        device.Gl.ActiveTexture(TextureUnit.Texture0);
        ReleaseUnused(main);
    }

    public Texture Capture(Camera camera, int width, int height)
    {
        var pixels = new uint[width * height];
        using var easel = new Easel(device, new(camera, width, height, QualityProfile.High, true));
        pipeline.Value.Draw(easel, easel.Result.Surface);
        easel.Result.Read(pixels);
        return new(width, height, pixels);
    }

    /// <summary>Not <see cref="IDisposable"/>, for an application disposes of its services and this outlives it.</summary>
    public void Release()
    {
        foreach (var easel in easels.Values)
            easel.Dispose();
        if (pipeline.IsValueCreated)
            pipeline.Value.Dispose();
        device.Dispose();
    }

    /// <summary>
    /// A splash or a screen without a world leaves its frames idle. Once it has shown for a while, one of them makes the
    /// world's shaders, so that the first scene with a camera doesn't wait for them.
    /// </summary>
    private void PrepareWhileIdle()
    {
        if (pipeline.IsValueCreated)
            return;
        idleSince ??= Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(idleSince.Value) >= IdleBeforePreparing)
            _ = pipeline.Value;
    }

    private EaselFormat WindowFormat(Camera camera, Surface window)
    {
        var settings = GraphicsSettings.Current;
        var profile = DetailLadder.ProfileFor(settings);
        var scale = DetailLadder.RenderScaleFor(settings, window.Height);
        return new(
            camera,
            Scaled(window.Width),
            Scaled(window.Height),
            profile,
            profile.Multisamples && !device.IsSoftware
        );

        int Scaled(int pixels) => Math.Max((int)(pixels * scale), 1);
    }

    private void Redraw(Camera camera, LivePicture picture)
    {
        var easel = EaselFor(new(camera, picture.Width, picture.Height, QualityProfile.Sketch, false));
        pipeline.Value.Draw(easel, easel.Result.Surface);
        easel.Result.Read(picture.Pixels);
        picture.MarkDrawn();
    }

    public void Clear(Surface window)
    {
        window.Bind(device.Gl);
        device.Gl.ClearColor(0, 0, 0, 1);
        device.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private Easel EaselFor(EaselFormat format)
    {
        if (easels.TryGetValue(format.Camera, out var easel) && easel.Format == format)
            return easel;
        easel?.Dispose();
        return easels[format.Camera] = TakeOver(format) ?? new(device, format);
    }

    /// <summary>
    /// The surfaces of a camera that has gone since the last frame, if they are of the format wanted. A new scene's
    /// camera takes the old one's rather than having its own made beside them: the driver may hold a deleted shadow
    /// map, 24 MB at high quality, for a while after, so a map each scene left the C library's heap swinging by tens
    /// of megabytes.
    /// </summary>
    private Easel? TakeOver(EaselFormat format)
    {
        foreach (var (camera, easel) in easels)
        {
            if (camera.IsActive || easel.Format with { Camera = format.Camera } != format)
                continue;
            easels.Remove(camera);
            easel.Serve(format.Camera);
            return easel;
        }
        return null;
    }

    private void ReleaseUnused(Camera? main)
    {
        foreach (var (camera, easel) in easels)
        {
            if (camera.IsActive)
                continue;
            easel.Dispose();
            easels.Remove(camera);
        }
        // A scene takes its camera with it.
        var sceneChanged = lastMain is { IsAlive: false };
        if (pipeline.IsValueCreated)
            pipeline.Value.EndFrame(sceneChanged);
        lastMain = main;
        // The old scene's last ties, its meshes and textures here, are cut now, and what the first picture made in
        // passing goes with them. Left to itself, the collector would keep both until the next map lay beside them.
        if (sceneChanged)
            MemoryRelease.AfterScene();
    }
}
