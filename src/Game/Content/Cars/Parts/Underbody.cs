/*
 * Makes the running gear under a vehicle, in two ways. The struts are meshes built once, when the
 * class is first initialised, and shared by whoever draws them; having unit length along Z, they
 * fit any span by scaling that axis alone. The frame, axle, track plate and screw depend on a
 * vehicle's sizes, so their methods build a new shape on each call. Helix serves both: it gives
 * the wire of the coil spring and the path of the screw's blade.
 */
namespace Krvl.Game;

/// <summary>The frame, and the moving parts between it and the ground.</summary>
public static class Underbody
{
    /// <summary>
    /// TrackLink makes its plate half this thick and its cleat 0.6 of it, but their vertical
    /// offsets are fixed numbers chosen for 0.07: together they span about -0.041 to 0.03. Changing
    /// the thickness means changing those offsets too, or plate and cleat drift apart or sink into
    /// each other.
    /// </summary>
    public const float BeltThickness = 0.07f;
    /// <summary>
    /// A plate is 0.96 of this long, so plates laid one pitch apart leave a gap of about 0.008
    /// between them.
    /// </summary>
    public const float LinkPitch = 0.21f;

    // Struts are one metre long, along Z, and are stretched between their anchors.
    public static Mesh Leaf { get; } =
        Shape
            .Of(
                Enumerable
                    .Range(0, 3)
                    .Select(i => Solid.Box((-0.04f, 0.04f), (-0.03f * i - 0.026f, -0.03f * i), (0, 1 - 0.3f * i)))
            )
            .Coloured(0x4A4E54)
            .ToMesh();

    public static Mesh Damper { get; } =
        (Round.Along(0.042f, (0.4f, 1), 6).Coloured(0xE0A422) + Round.Along(0.02f, (0, 0.4f), 5).Chrome()).ToMesh();

    /// <summary>
    /// The coil has 7 turns in its unit length, about 0.143 apart. Scaling along Z closes them up
    /// without changing the spring's width: at half a metre they are about 0.071 apart.
    /// </summary>
    public static Mesh Coil { get; } =
        (
            Solid.Tube([.. Helix(0.085f, turns: 7, pointsInTurn: 6)], 0.017f, 4).Coloured(0xD8402C)
            + Round.Along(0.035f, (0, 1), 5).Chrome()
        ).ToMesh();

    public static Mesh Link { get; } = Round.Along(0.032f, (0, 1), 5).Steel().ToMesh();

    public static Mesh Shaft { get; } =
        (
            Round.Along(0.042f, (0, 1), 6).Steel()
            + Solid.Box(0.14f, 0.07f, 0.07f).Repeated(2, z: 0.8f).At(z: 0.1f).Black()
        ).ToMesh();

    public static Shape Ladder(Frame frame)
    {
        var (half, length) = (frame.Width / 2, frame.Front - frame.Back);
        // At least two rungs for a frame whose front is not behind its back, so the division by
        // count - 1 below is never by zero. A 5 m frame gives 4 + 2 = 6 rungs, 4.86 / 5 = 0.972
        // apart; the first starts 0.02 from the back and the last ends 0.02 from the front.
        var count = (int)(length / 1.1f) + 2;
        var rail = Solid.Box((half - 0.09f, half), (frame.Bottom, frame.Top), (frame.Back, frame.Front));
        var rung = Solid.Box((0.01f - half, half - 0.01f), (frame.Bottom + 0.03f, frame.Top - 0.03f), (0, 0.1f));
        return (
            rail.Mirrored() + rung.Repeated(count, z: (length - 0.14f) / (count - 1)).At(z: frame.Back + 0.02f)
        ).Coloured(0x34383D);
    }

    public static Shape TransferCase() => Solid.Box(0.4f, 0.32f, 0.44f, 0.07f).Iron();

    /// <summary>A beam axle with its differential and brake drums, centred on the origin.</summary>
    public static Shape Axle(float gauge, Tyre tyre)
    {
        // Thickness follows the tyre's radius only up to 0.7, so that huge tyres don't get a huge
        // axle. The gauge runs between tyre centres, which puts a tyre's inner face at end: a
        // gauge of 1.8 with tyres 0.3 wide gives 0.75, and the drum spans 0.69 to 0.85, mostly
        // inside the wheel.
        var (size, end) = (MathF.Min(tyre.Radius, 0.7f), (gauge - tyre.Width) / 2);
        return Shape.Of(
            Round.Across(size * 0.14f, (-gauge / 2, gauge / 2), 6).Iron(),
            Round.Across(size * 0.36f, (end - 0.06f, end + 0.1f), 8).Mirrored().Iron(),
            Solid.Sphere(size * 0.33f, 8).Scaled(1, 1, 1.2f).Smooth().Coloured(0x8F3226)
        );
    }

    /// <summary>One plate of a track. It runs along Z, with its cleat underneath.</summary>
    public static Shape TrackLink(float width) =>
        Shape.Of(
            Solid.Box(width, BeltThickness * 0.5f, LinkPitch * 0.96f).At(y: 0.012f).Coloured(0x3A3C40),
            Solid.Box(width * 1.03f, BeltThickness * 0.6f, LinkPitch * 0.34f).At(y: -0.02f).Coloured(0x74736F)
        );

    /// <summary>A pointed float with a spiral blade, centred on the origin. The drum is left unpainted.</summary>
    public static Shape Screw(float radius, float length)
    {
        // Both pointed ends take 0.7 of the length, so the length must exceed 1.4 or the drum's
        // profile folds back on itself.
        var (drum, half) = (radius * 0.74f, length / 2);
        // Whole turns only: a length of 3 gives 4, spread over the blade's 2.7.
        var turns = (int)(length / 0.62f);
        var rings = Helix(1, turns, pointsInTurn: 16)
            .Select(point =>
            {
                // The helix has radius 1, so dropping Z leaves a unit vector pointing away from
                // the axis. Its 0 to 1 along Z is stretched to stop 0.15 short of both tips.
                var (outward, z) = (point with { Z = 0 }, (point.Z - 0.5f) * (length - 0.3f));
                // Shrinks the blade towards its ends to suit the drum's taper: 0.42 of full size
                // at the blade's tips, full size 0.7 in from the drum's.
                var swell = Scalar.Mix(0.42f, 1, Scalar.Progress(half - 0.15f, half - 0.7f, MathF.Abs(z)));
                // The blade's foot is sunk to 0.92 of the drum's radius. A 12-sided drum dips to
                // about 0.966 in the middle of its flats, so a foot at the full radius would show
                // gaps there.
                var root = outward * drum * swell * 0.92f;
                return new[]
                {
                    root with
                    {
                        Z = z - 0.06f,
                    },
                    (outward * radius * swell) with
                    {
                        Z = z,
                    },
                    root with
                    {
                        Z = z + 0.06f,
                    },
                };
            });
        return Round.Spun(
                12,
                (0, -half),
                (drum * 0.4f, 0.12f - half),
                (drum, 0.7f - half),
                (drum, half - 0.7f),
                (drum * 0.4f, half - 0.12f),
                (0, half)
            ) + Solid.Loft([.. rings]).Smooth(40).Steel();
    }

    /// <summary>A spiral round the Z axis, from 0 to 1 along it.</summary>
    public static IEnumerable<Vector3> Helix(float radius, int turns, int pointsInTurn) =>
        Outline
            .Arc(radius, 0, 360 * turns, turns * pointsInTurn)
            .Select((point, i) => new Vector3(point.X, point.Y, (float)i / (turns * pointsInTurn)));
}
