using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the ferry on, a real program in a real window joins a room on the marshes by Play and drives its truck down
/// the road to the ferry and onto its deck, beside Bob's, which stands there already; the two cross the river together,
/// each standing still on the deck as Bob's game sees them, his own and the copy of the window's that its game streams.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class FerryWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    /// <summary>Seconds at the landing that the driver needs to drive on and stand.</summary>
    private const float Boarding = 40;

    [LinuxFact]
    public void A_truck_driven_onto_the_ferry_in_the_window_crosses_beside_another_standing_still_on_its_deck()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.Ferry, "on", "--no-season");
        var bob = Guest(server, "Bob");
        var car = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.Marshes, output.WriteLine);
        bob.Do(() =>
        {
            bob.Car.m_rigidbody.Teleport(Deck().Owner.ToWorld(new(5, 1.5f, 2)), Rotations.Yaw(90));
            bob.Car.ruchnik = true;
        });

        // Down the road to the western landing, and on board while the ferry waits there.
        var shore = bob.Ask(() => Deck().Owner.ToWorld(new(-FerryEvent.Length / 2 - 14, 0, 0)));
        car.DriveTo(shore, () => Vector3.Distance(car.Position, shore) < 5);
        car.KeepPaceUntil(() => bob.Ask(() => Docked(Rooms.Time)), "the ferry at the landing");
        var place = bob.Ask(() => Deck().Owner.ToWorld(new(-5, 0, -2)));
        car.DriveTo(place, () => OnDeck(bob, car.Position) is { X: > -7, Z: > -4 and < 4 });
        car.Stop();
        car.Screen.Press("space");
        car.KeepPaceUntil(() => bob.Ask(() => Cycle().IsCrossing(Rooms.Time)), "it sets off");
        car.KeepPace(FerryCycle.Crossing / 3);

        // Mid-river, each car as Bob's game sees it.
        var bobs = bob.Car.Owner;
        var anns = car.Car.Owner;
        foreach (var (name, owner) in new[] { ("Bob", bobs), ("Ann", anns) })
        {
            var seen = new List<Vector3>();
            for (var look = 0; look < 30; look++)
            {
                car.KeepPace(0.1);
                seen.Add(OnDeck(bob, bob.Ask(() => owner.Position)));
            }
            var slide = Vector3.Distance(seen[0], seen[^1]);
            var jitter = seen.Zip(seen.Skip(1), Vector3.Distance).Max();
            output.WriteLine($"{name}'s car slid {slide:F3} m and jittered {jitter:F3} m on the deck");
            Assert.True(slide < 0.05f && jitter < 0.02f, $"{name}'s car slid {slide} m and jittered {jitter} m.");
        }
        car.KeepPaceUntil(() => !bob.Ask(() => Cycle().IsCrossing(Rooms.Time)), "the far landing");
        Assert.All(new[] { bobs, anns }, owner =>
            Assert.InRange(bob.Ask(() => owner.Position.X), FerryEvent.Crossing.X + 5, 200)
        );
        ann.AssertNoErrors();
    }

    /// <summary>Whether the ferry stands at the western landing, and will for long enough to drive on.</summary>
    private static bool Docked(double now)
    {
        var (here, later) = (Cycle().PoseAt(now).Position, Cycle().PoseAt(now + Boarding).Position);
        return here == later && here.X < FerryEvent.Crossing.X;
    }

    private static Vector3 OnDeck(TestPlayer viewer, Vector3 place) => viewer.Ask(() => Deck().Owner.ToLocal(place));

    private static MovingDeck Deck() => Scenes.Active<MovingDeck>().Single();

    private static FerryCycle Cycle() => Scenes.Active<FerryCycle>().Single();
}
