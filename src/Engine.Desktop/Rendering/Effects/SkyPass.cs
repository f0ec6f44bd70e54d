namespace Krvl.Engine.Desktop;

/// <summary>Draws the sky, and the rain and snow that fall from it.</summary>
internal sealed class SkyPass(Toolkit toolkit)
{
    private static readonly Fall Rain = new(
        Speed: 15,
        Length: 0.5f,
        Width: 0.012f,
        Opacity: 0.42f,
        Box: 24,
        Flutter: 0
    );
    private static readonly Fall Snow = new(
        Speed: 1.6f,
        Length: 0,
        Width: 0.055f,
        Opacity: 0.95f,
        Box: 20,
        Flutter: 0.3f
    );

    /// <summary>Metres a second, in a gale.</summary>
    private static readonly Vector3 Gale = new(-6, 0, -2.5f);

    private float lastTime;
    private Vector3 blown;

    /// <summary>Fills what the solid world has left empty.</summary>
    public void DrawSky(Framing framing)
    {
        var options =
            (framing.Air.Stars > 0 ? ShaderOptions.Night : 0)
            | (GraphicsSettings.Current.Clouds && framing.Air.CloudCover > 0 ? ShaderOptions.Clouds : 0);
        toolkit.Device.Set(Coverage.Solid);
        toolkit.Shaders.Use("sky.glsl", options);
        toolkit.Device.FillScreen();
    }

    public void DrawPrecipitation(Framing framing)
    {
        if (framing.View.IsFlat || !framing.ShowsWorld)
            return;
        // Added up frame by frame, or every change of wind would fling the drops about.
        blown += Gale * framing.Air.Wind * Math.Clamp(framing.Time - lastTime, 0, 1);
        lastTime = framing.Time;
        Draw(Rain, framing.Air.Rain, framing);
        Draw(Snow, framing.Air.Snow, framing);
    }

    private void Draw(Fall fall, float amount, Framing framing)
    {
        var drops = (int)(framing.Profile.Drops * amount);
        if (drops <= 0)
            return;
        var moved = blown - Vectors.Up * fall.Speed * framing.Time;
        var heading = (Gale * framing.Air.Wind - Vectors.Up * fall.Speed).Unit();
        toolkit.Device.Set(Coverage.Veil);
        var shader = toolkit.Shaders.Use("precipitation.glsl", lighting: framing.Lighting);
        shader.Set("fallen", new Vector4(moved.X % fall.Box, moved.Y % fall.Box, moved.Z % fall.Box, fall.Flutter));
        shader.Set("streak", new Vector4(heading * (fall.Length / 2 + 0.001f), fall.Width / 2));
        shader.Set("look", new Vector4(fall.Box, fall.Opacity, framing.View.Pixel, 0));
        toolkit.Device.DrawGenerated(drops);
    }

    /// <summary>A kind of drop, in metres and seconds. They fill a box of that size in front of the camera.</summary>
    private sealed record Fall(float Speed, float Length, float Width, float Opacity, float Box, float Flutter);
}
