namespace Krvl.Engine;

/// <summary>
/// The leaves of a tree's mesh, taken as an upright cylinder around its middle, at a scale of 1: what a camera keeps out
/// of, and roads keep clear of.
/// </summary>
public readonly record struct Foliage(float Radius, float Bottom, float Top)
{
    /// <summary>The leaves of a tree; none for a plant that is only a stem.</summary>
    public static Foliage? Of(Mesh mesh)
    {
        var radius = 0f;
        foreach (var vertex in mesh.Vertices)
            radius = MathF.Max(radius, vertex.Position.Plan().Length());
        // Leaves, not the flare of the roots or the bark.
        var (bottom, spread) = (mesh.Bounds.Max.Y, MathF.Max(0.8f, radius * 0.4f));
        foreach (var vertex in mesh.Vertices)
        {
            if (vertex.Position.Plan().Length() > spread)
                bottom = MathF.Min(bottom, vertex.Position.Y);
        }
        // The outermost tips are sparse, so the cylinder keeps within them.
        return radius < 0.5f || bottom >= mesh.Bounds.Max.Y ? null : new(radius * 0.85f, bottom, mesh.Bounds.Max.Y);
    }
}
