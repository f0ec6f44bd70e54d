namespace Krvl.Game;

/// <summary>The stand in the workshop, and the car on it with its skin and its tinted windows.</summary>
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

        var tint = Stored.WindowTint(car, skin);
        if (!tint.Exists)
            tint.Value = TintText.RGBAToString(TintText.defaultGlassColor);
        foreach (var window in currentCar.Windows)
            window.Material = window.Material with { Tint = TintText.StringToColor(tint.Value) };
    }

    private void Replace(CarModel model)
    {
        currentCar?.Owner.Destroy();
        currentCar = model;
        var turn = Rotations.Yaw(Yaw);
        Owner.Add(model.Owner.At(turn.Rotate(-model.Bounds.Centre.WithY(0)), turn));
        camera.ZoomTo(4 + model.Bounds.Size.Length() * 1.05f);
        camera.yOffset = model.Bounds.Size.Y * 0.32f;
    }
}
