/*
 * Stands in for a server by queueing answers in Send, which TakeMessage hands out one at a time,
 * oldest first. The room's properties are kept here so that a raise has a value to add to. Probes,
 * parcels and datagrams have no part offline, so their members do nothing or report none.
 */
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// Gives the few answers that a player alone in a room needs. Everything else that a client sends is for other
/// players, and has already taken effect on the client itself.
/// </summary>
internal sealed class OfflineLink(TimeProvider time, OwnPlayer me) : ILink
{
    private readonly Queue<RoomMessage> answers = new();
    private Properties roomProperties = [];

    public RoomClock Clock { get; } = new(time);
    public bool IsProbing => false;

    public double SecondsUnanswered => 0;
    public long BytesReceived => 0;

    public void Send(RoomMessage message)
    {
        switch (message)
        {
            case CreateRoomRequest { Setup: var setup }:
                // Replaces the whole set, so nothing from an earlier room carries over.
                roomProperties = setup.PublicProperties();
                var access = new AccessChange(setup.IsOpen, setup.IsVisible);
                var player = new PlayerArrived(Actor: 1, me.Id, me.IsModerator, me.Name, []);
                answers.Enqueue(
                    new RoomEntered(setup.Name, setup.MaxPlayers, access, "", new(roomProperties), [player], [])
                );
                break;
            case PropertyWrite write:
                // A write to any other target changes nothing here, but is settled all the same.
                if (write.Target == PropertyWrite.OfRoom)
                    roomProperties.Apply(write.Changes);
                answers.Enqueue(new WriteSettled(write));
                break;
            case RaiseRequest raise:
                // A key not yet set counts from 0: raising it by 5 gives 5, and by 3 more gives 8.
                // The property write is queued ahead of CounterRaised, so the client takes the new
                // value before the answer to its raise.
                var value = roomProperties.Get(raise.Key, 0) + raise.Amount;
                roomProperties[raise.Key] = value;
                answers.Enqueue(new Relayed(1, new PropertyWrite(PropertyWrite.OfRoom, new() { [raise.Key] = value })));
                answers.Enqueue(new CounterRaised(value));
                break;
            case LeaveRoomRequest:
                answers.Enqueue(new RoomLeft());
                break;
        }
    }

    public RoomMessage? TakeMessage() => answers.TryDequeue(out var answer) ? answer : null;

    public byte[]? TakeDatagram() => null;

    public void Send(Parcel parcel) { }

    public void SendProbe() { }

    public void Pump() { }

    public void Finish() { }

    public void Dispose() { }
}
