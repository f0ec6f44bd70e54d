namespace Krvl.Game;

/// <summary>A trailer on any number of axles.</summary>
public sealed class BigTrailer : TrailerDrive
{
    protected override void Drive() => DriveAll(carController.gaz * (carController.MotorPower / HelpingShare));
}
