/*
 * Puts two simulated players in one room and checks that what happens to Ann's car also shows on
 * Bob's copy of it. The constructor enters both, and a test then calls Spawn, which creates the
 * car on Ann's device and returns the same component from both devices. Actions go through Ann's
 * keys or her own component, while calls made by Bob must change nothing. Simulated time has to
 * pass between an action and its check, so that the change can reach the other device. xUnit makes
 * a new instance for each test case, so the world is not shared between them.
 */
namespace Krvl.Game.Tests;

/// <summary>Skins, lights and nitro as the driver and another player see them.</summary>
public sealed class CarInRoomTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann,
        bob;

    public CarInRoomTests() => (ann, bob) = (Enter("Ann"), Enter("Bob"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_drivers_keys_switch_the_lights_for_everybody_and_nobody_elses_calls_do()
    {
        var (own, copy) = Spawn<LightSystem>("Bison", car: 11, skin: 1);
        Assert.All(copy.numbers, plate => Assert.Equal("A123BC", plate.Text));

        foreach (var key in new[] { Key.L, Key.K, Key.Z, Key.B })
            ann.Press(key);
        // Bob tries to switch the headlights off through his copy. HeadON has to remain true on
        // both sides below.
        bob.Do(() => copy.Owner.Above<RoomView>()!.CallAll("HeadON", false));
        world.Pass(0.2);
        Assert.All([own, copy], lights =>
            Assert.Equal((true, true, false, true), (lights.HeadON, lights.LeftON, lights.WarrinfON, lights.SignalsON))
        );
        Assert.False(ann.Find<Toggle>(Bindings.HazardLights.Name).IsOn);
        Assert.False(bob.Sees(Bindings.Headlights.Name));

        // Second presses of two of the keys undo what the first ones switched on.
        ann.Press(Key.Z);
        ann.Press(Key.L);
        world.Pass(0.2);
        Assert.False(copy.LeftON || copy.rearLights.IsOn);
    }

    [Fact]
    public void Everybody_sees_the_brake_lamps_for_as_long_as_the_driver_brakes()
    {
        var (own, copy) = Spawn<LightSystem>("Mule", car: 0, skin: 0);

        // The lamps have to go out both when the driver merely lets go and when he goes straight
        // from braking to accelerating.
        foreach (var (throttle, lit) in new[] { (-1, true), (0, false), (-1, true), (1, false) })
        {
            own.Owner.Above<OffroadCarController>()!.gaz = throttle;
            world.Pass(0.3);
            Assert.All([own, copy], lights =>
                Assert.Equal((lit, lit), (lights.rearLights.IsOn, lights.BrakeLens[0].Owner.Shown))
            );
        }
    }

    [Fact]
    public void The_tractors_crab_switch_sets_the_wheels_of_every_copy()
    {
        var (own, copy) = Spawn<OffroadCarController>("Badger", car: 7, skin: 0);
        own.rules = -1;

        ann.Press(Key.Digit4);
        world.Pass(0.6);
        Assert.All([.. own.AllWheels, .. copy.AllWheels], wheel => Assert.Equal(-45, wheel.Steering));
        Assert.False(bob.Sees(Bindings.CrabSteering.Name));

        ann.Press(Key.Digit4);
        world.Pass(0.3);
        // With the steering input still at -1, the last axle now turns to the positive side,
        // against the input, where crab steering had put every wheel at -45.
        Assert.All([own, copy], car => Assert.True(car.Wheels[^1].wheelColliderL.Steering > 0));
    }

    [Fact]
    public void The_copy_of_a_tank_steers_too_when_its_driver_steers_with_buttons()
    {
        var (own, copy) = Spawn<TankController>("Bastion", car: 10, skin: 0);
        (own.buttons_controller, own.carController.rules) = (true, 0.046f);
        world.Pass(1);

        // An input of only 0.046 on the driver's side has to show as nearly full turn on the copy.
        Assert.InRange(copy.Turn, 0.9f, 1);
    }

    [Fact]
    public void Nitro_shoves_the_car_once_and_then_has_to_recharge()
    {
        var (own, copy) = Spawn<NitroBoost>("Mule", car: 0, skin: 0);
        var body = own.Owner.Require<Body>();
        own.cooldownDuration = 2;

        // A call from somebody who does not own the car must not push it, hence a speed still
        // close to zero.
        bob.Do(() => copy.Owner.Require<RoomView>().CallAll("ActivateNitroRPC"));
        world.Pass(0.2);
        Assert.InRange(body.Velocity.Z, -0.1f, 0.1f);

        ann.Press(Key.Shift);
        world.Pass(0.1);
        // This second activation falls within the recharge and has to be ignored. Had it counted,
        // the speed would exceed the range for a single shove.
        ann.Do(own.ActivateNitro);
        world.Pass(0.1);
        Assert.InRange(body.Velocity.Z, 4, 6);
        Assert.True(own.fireEffects[0].Shown && copy.fireEffects[0].Shown);

        // This makes four seconds since the key press. The fill is then at half of a two second
        // recharge, so recharging began about three seconds after the press and ends at about
        // five, which the next 1.2 seconds pass.
        world.Pass(3.8);
        Assert.False(own.fireEffects[0].Shown || copy.fireEffects[0].Shown);
        Assert.False(ann.Ask(() => UIManager.Instance!.nitroButton.Interactable));
        Assert.Equal(0.5f, ann.Ask(() => UIManager.Instance!.nitroFillImage.Value), 0.1f);

        world.Pass(1.2);
        Assert.True(ann.Ask(() => UIManager.Instance!.nitroButton.Interactable));
    }

    [Fact]
    public void A_skin_with_its_own_cab_takes_over_the_view_the_wheel_and_the_engine()
    {
        var (_, copy) = Spawn<CarModel>("Brute", car: 8, skin: 1);
        var cab = copy.Extras[1];

        Assert.Equal([1], copy.Extras.Where(extra => extra.Value.Root.Shown).Select(extra => extra.Key));
        Assert.InRange(Vector3.Distance(cab.Point(MountKind.DriverEye)!.Position, copy.DriverEye.Position), 0, 0.001f);
        Assert.True(copy.Hat.IsActive);
        Assert.Equal(cab.Views(Finish.Glass), copy.Owner.Require<OffroadCarController>().glassMesh);
        // Checks for the same object, not an equal one: the copy must use the shared voice of that
        // engine class.
        Assert.Same(EngineVoice.Of(EngineClass.Supercharged), copy.Owner.Require<OffRoadAudio>().engineOn);
    }

    [Theory]
    [InlineData(false, false, 45)]
    [InlineData(true, false, 30)]
    [InlineData(true, true, 1)]
    public void Vips_and_moderators_wait_less_for_nitro(bool isVip, bool isModerator, float seconds)
    {
        // The flags are set before the car is spawned, so they are in place when its cooldown is
        // decided.
        ann.Do(() =>
            (GameManager.instance.VIP, GameManager.instance.Moderation.admin_pereproverka) = (isVip, isModerator)
        );
        Assert.Equal(seconds, Spawn<NitroBoost>("Mule", car: 0, skin: 0).Own.cooldownDuration);
    }

    /// <summary>
    /// An unknown car number still leaves skin 3 on, but without its bonus. A skin number out of
    /// range, such as 4 or -2, falls back to skin 0.
    /// </summary>
    [Theory]
    [InlineData(11, 3, 3, true)]
    [InlineData(99, 3, 3, false)]
    [InlineData(-1, 3, 3, false)]
    [InlineData(11, 4, 0, false)]
    [InlineData(11, -2, 0, false)]
    public void Every_copy_wears_the_owners_skin_with_its_bonus_if_the_numbers_name_one(
        int car,
        int skin,
        int worn,
        bool hasBonus
    )
    {
        var designed = ann.Ask(() => CarBuilder.Build(Bison.Car).Require<OffroadCarController>().MotorPower);
        // The list is read only when a bonus is expected, because car numbers such as 99 and -1
        // have no entry to look up.
        var percent = hasBonus ? ann.Ask(() => GameManager.instance.Cars[car].skins[skin].added_power.added_power) : 0;
        var (own, copy) = Spawn<OffroadCarController>("Bison", car, skin);

        // Called twice, so that the power has to come back to the same value, bonus included.
        own.Low_speed_on();
        own.Low_speed_on();

        Assert.Equal(hasBonus, percent > 0);
        Assert.All([own, copy], truck =>
        {
            Assert.Equal(worn, truck.Owner.Require<CarModificators>().Worn);
            // The scaled power is cut to a whole number before the percentage is applied: 333.7
            // becomes 333 and only then gains its bonus. Another order could round differently.
            Assert.Equal((int)(designed * OffroadCarController.PowerScale) * (100 + percent) / 100, truck.MotorPower);
        });
    }

    [Fact]
    public void A_far_cars_engine_and_smoke_rest_until_it_is_near_again()
    {
        var (_, copy) = Spawn<OffRoadAudio>("Mule", car: 0, skin: 0);
        var camera = bob.Ask(() => Scenes.Spawn(new SceneObject("Camera").With(new Camera())));

        // Far comes first, so the second pass proves that the resting parts wake up again and were
        // not removed.
        foreach (var (distance, runs) in new[] { (100, false), (10, true) })
        {
            camera.Position = Vectors.Right * distance;
            world.Pass(1.2);
            Assert.Equal((runs, runs), (copy.engineOnSource.IsPlaying, copy.Owner.Below<ExhaustController>()!.Enabled));
        }
    }

    private TestPlayer Enter(string name)
    {
        var player = world.NewDevice(name).StartEmpty().EnterRoom();
        // The tuple of discards runs both calls in one expression. Each device needs ground and an
        // interface of its own.
        player.Do(() => (_, _) = (Yard.Ground(), Scenes.Spawn(UIManager.Build())));
        return player;
    }

    /// <summary>A component of Ann's car, and of Bob's copy of it.</summary>
    private (T Own, T Copy) Spawn<T>(string name, int car, int skin)
        where T : Component
    {
        ann.Do(() =>
        {
            // The properties are set before the car is spawned, so they are already there when it
            // looks for its skin and plate.
            Rooms.Me.Set("Car", car);
            Rooms.Me.Set("Skin", skin);
            Rooms.Me.Set("car_num", "A123BC");
            Rooms.Spawn(name, Vector3.Zero, Quaternion.Identity);
        });
        world.Pass(0.5);
        // Single throws unless exactly one active component of the type exists on the device, so a
        // test can spawn only one such car.
        return (ann.Ask(() => Scenes.Active<T>().Single()), bob.Ask(() => Scenes.Active<T>().Single()));
    }
}
