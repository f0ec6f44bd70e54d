namespace Krvl.Game;

/// <summary>The on-screen steering wheel: it turns with the pointer that holds it, and springs back when let go.</summary>
public sealed class SteerUpravenie(string AxisName) : Component, IPressListener, IDragListener
{
    /// <summary>Pixels around the hub in which a pointer's angle means nothing.</summary>
    private const float DeadZone = 20;

    private bool wheelBeingHeld;
    private float wheelPrevAngle;

    /// <summary>Degrees clockwise.</summary>
    public float wheelAngle { get; private set; }
    public float maximumSteeringAngle { get; init; } = 200;

    /// <summary>Degrees a second.</summary>
    public float wheelReleasedSpeed { get; init; } = 250;

    private Widget rect => Owner.Require<Widget>();

    /// <summary>Asked for each time, since the window may be resized and the wheel moved.</summary>
    private Vector2 centerPoint => rect.ToScreen(rect.Area.Centre);

    public void OnPointerDown(Pointer pointer) => (wheelBeingHeld, wheelPrevAngle) = (true, AngleOf(pointer));

    public void OnDrag(Pointer pointer)
    {
        var angle = AngleOf(pointer);
        if (Vector2.Distance(pointer.Position, centerPoint) > DeadZone)
            wheelAngle = Math.Clamp(
                wheelAngle + Scalar.TurnBetween(wheelPrevAngle, angle),
                -maximumSteeringAngle,
                maximumSteeringAngle
            );
        wheelPrevAngle = angle;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (wheelBeingHeld)
            OnDrag(pointer);
        wheelBeingHeld = false;
    }

    protected override void OnFrame()
    {
        if (!wheelBeingHeld)
            wheelAngle = Scalar.Approach(wheelAngle, 0, wheelReleasedSpeed * Clock.Delta);
        rect.Angle = wheelAngle;
        Controls.Axis(AxisName).OnScreen = wheelAngle / maximumSteeringAngle;
    }

    protected override void OnDeactivated() =>
        (wheelBeingHeld, wheelAngle, Controls.Axis(AxisName).OnScreen) = (false, 0, 0);

    /// <summary>Degrees clockwise from straight up.</summary>
    private float AngleOf(Pointer pointer)
    {
        var arm = pointer.Position - centerPoint;
        return MathF.Atan2(arm.X, arm.Y) * Scalar.RadiansToDegrees;
    }
}
