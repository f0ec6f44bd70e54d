/*
 * Follows a car that cannot go on, being dry, stuck, drowned or burnt, from the notice to the ways
 * out: an advert, a pump, the base or its own trail. xUnit builds the class anew for each test, so
 * the constructor gives each its own world with Ann on MAP8, and Dispose ends it. The car is read
 * once there, so the tests count on a recovery moving that same controller and not replacing it.
 * RunDry brings on the empty tank through real driving.
 */
namespace Krvl.Game.Tests;

public sealed class RecoveryTests : IDisposable
{
    private readonly TestWorld world = new() { Frame = 0.05f };
    private readonly TestPlayer ann;
    private readonly OffroadCarController car;

    public RecoveryTests()
    {
        ann = world.PlayerOn("MAP8");
        car = ann.Car;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Fuel_runs_out_and_comes_back_by_advert_at_a_pump_or_at_the_base()
    {
        RunDry();
        ann.AssertTextFits();
        ann.Tap(Key.R);
        ann.WatchAdvert();
        Assert.Equal((car.Vmestimost, false), (car.Seichas_benzina, ann.Sees("out_of_fuel")));

        RunDry();
        ann.PutAt(SiteKind.Refuel);
        Assert.InRange(car.Seichas_benzina, 6, 10);
        // A tank of 60 gets 6 s here, so with the 6 to 10 already in it the pump must give nearly
        // 10 a second, and it must stop exactly at the brim.
        world.Pass(car.Vmestimost / 10);
        Assert.Equal(car.Vmestimost, car.Seichas_benzina);

        ann.PutAt(SiteKind.LoadTimber);
        ann.Click("load_cargo");
        RunDry();
        ann.Tap(Key.Home);
        // The way to the base costs the load and fills just half the tank, unlike the advert and
        // the pump.
        Assert.Equal((car.Vmestimost / 2, false), (car.Seichas_benzina, ann.Cargo.Gruz));
        // The fallback of 9 tells a property that was never set from a published 0, so only a real
        // 0 passes.
        Assert.Equal(0, ann.Ask(() => Rooms.Me.Get(PlayerKeys.Cargo, (byte)9)));
        Assert.InRange(Vector3.Distance(car.Owner.Position, car.MySpawn!.Position), 0, 1);
    }

    [Theory]
    [InlineData("stuck")]
    [InlineData("under_water")]
    [InlineData("burnt_in_lava")]
    public void A_car_that_cannot_go_on_is_put_back_on_its_trail_with_its_load(string trouble)
    {
        ann.PutAt(SiteKind.LoadTimber);
        ann.Click("load_cargo");
        foreach (var kind in new[] { SiteKind.LoadFuel, SiteKind.LoadGoods, SiteKind.Refuel, SiteKind.UnloadFuel })
            ann.PutAt(kind);

        if (trouble == "stuck")
        {
            ann.WallAhead();
            ann.Hold(Key.W, seconds: 9);
        }
        else if (trouble == "under_water")
            ann.Do(() => car.SetUnderwaterWarning(true));
        else
            ann.Do(car.DeathFromLava);
        ann.WaitToSee(trouble);
        ann.AssertTextFits();
        ann.Click("recover_saved");
        ann.WatchAdvert();

        // Four other points were visited after the loading, yet the car must come back to where it
        // took the timber on.
        Assert.InRange(Vector3.Distance(car.Owner.Position, ann.Map.OpenSite(SiteKind.LoadTimber).Position), 0, 3);
        Assert.True(ann.Cargo.Gruz && !car.m_rigidbody.Kinematic && !ann.Sees(trouble));
    }

    [Fact]
    public void A_stuck_car_sent_to_base_is_not_offered_the_way_out_again_there()
    {
        ann.PutAt(SiteKind.UnloadFuel);
        ann.WallAhead();
        // The key stays down to the end of the test, so the car is still being driven when it
        // arrives at the base.
        ann.KeyDown(Key.W);
        ann.WaitToSee("stuck");

        // On a fast screen most frames have no physics step; the key falls in one of them.
        var stepped = car.timerWithoutChangePos;
        world.Frame = 0.001f;
        // A change in the timer shows that a physics step has just run, so the tap on Home falls
        // among the frames before the next one.
        world.Until(() => car.timerWithoutChangePos != stepped);
        ann.Tap(Key.Home);
        world.Pass(0.5);

        Assert.InRange(Vector3.Distance(car.Owner.Position, car.MySpawn!.Position), 0, 1);
        // An advert may cover the HUD by now, so the notice itself is asked.
        Assert.False(ann.Ask(() => Scenes.Named("stuck")?.IsActive ?? false));
    }

    [Fact]
    public void A_truck_that_waited_before_driving_off_is_taken_for_stuck_only_once_it_has_pressed_on_in_vain()
    {
        // The wait is longer than the pressing that brings up the notice, so if idle time counted,
        // the first 4 s against the wall would already show it.
        world.Pass(12);
        ann.WallAhead();
        ann.Hold(Key.W, seconds: 4);
        Assert.False(ann.Sees("stuck"));

        ann.Hold(Key.W, seconds: 6);
        Assert.True(ann.Sees("stuck"));
    }

    [Fact]
    public void A_truck_that_stands_in_a_loading_ring_or_on_its_hand_brake_is_offered_the_load_alone()
    {
        ann.PutAt(SiteKind.LoadTimber);
        ann.WallAhead();
        ann.Hold(Key.W, seconds: 10);
        Assert.Equal((true, false), (ann.Sees("load_offer"), ann.Sees("stuck")));

        ann.Tap(Key.R);
        ann.Hold(Key.W, seconds: 10);
        Assert.Equal((true, false), (ann.Cargo.Gruz, ann.Sees("stuck")));

        // This yard does not take timber and makes no loading offer, so here it is the hand brake
        // that must keep the notice away.
        ann.PutAt(SiteKind.UnloadFuel);
        ann.Tap(Key.Space);
        ann.Hold(Key.W, seconds: 10);
        Assert.False(ann.Sees("stuck"));
    }

    [Fact]
    public void A_stuck_truck_that_runs_dry_is_told_so_and_where_the_nearest_fuel_is()
    {
        ann.WallAhead();
        // The fuel must outlast the wait for the stuck notice and then run out with the key still
        // down, so that one notice has to give way to the other.
        ann.Do(() => car.Seichas_benzina = 1.5f);
        ann.KeyDown(Key.W);
        ann.WaitToSee("stuck");
        world.Until(() => car.Seichas_benzina <= 0);
        world.Pass(0.2);

        // Distances are rounded to tens as the notice prints them: 234 m gives 23.4, then 23, then
        // 230. MathF.Round sends a half to the even number, so 25 m reads as 20.
        var metres = ann
            .Map.Sites.Where(site => site.Kind == SiteKind.Refuel)
            .Min(site => MathF.Round(Vector3.Distance(car.Owner.Position, site.Position) / 10) * 10);
        Assert.Equal((true, false), (ann.Sees("out_of_fuel"), ann.Sees("stuck")));
        Assert.Contains($"Nearest fuel: {metres}\u00a0m", ann.Read("out_of_fuel"));
        ann.AssertTextFits();
    }

    [Fact]
    public void A_drowned_car_is_offered_a_way_out_rather_than_fuel_that_it_would_lose_at_once()
    {
        var water = ann.Ask(() => Scenes.Active<Snos>().First(each => each.force == 0).Owner);
        var level = water.Position;

        // The water is brought to the car. At 5 m above it the drowning notice must stand alone,
        // and at 1 m, further down, the fuel notice takes its place.
        ann.Do(() => water.Position = level.WithY(car.Owner.Position.Y + 5));
        ann.WaitToSee("under_water");
        world.Pass(0.2);
        Assert.False(ann.Sees("out_of_fuel"));

        ann.Do(() => water.Position = level.WithY(car.Owner.Position.Y + 1));
        ann.WaitToSee("out_of_fuel");
        Assert.False(ann.Sees("under_water"));
    }

    private void RunDry()
    {
        // A last drop is left for the engine to burn, so the tank empties in the game's own way
        // within the second of driving.
        car.Seichas_benzina = 0.01f;
        ann.Hold(Key.W, seconds: 1);
        Assert.True(ann.Sees("out_of_fuel"));
    }
}
