namespace Krvl.Game;

/// <summary>Lays a detail texture, such as dirt, over surfaces that have no texture of their own, and takes it off again.</summary>
public sealed class OffroadDetailMapApplier(MeshView[] materials, Texture DiffuseMap) : Component
{
    public void ApplyDetailMaps() => Change(material => material with { Texture = DiffuseMap });

    public void DeleteDetailMaps() => Change(material => material with { Texture = null });

    public void RandomizeDetailMaps() =>
        Change(material => material with { TextureOffset = new(Chance.Between(0f, 1f), Chance.Between(0f, 1f)) });

    private void Change(Func<Material, Material> change)
    {
        foreach (var surface in materials)
            surface.Material = change(surface.Material);
    }
}
