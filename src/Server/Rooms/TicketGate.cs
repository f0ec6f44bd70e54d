/*
 * Turns away tickets that can't be read, belong to another region or were redeemed before, and
 * remembers used ones until they expire.
 */
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>Lets each ticket of one region in once.</summary>
internal sealed class TicketGate(TicketOffice office, string region, TimeProvider time) : ITicketGate
{
    private readonly HashSet<UInt128> used = [];
    private readonly PriorityQueue<UInt128, DateTimeOffset> expiries = new();

    public RoomTicket? Read(ReadOnlySpan<byte> sealedTicket) =>
        office.Read(sealedTicket) is { } ticket && ticket.Region == region ? ticket : null;

    public bool Redeem(RoomTicket ticket)
    {
        var identity = BitConverter.ToUInt128(ticket.Key);
        if (!used.Add(identity))
            return false;
        expiries.Enqueue(identity, ticket.Expires);
        // Expired tickets are cleared only when another is redeemed; the queue yields the earliest
        // expiry first, so the loop stops at the first that still holds.
        while (expiries.TryPeek(out _, out var expires) && expires < time.GetUtcNow())
            used.Remove(expiries.Dequeue());
        return true;
    }
}
