/*
 * Checks what the lobby tells a client: the live room list, the counts, refusals of a join or
 * creation, and where friends are. Rooms are set up by visitors from the fixture, and a change
 * made through one client is followed by a Pass before another client's lobby is read. Ask is used
 * for joins, so that its visitor's Refusal or Room can be checked straight after.
 */
namespace Krvl.Online.Tests;

public sealed class LobbyTests : RoomsFixture
{
    [Fact]
    public void The_list_is_live_and_shows_only_listed_keys_of_visible_rooms_of_ones_own_version()
    {
        var watcher = Connect("Watcher").Client.Lobby;
        var stranger = Connect("Stranger", version: "2").Client.Lobby;
        var ann = Host("Ann");
        var hermit = Host("Hermit", Yard with { Name = "Cave", IsVisible = false });
        var bob = Guest("Bob");
        bob.Room.Set("map", "MAP2");
        Pass();

        // Single also shows that the hidden Cave is missing from the list. Of Yard's properties
        // "HostID" is absent, not being a listed key, while "pass" is listed as empty though
        // nobody has set it.
        var listed = Assert.Single(watcher.Rooms);
        Assert.Equal(("Yard", 2, 4), (listed.Name, listed.Players, listed.MaxPlayers));
        Assert.Equal(
            new Properties
            {
                ["map"] = "MAP2",
                ["day"] = 2,
                ["pass"] = "",
            },
            listed.Properties
        );
        // The four are Watcher, Ann, Hermit and Bob, and the two rooms include the hidden one.
        // Stranger, on version 2, counts only itself.
        Assert.Equal((4, 2), (watcher.PlayerCount, watcher.RoomCount));
        Assert.Equal((0, 1), (stranger.Rooms.Count, stranger.PlayerCount));

        ann.Client.Leave();
        Pass();
        // With Ann gone, Bob is the master and so may hide the room.
        Assert.Equal(1, Assert.Single(ann.Client.Lobby.Rooms).Players);
        (bob.Room.IsVisible, hermit.Room.IsVisible) = (false, true);
        Pass();
        Assert.Equal("Cave", Assert.Single(watcher.Rooms).Name);
        Service.Server.Expel("Hermit");
        Pass();
        // Cave has gone with its only player; the room still counted is Yard, now hidden.
        Assert.Equal((0, 1), (watcher.Rooms.Count, watcher.RoomCount));
    }

    [Fact]
    public void The_password_stays_on_the_server_which_asks_everybody_but_moderators_for_it()
    {
        var ann = Host(
            "Ann",
            Yard with
            {
                Password = "secret",
                Properties = new() { ["pass"] = "secret" },
            }
        );
        // Even the master's attempt to blank the property must leave the marker in its place, both
        // in the lobby and in the room.
        ann.Room.Set("pass", "");
        Pass();
        var bob = Connect("Bob");

        Assert.Equal(Properties.PasswordMarker, bob.Client.Lobby.Rooms[0].Properties["pass"]);
        // An empty filter would fit any room, so it is the password that keeps a random join out.
        Assert.Equal(JoinRefusal.NoMatch, Ask(bob, client => client.JoinAny([])).Refusal);
        Assert.Equal(
            JoinRefusal.WrongPassword,
            Ask(bob, client => client.Join("Yard", Properties.PasswordMarker)).Refusal
        );
        Ask(bob, client => client.Join("Yard", "secret"));
        // The moderator joins with no password at all.
        Ask(Connect("Mod", isModerator: true), client => client.Join("Yard"));

        Assert.All([ann, bob], each => Assert.Equal(Properties.PasswordMarker, each.Room.Get("pass", "")));
        Assert.Equal(
            [("Ann", false), ("Bob", false), ("Mod", true)],
            ann.Room.Players.Select(each => (each.Id, each.IsModerator))
        );
    }

    [Fact]
    public void A_refusal_says_why_and_a_random_join_takes_only_a_room_that_fits()
    {
        // None of these rooms may suit the random join below: the first three have an int "day" of
        // 2 but are full, closed or hidden, and the last holds a byte, which does not match an
        // int.
        Host("A", Yard with { Name = "Full", MaxPlayers = 1 });
        Host("B", Yard with { Name = "Shut" }).Room.IsOpen = false;
        Host("C", Yard with { Name = "Hidden" }).Room.IsVisible = false;
        Host(
            "D",
            Yard with
            {
                Name = "Bytes",
                Properties = new() { ["day"] = (byte)2 },
            }
        );
        var ann = Connect("Ann");
        (JoinRefusal, Func<RoomsClient, bool>)[] cases =
        [
            (JoinRefusal.Full, client => client.Join("Full")),
            (JoinRefusal.Closed, client => client.Join("Shut")),
            (JoinRefusal.NoSuchRoom, client => client.Join("Yard")),
            (JoinRefusal.NameTaken, client => client.Create(Yard with { Name = "Hidden" })),
            (JoinRefusal.InvalidSetup, client => client.Create(Yard with { MaxPlayers = 26 })),
            (JoinRefusal.NoMatch, client => client.JoinAny(new() { ["day"] = 2 })),
        ];

        // All cases are put to the same client in turn, so a refusal must leave it able to ask
        // again.
        Assert.All(cases, each => Assert.Equal(each.Item1, Ask(ann, each.Item2).Refusal));
        // Yard is created only now, because its absence is what the NoSuchRoom and NoMatch cases
        // need.
        Host("E");
        Assert.Equal("Yard", Ask(ann, client => client.JoinAny(new() { ["day"] = 2, ["pass"] = "" })).Room.Name);
    }

    [Fact]
    public void Friends_are_found_by_name_whoever_else_takes_it()
    {
        // The impostor takes the name before Ann is even connected, and stays outside any room.
        Connect("Impostor").Client.Me.Rename("Ann");
        Host("Ann").Client.Me.Rename("[VIP] Ann");
        Host("Hermit", Yard with { Name = "Cave", IsVisible = false });
        var bob = Connect("Bob").Client;

        bob.LookUp(["Ann", "[VIP] Ann", "Hermit", "Nobody"]);
        Pass();

        // "Ann" leads to Yard and so to the account, not to the impostor, while "[VIP] Ann" is
        // found by the name she now bears. Hermit is online, but the hidden room is not given
        // away.
        Assert.Equal(
            [
                new("Ann", true, "Yard"),
                new("[VIP] Ann", true, "Yard"),
                new("Hermit", true, ""),
                new("Nobody", false, ""),
            ],
            bob.Lobby.Friends!
        );
    }
}
