using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>
/// Collects a room's parcels for a moment and then sends each player one datagram of them all. Passing them on singly
/// would take a full room 9,000 datagrams a second, mostly headers; this takes about 1,400.
/// </summary>
internal sealed class ParcelBatch
{
    /// <summary>Seconds that the first parcel of a batch waits for company.</summary>
    private const double Window = 0.014;

    private readonly WireWriter parcels = new();
    private readonly List<(RoomsGuest Sender, int Start, int Length)> entries = [];
    private readonly WireWriter datagram = new();
    private double due;

    public void Add(RoomsGuest sender, Parcel parcel, double now)
    {
        if (entries.Count == 0)
            due = now + Window;
        var start = parcels.Length;
        parcel.Write(parcels);
        entries.Add((sender, start, parcels.Length - start));
    }

    public void DeliverIfDue(List<RoomsGuest> players, double now)
    {
        if (entries.Count == 0 || now < due)
            return;
        foreach (var player in players)
            DeliverTo(player);
        entries.Clear();
        parcels.Clear();
    }

    private void DeliverTo(RoomsGuest receiver)
    {
        foreach (var (sender, start, length) in entries)
        {
            if (sender == receiver)
                continue;
            if (datagram.Length + length > RoomLimits.DatagramSize)
                Send(receiver);
            datagram.Raw(parcels.Written.Span.Slice(start, length));
        }
        if (datagram.Length > 0)
            Send(receiver);
    }

    private void Send(RoomsGuest receiver)
    {
        receiver.Connection.SendParcels(datagram);
        datagram.Clear();
    }
}
