namespace Krvl.Game;

/// <summary>
/// The stand in the workshop, and the car on it with its skin, its tinted windows, its suspension, its plate and its
/// hat. The workshop's editors try their changes on it before they are bought.
/// </summary>
public sealed class Showroom(CameraRotator camera) : Component
{
    /// <summary>The car stands at an angle, so that the camera first sees its front quarter.</summary>
    private const float Yaw = -38;
    private const float ClearOfPanel = 0.17f;

    private CarModel? currentCar;

    /// <summary>Raised when the car has been dressed as stored, which undoes whatever was being tried on it.</summary>
    public event Action? Presented;

    /// <summary>Whether a panel stands at the right, which the car is moved clear of.</summary>
    public bool IsBesidePanel { get; set; }

    public CarModel? Model => currentCar;

    public void Present(int car, int skin, bool besideShopPanel)
    {
        camera.SideStep = besideShopPanel || IsBesidePanel ? ClearOfPanel : 0;
        var definition = Fleet.All[car];
        if (currentCar?.Definition != definition)
            Replace(CarModelBuilder.Build(definition, skin));
        currentCar!.Owner.Require<CarModificators>().SetupModifications(skin);

        var tint = Stored.WindowTint(car, skin);
        if (!tint.Exists)
            tint.Value = TintText.RGBAToString(TintText.defaultGlassColor);
        PreviewTint(TintText.StringToColor(tint.Value));
        if (definition.CanChangeHeight)
            PreviewHeights(CheckAndChangeSuspensionHeight(definition, Stored.SuspensionHeight(car, skin)));
        PreviewPlate(Stored.PlateText.Value);
        PreviewHat(Stored.Hat.Value);
        Presented?.Invoke();
    }

    public void PreviewTint(Colour tint)
    {
        foreach (var window in currentCar?.Windows ?? [])
            window.Material = window.Material with { Tint = tint };
    }

    /// <summary>Nothing is simulated here, so the wheels are moved and the body is then set down on them.</summary>
    public void PreviewHeights(IReadOnlyList<float> heights)
    {
        if (currentCar is not { } model)
            return;
        var car = model.Definition;
        float[] rises = [.. car.Axles.Select((axle, i) => i < heights.Count ? heights[i] - car.MountHeight(axle) : 0)];
        foreach (var ((axle, left, right), rise) in model.Axles.Zip(rises))
        {
            var height = car.WheelCentre(axle).Y + rise;
            left.LocalPosition = left.LocalPosition.WithY(height);
            right.LocalPosition = right.LocalPosition.WithY(height);
        }
        model.Owner.LocalPosition = model.Owner.LocalPosition.WithY(-rises.Average());
    }

    /// <summary>The plate as it is published, in rich text; an empty one puts the blank plate back.</summary>
    public void PreviewPlate(string shown)
    {
        shown = shown.Length > 0 ? shown : Bodywork.BlankPlate;
        foreach (var plate in currentCar?.Points(MountKind.Plate) ?? [])
        foreach (var letters in plate.Children.Select(child => child.Get<WorldText>()).OfType<WorldText>())
            LightSystem.WritePlate(letters, shown);
    }

    public void PreviewHat(int hat)
    {
        if (currentCar is { } model)
            HatModels.Wear(model, hat);
    }

    /// <summary>A close look at one part of the car.</summary>
    public CameraShot? Shot(TuningFocus focus)
    {
        if (currentCar is not { } model)
            return null;
        var facing = Yaw + 180;
        var length = model.Bounds.Size.Z;
        return focus switch
        {
            // Each point lies a little below what is tuned, which so stands above the strip along the bottom.
            TuningFocus.Glass => new(model.DriverEye.Position - Vectors.Up * 0.6f, facing + 30, 9, 8),
            // Seen from its side, the car is kept right of the middle, clear of the garage's menu on the left.
            TuningFocus.Wheels => new(
                model.Owner.Position
                    + Vectors.Up * 0.8f
                    - model.Owner.Rotation.Rotate(Vectors.Forward) * length * 0.25f,
                Yaw - 90,
                3,
                MathF.Max(8, length * 1.5f + 3)
            ),
            TuningFocus.Plate => new(FrontPlate(model) + Vectors.Up * 0.3f, facing + 8, 6, 4.2f),
            TuningFocus.Roof => new(model.Hat.Position - Vectors.Up * 0.9f, facing + 25, 22, 7.5f),
            _ => new(
                model.Owner.Position + Vectors.Up * (model.Bounds.Size.Y * 0.4f),
                facing + 38,
                7,
                4 + model.Bounds.Size.Length() * 1.05f
            ),
        };
    }

    private static Vector3 FrontPlate(CarModel model)
    {
        var front = model.Owner.Rotation.Rotate(Vectors.Forward);
        return model
            .Points(MountKind.Plate)
            .Select(point => point.Position)
            .DefaultIfEmpty(model.Owner.Position)
            .MaxBy(position => Vector3.Dot(position - model.Owner.Position, front));
    }

    private static float[] CheckAndChangeSuspensionHeight(CarDefinition car, Setting<string> stored)
    {
        if (!stored.Exists)
            stored.Value = SuspensionText.SuspensionHeightToString(car.Axles.Select(car.MountHeight));
        return SuspensionText.ParseSuspensionHeight(stored.Value);
    }

    private void Replace(CarModel model)
    {
        currentCar?.Owner.Destroy();
        currentCar = model;
        var turn = Rotations.Yaw(Yaw);
        // A car is sold with its trailers, and the page names them.
        var whole = model.ShowTrailers();
        Owner.Add(model.Owner.At(turn.Rotate(-whole.Centre.WithY(0)), turn));
        camera.ZoomTo(4 + whole.Size.Length() * 1.05f);
        camera.yOffset = whole.Size.Y * 0.32f;
    }
}

/// <summary>What of the car a workshop's editor changes, which the camera comes closer to see.</summary>
public enum TuningFocus
{
    WholeCar,
    Glass,
    Wheels,
    Plate,
    Roof,
}
