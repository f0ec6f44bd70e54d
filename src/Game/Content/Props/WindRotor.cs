namespace Krvl.Game;

/// <summary>Turns its object about Z, the faster the more the wind blows.</summary>
public sealed class WindRotor : Component
{
    private const float DegreesPerSecondInCalm = 12;
    private const float DegreesPerSecondInGale = 90;

    private float angle;

    protected override void OnFrame()
    {
        angle += Scalar.Mix(DegreesPerSecondInCalm, DegreesPerSecondInGale, Sky.Current.Wind) * Clock.Delta;
        Owner.LocalRotation = Rotations.Euler(0, 0, angle %= 360);
    }
}
