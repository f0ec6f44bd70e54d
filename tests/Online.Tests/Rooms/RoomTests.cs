/*
 * Checks what players in one room share: events in order, typed properties, counters, streams and
 * the clock. A test acts through one visitor's Room, lets Pass carry the traffic, and compares
 * what the others heard or now read. Writes show at once to their own sender and are settled by
 * the server later, so several tests act for more than one player before the first Pass.
 */
namespace Krvl.Online.Tests;

public sealed class RoomTests : RoomsFixture
{
    [Fact]
    public void One_senders_doings_arrive_in_order_down_to_its_leave_and_the_next_player_becomes_master()
    {
        var (ann, bob, cat) = (Host("Ann"), Guest("Bob"), Guest("Cat"));

        // No frame is run between these steps, so everything up to the disconnection has to arrive
        // from one burst, in this order.
        ann.Client.Me.Set("color", 3);
        var car = ann.Room.AddSpawn("Car", default, Quaternion.Identity);
        ann.Room.SendCall(car.View, "Farewell");
        ann.Client.Disconnect();
        Pass();
        var dan = Guest("Ann");

        Assert.Equal(
            ["change Ann", "spawn Car", "call Farewell", "despawn", "gone Ann, 2 left", "master Bob"],
            cat.Heard
        );
        Assert.Equal(CloseReason.Requested, ann.Closed);
        // The same account comes back as actor 4, at the end of the list, and not as 1.
        Assert.All([bob, cat, dan], each => Assert.Equal([2, 3, 4], each.Room.Players.Select(player => player.Actor)));
    }

    [Fact]
    public void Properties_keep_their_types_travel_with_the_join_and_merge_by_key()
    {
        var values = new Properties
        {
            ["bool"] = true,
            ["byte"] = (byte)3,
            ["short"] = (short)-3,
            ["int"] = int.MinValue,
            ["float"] = 0.1f,
            ["double"] = 0.1,
            ["text"] = "Груз 🚚",
            ["bytes"] = new byte[] { 1, 2 },
        };
        var (ann, bob) = (Host("Ann"), Connect("Bob"));
        // Set before Bob has joined, so the values can reach Ann only along with his join.
        bob.Client.Me.Set(values);
        Ask(bob, client => client.Join("Yard"));
        Assert.Equal(values, ann.Room.Players[1].Properties);

        // Ann may write to Bob because she is the master. A null removes its key, and keys not
        // named, such as "float", keep their values.
        ann.Room.Players[1].Set(new Properties { ["team"] = (byte)2, ["text"] = null });
        Pass();

        Assert.Equal(
            (2, false, 0.1f),
            (bob.Client.Me.Get("team", (byte)0), bob.Client.Me.Has("text"), bob.Client.Me.Get("float", 0f))
        );
        Assert.Throws<InvalidOperationException>(() => bob.Room.Master.Set("team", (byte)1));
    }

    [Fact]
    public void Players_who_write_together_read_their_own_at_once_and_then_agree_and_each_raise_counts()
    {
        Visitor[] players = [Host("Ann"), Guest("Bob"), Guest("Cat")];
        List<int> places = [];

        foreach (var player in players)
        {
            player.Room.Set("first", player.Client.Me.Id);
            // Read before any frame has run: the writer sees its own value without the server's
            // answer.
            Assert.Equal(player.Client.Me.Id, player.Room.Get("first", ""));
            player.Room.Raise("finished", then: places.Add);
        }
        Pass();

        // Guest runs here, once, although the sequence is evaluated later. Dan, who saw none of
        // the writes, must read the same values as the rest.
        var everybody = players.Append(Guest("Dan"));
        // Distinct leaves one pair only if all four agree; whose name won is left open.
        Assert.Equal(
            3,
            Assert
                .Single(everybody.Select(each => (each.Room.Get("first", ""), each.Room.Get("finished", 0))).Distinct())
                .Item2
        );
        Assert.Equal([1, 2, 3], places.Order());
    }

    [Fact]
    public void A_write_that_would_overfill_the_room_is_taken_back_and_harms_nobody()
    {
        var (ann, bob) = (Host("Ann"), Guest("Bob"));
        bob.Room.Set("ballast", new byte[RoomLimits.PropertiesSize - 100]);
        Pass();

        // The ballast leaves at most 100 bytes, so 200 characters cannot fit. Ann's own copy must
        // fall back to the old map too.
        ann.Room.Set("map", new string('x', 200));
        Pass();

        Assert.All([ann, bob], each => Assert.Equal("MAP8", each.Room.Get("map", "")));
    }

    [Fact]
    public void Only_a_views_player_can_stream_it_and_only_a_speaker_can_speak_as_themselves()
    {
        var (ann, bob, cat) = (Host("Ann"), Guest("Bob"), Guest("Cat"));
        var annsCar = ann.Room.AddSpawn("Car", default, Quaternion.Identity).View;
        var bobsCar = bob.Room.AddSpawn("Car", default, Quaternion.Identity).View;
        Pass();
        // The Pass before this brings in the lines about the two cars, so that only what follows
        // is compared.
        cat.Heard.Clear();

        foreach (var view in new[] { 1, annsCar, bobsCar })
            bob.Room.SendParcel(new(ParcelKind.Stream, view, 0, new byte[1]));
        foreach (var actor in new[] { 1, 2 })
            bob.Room.SendParcel(new(ParcelKind.Voice, actor, 0, new byte[1]));
        // Ann's car is not Bob's to remove: a "despawn" line would show up in the comparison.
        bob.Room.RemoveSpawn(annsCar);
        Pass();

        Assert.Equal([$"Stream {bobsCar}", "Voice 2"], cat.Heard);
    }

    [Fact]
    public void The_clock_is_shared_and_the_ping_is_measured_over_a_slow_link()
    {
        var link = Service.AddBadLink();
        link.RoundTrip = 0.2;
        var ann = Host("Ann");
        // Bob connects three seconds late, so a clock counted from each client's own start would
        // be far outside the tolerance.
        Pass(3);
        var bob = Ask(Connect("Bob", through: link), client => client.Join("Yard"));

        Assert.Equal(ann.Client.Time, bob.Client.Time, tolerance: 0.03);
        // In milliseconds: the link's 0.2 seconds, and up to three frames of 20 on top.
        Assert.InRange(bob.Client.Ping, 200, 260);
    }
}
