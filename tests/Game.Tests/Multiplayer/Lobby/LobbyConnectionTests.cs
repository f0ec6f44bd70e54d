/*
 * Follows one player's connection through a change of region, a login from a second device and an
 * outage of the servers. Each test starts with Ann in the garage, disturbs the connection, and
 * then checks both what the screen says and whether the game reconnects by itself. It must do so
 * after an outage, but not after being replaced.
 */
using Krvl.Online;

namespace Krvl.Game.Tests;

public sealed class LobbyConnectionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_picked_region_is_kept_for_later_runs_until_the_nearest_is_picked_again()
    {
        var ann = world.PlayerInGarage("Ann").WaitFor(RoomsState.Browsing);
        // Null means that no region is picked and the nearest is used.
        Assert.Null(ann.Ask(() => RegionChoice.Picked));
        ann.Click("region");
        ann.AssertTextFits();
        ann.Click("region_eu");

        Assert.Equal("eu", ann.LogInAgain().WaitFor(RoomsState.Browsing).Ask(() => RegionChoice.Picked));
        ann.WaitToSee("EU ping: 0 ms");
        ann.AssertTextFits();
        ann.Click("region");
        ann.Click("region_nearest");
        Assert.Null(ann.WaitFor(RoomsState.Browsing).Ask(() => RegionChoice.Picked));
    }

    [Fact]
    public void A_game_whose_account_connected_elsewhere_says_so_and_does_not_take_the_connection_back()
    {
        var ann = world.PlayerInGarage("Ann").QuickMatch();
        // The second device carries Ann's own id, so its connection replaces hers.
        var elsewhere = world.NewDevice(ann.Id).StartEmpty().ConnectAsGuest();
        ann.WaitToSee("rooms_replaced");
        ann.Click("ok");
        ann.Send(new InputEvent.FocusChanged(HasFocus: false));
        // Coming back into focus must not make the game reconnect, as that would throw out the
        // other device. Only the player's click on retry below may do that.
        ann.Send(new InputEvent.FocusChanged(HasFocus: true));
        world.Pass(3);
        Assert.True(elsewhere.Ask(() => Rooms.IsConnected));

        ann.Click("retry");
        ann.WaitFor(RoomsState.Browsing);
    }

    [Fact]
    public void A_garage_that_lost_the_server_says_so_until_it_is_back_and_then_is_online_again_unbidden()
    {
        var ann = world.PlayerInGarage("Ann").WaitFor(RoomsState.Browsing);
        world.StopServer();
        // The game server and the room server are separate, and both go down here and come back
        // below.
        world.Rooms.Stop();
        ann.WaitToSee("TryChangingServer");

        // The quiet tries go on behind the notice, which neither flickers nor gives way to Play.
        for (var second = 0; second < 60; second++)
        {
            world.Pass(1);
            Assert.True(ann.Sees("retry") && ann.Sees("TryChangingServer") && !ann.Sees("play"));
        }
        world.StartServer();
        world.Rooms.Restart();
        // Nobody has clicked retry, so Play can return only through the game's own tries.
        ann.WaitToSee("play");
        Assert.False(ann.Sees("TryChangingServer"));
        Assert.Equal("MAP8", ann.QuickMatch().Scene);
    }

    /// <summary>
    /// The first two rows sit on either side of a limit: 79 is the last lime and 80 the first
    /// green.
    /// </summary>
    [Theory]
    [InlineData(79, "lime")]
    [InlineData(80, "green")]
    [InlineData(100, "yellow")]
    [InlineData(170, "red")]
    public void The_ping_is_coloured_by_quality(int ping, string colour) =>
        Assert.Equal($"<color={colour}>{ping} ms</color>", DropLeftRegions.ColorPing(ping));
}
