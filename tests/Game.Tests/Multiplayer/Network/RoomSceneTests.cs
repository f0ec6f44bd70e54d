/*
 * Checks how a room brings its players into one scene and what happens to spawns and messages
 * around the change. Player registers two scenes under different names, both built by
 * EntranceScene. The Entrance in them spawns a buggy when it starts inside a room, writes down
 * what it hears, and loads "Home" when the room is left. Each load makes a new Entrance with an
 * empty list, so Heard tells which scene got a message.
 */
using Krvl.Online;

namespace Krvl.Game.Tests;

public sealed class RoomSceneTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Everybody_loads_the_masters_scene_once_and_finds_the_others_there()
    {
        var (ann, bob) = (Player("Ann").EnterRoom(), Player("Bob").EnterRoom());

        ann.Do(() => Rooms.LoadScene("Field"));
        // Ann came first and is the master. Bob's two requests, one in other letters during the
        // change and one after it, must not make anybody load the scene again.
        bob.Do(() => Rooms.LoadScene("FIELD"));
        world.Pass(0.2);
        bob.Do(() => Rooms.LoadScene("Field"));
        // Cat comes after the change and has to get the scene on entering.
        var cat = Player("Cat").EnterRoom();
        world.Pass(0.2);

        Assert.All([ann, bob, cat], player =>
        {
            Assert.Single(player.Log.Lines, "scene: Field");
            Assert.Equal(["Ann", "Bob", "Cat"], Buggy.SeenBy(player));
        });
    }

    [Fact]
    public void What_is_sent_for_a_new_scene_waits_until_that_scene_has_started()
    {
        var (ann, bob) = (Player("Ann").EnterRoom(), Player("Bob").EnterRoom());

        ann.Do(() =>
        {
            Rooms.LoadScene("Field");
            // Sent in the same breath as the scene change. If it were delivered at once, Bob would
            // have no Entrance yet to hear it.
            Rooms.Current!.Announce(1, 1024, (byte)2, Rooms.Me);
        });
        world.Pass(0.2);

        Assert.Equal(["1: 1024, 2, #1 Ann"], bob.Ask(() => Scenes.Find<Entrance>()!.Heard));
    }

    [Fact]
    public void A_player_who_refuses_the_scene_neither_loads_it_nor_sees_its_spawns()
    {
        var ann = Player("Ann").EnterRoom();
        ann.Do(() => Rooms.LoadScene("Field"));
        world.Pass(0.2);
        var bob = Player("Bob");
        // Set before entering, because the room already has a scene to offer when Bob arrives.
        bob.Do(() => Rooms.MayLoadScene = _ => false);

        bob.EnterRoom();
        world.Pass(0.2);

        Assert.Equal("", bob.Scene);
        Assert.Empty(Buggy.SeenBy(bob));
    }

    [Fact]
    public void The_scene_that_a_leave_loads_hears_that_the_lobby_was_entered()
    {
        var ann = Player("Ann").EnterRoom();
        ann.Do(() => Rooms.LoadScene("Field"));
        ann.WaitForScene("Field");

        ann.Do(() => Rooms.Leave());
        ann.WaitFor(RoomsState.Browsing);

        Assert.Equal("Home", ann.Scene);
        // The Entrance found here is the one in "Home". It is created during the leave, so the
        // lobby message has to come after that load.
        Assert.Equal(["lobby"], ann.Ask(() => Scenes.Find<Entrance>()!.Heard));
    }

    private TestPlayer Player(string name)
    {
        var player = Buggy.Driver(world, name);
        // Registered before any room is entered, since a room may ask for its scene straight away.
        player.Do(() =>
        {
            Scenes.Register("Field", () => new EntranceScene());
            Scenes.Register("Home", () => new EntranceScene());
        });
        return player;
    }

    private sealed class EntranceScene : SceneDefinition
    {
        public override IEnumerable<SceneObject> Build() => [new SceneObject("Entrance").With(new Entrance())];
    }

    private sealed class Entrance : Component, IRoomListener
    {
        public List<string> Heard { get; } = [];

        public void OnLobbyEntered() => Heard.Add("lobby");

        public void OnRoomLeft() => Scenes.Load("Home");

        public void OnAnnouncement(byte code, IReadOnlyList<object?> content, RoomPlayer sender) =>
            Heard.Add($"{code}: {string.Join(", ", content)}");

        protected override void OnStarted()
        {
            // "Home" is built from the same component but is loaded after leaving, when there is
            // no room to spawn in.
            if (Rooms.Current is not null)
                Buggy.Spawn();
        }
    }
}
