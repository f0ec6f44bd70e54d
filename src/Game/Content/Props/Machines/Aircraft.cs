/*
 * Models the aircraft as props, each a name with a function that assembles its shape from simple
 * solids. The biplane is built nose toward +Z, with Wing supplying the two main planes and the
 * tailplane. Balloon makes both balloons and differs only in the two colours of the envelope.
 * Every prop here has an empty Blocks list.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>What flies over the maps.</summary>
public static class Aircraft
{
    /// <summary>
    /// Must stay even, or two neighbouring gores would share a colour where the count closes: with
    /// 14, gore 13 is odd and meets gore 0, which is even.
    /// </summary>
    private const int Gores = 14;

    /// <summary>
    /// Used for the thin disc that stands for the turning propeller, 0.05 m ahead of the fuselage's
    /// tip at Z 3.3.
    /// </summary>
    private static readonly Material Blur = new() { Tint = Iron.WithAlpha(0.25f), Blending = Blending.Transparent };

    public static Prop Biplane { get; } =
        new("Biplane", () =>
            Lathe(8, (0, -7), (0.25f, -7), (0.95f, -1), (1, 2.2f), (0.8f, 3.2f), (0, 3.3f))
                .Turned(pitch: 90)
                .Smooth()
                .Banded(Vectors.Forward, 2.2f, 4, Red)
                .Painted(Chalk)
            + Wing(16, 2.2f).At(0, 1.35f, 0.7f)
            + Wing(13, 1.9f).At(0, -0.7f, 0.2f)
            + Wing(6, 1.4f).At(0, 0.3f, -6.2f)
            + Profile(new((-7.2f, 0), (-7.1f, 2.3f), (-6.2f, 2.3f), (-4.8f, 0.3f)), 0.16f).Painted(Red)
            + Box(1.3f, 0.6f, 1.5f, 0.2f).At(0, 0.9f, 1.5f).Made(Pane)
            + (
                Rod(new(5, -0.7f, 0), new(5.3f, 1.35f, 0.5f), 0.06f, 4).Repeated(2, z: 0.7f)
                + Rod(new(0.5f, -0.7f, 1.2f), new(1.4f, -1.9f, 1.4f), 0.08f, 4)
                + Rod(new(1.3f, -1.9f, 1.4f), new(1.6f, -1.9f, 1.4f), 0.45f, 10)
            )
                .Mirrored()
                .Painted(Soot)
            + Rod(new(0, 0, 3.35f), new(0, 0, 3.4f), 1.7f, 16).Made(Blur)
        )
        {
            Blocks = [],
        };

    public static Prop RedBalloon { get; } = Balloon(Red, Plaster);
    public static Prop BlueBalloon { get; } = Balloon(Blue, Amber);

    private static Shape Wing(float span, float chord) =>
        Slab(Outline.Rectangle(span, chord).Rounded(chord * 0.4f, 2), 0.2f, 0.06f)
            .Banded(Vectors.Right, -span * 0.36f, span * 0.36f, Amber)
            .Painted(Red);

    private static Prop Balloon(Colour odd, Colour even) => new("Balloon", () =>
        {
            // The arc carries on from the sloping skirt up to the crown at 22.5 m. Its last point
            // is at 90 degrees, where rounding can give a radius just below zero, hence the Max.
            var envelope = Lathe(
                Gores,
                [
                    (0, 4),
                    (1.3f, 4),
                    (5.2f, 9.5f),
                    .. Outline.Arc(7.5f, -15, 90, 6).Select(p => (MathF.Max(p.X, 0), p.Y + 15)),
                ]
            );
            var firstGores = envelope.Where((centre, _) => IsOdd(centre)).Painted(odd);
            return firstGores
                + envelope.Where((centre, _) => !IsOdd(centre)).Painted(even)
                + Joinery.Boarded(1.7f, 1.2f, 1.7f, Timber, 0.24f)
                + Rod(new(0.75f, 1.2f, 0.75f), new(0.9f, 4.1f, 0.9f), 0.04f, 3).Ringed(4).Painted(Soot)
                + Cone(0.3f, 1.3f, 5).At(y: 2.6f).Painted(Lamplight).Made(new() { Glow = 2.5f });

            // Finds the gore by the yaw of a face's centre, measured from the lathe's first corner
            // so that colours change on the seams. A face 30 degrees past it gives 30 / 360 * 14 =
            // 1.17, so gore 1, which is odd.
            static bool IsOdd(Vector3 point) =>
                (int)(
                    Scalar.Wrap(Bearing.YawOf(point.Plan()) - Bearing.YawOf(Outline.Circle(1, Gores).Points[0]), 360)
                    / 360
                    * Gores
                ) % 2
                == 1;
        }) { Blocks = [] };
}
