/*
 * Builds a shed with sliding doors, a road barrier and a pad that sends cars home. Each public
 * method returns a Feature whose callback puts the scene objects together. They share one pattern:
 * a Trigger volume notices the car, and a component on the same object acts on it, be it
 * DoorOpenTrigger, BarrierOpen or SpawnTrigger. Moving parts are built first, because those
 * components take them as arguments.
 */
namespace Krvl.Game;

/// <summary>What opens for a car, or takes it somewhere.</summary>
public static class Gateways
{
    /// <summary>Metres ahead at which a door or a barrier notices a car: a second's drive.</summary>
    private const float Approach = 16;

    private const float PadRadius = 4;

    private static readonly Mesh PadRing = Solid
        .Lathe(28, (PadRadius, 0), (PadRadius, 0.08f), (PadRadius - 0.5f, 0.08f), (PadRadius - 0.5f, 0))
        .ToMesh();

    /// <summary>
    /// The slab is the front of a house, given as its right half: the ridge at (0, 2), eaves at
    /// 2.1, a wall at 1.4 and a doorway 0.45 to either side of the middle.
    /// </summary>
    private static readonly Mesh PadFloor = (
        Solid.Cylinder(PadRadius + 0.5f, 0.3f, 28).At(y: -0.26f).Painted(PropColours.Iron)
        + Solid
            .Slab(Outline.Symmetric((0, 2), (2.1f, 0), (1.4f, 0), (1.4f, -1.7f), (0.45f, -1.7f), (0.45f, -0.4f)), 0.06f)
            .Painted(PropColours.Chalk)
    ).ToMesh();

    /// <summary>Whatever touches the disc within the ring is sent home.</summary>
    private static readonly Outline PadInside = Outline.Circle(PadRadius - 0.5f, 16);

    /// <summary>
    /// Each span starts where the last one ends, with widths of 30, 30 and 20, so a new entry
    /// should start at 80.
    /// </summary>
    private static readonly RandomDrop.DropItem[] Stores =
    [
        new(() => Stock.Crates.Build(), 0, 30),
        new(() => Stock.Barrels.Build(), 30, 60),
        new(() => Stock.Tyres.Build(), 60, 80),
    ];

    /// <summary>A shed to drive through, with sliding doors at both ends and whatever is in store today.</summary>
    public static Feature DriveThroughShed(float x, float z, float yaw) =>
        Feature.Of(x, z, _ => Shed()) with
        {
            Yaw = yaw,
            Radius = 20,
            Levelled = true,
        };

    /// <summary>A guard's booth and a barrier, on the nearest road.</summary>
    public static Feature Checkpoint(float x, float z) => Feature.Of(x, z, map =>
        {
            var road = map.Roads.Nearest(new(x, z));
            // The barrier is placed relative to the feature's own ground point, so that point is
            // taken off the road's position. The road's heading serves unchanged only because this
            // Feature sets no Yaw.
            return new SceneObject("Checkpoint").Holding(
                Barrier(road.Kind.Width)
                    .At(road.Position - map.OnGround(new(x, z)), Rotations.Yaw(Bearing.YawOf(road.Heading)))
            );
        }) with { Radius = 16 };

    /// <summary>A lit pad that returns a car to its base.</summary>
    public static Feature WayHome(float x, float z, float yaw) => Feature.Of(x, z, _ =>
        {
            var ring = new MeshView(PadRing, new() { Glow = 1.4f }) { CastsShadow = false };
            // Brightness falls from 1 at i = -6 to 0.5 at 0 and climbs to 0.92 at 5. Starting over
            // at -6 completes the climb, so the peak is not shown twice.
            MaterialAnimation.FrameData[] pulse =
            [
                .. Enumerable
                    .Range(-6, 12)
                    .Select(i => new MaterialAnimation.FrameData(
                        Colour.Hex(0x3CD0FF).Shaded(0.5f + Math.Abs(i) / 12f)
                    )),
            ];
            return new SceneObject("Way home")
                .With(new MeshView(PadFloor), ring, new MaterialAnimation(ring, pulse))
                .With(
                    new Trigger(Volume.Hull([.. PadInside.AtHeight(0), .. PadInside.AtHeight(4)])),
                    new SpawnTrigger()
                )
                .Holding(
                    Furniture
                        .Sign.Build(text: Translations.Text("sign_way_home"))
                        .At(Vectors.Forward * (PadRadius + 2.5f))
                );
        }) with { Yaw = yaw, Radius = 10 };

    private static SceneObject Shed()
    {
        // One zone serves all four doors. It runs Approach metres past both ends, and its centre
        // is raised by half its height so that it stands on the ground.
        var zone = Volume.Box(
            new(2 * Trackside.DoorWidth + 3, 5, Trackside.ShedLength + 2 * Approach),
            Vectors.Up * 2.5f
        );
        var shed = Trackside
            .Shed.Build()
            .With(new Trigger(zone), new SoundSource { Clip = MachineSounds.Motor.Value, NearDistance = 25 });
        foreach (var side in (int[])[-1, 1])
        foreach (var end in (int[])[-1, 1])
        {
            var shut = new Vector3(side * Trackside.DoorWidth / 2, 0, end * (Trackside.ShedLength / 2 + 0.35f));
            var door = shed.Add(Trackside.ShedDoor.Build().At(shut).With(new Body { Kinematic = true }));
            // Shut, a leaf's centre is half a DoorWidth from the middle, so the pair meets there;
            // open, it is one and a half away, which clears the whole doorway. The markers are
            // children of the shed, as the door is, and do not move with the leaf.
            shed.Add(
                new DoorOpenTrigger(door, Marker(shut), Marker(shut + Vectors.Right * side * Trackside.DoorWidth))
            );
            shed.Add(Trackside.Pallet.Build().At(new(side * 4.8f, 0, end * 4)).With(new RandomDrop(Stores)));
        }
        return shed;

        SceneObject Marker(Vector3 at) => shed.Add(new SceneObject("Door stop").At(at));
    }

    /// <summary>
    /// The arm hangs from the post, so Hinge is measured from the post, which stands 0.8 m beyond
    /// the road's right edge.
    /// </summary>
    private static SceneObject Barrier(float roadWidth)
    {
        var arm = Trackside.BarrierArm.Build().At(Trackside.Hinge);
        return new SceneObject("Barrier")
            .With(
                new Trigger(Volume.Box(new(roadWidth + 4, 8, 2 * Approach))),
                new SoundSource { Clip = MachineSounds.Motor.Value, NearDistance = Approach },
                new BarrierOpen(arm)
            )
            .Holding(Trackside.BarrierPost.Build().At(Vectors.Right * (roadWidth / 2 + 0.8f)).Holding(arm));
    }
}
