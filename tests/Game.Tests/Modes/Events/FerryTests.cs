using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class FerryTests
{
    [Fact]
    public void Two_cars_cross_on_the_ferry_through_poor_links_and_stand_still_on_its_deck_in_both_games()
    {
        using var world = new TestWorld();
        BadLink[] links = [world.Rooms.AddBadLink(), world.Rooms.AddBadLink()];
        var (ann, bob) = (Driver(world, "Ann", links[0]), Driver(world, "Bob", links[1]));
        world.Until(() => bob.CarsInSight.Count == 2 && ann.CarsInSight.Count == 2);
        Array.ForEach(links, link => link.MakePoor());
        // Both games keep the room's timetable, so the deck stands at the same place in each.
        world.Until(
            () => ann.Ask(() => Deck().Owner.Position) == bob.Ask(() => Deck().Owner.Position),
            what: "one ferry"
        );
        // The whole map names it where it is, so that a player can find it.
        ann.Tap(Key.M);
        Assert.True(ann.Sees("landmark_ferry"));
        ann.Tap(Key.M);

        Board(ann, new(-5, 1.5f, -2));
        Board(bob, new(5, 1.5f, 2));
        world.Pass(3);
        world.Until(() => ann.Ask(() => Cycle().IsCrossing(Rooms.Time)), seconds: FerryCycle.Half, what: "it sets off");
        world.Pass(FerryCycle.Crossing / 3);

        // Mid-river, each car as each game sees it: its own, and the other's copy.
        foreach (var (viewer, owner) in new[] { (ann, ann), (ann, bob), (bob, bob), (bob, ann) })
        {
            var seen = new List<Vector3>();
            for (var step = 0; step < 100; step++)
            {
                world.Step();
                seen.Add(OnDeck(viewer, owner));
            }
            var slide = Vector3.Distance(seen[0], seen[^1]);
            var jitter = seen.Zip(seen.Skip(1), Vector3.Distance).Max();
            var apart = Vector3.Distance(OnDeck(owner, owner), seen[^1]);
            // A copy read in the world's frame would trail its owner's car by the time in transit, some 0.2 m.
            Assert.True(
                slide < 0.05f && jitter < 0.01f && apart < 0.12f,
                $"{owner.Name}'s car in {viewer.Name}'s game slid {slide} m, jittered {jitter} m, stood {apart} m from its place."
            );
        }
        world.Until(
            () => !ann.Ask(() => Cycle().IsCrossing(Rooms.Time)),
            what: "the far landing",
            seconds: FerryCycle.Crossing
        );
        Assert.InRange(ann.Ask(() => ann.Car.Owner.Position.X), FerryEvent.Crossing.X + 5, 200);
    }

    private static TestPlayer Driver(TestWorld world, string name, BadLink link)
    {
        var player = world.NewDevice(name).StartEmpty().ConnectAsGuest(through: link);
        player.Do(() => GameManager.instance.Flags.SetEvent(FlagNames.Ferry, on: true));
        player.EnterRoom().Do(() => Rooms.LoadScene(MapNames.Marshes));
        return player.WaitForCar();
    }

    /// <summary>Where the owner's car stands on the deck in the viewer's game.</summary>
    private static Vector3 OnDeck(TestPlayer viewer, TestPlayer owner) =>
        viewer.Ask(() =>
            Deck()
                .Owner.ToLocal(
                    Scenes.Active<CarNetwork>().Single(car => car.PV.Player.Name == owner.Name).Owner.Position
                )
        );

    private static MovingDeck Deck() => Scenes.Active<MovingDeck>().Single();

    private static FerryCycle Cycle() => Scenes.Active<FerryCycle>().Single();

    private static void Board(TestPlayer player, Vector3 onDeck) =>
        player.Do(() =>
        {
            var car = player.Car;
            car.m_rigidbody.Teleport(Deck().Owner.ToWorld(onDeck), Rotations.Yaw(90));
            car.ruchnik = true;
        });
}
