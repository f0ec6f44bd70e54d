/*
 * Models the hall as one Shape, which Workshop adds to the furnishings and turns into mesh parts
 * once. Build sums the floor, the stand, four walls, the trusses and a roof whose opening follows
 * the sun. A wall is made of bays in its own frame, with the inside towards -Z, then pushed out to
 * Reach and turned to its side. Reach, Height and Bay tie the pieces together, and Workshop places
 * its furniture and lamps from the first two.
 */
using static Krvl.Game.WorkshopPaint;

namespace Krvl.Game;

/// <summary>The building: a square steel hall around the origin, with a door to the north and a skylight.</summary>
internal static class WorkshopHall
{
    /// <summary>Metres from the middle to each wall.</summary>
    public const float Reach = 18;
    public const float Height = 9;
    public const float StandRadius = 5.6f;
    public const float StandHeight = 0.1f;

    /// <summary>
    /// The width of a wall panel and the spacing of the trusses. It must divide 2 * Reach, since
    /// the count of bays is cut to a whole number: 36 / 6 = 6.
    /// </summary>
    private const float Bay = 6;
    private const float PlinthHeight = 2.2f;
    private const float Sill = 4.4f;
    private const float Lintel = 7;

    /// <summary>The bays of the far wall, counted from its left as seen from inside, that are the open door.</summary>
    private static readonly int[] DoorBays = [3];

    /// <summary>The hall, with its skylight placed so that light from that direction falls on the stand.</summary>
    public static Shape Build(Vector3 towardSun) => Floor() + Stand() + Walls() + Trusses() + Roof(towardSun);

    private static Shape Floor()
    {
        // Twelve slabs of 3 m, each 4 cm short to leave a joint, have centres from -16.5 to 16.5
        // and their tops at y = 0. Only the upward faces are kept.
        const int Slabs = 12;
        const float Side = 2 * Reach / Slabs;
        var slabs = Solid
            .Box(Side - 0.04f, 0.2f, Side - 0.04f)
            .Repeated(Slabs, x: Side)
            .Repeated(Slabs, z: Side)
            .At(Side / 2 - Reach, -0.1f, Side / 2 - Reach)
            .Where((_, normal) => normal.Y > 0.5f)
            .Painted(Concrete)
            .Mottled(0.05f)
            .Quartered()
            .Shaded(
                (point, _) =>
                    1
                    - 0.5f * Scalar.Ease(7, Reach + 3, point.Length())
                    + 0.1f * new Noise(3).At(point.X / 3, point.Z / 3)
            );
        // One sheet under the whole floor, with its top at -0.02, shows through the gaps as dark
        // joints.
        var joints = Solid.Box(2 * Reach, 0.1f, 2 * Reach).At(y: -0.07f).Painted(Steel);
        // Four lines form a closed square because half the length, 13.5, equals the distance from
        // the middle. The 9 and the 4.5 must therefore change together.
        var walkway = Solid.Box(2 * Reach - 9, 0.01f, 0.16f).At(z: Reach - 4.5f).Ringed(4).Painted(Amber.Shaded(0.6f));
        return slabs.Made(Sheen) + joints + walkway;
    }

    private static Shape Stand()
    {
        const int Stripes = 28;
        const float Rim = 0.35f;
        var plate = Solid.Cylinder(StandRadius, StandHeight, sides: 2 * Stripes).Painted(Plate).Made(Sheen);
        var inlay = Solid
            .Lathe(2 * Stripes, (StandRadius - 0.5f, 0), (StandRadius - 0.56f, 0))
            .At(y: StandHeight + 0.005f)
            .Painted(Steel);
        // A sloping facet from radius 5.95 on the floor up to 5.6 at the plate's edge. It spans
        // 180 / 28 = 6.43 degrees, so an amber and a rubber one fill each of the 28 repeats and
        // match the plate's 56 sides.
        var stripe = Solid.Face(Edge(0, Rim, 0), Edge(1, Rim, 0), Edge(1, 0, StandHeight), Edge(0, 0, StandHeight));
        var rim = (stripe.Painted(Amber) + stripe.Turned(yaw: 180f / Stripes).Painted(Rubber)).Ringed(Stripes);
        return plate + inlay + rim;

        static Vector3 Edge(int step, float outward, float y) =>
            Rotations.Yaw(step * 180f / Stripes).Rotate(new(0, y, StandRadius + outward));
    }

    private static Shape Walls()
    {
        // Turning a wall by 180 degrees takes it from +Z to -Z, so door bay 3, at x 0 to 6 in its
        // own frame, ends up at x -6 to 0.
        var plain = Wall(doorBays: []);
        return Shape
            .Of(plain, plain.Turned(yaw: 90), plain.Turned(yaw: 270), Wall(DoorBays).Turned(yaw: 180))
            .DarkenedBelow(2, 0.45f);
    }

    private static Shape Wall(int[] doorBays)
    {
        // Bay centres run from -15 to 15. There is one more column than bays, so that both ends of
        // the wall have one.
        const int Bays = (int)(2 * Reach / Bay);
        var bays = Shape.Of(
            Enumerable
                .Range(0, Bays)
                .Select(bay => (doorBays.Contains(bay) ? DoorBay() : WindowBay()).At(x: (bay + 0.5f) * Bay - Reach))
        );
        var column =
            Solid.Box(0.45f, Height, 0.6f).At(y: Height / 2).Painted(Steel)
            + Solid.Box(0.6f, 1.3f, 0.75f, 0.04f).At(y: 0.65f).Painted(Amber);
        return (bays + column.Repeated(Bays + 1, x: Bay).At(x: -Reach, z: -0.3f)).At(z: Reach);
    }

    private static Shape WindowBay()
    {
        const int Courses = 8;
        const float Course = PlinthHeight / Courses;
        // Only the faces towards the room are kept, 2 cm in front of the mortar. The filter relies
        // on the wall's own frame, so it must run before the wall is turned.
        var course = Solid
            .Box(0.72f, Course - 0.03f, 0.1f)
            .Repeated(8, x: 0.75f)
            .At(x: -2.8f)
            .Where((_, normal) => normal.Z < -0.5f);
        // The second course is shifted by about half a brick, and the pair is repeated four times
        // to fill 2.2 m. Rows overrun the bay by up to 0.18, where the columns cover them.
        var bricks = (course + course.At(0.37f, Course))
            .Repeated(Courses / 2, y: 2 * Course)
            .At(y: Course / 2, z: -0.12f)
            .Painted(Brick)
            .Mottled(0.14f);
        var mortar = Solid.Box(Bay, PlinthHeight, 0.3f).At(y: PlinthHeight / 2).Painted(Concrete.Shaded(0.7f));
        var glazing =
            Solid.Box(0.07f, Lintel - Sill, 0.1f).Repeated(5, x: 1).At(-2, (Sill + Lintel) / 2)
            + Solid.Box(Bay, 0.12f, 0.25f).Repeated(3, y: (Lintel - Sill) / 2).At(y: Sill);
        return bricks + mortar + Sheeting(PlinthHeight, Sill) + glazing.Painted(Steel) + Sheeting(Lintel, Height);
    }

    private static Shape DoorBay()
    {
        const float Opening = 5.6f;
        var shutter = Solid
            .Box(Bay, 0.22f, 0.1f, 0.03f)
            .Repeated(5, y: 0.24f)
            .At(y: Opening)
            .Painted(Bright.Shaded(0.7f));
        var drum = Solid.Rod(new(-Bay / 2, Lintel, -0.4f), new(Bay / 2, Lintel, -0.4f), 0.45f, 10).Painted(Amber);
        return shutter + drum + Sheeting(Opening + 1, Height);
    }

    private static Shape Sheeting(float from, float to)
    {
        // Built around zero and then raised to the middle of its span: 2.2 to 4.4 is centred on
        // 3.3.
        var sheet = Solid.Box(Bay, to - from, 0.1f);
        var ribs = Solid.Box(0.16f, to - from, 0.1f).Repeated(12, x: 0.5f).At(-2.75f, 0, -0.08f);
        return (sheet.Painted(Cladding.Shaded(0.85f)) + ribs.Painted(Cladding)).At(y: (from + to) / 2);
    }

    private static Shape Trusses()
    {
        const float Depth = 1.1f;
        var chords = Solid.Box(2 * Reach, 0.18f, 0.18f).Repeated(2, y: Depth);
        // Each mirrored pair is a V 2 m wide, so Reach of them, 18, span the hall's 36 m, with
        // centres from -17 to 17.
        var web = Solid
            .Beam(new(0, 0, 0), new(1, Depth, 0), 0.08f, 0.08f)
            .Mirrored()
            .Repeated((int)Reach, x: 2)
            .At(x: 1 - Reach);
        return (chords + web).At(y: Height - Depth - 0.1f).Repeated(5, z: Bay).At(z: Bay - Reach).Painted(Steel);
    }

    private static Shape Roof(Vector3 towardSun)
    {
        const float Half = 8;
        // The point where a ray from the origin towards the sun meets the roof, which needs a sun
        // above the horizon. For Workshop's sun it is about x -7.3, z 6.6. Both must stay within
        // 10 of the middle, or the 16 m opening would pass the roof's edge.
        var light = towardSun * (Height / towardSun.Y);
        var above = (Height, Height + 0.2f);
        return Shape
            .Of(
                Solid.Box((-Reach, light.X - Half), above, (-Reach, Reach)),
                Solid.Box((light.X + Half, Reach), above, (-Reach, Reach)),
                Solid.Box((light.X - Half, light.X + Half), above, (-Reach, light.Z - Half)),
                Solid.Box((light.X - Half, light.X + Half), above, (light.Z + Half, Reach))
            )
            .Painted(Steel);
    }
}
