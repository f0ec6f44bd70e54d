/*
 * Drives the fleet's first car along a planned route on a real map, with physics, to prove that
 * the trip can be made. Each step RouteDriver picks throttle and steering from the car's state and
 * TestDrive applies them, until the driver arrives or the time runs out.
 */
namespace Krvl.Game.Tests;

public sealed class MapDrivingTests
{
    [Theory]
    [InlineData("MAP8", false)] // over a bridge
    [InlineData("MAP8", true)] // through wallows and a ford
    [InlineData("MAP4", false)]
    [InlineData("MAP5", false)]
    [InlineData("MAP9", false)]
    public void The_starter_truck_gets_from_the_camp_to_the_shop(string scene, bool shortCut)
    {
        using var drive = new TestDrive(scene);
        Translations.Current.Choose(Translations.FallbackTable);
        var map = MapCatalogue.Built(MapCatalogue.Find(scene)!);
        Scenes.Spawn(MapScenery.Build(map));
        var car = drive.Spawn(Fleet.All[0].Name, map.Spawns[0]);
        car.awd = shortCut;
        var driver = new RouteDriver(
            map.Roads.Route(map.Spawns[0], map.OpenSite(SiteKind.UnloadGoods).Position, shortCut),
            car
        );

        // Becomes true once the body has met any drag, and stays so.
        var metBog = false;
        // At 0.1 s a step, the limit is 300 seconds of driving.
        for (var step = 0; step < 3000 && !driver.HasArrived; step++)
        {
            var (throttle, steering) = driver.Decide();
            drive.Drive(throttle, steering, seconds: 0.1f);
            metBog |= drive.Body.Drag > 0;
        }

        Assert.True(driver.HasArrived, $"Stuck at {drive.Position:F0}");
        // Cuts both ways: the short cut must pass through mud or water, and the ordinary route
        // must keep clear of them.
        Assert.Equal(shortCut, metBog);
    }
}
