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
    private readonly List<MeshCopy> copies = [];
    private readonly MeshQueue solids = new();
    private readonly MeshQueue veils = new();
    private readonly LabelCrowd labels = new();

    public MeshCensus Census { get; } = new(toolkit);

    /// <summary>Finds what there is to draw from a viewpoint.</summary>
    public void Gather(Framing framing, in Viewpoint view) => Gather(framing, view, CasterChoice.All);

    /// <summary>Finds the casters of a shadow map that keeps what stands still, or of what is drawn over it.</summary>
    public void Gather(Framing framing, in Viewpoint view, CasterChoice choice)
    {
        solids.Clear();
        veils.Clear();
        Census.Enqueue(solids, view.IsShadow ? null : veils, view, framing.Profile, choice.Takes);
        if (choice.Scatters)
            EnqueueScatters(framing, view);
        solids.SortNearestFirst();
        if (choice.Sways)
            solids.Sway(framing);
        if (IsSifted(framing))
            sieve.Sift(solids.Batches, view);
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
        sieve.LetGo();
        veilSieve.LetGo();
    }

    public void Dispose()
    {
        copyBuffer.Dispose();
        sieve.Dispose();
        veilSieve.Dispose();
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
    private void DrawSifted(TriangleSieve sieve, Framing framing, bool depthOnly, bool nearestLast)
    {
        sieve.Bind();
        foreach (var (material, start, cut, whole) in sieve.Runs)
        {
            Apply(material, framing, depthOnly, ShaderOptions.Placed);
            toolkit.Device.Switch(EnableCap.CullFace, false);
            if (!nearestLast)
                toolkit.Device.DrawRun(start, cut, SoftwareDriver.ClippedTrianglesPerDraw);
            toolkit.Device.DrawRun(start + cut, whole, SoftwareDriver.TrianglesPerFlush);
            if (nearestLast)
                toolkit.Device.DrawRun(start, cut, SoftwareDriver.ClippedTrianglesPerDraw);
        }
    }

    private void Draw(MeshQueue queue, Framing framing, bool depthOnly)
    {
        copies.Clear();
        foreach (var batch in queue.Batches)
            copies.AddRange(batch.Copies);
        copyBuffer.Fill<MeshCopy>(CollectionsMarshal.AsSpan(copies));

        var offset = 0;
        foreach (var batch in queue.Batches)
        {
            var geometry = toolkit.Meshes[batch.Mesh];
            Apply(batch.Material, framing, depthOnly);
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

    private void Apply(Material material, Framing framing, bool depthOnly, ShaderOptions form = default)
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
