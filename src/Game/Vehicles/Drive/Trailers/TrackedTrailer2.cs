namespace Krvl.Game;

/// <summary>A tracked trailer that only helps a little, and has no brakes.</summary>
public sealed class TrackedTrailer2 : TrailerDrive
{
    protected override void Drive() => DriveAll(carController.gaz * carController.MotorPower / HelpingShare);
}
