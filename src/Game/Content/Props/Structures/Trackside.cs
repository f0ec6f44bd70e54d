/*
 * Builds what stands beside roads, rails and runways, with moving parts kept as props apart from
 * their fixed ones: ShedDoor from Shed, and BarrierArm from BarrierPost. The public measurements
 * and points tell other code where such parts and the crossing lamps belong, so they must keep
 * matching the shapes. Some props also list their own blocks, either to leave openings free or,
 * with an empty list, to add no obstacle at all.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The fixed and the moving parts of what stands beside roads, rails and runways.</summary>
public static class Trackside
{
    public const float ShedLength = 20;
    public const float DoorWidth = 3.2f;

    /// <summary>Where the two lamps of a <see cref="CrossingPost"/> are, to either side.</summary>
    public static readonly Vector3 CrossingLamp = new(0.42f, 2.7f, 0.22f);

    /// <summary>Where the arm turns on a <see cref="BarrierPost"/>.</summary>
    public static readonly Vector3 Hinge = new(0, 1.1f, 0.4f);

    /// <summary>
    /// Used by the shape and again by the shed's blocks, which cover two side walls and four door
    /// jambs but leave the doorways open. A jamb's block is centred at 13.4 / 4 + 3.2 / 2 = 4.95,
    /// the same place as the jamb in the shape.
    /// </summary>
    private const float ShedWidth = 13.4f;
    private const float DoorHeight = 5.2f;

    /// <summary>A hall with a doorway in each end, wide enough for two <see cref="ShedDoor"/>s.</summary>
    public static Prop Shed { get; } = new("Shed", () =>
        {
            // The walls end here and the roof begins, so the end window, 0.7 higher, lies in the
            // gable.
            const float Height = 6.3f;
            const float Jamb = ShedWidth / 2 - DoorWidth;
            var wall = Boarded(0.3f, Height, ShedLength, Blue, 0.55f) + Plinth(0.3f, ShedLength, 0.7f);
            // One end, built round x = 0 and facing +Z: a jamb of 6.7 - 3.2 = 3.5 on either side,
            // a lintel over the 6.4 opening, and an iron rail in front of it.
            var end =
                (Boarded(Jamb, Height, 0.3f, Blue, 0.55f) + Plinth(Jamb, 0.1f, 0.7f))
                    .At(x: DoorWidth + Jamb / 2)
                    .Mirrored()
                + Upright(2 * DoorWidth, Height - DoorHeight, 0.3f).At(y: DoorHeight).Painted(Blue)
                + Box(ShedWidth, 0.24f, 0.5f).At(0, DoorHeight + 0.12f, 0.3f).Painted(Iron)
                + Window(2.4f, 0.8f).At(0, Height + 0.7f, 0.05f);
            // The end is moved out before it is ringed, so the copy lands on the opposite end with
            // its rail also outside. The floor's top is at 0.03, and it runs 2.5 past each end.
            return wall.At(x: ShedWidth / 2).Mirrored()
                + end.At(z: ShedLength / 2).Ringed(2)
                + Window(2.8f, 1).At(y: 4.6f).AlongSides(4, ShedWidth + 0.3f, ShedLength)
                + Roof(ShedWidth, 2.6f, ShedLength, Slate, Blue, eaves: 0.8f).At(y: Height)
                + Box(ShedWidth, 0.5f, ShedLength + 5).At(y: -0.22f).Painted(Concrete);
        }) { Blocks = [.. from side in (int[])[-1, 1] select Prop.Block(side * ShedWidth / 2, 0, 0.4f, ShedLength, 6), .. from side in (int[])[-1, 1] from end in (int[])[-1, 1] select Prop.Block(side * (ShedWidth / 4 + DoorWidth / 2), end * ShedLength / 2, ShedWidth / 2 - DoorWidth, 0.3f, 6)], Lamp = new(0, 5.8f, 0) };

    /// <summary>
    /// A little smaller than its half of the doorway, 3.16 by 5.1, so that two fit side by side.
    /// The rails lie at 0.2, 2.65 and 5.1; the crossed braces fill the lower panel and the pane
    /// sits in the upper one.
    /// </summary>
    public static Prop ShedDoor { get; } =
        new("Shed door", () =>
            Boarded(DoorWidth - 0.04f, DoorHeight - 0.1f, 0.14f, Amber, 0.5f).At(y: 0.08f)
            + (
                Upright(0.16f, DoorHeight, 0.22f).At(x: DoorWidth / 2 - 0.1f).Mirrored()
                + Box(DoorWidth - 0.1f, 0.16f, 0.22f).Repeated(3, y: 2.45f).At(y: 0.2f)
                + Beam(new(-1.5f, 0.2f, 0), new(1.5f, 2.65f, 0), 0.2f, 0.12f).Mirrored()
            ).Painted(Iron)
            + Box(2, 0.7f, 0.2f).At(y: 3.8f).Made(Pane)
        );

    /// <summary>
    /// The slats are centred at 0.18 and 0.04 thick, so they rest on the 0.16 bearers.
    /// </summary>
    public static Prop Pallet { get; } =
        new("Pallet", () =>
            Series(5, FreshWood, (i, _) => Box(0.24f, 0.04f, 1.5f).At(i * 0.32f - 0.64f, 0.18f))
            + Upright(1.5f, 0.16f, 0.12f).Repeated(3, z: 0.68f).At(z: -0.68f).Painted(Timber)
        )
        {
            Blocks = [],
        };

    /// <summary>The barrier's drive, with the guard's booth beyond it on +X.</summary>
    public static Prop BarrierPost { get; } =
        new("Barrier post", () =>
            Box(0.55f, 2, 0.55f, 0.06f).At(y: 0.4f).Painted(Amber)
            + (
                Box(2.7f, 2, 2.7f).At(y: -0.7f).Painted(Stone)
                + Boarded(2.3f, 2.8f, 2.3f, Chalk)
                + Window(1.5f, 0.9f).At(0, 1.9f, 1.16f).Ringed(4)
                + Cone(2.3f, 0.9f, 4).At(y: 2.8f).Painted(Red)
            ).At(x: 2.4f)
        );

    /// <summary>It reaches along -X from its hinge, and is too frail to stop a truck.</summary>
    public static Prop BarrierArm { get; } =
        new("Barrier arm", () =>
            Shape.Of(
                Enumerable
                    .Range(0, 10)
                    .Select(i => Box(0.9f, 0.2f, 0.12f).At(x: -0.45f - i * 0.9f).Painted(i % 2 == 0 ? Chalk : Red))
            ) + Box(0.8f, 0.4f, 0.2f, 0.05f).At(x: 0.4f).Painted(Iron)
        )
        {
            Blocks = [],
        };

    /// <summary>
    /// The white board is smaller but thicker than the red one, so it shows in front with a red
    /// border. Rolled by 35 and mirrored, the pair forms the cross. Backing board and lamps take
    /// their height from CrossingLamp, which holds the +X lamp only; mirroring adds the other.
    /// </summary>
    public static Prop CrossingPost { get; } =
        new("Crossing post", () =>
            Cylinder(0.09f, 5, 6).At(y: -0.8f).Banded(Vectors.Up, 0.8f, 1.4f, Soot).Painted(Chalk)
            + (Box(1.9f, 0.3f, 0.05f).Painted(Red) + Box(1.5f, 0.18f, 0.08f).Painted(Chalk))
                .Turned(roll: 35)
                .Mirrored()
                .At(0, 3.8f, 0.12f)
            + Box(1.5f, 0.62f, 0.12f, 0.05f).At(0, CrossingLamp.Y, 0.1f).Painted(Soot)
            + Sphere(0.17f, 8).At(CrossingLamp - Vectors.Forward * 0.06f).Mirrored().Painted(Red.Shaded(0.6f))
        )
        {
            // Just the pole, so the wide cross and the lamps do not count as obstacles.
            Blocks = [Prop.Block(0, 0, 0.2f, 0.2f, 4)],
        };

    public static Prop TrafficCone { get; } =
        new("Traffic cone", () =>
            Cone(0.32f, 1, 8, 0.05f).Banded(Vectors.Up, 0.45f, 0.68f, Chalk).Painted(Colour.Hex(0xF0601C))
            + Upright(0.75f, 0.07f, 0.75f).Painted(Soot)
        )
        {
            Blocks = [],
        };

    /// <summary>
    /// The outline begins and ends at radius 0, which closes the solid at both ends. The red band
    /// from 1.55 to 1.85 falls on the neck, narrowest at 1.8.
    /// </summary>
    public static Prop Skittle { get; } =
        new("Skittle", () =>
            Lathe(
                    10,
                    (0, 0),
                    (0.3f, 0),
                    (0.48f, 0.75f),
                    (0.36f, 1.3f),
                    (0.18f, 1.8f),
                    (0.27f, 2.2f),
                    (0.18f, 2.42f),
                    (0, 2.5f)
                )
                .Smooth()
                .Banded(Vectors.Up, 1.55f, 1.85f, Red)
                .Painted(Chalk)
        )
        {
            // Narrower than the belly, which is 0.96 across, and slightly lower than the full 2.5.
            Blocks = [Prop.Block(0, 0, 0.6f, 0.6f, 2.4f)],
        };
}
