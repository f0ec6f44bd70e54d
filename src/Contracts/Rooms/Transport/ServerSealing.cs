/*
 * Seals the server's datagrams with a separate key for each remote address and port. A datagram
 * with no ticket, or with its guest's own, is opened by that guest's seal. Otherwise the gate must
 * read its ticket, the ticket's key must open it and the ticket must be redeemed before a guest is
 * stored. Age advances the clock by which silent guests are dropped.
 */
using System.Net;

namespace Krvl.Contracts;

/// <summary>Keeps a seal for every address that has shown a ticket. Nobody else is answered or remembered.</summary>
internal sealed class ServerSealing(ITicketGate gate) : SealingLayer(ticketSize: 0)
{
    private static readonly TimeSpan ForgetAfter = UdpTransport.Timeout * 2;

    private readonly Dictionary<(IPAddress, int), Guest> guests = [];
    private TimeSpan now;
    private TimeSpan lastSweep;

    public override RoomTicket? TicketOf(IPEndPoint remote) => Find(remote)?.Ticket;

    public override void Age(TimeSpan elapsed)
    {
        now += elapsed;
        // With a 12-second timeout this is 24: a guest last heard at 1 s survives a sweep at 24 s
        // and goes at 48 s.
        if (now - lastSweep < ForgetAfter)
            return;
        lastSweep = now;
        foreach (var (address, guest) in guests)
        {
            // Removing from a Dictionary leaves its running enumeration valid.
            if (now - guest.LastHeard > ForgetAfter && guests.Remove(address))
                guest.Seal.Dispose();
        }
    }

    public override void Dispose()
    {
        foreach (var guest in guests.Values)
            guest.Seal.Dispose();
    }

    protected override int Open(IPEndPoint remote, Span<byte> datagram)
    {
        var ticket = PacketSeal.TicketOf(datagram);
        if (Find(remote) is not { } guest || !(ticket.IsEmpty || ticket.SequenceEqual(guest.SealedTicket)))
            return Admit(remote, datagram);
        var length = guest.Seal.Open(datagram);
        if (length > 0)
            guest.LastHeard = now;
        return length;
    }

    /// <summary>
    /// Without a guest the length becomes 0, which drops the datagram.
    /// </summary>
    protected override int Seal(IPEndPoint remote, Span<byte> buffer, int length) =>
        Find(remote)?.Seal.Seal(buffer, length, []) ?? 0;

    private Guest? Find(IPEndPoint remote) => guests.GetValueOrDefault((remote.Address, remote.Port));

    private int Admit(IPEndPoint remote, Span<byte> datagram)
    {
        var sealedTicket = PacketSeal.TicketOf(datagram);
        if (gate.Read(sealedTicket) is not { } ticket)
            return 0;
        // The ticket is copied because opening overwrites the datagram's start, where it lies.
        var guest = new Guest(ticket, sealedTicket.ToArray(), new(ticket.Key, isServer: true)) { LastHeard = now };

        // The key is proved first, so that somebody who only saw the ticket can't use it up.
        var length = guest.Seal.Open(datagram);
        if (length == 0 || !gate.Redeem(ticket))
        {
            guest.Seal.Dispose();
            return 0;
        }
        // Only now does an earlier guest at this address give way; a failed attempt leaves it in
        // place.
        Find(remote)?.Seal.Dispose();
        guests[(remote.Address, remote.Port)] = guest;
        return length;
    }

    private sealed record Guest(RoomTicket Ticket, byte[] SealedTicket, PacketSeal Seal)
    {
        public TimeSpan LastHeard { get; set; }
    }
}
