namespace Krvl.Game;

/// <summary>Makes a trailer's model roll, and hitches it to its car.</summary>
internal static class TrailerFitter
{
    /// <summary>Degrees by which a trailer may swing aside before it would be in the cab, and tip against its car.</summary>
    private const float Swing = 75,
        Tilt = 32;

    public static void Fit(TrailerModel model, CarModel car)
    {
        var chassis = new ChassisFitter(model.Definition, model);
        var axles = chassis.Fit();
        TrailerDrive drive = model.Definition.Kind switch
        {
            TrailerKind.SingleAxle => new Trailer { antiRoll = chassis.AntiRoll },
            TrailerKind.MultiAxle => new BigTrailer(),
            TrailerKind.TrackedSteered => new TrackedTrailer { antiRoll = chassis.AntiRoll },
            TrailerKind.TrackedLight => new TrackedTrailer2(),
            TrailerKind.TrackedPowered => new TrackedTrailer3(),
            var kind => throw new ArgumentOutOfRangeException(nameof(model), kind, "Unknown kind of trailer."),
        };
        drive.Wheels = axles;
        drive.Swimmer = chassis.Swimmer(shares: 1, car.Definition.Handling.SwimSpeed) with { steerSpeed = 0 };

        var hitch = car.Hitch!.Position;
        var joint = new BallJoint
        {
            Anchor = model.Owner.ToLocal(hitch),
            Other = car.Owner.Require<Body>(),
            OtherAnchor = car.Owner.ToLocal(hitch),
            SwingLimit = Swing,
            TiltLimit = Tilt,
        };
        model.Owner.With(drive, joint);
    }
}
