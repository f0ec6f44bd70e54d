/*
 * Photographs the player list in a full room, then the actions, vote, moderator ban and kick among
 * five players. Both methods put Ann in a room as a moderator and bring in the others as separate
 * test devices. Do runs code as one given device, which is how each player sets a car of their
 * own.
 */
namespace Krvl.Dev;

internal sealed class PlayersPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("players", Players), new("players-full", FullRoom)];

    private static void FullRoom(Studio studio)
    {
        var ann = studio.Shoot(studio.World.ModeratorInGarage("Ann")).EnterRoom();
        Rooms.Current!.Set(RoomKeys.Host, ann.Id);
        Rooms.Me.Set(PlayerKeys.Car, 5);
        Rooms.LoadScene(WinterForest.Map.Scene);
        ann.WaitForCar();
        // Starts at 1 because Ann already holds a place: a limit of 10 would give 9 guests.
        for (var guest = 1; guest < RoomSteps.AnyRoom.MaxPlayers; guest++)
        {
            // Guests 4, 8, 12 and so on get a long name, to try the width of the list.
            var name = guest % 4 == 0 ? $"The longest name on the whole map {guest}" : $"Driver {guest}";
            var looks = new Contracts.Properties
            {
                [PlayerKeys.Car] = guest % Fleet.All.Count,
                [PlayerKeys.Slot] = guest,
            };
            var player = studio.World.NewDevice(name).StartEmpty();
            // Set before the guest enters, so that the extra devices do not load the map as well.
            player.Do(() => Rooms.MayLoadScene = _ => false);
            player.EnterRoom().Do(() => Rooms.Me.Set(looks));
        }
        ann.Tap(Key.Tab);
        studio.Photograph();
        studio.Snap();
    }

    private static void Players(Studio studio)
    {
        var world = studio.World;
        var ann = world.ModeratorInGarage("Ann");
        ann.CreateRoom(RiverValley.Map.Scene, () => ann.Click("room_cycle"));
        TestPlayer[] others = [.. new[] { "Boris", "MudHound", "Катя", "Dieselpunk88" }.Select(world.PlayerInGarage)];
        foreach (var (index, player) in others.Index())
        {
            player.Do(() => Stored.DeliveredCargo.Value = 100);
            // Gives the four guests cars 2, 5, 8 and 11.
            player.Join(ann).Do(() => Rooms.Me.Set(PlayerKeys.Car, 3 * index + 2));
        }
        // A vote may not start until this delay is over, so it is skipped once everyone has
        // joined.
        world.Skip(TimeSpan.FromSeconds(VoteController.VoteStartDelaySeconds));
        studio.Shoot(ann).Tap(Key.Tab);
        studio.Photograph();
        studio.Snap("list");
        ann.OpenActionsFor(others[1]);
        studio.Snap("actions");
        ann.Click("close");
        ann.Tap(Key.Tab);
        others[0].StartVoteOn(others[1]);
        others[0].Tap(Key.Y);
        studio.Snap("vote");
        ann.Tap(Key.N);
        ann.Tap(Bindings.Moderation.Keys[0]);
        studio.Snap("moderator");
        ann.Moderate(others[1], "moderator_ban");
        ann.WaitToSee("moderator_ban_title");
        ann.Type("moderator_ban_hours", "24");
        ann.Type("moderator_ban_reason", "Ramming other drivers");
        studio.Snap("ban");
        ann.Click("cancel");
        ann.Moderate(others[1], "moderator_kick");
        others[1].WaitToSee("moderator_kicked_you");
        // The picture moves to the kicked player's screen, where the message is shown.
        studio.Shoot(others[1]);
        studio.Snap("kicked");
    }
}
