namespace Krvl.Game;

/// <summary>
/// The player at the wheel. Added to the player's own car, it hands the car to the camera and the HUD, and feeds it
/// the throttle and steering axes.
/// </summary>
public sealed class Driver : Component
{
    private const float UsualSteeringSpeed = 2.3f;

    /// <summary>Full locks a second at which keys turn a steering that is otherwise direct.</summary>
    private const float KeySteeringSpeed = 2.5f;

    /// <summary>Full locks a second at which steering buttons turn the wheels, for each unit of the stored speed.</summary>
    private const float ButtonLocksASecond = 1.2f;

    /// <summary>How much faster the wheels go back toward the middle than away from it.</summary>
    private const float Centring = 2;

    /// <summary>The camera aims this far above its target, and should aim at about the roof.</summary>
    private const float AimHeight = 2.2f;

    private OffroadCarController car = null!;
    private float steeringSpeed;
    private float keySteering;

    /// <summary>Reads the stored control scheme and steering speed, and shows the scheme's on-screen controls.</summary>
    public void ApplySettings()
    {
        steeringSpeed = Stored.SteeringSpeed.ValueOr(UsualSteeringSpeed);
        car.buttons = Stored.ControlScheme.Value <= 0;
        car.tankController?.buttons_controller = car.buttons;
        car.augerController?.buttons_controller = car.buttons;
        UIManager.Instance?.ShowControlLayouts();
    }

    protected override void OnStarted()
    {
        car = Owner.Require<OffroadCarController>();
        UIManager.Instance?.Dashboard.Car = car;
        UIManager.Instance?.Menu.Root.Closed += ApplySettings;
        if (Owner.Get<Lebedochka>() is { } winch)
            LebedkaManager.Instance?.Operate(winch);
        ApplySettings();
        if (rotateonmouse.Main is { } camera)
            Present(Owner.Require<CarModel>(), camera);
    }

    protected override void OnPhysicsStep()
    {
        // The same keys move through dialogs and fly the camera.
        var isAway = WidgetTree.Current.HasModal || rotateonmouse.Main is { camType: rotateonmouse.CamType.FreeQ };
        car.gaz = isAway || car.Seichas_benzina <= 0 ? 0 : Bindings.Throttle.Axis.Value;
        car.rules = isAway ? 0 : Steering(Bindings.Steering.Axis);
    }

    protected override void OnDestroyed() => UIManager.Instance?.Menu.Root.Closed -= ApplySettings;

    private static void Present(CarModel model, rotateonmouse camera)
    {
        var size = model.Bounds.Size;
        camera.target = model.Owner.Add(
            new SceneObject("Camera point").At(Vectors.Up * MathF.Max(size.Y - AimHeight, 0))
        );
        camera.point1 = model.DriverEye;
        camera.Zoom = size.Z * 0.8f + size.Y + 2.5f;
    }

    private float Steering(InputAxis axis)
    {
        if (car.buttons && !Array.Exists(car.Wheels, static axle => axle.delayedSteering))
        {
            // At a steady pace, and quicker back to the middle, where they stop: a lag that eases out would leave the
            // truck turning after the key is let go, and the driver would steer against it and overshoot.
            var now = car.SteeringAngle == 0 ? 0 : car.rules_now / car.SteeringAngle;
            var wanted = axis.Value;
            var isCentring = MathF.Abs(wanted) < MathF.Abs(now) || wanted * now < 0;
            var pace = steeringSpeed * ButtonLocksASecond * (isCentring ? Centring : 1);
            return Scalar.Approach(now, wanted, Clock.Delta * pace);
        }
        if (car.buttons)
            return axis.Value;
        keySteering = Scalar.Approach(keySteering, axis.FromKeys, Clock.Delta * KeySteeringSpeed);
        return float.MaxMagnitude(keySteering, float.MaxMagnitude(axis.OnScreen, axis.FromPad));
    }
}
