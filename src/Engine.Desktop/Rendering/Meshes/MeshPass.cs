using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>Draws mesh views and scatters, a batch a call.</summary>
internal sealed unsafe class MeshPass(Toolkit toolkit) : IDisposable
{
    private readonly GpuCache<ScatterView, ScatterGrid> grids = new(scatter => new(toolkit, scatter));
    private readonly GpuCache<(string Text, bool IsLabel), Lettering> letterings = new(key =>
        new(key.Text, key.IsLabel)
    );
    private readonly GpuBuffer copyBuffer = new(toolkit.Device);
    private readonly TriangleSieve sieve = new(toolkit.Device);
    private readonly TriangleSieve veilSieve = new(toolkit.Device);
    private readonly TriangleSieve paintSieve = new(toolkit.Device);
    private readonly List<MeshCopy> copies = [];
    private readonly MeshQueue solids = new();
    private readonly MeshQueue veils = new();
    private readonly MeshQueue paint = new();
    private readonly LabelCrowd labels = new();

    public MeshCensus Census { get; } = new(toolkit);

    /// <summary>Finds what there is to draw from a viewpoint.</summary>
    /// <param name="paintedGround">Where paint on the ground may be drawn solid, by <see cref="DrawGroundPaint"/>.</param>
    public void Gather(Framing framing, in Viewpoint view, Bounds paintedGround = default) =>
        Gather(framing, view, CasterChoice.All, paintedGround);

    /// <summary>Finds the casters of a shadow map that keeps what stands still, or of what is drawn over it.</summary>
    public void Gather(Framing framing, in Viewpoint view, CasterChoice choice, Bounds paintedGround = default)
    {
        solids.Clear();
        veils.Clear();
        paint.Clear();
        var seen = view.IsShadow ? null : veils;
        Census.Enqueue(solids, seen, view, framing.Profile, choice.Takes, seen is null ? null : paint, paintedGround);
        if (choice.Scatters)
            EnqueueScatters(framing, view);
        solids.SortNearestFirst();
        paint.SortNearestFirst();
        if (choice.Sways)
            solids.Sway(framing);
        if (!IsSifted(framing))
            return;
        sieve.Sift(solids.Batches, view);
        paintSieve.Sift(paint.Batches, view);
    }

    /// <summary>
    /// Draws the paint on the ground that the last <see cref="Gather"/> put aside: over the ground, or solid ahead of
    /// it, where the colour of the ground under it is mixed in as thin as the paint is.
    /// </summary>
    /// <param name="bindGround">Binds to a shader the ground that solid paint lies on.</param>
    public void DrawGroundPaint(Framing framing, Action<ShaderProgram>? bindGround = null)
    {
        if (paint.Batches.Count == 0)
            return;
        var form = bindGround is null ? ShaderOptions.None : ShaderOptions.Grounded;
        if (IsSifted(framing))
            DrawSifted(paintSieve, framing, depthOnly: false, nearestLast: false, form, bindGround);
        else
            Draw(paint, framing, depthOnly: false, form, bindGround);
    }

    public void DrawSolids(Framing framing, in Viewpoint view)
    {
        if (IsSifted(framing))
            DrawSifted(sieve, framing, view.IsShadow, nearestLast: false);
        else
            Draw(solids, framing, view.IsShadow);
    }

    /// <summary>Draws texts, and what the last <see cref="Gather"/> put aside because it can be seen through.</summary>
    public void DrawVeils(Framing framing)
    {
        foreach (var text in Scenes.Active<WorldText>())
        {
            if (!framing.Shows(text) || !Lettering.IsLegible(text, framing))
                continue;
            var lettering = letterings[(text.Text, text.FacesCamera)];
            if (text.FacesCamera)
                labels.Add(text, lettering.Extent, framing);
            else
                lettering.Enqueue(text, veils, framing, opacity: 1);
        }
        foreach (var (label, opacity) in labels.Settle())
            letterings[(label.Text, true)].Enqueue(label, veils, framing, opacity);
        veils.SortFarthestFirst();
        veils.Sway(framing);
        if (IsSifted(framing))
        {
            veilSieve.Sift(veils.Batches, framing.View, keepsOrder: true);
            DrawSifted(veilSieve, framing, depthOnly: false, nearestLast: true);
        }
        else
            Draw(veils, framing, depthOnly: false);
    }

    public void EndFrame(bool sceneChanged)
    {
        grids.EndFrame(sceneChanged);
        letterings.EndFrame(sceneChanged);
        if (!sceneChanged)
            return;
        solids.LetGo();
        veils.LetGo();
        paint.LetGo();
        sieve.LetGo();
        veilSieve.LetGo();
        paintSieve.LetGo();
    }

    public void Dispose()
    {
        copyBuffer.Dispose();
        sieve.Dispose();
        veilSieve.Dispose();
        paintSieve.Dispose();
    }

    private void EnqueueScatters(Framing framing, in Viewpoint view)
    {
        foreach (var scatter in Scenes.Active<ScatterView>())
        {
            var isSolid = scatter.Material.Blending is Blending.Opaque or Blending.Cutout;
            if (framing.Shows(scatter) && (!view.IsShadow || scatter.CastsShadow && isSolid))
                grids[scatter].Enqueue(isSolid ? solids : veils, framing, view);
        }
    }

    private bool IsSifted(Framing framing) => toolkit.Device.IsSoftware && !framing.Multisamples;

    /// <param name="nearestLast">
    /// Whether the triangles cut by the picture's edge, which are mostly the nearest, are drawn after the others of
    /// their run, as they must be where they are seen through; otherwise before, to hide what lies behind them.
    /// </param>
    /// <param name="form">Options for the shader besides the material's own.</param>
    /// <param name="prepare">Binds to each run's shader what the form needs.</param>
    private void DrawSifted(
        TriangleSieve sieve,
        Framing framing,
        bool depthOnly,
        bool nearestLast,
        ShaderOptions form = default,
        Action<ShaderProgram>? prepare = null
    )
    {
        sieve.Bind();
        foreach (var (material, start, cut, whole) in sieve.Runs)
        {
            var shader = Apply(material, framing, depthOnly, form | ShaderOptions.Placed);
            prepare?.Invoke(shader);
            toolkit.Device.Switch(EnableCap.CullFace, false);
            if (!nearestLast)
                toolkit.Device.DrawRun(start, cut, SoftwareDriver.ClippedTrianglesPerDraw);
            toolkit.Device.DrawRun(start + cut, whole, SoftwareDriver.TrianglesPerFlush);
            if (nearestLast)
                toolkit.Device.DrawRun(start, cut, SoftwareDriver.ClippedTrianglesPerDraw);
        }
    }

    private void Draw(
        MeshQueue queue,
        Framing framing,
        bool depthOnly,
        ShaderOptions form = default,
        Action<ShaderProgram>? prepare = null
    )
    {
        copies.Clear();
        foreach (var batch in queue.Batches)
            copies.AddRange(batch.Copies);
        copyBuffer.Fill<MeshCopy>(CollectionsMarshal.AsSpan(copies));

        var offset = 0;
        foreach (var batch in queue.Batches)
        {
            var geometry = toolkit.Meshes[batch.Mesh];
            var shader = Apply(batch.Material, framing, depthOnly, form);
            prepare?.Invoke(shader);
            if (batch.IsMirrored)
                toolkit.Device.Gl.FrontFace(FrontFaceDirection.Ccw);
            geometry.Bind();
            for (var row = 0u; row < 3; row++)
                copyBuffer.FeedFloats(4 + row, 4, sizeof(MeshCopy), offset + (int)row * sizeof(Vector4), perCopy: true);
            copyBuffer.FeedColour(7, sizeof(MeshCopy), offset + 3 * sizeof(Vector4), perCopy: true);
            toolkit.Device.Draw(geometry.IndexCount, batch.Copies.Count);
            offset += batch.Copies.Count * sizeof(MeshCopy);
        }
    }

    private ShaderProgram Apply(Material material, Framing framing, bool depthOnly, ShaderOptions form = default)
    {
        var options = OptionsFor(material);
        if (depthOnly)
            options = ShaderOptions.DepthOnly | (material.Blending == Blending.Cutout ? options : 0);
        else if (IsLitAtCorners(material, framing))
            options |= ShaderOptions.Plain;
        if (options.HasFlag(ShaderOptions.Textured))
            toolkit.Textures[(material.Texture!, GraphicsSettings.Current.TextureLimit)].Bind(Slot.Picture);
        toolkit.Device.Set(options.HasFlag(ShaderOptions.Blended) ? Coverage.Veil : Coverage.Solid, material.TwoSided);

        var shader = toolkit.Shaders.Use("mesh.glsl", options | form, depthOnly ? default : framing.Lighting);
        var slid = material.TextureOffset + material.Scroll * framing.Time;
        var addsLight = material.Blending == Blending.Additive;
        shader.Set("motion", new Vector4(slid.X % 1, slid.Y % 1, 0, addsLight ? 1 : 0));
        shader.Set("finish", new Vector4(material.Gloss, material.Metal, material.Glow, material.Unlit ? 1 : 0));
        return shader;
    }

    /// <summary>A lamp's pool of light may fall between the corners of a wall, and a texture always does.</summary>
    private static bool IsLitAtCorners(Material material, Framing framing) =>
        framing is { Profile.PlainSurfaces: true, Lighting.Lamps: 0 }
        && material is { Texture: null, Blending: not Blending.Cutout };

    private static ShaderOptions OptionsFor(Material material) =>
        (material.Texture is null ? 0 : ShaderOptions.Textured)
        | (material.Gloss + material.Metal > 0.1f ? ShaderOptions.Glossy : 0)
        | material.Blending switch
        {
            Blending.Opaque => 0,
            Blending.Cutout => ShaderOptions.Cutout,
            _ => ShaderOptions.Blended,
        };
}
