using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>The mesh views that one picture may show, each measured once for the camera and all its shadow maps.</summary>
internal sealed class MeshCensus(Toolkit toolkit)
{
    /// <summary>Metres within which nothing is simplified: the player's own car is looked at closely.</summary>
    private const float FullDetailReach = 7;

    private readonly List<Entry> entries = [];

    /// <summary>Each pane's material as it is drawn solid.</summary>
    private readonly Dictionary<Material, Material> solidPanes = [];

    /// <summary>Each ground paint's material as it is drawn solid.</summary>
    private readonly Dictionary<Material, Material> solidPaints = [];

    /// <summary>The box around everything that was counted.</summary>
    public Bounds Extent() =>
        entries.Select(entry => entry.Bounds).DefaultIfEmpty().Aggregate((a, b) => a.Including(b));

    public void Take(Framing framing)
    {
        entries.Clear();
        if (framing.Camera.Subject is { } subject)
        {
            CountTree(subject, framing);
            return;
        }
        foreach (var view in Scenes.Active<MeshView>())
        {
            if (framing.Shows(view))
                Count(view, framing);
        }
    }

    /// <param name="veils">Takes what can be seen through; without it that is left out.</param>
    /// <param name="profile">
    /// How many texels of a shadow map a caster's simplified shape may be off by, and how far off panes are solid.
    /// </param>
    /// <param name="takes">Whether to draw a view that would be drawn, asked last; without it all are.</param>
    /// <param name="paint">
    /// Takes what lies on the ground; without it, that is a veil. Where the profile draws it solid, only what lies
    /// within <paramref name="paintedGround"/> is taken, solid.
    /// </param>
    public void Enqueue(
        MeshQueue solids,
        MeshQueue? veils,
        in Viewpoint view,
        QualityProfile profile,
        Func<MeshView, bool>? takes = null,
        MeshQueue? paint = null,
        Bounds paintedGround = default
    )
    {
        var frustum = view.Frustum;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
        {
            var material = entry.View.Material;
            if (veils is not null && material.SolidTint is { } solid && entry.Distance > profile.SolidPaneReach)
                material = SolidPane(material, solid);
            var queue = material.Blending is Blending.Opaque or Blending.Cutout ? solids : veils;
            if (paint is not null && material.LiesOnGround && queue == veils)
            {
                if (!profile.SolidGroundPaint)
                    queue = paint;
                else if (Within(entry.Bounds, paintedGround))
                    (queue, material) = (paint, SolidPaint(material));
            }
            if (
                queue is null
                || !Matters(entry, view)
                || !frustum.Touches(entry.Bounds)
                || takes?.Invoke(entry.View) == false
            )
                continue;
            var copy = MeshCopy.At(entry.View.Owner.WorldMatrix, material.Tint);
            var tolerance = MathF.Max(entry.Tolerance, view.IsShadow ? view.Pixel * profile.ShadowTexels : 0);
            var mesh = toolkit.Ladders[entry.View.Mesh].Within(tolerance / copy.Scale, view.NeedsOutlineOnly(material));
            if (mesh.Indices.Length > 0)
                queue.BatchFor(mesh, material, copy.IsMirrored).Add(copy, entry.Distance);
        }
    }

    private Material SolidPane(Material pane, Colour tint)
    {
        // Each player's tint of their windows is a pane of its own, and rooms bring ever new players.
        const int MostPanes = 256;
        if (solidPanes.Count > MostPanes)
            solidPanes.Clear();
        if (!solidPanes.TryGetValue(pane, out var solid))
            solidPanes[pane] = solid = pane with { Blending = Blending.Opaque, Tint = tint.WithAlpha(1) };
        return solid;
    }

    private Material SolidPaint(Material paint)
    {
        if (!solidPaints.TryGetValue(paint, out var solid))
            solidPaints[paint] = solid = paint with { Blending = Blending.Opaque };
        return solid;
    }

    /// <summary>Whether a box lies over a stretch of ground, seen from above.</summary>
    private static bool Within(Bounds box, Bounds ground) =>
        box.Min.X >= ground.Min.X
        && box.Max.X <= ground.Max.X
        && box.Min.Z >= ground.Min.Z
        && box.Max.Z <= ground.Max.Z;

    private static bool Matters(in Entry entry, in Viewpoint view)
    {
        const float FewestPixels = 4;
        const float FewestShadowTexels = 9;
        // The shadow of a thing that looks smaller than this many radians is not missed.
        const float NarrowestCaster = 0.03f;
        var smallest = view.Onlooker switch
        {
            Onlooker.Camera => view.PixelAt(entry.Distance) * FewestPixels,
            Onlooker.NearShadow => MathF.Max(view.Pixel * FewestShadowTexels, entry.Distance * NarrowestCaster),
            _ => view.Pixel * FewestShadowTexels,
        };
        if (entry.Bounds.Size.Length() < smallest)
            return false;
        var moves = entry.View.Owner.Layer == Layer.Vehicle;
        return !view.IsShadow
            || entry.View is { CastsShadow: true, IsBackdrop: false }
                && !(moves && view.Onlooker == Onlooker.FarShadow);
    }

    /// <summary>Metres by which a mesh so far off beyond the reach of full detail may stray.</summary>
    private static float Tolerance(float distance, Framing framing)
    {
        var profile = framing.Profile;
        var pixels = profile.FullySimplifiedFrom is { } from
            ? framing.View.PixelAt(distance) * Scalar.Progress(FullDetailReach, from, distance)
            : framing.View.PixelAt(distance - FullDetailReach);
        return pixels * profile.MeshPixels;
    }

    private void CountTree(SceneObject node, Framing framing)
    {
        foreach (var view in node.Components.OfType<MeshView>().Where(view => view.Enabled))
            Count(view, framing);
        foreach (var child in node.Children.Where(child => child.Shown))
            CountTree(child, framing);
    }

    private void Count(MeshView view, Framing framing)
    {
        var bounds = view.Mesh.Bounds.Transformed(view.Owner.WorldMatrix);
        var distance = bounds.DistanceTo(framing.View.Eye);
        var tolerance = framing.ShowsWorld && distance > FullDetailReach ? Tolerance(distance, framing) : 0;
        if (view.IsBackdrop)
            entries.Add(new(view, bounds, Viewpoint.Horizon, Tolerance: 0));
        else if (framing.View.IsFlat || distance < MathF.Min(view.DrawDistance, framing.Camera.Far))
            entries.Add(new(view, bounds, distance, view.KeepsDetail ? 0 : tolerance));
    }

    /// <param name="Tolerance">Metres by which its shape may be off without the camera noticing.</param>
    private readonly record struct Entry(MeshView View, Bounds Bounds, float Distance, float Tolerance);
}
