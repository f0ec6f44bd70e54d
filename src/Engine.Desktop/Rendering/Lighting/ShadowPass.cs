using Silk.NET.OpenGL;

namespace Krvl.Engine.Desktop;

/// <summary>
/// Draws the sun's shadow maps. The widest holds whole forests, so it is kept for as long as it serves; at low quality
/// the finest keeps what stands still too.
/// </summary>
internal sealed class ShadowPass(Toolkit toolkit, MeshPass meshes, TerrainPass terrains) : IDisposable
{
    private static readonly Leeway WidestLeeway = new(Drift: 0.12f, Degrees: 0.3f);

    /// <summary>
    /// In its fine texels a shadow would be seen to jump as the sun turned by as much as the widest allows; it may lie
    /// farther off, as the car drives on.
    /// </summary>
    private static readonly Leeway FinestLeeway = new(Drift: 0.2f, Degrees: 0.1f);

    private readonly GpuBuffer blockBuffer = new(toolkit.Device);

    public void Draw(Framing framing, ShadowMaps maps)
    {
        var toLight = framing.Air.LightDirection;
        for (var index = 0; index < maps.Cascades.Length; index++)
        {
            var cascade = maps.Cascades[index];
            var (centre, radius) = AreaOf(framing, index);
            var isWidest = index == maps.Cascades.Length - 1;
            if (index == 0 && maps.Still is { } still && framing.ShowsWorld)
                DrawKeepingStill(framing, maps, still, centre, radius);
            else if (!isWidest || !framing.ShowsWorld || !cascade.StillServes(centre, radius, toLight, WidestLeeway))
            {
                cascade.Place(centre, radius, toLight);
                maps.DrawOn(index);
                var onlooker = isWidest && framing.ShowsWorld ? Onlooker.FarShadow : Onlooker.NearShadow;
                DrawCasters(framing, ViewOf(framing, cascade, onlooker), CasterChoice.All, withGround: true);
            }
        }
        blockBuffer.Publish(UniformBlock.Shadows, Block.Of(maps.Cascades, framing.Profile.ShadowMapSize));
        maps.Bind();
    }

    public void Dispose() => blockBuffer.Dispose();

    private (Vector3 Centre, float Radius) AreaOf(Framing framing, int index)
    {
        var (eye, forward) = (framing.View.Eye, framing.Camera.Owner.Forward);
        if (!framing.ShowsWorld)
        {
            var subject = meshes.Census.Extent();
            return (subject.Centre, subject.Size.Length() * 0.7f + 1);
        }
        if (framing.Camera.OrthographicSize is { } half)
        {
            var toSeaLevel = forward.Y < -0.1f ? MathF.Max(eye.Y, 0) / -forward.Y : half;
            return (eye + forward * toSeaLevel, half * MathF.Sqrt(1 + framing.Aspect * framing.Aspect) * 1.2f);
        }
        var radius = framing.Profile.ShadowRadii[index];
        var isWidest = index == framing.Profile.ShadowRadii.Length - 1;
        return (eye + forward * radius * (isWidest ? 0.45f : 0.75f), radius);
    }

    /// <summary>
    /// Draws the finest map anew only when it has moved or what it holds has changed, and otherwise what it kept, with
    /// what moves drawn over it.
    /// </summary>
    private void DrawKeepingStill(Framing framing, ShadowMaps maps, StillCasters still, Vector3 centre, float radius)
    {
        var (cascade, toLight) = (maps.Cascades[0], framing.Air.LightDirection);
        var ground = terrains.ShapeOfShadows(framing, ViewOf(framing, cascade, Onlooker.NearShadow));
        // Asked first, so that whatever has moved is drawn as what moves from now on.
        var hasChanged = still.HasChanged(framing, ground);
        if (hasChanged || !cascade.StillServes(centre, radius, toLight, FinestLeeway))
        {
            cascade.Place(centre, radius, toLight);
            maps.DrawOn(0);
            var view = ViewOf(framing, cascade, Onlooker.NearShadow);
            still.Begin(terrains.ShapeOfShadows(framing, view), cascade.Texel);
            DrawCasters(framing, view, still.Still, withGround: true);
            maps.KeepFinest();
            maps.DrawOn(0);
        }
        else if (still.Overdrawn is { } overdrawn)
            maps.RestoreFinest(overdrawn.Transformed(cascade.Projection));
        else
            maps.DrawOn(0);
        DrawCasters(framing, ViewOf(framing, cascade, Onlooker.NearShadow), still.Moving, withGround: false);
        still.EndFrame();
    }

    private static Viewpoint ViewOf(Framing framing, Cascade cascade, Onlooker onlooker)
    {
        var size = new Vector2(framing.Profile.ShadowMapSize);
        return new(onlooker, cascade.Projection, framing.View.Eye, cascade.Texel, size, IsFlat: true);
    }

    /// <param name="withGround">Whether the map is cleared and the terrain drawn, rather than drawn over.</param>
    private void DrawCasters(Framing framing, in Viewpoint view, CasterChoice choice, bool withGround)
    {
        var device = toolkit.Device;
        toolkit.LookFrom(view, framing);
        device.Set(Coverage.Solid);
        if (withGround)
            device.Gl.Clear(ClearBufferMask.DepthBufferBit);
        device.Switch(EnableCap.PolygonOffsetFill, true);
        device.Gl.PolygonOffset(framing.Profile.SoftShadows ? 1.9f : 1.1f, 2);
        meshes.Gather(framing, view, choice);
        meshes.DrawSolids(framing, view);
        if (withGround)
            terrains.Draw(framing, view);
        device.Switch(EnableCap.PolygonOffsetFill, false);
    }

    /// <summary>The uniform block of shadows.glsl.</summary>
    private readonly record struct Block(
        Matrix4x4 ToFinest,
        Matrix4x4 ToWidest,
        Vector4 MiddleScale,
        Vector4 MiddleShift,
        Vector4 Texel
    )
    {
        public static Block Of(Cascade[] cascades, int size)
        {
            var (finest, middle, widest) = (cascades[0], cascades[Math.Max(cascades.Length - 2, 0)], cascades[^1]);
            // Those that are drawn every frame face the same way, so they differ only by a scale and a shift.
            Matrix4x4.Invert(finest.Projection, out var back);
            var onward = back * middle.Projection;
            return new(
                finest.Projection,
                widest.Projection,
                new(onward.M11, onward.M22, onward.M33, 0),
                onward[3],
                new(finest.Texel * 0.7f + middle.Texel * 0.6f, widest.Texel * 1.5f, 1f / size, 0)
            );
        }
    }
}
