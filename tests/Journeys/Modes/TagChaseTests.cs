/*
 * Plays rounds of the tag chase from the lobby to the payout, with two or three simulated players
 * in one world. Each test brings its players into one lobby, lets the first of them start the
 * match and waits until all stand in the arena. From then on it asks each player's own game for
 * what it holds, since the one who is "it", the speeds and the results must agree between separate
 * games. The world belongs to one test, because xUnit creates the class anew for each, and Dispose
 * ends it.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class TagChaseTests : IDisposable
{
    private readonly TestWorld world = new() { Frame = 1 / 30f };

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_master_starts_the_chase_each_one_who_spends_their_time_as_it_is_out_and_the_server_pays_by_the_outs_before()
    {
        TestPlayer[] players =
        [
            .. new[] { "Ann", "Bob", "Cat" }.Select(name =>
                world.PlayerInGarage(name).ChooseMode(2).QuickMatchToLobby()
            ),
        ];
        // Ann entered first and is therefore the master, on which the click on the start button
        // relies.
        var (ann, bob) = (players[0], players[1]);
        Assert.False(bob.Sees("lobby_start"), "only the master starts");
        ann.Click("lobby_start");
        world.Pass(1.5);
        // The countdown is read in Bob's game about a second and a half after Ann's click, so
        // either of two digits will do.
        Assert.True(bob.Sees("2…") || bob.Sees("1…"));
        foreach (var player in players)
            player.WaitForMatch(MapNames.ChaseArena);
        // Read once the arena is loaded and before anybody is out, so that the difference taken at
        // the end is the payout alone.
        var money = players.Select(player => player.Ask(() => Stored.Money.Value)).ToArray();

        // Somebody is drawn, and everybody sees the same one with the marker over their truck.
        world.Until(() => players.All(player => player.Ask(() => ModD.instanse!.It is not null)));
        // Single throws unless exactly one game says that the drawn player is its own, so none or
        // two also fail here.
        var it = players.Single(player => player.Ask(() => ModD.instanse!.It!.IsMe));
        Assert.All(players, player => Assert.Equal(it.Id, player.Ask(() => ModD.instanse!.It!.Id)));
        Assert.True(
            ann.Ask(() => ann.CarsInSight.Single(car => car.PV.Player.Id == it.Id).Owner.Child("MetkaV")!.Shown)
        );

        // Nobody passes it on: each who is drawn is out when their minute is spent, and leaves a little later, the master
        // too; the last one left wins.
        var results = new Dictionary<TestPlayer, string>();
        // A result is read the first time it is seen and then kept, as its text is gone once the
        // player is back in the garage. Two minutes must run out before the third player wins,
        // which the 240 seconds cover with time to spare.
        world.Until(
            () =>
            {
                foreach (
                    var player in players.Where(player => !results.ContainsKey(player) && player.Sees("chase_over"))
                )
                    results[player] = player.Read("chase_result");
                return results.Count == players.Length && players.All(player => player.Scene == "Garage");
            },
            seconds: 240
        );
        // Who is drawn is left to the game, so both sides are sorted and only the set of sums
        // counts: the first one out had 0 outs before, the second 1 and the winner 2.
        var paid = players.Select((player, i) => player.Ask(() => Stored.Money.Value) - money[i]).Order();
        Assert.Equal(
            new[] { MatchPayouts.ForChase(0), MatchPayouts.ForChase(1), MatchPayouts.ForChase(2) }.Order(),
            paid
        );
        Assert.Single(results.Values, result => result == ann.Ask(() => Translations.Text("chase_win")));
    }

    [Fact]
    public void The_one_who_is_it_passes_it_on_by_driving_into_another_truck_and_drives_faster_until_then()
    {
        TestPlayer[] players =
        [
            .. new[] { "Ann", "Bob" }.Select(name => world.PlayerInGarage(name).ChooseMode(2).QuickMatchToLobby()),
        ];
        players[0].Click("lobby_start");
        foreach (var player in players)
            player.WaitForMatch(MapNames.ChaseArena);
        world.Until(() => players.All(player => player.Ask(() => ModD.instanse!.It is not null)));
        var it = players.Single(player => player.Ask(() => ModD.instanse!.It!.IsMe));
        var other = players.Single(player => player != it);
        var (boosted, plain) = (it.Ask(() => it.Car.MaxSpeed), other.Ask(() => other.Car.MaxSpeed));
        // The cast cuts the fraction off: a plain speed of 55 would give 71, not 71.5.
        Assert.Equal((int)(plain * 1.3f), boosted);
        world.Pass(1.5);

        it.Do(() =>
        {
            var car = MultiplayerInGame.Instance!.Car!.m_rigidbody;
            // The position comes from the copy of the other truck in the chaser's own game, since
            // that is where the chaser's truck is about to hit it.
            var target = it.CarOf(other).Owner.Position;
            car.Teleport(target - new Vector3(0, 0, 8), Quaternion.Identity);
            // Scaling by the mass makes the push the same for a truck of any weight. At a speed of
            // 7 the gap of 8 takes little more than a second, well within the five allowed below.
            car.Kick(new Vector3(0, 0, 7) * car.Mass);
        });
        world.Until(() => players.All(player => player.Ask(() => ModD.instanse!.It?.Id) == other.Id), seconds: 5);
        Assert.Equal(plain, it.Ask(() => it.Car.MaxSpeed));
    }
}
