/*
 * Photographs a cargo run on the river valley map, its markers at night and in low quality, and
 * what can go wrong on the way. SetOff gives three of the stages a player already on the map;
 * Night makes its own room instead. The stages then put the truck at a site or drive it there with
 * Approach, and snap.
 */
namespace Krvl.Dev;

internal sealed class CargoPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [new("cargo-job", Job), new("cargo-trouble", Trouble), new("cargo-night", Night), new("cargo-low", LowQuality)];

    private static TestPlayer SetOff(Studio studio)
    {
        // Steps of 0.05 seconds make the 15 seconds below 300 steps.
        studio.World.Frame = 0.05f;
        var player = studio.Shoot(studio.World.PlayerOn(RiverValley.Map.Scene));
        studio.World.Pass(15);
        return player;
    }

    private static void Job(Studio studio)
    {
        var player = SetOff(studio);
        player.PutAt(SiteKind.LoadTimber, before: 13);
        studio.Snap("loading-point", settle: 2);
        player.PutAt(SiteKind.LoadTimber);
        studio.Snap("offer", settle: 1);
        // The load must be taken on before the truck heads for the unloading point.
        player.Click("load_cargo");
        player.PutAt(SiteKind.Refuel, before: 17);
        studio.Snap("filling-station", settle: 2);
        Approach(player, SiteKind.UnloadTimber, metres: 20);
        studio.Snap("destination", settle: 2);
        Stored.DeliveredCargo.Value = 50;
        player.PutAt(SiteKind.UnloadTimber);
        studio.Snap("delivered");
    }

    /// <summary>The markers' drawings must hold together with the fewest pixels.</summary>
    private static void LowQuality(Studio studio)
    {
        var player = SetOff(studio);
        GraphicsSettings.Current.Quality = Quality.Low;
        foreach (var kind in (SiteKind[])[SiteKind.Refuel, SiteKind.LoadGoods])
        {
            player.PutAt(kind, before: 20);
            studio.Snap(kind.ToString().ToLowerInvariant(), settle: 1);
        }
    }

    private static void Night(Studio studio)
    {
        studio.World.Frame = 0.05f;
        var player = studio.World.PlayerInGarage("Ann");
        // The night option is clicked in the callback, while the room is still being set up.
        studio.Shoot(player.CreateRoom(RiverValley.Map.Scene, () => player.Click("room_night")));
        player.PutAt(SiteKind.LoadFuel);
        player.Click("load_cargo");
        player.Press(Key.L);
        Approach(player, SiteKind.UnloadFuel, metres: 110);
        studio.Snap("beam");
        Approach(player, SiteKind.UnloadFuel, metres: 28);
        studio.Snap("destination");
    }

    private static void Approach(TestPlayer player, SiteKind kind, float metres)
    {
        var site = player.Map.OpenSite(kind).Position;
        // Stops the drive within the given distance, so the marker is seen from the approach. The
        // site's place is read once, before setting off.
        player.DriveTo(site, () => Vector3.Distance(player.Car.Owner.Position, site) < metres);
    }

    private static void Trouble(Studio studio)
    {
        var player = SetOff(studio);
        player.PutAt(player.Map.OpenSite(SiteKind.Gate), before: 8, turn: 180);
        studio.Snap("gate", settle: 2);
        // Opened only after the closed gate has been photographed.
        Scenes.Find<GateChecker>()!.OpenBarrier();
        player.Car.Seichas_benzina = 0;
        studio.Snap("out-of-fuel", settle: 1.5);
        player.Car.DeathFromLava();
        studio.Snap("lava");
    }
}
