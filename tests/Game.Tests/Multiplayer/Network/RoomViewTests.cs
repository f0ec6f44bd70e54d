/*
 * Runs several games against one room server and checks spawning, remote calls, streamed values
 * and the handover when players go. A Buggy serves as the probe: Throttle is streamed and Heard
 * records the calls that arrived. Tests act inside one player's game through Do or Ask, let the
 * world run, and look at the matching object that Buggy.CopyIn finds in another game. An offline
 * room has to behave the same without a server.
 */
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Game.Tests;

public sealed class RoomViewTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_games_join_spawn_call_and_stream()
    {
        var ann = Buggy.Driver(world, "Ann").EnterRoom();
        var bob = Buggy.Driver(world, "Bob").EnterRoom();

        var buggy = ann.Ask(() => Buggy.Spawn(new(10, 0, 20)));
        ann.Do(() => buggy.View.CallAll("Honk", 3));
        // CallAll has run in the caller's own game by now, although the test has let no time pass.
        Assert.Equal(["horn 3 from Ann"], buggy.Heard);

        var copy = Buggy.CopyIn(bob, buggy);
        Assert.Equal(new(10, 0, 20), copy.Owner.Position);
        Assert.False(bob.Ask(() => copy.View.IsOurs));

        // Other argument types choose another Honk, which writes "horn at Bob". CallOthers leaves
        // out the caller, so the copy's list stays as it was.
        bob.Do(() => copy.View.CallOthers("Honk", Rooms.Me, 0.5f));
        (buggy.Throttle, buggy.Owner.Position) = (200, new(12, 0, 20));
        world.Pass(2);
        Assert.Equal(["horn 3 from Ann", "horn at Bob"], buggy.Heard);
        Assert.Equal(["horn 3 from Ann"], copy.Heard);
        Assert.Equal(200, copy.Throttle);
        Assert.InRange(Vector3.Distance(buggy.Owner.Position, copy.Owner.Position), 0, 0.1);
    }

    [Fact]
    public void A_late_joiner_sees_exactly_the_spawns_that_are_present_and_none_of_the_calls()
    {
        var (ann, bob, cat) = (Enter("Ann"), Enter("Bob"), Enter("Cat"));
        var kept = ann.Ask(() => Buggy.Spawn());
        ann.Do(() => kept.View.CallAll("Honk", 1));
        bob.Do(() => Buggy.Spawn().Owner.Destroy());
        cat.Do(() => Buggy.Spawn());
        world.Pass(0.1);
        Assert.Equal(["Ann", "Cat"], Buggy.SeenBy(bob));

        // Leaving takes Cat's buggy out of the other games and clears all spawns from her own.
        cat.Do(() => Rooms.Leave());
        var dan = Enter("Dan");

        Assert.All([ann, bob, dan], player => Assert.Equal(["Ann"], Buggy.SeenBy(player)));
        Assert.Empty(Buggy.SeenBy(cat));
        // Spawns are repeated for Dan, but calls made before he came are not.
        Assert.Empty(Buggy.CopyIn(dan, kept).Heard);
    }

    [Fact]
    public void When_the_master_leaves_the_next_player_takes_over_scene_views_and_the_rooms_spawns()
    {
        var (ann, bob, cat) = (Enter("Ann"), Enter("Bob"), Enter("Cat"));
        // Each game makes its own clock. The clocks aren't spawned through the room and belong
        // together by the shared SceneView.Clock.
        var clocks = new[] { ann, bob, cat }.Select(player => player.Ask(SpawnSceneView)).ToArray();
        // Spawned for the room, so it outlives Ann's departure. The buggy on the next line is her
        // own and goes with her.
        var ball = ann.Ask(() => Rooms.SpawnForRoom(Buggy.Template, default, Quaternion.Identity).Require<Buggy>());
        ann.Do(() => Buggy.Spawn());
        var (bobsBall, catsBall) = (Buggy.CopyIn(bob, ball), Buggy.CopyIn(cat, ball));
        clocks[0].Throttle = 1;
        world.Pass(0.3);
        Assert.Equal(1, clocks[2].Throttle);

        // Sent right before Ann quits, and it still has to reach Cat.
        ann.Do(() => clocks[0].View.CallOthers("Honk", 9));
        ann.Quit();
        // Bob must have taken over before his values are set, because only then are they the ones
        // streamed to Cat.
        world.Pass(0.1);
        (clocks[1].Throttle, bobsBall.Throttle) = (2, 3);
        world.Pass(0.3);

        // The two entries are the clock and the ball, both now under Bob's name.
        Assert.Equal(["Bob", "Bob"], Buggy.SeenBy(cat));
        Assert.Equal((2, 3), (clocks[2].Throttle, catsBall.Throttle));
        Assert.Equal(["horn 9 from Ann"], clocks[2].Heard);
    }

    [Fact]
    public void Calls_that_fit_nothing_are_logged_and_dropped()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        var buggy = ann.Ask(() => Buggy.Spawn());

        bob.Do(() =>
        {
            var (room, id) = (Rooms.Current!, buggy.View.Id);
            // Honk takes an int, and a byte is not accepted in its place.
            room.SendCall(id, "Honk", (byte)1);
            room.SendCall(id, "Honk", [null]);
            // The types fit the Honk for a player and a float, but the value isn't a number.
            room.SendCall(id, "Honk", Rooms.Me, float.NaN);
            // Nobody in the room has the number 77.
            room.SendCall(id, "Honk", new PlayerNumber(77), 1f);
            // Being a public method is not enough to be callable from another game.
            room.SendCall(id, nameof(Buggy.Destroy));
            room.SendCall(id + 1, "Honk", 1);
            room.AddSpawn("Nothing", default, Quaternion.Identity);
            // A good call after seven bad ones shows that dropping them doesn't hold up what
            // follows.
            room.SendCall(id, "Honk", 2);
        });
        world.Pass(0.1);

        Assert.Equal(["horn 2 from Bob"], buggy.Heard);
        Assert.Equal(7, ann.Log.Lines.Count(line => line.StartsWith("Dropped", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_streamed_component_has_its_own_frame_even_one_added_later()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        var buggy = ann.Ask(() => Buggy.Spawn());
        var copy = Buggy.CopyIn(bob, buggy);

        ann.Do(() => buggy.Owner.With(new Buggy(), new Buggy { Throttle = 7 }));
        // Bob's second streamed component is of another kind than Ann's. It gets bytes it can't
        // read and logs that, yet the third still receives its 7, because each component's data is
        // kept apart.
        bob.Do(() => copy.Owner.With(new NetworkDataController(), new Buggy()));
        world.Pass(0.2);

        Assert.Equal(7, copy.Owner.Components.OfType<Buggy>().Last().Throttle);
        Assert.Contains("Unexpected data type received: Byte", bob.Log.Lines);
    }

    [Fact]
    public void An_offline_room_does_it_all_without_a_server()
    {
        var ann = Buggy.Driver(world, "Ann");
        ann.Do(() => Rooms.CreateOffline(new("Lesson", 2) { Properties = new() { ["mods"] = "TutorMap" } }));
        ann.WaitFor(RoomsState.Playing);

        var (buggy, place) = (ann.Ask(() => Buggy.Spawn()), 0);
        ann.Do(() =>
        {
            Assert.True(Rooms.IsConnected && Rooms.IsMaster && buggy.View.IsOurs);
            Assert.Equal("TutorMap", Rooms.Current!.Get("mods", ""));
            Rooms.Current.Set("finished", 4);
            // Raise adds one to the stored 4 and passes the new value on, so both place and the
            // property end at 5.
            Rooms.Current.Raise("finished", then: value => place = value);
            buggy.View.CallAll("Honk", 1);
        });
        world.Pass(1);
        Assert.Single(buggy.Heard);
        Assert.Equal((5, 5), (place, ann.Ask(() => Rooms.Current!.Get("finished", 0))));
        Assert.InRange(ann.Ask(() => Rooms.Time), 1, 1.1);

        ann.Do(() => Rooms.Leave());
        // An offline room has no lobby behind it, so leaving ends in Disconnected.
        ann.WaitFor(RoomsState.Disconnected);
        Assert.False(buggy.IsAlive);
        // Going online must still work after an offline room.
        ann.EnterRoom();
    }

    [Fact]
    public void On_a_poor_link_every_call_arrives_once_and_in_order()
    {
        BadLink[] links = [world.Rooms.AddBadLink(), world.Rooms.AddBadLink()];
        // Poor from the start here, so connecting and entering have to cope with it too.
        Array.ForEach(links, link => link.MakePoor());
        var ann = Buggy.Driver(world, "Ann").ConnectAsGuest(through: links[0]).EnterRoom();
        var bob = Buggy.Driver(world, "Bob").ConnectAsGuest(through: links[1]).EnterRoom();
        var buggy = ann.Ask(() => Buggy.Spawn());
        var copy = Buggy.CopyIn(bob, buggy);

        for (var horn = 0; horn < 300; horn++)
        {
            ann.Do(() => buggy.View.CallAll("Honk", horn));
            world.Step(2);
        }
        ann.Do(() => Rooms.Leave());
        // Ann's leave removes the copy. It is sent after the last horn, so once the copy is gone
        // all earlier calls must have arrived. Resending can take long, hence the generous limit.
        world.Until(() => !copy.IsAlive, seconds: 120);

        // Comparing the whole numbered lists catches lost, doubled and swapped calls alike.
        Assert.Equal(buggy.Heard, copy.Heard);
    }

    private static Buggy SpawnSceneView() =>
        Scenes.Spawn(new SceneObject("Clock").With(new RoomView(SceneView.Clock), new Buggy())).Require<Buggy>();

    private TestPlayer Enter(string name) => Buggy.Driver(world, name).EnterRoom();
}
