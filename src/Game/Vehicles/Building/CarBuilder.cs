namespace Krvl.Game;

/// <summary>Makes the cars that are driven: a model, with every component that a car has on a map.</summary>
public static class CarBuilder
{
    /// <summary>The tag by which triggers know a car's collider.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Lets rooms spawn each car by its name.</summary>
    public static void RegisterFleet()
    {
        foreach (var car in Fleet.All)
            Templates.Register(car.Name, () => Build(car));
    }

    /// <summary>An inert car, ready to spawn with its origin on the ground.</summary>
    public static SceneObject Build(CarDefinition definition, int skin = 0)
    {
        var model = CarModelBuilder.Build(definition, skin);
        var car = model.Owner;
        car.Tag = PlayerTag;
        car.Add(new RoomView());
        car.Add(new NetworkDataController(car.Add(new OptimizedTransformView())));
        car.With(new VoiceSender(), new VoicePlayer(), new RoomVoice(), new CarHorn());
        car.Add(new CarEmoji(car.Add(new CarSigns())));
        car.Add(new WeatherNetworkSync());
        var controller = DriveFitter.Fit(model);
        EffectsFitter.Fit(model, controller);
        AccessoryFitter.Fit(model, controller);
        car.Add(new CarNetwork());
        car.With(new ModeratorCalls(), new BannedRoomCheck());
        car.Add(new CarGruzManager(model));
        car.Add(new TowHandshake(car.Add(new Lebedochka(model.WinchFront, model.WinchRear))));
        return car;
    }

    /// <summary>A car that belongs to nobody and exists in this game only. It rolls, and any winch may hook its front.</summary>
    public static SceneObject BuildParked(CarDefinition definition, int skin = 0)
    {
        var model = CarModelBuilder.Build(definition, skin);
        DriveFitter.Fit(model);
        model.Owner.Tag = WinchTags.ParkedCar;
        return model.Owner.With(new Lebedochka(model.WinchFront, model.WinchRear));
    }
}
