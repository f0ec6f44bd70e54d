using System.Numerics;
using Krvl.Contracts;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>A new player's first half hour: the jobs that the HUD leads to, with the starter truck, until the shop.</summary>
public sealed class FirstPurchaseTests(ITestOutputHelper output)
{
    private const int Ferret = 1;

    [Theory]
    [InlineData("MAP8")]
    [InlineData("MAP1")]
    public void The_first_truck_is_bought_within_half_an_hour_and_the_tank_lasts_several_jobs(string map)
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn(map);
        var price = CarOffers.All[Ferret].Skins[0].Price;
        var (started, tanks) = (world.Time.GetUtcNow(), new List<int> { 0 });

        while (ann.Balances().Money < price)
        {
            var load = ann.Ask(() => GruzManager.Instance!.Target!.Site.Position);
            ann.DriveTo(load, () => ann.Sees("load_cargo"));
            ann.Click("load_cargo");
            var buyer = ann.Ask(() => GruzManager.Instance!.Destination!.Site.Position);
            ann.DriveTo(buyer, () => !ann.Cargo.Gruz);
            ann.WaitToSee("OpisanieD");
            ann.Click("ok");
            tanks[^1]++;

            // The HUD leads to fuel from a quarter of a tank on, and that takes the truck to a pump.
            var car = ann.Car;
            if (car.Seichas_benzina >= car.Vmestimost / 4)
                continue;
            var pump = ann
                .Map.Sites.Where(site => site is { Kind: SiteKind.Refuel, IsBehindGate: false })
                .MinBy(site => ann.Map.Roads.Metres(car.Owner.Position, site.Position))!;
            ann.DriveTo(pump.Position, () => car.Seichas_benzina >= car.Vmestimost);
            tanks.Add(0);
        }
        var minutes = (world.Time.GetUtcNow() - started).TotalMinutes;
        output.WriteLine(
            $"{map}: {tanks.Sum()} deliveries in {minutes:F1} minutes, tanks of {string.Join(", ", tanks)}"
        );

        // The autopilot never misses a turn, so it leaves a new player's half hour a good margin.
        Assert.True(minutes < 20, $"{tanks.Sum()} deliveries took {minutes:F0} minutes");
        Assert.True(tanks[0] >= 4, $"The first tank lasted {tanks[0]} deliveries");
        ann.LeaveToGarage();
        ann.Click("garage_cars");
        ann.Click("Ferret");
        ann.Click("kuplen1");
        ann.Click("kuplen1", near: "shop_confirm_title");
        ann.WaitToSee("vybrat");
        Assert.True(ann.Game.Inventory.Owns("Ferret_skin1"));
    }
}
