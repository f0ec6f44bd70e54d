/*
 * Checks that a room identifies players by their logged-in accounts, even if one claims another's
 * ID, is expelled and reconnects. LogIn gives each player an account before the room is entered,
 * and the player list in Ann's game is compared at the end.
 */
using Krvl.Online;
using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class RoomAccountTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Players_are_known_by_their_accounts_whatever_they_claim_also_after_a_lost_connection()
    {
        var ((ann, annId), (bob, bobId)) = (LogIn("Ann"), LogIn("Bob"));
        world.Administer(admin => admin.SetTag(annId, ModeratorTag.Admin));
        // Bob claims the ID of an admin. If it were believed, he would appear in the list with
        // Ann's ID and as a moderator.
        bob.Do(() => Rooms.Me.Set("ID", annId));
        ann.EnterRoom();
        bob.EnterRoom();

        world.Rooms.Server.Expel(bobId);
        // Waits for the loss to be noticed first, so that Reconnect starts from a closed
        // connection.
        bob.WaitFor(RoomsState.Disconnected).Do(Rooms.Reconnect);
        bob.WaitFor(RoomsState.Playing);

        var seen = ann.Ask(() => Rooms.Current!.Players.Select(player => (player.Id, player.IsModerator)).ToArray());
        Assert.Equal([(annId, true), (bobId, false)], seen);
    }

    private (TestPlayer Player, string Id) LogIn(string name)
    {
        var player = world.NewDevice(name).StartEmpty();
        var client = player.Ask(() => QuibClient.Current);
        player.Do(() => client.Get<QuibAuth>().LoginWithAndroidID(_ => { }));
        world.Until(() => client.Backend.IsLoggedIn);
        return (player, client.Backend.PlayerId!);
    }
}
