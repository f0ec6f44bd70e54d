namespace Krvl.Game;

/// <summary>
/// An adjustable suspension rig, for trying proportions out: it lays beams, arms, absorbers and springs out round its
/// wheels and moves them with the wheels. Lengths are metres added to the rig as it was built.
/// </summary>
/// <param name="Wheels">Left and right of each axle, from the front.</param>
public sealed class SuspensionOffroadCar(OffroadWheel[] Wheels, OtherOffroadElements otherElements) : Component
{
    /// <summary>The radius of the wheel's model at a scale of 1.</summary>
    public const float ModelRadius = 0.4f;

    public SceneObject? CarBody;

    /// <summary>On each side.</summary>
    public float SuspensionWidth;

    public float FrontAxleOffset,
        RearAxlesOffset,
        RearRearAxlesOffset,
        CenterHeight,
        AbsorbersOffset;

    /// <summary>Scales of the wheel's model.</summary>
    public float WheelsRadius = 1,
        WheelsWidth = 1;

    /// <summary>Kept for a cab to read; the rig has no steering wheel of its own.</summary>
    public float SteeringWheelOffset_X,
        SteeringWheelOffset_Y,
        SteeringWheelOffset_Z;

    /// <summary>Degrees a second at which the knuckles follow the steering.</summary>
    public float SteeringSpeed = 90;

    /// <summary>Shows the panel of sliders.</summary>
    public bool ShowGUI;

    /// <summary>Something else sets how fast each wheel spins.</summary>
    public bool EVPConnected;

    public float SmoothedSteeringAngle { get; private set; }

    /// <summary>Applies the settings. Call it after changing any.</summary>
    public void LayOut()
    {
        DoSuspensionWidth();
        DoWheelsRadiusWidth();
        DoCenterHeight();
        DoLinks();
    }

    protected override void OnStarted()
    {
        LayOut();
        if (ShowGUI)
            Scenes.Spawn(Ui.Screen(SuspensionPanel.For(this).At(Dock.TopLeft)));
    }

    protected override void OnPhysicsStep()
    {
        SmoothedSteeringAngle = Scalar.Approach(
            SmoothedSteeringAngle,
            Wheels[0].wheelCollider.Steering,
            SteeringSpeed * Clock.Delta
        );
        foreach (var wheel in Wheels)
        {
            wheel.Spin(EVPConnected);
            wheel.Knuckle?.LocalRotation = Rotations.Yaw(SmoothedSteeringAngle);
        }
        DoAxles();
        DoLinks();
    }

    private void DoSuspensionWidth()
    {
        var width = Vectors.Right * SuspensionWidth;
        foreach (var (index, axle) in otherElements.Axles.Index())
        {
            axle.Left.LocalPosition = axle.LeftDefPos - width + ShiftOfAxle(index);
            axle.Middle.LocalPosition = axle.MiddleDefPos + Vectors.Forward * SuspensionWidth;
            axle.Right.LocalPosition = width;
        }
        (otherElements.CenterLeft.LocalPosition, otherElements.CenterRight.LocalPosition) = (-width, width);
        foreach (var (index, wheel) in Wheels.Index())
        {
            var (outward, shift) = (index % 2 == 0 ? -Vectors.Right : Vectors.Right, ShiftOfAxle(index / 2));
            wheel.AbsorberUp.LocalPosition =
                wheel.AbsorberUpDefPos + outward * (SuspensionWidth - AbsorbersOffset) + shift;
            wheel.wheelCollider.Owner.LocalPosition = wheel.WheelColliderDefPos + outward * SuspensionWidth + shift;
        }
    }

    private Vector3 ShiftOfAxle(int index) =>
        Vectors.Forward
        * index switch
        {
            0 => FrontAxleOffset,
            1 => -RearAxlesOffset,
            _ => -RearAxlesOffset - RearRearAxlesOffset,
        };

    private void DoWheelsRadiusWidth()
    {
        foreach (var wheel in Wheels)
        {
            wheel.Wheel.LocalScale = new(WheelsRadius, WheelsRadius, WheelsWidth);
            wheel.wheelCollider.Radius = WheelsRadius * ModelRadius;
        }
    }

    private void DoCenterHeight() =>
        otherElements.CenterMiddle.LocalPosition = otherElements.CenterDefPos + Vectors.Up * CenterHeight;

    private void DoLinks()
    {
        foreach (var wheel in Wheels)
        {
            wheel.DoAbsorbers(Owner.Forward);
            wheel.DoArms();
            wheel.DoSprings();
        }
    }

    private void DoAxles()
    {
        for (var i = 0; i < otherElements.Axles.Length; i++)
        {
            var beam = otherElements.Axles[i].Left;
            beam.LocalPosition = beam.LocalPosition.WithY(beam.Parent!.ToLocal(Wheels[2 * i].WCPosition).Y);
            beam.Rotation = Rotations.Facing(
                Wheels[2 * i + 1].WCPosition - beam.Position,
                i == 0 ? -Owner.Forward : Owner.Up
            );
        }
    }
}
