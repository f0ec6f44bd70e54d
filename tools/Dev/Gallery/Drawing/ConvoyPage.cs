namespace Krvl.Dev;

/// <summary>What a driver sees at each quality, and the ruts that a convoy leaves in mud.</summary>
internal sealed class ConvoyPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("convoy-quality", Qualities), new("convoy-ruts", Ruts)];

    private static void Qualities(Studio studio)
    {
        EnterMap(studio);
        Convoy.Start(from: new(-100, -165), to: new(0, 225), cars: 8);
        studio.World.Pass(3);
        foreach (var quality in Enum.GetValues<Quality>())
        {
            GraphicsSettings.Current.Quality = quality;
            studio.Snap(quality.ToString().ToLowerInvariant(), settle: 0);
        }
    }

    private static void Ruts(Studio studio)
    {
        var wallow = EnterMap(studio).Wallows[0];
        var eye = wallow + new Vector3(3.5f, 3.6f, -12);
        Scenes.Spawn(new SceneObject("Camera").At(eye, Rotations.Facing(wallow - eye)).With(new Camera()));
        var truck = CarBuilder.Build(Fleet.All[0]).At(wallow + new Vector3(0, 0.5f, -13));
        var driver = Scenes.Spawn(truck).Require<OffroadCarController>();
        studio.Photograph();
        (driver.gaz, driver.rules, driver.awd) = (1, 0.05f, true);
        studio.World.Until(() => truck.Position.Z > wallow.Z + 3);
        studio.Snap(settle: 0);
    }

    private static BuiltMap EnterMap(Studio studio)
    {
        var player = studio.Empty();
        Scenes.Load(RiverValley.Map.Scene);
        player.WaitForScene(RiverValley.Map.Scene);
        return CurrentMap.Find()!;
    }
}
