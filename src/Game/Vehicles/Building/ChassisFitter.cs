namespace Krvl.Game;

/// <summary>Gives a car's or a trailer's model its body, collider and sprung wheels.</summary>
internal sealed class ChassisFitter(VehicleDefinition vehicle, VehicleModel model)
{
    /// <summary>The wheels and driveline add this share to the mass that has to be got moving.</summary>
    public const float SpinningShare = 0.15f;

    private const float InertiaShare = 0.7f;

    private static readonly float Gravity = -Physics.Gravity.Y;

    private readonly Handling handling = vehicle.Handling;

    /// <summary>The anti-roll bars' force with one side compressed and the other hanging.</summary>
    public float AntiRoll => handling.AntiRoll * MeanLoad / handling.Sag * Travel;

    private float Travel => handling.Sag + handling.Bump;
    private float MeanZ => vehicle.Axles.Average(axle => axle.Z);
    private int WheelCount => vehicle.Axles.Length * 2;

    /// <summary>Newtons on the average wheel. The rest of a trailer's weight is on the hitch, at its origin.</summary>
    private float MeanLoad =>
        vehicle.Mass * Gravity / WheelCount * (vehicle is TrailerDefinition ? vehicle.CentreOfMass.Z / MeanZ : 1);

    /// <summary>Returns the axles, front to back.</summary>
    public Offroad_Wheel[] Fit()
    {
        var root = model.Owner;
        root.Add(
            new Body
            {
                Mass = vehicle.Mass,
                CentreOfMass = vehicle.CentreOfMass,
                Friction = 0.35f,
                InertiaShare = InertiaShare,
            }
        );
        // One collider for the whole vehicle, so that a trigger sees it come and go once.
        root.Add(
            new Collider(
                Volume.Joined([.. vehicle.Hull.Select(box => Volume.Box(box.Size, box.Centre)), .. WheelGuards()])
            )
        );
        Offroad_Wheel[] axles = [.. model.Axles.Select(FitAxle)];
        root.Add(new WheelModels(vehicle, model, axles));
        return axles;
    }

    /// <summary>How a vehicle floats with its wheels just under water, given how many shares of the forces it gets in a step.</summary>
    public Swimmer Swimmer(int shares, float kilometresAnHour)
    {
        const float Lift = 12;
        const float Immersion = 0.35f;
        const float TurnRate = 0.7f;
        var strength = (int)MathF.Ceiling(Lift / shares);
        var hull = vehicle.Hull.MaxBy(box => box.Size.X * box.Size.Z);
        var draught = hull.Min.Y + Immersion;
        var turningInertia = InertiaShare * vehicle.Mass * hull.Size.Plan().LengthSquared() / 12;
        var rudderShare = vehicle.RunsOnTyres ? 1 : SkidDrive.ButtonShare;
        return new()
        {
            SilaVitalkivaniy = strength,
            Glubina = Gravity / (strength * shares) - draught,
            Torque = (int)(vehicle.Mass * 3 / shares),
            steerSpeed = turningInertia * TurnRate / rudderShare,
            moveForwardSpeed =
                vehicle.Mass * Game.Swimmer.WaterDrag * kilometresAnHour / OffroadCarController.KilometresAnHour,
        };
    }

    private Offroad_Wheel FitAxle(AxleModel parts)
    {
        var axle = parts.Axle;
        var isPartlySteered = axle.Steering is not (0 or 1);
        return new(FitWheel(axle, -1), FitWheel(axle, 1))
        {
            WheelMeshL = parts.Left,
            WheelMeshR = parts.Right,
            AWD = axle.IsAlwaysDriven,
            Steering = axle.Steering == 1 && !axle.IsDelayed,
            halfSteering = isPartlySteered && !axle.IsDelayed,
            delayedSteering = axle.IsDelayed,
            steeringProc = (int)MathF.Round(axle.Steering * 100),
            intensity = 3,
        };
    }

    private Wheel FitWheel(Axle axle, int side)
    {
        var (load, radius) = (LoadOn(axle), vehicle.Tyre.Radius);
        var spring = load / handling.Sag;
        var mount = new SceneObject("Wheel") { LocalPosition = MountOf(axle, side), Layer = Layer.Vehicle };
        return model
            .Owner.Add(mount)
            .Add(
                new Wheel
                {
                    Radius = radius,
                    Travel = Travel,
                    Spring = spring,
                    Damper = 2 * handling.Damping * MathF.Sqrt(spring * load / Gravity),
                    Inertia = SpinningShare * vehicle.Mass / WheelCount * radius * radius,
                    Grip = new(handling.SideGrip * SideGripShare(axle), handling.Traction),
                }
            );
    }

    /// <summary>
    /// The last axle grips most, so that at the limit a truck runs wide instead of spinning. In a fixed pair the one ahead
    /// grips least, or the two would resist every turn.
    /// </summary>
    private float SideGripShare(Axle axle) =>
        !vehicle.RunsOnTyres ? 1
        : axle.Steering > 0 ? handling.FrontGrip
        : axle == vehicle.Axles[^1] ? 1.1f
        : vehicle.Axles[^1].Steering == 0 ? 0.65f
        : 1;

    private Vector3 MountOf(Axle axle, int side) =>
        (vehicle.WheelCentre(axle) * new Vector3(side, 1, 1)).WithY(vehicle.MountHeight(axle));

    /// <summary>The load that leaves the vehicle level: it grows evenly toward the end that the weight is nearer to.</summary>
    private float LoadOn(Axle axle)
    {
        if (vehicle is TrailerDefinition)
            return MeanLoad;
        var spread = vehicle.Axles.Average(each => (each.Z - MeanZ) * (each.Z - MeanZ));
        return MeanLoad * (1 + (vehicle.CentreOfMass.Z - MeanZ) * (axle.Z - MeanZ) / spread);
    }

    /// <summary>Blocks inside the corner wheels, which stop them at what is too tall to roll over.</summary>
    private IEnumerable<Volume> WheelGuards()
    {
        const int Corners = 6;
        var reach = Vectors.Forward * vehicle.Tyre.Radius * 0.8f;
        var halfWidth = Vectors.Right * vehicle.Tyre.Width / 2;
        foreach (var axle in new[] { vehicle.Axles[0], vehicle.Axles[^1] }.Distinct())
        foreach (var side in new[] { -1, 1 })
        {
            var rim = Enumerable
                .Range(0, Corners)
                .Select(i => MountOf(axle, side) + Rotations.Around(Vectors.Right, 360f * i / Corners).Rotate(reach));
            yield return Volume.Hull(rim.SelectMany(point => new[] { point - halfWidth, point + halfWidth }));
        }
    }
}
