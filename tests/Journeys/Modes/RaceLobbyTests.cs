using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class RaceLobbyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Three_who_choose_the_race_meet_in_one_lobby_chat_and_are_started_together_by_the_count()
    {
        var (ann, bob, cat) = (Racer("Ann"), Racer("Bob"), Racer("Cat"));
        Assert.Equal(ann.RoomName, bob.RoomName);
        Assert.Equal(ann.RoomName, cat.RoomName);

        cat.Type("lobby_input", "hello all");
        cat.Click("lobby_send");
        world.Pass(0.2);
        Assert.True(ann.Sees("Cat: hello all"));

        // Every game counts toward the same moment on the room's clock, however late it came in.
        world.Pass(1);
        var counts = new[] { ann, bob, cat }.Select(player => player.Read("lobby_count"));
        Assert.Single(counts.Distinct());

        foreach (var player in new[] { ann, bob, cat })
            player.WaitForMatch(MapNames.RaceTrack);
        Assert.Equal(
            [0, 1, 2],
            new[] { ann, bob, cat }.Select(player => player.Ask(() => Rooms.Me.Get(PlayerKeys.Slot, -1))).Order()
        );
        Assert.All(new[] { bob, cat }, player =>
            Assert.Equal(MatchKeys.Playing, player.Room.Get(MatchKeys.Status, ""))
        );
        Assert.False(ann.Room.IsOpen);
        Assert.Equal(3, ann.Room.Get(MatchKeys.StartedPlayers, 0));
    }

    [Fact]
    public void Two_are_not_enough_and_the_count_stops_when_the_third_leaves()
    {
        var (ann, bob) = (Racer("Ann"), Racer("Bob"));
        world.Pass(2);
        Assert.False(ann.Sees("lobby_count"));

        var cat = Racer("Cat");
        world.Pass(1);
        Assert.True(bob.Sees("lobby_count"));
        cat.Click("lobby_leave");
        world.Pass(1);
        Assert.False(bob.Sees("lobby_count"));
        world.Pass(35);
        Assert.Equal("Garage", ann.Scene);
    }

    private TestPlayer Racer(string name) => world.PlayerInGarage(name).ChooseMode(3).QuickMatchToLobby();
}
