/*
 * Makes rooms both through the garage's form and directly from a RoomDraft, and checks the setup
 * that comes out. The form tests click as a player would and read the room once the car has
 * spawned. The others turn a draft into a setup inside the player's game, because size and name
 * depend on that player's standing.
 */
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class RoomCreationTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_room_is_made_as_the_form_says_under_another_name_if_the_first_is_taken()
    {
        var ann = world.PlayerInGarage("Ann").OpenRooms();
        ann.Click("room_create");
        ann.AssertTextFits();
        var taken = ann.Find<TextField>("room_name").Text;
        // Listing another room under the suggested name forces the clash when Ann starts hers.
        world.ListRoom(new(taken, 4));
        foreach (var choice in new[] { "MAP11", "room_night", "voice", "room_more" })
            ann.Click(choice);
        ann.Click("room_start");
        ann.WaitToSee("room_name_taken");
        // After the refusal the field already holds a new suggestion, so the second start needs no
        // typing.
        var suggested = ann.Find<TextField>("room_name").Text;
        ann.Click("room_start");

        var room = ann.WaitForCar().Ask(() => Rooms.Current!);
        Assert.Equal(("MAP11", suggested, 7), (ann.Scene, room.Name, room.MaxPlayers));
        // The values stand in the order of the keys split below: mods, map, day, weather, micro,
        // pass, HostID. One click on voice leaves micro at False, and no password is an empty
        // text.
        Assert.Equal(
            ["FreeRide", "MAP11", 1, 1, "False", "", ann.Id],
            "mods map day weather micro pass HostID".Split(' ').Select(key => room.Properties[key])
        );
    }

    [Fact]
    public void With_the_player_maps_chosen_the_form_makes_a_free_ride_room_on_its_map()
    {
        var ann = world.PlayerInGarage("Ann").ChooseMode(PlayerMapsMode.Number).OpenRooms();
        ann.Click("room_create");
        ann.Click("MAP3");
        ann.Click("room_start");

        var room = ann.WaitForCar().Ask(() => Rooms.Current!);
        // The player maps are chosen in the garage, yet the room itself is marked as a free ride.
        Assert.Equal(("MAP3", "FreeRide"), (ann.Scene, room.Properties["mods"]));
        ann.Log.AssertNoErrors();
    }

    [Fact]
    public void The_size_is_bounded_by_the_players_standing()
    {
        var ann = world.PlayerInGarage("Ann");
        Assert.Equal((4, 10), (Size(0), Size(99)));
        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        // The new standing is picked up at login, so each grant is followed by one.
        ann.LogInAgain();
        Assert.Equal(20, Size(99));
        world.Administer(admin => admin.SetTag(ann.Id, ModeratorTag.Maper));
        ann.LogInAgain();
        Assert.Equal(25, Size(99));

        // Asks for a size and returns what the setup allows: 0 is raised to 4, and 99 is cut to
        // 10, 20 or 25 by standing.
        int Size(int wanted) =>
            ann.Ask(() =>
                new RoomDraft { players_count = wanted }
                    .ToSetup()
                    .MaxPlayers
            );
    }

    /// <summary>
    /// Exactly 50 deliveries are still too few. A player without the right to a name gets Room and
    /// digits; one with the right but a blank or blocked name gets Room_ and digits. Null stands
    /// for a blocked word, which the test takes from the list itself.
    /// </summary>
    [Theory]
    [InlineData(50, false, "Convoy", @"^Room\d+$")]
    [InlineData(51, false, "Convoy", "^Convoy$")]
    [InlineData(51, true, "Convoy", @"^Room\d+$")]
    [InlineData(51, false, " ", @"^Room_\d+$")]
    [InlineData(51, false, null, @"^Room_\d+$")]
    public void A_name_of_ones_own_takes_more_than_50_deliveries_and_clean_words(
        int deliveries,
        bool isBarred,
        string? typed,
        string expected
    ) =>
        world
            .NewDevice("Ann")
            .StartEmpty()
            .Do(() =>
            {
                GameManager.instance.isBlockRoom = isBarred;
                var draft = new RoomDraft { Name = typed ?? BlockedWords.InNames.First() };
                draft.SetGruz(deliveries);
                Assert.Matches(expected, draft.ToSetup().Name);
            });
}
