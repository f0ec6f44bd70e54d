namespace Krvl.Dev;

/// <summary>What a driver sees at each quality, and the ruts that a truck leaves in mud, by day and by its own lights.</summary>
internal sealed class ConvoyPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("convoy-quality", Qualities), new("convoy-ruts", Ruts)];

    private static void Qualities(Studio studio)
    {
        studio.Shoot(Convoy.SetOff(studio.World, cars: 8));
        foreach (var quality in Enum.GetValues<Quality>())
        {
            GraphicsSettings.Current.Quality = quality;
            studio.Snap(quality.ToString().ToLowerInvariant(), settle: 0);
        }
    }

    private static void Ruts(Studio studio)
    {
        var player = studio.Shoot(Convoy.Enter(studio.World, "Driver"));
        var (wallow, truck) = (CurrentMap.Find()!.Wallows[0], MultiplayerInGame.Instance!.Car!);
        var sky = Scenes.Spawn(new SceneObject("Sky")).Add(new Sky(Daylight.At(14)));
        truck.m_rigidbody.Teleport(wallow + new Vector3(0, 0.5f, -13), Quaternion.Identity);
        truck.awd = true;
        // Seen once before it is dug, so that the ruts reach the picture as changes, as they do in play.
        studio.Photograph();
        player.KeyDown(Key.W);
        studio.World.Until(() => truck.Owner.Position.Z > wallow.Z + 3);
        studio.Snap("day", settle: 0);

        sky.Atmosphere = Daylight.At(23);
        player.Press(Key.L);
        studio.Snap("night");
    }
}
