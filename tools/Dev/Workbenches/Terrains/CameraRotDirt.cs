namespace Krvl.Dev;

/// <summary>Turns a preview's pivot with the steering keys.</summary>
/// <param name="speedCam">Degrees a second.</param>
internal sealed class CameraRotDirt(SceneObject camRoot, float speedCam) : Component
{
    protected override void OnFrame() =>
        camRoot.LocalRotation *= Rotations.Yaw(Bindings.Steering.Axis.Value * speedCam * Clock.Delta);
}
