/*
 * Adds up mouse axis movement into two angles and turns its owner by their mean over a sliding
 * window of frames. OnStarted stores the owner's starting rotation, and OnFrame applies the mean
 * to that stored value instead of the current rotation, so turns do not compound from frame to
 * frame. A jump in the input is thereby spread over the window.
 */
namespace Krvl.Game;

/// <summary>Turns its object as the player drags, by the average of the last few frames' angles.</summary>
public sealed class SmoothMouseLook : Component
{
    private readonly Queue<Vector2> recentAngles = new();
    private Quaternion originalRotation;
    private float rotationX;
    private float rotationY;

    public enum RotationAxes
    {
        MouseXAndY,
        MouseX,
        MouseY,
    }

    public RotationAxes axes { get; init; }
    public float sensitivityX { get; init; } = 15;
    public float sensitivityY { get; init; } = 15;
    public float minimumX { get; init; } = -360;
    public float maximumX { get; init; } = 360;
    public float minimumY { get; init; } = -60;
    public float maximumY { get; init; } = 60;

    /// <summary>How many frames are averaged.</summary>
    public int frameCounter { get; init; } = 20;

    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360, min, max);

    protected override void OnStarted() => originalRotation = Owner.LocalRotation;

    protected override void OnFrame()
    {
        // The sideways sum stays unwrapped until after averaging: wrapped samples of 350 and 10
        // would average to 180, while 350 and 370 give 360.
        if (axes != RotationAxes.MouseY)
            rotationX += Controls.Axis("Mouse X").Value * sensitivityX;
        if (axes != RotationAxes.MouseX)
            rotationY = ClampAngle(rotationY + Controls.Axis("Mouse Y").Value * sensitivityY, minimumY, maximumY);

        // Needs a frameCounter of at least 1, since at 0 the first frame would dequeue from an
        // empty queue and throw.
        if (recentAngles.Count >= frameCounter)
            recentAngles.Dequeue();
        recentAngles.Enqueue(new(rotationX, rotationY));
        var average = Vector2.Zero;
        foreach (var angles in recentAngles)
            average += angles / recentAngles.Count;

        Owner.LocalRotation =
            originalRotation
            * Rotations.Euler(-ClampAngle(average.Y, minimumY, maximumY), ClampAngle(average.X, minimumX, maximumX), 0);
    }
}
