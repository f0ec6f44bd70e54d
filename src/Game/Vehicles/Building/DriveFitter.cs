/*
 * Works a car's design figures out into the fields that OffroadCarController and its helpers read.
 * Fit has ChassisFitter lay down the body, collider and wheels, adds the controller, then sets its
 * engine figures, any track or screw drive, and the mud effects. Trailers come last, because
 * TrailerFitter joins them to the body made here. Some engine figures are divided by scales that
 * the controller multiplies back in when it is created and started, so both sides must change
 * together.
 */
namespace Krvl.Game;

/// <summary>Makes a car's model drive: works its <see cref="Handling"/> out into the controller's own terms.</summary>
internal static class DriveFitter
{
    /// <summary>Metres of travel between two looks at the mud; short enough for the ruts to be unbroken.</summary>
    private const float MudCheckStride = 0.22f;

    /// <summary>The down force for each (m/s)² of speed, in m/s².</summary>
    private const float DownForce = -0.003f;

    public static OffroadCarController Fit(CarModel model)
    {
        var (car, root) = (model.Definition, model.Owner);
        var chassis = new ChassisFitter(car, model);
        // The initializer runs chassis.Fit() first, so the body and wheels exist before the
        // controller, whose OnCreated collects both. The cast of downForce drops the fraction:
        // 2500 kg gives -7.5, stored as -7.
        var controller = root.Add(
            new OffroadCarController
            {
                Wheels = chassis.Fit(),
                SteeringAngle = car.Handling.SteeringLock,
                downForce = (int)(DownForce * car.Mass),
                activeAntiRollBars = car.Handling.AntiRoll > 0,
                antiRoll = chassis.AntiRoll,
                canChangeHeight = car.CanChangeHeight,
                Tank = car.Swims,
                Swimmer = chassis.Swimmer(PassesOf(car), car.Handling.SwimSpeed),
                floodPoint = root.Add(new SceneObject("Flood point") { LocalPosition = model.DriverEye.Position }),
                rule = model.SteeringWheel is { } wheel ? new(wheel) : null,
                glassMesh = [.. model.Windows],
            }
        );
        TuneEngine(controller, car);
        FitSpecialDrive(controller, model);
        FitMud(controller, car);
        foreach (var trailer in model.Trailers)
            TrailerFitter.Fit(trailer, model);
        return controller;
    }

    /// <summary>How many times in a step the controller burns fuel and swims.</summary>
    private static int PassesOf(CarDefinition car) => car.RunsOnTyres ? car.Axles.Length : 1;

    private static void TuneEngine(OffroadCarController controller, CarDefinition car)
    {
        const float Kmh = OffroadCarController.KilometresAnHour;
        const float RpmHeadroom = 1.1f;
        var handling = car.Handling;
        // Newton metres at each wheel for 1 m/s² when all of them pull: 2000 kg on four wheels of
        // 0.5 m radius needs 2000 × 1.15 × 0.5 / 4 = 287.5.
        var torquePerPull = car.Mass * (1 + ChassisFitter.SpinningShare) * car.Tyre.Radius / (car.Axles.Length * 2);
        var speedUnit =
            car.RunsOnTyres ? 1 / Kmh
            : car.Screws is null ? 1
            : Kmh;
        var topRpm = handling.TopSpeed / Kmh / car.Tyre.Radius * 60 / MathF.Tau;

        // OnCreated scales MotorPower and MaxSpeed but not the low-range pair, so only the first
        // two are divided here.
        controller.MotorPower = (int)(handling.Pull * torquePerPull / OffroadCarController.PowerScale);
        controller.MotorPowerLow = (int)(handling.LowPull * torquePerPull);
        // On tyres, 60 km/h is 16.67 m/s; divided by 1.35 and rounded up it is 13, which the
        // controller turns into 17. Rounding up also keeps a slow car's limit from becoming 0, by
        // which AxleDrive would divide.
        controller.MaxSpeed = (int)MathF.Ceiling(handling.TopSpeed * speedUnit / OffroadCarController.SpeedScale);
        controller.MaxSpeedLow = (int)MathF.Round(handling.LowTopSpeed * speedUnit);
        // The limit lies 10 % above the rpm at top speed, because AxleDrive fully brakes a wheel
        // that exceeds it.
        controller.max_rmp = (int)(topRpm * RpmHeadroom / OffroadCarController.RpmScale);
        controller.Vmestimost = handling.FuelTank;
        // Benzin burns Rashod / BurnPeriod a second on each pass. A tank of 60 for 20 minutes in 2
        // passes gives 0.4, so 0.05 a second in all, which lasts 1200 s.
        controller.Rashod =
            handling.FuelTank * OffroadCarController.BurnPeriod / (handling.FuelMinutes * 60 * PassesOf(car));
    }

    private static void FitSpecialDrive(OffroadCarController controller, CarModel model)
    {
        var (car, root) = (model.Definition, model.Owner);
        // Screws win over tracks. With neither, both fields stay null and the controller drives by
        // axles.
        if (model.Screws is var (left, right))
            controller.augerController = root.Add(
                new AugerController
                {
                    steerTorque = car.Handling.TurnPull,
                    angularMultiplier = car.Gauge / 2,
                    augerL = left,
                    augerR = right,
                    trackScrollSpeedMultiplier = 3,
                }
            );
        else if (model.Tracks is not null)
            controller.tankController = root.Add(
                new TankController
                {
                    steerTorque = car.Handling.TurnPull,
                    towerTank = model.Sections.GetValueOrDefault(SectionKind.Turret),
                }
            );

        if (car.Handling.Crabs)
            root.Add(new CrabSteering(controller));
        // A model with a front section must have a back one too, or the indexer throws.
        if (model.Sections.TryGetValue(SectionKind.Front, out var front))
            controller.rotateBody = root.Add(
                new RotateBody(controller, front, model.Sections[SectionKind.Back])
                {
                    axisRotate = Axis.Y,
                    backIndexWheels = car.Axles.Length - 1,
                }
            );
    }

    private static void FitMud(OffroadCarController controller, CarDefinition car)
    {
        Wheel[] corners = [.. controller.Wheels[0].Both, .. controller.Wheels[^1].Both];
        // A 0.3 m tyre gives 0.44 + 0.22 = 0.66 m, a 0.6 m track 0.82 m.
        var rutWidth = MathF.Max(car.Tracks?.Width ?? car.Tyre.Width, 2 * MudCheckStride) + MudCheckStride;
        controller.Owner.Add(
            new def(corners)
            {
                rast_metr = MudCheckStride,
                profil = MudTile.Depth + car.Tyre.Radius + car.Handling.Bump + car.Handling.Sag,
                crater = rutWidth + 2 * TerrainDeformer2.FloorInset,
                razmer = 1,
                maxdrag = 2 * car.Handling.MudDrag,
            }
        );
        // The controller sets the rate of the emitters in dirts each step, so they must be listed
        // there.
        foreach (var wheel in corners)
            controller.dirts.Add(wheel.Owner.Add(new WheelSpray(controller, wheel)).Clods);
    }
}
