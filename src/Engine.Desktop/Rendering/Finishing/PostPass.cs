namespace Krvl.Engine.Desktop;

/// <summary>The passes that work on the whole picture.</summary>
internal sealed class PostPass(Toolkit toolkit)
{
    /// <summary>Metres: the height of the film that focal lengths are quoted for.</summary>
    private const float FilmHeight = 0.024f;

    private Device Device => toolkit.Device;

    /// <summary>Darkens the corners of the solid world, and leaves the easel ready to be drawn on again.</summary>
    public void ShadeCorners(Easel easel)
    {
        easel.Settle();
        easel.Occlusion.Bind();
        easel.World.Depth!.Bind(Slot.Depth);
        Fill("occlusion.glsl", ShaderOptions.None, Coverage.Replace);
        easel.Occlusion.Colour.Bind(Slot.Picture);
        easel.Drawing.Bind(Device.Gl);
        Fill("occlusion.glsl", ShaderOptions.Apply, Coverage.Darken);
    }

    /// <param name="interfaceLayer">
    /// Gives the UI's layer, the size of the output, or nothing. Laid on here, as every pixel is written anyway, it
    /// costs one read a pixel, where a pass of its own would blend its every rectangle over the window again.
    /// </param>
    public void Finish(Framing framing, Easel easel, Surface output, Func<GpuTexture?>? interfaceLayer = null)
    {
        var effects = framing.Camera.Effects;
        var options = ShaderOptions.None;
        if (interfaceLayer?.Invoke() is { } layer)
        {
            layer.Bind(Slot.InterfaceLayer);
            options |= ShaderOptions.Interface;
        }
        easel.Settle();
        if (effects.IsEssential || effects.Bloom >= framing.Profile.WeakestBloom)
        {
            Bloom(easel).Bind(Slot.Bloom);
            options |= ShaderOptions.Bloom;
        }
        if (effects.DepthOfField is not null && !framing.View.IsFlat)
            options |= ShaderOptions.Focus;
        else if ((effects.AntiAliasing || framing.Profile.Multisamples) && !easel.Format.Multisamples)
            options |= ShaderOptions.SmoothEdges;
        else if (
            effects.LensDistortion == 0
            && (output.Width, output.Height) == (easel.Format.Width, easel.Format.Height)
        )
            options |= ShaderOptions.SameSize;
        if (effects.LensDistortion == 0 && framing.Camera.Background is null)
            options |= ShaderOptions.Plain;

        easel.World.Colour.Bind(Slot.Picture);
        easel.World.Depth!.Bind(Slot.Depth);
        output.Bind(Device.Gl);
        Device.Set(Coverage.Replace);
        Configure(toolkit.Shaders.Use("finish.glsl", options), effects, framing.Camera.Background is null);
        Device.FillScreen();
    }

    private static void Configure(ShaderProgram shader, PostEffects effects, bool hasVignette)
    {
        var (focus, blur) = effects.DepthOfField is { } lens ? (lens.FocusDistance, FarBlur(lens)) : default;
        shader.Set("lens", new Vector4(effects.LensDistortion * 0.5f, hasVignette ? effects.Vignette : 0, focus, blur));
        shader.Set("grade", new Vector4(1 + effects.Contrast, 1 + effects.Saturation, effects.Bloom * 2, 0));
        // Shown colours are the square root of the light, so a stop is half a doubling.
        shader.Set("gain", effects.Tint.ToVector() * MathF.Pow(2, effects.Exposure / 2));
    }

    /// <summary>The radius, in picture heights, of the blur at infinity: half a thin lens's circle of confusion.</summary>
    private static float FarBlur(DepthOfField lens)
    {
        var focalLength = lens.FocalLength / 1000;
        var beyondLens = MathF.Max(lens.FocusDistance - focalLength, 0.01f);
        return focalLength * focalLength / (MathF.Max(lens.Aperture, 0.1f) * beyondLens) / FilmHeight / 2;
    }

    private GpuTexture Bloom(Easel easel)
    {
        var levels = easel.Bloom;
        Blur(easel.World, levels[0], ShaderOptions.Bright, Coverage.Replace);
        for (var level = 1; level < levels.Length; level++)
            Blur(levels[level - 1], levels[level], ShaderOptions.None, Coverage.Replace);
        for (var level = levels.Length - 1; level > 1; level--)
            Blur(levels[level], levels[level - 1], ShaderOptions.Grow, Coverage.Overlay);
        return levels[1].Colour;
    }

    private void Blur(RenderTarget from, RenderTarget to, ShaderOptions options, Coverage coverage)
    {
        from.Colour.Bind(Slot.Picture);
        to.Bind();
        Fill("blur.glsl", options, coverage);
    }

    private void Fill(string shader, ShaderOptions options, Coverage coverage)
    {
        Device.Set(coverage);
        toolkit.Shaders.Use(shader, options);
        Device.FillScreen();
    }
}
