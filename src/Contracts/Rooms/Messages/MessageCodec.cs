/*
 * Turns room messages into bytes and back through one table, whose forms each pair a message type
 * with a function that writes its fields and one that reads them. Write finds the code by the
 * message's runtime type and puts it before the fields; Read takes the code, picks the form at
 * that place and lets it read the rest. No field names are written, so a form must read its fields
 * in the very order and types in which it writes them, and both ends need the same table. Where
 * the type is already known, a nested message goes without its code.
 */
using System.Collections.Frozen;

namespace Krvl.Contracts;

/// <summary>The wire form of every message: a code, which is its place in this table, and then its fields.</summary>
public static class MessageCodec
{
    /// <summary>
    /// The place is the code: Hello is 0, Goodbye 1, Probe 2. Inserting, removing or moving a form
    /// shifts the codes after it, and a peer with the old table would misread them; a form added at
    /// the end leaves the others' codes alone. A code is one byte, which leaves room for 256 forms.
    /// </summary>
    private static readonly Form[] Forms =
    [
        Of<Hello>(
            (w, m) => w.Text(m.Version).Text(m.Name).Properties(m.Properties),
            r => new(r.Text(), r.Text(), r.Properties())
        ),
        Empty<Goodbye>(),
        Empty<Probe>(),
        Of<CreateRoomRequest>((w, m) => WriteSetup(w, m.Setup), r => new(ReadSetup(r))),
        Of<JoinRoomRequest>((w, m) => w.Text(m.Name).Text(m.Password), r => new(r.Text(), r.Text())),
        Of<AnyRoomRequest>((w, m) => w.Properties(m.Expected), r => new(r.Properties())),
        Empty<LeaveRoomRequest>(),
        Of<WhereaboutsRequest>((w, m) => w.Texts(m.Names), r => new(r.Texts())),
        Of<RaiseRequest>((w, m) => w.Text(m.Key).Int(m.Amount), r => new(r.Text(), r.Int())),
        Of<Rename>((w, m) => w.Text(m.Name), r => new(r.Text())),
        Of<PropertyWrite>((w, m) => w.Int(m.Target).Properties(m.Changes), r => new(r.Int(), r.Properties())),
        Of<AccessChange>((w, m) => w.Bool(m.IsOpen).Bool(m.IsVisible), r => new(r.Bool(), r.Bool())),
        Of<SceneChange>((w, m) => w.Text(m.Scene), r => new(r.Text())),
        Of<ViewCall>((w, m) => w.Int(m.View).Text(m.Name).Values(m.Arguments), r => new(r.Int(), r.Text(), r.Values())),
        Of<Announcement>((w, m) => w.Byte(m.Code).Values(m.Content), r => new(r.Byte(), r.Values())),
        Of<RoomSpawn>(
            (w, m) => w.Int(m.View).Text(m.Resource).Vector(m.Position).Rotation(m.Rotation).Bool(m.BelongsToRoom),
            r => new(r.Int(), r.Text(), r.Vector(), r.Rotation(), r.Bool())
        ),
        Of<Despawn>((w, m) => w.Int(m.View), r => new(r.Int())),
        Of<ProbeAnswer>((w, m) => w.Double(m.ServerSeconds), r => new(r.Double())),
        Of<LobbyEntered>((w, m) => w.Text(m.PlayerId).Bool(m.IsModerator), r => new(r.Text(), r.Bool())),
        Of<LobbyUpdate>(
            (w, m) => w.Int(m.Players).Int(m.Rooms).List(m.Changed, WriteListing).Texts(m.Gone),
            r => new(r.Int(), r.Int(), r.List(ReadListing), r.Texts())
        ),
        Of<FriendsFound>((w, m) => w.List(m.Friends, WriteWhereabouts), r => new(r.List(ReadWhereabouts))),
        Of<JoinRefused>((w, m) => w.Byte((byte)m.Reason), r => new((JoinRefusal)r.Byte())),
        Of<RoomEntered>(WriteRoom, ReadRoom),
        Empty<RoomLeft>(),
        Of<PlayerArrived>(
            (w, m) => w.Int(m.Actor).Text(m.PlayerId).Bool(m.IsModerator).Text(m.Name).Properties(m.Properties),
            r => new(r.Int(), r.Text(), r.Bool(), r.Text(), r.Properties())
        ),
        Of<PlayerGone>((w, m) => w.Int(m.Actor), r => new(r.Int())),
        Of<Relayed>((w, m) => Write(w.Int(m.Sender), m.Action), r => new(r.Int(), ReadRelayedAction(r))),
        Of<WriteSettled>((w, m) => WriteFields(w, m.Write), r => new(ReadFields<PropertyWrite>(r))),
        Of<CounterRaised>((w, m) => w.Int(m.Value), r => new(r.Int())),
        Empty<MatchStart>(),
        Of<MatchStarted>(
            (w, m) => w.Double(m.Start).List(m.Starters, static (w, actor) => w.Int(actor)),
            r => new(r.Double(), r.List(static r => r.Int()))
        ),
        Of<MatchNote>((w, m) => w.Byte((byte)m.Moment).Int(m.Actor), r => new(ReadMoment(r), r.Int())),
        Of<MatchStanding>((w, m) => w.Text(m.Token), r => new(r.Text())),
    ];

    /// <summary>
    /// Must stay below Forms: static fields are initialised in the order of the text, and above it
    /// Forms would still be null. The functions in Forms may use Codes all the same, as they run
    /// only later.
    /// </summary>
    private static readonly FrozenDictionary<Type, byte> Codes = Forms
        .Index()
        .ToFrozenDictionary(each => each.Item.Type, each => (byte)each.Index);

    public static WireWriter Write(WireWriter wire, RoomMessage message)
    {
        // The lookup takes the exact runtime type, so a message type without its own form throws
        // here, before its code is written.
        WriteFields(wire.Byte(Codes[message.GetType()]), message);
        return wire;
    }

    /// <exception cref="InvalidDataException">The data is not exactly one message.</exception>
    public static RoomMessage Read(WireReader wire)
    {
        var message = ReadForm(wire).Read(wire);
        // Leftover bytes mean that the sender and this form disagree about the fields, so the
        // message is refused even though all its fields could be read.
        return wire.AtEnd ? message : throw new InvalidDataException("A message has bytes left over.");
    }

    /// <summary>
    /// A byte can't be negative, so only the upper bound is checked: with 33 forms, 32 is the last
    /// code and 33 throws.
    /// </summary>
    private static Form ReadForm(WireReader wire) =>
        wire.Byte() is var code && code < Forms.Length
            ? Forms[code]
            : throw new InvalidDataException($"There is no message {code}.");

    /// <summary>
    /// A relayed action keeps its own code, since it may be of various types. Its form is checked
    /// before its fields are read; otherwise Relayed within Relayed would recurse as deep as the
    /// data goes on.
    /// </summary>
    private static RoomMessage ReadRelayedAction(WireReader wire) =>
        ReadForm(wire) is var form && form.Type != typeof(Relayed)
            ? form.Read(wire)
            : throw new InvalidDataException("Relayed messages don't nest.");

    /// <summary>
    /// Writes no code, so the reader has to know the type from the context, as with the Access,
    /// Players and Spawns of a room.
    /// </summary>
    private static void WriteFields(WireWriter wire, RoomMessage message) =>
        Forms[Codes[message.GetType()]].Write(wire, message);

    /// <summary>
    /// T has to be the very type that was written: there is no code on the wire to compare it with,
    /// and another type would take the bytes for its own fields.
    /// </summary>
    private static T ReadFields<T>(WireReader wire)
        where T : RoomMessage => (T)Forms[Codes[typeof(T)]].Read(wire);

    /// <summary>
    /// A cast alone would let any byte through as a moment. Finished to Tagged are 0 to 3, so 4
    /// throws.
    /// </summary>
    private static MatchMoment ReadMoment(WireReader wire) =>
        wire.Byte() is var moment && Enum.IsDefined((MatchMoment)moment)
            ? (MatchMoment)moment
            : throw new InvalidDataException($"There is no match moment {moment}.");

    private static void WriteSetup(WireWriter wire, RoomSetup setup)
    {
        wire.Text(setup.Name).Int(setup.MaxPlayers).Text(setup.Password).Bool(setup.IsVisible).Bool(setup.IsOpen);
        wire.Properties(setup.Properties).Texts(setup.ListedKeys);
    }

    /// <summary>
    /// The constructor's arguments are evaluated first and then the initialiser's lines from top to
    /// bottom, so their order here is the order on the wire. Rearranging them, harmless elsewhere,
    /// would break the match with WriteSetup.
    /// </summary>
    private static RoomSetup ReadSetup(WireReader wire) =>
        new(wire.Text(), wire.Int())
        {
            Password = wire.Text(),
            IsVisible = wire.Bool(),
            IsOpen = wire.Bool(),
            Properties = wire.Properties(),
            ListedKeys = wire.Texts(),
        };

    private static void WriteRoom(WireWriter wire, RoomEntered room)
    {
        // The access goes between the size and the scene as bare fields. WriteFields returns
        // nothing, so the chain starts again from the wire below.
        WriteFields(wire.Text(room.Name).Int(room.MaxPlayers), room.Access);
        wire.Text(room.Scene)
            .Properties(room.Properties)
            .List(room.Players, WriteFields)
            .List(room.Spawns, WriteFields);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the parameter order of RoomEntered has to
    /// follow what WriteRoom writes.
    /// </summary>
    private static RoomEntered ReadRoom(WireReader wire) =>
        new(
            wire.Text(),
            wire.Int(),
            ReadFields<AccessChange>(wire),
            wire.Text(),
            wire.Properties(),
            wire.List(ReadFields<PlayerArrived>),
            wire.List(ReadFields<RoomSpawn>)
        );

    /// <summary>
    /// Players and MaxPlayers are both ints side by side: swapping them here but not in ReadListing
    /// would still compile and read, with the numbers exchanged.
    /// </summary>
    private static void WriteListing(WireWriter wire, RoomListing room) =>
        wire.Text(room.Name).Int(room.Players).Int(room.MaxPlayers).Bool(room.IsOpen).Properties(room.Properties);

    private static RoomListing ReadListing(WireReader wire) =>
        new(wire.Text(), wire.Int(), wire.Int(), wire.Bool(), wire.Properties());

    private static void WriteWhereabouts(WireWriter wire, Whereabouts friend) =>
        wire.Text(friend.Name).Bool(friend.IsOnline).Text(friend.Room);

    private static Whereabouts ReadWhereabouts(WireReader wire) => new(wire.Text(), wire.Bool(), wire.Text());

    /// <summary>
    /// The cast lets forms of different messages share one table; it holds because a form is picked
    /// by the message's own type. The read function needs no wrapper, as a Func of T serves as a
    /// Func of RoomMessage.
    /// </summary>
    private static Form Of<T>(Action<WireWriter, T> write, Func<WireReader, T> read)
        where T : RoomMessage => new(typeof(T), (wire, message) => write(wire, (T)message), read);

    /// <summary>
    /// For messages whose code says everything: no field bytes are written, and each read makes a
    /// new instance.
    /// </summary>
    private static Form Empty<T>()
        where T : RoomMessage, new() => Of<T>((_, _) => { }, _ => new());

    private sealed record Form(Type Type, Action<WireWriter, RoomMessage> Write, Func<WireReader, RoomMessage> Read);
}
