/*
 * Builds expedition gear by joining simple solids, and larger things reuse smaller ones: the
 * packed rack carries cases, cans and a roll, and the canvas hood ends in a roll. A part is shaped
 * about the origin and then repeated, mirrored or moved, so the order of those calls decides where
 * the copies land. A part keeps the first colour and finish it gets, so trim is coloured before
 * the colour of the whole is applied.
 */
namespace Krvl.Game;

/// <summary>What expeditions carry. Each thing stands on the origin.</summary>
public static class Kit
{
    /// <summary>A spare wheel, centred on the origin and facing right.</summary>
    public static Shape Spare(Tyre tyre) =>
        (WheelShapes.Carcass(tyre) + WheelShapes.Lugs(tyre)).Made(Finish.Trim)
        + WheelShapes.Rim(tyre, RimStyle.Steel).Accent();

    /// <summary>
    /// The crossed ribs are 0.165 wide on a body of 0.15, so they stand 0.0075 proud of each face.
    /// One slanted bar and its half-turn copy make the cross.
    /// </summary>
    public static Shape Can(uint colour = 0xC23A28) =>
        Shape
            .Of(
                Solid.Profile(
                    new((-0.17f, 0), (0.17f, 0), (0.17f, 0.34f), (0.08f, 0.42f), (-0.17f, 0.42f)),
                    0.15f,
                    0.02f
                ),
                Solid.Box(0.04f, 0.035f, 0.2f).At(0, 0.445f, -0.05f),
                Solid.Box(0.165f, 0.03f, 0.3f).Turned(pitch: 45).Ringed(2).At(y: 0.19f).Shaded(0.8f)
            )
            .Coloured(colour);

    /// <summary>
    /// The straps are 0.014 larger than the case, so they show 0.007 above its surface. They sit a
    /// quarter of the length either side of the middle.
    /// </summary>
    public static Shape Case(float width, float height, float length, uint colour) =>
        Solid.Box(width, height, length, 0.03f).At(y: height / 2).Coloured(colour)
        + Solid
            .Box(width + 0.014f, height + 0.014f, 0.04f)
            .Repeated(2, z: length / 2)
            .At(0, height / 2, -length / 4)
            .Fine()
            .Black();

    /// <summary>A rolled tarpaulin lying across the car.</summary>
    public static Shape Roll(float width, uint colour = 0x8C8158) =>
        (
            Round.Across(0.13f, (-width / 2, width / 2), 8, 0.04f).Coloured(colour)
            + Round.Across(0.137f, (0, 0.04f), 8).At(x: width / 4).Mirrored().Fine().Black()
        ).At(y: 0.13f);

    /// <summary>
    /// The posts reach from 0.2, the height of the rail, down to 0.14 below the origin, so the rack
    /// needs that much room under it.
    /// </summary>
    public static Shape Rack(float width, float length)
    {
        var (x, z) = (width / 2, length / 2);
        // Only the right half is drawn, starting and ending at x = 0, so that the mirrored half
        // closes the loop.
        var rail = Fittings.Rail(new(0, 0.2f, z), new(x, 0.2f, z), new(x, 0.2f, -z), new(0, 0.2f, -z));
        var posts = Solid.Box(0.03f, 0.34f, 0.03f).Repeated(3, z: z * 0.8f).At(x, 0.03f, -z * 0.8f);
        var slats = Solid.Box(width, 0.025f, 0.06f).Repeated(5, z: z * 0.4f).At(0, 0.05f, -z * 0.8f);
        return ((rail + posts).Mirrored() + slats).Black();
    }

    /// <summary>A roof rack packed for a long trip.</summary>
    public static Shape PackedRack(float width, float length) =>
        Rack(width, length)
        + Shape
            .Of(
                Case(width * 0.42f, 0.26f, length * 0.48f, 0x3E5C76).At(-width * 0.23f, 0, -length * 0.18f),
                Can().Turned(roll: 90).Repeated(2, y: 0.15f).At(width * 0.42f, 0.075f, -length * 0.2f),
                Roll(width * 0.85f).At(z: length * 0.28f)
            )
            .At(y: 0.06f);

    public static Shape Aerial(float height) =>
        (Solid.Cone(0.03f, 0.14f, 5, 0.015f) + Solid.Cone(0.011f, height, 4, 0.005f)).Turned(pitch: -5).Fine().Black();

    /// <summary>A pair of air horns.</summary>
    public static Shape Horns() =>
        Round
            .Spun(8, (0, -0.25f), (0.035f, -0.24f), (0.022f, 0.1f), (0.075f, 0.25f), (0, 0.18f))
            .At(0.09f, 0.07f)
            .Mirrored()
            .Chrome();

    /// <summary>A canvas hood on hoops, open at the back.</summary>
    public static Shape Tilt(float width, float height, (float From, float To) z, uint colour)
    {
        // The points climb the right side to the ridge, and the outline adds the left.
        var hoop = Outline.Symmetric(
            (width / 2, 0),
            (width / 2, height - 0.3f),
            (width / 2 - 0.25f, height - 0.06f),
            (0, height)
        );
        // An even number of bays puts a full-sized hoop at both ends, while the odd rings between
        // are inset by 0.03 as sagging canvas. A length of 3 gives 4 pairs, so 8 bays and 9 rings.
        var bays = 2 * Math.Max(1, (int)((z.To - z.From) / 0.7f));
        var rings = Enumerable
            .Range(0, bays + 1)
            .Select(i => hoop.Inset(i % 2 * 0.03f).AtDepth(Scalar.Mix(z.From, z.To, (float)i / bays)));
        // Drops the rear cap and the floor of the loft, but keeps the front wall.
        var canvas = Solid.Loft([.. rings]).Where((_, normal) => normal.Z > -0.9f && normal.Y > -0.9f);
        return (canvas + canvas.InsideOut().Shaded(0.5f)).Coloured(colour)
            + Roll(width - 0.4f, colour).At(0, height - 0.3f, z.From);
    }

    /// <summary>A snow blade, with its lower edge on the origin.</summary>
    public static Shape Blade(float width, float height, uint colour)
    {
        var curve = new Outline(
            (0.16f, 0),
            (0.02f, height * 0.3f),
            (0, height * 0.65f),
            (0.12f, height),
            (-0.08f, height * 0.7f),
            (-0.08f, height * 0.2f)
        );
        // The half blade is moved to run from x = 0 outward before it is warped, since the sweep
        // depends on the distance from the middle. The middle leads by 0.15, and at x = 1 the
        // blade is 0.07 behind its unwarped place.
        var half = Solid
            .Profile(curve, width / 2)
            .At(x: width / 4)
            .Warped(point => point with { Z = point.Z - point.X * 0.22f + 0.15f });
        var arm = Solid.Beam(new(0.4f, height * 0.4f, 0), new(0.4f, height * 0.55f, -0.6f), 0.1f, 0.12f).Black();
        // The dark cutting edge on the lowest 0.1 must come before the main colour, or it would
        // not show.
        return (half.Banded(Vectors.Up, -1, 0.1f, Colour.Hex(0x2A2D31)).Coloured(colour) + arm).Mirrored();
    }
}
