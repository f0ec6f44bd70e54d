namespace Krvl.Game;

/// <summary>The drive of a tracked car, and its turret if it has one.</summary>
public sealed class TankController : SkidDrive
{
    /// <summary>Where the owner of a remote car last had its turret.</summary>
    public Quaternion latestRot = Quaternion.Identity;

    /// <summary>The turret.</summary>
    public SceneObject? towerTank { get; init; }

    protected override void TankEngine()
    {
        var car = carController;
        var torque = FallOff(car.speed / car.MaxSpeed) * car.gaz * car.MotorPower;
        var brake = BrakeOf(car, brakesWhenCoasting: true);
        var checksIce = car.Ice.IsCheckDue();
        direction = Body.LocalVelocity.Z < -0.1f ? -1 : 1;
        foreach (var wheel in car.AllWheels)
        {
            if (!car.ruchnik)
                wheel.Drive = OverTorque(car, wheel) ? 1 : torque;
            wheel.Brake = brake;
            if (checksIce && wheel.IsOnGround)
                UpdateWheelFriction(wheel, IceRule.IsOnIce(wheel));
        }
        car.rule?.Turn(Turn * car.SteeringAngle);
        car.rotateBody?.RotateBodyWithTank(Math.Clamp(Turn, -1, 1) * car.SteeringAngle);
    }

    /// <summary>The turret is turned in frames, not steps, so that it moves as smoothly as the camera.</summary>
    protected override void OnFrame()
    {
        if (towerTank is null || carController is not { pv: { } view, IsActive: true })
            return;
        if (!view.IsOurs)
            TurnTower(towerTank, latestRot);
        else if (Camera.Main is { } camera)
        {
            var away = towerTank.Parent!.Rotation.Inverse().Rotate(towerTank.Position - camera.Owner.Position);
            TurnTower(towerTank, Rotations.Facing(away.WithY(0)));
        }
    }

    private static void TurnTower(SceneObject tower, Quaternion target) =>
        tower.LocalRotation = Quaternion.Lerp(tower.LocalRotation, target, Scalar.Saturate(Clock.Delta));

    private void UpdateWheelFriction(Wheel wheel, bool isIce)
    {
        if (!isIce)
            wheel.RestoreStiffness();
        else if (carController.Ice.IsHard)
            wheel.SetStiffness(0.3f, 0.2f);
        else
            wheel.SetStiffness(0.6f, 0.35f);
    }
}
