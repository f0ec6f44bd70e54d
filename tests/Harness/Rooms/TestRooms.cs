using System.Diagnostics;
using System.Net;
using Krvl.Contracts;
using Krvl.Online;
using Krvl.Server;

namespace Krvl.Harness;

/// <summary>
/// The real rooms server on a loopback port, stepped by the test rather than by a thread. However loaded the machine
/// is, what is sent in one frame has arrived when the next begins; streams and speech take the server's batch longer.
/// </summary>
public sealed class TestRooms : IDisposable
{
    /// <summary>Real time after which a missing answer is a hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<BadLink> badLinks = [];
    private readonly RecordingLog log = new();
    private readonly RoomsOptions settings = new();
    private readonly TimeProvider time;
    private bool isStopped;

    public TestRooms(TimeProvider time, string region = "eu")
    {
        this.time = time;
        Office = new(settings.Secret, time);
        Server = new(new(IPAddress.Loopback, 0), region, Office, time, log);
    }

    public RoomsServer Server { get; private set; }
    public TicketOffice Office { get; }
    public RegionAddress Address => Server.Address with { Host = IPAddress.Loopback.ToString() };

    /// <summary>Makes a backend write its tickets for this server.</summary>
    public RoomsOptions ForBackend => settings with { Elsewhere = [Address], Neighbour = Server };

    /// <summary>Tickets straight from the office, for a player who has no account.</summary>
    public IRoomTickets TicketsFor(string playerId, bool isModerator = false, BadLink? through = null) =>
        new HandedTickets(() =>
            [Office.Issue(Address with { Port = through?.Port ?? Address.Port }, playerId, playerId, isModerator)]
        );

    /// <summary>Once there is a bad link, frames no longer wait for the network.</summary>
    public BadLink AddBadLink()
    {
        badLinks.Add(new(new(IPAddress.Loopback, Address.Port), time, seed: badLinks.Count));
        return badLinks[^1];
    }

    /// <summary>Carries everything that the clients have sent to where it is going.</summary>
    public void Exchange(IReadOnlyList<RoomsClient> clients)
    {
        Pump(clients);
        if (badLinks.Count > 0)
        {
            // Lost packets are sent again by the real clock, which must not fall too far behind the virtual one.
            Thread.Sleep(1);
            Pump(clients);
        }
        else if (!isStopped)
        {
            // After one round the server has heard everybody; after two, everybody has heard the server.
            AwaitAnswers(clients);
            AwaitAnswers(clients);
        }
    }

    /// <summary>The server goes down, as in a restart.</summary>
    public void Stop()
    {
        isStopped = true;
        Server.Dispose();
    }

    /// <summary>The server comes back on its port, with no rooms.</summary>
    public void Restart()
    {
        Server = new(new(IPAddress.Loopback, Address.Port), Address.Code, Office, time, log);
        isStopped = false;
    }

    public void Dispose()
    {
        Stop();
        badLinks.ForEach(link => link.Dispose());
        log.AssertNoErrors();
    }

    private void AwaitAnswers(IReadOnlyList<RoomsClient> clients)
    {
        foreach (var client in clients)
            client.Probe();
        for (var waited = Stopwatch.StartNew(); clients.Any(client => client.IsProbing); Pump(clients))
            Assert.True(waited.Elapsed < Patience, "The rooms server does not answer.");
    }

    private void Pump(IReadOnlyList<RoomsClient> clients)
    {
        badLinks.ForEach(link => link.Pump());
        Server.Pump();
        badLinks.ForEach(link => link.Pump());
        foreach (var client in clients)
            client.Pump();
    }
}
