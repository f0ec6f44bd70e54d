using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the snowmen on, a real program in a real window and five games without one fill a room on the winter forest,
/// which brings the master's snowman. The window's driver drives to it by the keys and knocks it over, and then on
/// along the roads through the coins: the server pays the snowman and the first coin, and nothing beyond the hour's cap
/// that the operator set, and the window's hunt and balances show what the server holds.
/// </summary>
[Collection(nameof(WinterWindows))]
public sealed class SnowmenWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    /// <summary>The finds paid in an hour: the snowman and one coin.</summary>
    private const int Cap = 2;

    private TestPlayer? host;

    [LinuxFact]
    public void The_masters_snowman_and_a_coin_pay_the_window_as_the_server_counts_them_within_the_hours_cap()
    {
        using var ann = RealProgram.Plain(screen);
        try
        {
            Hunt(ann);
        }
        catch
        {
            foreach (var line in ann.Output.TakeLast(80))
                output.WriteLine($"window: {line}");
            foreach (var line in host?.Log.Lines.TakeLast(80) ?? [])
                output.WriteLine($"host: {line}");
            throw;
        }
    }

    private void Hunt(RealProgram ann)
    {
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.SnowmanEvent, "on", "--no-season");
        Operator.Administer(screen, "flag", FlagNames.CoinsPerHour, $"{Cap}");
        var others = Guests(server, "Bob", "Cat", "Dan", "Eve", "Fay");
        var bob = host = others[0];
        var pace = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.WinterForest, output.WriteLine);
        var annId = account.Account("BackendId");
        var (money, _) = pace.Meanwhile(account.ServerBalances);

        // Until the sixth player comes, the master places no snowman.
        foreach (var player in others.Skip(1))
        {
            Assert.Null(bob.Ask(() => Scenes.Named("Snowman")));
            pace.KeepPaceUntil(() => player.Ask(() => Rooms.State) == RoomsState.Browsing, $"{player.Name}'s lobby");
            player.Click("play");
            var count = bob.CarsInSight.Count + 1;
            pace.KeepPaceUntil(() => bob.CarsInSight.Count == count, $"{player.Name}'s truck in the room");
        }
        // The window's truck, as the master sees it among the others.
        var car = new KeyboardDriver(
            screen,
            bob,
            () =>
                Scenes
                    .Active<CarNetwork>()
                    .Single(car => car.PV.Player.Id == annId)
                    .Owner.Require<OffroadCarController>(),
            output.WriteLine
        );
        car.KeepPaceUntil(
            () => bob.Ask(() => Scenes.Named("Snowman") is not null),
            "the master's snowman, at most half a minute after the sixth player"
        );
        var snowman = bob.Ask(() => Scenes.Named("Snowman")!.Position);
        car.DriveTo(snowman, () => !bob.Ask(() => Spawner().coinSpawned));
        Photograph("snowman-found");
        car.KeepPaceUntil(
            () => car.Meanwhile(account.ServerBalances).Money == money + Payouts.Coin,
            "the snowman's pay"
        );
        Assert.Contains("SnowmenHitAT 1", car.Meanwhile(account.Show));
        car.KeepPaceUntil(() => car.Meanwhile(account.ShownIsServers), "the balances after the snowman");

        // F2 opens the hunt, which reads the server's count.
        screen.Press("F2");
        car.KeepPaceUntil(() => ann.Output.Contains("snowmen: 1 knocked over"), "the hunt's count");
        Photograph("snowmen-hunt");
        screen.Press("Escape");

        // On through the coins, nearest first, until a find beyond the cap has been reported.
        while (Finds(ann) <= Cap)
        {
            var coin = bob.Ask(() =>
                Spawner()
                    .Owner.Children.Where(each => each.Name == "Coin" && each.Shown)
                    .Select(each => each.Position)
                    .MinBy(place => Vector3.Distance(place, car.Position))
            );
            var found = Finds(ann);
            car.DriveTo(coin, () => Finds(ann) > found);
            Photograph($"coin-{found}");
        }
        // The find past the cap is answered with nothing, which the card says.
        car.KeepPaceUntil(() => ann.Output.Contains("find: not paid"), "the answer to the find past the cap");
        Photograph("coin-unpaid");
        Assert.Equal(money + Cap * Payouts.Coin, car.Meanwhile(account.ServerBalances).Money);
        Assert.Contains("SnowmenHitAT 1", car.Meanwhile(account.Show));
        car.KeepPaceUntil(() => car.Meanwhile(account.ShownIsServers), "the balances after the coins");
        ann.AssertNoErrors();
    }

    private static int Finds(RealProgram ann) =>
        ann.Output.Count(line => line.StartsWith("find: ", StringComparison.Ordinal));

    private static SnowmanSpawner Spawner() => Scenes.Active<SnowmanSpawner>().Single();

    private void Photograph(string name) => JourneyPhotos.Take(screen, output, name);
}
