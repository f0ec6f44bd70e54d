namespace Krvl.Game;

/// <summary>A turntable.</summary>
public sealed class PlatformRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; set; }

    /// <summary>1 for clockwise as seen from above, -1 for the other way.</summary>
    public float direction { get; set; } = 1;

    protected override void OnFrame() => Owner.LocalRotation *= Rotations.Yaw(RotateSpeed * direction * Clock.Delta);
}
