using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>Lays the UI over the window's picture. It uploads only what changed, and blends only where there is ink.</summary>
internal sealed class Overlay(Device device) : IDisposable
{
    /// <summary>As in overlay.glsl.</summary>
    private const int AreasPerDraw = 64;

    private readonly ShaderLibrary shaders = new(device);
    private readonly Sketch sketch = new();
    private OverlayLayer? layer;
    private GpuTexture? texture;
    private Task painting = Task.CompletedTask;
    private bool isSettled;
    private bool isLent;

    /// <summary>Starts painting the UI on another thread, so that the world can be drawn meanwhile.</summary>
    public void Begin(int width, int height)
    {
        if (layer is null || texture is null || layer.Size != (width, height))
        {
            ReleaseLayer();
            (layer, texture) = (new(width, height), new(device, width, height, TexelFormat.Rgba));
        }
        WidgetTree.Current.Paint(sketch);
        painting = Task.Run(() => layer.Update(sketch.Marks));
    }

    /// <summary>
    /// Waits for what <see cref="Begin"/> started, and gives the UI's layer, with blue first, to a pass that writes every
    /// pixel of the window and lays it on as it goes. The layer is then not blended again.
    /// </summary>
    public GpuTexture? Lend()
    {
        Settle();
        isLent = layer!.Inked.Count > 0;
        return isLent ? texture : null;
    }

    /// <summary>Waits for what <see cref="Begin"/> started, and lays it over the window unless it was lent.</summary>
    public void Finish()
    {
        Settle();
        if (!isLent)
        {
            texture!.Bind(Slot.Picture);
            Blend(layer!.Inked, new(texture.Width, texture.Height));
        }
        (isSettled, isLent) = (false, false);
    }

    private void Settle()
    {
        if (isSettled)
            return;
        painting.GetAwaiter().GetResult();
        Upload(layer!, texture!);
        isSettled = true;
    }

    public void Dispose()
    {
        ReleaseLayer();
        shaders.Dispose();
    }

    private void Upload(OverlayLayer from, GpuTexture to)
    {
        device.Gl.PixelStore(PixelStoreParameter.UnpackRowLength, to.Width);
        foreach (var area in from.Repainted)
            to.Write(
                (int)area.X,
                (int)area.Y,
                (int)area.Width,
                (int)area.Height,
                from.Pixels[((int)area.Y * to.Width + (int)area.X)..]
            );
        device.Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private void Blend(List<Rect> areas, Vector2 window)
    {
        device.Gl.Viewport(0, 0, (uint)window.X, (uint)window.Y);
        device.Set(Coverage.Overlay);
        var shader = shaders.Use("overlay.glsl");
        Span<Vector4> batch = stackalloc Vector4[AreasPerDraw];
        for (var first = 0; first < areas.Count; first += AreasPerDraw)
        {
            var count = Math.Min(AreasPerDraw, areas.Count - first);
            for (var i = 0; i < count; i++)
            {
                var (corner, size) = (areas[first + i].Position / window, areas[first + i].Size / window);
                batch[i] = new(corner, size.X, size.Y);
            }
            shader.Set("areas", batch[..count]);
            device.DrawGenerated(2 * count);
        }
        device.Set(Coverage.Replace);
    }

    private void ReleaseLayer()
    {
        // A frame that failed half way may have left the painter at work.
        Task.WaitAny(painting);
        layer?.Dispose();
        texture?.Dispose();
    }
}
