/*
 * Follows the race's lobby from quick match to the start: the count needs three players, stops
 * when one of three leaves, and goes on when the master leaves a lobby of four. Racer takes one
 * player through the garage, the choice of mode 3 and the quick match, and the players of a test
 * are expected to meet in one lobby. The tests let time pass and read the count from the
 * lobby_count label.
 */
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
        // The slots must be 0, 1 and 2 without a gap or a repeat, but Order leaves open who has
        // which. A player without a slot reads -1 and fails.
        Assert.Equal(
            [0, 1, 2],
            new[] { ann, bob, cat }.Select(player => player.Ask(() => Rooms.Me.Get(PlayerKeys.Slot, -1))).Order()
        );
        Assert.All(new[] { bob, cat }, player =>
            Assert.Equal(MatchKeys.Playing, player.Room.Get(MatchKeys.Status, ""))
        );
        // Once the match has started the room takes nobody else in.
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
        // Long enough for a count still running behind the hidden label to reach its end and start
        // a match. The lobby belongs to the garage scene, so Ann must still be there.
        world.Pass(35);
        Assert.Equal("Garage", ann.Scene);
    }

    [Fact]
    public void When_the_master_leaves_during_the_count_the_others_keep_counting_and_the_new_master_starts_them()
    {
        var players = new[] { Racer("Ann"), Racer("Bob"), Racer("Cat"), Racer("Dan") };
        world.Pass(8);
        var master = players.Single(player => player.Ask(() => Rooms.Me.IsMaster));
        var stay = players.Where(player => player != master).ToArray();
        // Read while the master is still there, as the base for the checks after he has left.
        var before = Count(stay[0]);
        Assert.InRange(before, 1, 25);

        master.Click("lobby_leave");
        // After these two seconds a count that read 20 should be near 18, and the check below
        // takes 16 to 19.
        world.Pass(2);
        Assert.Equal("Garage", master.Scene);
        // The end of the count is the room's, so a new master takes it over as it stands rather than counting again.
        Assert.All(stay, player => Assert.InRange(Count(player), before - 4, before - 1));
        Assert.Single(stay, player => player.Ask(() => Rooms.Me.IsMaster));
        // The limit follows from the earlier reading: at 20, the match has to come within 25
        // seconds.
        foreach (var player in stay)
            player.WaitForMatch(MapNames.RaceTrack, seconds: before + 5);
        // Three and not four, as the master who left must not be counted.
        Assert.Equal(3, stay[0].Room.Get(MatchKeys.StartedPlayers, 0));
    }

    private static int Count(TestPlayer player) =>
        int.Parse(player.Read("lobby_count"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns only after the quick match has led to the lobby, so the order of the calls is the
    /// order in which players come in.
    /// </summary>
    private TestPlayer Racer(string name) => world.PlayerInGarage(name).ChooseMode(3).QuickMatchToLobby();
}
