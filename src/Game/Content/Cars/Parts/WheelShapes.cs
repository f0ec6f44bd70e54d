/*
 * Builds tyres, rims and the wheels of tracks as bodies spun round Y, where Y is the distance
 * outward along the axle; OnAxle then tips them over so that Y points right. Carcass, Lugs and the
 * public Rim are separate layers of one wheel and fit together because they derive their radii
 * from the same Tyre. RoadWheel and Sprocket reuse the private Rim, which does the drawing for all
 * rim styles. Sizes not covered by the tyre are shares of a radius, so wheels scale as a whole.
 */
namespace Krvl.Game;

/// <summary>Wheels, centred on the origin with their outer face to the right.</summary>
public static class WheelShapes
{
    private const int Sides = 18;

    private static readonly Colour Rubber = Colour.Hex(0x313134);

    public static Shape Carcass(Tyre tyre)
    {
        // The tread surface lies one lug height below the tyre's radius, leaving the lugs to reach
        // the full radius. The wall ends at half * 0.78, which equals the 0.39 of the width that
        // Rim receives as its face; change both together or the rim parts from the tyre.
        var (rim, crown, half) = (tyre.Radius * tyre.RimShare, tyre.Radius - LugHeight(tyre), tyre.Width / 2);
        (float Radius, float Y)[] wall =
        [
            (crown, half * 0.6f),
            (Scalar.Mix(rim, crown, 0.85f), half * 0.94f),
            (Scalar.Mix(rim, crown, 0.35f), half),
            (rim, half * 0.78f),
        ];
        // The profile runs from the centre of the inner side, up the inner wall, across the tread
        // and down the outer wall. Negating Y and reversing the list makes the inner wall from the
        // outer one. It stops at the rim, leaving the outer side open for the Rim layer.
        return OnAxle(
                Solid
                    .Lathe(Sides, [(0, -half * 0.6f), .. wall.Select(p => (p.Radius, -p.Y)).Reverse(), .. wall])
                    .Smooth()
            )
            .Painted(Rubber);
    }

    public static Shape Lugs(Tyre tyre)
    {
        // Lugs to a ring, the share of a step that a lug fills, and how far it trails at the
        // shoulder, in steps. A foot spans 1.16 of the fill, so a fill above about 0.86 would run
        // neighbours together. For a road tyre a step is 18 degrees, a foot about 14.6 and a top
        // about 11.3.
        var (count, fill, slant) = tyre.Tread switch
        {
            Tread.Chevron => (14, 0.42f, 0.9f),
            Tread.Road => (20, 0.7f, 0.15f),
            _ => (15, 0.6f, 0.25f),
        };
        var (step, half, crown) = (360f / count, tyre.Width / 2, tyre.Radius - LugHeight(tyre));
        var wall = tyre.Radius * (1 - tyre.RimShare);
        // Three sections from the middle of the tread, over the shoulder and down the side wall. A
        // chevron starts at -0.08, just past the centre line, so that the two sides interlock;
        // other treads start at 0.06, which leaves a groove.
        var lug = Solid.Loft(
            Ring(tyre.Tread == Tread.Chevron ? -0.08f : 0.06f, crown - 0.02f, tyre.Radius, 0),
            Ring(0.8f, crown - wall * 0.3f, tyre.Radius * 0.99f, 0.8f),
            Ring(1.07f, crown - wall * 0.34f, crown - wall * 0.06f, 1)
        );
        // Drops the faces that look in towards the axle, since the carcass hides them. For those
        // the product is near -crown, while for a lug's sides it is near zero.
        var outside = lug.Where((centre, normal) => Vector2.Dot(centre.Plan(), normal.Plan()) > -0.5f * crown);
        // The inner half of the tread is the outer one reflected and turned by half a step, so
        // lugs alternate across the tyre; 14 chevrons make 28 lugs.
        return OnAxle((outside + outside.Scaled(1, -1, 1).Turned(yaw: step / 2)).Ringed(count))
            .Painted(Rubber.Shaded(1.35f));

        Vector3[] Ring(float across, float foot, float top, float lag)
        {
            return [Corner(foot, -0.58f), Corner(top, -0.45f), Corner(top, 0.45f), Corner(foot, 0.58f)];

            Vector3 Corner(float radius, float edge) =>
                Rotations.Yaw(step * (edge * fill - lag * slant)).Rotate(new(radius, across * half, 0));
        }
    }

    /// <summary>The part that takes the skin's rim colour is left unpainted.</summary>
    public static Shape Rim(Tyre tyre, RimStyle style) => Rim(tyre.Radius * tyre.RimShare, tyre.Width * 0.39f, style);

    /// <summary>A steel wheel with a rubber band, for running in a track.</summary>
    public static Shape RoadWheel(float radius, float width, RimStyle style)
    {
        var (half, rim) = (width / 2, radius * 0.82f);
        // The first point, on the axis, closes the inner side; the last meets the rim at 82% of
        // the radius.
        var band = Solid.Lathe(14, (0, -half), (radius, -half), (radius, half), (rim, half)).Smooth();
        return OnAxle(band).Painted(Rubber) + Rim(rim, half, style);
    }

    public static Shape Sprocket(float radius, float width)
    {
        // The teeth are centred on the outer face and span 0.72 to 1.12 of the radius, so they
        // stand out beyond the size asked for and well clear of the wheel at 0.88.
        var tooth = Solid.Box(radius * 0.4f, 0.05f, radius * 0.24f).At(radius * 0.92f, width / 2);
        return OnAxle(tooth.Ringed(10)).Iron() + RoadWheel(radius * 0.88f, width, RimStyle.Spoked);
    }

    /// <summary>
    /// The face is the distance from the wheel's centre to the rim's outer edge; the well lies 0.3
    /// of the radius further in. Lip and dish share the point (0.8 of the radius, well), which
    /// keeps the joint closed.
    /// </summary>
    private static Shape Rim(float radius, float face, RimStyle style)
    {
        var well = face - radius * 0.3f;
        var lip = Solid
            .Lathe(
                Sides,
                (radius * 1.05f, face - 0.01f),
                (radius * 1.02f, face + 0.025f),
                (radius * 0.88f, face + 0.02f),
                (radius * 0.8f, well)
            )
            .Smooth(30);
        var hub = Solid.Cone(radius * 0.26f, radius * 0.36f, 8, radius * 0.19f).At(y: well);
        var dish = Solid
            .Lathe(Sides, (radius * 0.8f, well), (radius * 0.45f, well + radius * 0.14f), (0, well + radius * 0.14f))
            .Smooth(20);
        var stud = Solid.Cone(radius * 0.05f, 0.025f, 4, radius * 0.04f);
        // A finish binds only to the shape it is called on, so the spokes, and the dish of the
        // default style, stay unpainted for the skin. The default's black holes are thin discs
        // tilted 22 degrees to match the dish's slope, 0.14 up over 0.35 across, and float just
        // above it.
        var centre = style switch
        {
            RimStyle.Spoked => dish.Black()
                + Solid
                    .Beam(
                        new(0, well + radius * 0.2f, 0),
                        new(radius * 0.88f, face - 0.02f, 0),
                        radius * 0.24f,
                        radius * 0.12f
                    )
                    .Ringed(6),
            RimStyle.Beadlock => dish.Iron() + stud.At(radius * 0.95f, face + 0.02f).Ringed(9).Iron(),
            _ => dish
                + Solid
                    .Cone(radius * 0.1f, 0.004f, 6)
                    .Turned(roll: -22)
                    .At(radius * 0.63f, well + radius * 0.08f)
                    .Ringed(6)
                    .Black(),
        };
        var nuts = stud.At(radius * 0.36f, well + radius * 0.14f).Ringed(6).Steel();
        return OnAxle(Shape.Of(lip, centre, nuts, style == RimStyle.Steel ? hub.Iron() : hub));
    }

    /// <summary>
    /// Carcass subtracts this and Lugs adds it back, so both must use it. At a radius of 0.5 it is
    /// 0.0225 for a road tread and 0.0425 for others.
    /// </summary>
    private static float LugHeight(Tyre tyre) => tyre.Radius * (tyre.Tread == Tread.Road ? 0.045f : 0.085f);

    private static Shape OnAxle(Shape spunRoundY) => spunRoundY.Turned(roll: -90);
}
