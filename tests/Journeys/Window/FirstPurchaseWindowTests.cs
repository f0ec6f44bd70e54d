using System.Diagnostics;
using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// A newcomer's first truck in the real window: Play from the garage into a quick match on the river valley, the jobs
/// that the HUD leads to with the starter truck, by the keys, paid by the real server, and the pump when the gauge is
/// down to a quarter, until the cheapest truck is affordable; then the menu's way back to the garage, and the truck
/// bought in the shop by clicks. Each job and the purchase are timed in real minutes from Play. It is the one journey
/// that plays the whole of a newcomer's first earnings, some twelve minutes, so it runs beside the lines of the others
/// rather than in one of them, where it would double the longest.
/// </summary>
public sealed class FirstPurchaseWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    private const string Map = MapNames.RiverValley;

    [LinuxFact]
    public void The_first_truck_is_bought_by_clicks_after_the_jobs_that_the_hud_leads_to()
    {
        var cheapest = CarOffers.All.Skip(1).MinBy(offer => offer.Skins[0].Price)!;
        var price = cheapest.Skins[0].Price;
        using var ann = RealProgram.Plain(screen, tellsWay: true);
        var server = ann.OwnServer();
        var host = Guest(server, "Host");
        var fromPlay = Stopwatch.StartNew();
        var car = FreeRideRoom.JoinByPlay(ann, screen, host, Map, Note);
        car.KeepPaceUntil(
            () => CargoJobs.Points(host, load: true).Count > 0 && CargoJobs.Points(host, load: false).Count > 0,
            "the cargo points"
        );
        var gauge = new WayDriver(ann, screen, Note);
        Note($"In the room {fromPlay.Elapsed.TotalSeconds:F0} s after Play with {Money()}; load {Load()}");

        var tanks = new List<int> { 0 };
        for (var leg = fromPlay; Money() < price; leg = Stopwatch.StartNew())
        {
            CargoJobs.DeliverGuided(car, host, leg, Money, Note);
            tanks[^1]++;
            Note(
                $"Job {tanks.Sum()} paid {fromPlay.Elapsed.TotalMinutes:F1} min after Play: {Money()} of {price}, "
                    + $"fuel {gauge.Now.Fuel:P0}"
            );
            if (gauge.Now.Fuel >= 0.25f)
                continue;
            Refuel(car, host, gauge);
            tanks.Add(0);
        }
        var earned = fromPlay.Elapsed;

        FreeRideRoom.LeaveByMenu(ann, screen, host, car);
        var guide = new WindowGuide(world, screen, Guest(server, "Guide"));
        account.Admin("grant", "currency", guide.Player.Id, Currencies.Money, $"{price}");
        guide.Player.LogInAgain();
        WindowGuide.Patiently(() => screen.Press("Escape"));
        var money = Money();
        ann.WaitUntil(
            () => account.Account("Ton_1_0") != "",
            $"the {cheapest.Name} on the stand",
            guide.Clicking("garage_cars") + guide.Clicking(cheapest.Name)
        );
        ann.WaitUntil(
            () => Money() == money - price,
            "the purchase",
            guide.Clicking("kuplen1") + guide.Clicking("kuplen1", "shop_confirm_title")
        );
        var bought = fromPlay.Elapsed;
        JourneyPhotos.Take(screen, output, "first-purchase");
        Note(
            $"{Map}: {tanks.Sum()} jobs, on tanks of {string.Join(", ", tanks)}, earned the {cheapest.Name} "
                + $"{earned.TotalMinutes:F1} min after Play, bought it {bought.TotalMinutes:F1} min after; load {Load()}"
        );
        Assert.Contains($"{cheapest.Name}_skin1", account.Items());
        Assert.True(bought < TimeSpan.FromMinutes(30), $"The first truck took {bought.TotalMinutes:F0} minutes");
        ann.AssertNoErrors();
    }

    /// <summary>Fills the tank at the pump nearest by road, as the HUD leads there from a quarter of a tank on.</summary>
    private void Refuel(KeyboardDriver car, TestPlayer host, WayDriver gauge)
    {
        var here = car.Position;
        var pump = host.Ask(() =>
            host
                .Map.Sites.Where(site => site is { Kind: SiteKind.Refuel, IsBehindGate: false })
                .MinBy(site => host.Map.Roads.Metres(here, site.Position))!
        );
        Note($"Fuel at {gauge.Now.Fuel:P0}: to the pump {pump.NameKey}");
        car.DriveTo(pump.Position, () => Vector3.Distance(car.Position, pump.Position) < 3);
        car.KeepPaceUntil(() => gauge.Now.Fuel > 0.98f, "a full tank");
    }

    private int Money() => int.TryParse(account.Account("VM"), CultureInfo.InvariantCulture, out var money) ? money : 0;

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private void Note(string line) => output.WriteLine(line);
}
