using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>A picture of one prop of the palette, drawn from its model the first time that it is shown.</summary>
public sealed class PropThumbnail : Picture
{
    private const int Pixels = 128;
    private const float FieldOfView = 24;

    private readonly string resource;
    private bool drawn;

    public PropThumbnail(string resource)
    {
        this.resource = resource;
        (Aspect, Icon, Colour) = (1, EditorIcons.Place, Theme.Hairline);
    }

    protected override void Animate(float seconds)
    {
        if (drawn || Application.Current.Find<IPhotographer>() is null)
            return;
        drawn = true;
        if (Draw(resource) is { } picture)
            (Texture, Colour) = (picture, null);
    }

    private static Texture? Draw(string resource)
    {
        var model = PaletteModels.Of(resource);
        // A camera's subject is drawn by its meshes, and a scattered look has none of its own.
        var shown = model.IsScattered
            ? new SceneObject(resource).With(
                new MeshView(model.SpeciesOf(0).Levels[0].Mesh, model.SpeciesOf(0).Material)
            )
            : EditorProps.Build(new(0, resource, Vector3.Zero, Quaternion.Identity, Vector3.One));
        var bounds = BoundsOf(shown);
        var view = Rotations.Euler(24, 215, 0);
        var reach = MathF.Max(bounds.Size.Length(), 1) * 0.62f / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        var camera = new Camera
        {
            Subject = shown,
            Background = Engine.Colour.Clear,
            FieldOfView = FieldOfView,
            Atmosphere = Workshop.Light,
            Far = reach * 3,
        };
        new SceneObject("Prop camera").At(bounds.Centre - view.Rotate(Vectors.Forward) * reach, view).Add(camera);
        return camera.Capture(Pixels, Pixels);
    }

    private static Bounds BoundsOf(SceneObject shown)
    {
        Bounds? all = null;
        foreach (var view in shown.AllBelow<MeshView>())
            all = Grow(all, view.Mesh.Bounds.Transformed(view.Owner.WorldMatrix));
        return all ?? new(-Vector3.One, Vector3.One);
    }

    private static Bounds Grow(Bounds? all, Bounds more) => all is { } some ? some.Including(more) : more;
}
