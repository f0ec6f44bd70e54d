/*
 * Checks that a backend login is what opens the rooms server. Connect fetches a ticket through the
 * player's backend client, runs the connection until it is settled and returns the identity seen
 * there, with the reason if it was closed.
 */
using System.Diagnostics;

namespace Krvl.Server.Tests;

public abstract class RoomTicketTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public async Task A_login_leads_into_the_servers_own_rooms_under_the_true_id_and_role()
    {
        var (ann, mod) = (Player("Ann"), Player("Mod"));
        await Admin.SetRole(mod.Id, Access.Moderator);

        Assert.Equal((ann.Id, false, null), Connect(ann));
        Assert.Equal((mod.Id, true, null), Connect(mod));
    }

    [Fact]
    public async Task Strangers_and_banned_players_get_no_ticket()
    {
        var banned = Player("Ann");
        await Admin.Ban(banned.Id, "Rude", null);

        Assert.All([Device("Stranger"), banned], each => Assert.Equal(CloseReason.Unreachable, Connect(each).Closed));
    }

    /// <summary>
    /// The result is read before the client is disposed on return. Closed stays null when the
    /// connection succeeded.
    /// </summary>
    private (string Id, bool IsModerator, CloseReason? Closed) Connect(TestClient player)
    {
        var visitor = new Visitor(Time);
        using var client = visitor.Client;
        client.Connect(new BackendRoomTickets(player.Quib.Backend, player.Log), "1");
        player.Settle();
        // Waits in real time, since the test clock does not move by itself, and drives the client
        // by hand because its state changes only through these calls.
        for (var waited = Stopwatch.StartNew(); client.State == RoomsState.Connecting; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The rooms server does not answer.");
            client.Pump();
            client.Dispatch();
        }
        return (client.Me.Id, client.Me.IsModerator, visitor.Closed);
    }
}
