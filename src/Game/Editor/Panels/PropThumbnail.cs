using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>A picture of one prop of the palette, drawn from its model the first time that it is shown.</summary>
public sealed class PropThumbnail(string resource) : ModelPicture(() => Model(resource), EditorIcons.Place)
{
    private static SceneObject Model(string resource)
    {
        var model = PaletteModels.Of(resource);
        // A camera's subject is drawn by its meshes, and a scattered look has none of its own.
        return model.IsScattered
            ? new SceneObject(resource).With(
                new MeshView(model.SpeciesOf(0).Levels[0].Mesh, model.SpeciesOf(0).Material)
            )
            : EditorProps.Build(new(0, resource, Vector3.Zero, Quaternion.Identity, Vector3.One));
    }
}
