/*
 * Photographs the room list, its refusals and dialogs, the loss of the server, and the moderator's
 * view of the rooms. Lobby and Moderator fill the list through Populate, which turns the rows of
 * Listed into rooms on the test world. They then click those rooms by name, so the names in the
 * scripts and in Listed must agree.
 */
namespace Krvl.Dev;

internal sealed class LobbyPage : IGalleryPage
{
    /// <summary>
    /// Map counts from 1, and Players must be read against Most: "Room4821" has 4 of 4 and so is a
    /// full room.
    /// </summary>
    private static readonly (string Name, int Map, int Players, int Most, string Password)[] Listed =
    [
        ("Sunday convoy", 8, 4, 10, ""),
        ("Timber crew", 1, 3, 6, "logs"),
        ("Room4821", 9, 4, 4, ""),
        ("Ночной рейс", 5, 2, 10, ""),
        ("Swamp rescue", 2, 1, 6, ""),
        ("Rock crawlers", 10, 2, 20, "grip"),
        ("Room_733", 3, 1, 10, ""),
    ];

    public IEnumerable<Shot> Shots =>
        [new("lobby", Lobby), new("lobby-trouble", Trouble), new("lobby-moderator", Moderator)];

    private static void Lobby(Studio studio)
    {
        var player = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        studio.Photograph();
        player.OpenRooms();
        studio.Snap("empty");
        Populate(studio.World);
        studio.Snap("rooms");
        player.Click("Timber crew");
        // Deliberately not the "logs" that Listed gives this room, so that the join is refused.
        player.Type("room_password", "planks");
        player.Click("room_join");
        studio.Snap("password");
        player.Click("cancel");
        // The marker is written before the click, so the room treats Ann as someone already kicked
        // from it.
        Stored.KickMarker(Clock.Now, "Sunday convoy").Value = "1";
        player.Click("Sunday convoy");
        studio.Snap("kicked");
        player.Click("ok");
        player.Click("room_create");
        studio.Snap("create");
        player.Click("close");
        player.Click("close");
        studio.Snap("corner");
        player.Click("region");
        studio.Snap("regions");
    }

    private static void Trouble(Studio studio)
    {
        var player = studio.Shoot(studio.World.PlayerInGarage("Ann").QuickMatch());
        studio.World.StopServer();
        // Expelled after the server has stopped, so that Ann loses the room and cannot reach the
        // lobby again either.
        studio.World.Rooms.Server.Expel(player.Id);
        player.WaitToSee("connection_lost_text");
        studio.Snap("lost");
        player.Click("ok");
        studio.Snap("unreachable");
        player.Click("rooms_t");
        studio.Snap("rooms");
    }

    private static void Moderator(Studio studio)
    {
        var player = studio.World.PlayerInGarage("Ann");
        studio.World.Administer(admin => admin.SetTag(player.Id, Server.ModeratorTag.Admin));
        Populate(studio.World);
        studio.Shoot(player.LogInAgain()).OpenRooms().Click("rooms_by_name");
        studio.Snap();
        player.Click("room_ban", near: "Timber crew");
        studio.Snap("ban");
    }

    private static void Populate(TestWorld world)
    {
        foreach (var (index, (name, map, players, most, password)) in Listed.Index())
        {
            // The index varies the rooms: day runs 0, 1, 2 and repeats, voice is "False" at
            // indexes 2 and 5, and weather alternates 1, 0. Map 8 becomes catalogue index 7.
            var setup = RoomSetups.Of(name, most, FreeRideMode.Mode, MapCatalogue.FreeRide[map - 1], day: index % 3);
            (setup.Properties[RoomKeys.Voice], setup.Properties[RoomKeys.Weather]) = (
                $"{index % 3 != 2}",
                (index + 1) % 2
            );
            world.ListRoom(setup with { Password = password }, players);
        }
    }
}
