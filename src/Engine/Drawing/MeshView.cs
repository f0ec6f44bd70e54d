namespace Krvl.Engine;

/// <summary>Draws a mesh at its object's pose. Views with the same mesh and material are drawn together.</summary>
public sealed class MeshView(Mesh mesh, Material? material = null) : Component
{
    public Mesh Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material ?? Material.Matt;
    public bool CastsShadow { get; set; } = true;

    /// <summary>Never simplified with distance: for a flat sign, whose thin layers would fall together.</summary>
    public bool KeepsDetail { get; init; }

    /// <summary>Distant scenery: drawn however far away it is, and without a shadow.</summary>
    public bool IsBackdrop { get; init; }

    /// <summary>Metres from the camera beyond which the mesh is too small to matter.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;
}
