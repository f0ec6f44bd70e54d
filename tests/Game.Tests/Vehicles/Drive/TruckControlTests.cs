/*
 * Checks the rules of the drive controller: which axles drive and brake, automatic braking, fuel,
 * low range, the return to base, the way back for a stuck car, and suspension heights. The
 * constructor lays a wide ground and spawns one Bison at x = 100, and each test works on that car.
 * Tests of a single rule drive for one physics step and read the wheels before the car's movement
 * can change the answer; the others let it run for seconds.
 */
namespace Krvl.Game.Tests;

/// <summary>The rules of the drive controller and the services that it offers.</summary>
public sealed class TruckControlTests : IDisposable
{
    private readonly TestDrive drive = new();
    private readonly OffroadCarController car;

    public TruckControlTests()
    {
        Yard.Ground(size: 1000);
        car = drive.Spawn("Bison", new(100, 0, 0));
    }

    public void Dispose() => drive.Dispose();

    /// <summary>
    /// Torques are shares of MotorPower and brakes multiples of BrakingTorque, from the front axle
    /// to the rear. Without awd the two rear axles pull at 1.3 each, and the hand brake cuts that
    /// drive; with awd each axle keeps its 1 even while the rear ones are braked.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 0, 1.3f, 1.3f }, new[] { 0, 0, 0 })]
    [InlineData(true, false, new[] { 1f, 1, 1 }, new[] { 0, 0, 0 })]
    [InlineData(false, true, new[] { 0f, 0, 0 }, new[] { 0, 5, 5 })]
    [InlineData(true, true, new[] { 1f, 1, 1 }, new[] { 0, 5, 5 })]
    public void The_switches_decide_which_axles_drive_and_brake(bool awd, bool handBrake, float[] torques, int[] brakes)
    {
        drive.Pass(3);
        (car.awd, car.ruchnik) = (awd, handBrake);
        drive.Drive(1, 0, Clock.PhysicsStep);

        Assert.Equal(torques, car.Wheels.Select(axle => MathF.Round(axle.wheelColliderL.Drive / car.MotorPower, 2)));
        Assert.Equal(brakes, car.Wheels.Select(axle => (int)axle.wheelColliderR.Brake / car.BrakingTorque));
    }

    /// <summary>
    /// The brake is a multiple of BrakingTorque. Coasting brakes harder at 15 than at 8 and not at
    /// all without fuel. Throttle against the motion brakes at 5, but at a speed of only -2 it no
    /// longer brakes, so the car can change direction.
    /// </summary>
    [Theory]
    [InlineData(15, 0, true, 0.5f)]
    [InlineData(8, 0, true, 0.25f)]
    [InlineData(8, 0, false, 0)]
    [InlineData(8, -1, true, 5)]
    [InlineData(-8, 1, true, 5)]
    [InlineData(-2, 1, true, 0)]
    public void It_brakes_by_itself_when_coasting_or_going_the_wrong_way(
        float speed,
        float throttle,
        bool hasFuel,
        float brake
    )
    {
        (drive.Body.Velocity, car.Seichas_benzina) = (Vectors.Forward * speed, hasFuel ? 10 : 0);
        drive.Drive(throttle, 0, Clock.PhysicsStep);

        Assert.All(car.AllWheels, wheel => Assert.Equal(brake * car.BrakingTorque, wheel.Brake));
    }

    [Fact]
    public void Fuel_burns_for_each_axle_under_throttle_except_on_a_players_map()
    {
        drive.Pass(1);
        drive.Drive(1, 0, seconds: 16);
        var left = car.Seichas_benzina;
        // Sixteen seconds of throttle cost one Rashod for each of the three axles.
        Assert.Equal(car.Vmestimost - 3 * car.Rashod, left, 0.05f);

        car.mod = true;
        drive.Pass(1);
        Assert.Equal(left, car.Seichas_benzina);
    }

    [Fact]
    public void Low_range_trades_speed_for_pull_and_gives_it_back()
    {
        var normal = (car.MaxSpeed, car.MotorPower);
        car.Low_speed_on();
        Assert.True(car.MotorPower > normal.MotorPower);
        drive.Drive(1, 0, seconds: 10);
        Assert.InRange(car.speed, 15, 32);

        // The same call switches low range off again, and both values must return exactly.
        car.Low_speed_on();
        Assert.Equal(normal, (car.MaxSpeed, car.MotorPower));
    }

    [Fact]
    public void A_return_to_base_frees_a_burnt_car_after_letting_go_of_winch_and_cargo()
    {
        var told = new List<string>();
        car.BurntInLava += () => told.Add("burnt");
        car.ReturningToBase += () => told.Add("cargo");
        // The car starts at x = 100 and its base is at -30, so the position shows whether the
        // event came before the move, while a winch could still let go at the old place.
        car.Teleporting += () => told.Add(drive.Position.X > 50 ? "winch" : "winch, too late");
        car.MySpawn = new SceneObject("Base").At(new(-30, 0, 7), Rotations.Yaw(90));
        drive.Drive(1, 0, seconds: 10);

        car.DeathFromLava();
        // A burnt car is frozen, so its drift is exactly zero.
        Assert.Equal(0, drive.Drift(1));
        (car.gaz, car.Seichas_benzina) = (0, 1);
        car.NaBazu(default, default, checkpoint: false);
        // Called straight after the return, this must not carry the car away from its base to an
        // older place.
        car.BackToFirstPos();
        drive.Pass(1);

        Assert.Equal(["burnt", "cargo", "winch"], told.Take(3));
        Assert.InRange(Vector3.Distance(drive.Position, car.MySpawn.Position), 0, 0.05f);
        Assert.Equal(90, drive.Heading, 0.5f);
        // The tank was set to 1 before the return, so half a tank shows that the return filled it.
        Assert.Equal((car.Vmestimost / 2, false, 0f), (car.Seichas_benzina, drive.Body.Kinematic, drive.Body.Drag));
    }

    [Fact]
    public void A_stuck_car_is_offered_the_oldest_of_its_saved_places()
    {
        // The near face of this wall is at z = 111, straight ahead of the car, which has to run
        // into it and stand there before the offer appears.
        Yard.Fixture(Volume.Box(new(40, 10, 2)), new(100, 0, 112));
        drive.Drive(1, 0, seconds: 15);
        Assert.False(car.canBackPos);
        drive.Pass(10);
        Assert.True(car.canBackPos);

        car.BackToFirstPos();
        // The place lies well back along the approach, not just in front of the wall.
        Assert.InRange(drive.Position.Z, 44, 48);
        drive.Drive(0, 0, seconds: 0.1f);
        Assert.False(car.canBackPos);
    }

    [Fact]
    public void Suspension_heights_lift_the_body_and_bad_ones_are_passed_over()
    {
        // A wheel set 0.15 lower on the body lifts the body by 0.15.
        var lowered = car.Wheels[0].defaultWheeColllPosL.Y - 0.15f;
        // The Bison has three axles, so the fourth height has no axle to go to and must be
        // ignored, as must the NaN in the next call.
        car.SetHeightSuspensionFull([lowered, lowered, lowered, 99]);
        car.SetHeightSuspensionFull([float.NaN]);
        drive.Pass(3);

        Assert.Equal(0.15f, drive.Position.Y, 0.01f);
    }
}
