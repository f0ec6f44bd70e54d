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
        car.With(new VoiceSender(), new VoicePlayer());
        car.Add(new WeatherNetworkSync());
        EffectsFitter.Fit(model, DriveFitter.Fit(model));
        car.Add(new CarNetwork());
        car.With(new ModeratorCalls(), new BannedRoomCheck());
        car.Add(new CarGruzManager(model));
        return car;
    }
}
