namespace Krvl.Dev;

internal sealed class CargoPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("cargo-job", Job), new("cargo-trouble", Trouble)];

    private static TestPlayer SetOff(Studio studio)
    {
        studio.World.Frame = 0.05f;
        var player = studio.Shoot(studio.World.PlayerOn(RiverValley.Map.Scene));
        studio.World.Pass(15);
        return player;
    }

    private static void Job(Studio studio)
    {
        var player = SetOff(studio);
        player.PutAt(SiteKind.LoadTimber, before: 15);
        studio.Snap("loading-point", settle: 2);
        player.PutAt(SiteKind.LoadTimber);
        studio.Snap("offer", settle: 1);
        player.Click("load_cargo");
        player.PutAt(SiteKind.Refuel, before: 17);
        studio.Snap("filling-station", settle: 2);
        player.PutAt(SiteKind.UnloadTimber, before: 22);
        studio.Snap("destination", settle: 2);
        Stored.DeliveredCargo.Value = 50;
        player.PutAt(SiteKind.UnloadTimber);
        studio.Snap("delivered");
    }

    private static void Trouble(Studio studio)
    {
        var player = SetOff(studio);
        player.PutAt(player.Map.OpenSite(SiteKind.Gate), before: 8, turn: 180);
        studio.Snap("gate", settle: 2);
        Scenes.Find<GateChecker>()!.OpenBarrier();
        player.Car.Seichas_benzina = 0;
        studio.Snap("out-of-fuel", settle: 1.5);
        player.Car.DeathFromLava();
        studio.Snap("lava");
    }
}
