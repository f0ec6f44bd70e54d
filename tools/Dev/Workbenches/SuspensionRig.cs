/*
 * Assembles a chassis as a tree of parts and hands its joints to SuspensionOffroadCar. The
 * constructor makes the frame and outriggers first, since the arms hang from them, then the axles.
 * Axle adds its two wheels to the shared list through Corner, so both axles must exist before the
 * list is copied into Settings. Each Wheel collider sits directly on Root, while the visible tyre
 * hangs from the axle's beam. Shapes are drawn with the ground at zero and the front towards +Z.
 */
namespace Krvl.Dev;

/// <summary>A bare four-wheeled chassis for <see cref="SuspensionOffroadCar"/> to lay out and move.</summary>
internal sealed class SuspensionRig
{
    public const float HalfGauge = 0.85f;
    public const float HalfWheelbase = 1.25f;

    /// <summary>
    /// The hub's height equals the tyre's radius, which puts the foot of the tyre at zero.
    /// </summary>
    private const float Hub = SuspensionOffroadCar.ModelRadius;
    private const float Deck = 1.05f;
    private const float Mass = 1200;

    private static readonly Tyre Tyre = new(Hub, 0.3f);

    private readonly List<OffroadWheel> wheels = [];

    public SuspensionRig()
    {
        Root.With(
            new Body { Mass = Mass, CentreOfMass = new(0, 0.5f, 0) },
            new Collider(Volume.Box(new(1, 0.2f, 3.4f), Vectors.Up * Deck))
        );
        Part(
            Root,
            Underbody.Ladder(new(Back: -1.8f, Front: 1.8f, Top: Deck + 0.1f, Width: 1.1f) { Depth = 0.12f }),
            Vector3.Zero
        );
        var middle = Part(Root, Underbody.TransferCase(), Vectors.Up * 0.75f);
        var (left, right) = (Outrigger(middle, -1), Outrigger(middle, 1));
        // The front axle has to come first: Steer turns wheels 0 and 1, and Axle adds the left
        // wheel before the right.
        RigAxle[] axles = [Axle(HalfWheelbase, left, right), Axle(-HalfWheelbase, left, right)];
        Shell = Part(Root, Bodyshell(), Vector3.Zero);
        Settings = Root.Add(
            new SuspensionOffroadCar([.. wheels], new(axles, left, middle, right)) { CarBody = Shell, ShowGUI = true }
        );
    }

    public SceneObject Root { get; } = new("Rig");
    public SceneObject Shell { get; }
    public SuspensionOffroadCar Settings { get; }

    public void Steer(float degrees) => wheels[0].wheelCollider.Steering = wheels[1].wheelCollider.Steering = degrees;

    private static SceneObject Part(SceneObject parent, Shape shape, Vector3 position)
    {
        var part = parent.Add(new SceneObject("Part") { LocalPosition = position });
        // An empty shape gives a bare joint: a place to turn or hang things from, with no mesh.
        if (shape.TriangleCount > 0)
            part.Add(new MeshView(shape.ToMesh(), Finish.Trim));
        return part;
    }

    /// <summary>Without glass, since the whole of it is one opaque mesh.</summary>
    private static Shape Bodyshell()
    {
        // Cab and bonnet both start at the top of the ladder frame, 1.15 m, and overlap by 5 cm in
        // Z so that no gap shows between them.
        var cab = new Cab
        {
            Width = 1.5f,
            Z = (-1.2f, 0.6f),
            Y = (Deck + 0.1f, 1.6f, 2.1f),
        };
        var bonnet = new Bonnet
        {
            Z = (0.55f, 1.8f),
            Width = (1.3f, 1),
            Top = (1.56f, 1.48f),
            Bottom = Deck + 0.1f,
        };
        var parts = Piece.Of(cab, bonnet).Shape.ByMaterial().Where(part => part.Material != Finish.Glass);
        return Shape.Of(parts.Select(part => part.Shape)).Coloured(0xE0A422);
    }

    private static SceneObject Outrigger(SceneObject middle, int side) =>
        Part(middle, Round.Across(0.05f, (0, side * 0.52f)).Iron(), Vector3.Zero);

    private RigAxle Axle(float z, SceneObject leftOutrigger, SceneObject rightOutrigger)
    {
        // The beam is a chain, left to middle to right, so moving the left end carries the rest.
        // The left part starts at the left hub and is turned so that its forward axis runs along
        // the beam; HalfGauge forward is therefore the rig's centre line.
        var left = Part(Root, Round.Along(0.055f, (0, HalfGauge)).Steel(), new(-HalfGauge, Hub, z));
        left.LocalRotation = Rotations.Facing(Vectors.Right, z > 0 ? -Vectors.Forward : Vectors.Up);
        var middle = Part(
            left,
            (Round.Across(0.075f, (-0.4f, 0.4f)) + Solid.Sphere(0.16f).Smooth()).Coloured(0x8F3226),
            Vectors.Forward * HalfGauge
        );
        // This undoes the turn inherited from the left part, so that the right half can be placed
        // in the rig's own axes. It relies on the rig being built unturned.
        middle.Rotation = Quaternion.Identity;
        var right = Part(middle, Round.Across(0.055f, (0, HalfGauge)).Steel(), Vector3.Zero);
        var leftEnd = Part(left, Shape.Empty, Vector3.Zero);
        // Corner expects an end turned as the rig is. The right end needs no such reset, because
        // it hangs from the middle, which has already had one.
        leftEnd.Rotation = Quaternion.Identity;
        wheels.Add(Corner(leftEnd, leftOutrigger, -1, z));
        wheels.Add(Corner(Part(right, Shape.Empty, Vectors.Right * HalfGauge), rightOutrigger, 1, z));
        return new(left, middle, right);
    }

    /// <param name="end">The end of the beam, turned as the rig is.</param>
    private OffroadWheel Corner(SceneObject end, SceneObject outrigger, int side, float z)
    {
        // How far the spring is pressed in at rest. The collider is mounted this much above the
        // hub and may travel twice as far, so the wheel settles at hub height, halfway through its
        // travel.
        const float Sag = 0.2f;
        var collider = Part(Root, Shape.Empty, new(side * HalfGauge, Hub + Sag, z))
            .Add(
                new Wheel
                {
                    Radius = Hub,
                    Travel = 2 * Sag,
                    Spring = Mass * -Physics.Gravity.Y / 4 / Sag,
                    Damper = 1800,
                    Brake = Mass,
                }
            );
        var knuckle = Part(end, Shape.Empty, Vector3.Zero);
        var spindle = Part(knuckle, Shape.Empty, Vector3.Zero);
        spindle.LocalRotation = Rotations.Yaw(90);
        // The tyre's turn combines with the spindle's 90 degrees to 0 on the right and 180 on the
        // left, so the two wheels are mirrored and show the same face outwards.
        var tyre = WheelShapes.Carcass(Tyre) + WheelShapes.Lugs(Tyre) + WheelShapes.Rim(Tyre, RimStyle.Spoked).Steel();
        var top = Part(Root, Round.Along(0.04f, (0, 0.36f)).Black(), new(side * 0.56f, Deck + 0.05f, z));
        // Inwards from the hub by 0.27 puts the foot 0.58 m from the centre line, almost under the
        // top mount at 0.56.
        var foot = Part(end, Round.Along(0.022f, (0, 0.45f)).Chrome(), new(side * -0.27f, 0.06f, 0));
        var coil = Solid.Tube(
            [
                .. Underbody
                    .Helix(0.075f, turns: 7, pointsInTurn: 10)
                    .Select(point => point with { Z = point.Z * OffroadWheel.SpringLength }),
            ],
            0.013f
        );
        return new(collider, Part(spindle, tyre.Turned(yaw: -90 * side), Vector3.Zero), top, foot)
        {
            SteeringJoint1 = spindle,
            Knuckle = z > 0 ? knuckle : null,
            Spring = Part(top, coil.Coloured(0xD8402C), Vectors.Forward * OffroadWheel.SpringSeats / 2),
            Arm1 = Part(outrigger, Round.Along(0.04f, (0, 0.9f)).Iron(), Vectors.Right * side * 0.48f),
            Arm2 = Part(end, Round.Along(0.028f, (0, 0.9f)).Steel(), Vectors.Right * side * -0.36f),
        };
    }
}
