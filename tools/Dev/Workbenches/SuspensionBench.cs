/*
 * Lays out a test scene in which a bare rig stands on four shaking pads beside a truck on a lift.
 * Build makes the rig, the lift and the pads first, because the buttons, the slider and the dirt
 * applier hold on to those very objects. It then returns them with the floor, beacon, camera and
 * panel as one list. Pads and lift both come from Platform, so PadHeight sets the level for
 * everything that stands on them.
 */
namespace Krvl.Dev;

/// <summary>The adjustable rig on shaking pads, and a real truck on a lift to see its axles from below.</summary>
internal sealed class SuspensionBench : Workbench
{
    private const float PadHeight = 0.4f;

    /// <summary>
    /// The lift is 3.2 m wide, so its near edge is at x = 3, clear of the pads, which end at 1.6.
    /// </summary>
    private static readonly Vector3 LiftPlace = new(4.6f, 0, 1.5f);

    public override string Name => "suspension";

    public override IEnumerable<SceneObject> Build()
    {
        var rig = new SuspensionRig();
        var lift = Platform(new(3.2f, PadHeight, 7), LiftPlace).Add(new Lift { LiftHeight = 1.6f });
        // Pads is a lazy query that makes new platforms each time it is read. The list fixes one
        // set, so that the buttons shake the same pads that are in the scene.
        var pads = Pads().ToList();
        var dirt = rig.Root.Add(new OffroadDetailMapApplier([rig.Shell.Require<MeshView>()], Dirt()));
        return
        [
            Floor(),
            rig.Root.At(Vectors.Up * PadHeight),
            lift.Owner,
            ParkedTruck(),
            Beacon(),
            .. pads.Select(pad => pad.Owner),
            new SceneObject("Camera").With(
                new Camera(),
                new OffroadCameraController { Target = rig.Root, DistanceCam = 6 }
            ),
            Ui.Screen(
                Ui.Panel(
                        Ui.Row(Button("Lift up", lift.LiftUp), Button("Lift down", lift.LiftDown)),
                        Ui.Row(
                            Button("Shake", () => pads.ForEach(pad => pad.StartShaking())),
                            Button("Stop", () => pads.ForEach(pad => pad.StopShaking()))
                        ),
                        Ui.Row(
                            Button("Dirty", dirt.ApplyDetailMaps),
                            Button("Shift", dirt.RandomizeDetailMaps),
                            Button("Clean", dirt.DeleteDetailMaps)
                        ),
                        Ui.Row(Ui.Text(Phrase.Literal("Steer")), Ui.Slider(-35, 35, 0, rig.Steer).Growing())
                    )
                    .At(Dock.BottomRight)
            ),
        ];
    }

    private static IEnumerable<ShakingPlatform> Pads() =>
        from x in new[] { -1, 1 }
        from z in new[] { -1, 1 }
        let place = new Vector3(x * (SuspensionRig.HalfGauge + 0.15f), 0, z * (SuspensionRig.HalfWheelbase + 0.2f))
        select Platform(new(1.2f, PadHeight, 1.5f), place)
            .Add(
                new ShakingPlatform
                {
                    ShakingHeight = 0.26f,
                    ShakingSpeed = 1.3f + 0.35f * x * z + 0.1f * x,
                    PhaseOffset = x * z > 0 ? 0 : 0.1f,
                }
            );

    private static SceneObject Platform(Vector3 size, Vector3 place)
    {
        // The box is raised by half its height so that its foot is at the platform's origin; the
        // collider below needs the same offset to match it.
        var top = Solid.Box(size.X, size.Y, size.Z, 0.03f).At(y: size.Y / 2).Coloured(0x6C757F);
        // The ram reaches 2 m down, more than the lift's 1.6, so its foot stays under the floor
        // when the lift is up.
        var ram = Round.Upright(0.25f, (-2, 0.1f)).Chrome();
        return new SceneObject("Platform")
            .At(place)
            .With(
                new MeshView((top + ram).ToMesh(), Finish.Trim),
                new Body { Kinematic = true },
                new Collider(Volume.Box(size, Vectors.Up * size.Y / 2))
            );
    }

    /// <summary>
    /// Both the drawn disc and the collider have their top at zero, where the platforms stand, but
    /// the collider covers only the middle 200 m.
    /// </summary>
    private static SceneObject Floor() =>
        new SceneObject("Floor").With(
            new MeshView(Solid.Cylinder(900, 1).At(y: -1).Coloured(0x9A9890).ToMesh()) { CastsShadow = false },
            new Collider(Volume.Box(new(200, 1, 200), Vectors.Up * -0.5f))
        );

    private static SceneObject ParkedTruck()
    {
        // The truck starts on top of the lowered lift, so this height must follow the one given to
        // the lift's platform.
        var truck = CarBuilder.Build(Mule.Car).At(LiftPlace + Vectors.Up * PadHeight);
        truck.Require<OffroadCarController>().ruchnik = true;
        return truck;
    }

    private static SceneObject Beacon()
    {
        var lamp = Lamp.Flashers(0.8f, Lamp.Blue, Lamp.Red).At(y: 2.4f) + Round.Upright(0.05f, (0, 2.4f)).Iron();
        var post = new SceneObject("Beacon")
            .At(LiftPlace + new Vector3(-2.1f, 0, 3.4f))
            .With(new MeshView(lamp.Shape.ToMesh(), Finish.Trim));
        Flare[] lenses =
        [
            .. lamp.Mounts.Select(mount =>
                post.Add(new SceneObject("Lens") { LocalPosition = mount.Position })
                    .Add(new Flare { Colour = mount.Colour })
            ),
        ];
        // The lamp must offer at least two mounts, and their order decides which lens is which to
        // the controller.
        return post.With(new SignalsController(lenses[0], lenses[1]));
    }

    private static Texture Dirt() =>
        Texture.Paint(128, 128, (u, v) =>
            Colour.Mix(
                Colour.White,
                Colour.Hex(0x5A4630),
                Scalar.Ease(0, 0.4f, new Noise(5).Layered(MathF.Abs(u - 0.5f) * 7, MathF.Abs(v - 0.5f) * 7, 3))
            )
        );
}
