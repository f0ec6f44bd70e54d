namespace Krvl.Engine;

/// <summary>One copy of a scattered mesh, in world space. Its tint multiplies the mesh's colours.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation, float Scale, Colour Tint);

/// <summary>A mesh, and the distance in metres up to which it is used.</summary>
public readonly record struct DetailLevel(Mesh Mesh, float Reach);

/// <summary>Draws thousands of copies of a thing that never moves: trees, rocks, grass.</summary>
/// <param name="levels">From the finest to the coarsest. Nothing is drawn beyond the last one's reach.</param>
public sealed class ScatterView(
    IReadOnlyList<DetailLevel> levels,
    Material material,
    IReadOnlyList<Placement> placements
) : Component
{
    public IReadOnlyList<DetailLevel> Levels => levels;
    public Material Material => material;
    public IReadOnlyList<Placement> Placements => placements;
    public bool CastsShadow { get; init; } = true;

    /// <summary>A tree, which far off reads as the outline of its crown over its trunk's, and may be drawn so.</summary>
    public bool IsTree { get; init; }

    /// <summary>Mere dressing such as grass, which lower quality levels may thin out or drop.</summary>
    public bool IsDressing { get; init; }
}
