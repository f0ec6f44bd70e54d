using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>Draws each terrain as copies of one grid.</summary>
internal sealed unsafe class TerrainPass(Toolkit toolkit) : IDisposable
{
    /// <summary>Metres across up to which a terrain is a mere inlay: it casts no shadow and isn't seen from afar.</summary>
    private const float LargestInlay = 64;

    /// <summary>Hills' shadows are so long and soft that a rough shape will do.</summary>
    private const float ShadowTolerance = 0.35f;

    /// <summary>These few fill most of the picture, so a software driver can shade them while it is handed the rest.</summary>
    private const int NearestPatches = 14;

    private const int IndicesWithoutSkirt = PatchTree.Cells * PatchTree.Cells * 6;
    private const int CoarseIndicesWithoutSkirt = PatchTree.CoarseCells * PatchTree.CoarseCells * 6;

    private readonly Geometry grid = Grid(toolkit.Device, PatchTree.Cells);
    private readonly Geometry coarseGrid = Grid(toolkit.Device, PatchTree.CoarseCells);
    private readonly GpuBuffer patchBuffer = new(toolkit.Device);
    private readonly CanopyMap canopy = new(toolkit.Device);
    private readonly List<Patch> patches = [];

    /// <summary>Paints the ground of the terrains that have come into view. It leaves another surface bound.</summary>
    public void Prepare(Framing framing)
    {
        foreach (var terrain in Scenes.Active<Terrain>())
        {
            if (framing.Shows(terrain) && Matters(terrain, framing, framing.View))
                toolkit.Terrains[terrain].Ground ??= Paint(terrain, framing);
        }
    }

    /// <summary>The widest terrain in view whose ground is painted, which paint on the ground is mixed with.</summary>
    public Terrain? UnderPaint(Framing framing)
    {
        Terrain? widest = null;
        foreach (var terrain in Scenes.Active<Terrain>())
        {
            if (
                terrain.Size.X > (widest?.Size.X ?? LargestInlay)
                && framing.Shows(terrain)
                && toolkit.Terrains[terrain].Ground is not null
            )
                widest = terrain;
        }
        return widest;
    }

    /// <summary>Binds to a shader that includes ground.glsl the colour of a terrain's ground, and where it lies.</summary>
    public void BindGround(Terrain terrain, ShaderProgram shader)
    {
        var ground = toolkit.Terrains[terrain];
        ground.BindShape(shader);
        ground.Ground!.Bind();
    }

    /// <summary>Tells the terrains that cast shadows into a viewpoint, and their shapes, apart from any others.</summary>
    public int ShapeOfShadows(Framing framing, in Viewpoint view)
    {
        var shape = new HashCode();
        foreach (var terrain in Scenes.Active<Terrain>())
        {
            if (framing.Shows(terrain) && Matters(terrain, framing, view))
            {
                shape.Add(terrain);
                shape.Add(toolkit.Terrains[terrain].Digs);
            }
        }
        return shape.ToHashCode();
    }

    public void Draw(Framing framing, in Viewpoint view)
    {
        // Inlays first: they lie on top, and the ground that they hide need not be shaded.
        foreach (var inlays in (ReadOnlySpan<bool>)[true, false])
        {
            ShaderProgram? shader = null;
            foreach (var terrain in Scenes.Active<Terrain>())
            {
                if (
                    terrain.Size.X <= LargestInlay == inlays
                    && framing.Shows(terrain)
                    && Matters(terrain, framing, view)
                )
                    Draw(
                        toolkit.Terrains[terrain],
                        terrain.Roughness,
                        shader ??= Begin(framing, view, inlays),
                        framing,
                        view
                    );
            }
        }
    }

    public void Dispose()
    {
        grid.Dispose();
        coarseGrid.Dispose();
        patchBuffer.Dispose();
        canopy.Dispose();
    }

    private static bool Matters(Terrain terrain, Framing framing, in Viewpoint view)
    {
        var bounds = new Bounds(terrain.Corner, terrain.Corner + terrain.Size);
        var isInReach = !view.IsShadow && (view.IsFlat || bounds.DistanceTo(view.Eye) < framing.Camera.Far);
        var isShown = !view.IsShadow || terrain.CastsShadow;
        return (terrain.Size.X > LargestInlay || isInReach) && isShown && view.Frustum.Touches(bounds);
    }

    private ShaderProgram Begin(Framing framing, in Viewpoint view, bool forInlays)
    {
        toolkit.Device.Set(Coverage.Solid, twoSided: view.IsShadow);
        if (view.IsShadow)
            return toolkit.Shaders.Use("terrain.glsl", ShaderOptions.DepthOnly);
        BindPatterns();
        // Inlays are the mud, which is nothing without its shine.
        var options =
            framing.Profile.BumpyGround ? ShaderOptions.Bumpy
            : framing.Profile.PlainSurfaces && !forInlays ? ShaderOptions.Plain
            : ShaderOptions.None;
        return toolkit.Shaders.Use("terrain.glsl", options, framing.Lighting);
    }

    private void BindPatterns() =>
        toolkit.Textures[(NoiseTextures.Ground.Value, GraphicsSettings.Current.TextureLimit / 2)].Bind(Slot.Patterns);

    private GroundPicture Paint(Terrain terrain, Framing framing)
    {
        toolkit.LookFrom(framing.View, framing);
        BindPatterns();
        return new(toolkit.Device, terrain, UseShader);

        ShaderProgram UseShader(ShaderOptions options)
        {
            var shader = toolkit.Shaders.Use("bake.glsl", options);
            canopy.Bind(shader);
            toolkit.Terrains[terrain].BindShape(shader);
            return shader;
        }
    }

    /// <param name="roughness">The terrain's <see cref="Terrain.Roughness"/>.</param>
    private void Draw(GpuTerrain terrain, float roughness, ShaderProgram shader, Framing framing, in Viewpoint view)
    {
        var shadowSlack = ShadowTolerance + view.Pixel * 4;
        terrain.CatchUp();
        patches.Clear();
        terrain.Patches.Choose(
            patches,
            view,
            view.IsShadow ? shadowSlack / view.Pixel : framing.Profile.TerrainPixels * roughness,
            framing.Profile.CoarsensFlatTerrains
        );
        if (patches.Count == 0)
            return;
        var isCoarse = terrain.Patches.IsCoarse(patches[0]);
        // Skirts are drawn after all the surfaces, and only for the patches that hang one.
        var surfaces = patches.Count;
        for (var i = 0; i < surfaces && !view.IsShadow && !isCoarse; i++)
        {
            if (patches[i].Hems != (float)PatchEdges.None)
                patches.Add(patches[i]);
        }
        // The rough shape is lowered for the sun, or it would shade the true one where it stands proud of it.
        terrain.BindShape(shader, sunk: view.IsShadow ? shadowSlack * 1.3f : 0);
        if (!view.IsShadow)
            terrain.BindSurface();
        patchBuffer.Fill<Patch>(CollectionsMarshal.AsSpan(patches));
        if (isCoarse)
        {
            // Alone on the terrain, it hangs its skirt on every edge, drawn with it.
            coarseGrid.Bind();
            DrawPatches(0, 1, view.IsShadow ? CoarseIndicesWithoutSkirt : coarseGrid.IndexCount);
            return;
        }
        grid.Bind();
        var sentAhead = toolkit.Device.IsSoftware && !view.IsShadow && surfaces > NearestPatches ? NearestPatches : 0;
        if (sentAhead > 0)
        {
            DrawPatches(0, sentAhead, IndicesWithoutSkirt);
            toolkit.Device.Flush();
        }
        DrawPatches(sentAhead, surfaces - sentAhead, IndicesWithoutSkirt);
        if (patches.Count > surfaces)
            DrawPatches(surfaces, patches.Count - surfaces, grid.IndexCount - IndicesWithoutSkirt, IndicesWithoutSkirt);
    }

    private void DrawPatches(int first, int count, int indexCount, int firstIndex = 0)
    {
        patchBuffer.FeedFloats(1, 4, sizeof(Patch), first * sizeof(Patch), perCopy: true);
        patchBuffer.FeedFloats(2, 1, sizeof(Patch), first * sizeof(Patch) + 4 * sizeof(float), perCopy: true);
        toolkit.Device.Draw(indexCount, count, firstIndex);
    }

    /// <summary>
    /// A patch's knots, with one more ring around them that lies on the edge and is the skirt's hem, each of whose knots
    /// is marked with the <see cref="PatchEdges"/> that it hangs from.
    /// </summary>
    private static Geometry Grid(Device device, int cells)
    {
        var side = cells + 3;
        var knots = new List<Vector3>();
        var (surface, skirt) = (new List<int>(), new List<int>());
        for (var row = 0; row < side; row++)
        for (var column = 0; column < side; column++)
        {
            var (x, z) = (Math.Clamp(column - 1, 0, cells), Math.Clamp(row - 1, 0, cells));
            var here = knots.Count;
            knots.Add(new(x, z, (float)HemOf(column, row)));
            var isSurface = Math.Min(row, column) > 0 && Math.Max(row, column) <= cells;
            if (row < side - 1 && column < side - 1)
                (isSurface ? surface : skirt).AddRange([
                    here,
                    here + side,
                    here + side + 1,
                    here,
                    here + side + 1,
                    here + 1,
                ]);
        }
        var geometry = new Geometry(device, [.. surface, .. skirt]);
        geometry.Vertices.Fill<Vector3>([.. knots], BufferUsageARB.StaticDraw);
        geometry.Vertices.FeedFloats(0, 3, sizeof(Vector3), 0);
        return geometry;

        PatchEdges HemOf(int column, int row) =>
            (column == 0 ? PatchEdges.West : 0)
            | (column == side - 1 ? PatchEdges.East : 0)
            | (row == 0 ? PatchEdges.South : 0)
            | (row == side - 1 ? PatchEdges.North : 0);
    }
}
