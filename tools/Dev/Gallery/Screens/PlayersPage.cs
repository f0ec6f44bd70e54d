namespace Krvl.Dev;

internal sealed class PlayersPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("players", Players)];

    private static void Players(Studio studio)
    {
        var world = studio.World;
        var ann = world.ModeratorInGarage("Ann");
        ann.CreateRoom("MAP8", () => ann.Click("room_cycle"));
        TestPlayer[] others = [.. new[] { "Boris", "MudHound", "Катя", "Dieselpunk88" }.Select(world.PlayerInGarage)];
        foreach (var (index, player) in others.Index())
        {
            player.Do(() => Stored.DeliveredCargo.Value = 100);
            player.Join(ann).Do(() => Rooms.Me.Set(PlayerKeys.Car, 3 * index + 2));
        }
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
        ann.Tap(Key.O);
        studio.Snap("moderator");
        ann.Moderate(others[1], "moderator_ban");
        ann.WaitToSee("moderator_ban_title");
        ann.Type("moderator_ban_hours", "24");
        ann.Type("moderator_ban_reason", "Ramming other drivers");
        studio.Snap("ban");
    }
}
