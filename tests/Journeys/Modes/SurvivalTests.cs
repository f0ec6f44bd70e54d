using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class SurvivalTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_arena_gives_way_under_every_car_and_the_last_one_above_the_lava_is_paid_for_the_win()
    {
        var (ann, bob, cat) = (Arrive("Ann"), Arrive("Bob"), Arrive("Cat"));
        StartMatch(ann);
        world.Pass(SurvivalMod.StartWait + 0.5);
        Assert.True(ann.Car.m_rigidbody.Kinematic);
        Assert.True(bob.Sees("survival_count"));
        world.Pass(SurvivalMod.time);

        // Every game digs under every car: Ann sinks in Bob's game too.
        Assert.False(ann.Car.m_rigidbody.Kinematic);
        Assert.InRange(bob.Ask(() => GroundUnder(bob.CarOf(ann).Owner.Position)), 0, SurvivalArena.Floor - 0.3f);

        IntoTheLava(cat);
        ann.WaitToSee("survival_fell");
        bob.WaitToSee("survival_fell");
        world.Pass(4);
        Assert.True(cat.Sees("survival_out"));
        cat.WaitToSee("LittleTime");

        // Held above the pit that they dig, so that only the lava decides.
        foreach (var player in (TestPlayer[])[ann, bob])
            player.Do(() => player.Car.m_rigidbody.Kinematic = true);
        world.Pass(MatchPayouts.ShortestSurvival);
        var before = ann.OnServer.Balances[Currencies.Money];
        IntoTheLava(bob);
        world.Pass(4);

        ann.WaitToSee("survival_won");
        ann.WaitToSee("survival_pass_points");
        Assert.Equal("1/3", ann.Ask(() => Label(ann, "survival_place_value")));
        bob.WaitToSee("survival_pass_points");
        Assert.Equal("2/3", bob.Ask(() => Label(bob, "survival_place_value")));
        Assert.True(ann.OnServer.Balances[Currencies.Money] >= before + MatchPayouts.ForSurvival(1, 3));
    }

    private TestPlayer Arrive(string name)
    {
        var player = world.PlayerInGarage(name);
        player.Do(() => Stored.SelectedMode.Value = SurvivalMode.Mode.Choice!.Number);
        player.QuickMatch();
        Assert.Equal(MapNames.SurvivalArena, player.Scene);
        return player;
    }

    /// <summary>What the lobby does as its count runs out: the master starts the match and its clock.</summary>
    private static void StartMatch(TestPlayer master) =>
        master.Do(() =>
        {
            var room = Rooms.Current!;
            room.StartMatch();
            room.Set(
                new Properties { [RoomKeys.StartTime] = Rooms.Time, [RoomKeys.StartedPlayers] = room.Players.Count }
            );
        });

    private static void IntoTheLava(TestPlayer player) =>
        player.Do(() =>
        {
            var body = player.Car.m_rigidbody;
            body.Kinematic = false;
            body.Teleport(new(0, 3, SurvivalArena.Lava.Inner + 20), Quaternion.Identity);
        });

    private static float GroundUnder(Vector3 point) => Terrain.At(point)!.HeightAt(point);

    private static string Label(TestPlayer player, string name) =>
        Scenes.Active<Label>().First(label => label.Owner.Name == name).Text;
}
