/*
 * Exercises the lobby's room list: its order and filters, locked and unjoinable rooms, and the
 * moderator's ban. Rooms are mostly put into the lobby directly with ListRoom, built by Ride and
 * varied with a password, a size or a property. The players then act through the screen, and the
 * checks read what is shown or which room they end up in. Tests that need a real master or
 * password form have a second player in the room instead.
 */
using Krvl.Contracts;
using Krvl.Online;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class RoomListTests : IDisposable
{
    /// <summary>
    /// Race is here although it must not be listed: Listed keeps only these names, so it would show
    /// up if the filter by mode failed.
    /// </summary>
    private static readonly string[] Names = ["Alpha", "Bravo", "Charlie", "Delta", "Race"];

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_list_follows_the_lobby_and_is_searched_filtered_and_sorted()
    {
        var ann = world.PlayerInGarage("Ann").OpenRooms();
        ann.WaitToSee("rooms_empty");
        // Each room differs in what one step looks at: Bravo is locked, Alpha is full, and Bravo
        // and Charlie have voice. Delta has an unknown map and day but must still be listed.
        world.ListRoom(Ride("Bravo", voice: "True") with { Password = "logs" });
        world.ListRoom(Ride("Alpha") with { MaxPlayers = 1 });
        world.ListRoom(Ride("Charlie", voice: "True", map: "MAP4"));
        world.ListRoom(Ride("Delta", map: "Nowhere", day: 77));
        world.ListRoom(OfKind("Curling", Ride("Race")));
        ann.WaitToSee("Delta");
        ann.AssertTextFits();

        (string Click, string Listed)[] steps =
        [
            ("rooms_by_name", "Delta Charlie Bravo Alpha"),
            ("rooms_by_name", "Alpha Bravo Charlie Delta"),
            ("rooms_with_space", "Bravo Charlie Delta"),
            ("rooms_with_voice", "Bravo Charlie"),
            ("rooms_by_map", "Bravo Charlie"),
            ("rooms_by_map", "Charlie Bravo"),
            ("rooms_unlocked", "Charlie"),
            ("rooms_with_voice", "Charlie Delta"),
        ];
        // The steps share one list, so each builds on the last. A second click on a sort reverses
        // it, and a second click on a filter lifts it: voice off again brings Delta back, while
        // Bravo stays hidden as locked.
        foreach (var (click, listed) in steps)
        {
            ann.Click(click);
            Assert.Equal(listed, Listed());
        }
        // The search ignores case and matches inside a name.
        ann.Type("search", "ELT");
        Assert.Equal("Delta", Listed());

        // Texts are taken in the order the screen gives them, so the joined names show the sorting
        // as well as the filtering.
        string Listed() => string.Join(' ', ann.Ask(() => WidgetSearch.Texts().Where(Names.Contains).ToList()));
    }

    [Fact]
    public void A_locked_room_takes_only_its_password_which_the_lobby_never_learns()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.CreateRoom("MAP8", () => ann.Type("room_password_optional", "logs"));
        var bob = world.PlayerInGarage("Bob").OpenRooms();
        bob.ClickWhenShown(ann.RoomName);
        // Bob is still outside the room here, so this looks at what the lobby tells a player
        // before joining.
        Assert.DoesNotContain("logs", bob.Ask(() => Rooms.Lobby.Rooms.Single().Properties.Values));

        bob.Type("room_password", "planks");
        bob.Click("room_join");
        bob.WaitToSee("room_wrong_password");
        bob.AssertTextFits();
        bob.Type("room_password", "logs");
        // Enter has to submit the password just as the join button did above.
        bob.Tap(Key.Enter);

        Assert.Equal(ann.RoomName, bob.WaitForCar().RoomName);
    }

    [Fact]
    public void A_room_that_cannot_be_joined_says_so_and_leaves_the_list_usable()
    {
        // Alpha fails because it is full and Bravo because its scene is no map; both must give the
        // same notice.
        world.ListRoom(Ride("Alpha") with { MaxPlayers = 1 });
        world.ListRoom(Ride("Bravo", map: "Garage"));
        world.ListRoom(Ride("Charlie"));
        var ann = world.PlayerInGarage("Ann").OpenRooms();
        foreach (var room in new[] { "Alpha", "Bravo" })
        {
            ann.ClickWhenShown(room);
            ann.WaitToSee("room_not_joined");
            // The notice goes away by itself, and waiting for that keeps the second room from
            // passing on the first one's notice.
            world.Until(() => !ann.Sees("room_not_joined"));
        }

        // The marker is kept in the player's own storage under the time and the room's name. It
        // stops the click before any joining, so the text is there at once.
        ann.Do(() => Stored.KickMarker(Clock.Now, "Charlie").Value = "1");
        ann.Click("Charlie");
        Assert.True(ann.Sees("room_kicked_text"));
        ann.AssertTextFits();
        ann.Click("ok");
        // With the marker gone the same room can be joined, which also shows that the refusals
        // left the list working.
        ann.Do(() => Stored.KickMarker(Clock.Now, "Charlie").Delete());
        ann.Click("Charlie");
        Assert.Equal("Charlie", ann.WaitForCar().RoomName);
    }

    [Fact]
    public void A_master_cannot_send_the_room_to_a_scene_that_is_no_map()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");

        // The scene sent exists in the game but is no map, so Bob's game must stay where it is.
        ann.Do(() => Rooms.Current!.RecordScene(SceneNames.Banned));
        world.Pass(1);

        Assert.Equal("MAP8", bob.Scene);
    }

    [Fact]
    public void Only_a_moderator_can_ban_a_room_and_needs_no_password()
    {
        world.ListRoom(Ride("Alpha") with { Password = "logs" });
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob").OpenRooms());
        world.Administer(admin => admin.SetTag(ann.Id, ModeratorTag.Admin));
        bob.WaitToSee("Alpha");
        // Bob already sees the room, so the missing button is due to his standing and not to an
        // empty list.
        Assert.False(bob.Sees("room_ban"));

        // Bob sends the ban request himself with Ann's id in it, for Bravo, so that its effect can
        // be told from the real ban of Alpha.
        var forged = new WebForm().Field("name_map", "Bravo").Field("DeletedNameID", ann.Id);
        var attempt = bob.Ask(() => Quib.QuibClient.Current.Web.Post("/Redaktor/add_ban_room.php", forged));
        // The forged request must be finished before the list of bans is read, or its absence
        // there would prove nothing.
        world.Until(() => attempt.IsDone);
        ann.LogInAgain().OpenRooms().ClickWhenShown("room_ban");
        ann.AssertTextFits();
        ann.Click("room_ban_confirm");
        ann.WaitToSee("room_banned");

        string? banned = null;
        bob.Do(() => bob.Game.Moderation.GetRooms(names => banned = names));
        world.Until(() => banned is not null);
        // The whole answer is compared, so Bravo would show here if the forged request had
        // counted.
        Assert.Equal("Alpha", banned);

        // Alpha is locked, but the moderator gets in with a click and no password.
        ann.Click("Alpha");
        Assert.Equal("Alpha", ann.WaitForCar().RoomName);
    }

    /// <summary>A room of a mode that this game does not have.</summary>
    private static RoomSetup OfKind(string kind, RoomSetup setup)
    {
        setup.Properties["mods"] = kind;
        return setup;
    }

    private static RoomSetup Ride(string name, string voice = "false", string map = "MAP8", int day = 0)
    {
        // The setup is made with a real map, and the map's property is then overwritten, so that a
        // test can name one that does not exist.
        var setup = RoomSetups.Of(name, 6, FreeRideMode.Mode, RiverValley.Map, day);
        (setup.Properties["micro"], setup.Properties["map"]) = (voice, map);
        return setup;
    }
}
