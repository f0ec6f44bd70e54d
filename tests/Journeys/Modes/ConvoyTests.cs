/*
 * Plays the convoy mode from the Play button on: once with three players, where Ann tows the cargo
 * to the finish, and once with Ann alone, where the time runs out. Convoy brings the players into
 * one room and onto the field. The tests then wait until the car's body is no longer Kinematic,
 * because the match holds it still at first. From there DriveTo moves cars by teleport, and the
 * outcome is read from the players' own screens.
 */
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class ConvoyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Team_one_tows_the_room_s_cargo_to_the_finish_in_every_game_and_everybody_learns_who_delivered()
    {
        var players = Convoy("Ann", "Bob", "Cat");
        var (ann, bob, cat) = (players[0], players[1], players[2]);
        Assert.All(players, player =>
            Assert.Equal(ConvoyMode.ConvoyCar, player.Ask(() => Rooms.Me.Get(PlayerKeys.Car, 0)))
        );
        // Ann, the first into the room, is alone on team one, so the order of the names given to
        // Convoy decides who can tow.
        Assert.Equal([1, 2, 2], players.Select(player => player.Ask(() => ConvoyKeys.TeamOf(Rooms.Me))));
        world.Until(() => !ann.Car.m_rigidbody.Kinematic, seconds: 40);
        Assert.True(bob.Sees("convoy_cargo_waits"));

        DriveTo(ann, HitchOf(ann));
        foreach (var player in players)
            player.WaitToSee("convoy_cargo_towed");
        // Bob comes too late: the cargo is Ann's.
        DriveTo(bob, HitchOf(bob));
        // Leaves time for a wrong change of carrier to arrive before the property is checked.
        world.Pass(1);
        Assert.Equal(ann.Ask(() => Rooms.Me.Actor), bob.Ask(() => Rooms.Current!.Get(ConvoyKeys.Carrier, 0)));
        // CarOf(ann) is Ann's car as it stands in Bob's game, where the trailer may show up later
        // than the room's property.
        world.Until(() => bob.Ask(() => bob.CarOf(ann).Owner.Require<CarGruzManager>().trailerGO?.Shown == true));
        Assert.Null(bob.Ask(() => bob.CarOf(bob).Owner.Require<CarGruzManager>().trailerGO));

        DriveTo(ann, ann.Ask(() => CurrentMap.Find()!.OnGround(ConvoyField.Finish)));
        foreach (var player in players)
        {
            player.WaitToSee("convoy_team_one_wins");
            Assert.True(player.Sees("convoy_delivered_by"));
        }
        Assert.Contains("Ann", cat.Read("convoy_end_text"));
    }

    [Fact]
    public void Without_a_delivery_the_time_runs_out_for_team_two()
    {
        var solo = Convoy("Ann")[0];
        world.Until(() => !solo.Car.m_rigidbody.Kinematic, seconds: 40);
        // The time runs from the moment the car is freed, so the wait above must come first. One
        // second before the end nobody has won, and the next two seconds go one past it.
        world.Pass(ConvoyManager.gameDuration - 1);
        Assert.False(solo.Sees("convoy_team_two_wins"));
        world.Pass(2);
        solo.WaitToSee("convoy_team_two_wins");
        Assert.True(solo.Sees("convoy_time_up"));
    }

    /// <summary>Every player presses Play with the convoy chosen, the first before the others, so all are in one room.</summary>
    private TestPlayer[] Convoy(params string[] names)
    {
        var players = names
            .Select(name => world.PlayerInGarage(name).ChooseMode(ConvoyMode.Mode.Choice!.Number))
            .ToArray();
        players[0].QuickMatchToLobby();
        foreach (var player in players[1..])
            player.QuickMatchToLobby();
        // A lone player gets a match too, as the test above shows, so waiting for one player's
        // match before the next has pressed Play could start it without the others.
        foreach (var player in players)
            player.WaitForMatch(MapNames.ConvoyField);
        return players;
    }

    private static Vector3 HitchOf(TestPlayer player) => player.Ask(() => ConvoyManager.Instance!.Cargo.Owner.Position);

    /// <summary>
    /// Puts the car 0.6 above the point, so that it drops onto the ground and does not start inside
    /// it.
    /// </summary>
    private static void DriveTo(TestPlayer player, Vector3 point) =>
        player.Do(() => player.Car.m_rigidbody.Teleport(point + Vectors.Up * 0.6f, Quaternion.Identity));
}
