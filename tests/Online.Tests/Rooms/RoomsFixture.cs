/*
 * Gives the room tests one server, any number of clients and a clock that moves only when told to.
 * Dial registers each client, and Pass then steps all of them together with the server; Connect,
 * Ask, Host and Guest build on this by waiting with Until. No real time is waited for, so lengths
 * in the tests are virtual seconds.
 */
using Microsoft.Extensions.Time.Testing;

namespace Krvl.Online.Tests;

/// <summary>A rooms server and bare clients, with no game around them, on a virtual clock.</summary>
public abstract class RoomsFixture : IDisposable
{
    protected static readonly RoomSetup Yard = new("Yard", 4)
    {
        Properties = new()
        {
            ["map"] = "MAP8",
            ["day"] = 2,
            ["HostID"] = "unlisted",
        },
        ListedKeys = ["map", "day", "pass"],
    };

    private const double Frame = 0.02;

    private readonly List<Visitor> visitors = [];

    protected RoomsFixture() => Service = new(Time);

    protected FakeTimeProvider Time { get; } = new();
    protected TestRooms Service { get; }

    public void Dispose()
    {
        visitors.ForEach(visitor => visitor.Client.Dispose());
        Service.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A client that has begun to connect.</summary>
    protected Visitor Dial(IRoomTickets tickets, string version = "1", string? region = null)
    {
        var visitor = new Visitor(Time);
        // Registered before connecting, since Pass steps only the clients in this list and Dispose
        // closes the same ones.
        visitors.Add(visitor);
        visitor.Client.Connect(tickets, version, region);
        return visitor;
    }

    protected Visitor Connect(string id, bool isModerator = false, string version = "1", BadLink? through = null)
    {
        var visitor = Dial(Service.TicketsFor(id, isModerator, through), version);
        visitor.Client.Me.Rename(id);
        Until(() => visitor.Client.State == RoomsState.Browsing);
        return visitor;
    }

    protected Visitor Host(string id, RoomSetup? setup = null) =>
        Ask(Connect(id), client => client.Create(setup ?? Yard));

    /// <summary>
    /// Needs a room named Yard, so a Host call has to come first.
    /// </summary>
    protected Visitor Guest(string id) => Ask(Connect(id), client => client.Join(Yard.Name));

    /// <summary>Asks for a room, and waits for the answer.</summary>
    protected Visitor Ask(Visitor visitor, Func<RoomsClient, bool> request)
    {
        // True only means that the request was sent off; the answer may still be a refusal, which
        // the caller has to check.
        Assert.True(request(visitor.Client));
        Until(() => visitor.Client.State != RoomsState.Joining);
        return visitor;
    }

    protected void Pass(double seconds = 0.3)
    {
        // Runs whole frames, at least one for any positive length: Pass(0.01) advances 0.02
        // seconds.
        for (var passed = 0.0; passed < seconds; passed += Frame)
        {
            Time.Advance(TimeSpan.FromSeconds(Frame));
            // The order matters: clients are pumped first, then traffic is exchanged, and what
            // came in is dispatched within the same frame.
            visitors.ForEach(visitor => visitor.Client.Pump());
            Service.Exchange(visitors.ConvertAll(visitor => visitor.Client));
            visitors.ForEach(visitor => visitor.Client.Dispatch());
        }
    }

    protected void Until(Func<bool> condition)
    {
        // A condition that already holds costs no frame; one that fails for 120 virtual seconds
        // ends the test.
        for (var waited = 0.0; !condition(); waited += Frame)
        {
            Assert.True(waited < 120, "It never came about.");
            Pass(Frame);
        }
    }
}
