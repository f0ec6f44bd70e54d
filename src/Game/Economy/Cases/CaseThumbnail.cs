/*
 * Shows a gift icon until a photographer is available, then replaces it with a rendered picture of
 * the case. Animate checks for this on each call, and Draw assembles chest and lid as CaseOpening
 * does and captures them with a camera of its own.
 */
namespace Krvl.Game;

/// <summary>A picture of a case, shut, drawn from its model when it is first shown.</summary>
public sealed class CaseThumbnail : Picture
{
    private const int Pixels = 160;
    private const float FieldOfView = 24;

    private readonly LootCase box;

    public CaseThumbnail(LootCase box)
    {
        this.box = box;
        (Aspect, Icon, Colour, Width, Height) = (1, Icons.Gift, Theme.Hairline, 72, 72);
    }

    protected override void Animate(float seconds)
    {
        // A capture that returns null leaves Texture empty, so the next call tries again.
        if (Texture is not null || Application.Current.Find<IPhotographer>() is null)
            return;
        (Texture, Colour) = (Draw(box), null);
    }

    private static Texture? Draw(LootCase box)
    {
        var (chest, lid) = CaseModels.Of(box);
        var model = new SceneObject("Case");
        foreach (var part in chest)
            model.Add(new MeshView(part.Mesh, part.Material));
        var hinge = model.Add(new SceneObject("Hinge").At(new Vector3(0, CaseModels.Height, -CaseModels.Depth / 2)));
        foreach (var part in lid)
            hinge.Add(new MeshView(part.Mesh, part.Material));
        var view = Rotations.Euler(22, 205, 0);
        var centre = new Vector3(0, (CaseModels.Height + CaseModels.LidHeight) / 2, 0);
        // Half the view at this distance spans 0.62 of the case's width, about 0.56 against the
        // case's own half of 0.45, which leaves a margin.
        var distance = CaseModels.Width * 0.62f / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        var camera = new Camera
        {
            Subject = model,
            Background = Engine.Colour.Clear,
            FieldOfView = FieldOfView,
            Atmosphere = Workshop.Light,
        };
        // Steps back from the centre against the viewing direction, so the camera looks straight
        // at it.
        new SceneObject("Case camera").At(centre - view.Rotate(Vectors.Forward) * distance, view).Add(camera);
        return camera.Capture(Pixels, Pixels);
    }
}
