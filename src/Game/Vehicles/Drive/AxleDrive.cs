/*
 * Runs one physics step of a car without tracks or screws, called from the controller's FixedRun
 * once speed is up to date. Step gives each axle its torque, steering and brakes, then passes the
 * mean rpm to the controller, turns the cab's wheel and presses the car down. Swimming and fuel
 * burning also run once per axle; DriveFitter divides their amounts to match, so moving them out
 * of the loop would weaken both.
 */
namespace Krvl.Game;

/// <summary>How an ordinary truck drives, steers and brakes: axle by axle.</summary>
internal sealed class AxleDrive(OffroadCarController car)
{
    /// <summary>The driven wheels get this much more torque when not all axles share it.</summary>
    private const float TwoWheelDriveBoost = 1.3f;

    /// <summary>Metres a second against the throttle beyond which the throttle brakes instead.</summary>
    private const float WrongWaySpeed = 3;

    private const float CrabAngle = 45;
    private const float LeastAngularDrag = 0.05f;

    /// <summary>
    /// The verdict on the last axle checked with its left wheel grounded. It holds between checks
    /// and in the air.
    /// </summary>
    private bool ice;

    private Body Body => car.m_rigidbody;

    public void Step()
    {
        // Asked outside the loop, because each call takes a step off the timer.
        var checksIce = car.Ice.IsCheckDue();
        var (rpmSum, drivenWheels, isGround) = (0, 0, false);
        foreach (var axle in car.Wheels)
        {
            var isDriven = car.awd || (axle.AWD && !car.ruchnik);
            axle.SetDrive(isDriven ? DriveTorque() : 0);
            // An undriven axle adds 1 but no wheels: one driven axle of two at 200 rpm gives 401 /
            // 2 = 200 in whole numbers.
            rpmSum += isDriven ? (int)(2 * axle.MeanRpm) : 1;
            drivenWheels += isDriven ? 2 : 0;
            car.SwimCar();
            Steer(axle);
            car.Benzin();
            Brake(axle);
            if (checksIce)
                CheckIce(axle);
            if (car.isDifferentialLocked)
                LockDifferential(axle);
            isGround |= axle.IsOnGround;
        }

        if (car.ruchnik && !car.awd)
            car.Idle();
        else
            car.FollowRpm(drivenWheels == 0 ? 0 : Math.Abs(rpmSum) / drivenWheels);
        car.rules_now = car.rules * car.SteeringAngle;
        car.rule?.Turn(car.rules_now);
        if (isGround)
            Body.Push(car.Owner.Up * (Body.Velocity.LengthSquared() * car.downForce));
    }

    /// <summary>The torque fades with speed, while a growing angular drag steadies the car.</summary>
    private float DriveTorque()
    {
        // At a quarter of MaxSpeed the torque is down to 75 % and the angular drag is 0.05 + 0.75
        // = 0.8.
        var fade = Scalar.Saturate(Body.Velocity.Length() / car.MaxSpeed);
        Body.AngularDrag = LeastAngularDrag + (ice ? 0 : 3 * fade);
        return (1 - fade) * car.gaz * car.MotorPower * (car.awd ? 1 : TwoWheelDriveBoost);
    }

    private void Steer(Offroad_Wheel axle)
    {
        var full = car.rules * car.SteeringAngle;
        var share = full * axle.steeringProc / 100;
        // Later cases override earlier ones, crab steering above all. A delayed axle starts from
        // its present angle and closes only part of the gap to its share each step.
        var angle = axle.delayedSteering ? axle.wheelColliderL.Steering : 0;
        if (axle.Steering)
            angle = full;
        else if (car.Tank && car.Wheels.Length <= 2)
            angle = -full;
        if (axle.halfSteering)
            angle = share;
        if (axle.delayedSteering)
            angle = Scalar.Mix(angle, share, Clock.PhysicsStep * axle.intensity);
        if (axle.crabMove)
            angle = axle.crabDirection ? CrabAngle : -CrabAngle;
        axle.SetSteering(angle);
    }

    private void Brake(Offroad_Wheel axle)
    {
        var forwardSpeed = Body.LocalVelocity.Z;
        // Full throttle at -5 m/s brakes; at -2 m/s the motor alone turns the car round.
        var goesWrongWay = car.gaz * forwardSpeed < 0 && MathF.Abs(forwardSpeed) > WrongWaySpeed;
        var strength =
            goesWrongWay || (car.ruchnik && !axle.Steering) ? Brakes.Full
            : car.gaz == 0 && car.Seichas_benzina > 0 ? Brakes.Coasting(car.speed, freeBelow: 1)
            : 0;
        // A wheel spinning beyond max_rmp is braked on its own, whatever the axle's strength.
        foreach (var wheel in axle.Both)
            wheel.Brake = (MathF.Abs(wheel.Rpm) > car.max_rmp ? Brakes.Full : strength) * car.BrakingTorque;
    }

    /// <summary>The ground under the left wheel decides for the whole axle.</summary>
    private void CheckIce(Offroad_Wheel axle)
    {
        if (!axle.wheelColliderL.IsOnGround)
            return;
        ice = IceRule.IsOnIce(axle.wheelColliderL);
        foreach (var wheel in axle.Both)
        {
            if (!ice)
                wheel.RestoreStiffness();
            else if (car.Ice.IsHard)
                wheel.SetStiffness(0.2f, axle.Steering ? 0.15f : 0.1f);
            else
                wheel.SetStiffness(0.6f, axle.Steering ? 0.35f : 0.3f);
        }
    }

    private static void LockDifferential(Offroad_Wheel axle)
    {
        // With wheels at 100 and 140 rpm and a mean of 120, light wheels get +200 and -200 Nm on
        // top of their drive.
        foreach (var wheel in axle.Both)
            wheel.Drive += CarServices.CalculateMotorTorque(wheel, axle.MeanRpm);
    }
}
