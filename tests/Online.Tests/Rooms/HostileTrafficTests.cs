/*
 * Sends forbidden, damaged and random traffic at a rooms server and checks that the other players'
 * room is unharmed. Ann and Bob are ordinary visitors stepped by the fixture, while a Rogue drives
 * its own transport and moves only when its Pump is called, mostly from inside an Until condition.
 * Offences supplies both the rule-breaking cases and, by the first message of each, the samples to
 * be damaged. The tests end in AssertRoomGoesOn, which looks for traces that the offences would
 * have left.
 */
using System.Net;
using System.Net.Sockets;

namespace Krvl.Online.Tests;

public sealed class HostileTrafficTests : RoomsFixture
{
    /// <summary>
    /// The numbers rely on the order of joining: Ann is actor 1 and master, Bob 2, the rogue 3.
    /// Views made with ViewIds.Of(3, ...) are thus the rogue's own, leaving the position or the
    /// number of spawns as the only offence.
    /// </summary>
    private static readonly Dictionary<string, RoomMessage[]> Offences = new()
    {
        ["flood"] = [.. Enumerable.Repeat(new Announcement(1, []), 2500)],
        ["huge message"] = [new ViewCall(1, "Chat", [new byte[RoomLimits.MessageSize]])],
        ["long name"] = [new Rename(new('x', 500))],
        ["forged sender"] = [new Relayed(1, new ViewCall(1, "Admin", []))],
        ["forged leave"] = [new PlayerGone(1)],
        ["another's property"] = [new PropertyWrite(1, new() { ["Car"] = 9 })],
        ["the master's scene"] = [new SceneChange("Garage")],
        ["the master's door"] = [new AccessChange(false, false)],
        ["another's view id"] = [Car(ViewIds.Of(1, 5))],
        ["spawn nowhere"] = [Car(ViewIds.Of(3, 0)) with { Position = new(float.NaN) }],
        ["the master's match"] = [new MatchStart()],
        ["another's finish"] = [new MatchNote(MatchMoment.Finished, 1)],
        ["another's death"] = [new MatchNote(MatchMoment.Died, 1)],
        ["too many spawns"] = [.. Enumerable.Range(0, 17).Select(index => Car(ViewIds.Of(3, index)))],
    };

    /// <summary>
    /// The fixed seed gives each run the same noise and damage, so a failure can be repeated.
    /// </summary>
    private readonly Random random = new(1);

    /// <summary>
    /// Only the names go to the runner; the test looks up the messages by name.
    /// </summary>
    public static TheoryData<string> OffenceNames => [.. Offences.Keys];

    [Theory]
    [MemberData(nameof(OffenceNames))]
    public void A_client_that_breaks_the_rules_is_dropped_and_the_room_goes_on(string offence)
    {
        var (ann, bob) = (Host("Ann"), Guest("Bob"));
        using var rogue = Intrude();

        foreach (var message in Offences[offence])
            rogue.Connection!.SendMessage(MessageCodec.Write(new(), message));
        // The condition does work as well as testing: each Pump sends what is queued and takes in
        // the answer, and returns null until the connection is closed.
        Until(() => rogue.Pump() is not null);

        Assert.Equal(CloseReason.BrokeLimits, rogue.Pump());
        AssertRoomGoesOn(ann, bob);
    }

    [Fact]
    public void Damaged_messages_and_parcels_from_ticket_holders_harm_nobody_else()
    {
        var (ann, bob) = (Host("Ann"), Guest("Bob"));
        // Fourteen offences and two more messages make 16 samples, so 300 attempts use each of
        // them 18 or 19 times.
        var samples = Offences
            .Values.Select(each => each[0])
            .Append(new CreateRoomRequest(Yard))
            .Append(new PropertyWrite(0, Yard.Properties))
            .ToArray();

        for (var attempt = 0; attempt < 300; attempt++)
        {
            using var rogue = Intrude();
            var genuine = MessageCodec.Write(new(), samples[attempt % samples.Length]).Written.ToArray();
            // Even attempts allow a length of 0 and so send an empty parcel message; odd ones send
            // up to 8 bytes.
            rogue.Connection!.SendParcels(new WireWriter().Raw(Noise(attempt % 2 * 8)));
            rogue.Connection.SendMessage(new WireWriter().Raw(Damaged(genuine)));
            rogue.Pump();
            Pass(0.02);
        }

        AssertRoomGoesOn(ann, bob);
    }

    [Fact]
    public void Random_empty_truncated_and_replayed_datagrams_vanish_unread()
    {
        var link = Service.AddBadLink();
        // Set before Bob connects, so his handshake suffers too. Each datagram is delivered as an
        // empty one, noise, a damaged copy and then the genuine one twice: the damage must not
        // spoil the genuine one, and the repeat must not count.
        link.Tamper = datagram =>
            [
                [],
                Noise(200),
                Damaged(datagram),
                datagram,
                datagram,
            ];
        var ann = Host("Ann");
        var bob = Ask(Connect("Bob", through: link), client => client.Join("Yard"));
        using var outsider = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

        for (var i = 0; i < 100; i++)
        {
            // The longest possible length goes round 0, 400, 800 and 1200 bytes, from a socket
            // that has no ticket.
            outsider.SendTo(Noise(i % 4 * 400), new IPEndPoint(IPAddress.Loopback, Service.Address.Port));
            bob.Room.SendParcel(new(ParcelKind.Voice, 2, 0, new byte[1]));
            Pass(0.02);
        }

        AssertRoomGoesOn(ann, bob);
        // Exactly one line for each parcel sent: a lost one would make fewer than 100, an accepted
        // repeat more.
        Assert.Equal(100, ann.Heard.Count(line => line == "Voice 2"));
    }

    private static RoomSpawn Car(int view) => new(view, "Car", default, Quaternion.Identity, BelongsToRoom: false);

    private byte[] Noise(int longest)
    {
        var bytes = new byte[random.Next(longest + 1)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Needs at least one byte. Half the time it keeps the full length, otherwise it cuts to a
    /// shorter one; the range makes a copy, so the genuine array can still be sent afterwards.
    /// </summary>
    private byte[] Damaged(byte[] genuine)
    {
        var bytes = genuine[..(random.Next(2) == 0 ? genuine.Length : random.Next(1, genuine.Length))];
        // The mask runs from 1 to 255 and is not 0, so the chosen byte is sure to change.
        bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        return bytes;
    }

    private void AssertRoomGoesOn(Visitor ann, Visitor bob)
    {
        // The rogue's departure reaches Ann some frames after it is dropped or disposed, hence the
        // wait.
        Until(() => ann.Room.Players.Count == 2);
        ann.Room.SendCall(1, "StillHere");
        Until(() => bob.Heard.Contains("call StillHere"));
        Assert.Equal(["Ann", "Bob"], bob.Room.Players.Select(player => player.Id));
        // Each part answers an offence: the door, the scene, the spawns, and the property written
        // to actor 1, who is the master here.
        Assert.True(bob.Room is { IsOpen: true, Scene: "", Spawns: [], Master.Properties.Count: 0 });
    }

    private Rogue Intrude()
    {
        var rogue = new Rogue(Service.Office.Issue(Service.Address, "Rogue"), Time);
        // Pump has to come first, since it delivers the message that sets IsInRoom. A rogue that
        // is closed early does not meet the condition, and Until then fails the test.
        Until(() => rogue.Pump() is null && rogue.IsInRoom);
        return rogue;
    }

    /// <summary>A player with a good ticket and a client of their own making.</summary>
    private sealed class Rogue : ITransportListener, IDisposable
    {
        private readonly UdpTransport transport;
        /// <summary>
        /// Null for as long as the connection has not been closed; Pump hands it on as its result.
        /// </summary>
        private CloseReason? closed;

        // A rogue client dials the region itself, as the rooms client never lets the game do.
#pragma warning disable RS0030
        public Rogue(RegionAccess access, TimeProvider time) =>
            transport = UdpTransport.Dial(new(IPAddress.Loopback, access.Port), access, this, time);
#pragma warning restore RS0030

        public UdpConnection? Connection { get; private set; }
        public bool IsInRoom { get; private set; }

        public CloseReason? Pump()
        {
            transport.Receive();
            transport.Flush();
            return closed;
        }

        /// <summary>
        /// Both requests are queued at once, without waiting for an answer to the first.
        /// </summary>
        public void Opened(UdpConnection connection)
        {
            Connection = connection;
            connection.SendMessage(MessageCodec.Write(new(), new Hello("1", "Rogue", [])));
            connection.SendMessage(MessageCodec.Write(new(), new JoinRoomRequest(Yard.Name, "")));
        }

        /// <summary>
        /// Once set, the flag stays set, whatever messages follow.
        /// </summary>
        public void MessageArrived(UdpConnection connection, ReadOnlyMemory<byte> data) =>
            IsInRoom |= MessageCodec.Read(new WireReader().Open(data)) is RoomEntered;

        public void ParcelsArrived(UdpConnection connection, ReadOnlyMemory<byte> data) { }

        public void Closed(UdpConnection? connection, CloseReason reason) => closed = reason;

        public void Dispose() => transport.Dispose();
    }
}
