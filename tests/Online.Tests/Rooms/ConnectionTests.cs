/*
 * Checks how a client gets into the rooms server and how its connection ends, from tickets and the
 * choice of a region to timeouts and replacement. Each test dials through the fixture's helpers,
 * which step clients and server on one virtual clock, and then reads the client's state or the
 * close reason that its visitor holds. Where one step must take effect before the next, such as
 * the spending of a ticket, a Pass or an Until stands between them.
 */
using Krvl.Server;

namespace Krvl.Online.Tests;

public sealed class ConnectionTests : RoomsFixture
{
    [Fact]
    public void A_ticket_must_be_genuine_fresh_unused_for_this_region_and_come_with_its_key()
    {
        var stale = Service.Office.Issue(Service.Address, "Stale");
        // The stale ticket is issued before this jump of a whole lifetime and the others after it,
        // so only that one is refused for its age.
        Time.Advance(TicketOffice.Lifetime);
        var (used, good) = (
            Service.Office.Issue(Service.Address, "Used"),
            Service.Office.Issue(Service.Address, "Good")
        );
        // This client spends its ticket before the others dial, which makes the same ticket among
        // the offers a second use.
        var first = Dial(new HandedTickets(() => [used]));
        Pass();
        RegionAccess[][] offers =
        [
            [],
            [stale],
            [used],
            [new TicketOffice("another secret", Time).Issue(Service.Address, "Forged")],
            [Service.Office.Issue(Service.Address with { Code = "us" }, "Abroad")],
            [good with { Key = used.Key }],
        ];

        var refused = Array.ConvertAll(offers, offer => Dial(new HandedTickets(() => offer)));
        Until(() => refused.All(each => each.Client.State != RoomsState.Connecting));
        // The good ticket comes last on purpose: having been refused with the wrong key must not
        // have used it up.
        var second = Dial(new HandedTickets(() => [good]));
        Pass();

        Assert.All(refused, each => Assert.Equal(CloseReason.Unreachable, each.Closed));
        Assert.Equal(["Used", "Good"], new[] { first, second }.Select(each => each.Client.Me.Id));
        Assert.Equal(2, Service.Server.PlayerCount);
    }

    [Theory]
    [InlineData(null, "eu")]
    [InlineData("us", "us")]
    [InlineData("jp", "eu")]
    public void The_nearest_region_is_taken_unless_another_on_offer_is_asked_for(string? wanted, string expected)
    {
        using var far = new TestRooms(Time, "us");
        // The farther region stands first, so a client that simply took the first offer would fail
        // the cases that expect "eu".
        RegionAccess[] offer = [Offer(far, roundTrip: 0.2), Offer(Service, roundTrip: 0.04)];

        var ann = Dial(new HandedTickets(() => offer), region: wanted).Client;
        while (ann.State == RoomsState.Connecting)
        {
            // Pass exchanges traffic for the fixture's own server only, so the far one is stepped
            // by hand, once for each single frame that Pass(0.01) runs.
            far.Exchange([]);
            Pass(0.01);
        }

        Assert.Equal((RoomsState.Browsing, expected), (ann.State, ann.Region));

        static RegionAccess Offer(TestRooms region, double roundTrip)
        {
            var link = region.AddBadLink();
            link.RoundTrip = roundTrip;
            return region.Office.Issue(region.Address with { Port = link.Port }, "Ann");
        }
    }

    [Fact]
    public void A_game_that_runs_no_frames_stays_in_its_room_and_misses_nothing()
    {
        var (ann, bob) = (Host("Ann"), Guest("Bob"));
        ann.Room.SendCall(1, "Meanwhile");

        // 1200 steps of 0.1 seconds make two minutes in which the server is pumped but the loop
        // calls no client's Pump or Dispatch.
        for (var tenths = 0; tenths < 1200; tenths++)
        {
            Time.Advance(TimeSpan.FromSeconds(0.1));
            Service.Server.Pump();
        }
        Pass();

        Assert.Equal(["call Meanwhile"], bob.Heard);
        Assert.Equal(2, ann.Room.Players.Count);
    }

    [Fact]
    public void A_dead_link_falls_silent_then_times_out_at_both_ends_and_the_player_can_go_back_into_the_room()
    {
        var link = Service.AddBadLink();
        var ann = Host("Ann", Yard with { Password = "secret" });
        var bob = Ask(Connect("Bob", through: link), client => client.Join("Yard", "secret"));
        Assert.InRange(bob.Client.SecondsUnanswered, 0, 1);

        link.Loss = 1;
        Until(() => bob.Client.SecondsUnanswered > 3);
        Assert.NotNull(bob.Client.Room);
        Until(() => bob.Closed is not null && ann.Room.Players.Count == 1);
        Assert.Equal((CloseReason.TimedOut, null), (bob.Closed, bob.Client.Room));

        // These tickets lead past the dead link, and the call names neither room nor password. Ann
        // was actor 1 and Bob 2, so he returns as 3: his old number is not given out again.
        bob.Client.Reconnect(Service.TicketsFor("Bob"), "1");
        Until(() => bob.Client.State == RoomsState.Playing);
        Assert.Equal(3, bob.Client.Me.Actor);
    }

    [Fact]
    public void A_client_is_told_when_its_account_connects_elsewhere_and_when_the_server_stops()
    {
        var (old, fresh) = (Host("Ann"), Connect("Ann"));
        Pass();
        Assert.Equal((CloseReason.Replaced, null), (old.Closed, fresh.Closed));

        Service.Stop();
        Until(() => fresh.Closed is not null);
        Assert.Equal(CloseReason.ServerStopped, fresh.Closed);
    }
}
