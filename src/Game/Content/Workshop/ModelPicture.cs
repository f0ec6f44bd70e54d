namespace Krvl.Game;

/// <summary>
/// A picture of a model, drawn in the workshop's light the first time that it is shown, with a line icon in its place
/// until then (and where nothing draws, as in a test without a window). The editor's palette and the hats' cards use it.
/// </summary>
public class ModelPicture : Picture
{
    private const int Pixels = 128;
    private const float FieldOfView = 24;

    /// <summary>Looking down a little, from the front left.</summary>
    private static readonly Quaternion ThreeQuarters = Rotations.Euler(24, 215, 0);

    private readonly Func<SceneObject> build;
    private bool drawn;

    /// <param name="build">Makes the model, not in the scene; only its meshes are drawn.</param>
    public ModelPicture(Func<SceneObject> build, Icon placeholder)
    {
        this.build = build;
        (Aspect, Icon, Colour) = (1, placeholder, Theme.Hairline);
    }

    protected override void Animate(float seconds)
    {
        if (drawn || Application.Current.Find<IPhotographer>() is null)
            return;
        drawn = true;
        if (Draw(build()) is { } picture)
            (Texture, Colour) = (picture, null);
    }

    private static Texture? Draw(SceneObject shown)
    {
        var bounds = BoundsOf(shown);
        var reach =
            MathF.Max(bounds.Size.Length(), 0.5f) * 0.62f / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        var camera = new Camera
        {
            Subject = shown,
            Background = Engine.Colour.Clear,
            FieldOfView = FieldOfView,
            Atmosphere = Workshop.Light,
            Far = reach * 3,
        };
        new SceneObject("Model camera")
            .At(bounds.Centre - ThreeQuarters.Rotate(Vectors.Forward) * reach, ThreeQuarters)
            .Add(camera);
        return camera.Capture(Pixels, Pixels);
    }

    private static Bounds BoundsOf(SceneObject shown)
    {
        Bounds? all = null;
        foreach (var view in shown.AllBelow<MeshView>())
        {
            var bounds = view.Mesh.Bounds.Transformed(view.Owner.WorldMatrix);
            all = all is { } some ? some.Including(bounds) : bounds;
        }
        return all ?? new(-Vector3.One, Vector3.One);
    }
}
