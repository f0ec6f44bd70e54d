/*
 * Takes the room messages that RoomsClient does not handle itself, changes the Room first and
 * calls the host second, so that listeners read the new state. The public Handle deals with what
 * the server itself reports. A Relayed message wraps another player's action, which the private
 * Handle applies together with its sender. A message whose sender or property holder is not in the
 * room matches no case and is dropped.
 */
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>Applies the server's messages to a room, and then passes the news on.</summary>
internal sealed class RoomInbox(Room room, IRoomsHost host)
{
    public Room Room => room;

    public void Handle(RoomMessage message)
    {
        switch (message)
        {
            case PlayerArrived arrived:
                var player = room.Seat(arrived);
                host.Tell(listener => listener.OnPlayerArrived(player));
                break;
            case PlayerGone gone when room.Player(gone.Actor) is { } leaver:
                SeeOff(leaver);
                break;
            case Relayed relayed when room.Player(relayed.Sender) is { } sender:
                Handle(relayed.Action, sender);
                break;
            // The answer to our own write. Settle counts down the unanswered writes of each key
            // and applies the value only when none is left: after two writes to one key, the first
            // answer is skipped and the second applied.
            case WriteSettled { Write: var write } when HolderOf(write) is { } holder:
                holder.Settle(write.Changes);
                TellOfChange(holder, write.Changes);
                break;
            // Answers are matched to calls of Raise by order alone, so each takes one entry from
            // the queue, even the null of a caller who wanted no reply.
            case CounterRaised raised:
                room.TakeCounterReply()?.Invoke(raised.Value);
                break;
            case MatchStarted started:
                // Recall also finds starters who have left; an actor never seen here gives null,
                // which OfType drops.
                var starters = started.Starters.Select(room.Recall).OfType<RoomPlayer>().ToArray();
                host.Tell(listener => listener.OnMatchStarted(started.Start, starters));
                break;
            case MatchStanding standing:
                host.Tell(listener => listener.OnMatchStanding(standing));
                break;
        }
    }

    private void Handle(RoomMessage action, RoomPlayer sender)
    {
        switch (action)
        {
            case ViewCall call:
                host.Called(call.View, call.Name, FromWire(call.Arguments), sender);
                break;
            case Announcement announcement:
                var content = FromWire(announcement.Content);
                host.Tell(listener => listener.OnAnnouncement(announcement.Code, content, sender));
                break;
            case PropertyWrite write when HolderOf(write) is { } holder:
                holder.Receive(write.Changes);
                TellOfChange(holder, write.Changes);
                break;
            case RoomSpawn spawn:
                room.Remember(spawn);
                host.Spawned(spawn);
                break;
            case Despawn despawn:
                Despawn(despawn.View);
                break;
            case SceneChange change:
                room.Scene = change.Scene;
                host.SceneChanged();
                break;
            case AccessChange change:
                room.Access = change;
                break;
            case MatchNote note:
                var about = room.Recall(note.Actor);
                host.Tell(listener => listener.OnMatchNote(sender, note.Moment, about));
                break;
            case Rename rename:
                sender.Name = rename.Name;
                // The name is not a property, so the change is reported with no keys.
                TellOfChange(sender, []);
                break;
        }
    }

    private void SeeOff(RoomPlayer leaver)
    {
        // Must be read before Unseat, which clears the player's Room and so makes IsMaster false.
        var wasMaster = leaver.IsMaster;
        room.Unseat(leaver);
        // Despawn removes from the collection being walked, hence the copy.
        foreach (var spawn in room.Spawns.Where(each => each.IsOwnedBy(leaver.Actor)).ToArray())
            Despawn(spawn.View);
        host.Tell(listener => listener.OnPlayerGone(leaver));
        if (wasMaster)
            host.Tell(listener => listener.OnMasterChanged(room.Master));
    }

    private void Despawn(int view)
    {
        // Forget returns false for a view already removed, so the host is not told twice.
        if (room.Forget(view))
            host.Despawned(view);
    }

    private PropertyHolder? HolderOf(PropertyWrite write) =>
        write.Target switch
        {
            PropertyWrite.OfRoom => room,
            PropertyWrite.OfSender => room.Me,
            var actor => room.Player(actor),
        };

    private void TellOfChange(PropertyHolder holder, Properties changes)
    {
        if (holder is RoomPlayer player)
            host.Tell(listener => listener.OnPlayerChanged(player, changes));
        else
            host.Tell(listener => listener.OnRoomChanged(changes));
    }

    /// <summary>A player whom we have never seen becomes null.</summary>
    private object?[] FromWire(IReadOnlyList<object?> values) =>
        [.. values.Select(value => value is PlayerNumber number ? room.Recall(number.Actor) : value)];
}
