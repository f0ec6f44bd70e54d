/*
 * Holds the state of one room and decides which messages may change it. Handle checks a message,
 * records its effect and tells the other players, while Admit hands the recorded state to a
 * newcomer. Parcels take another way: Carry puts them into a batch, and Tick delivers it when due.
 * The player who has been in the room longest is the master and has extra rights. Whatever changes
 * the room's listing must be followed by NoteChange, or the board shared with the lobby would not
 * learn of it.
 */
using System.Security.Cryptography;
using System.Text;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>A room on the server: what a late joiner must be told, and who may do what.</summary>
internal sealed class HostedRoom(RoomSetup setup, RoomBoard board, RoomsClock clock)
{
    /// <summary>In the order of their actor numbers, so the first is the master.</summary>
    private readonly List<RoomsGuest> players = [];

    private readonly Properties properties = setup.PublicProperties();
    private readonly SpawnRegister spawns = new();
    private readonly ParcelBatch batch = new();
    private AccessChange access = new(setup.IsOpen, setup.IsVisible);
    /// <summary>
    /// Null until the first start; after that it keeps the latest match, even one that has ended.
    /// </summary>
    private MatchRecord? match;
    private string scene = "";
    /// <summary>
    /// It only grows, so a number is not used twice in a room: if 2 of players 1, 2 and 3 leaves,
    /// the next to join is 4.
    /// </summary>
    private int lastActor;

    public string Name => setup.Name;
    public bool IsEmpty => players.Count == 0;
    public bool IsVisible => access.IsVisible;

    public static bool IsValid(RoomSetup setup) =>
        setup.Name.Length is > 0 and <= RoomLimits.RoomNameLength
        && setup.MaxPlayers is > 0 and <= RoomLimits.Players
        && setup.ListedKeys.Count <= RoomLimits.ListedKeys
        && RoomRules.Fit(setup.PublicProperties());

    public RoomListing Listing() =>
        new(Name, players.Count, setup.MaxPlayers, access.IsOpen, properties.Only(setup.ListedKeys));

    /// <summary>
    /// Asking as an ordinary player with an empty password rules out rooms that have one. Since a
    /// listing holds only the listed keys, an expectation about any other room property cannot be
    /// met by it.
    /// </summary>
    public bool Matches(Properties expected) =>
        IsVisible && Refusal("", isModerator: false) is null && Listing().Properties.Includes(expected);

    public JoinRefusal? Refusal(string password, bool isModerator)
    {
        // Once the last actor number has been given out the room stays closed to newcomers,
        // however many have left.
        if (!access.IsOpen || lastActor == ViewIds.LastActor)
            return JoinRefusal.Closed;
        if (players.Count >= setup.MaxPlayers)
            return JoinRefusal.Full;
        // A moderator is spared the password only; a closed or full room has already turned them
        // away above.
        return setup.Password == "" || isModerator || IsPassword(password) ? null : JoinRefusal.WrongPassword;
    }

    public void Admit(RoomsGuest guest)
    {
        (guest.Room, guest.Actor) = (this, ++lastActor);
        // Sent before the newcomer joins the list, so only the others get it. The newcomer finds
        // everybody, themselves included, in RoomEntered.
        RoomsGuest.SendToEach(players, guest.Introduction());
        players.Add(guest);
        var everybody = players.ConvertAll(player => player.Introduction());
        guest.Send(new RoomEntered(Name, setup.MaxPlayers, access, scene, properties, everybody, spawns.All()));
        board.NoteChange(this);
    }

    public void Remove(RoomsGuest guest)
    {
        // The list is in order of arrival, so if the master leaves, the next in line takes over
        // with no further step: of 1, 2 and 3, player 2 follows 1. The leaver's number is still
        // needed below and is therefore cleared late.
        players.Remove(guest);
        match?.Leave(guest.Actor, clock.Now);
        spawns.RemoveThoseOf(guest.Actor);
        RoomsGuest.SendToEach(players, new PlayerGone(guest.Actor));
        (guest.Room, guest.Actor) = (null, 0);
        board.NoteChange(this);
    }

    public void Handle(RoomsGuest sender, RoomMessage message)
    {
        switch (message)
        {
            case PropertyWrite write:
                Write(sender, write);
                break;
            case RaiseRequest raise:
                Raise(sender, raise);
                break;
            case MatchStart:
                StartMatch(sender);
                break;
            case MatchNote note:
                Note(sender, note);
                break;
            default:
                // What Accept turns down without throwing is dropped here, and the sender is told
                // nothing.
                if (Accept(sender, message))
                    Relay(sender, message);
                break;
        }
    }

    public void Relay(RoomsGuest sender, RoomMessage action) =>
        RoomsGuest.SendToEach(players.Where(player => player != sender), new Relayed(sender.Actor, action));

    /// <summary>A parcel that is not the sender's to send may just have overtaken its spawn, and is let fall.</summary>
    public void Carry(RoomsGuest sender, Parcel parcel, double now)
    {
        // Voice names its speaker by actor number, while any other kind names a source that the
        // spawn register must show to be under the sender's control.
        var isOwn =
            parcel.Kind == ParcelKind.Voice
                ? parcel.Source == sender.Actor
                : spawns.IsControlledBy(parcel.Source, sender.Actor, IsMaster(sender));
        if (isOwn)
            batch.Add(sender, parcel, now);
    }

    public void Tick(double now) => batch.DeliverIfDue(players, now);

    /// <summary>
    /// Needs at least one player, which holds as long as it is asked about somebody in the room.
    /// </summary>
    private bool IsMaster(RoomsGuest guest) => players[0] == guest;

    private bool IsPassword(string guess) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(guess), Encoding.UTF8.GetBytes(setup.Password));

    /// <summary>Records what the action changes, and tells whether the others should hear of it.</summary>
    private bool Accept(RoomsGuest sender, RoomMessage action)
    {
        switch (action)
        {
            case ViewCall or Announcement:
                return true;
            case RoomSpawn spawn:
                return spawns.Add(spawn, sender.Actor, IsMaster(sender));
            case Despawn despawn:
                return spawns.Remove(despawn.View, sender.Actor, IsMaster(sender));
            // From anyone but the master, this and an access change miss their guards and end in
            // the exception below. A spawn or despawn that the register refuses merely returns
            // false.
            case SceneChange change when IsMaster(sender):
                scene = RoomRules.Name(change.Scene);
                return true;
            case AccessChange change when IsMaster(sender):
                Change(change);
                return true;
            default:
                throw new InvalidDataException($"This player may not send {action.GetType().Name} in a room.");
        }
    }

    /// <summary>A second start while the match runs is the same start again, and changes nothing.</summary>
    private void StartMatch(RoomsGuest sender)
    {
        RoomRules.Require(IsMaster(sender), "Only the master may start a match.");
        if (match is { IsRunning: true })
            return;
        match = new(properties.Get(MatchKinds.Key, ""), clock.Now, players);
        // Goes to the master too, unlike a relayed action, which leaves out its sender.
        RoomsGuest.SendToEach(players, new MatchStarted(match.Start, match.Starters));
    }

    private void Note(RoomsGuest sender, MatchNote note)
    {
        // Only a tag may name another player's number.
        if (note.Moment != MatchMoment.Tagged)
            RoomRules.Require(note.Actor == sender.Actor, "A player may tell only of their own match.");
        // A note before the first match, or one that the match does not accept, goes no further.
        if (match is null || !match.Note(sender, note, IsMaster(sender), clock, out var standing))
            return;
        Relay(sender, note);
        if (standing is not null)
            sender.Send(new MatchStanding(clock.Seal.Seal(standing)));
    }

    private void Change(AccessChange change)
    {
        // Before, for a room that leaves the list; after, for one that comes onto it.
        board.NoteChange(this);
        access = change;
        board.NoteChange(this);
    }

    private void Write(RoomsGuest sender, PropertyWrite write)
    {
        var isOfRoom = write.Target == PropertyWrite.OfRoom;
        // Any player may write the room's properties, but those of a player addressed by number
        // are for the master alone.
        RoomRules.Require(isOfRoom || IsMaster(sender), "Only the master may write another player's properties.");
        var target = isOfRoom ? properties : players.Find(player => player.Actor == write.Target)?.Properties;
        if (target is null)
            return;
        // Writes to the room go through TryChange, which also guards the password key and keeps
        // the board up to date. The writer is left out of the relay and learns the outcome from
        // Settle, even after a refusal.
        if (isOfRoom ? TryChange(write.Changes) : target.TryApply(write.Changes))
            Relay(sender, write);
        sender.Settle(write, target);
    }

    private void Raise(RoomsGuest sender, RaiseRequest raise)
    {
        // The new total is sent, not the amount: raising 10 by 5 tells everybody 15, and a missing
        // key counts from 0. If the change is refused, the sender alone hears back, with the
        // unchanged 10.
        var changes = new Properties { [raise.Key] = properties.Get(raise.Key, 0) + raise.Amount };
        if (TryChange(changes))
            RoomsGuest.SendToEach(players, new Relayed(sender.Actor, new PropertyWrite(PropertyWrite.OfRoom, changes)));
        sender.Send(new CounterRaised(properties.Get(raise.Key, 0)));
    }

    private bool TryChange(Properties changes)
    {
        // The password key is looked for first, so a write that contains it changes nothing, not
        // even its other keys.
        if (changes.ContainsKey(Properties.PasswordKey) || !properties.TryApply(changes))
            return false;
        if (setup.ListedKeys.Any(changes.ContainsKey))
            board.NoteChange(this);
        return true;
    }
}
