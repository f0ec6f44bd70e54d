namespace Krvl.Game;

/// <summary>Steering by tilt, for which the gamepad's left stick stands in.</summary>
public sealed class Upravlenie_naklonami(string AxisName) : Component
{
    private const float Sensitivity = 1.5f;

    protected override void OnPhysicsStep() =>
        Controls.Axis(AxisName).OnScreen = Math.Clamp(InputState.Current.Pad(PadAxis.LeftX) * Sensitivity, -1, 1);

    protected override void OnDeactivated() => Controls.Axis(AxisName).OnScreen = 0;
}
