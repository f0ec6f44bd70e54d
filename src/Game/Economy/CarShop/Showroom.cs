namespace Krvl.Game;

/// <summary>The stand in the workshop, and the car on it with its skin, its tinted windows and its suspension.</summary>
public sealed class Showroom(CameraRotator camera) : Component
{
    /// <summary>The car stands at an angle, so that the camera first sees its front quarter.</summary>
    private const float Yaw = -38;
    private const float ClearOfPanel = 0.17f;

    private CarModel? currentCar;

    public void Present(int car, int skin, bool besideShopPanel)
    {
        camera.SideStep = besideShopPanel ? ClearOfPanel : 0;
        var definition = Fleet.All[car];
        if (currentCar?.Definition != definition)
            Replace(CarModelBuilder.Build(definition, skin));
        currentCar!.Owner.Require<CarModificators>().SetupModifications(skin);

        Tint(currentCar, Stored.WindowTint(car, skin));
        if (definition.CanChangeHeight)
            CheckAndChangeSuspensionHeight(currentCar, Stored.SuspensionHeight(car, skin));
    }

    private static void Tint(CarModel model, Setting<string> tint)
    {
        if (!tint.Exists)
            tint.Value = TintText.RGBAToString(TintText.defaultGlassColor);
        foreach (var window in model.Windows)
            window.Material = window.Material with { Tint = TintText.StringToColor(tint.Value) };
    }

    /// <summary>Nothing is simulated here, so the wheels are moved and the body is then set down on them.</summary>
    private static void CheckAndChangeSuspensionHeight(CarModel model, Setting<string> stored)
    {
        var car = model.Definition;
        if (!stored.Exists)
            stored.Value = SuspensionText.SuspensionHeightToString(car.Axles.Select(car.MountHeight));

        var heights = SuspensionText.ParseSuspensionHeight(stored.Value);
        float[] rises = [.. car.Axles.Select((axle, i) => i < heights.Length ? heights[i] - car.MountHeight(axle) : 0)];
        foreach (var ((axle, left, right), rise) in model.Axles.Zip(rises))
        {
            var height = car.WheelCentre(axle).Y + rise;
            left.LocalPosition = left.LocalPosition.WithY(height);
            right.LocalPosition = right.LocalPosition.WithY(height);
        }
        model.Owner.LocalPosition = model.Owner.LocalPosition.WithY(-rises.Average());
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
