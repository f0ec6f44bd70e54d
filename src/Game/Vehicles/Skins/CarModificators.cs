namespace Krvl.Game;

/// <summary>Dresses a car in one of its skins. In a room that is its owner's, with the skin's bonuses.</summary>
public sealed class CarModificators : Component
{
    public required string car_name;

    /// <summary>By skin number.</summary>
    public required Modificator_info[] mods;

    /// <summary>The body parts that take the skin's material.</summary>
    public required MeshView[] meshCar;

    /// <summary>The paintwork and the wheels, which have a mesh for each skin.</summary>
    public required SkinnedPart[] SkinnedParts { get; init; }

    /// <summary>The car's and the skin's name, as in "Mule_skin1".</summary>
    public string FullCarName { get; private set; } = "";

    /// <summary>The number of the skin that shows.</summary>
    public int Worn { get; private set; }

    /// <summary>Changes the look, without any bonus. A number that names no skin changes only the name.</summary>
    public void SetupModifications(int indexSkin)
    {
        FullCarName = ItemIds.Skin(car_name, indexSkin + 1);
        if (mods.ElementAtOrDefault(indexSkin) is not { } worn)
            return;
        Worn = indexSkin;
        foreach (var view in meshCar)
            view.Material = worn.Material;
        foreach (var part in SkinnedParts)
            part.View.Mesh = part.MeshForSkin(indexSkin);
        foreach (var mod in mods)
        foreach (var extra in mod.Modification)
            extra.Shown = ReferenceEquals(mod, worn);
        worn.salon?.Material = worn.salonMaterial;
    }

    // This starts before the drive controller, which therefore keeps the bonuses when it leaves low range.
    protected override void OnStarted()
    {
        if (Owner.Get<RoomView>() is not { } pv || Scenes.Current == SceneNames.Garage || !Rooms.IsConnected)
            return;
        if (pv.Player.Get(PlayerKeys.Skin, -1) is not (var skin and >= 0))
            return;
        SetupModifications(skin);
        // Both numbers are the owner's word.
        var offer = Shared<GameManager>
            .Value?.Cars.ElementAtOrDefault(pv.Player.Get(PlayerKeys.Car, -1))
            ?.skins.ElementAtOrDefault(skin);
        if (offer is not null && Owner.Get<OffroadCarController>() is { } car)
            Boost(car, offer.added_power);
    }

    private static void Boost(OffroadCarController car, Cars_add_power bonus)
    {
        car.MotorPower = Raised(car.MotorPower, bonus.added_power);
        car.MaxSpeed = Raised(car.MaxSpeed, bonus.added_speed);
        car.max_rmp = Raised(car.max_rmp, bonus.added_speed);
        car.moveForwardSpeed = Raised(car.moveForwardSpeed, bonus.added_speed);

        static int Raised(double value, int percent) => (int)(value * (percent + 100) / 100);
    }

    public sealed record SkinnedPart(MeshView View, Func<int, Mesh> MeshForSkin);

    /// <summary>What one skin changes.</summary>
    public sealed class Modificator_info(Material material)
    {
        /// <summary>The objects that only this skin shows.</summary>
        public SceneObject[] Modification = [];

        /// <summary>The cab's inside.</summary>
        public MeshView? salon;
        public Material salonMaterial = Material.Matt;

        public Material Material => material;
    }
}
