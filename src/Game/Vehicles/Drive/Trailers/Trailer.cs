namespace Krvl.Game;

/// <summary>A light trailer on one axle, with an anti-roll bar.</summary>
public sealed class Trailer : TrailerDrive
{
    public bool activeAntiRollBars { get; init; } = true;
    public float antiRoll { get; init; } = 50_000;

    protected override void Drive()
    {
        if (activeAntiRollBars)
            AntiRollBars.Apply(Body, Wheels, antiRoll);
        DriveAll(carController.gaz * (carController.MotorPower / HelpingShare));
    }
}
