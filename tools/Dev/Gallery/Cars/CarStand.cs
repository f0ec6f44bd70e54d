namespace Krvl.Dev;

/// <summary>Bare ground in the afternoon sun, on which one car at a time is posed and framed.</summary>
internal sealed class CarStand
{
    /// <summary>Degrees that a car is turned by, from facing the camera.</summary>
    public const float FrontQuarter = 38;
    public const float RearQuarter = 138;
    public const float Side = 90;

    /// <summary>The camera looks this way, with the sun over its shoulder.</summary>
    private static readonly Quaternion View = Rotations.Euler(15, 42, 0);

    private SceneObject? shown;

    public CarStand(Studio studio)
    {
        studio.Empty();
        var ground = Solid.Cylinder(900, 1).At(y: -1).Painted(Colour.Hex(0xA89B7E));
        Scenes.Spawn(new SceneObject("Ground").With(new MeshView(ground.ToMesh()) { CastsShadow = false }));
        Scenes.Spawn(new SceneObject("Camera").With(Camera));
    }

    public Camera Camera { get; } =
        new()
        {
            FieldOfView = 26,
            Effects = new() { Vignette = 0.1f },
        };

    public CarStand Show(CarDefinition car, float turn, int skin = 0, LoadKind? load = null, int variant = 0)
    {
        shown?.Destroy();
        var model = CarModelBuilder.Build(car, skin);
        var bounds = model.Bounds;
        if (load is { } kind)
        {
            model.Load(kind).Root.Show();
            foreach (var (index, goods) in model.Load(kind).Variants.Index())
                goods.Shown = index == variant;
            if (model.TrailerFor(kind) is { } trailer)
            {
                trailer.Owner.Show();
                bounds = bounds.Including(trailer.Definition.Meshes.Body.Bounds.Transformed(trailer.Owner.WorldMatrix));
            }
        }
        shown = Scenes.Spawn(model.Owner);
        shown.Rotation = Rotations.Yaw(View.ToEuler().Y + 180 + turn);
        Frame(bounds);
        return this;
    }

    /// <summary>Backs away until every corner of the box is in the picture.</summary>
    private void Frame(Bounds box)
    {
        var (slope, aspect) = (Camera.HalfHeightAt(1), Camera.ScreenSize.X / Camera.ScreenSize.Y);
        var corners =
            from x in new[] { -1, 1 }
            from y in new[] { -1, 1 }
            from z in new[] { -1, 1 }
            select (View.Inverse() * shown!.Rotation).Rotate(box.Size / 2 * new Vector3(x, y, z));
        var distance = corners.Max(corner =>
            MathF.Max(MathF.Abs(corner.X) / aspect, MathF.Abs(corner.Y)) / slope - corner.Z
        );
        Camera.Owner.At(shown!.ToWorld(box.Centre) - View.Rotate(Vectors.Forward) * distance, View);
    }
}
