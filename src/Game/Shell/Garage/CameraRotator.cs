namespace Krvl.Game;

/// <summary>The garage's camera, on the area that is dragged: it circles the car, and sways by itself until touched.</summary>
public sealed class CameraRotator(SceneObject cameraTransform, SceneObject target)
    : Component,
        IDragListener,
        IWheelListener
{
    // These limits keep the camera inside the workshop.
    private const float distanceMin = 7;
    private const float distanceMax = 15;
    private const float tiltMin = -2;
    private const float tiltMax = 24;

    /// <summary>Degrees for each UI unit of drag.</summary>
    private const float rotationSensitivity = 0.5f;
    private const float rotationSpeed = 20;
    private const float MetresPerNotch = 1;
    private const float ZoomPerFrame = 0.12f;
    private const float StickUnitsPerSecond = 240;
    private const float SwayDegrees = 7;
    private const float SwaySeconds = 24;

    private float distance = 12;
    private float scrollDistance = 12;
    private float lookAngle = 180;
    private float tiltAngle = 7;
    private float sideStep;
    private Vector3 focus;
    private Vector3 focusWanted;
    private float? swayedSeconds = 0;

    /// <summary>Metres above the target that the camera looks at.</summary>
    public float yOffset { get; set; } = 1;

    /// <summary>Moves the subject to the left, by a share of the distance, to clear a panel at the right.</summary>
    public float SideStep { get; set; }

    private float Sway => MathF.Sin((swayedSeconds ?? 0) / SwaySeconds * MathF.Tau) * SwayDegrees;

    /// <summary>Moves to a distance that suits a new subject.</summary>
    public void ZoomTo(float metres) => scrollDistance = Math.Clamp(metres, distanceMin, distanceMax);

    /// <summary>
    /// Swings round to look at one part of the car, such as its plate or its roof, closer than the free view allows;
    /// null goes back to the whole car at the usual distance. The player can still turn the camera meanwhile.
    /// </summary>
    public void Frame(CameraShot? shot)
    {
        if (shot is not { } close)
        {
            (focusWanted, scrollDistance) = (Vector3.Zero, Math.Clamp(scrollDistance, distanceMin, distanceMax));
            return;
        }
        (focusWanted, scrollDistance, swayedSeconds) = (
            close.Point - target.Position - Vectors.Up * yOffset,
            close.Distance,
            null
        );
        (lookAngle, tiltAngle) = (close.Yaw, Math.Clamp(close.Tilt, tiltMin, tiltMax * 2));
    }

    public Vector3 CalculateCameraPosition() =>
        target.Position
        + focus
        + (cameraTransform.Right * sideStep - cameraTransform.Forward) * distance
        + Vectors.Up * yOffset;

    public void OnDrag(Pointer pointer) => Turn(pointer.Movement / Canvas.PixelsPerUnit);

    public bool OnWheel(float notches)
    {
        ZoomTo(scrollDistance - notches * MetresPerNotch);
        return true;
    }

    protected override void OnCreated() => Follow(share: 1);

    protected override void OnLateFrame()
    {
        var stick = new Vector2(InputState.Current.Pad(PadAxis.RightX), InputState.Current.Pad(PadAxis.RightY));
        if (stick != Vector2.Zero)
            Turn(stick * StickUnitsPerSecond * Clock.Delta);
        swayedSeconds += Clock.Delta;
        var easing = Scalar.PerFrame(ZoomPerFrame, Clock.Delta);
        (distance, sideStep) = (Scalar.Mix(distance, scrollDistance, easing), Scalar.Mix(sideStep, SideStep, easing));
        focus = Vector3.Lerp(focus, focusWanted, easing);
        Follow(Clock.Delta * rotationSpeed);
    }

    private void Turn(Vector2 drag)
    {
        (lookAngle, swayedSeconds) = (lookAngle + Sway + drag.X * rotationSensitivity, null);
        tiltAngle = Math.Clamp(tiltAngle - drag.Y * rotationSensitivity, tiltMin, MathF.Max(tiltMax, tiltAngle));
    }

    private void Follow(float share)
    {
        cameraTransform.Rotation = Rotations.Mix(
            cameraTransform.Rotation,
            Rotations.Euler(tiltAngle, lookAngle + Sway, 0),
            share
        );
        cameraTransform.Position = CalculateCameraPosition();
    }
}

/// <summary>A close look at a point of the car.</summary>
/// <param name="Point">In the world, in metres.</param>
/// <param name="Yaw">The camera's heading, in degrees.</param>
/// <param name="Tilt">Degrees down.</param>
/// <param name="Distance">Metres from the point.</param>
public readonly record struct CameraShot(Vector3 Point, float Yaw, float Tilt, float Distance);
