/*
 * Builds the models of working gear out of plain solids, in local coordinates with X to the right,
 * Y up and Z forward. A method shapes its pieces round the origin, moves them into place, gives
 * them a finish and joins them; nothing is kept between calls, so the result depends only on the
 * arguments. Crane draws its hydraulics through Ram, whose thin rod runs the full span while the
 * thicker barrel hides the first 60% of it. Turret returns a Piece instead of a Shape because it
 * carries a hat mount that has to move with the armour.
 */
namespace Krvl.Game;

/// <summary>The working gear that gives a few cars their trade.</summary>
public static class Machinery
{
    /// <summary>A log crane folded over the cab, standing on the origin.</summary>
    public static Shape Crane()
    {
        // The claw rests above the cab roof, clear of its lamps and horns and out of the driver's sight.
        Vector3 shoulder = new(0, 2.15f, 0),
            elbow = new(0, 2.95f, 0.7f),
            wrist = new(0, 2.85f, 1.7f);
        // One jaw only: the path stays at X of zero or more, bulging out to 0.36 and closing in to
        // 0.1 at the tip, so mirroring it later gives the opposite jaw. Its tip hangs 0.72 below
        // its top; with the wrist at 2.85 and a further drop of 0.15, the claw ends at 1.98.
        var claw = Solid.Sweep(
            [new(0, 0, 0), new(0.3f, -0.16f, 0), new(0.36f, -0.45f, 0), new(0.1f, -0.72f, 0)],
            Outline.Rectangle(0.26f, 0.08f),
            0.4f
        );
        // The post, arms and pins share the three joint points, so moving one of those keeps the
        // arm connected, but the first ram's lower end is a fixed point on the post. The last
        // three entries are the stabilisers: a cross beam with a mirrored leg near each end, whose
        // feet reach 0.55 below the origin. The height at which the crane is mounted must leave
        // room for them.
        return Shape.Of(
            Round.Upright(0.34f, (0, 0.45f), 10, 0.05f).Iron(),
            Solid.Beam(new(0, 0.4f, 0), shoulder + Vectors.Up * 0.12f, 0.3f, 0.34f, 0.04f).Accent(),
            Solid.Beam(shoulder, elbow, 0.22f, 0.3f, 0.04f).Accent(),
            Solid.Beam(elbow, wrist, 0.17f, 0.2f, 0.03f).Accent(),
            Shape
                .Of(new[] { shoulder, elbow, wrist }.Select(pin => Round.Across(0.13f, (-0.18f, 0.18f), 8).At(pin)))
                .Iron(),
            Ram(new(0, 2.45f, 0.1f), elbow + new Vector3(0, 0.2f, -0.1f)),
            claw.Mirrored().At(wrist).At(y: -0.15f).Iron(),
            Solid.Box((-1.15f, 1.15f), (0.05f, 0.27f), (-0.12f, 0.12f), 0.02f).Accent(),
            Ram(new(1.12f, 0.45f, 0), new(1.12f, -0.5f, 0)).Mirrored(),
            Round.Upright(0.16f, (-0.55f, -0.5f), 8).At(x: 1.12f).Mirrored().Iron()
        );
    }

    /// <summary>A hydraulic cylinder and its rod.</summary>
    public static Shape Ram(Vector3 barrelEnd, Vector3 rodEnd) =>
        Solid.Rod(barrelEnd, Vector3.Lerp(barrelEnd, rodEnd, 0.6f), 0.07f).Smooth(65).Black()
        + Solid.Rod(barrelEnd, rodEnd, 0.035f).Chrome();

    /// <summary>A supercharger with its scoop, standing on the origin.</summary>
    public static Shape Blower() =>
        Shape.Of(
            Solid.Box(0.46f, 0.24f, 0.6f, 0.06f).At(y: 0.1f).Steel(),
            Solid
                .Extrude(Outline.Rectangle(0.4f, 0.13f).Rounded(0.05f), 0.55f, taper: 1.45f)
                .At(0, 0.32f, 0.06f)
                .Chrome(),
            Round.Along(0.07f, (0, 0.01f), 8).Repeated(3, x: 0.17f).At(-0.17f, 0.32f, 0.335f).Coloured(0xD8322A),
            Round.Along(0.1f, (0.3f, 0.38f), 8).At(y: 0.09f).Black()
        );

    /// <summary>A three-bladed propeller in a ring, on the Z axis.</summary>
    public static Shape Propeller(float radius) =>
        Round
            .Spun(
                12,
                (radius, -0.12f),
                (radius + 0.03f, 0.12f),
                (radius - 0.02f, 0.12f),
                (radius - 0.03f, -0.12f),
                (radius, -0.12f)
            )
            .Iron()
        + (
            Solid
                .Box(radius * 0.6f, radius * 0.85f, 0.02f)
                .Turned(yaw: 30)
                .At(y: radius * 0.45f)
                .Ringed(3, Vectors.Forward) + Round.Along(0.05f, (-0.1f, 0.6f), 6)
        )
            .Painted(Colour.Hex(0xD9A441))
            .Made(Finish.Metal);

    /// <summary>A lifebelt facing right.</summary>
    public static Shape Lifebelt() =>
        Round
            .Spun(12, (0.17f, 0), (0.22f, -0.05f), (0.28f, 0), (0.22f, 0.05f), (0.17f, 0))
            .Banded(Vectors.Up, -0.07f, 0.07f, Colour.White)
            .Banded(Vectors.Right, -0.07f, 0.07f, Colour.White)
            .Coloured(0xEE5A1A)
            .Turned(yaw: 90);

    /// <summary>A faceted turret with its gun, standing on the origin.</summary>
    public static Piece Turret()
    {
        var plan = Outline.Symmetric((0.42f, 1.25f), (1.12f, 0.5f), (1.15f, -0.55f), (0.8f, -1.3f));
        // All three sections come from the same plan and so have matching corners for the loft to
        // join. The widest is at 0.26, and the roof at 0.8 is shrunk and moved back: its front
        // edge lies at 1.25 * 0.76 - 0.12 = 0.83, its rear at about -1.11, which slopes the front
        // far more than the back.
        var armour = Solid.Loft(
            plan.Scaled(0.82f, 0.82f).AtHeight(0.05f),
            plan.AtHeight(0.26f),
            plan.Scaled(0.78f, 0.76f).At(0, -0.12f).AtHeight(0.8f)
        );
        // Pairs of (radius, Z). The open rear end at 1.2 is buried in the mantlet box, which spans
        // 0.83 to 1.33, and the muzzle at 4.1 lies inside the iron sleeve added below, which
        // starts at 4.05.
        var gun = Round.Spun(
            10,
            (0.15f, 1.2f),
            (0.13f, 1.8f),
            (0.095f, 1.85f),
            (0.085f, 2.8f),
            (0.125f, 2.86f),
            (0.125f, 3.3f),
            (0.08f, 3.36f),
            (0.075f, 4.1f)
        );
        // Three tubes in a row going backwards, leaning outward, up and forward. They are mirrored
        // only after being moved to the right side, so the left bank leans outward too.
        var mortar = Solid.Rod(Vector3.Zero, new(0.1f, 0.16f, 0.2f), 0.05f).Repeated(3, z: -0.13f);
        // Barrel, mantlet and muzzle are placed separately at a height near 0.48, so raise them
        // together. The hat mount repeats the X and Z of the raised hatch, 0.1 above the hatch's
        // own origin, and must follow if that hatch moves.
        return Piece.Of(
            Round.Upright(0.95f, (-0.05f, 0.08f), 14).Black(),
            Shape.Of(armour, Solid.Box(0.66f, 0.44f, 0.5f, 0.1f).At(0, 0.46f, 1.08f), gun.At(y: 0.48f)).Paint(),
            (Round.Along(0.115f, (4.05f, 4.4f), 8, 0.025f).Iron() + Round.Along(0.07f, (4.4f, 4.404f), 8).Black()).At(
                y: 0.48f
            ),
            (Round.Upright(0.34f, (0, 0.14f), 10) + Fittings.Hatch(0.3f).At(y: 0.15f))
                .At(0.38f, 0.79f, -0.35f)
                .Accent(),
            Fittings.Hatch(0.26f).At(-0.42f, 0.8f, -0.25f).Accent(),
            Solid.Box(0.24f, 0.17f, 0.22f, 0.03f).At(-0.35f, 0.86f, 0.42f).Iron(),
            mortar.At(0.98f, 0.5f, 0.2f).Mirrored().Iron(),
            Kit.Roll(1.2f).At(0, 0.4f, -1.32f),
            Kit.Aerial(1.5f).At(-0.55f, 0.78f, -0.9f),
            Piece.Mark(MountKind.Hat).At(0.38f, 1.04f, -0.35f)
        );
    }
}
