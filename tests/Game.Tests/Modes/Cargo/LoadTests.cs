/*
 * Checks a cargo from loading to delivery: what the truck shows and weighs, what other players'
 * games see, where a loading point makes its offer and where the arrow leads. One theory drives a
 * bare car through a TestDrive; the other tests put players into a TestWorld that lives for that
 * test alone. Shown reads the visible loads off a CarModel, be it the player's own car or a copy
 * in another game. Front and Back measure a hull, so that distances to a ring can be counted from
 * the bumper and not from the car's middle.
 */
namespace Krvl.Game.Tests;

public sealed class LoadTests
{
    /// <summary>
    /// Shown filters this array, so its lists come in this order, and a load kind left out here
    /// would go unseen by the assertions built on it.
    /// </summary>
    private static readonly TypeGruz[] Types = [TypeGruz.Forest, TypeGruz.Gas, TypeGruz.Raznoe];

    public static TheoryData<string> Cars => [.. Fleet.All.Select(car => car.Name)];

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_cargo_shows_and_weighs_once_and_the_car_still_pulls_away(string name)
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn(name);
        var (cargo, model) = (car.Owner.Require<CarGruzManager>(), car.Owner.Require<CarModel>());
        // Weighed before the first load, as the base for the ratio in the loop and for the return
        // to the bare weight after NaBazu.
        var empty = Mass();

        foreach (var type in Types)
        {
            // Nothing is unloaded between rounds, so from the second round on this swaps one load
            // for another, and Shown must then list the new type alone.
            cargo.OnGruz(type);
            var (loaded, start) = (Mass(), drive.Position);
            // The same load again must change nothing: the weight noted between the two calls is
            // compared exactly with the weight after the second.
            cargo.OnGruz(type);
            drive.Drive(1, 0, seconds: 3);

            Assert.Equal([type], Shown(model));
            Assert.Equal(loaded, Mass());
            // A car of 1000 when empty must weigh from 1050 to 2000 with its load, enough to be
            // felt but never more than double.
            Assert.InRange(loaded / empty, 1.05f, 2);
            Assert.True(drive.Position.Z > start.Z + 3, $"With {type} it got to {drive.Position}");
        }

        car.NaBazu(default, Quaternion.Identity, checkpoint: true);
        Assert.Equal((empty, 0), (Mass(), Shown(model).Count));

        // Bodies that are switched off are left out, so a part weighs in only while it is active.
        float Mass() => car.Owner.AllBelow<Body>().Where(body => body.IsActive).Sum(body => body.Mass);
    }

    [Fact]
    public void Others_see_a_load_even_if_they_come_late_and_ignore_a_type_that_does_not_exist()
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn("MAP8");
        ann.PutAt(SiteKind.LoadFuel);
        ann.Tap(Key.PadSouth);
        // Bob joins after the loading, so his copy has to show a load whose taking on he did not
        // witness.
        var bob = world.PlayerInGarage("Bob").Join(ann);
        var copy = bob.CarOf(ann).Owner.Require<CarModel>();
        world.Pass(1);
        Assert.Equal([TypeGruz.Gas], Shown(copy));

        // The bytes are written straight to Ann's room property, past the loading itself. An
        // unknown 200 must clear the copy, and the 1 after it shows that the copy still follows
        // later values.
        foreach (
            var (published, seen) in new (byte, TypeGruz[])[]
            {
                (3, [TypeGruz.Raznoe]),
                (200, []),
                (1, [TypeGruz.Forest]),
            }
        )
        {
            ann.Do(() => Rooms.Me.Set(PlayerKeys.Cargo, published));
            world.Pass(1);
            Assert.Equal(seen, Shown(copy));
        }

        // The loop wrote the published value alone, so the yard for fuel is still the right one
        // for what Ann took on at the start.
        ann.PutAt(SiteKind.UnloadFuel);
        Assert.Empty(Shown(copy));
        Assert.Equal(copy.Definition.Mass, copy.Owner.Require<Body>().Mass);
        // The delivery belongs to Ann: Bob's game gets neither the message nor a load of its own.
        Assert.False(bob.Sees("delivered") || bob.Cargo.Gruz);
    }

    [Fact]
    public void A_point_keeps_its_panel_beside_others_loads_once_and_only_the_right_yard_takes_the_load()
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn("MAP8");
        var besideOthers = ann.Map.Sites.First(site => site is { Kind: SiteKind.LoadGoods, IsBehindGate: true });

        ann.PutAt(besideOthers, before: 3);
        ann.AssertTextFits();
        // Past the edge of the ring with its bumper, and then gone.
        var nose = Front(Fleet.All[0]);
        // The panel is already open from the stop at 3 m, so this asks how long it stays, not when
        // it comes. With a hull that reaches 2 m forward, the car stands 8.5 m off and its bumper
        // 6.5 m, where the panel must hold; with the bumper at 9 m it must be gone.
        ann.PutAt(besideOthers, before: 6.5f + nose);
        Assert.True(ann.Sees("load_cargo"));
        ann.PutAt(besideOthers, before: 9 + nose);
        Assert.False(ann.Sees("load_cargo"));

        ann.PutAt(besideOthers);
        ann.Tap(Key.R);
        // Loading is called by hand once more after the key has done it, and the mass below must
        // hold LoadMass only once.
        ann.Do(GruzManagerOf(ann).Pogruzka);
        Assert.Equal(Fleet.All[0].Mass + Fleet.All[0].LoadMass, ann.Car.m_rigidbody.Mass);

        ann.PutAt(SiteKind.LoadTimber);
        Assert.True(ann.Sees("already_loaded") && !ann.Sees("load_cargo"));
        ann.AssertTextFits();
        // The truck carries goods, so the timber yard must leave the load where it is.
        ann.PutAt(SiteKind.UnloadTimber);
        Assert.Equal(TypeGruz.Raznoe, ann.Cargo.OnCarGruz);

        var wanted = ann.Ask(() => GruzManagerOf(ann).Destination!.Site);
        var arrow = ann.Car.Owner.Below<LookAtArrow>()!.Owner.Children[0];
        Assert.Equal(SiteKind.UnloadGoods, wanted.Kind);
        var way = ann.Ask(() => GruzManagerOf(ann).WayAhead()!.Value);
        // The arrow is held against the next point of the way, not against the buyer itself. A dot
        // product above 0.7 lets it be about 45 degrees off.
        Assert.True(arrow.Shown && Vector3.Dot(arrow.Forward, Vector3.Normalize(way - arrow.Position)) > 0.7f);
        ann.PutAt(wanted);
        Assert.False(ann.Cargo.Gruz || arrow.Shown);
    }

    [Fact]
    public void Following_the_arrow_takes_the_truck_out_through_the_gate_and_along_the_road_to_the_buyer()
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn("MAP8");
        var camp = ann.Map.Sites.Single(site => site is { NameKey: "place_camp", Kind: SiteKind.LoadTimber });
        ann.PutAt(camp);
        ann.Click("load_cargo");
        var sawmill = ann.Map.OpenSite(SiteKind.UnloadTimber).Position;
        var arrow = ann.Car.Owner.Below<LookAtArrow>()!.Owner.Children[0];
        var found = new List<Collider>();

        // The pad lies by the camp's fence, and the sawmill beyond it.
        for (var step = 0; Vector3.Distance(ann.Car.Owner.Position, sawmill) > 30; step++)
        {
            Assert.True(step < 200, $"The arrow leads round in circles at {ann.Car.Owner.Position:F0}");
            var heading = Bearing.YawOf(ann.Ask(() => arrow.Forward).Plan());
            var next = ann.Car.Owner.Position.Plan() + Bearing.Heading(heading) * 3;
            var ground = ann.Map.OnGround(next);
            // The ball's centre is 1.2 m up and its radius 0.9 m, so on level ground it ends 0.3 m
            // above the surface and finds what stands there, not the ground itself.
            ann.Do(() => Physics.Within(ground + Vectors.Up * 1.2f, 0.9f, Layer.Default, found));
            Assert.True(found.Count == 0, $"The arrow leads into {found.FirstOrDefault()?.Owner.Name} at {ground:F0}");
            ann.Do(() => ann.Car.m_rigidbody.Teleport(ground + Vectors.Up * 0.3f, Rotations.Yaw(heading)));
            // This makes two frames of 0.05 s, so the arrow can turn at the new place before it is
            // read again.
            world.Pass(0.1);
        }
    }

    [Fact]
    public void A_trailer_is_not_hitched_inside_a_log_pile()
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantItem(ann.Id, "Hauler_skin1"));
        // The grant comes before the new login, and the choice before the room is made. The number
        // is a place in the fleet, as in the ring theory below, so it must go on matching the
        // granted truck.
        ann.LogInAgain().Do(() => Stored.Car.Value = 9);
        // The logging camp's pad, which stands between log piles, not the camp's own store.
        var pad = ann.CreateRoom("MAP8")
            .Map.Sites.First(site =>
                site.Kind == SiteKind.LoadTimber && !site.IsBehindGate && site.NameKey != Settlements.Camp.NameKey
            );

        ann.PutAt(pad, before: 3, turn: 270);
        ann.Click("load_cargo");
        Assert.False(ann.Cargo.Gruz);

        // A negative distance puts the truck 4 m past the pad's middle, where the same click must
        // load it and bring out the trailer.
        ann.PutAt(pad, before: -4, turn: 270);
        ann.Click("load_cargo");
        Assert.True(ann.Cargo.trailerGO!.IsActive);
    }

    /// <summary>The starter, and the longest truck, whose cab reaches far ahead of its middle.</summary>
    public static TheoryData<int> ShortAndLong =>
        [0, Fleet.All.Select((car, index) => (car, index)).MaxBy(each => Front(each.car) - Back(each.car)).index];

    [Theory]
    [MemberData(nameof(ShortAndLong))]
    public void The_offer_comes_as_the_truck_drives_into_the_drawn_ring_and_not_before(int index)
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerInGarage("Ann");
        var car = Fleet.All[index];
        world.Administer(admin => admin.GrantItem(ann.Id, $"{car.Name}_skin1"));
        ann.LogInAgain().Do(() => Stored.Car.Value = index);
        var pad = ann.CreateRoom("MAP8")
            .Map.Sites.Single(site => site is { NameKey: "place_camp", Kind: SiteKind.LoadTimber });

        foreach (var (bumperInside, offered) in new[] { (-1f, false), (1f, true) })
        {
            // Backing off to 20 m first makes each case an approach from outside, with no panel
            // left open by an earlier stop.
            ann.PutAt(pad, before: 20);
            // With a Reach of 6 and a hull 2 m ahead, the car stops at 9 m for a bumper 1 m
            // outside the ring and at 7 m for one 1 m inside.
            ann.PutAt(pad, before: ServicePoint.Reach - bumperInside + Front(car));
            Assert.True(
                ann.Sees("load_cargo") == offered,
                $"With its bumper {bumperInside} m inside the ring, the {car.Name} is offered {!offered}."
            );
        }
    }

    private static float Front(CarDefinition car) => car.Hull.Max(box => box.Max.Z);

    /// <summary>
    /// This is negative for a hull that reaches behind its origin, so Front less Back gives the
    /// full length: 4 - (-3) = 7.
    /// </summary>
    private static float Back(CarDefinition car) => car.Hull.Min(box => box.Min.Z);

    private static GruzManager GruzManagerOf(TestPlayer player) => player.Ask(() => GruzManager.Instance!);

    private static List<TypeGruz> Shown(CarModel model) =>
        [.. Types.Where(type => model.Load((LoadKind)type).Root.IsActive)];
}
