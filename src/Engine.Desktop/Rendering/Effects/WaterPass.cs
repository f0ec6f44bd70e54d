namespace Krvl.Engine.Desktop;

/// <summary>Draws water over the terrain that is its bed.</summary>
internal sealed class WaterPass(Toolkit toolkit)
{
    private readonly List<WaterSurface> inView = [];

    /// <summary>Finds the water in view, and tells whether there is any.</summary>
    public bool Find(Framing framing)
    {
        inView.Clear();
        foreach (var water in Scenes.Active<WaterSurface>())
        {
            if (framing.Shows(water) && framing.View.Frustum.Touches(BoundsOf(water)))
                inView.Add(water);
        }
        return inView.Count > 0;
    }

    /// <param name="mirrored">The solid world, if the water is to mirror it and not just the sky.</param>
    public void Draw(Framing framing, RenderTarget? mirrored)
    {
        foreach (var water in inView)
        {
            var geometry = toolkit.Meshes[water.Mesh];
            var options = mirrored is null ? ShaderOptions.None : ShaderOptions.Mirrors;
            var shader = toolkit.Shaders.Use("water.glsl", options, framing.Lighting);
            BindBed(water, shader);
            mirrored?.Colour.Bind(Slot.Picture);
            mirrored?.Depth!.Bind(Slot.Depth);
            shader.Set("toWorld", water.Owner.WorldMatrix);
            shader.Set("shallow", water.Shallow.ToVector() with { W = water.Clarity });
            shader.Set("deep", water.Deep.ToVector() with { W = water.Glow });
            shader.Set("flow", new Vector4(water.Flow * framing.Time, water.Flow.Length(), 0));
            // Glass, signs and smoke that come later stay under the water that covers them.
            toolkit.Device.Set(Coverage.Glaze);
            geometry.Bind();
            toolkit.Device.Draw(geometry.IndexCount);
        }
    }

    private static Bounds BoundsOf(WaterSurface water) => water.Mesh.Bounds.Transformed(water.Owner.WorldMatrix);

    private void BindBed(WaterSurface water, ShaderProgram shader)
    {
        var middle = BoundsOf(water).Centre;
        Terrain? bed = null;
        foreach (var terrain in Scenes.Active<Terrain>())
        {
            if (terrain.Covers(middle) && terrain.Size.X > (bed?.Size.X ?? 0))
                bed = terrain;
        }
        if (bed is not null)
        {
            toolkit.Terrains[bed].BindShape(shader);
            return;
        }
        // Without a terrain the bed is level, and deep.
        shader.Set("corner", new Vector4(middle - Vectors.Up * 100, 1));
        shader.Set("extent", new Vector4(1, 1, 0, 0));
    }
}
