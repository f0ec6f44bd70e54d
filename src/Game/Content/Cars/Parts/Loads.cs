/*
 * Fills a cargo bay with a load chosen by kind and variant. Long round goods are piled in rows,
 * boxed goods and barrels are set out on a grid of cells, and a long bay of fuel gets a single
 * tank. The pile and the grid work out sizes and counts from the bay, then call the function they
 * are handed once per item with its size and an index. That index alone drives the differences
 * between neighbours, so changing how it is counted changes how the whole load looks.
 */
namespace Krvl.Game;

/// <summary>Cargo, made to fit a bay. Each load stands on the middle of the bay's floor.</summary>
public static class Loads
{
    /// <summary>The kinds of mixed goods: crates, bricks, pipes and sacks.</summary>
    public const int GoodsVariants = 4;

    private const uint StrapOrange = 0xE8892B;

    /// <summary>
    /// Logs and fuel ignore the variant, and any variant other than 0, 1 or 2 gives sacks. For
    /// crates the index cycles the height through 1, 0.6 and 0.8 of the bay's, and the shade
    /// through 1, 0.92 and 0.84.
    /// </summary>
    public static Shape Of(LoadKind kind, int variant, CargoBay bay) =>
        (kind, variant) switch
        {
            (LoadKind.Logs, _) => Stack(bay, Math.Clamp(bay.Width / 9, 0.14f, 0.25f), Log),
            (LoadKind.Fuel, _) => bay.Length > 2.8f
                ? Tank(bay)
                : Grid(bay, 0.58f, (size, i) => Barrel(size, bay.Height, i)),
            (_, 0) => Grid(bay, 0.85f, (size, i) =>
                Crate(size, bay.Height * (1 - i * 5 % 3 * 0.2f)).Shaded(1 - i % 3 * 0.08f)
            ),
            (_, 1) => Grid(bay, 0.95f, (size, _) => Palleted(size, bay.Height * 0.8f, 0.16f, Bricks)),
            (_, 2) => Stack(bay, Math.Clamp(bay.Width / 8, 0.14f, 0.3f), Pipe),
            _ => Grid(bay, 0.95f, (size, _) => Palleted(size, bay.Height * 0.85f, 0.21f, Sacks)),
        };

    /// <summary>Long round things in rows, each row in the hollows of the last, under two straps.</summary>
    private static Shape Stack(CargoBay bay, float roughRadius, Func<float, float, int, Shape> item)
    {
        // Two rows stand about 3.74 radii high, so a low bay forces a smaller radius. The radius
        // is then adjusted so that a full row spans the width exactly: a width of 2.4 and a rough
        // radius of 0.25 give 4.8, so 5 across at 0.24.
        var across = Math.Max(2, (int)MathF.Round(bay.Width / 2 / MathF.Min(roughRadius, bay.Height / 3.7f)));
        var radius = bay.Width / 2 / across;
        // Rounding, and the minimum of two rows, can lift the pile above the bay. With a height of
        // 1.2 and a radius of 0.24 there are 3 rows, topping out at about 1.32.
        var rows = Math.Max(2, (int)MathF.Round((bay.Height - radius * 0.4f) / (radius * 1.74f)));
        // Odd rows hold one item fewer, and centring them shifts them by one radius into the
        // hollows. The step of 1.74 radii is close to the square root of 3, at which touching
        // circles nest.
        var items =
            from row in Enumerable.Range(0, rows)
            let count = across - row % 2
            from i in Enumerable.Range(0, count)
            select item(radius, bay.Length - 0.04f, row * across + i)
                .At((2 * i + 1 - count) * radius, radius * (1 + row * 1.74f));
        var top = radius * (2 + (rows - 1) * 1.74f);
        // With an even number of rows the top one is the short one, so the strap must turn in one
        // radius further and start doing so a row lower.
        var shoulder = bay.Width / 2 - radius * (rows % 2 == 0 ? 1.6f : 0.6f);
        var band = Outline.Symmetric(
            (bay.Width / 2, 0),
            (bay.Width / 2, top - radius * (rows % 2 == 0 ? 2.3f : 0.6f)),
            (shoulder, top)
        );
        // Without its end faces the extrusion is a hollow band. The half-turn copy puts the second
        // strap at the other end.
        var strap = Solid.Extrude(band, 0.07f).Where((_, normal) => MathF.Abs(normal.Z) < 0.5f).Coloured(StrapOrange);
        return Shape.Of(items) + strap.At(z: bay.Length * 0.27f).Ringed(2);
    }

    /// <summary>
    /// The log is built upright and laid along the bay last. The yaw has to come before the pitch,
    /// so that it spins the log about its own length and shows the knot at different angles.
    /// </summary>
    private static Shape Log(float radius, float length, int seed)
    {
        const float Bark = 0.84f;
        var noise = new Noise(seed);
        var (girth, half) = (radius * (0.9f + 0.14f * noise.Cell(0, 0)), length / 2 - 0.2f * noise.Cell(1, 0));
        var trunk = Solid.Lathe(
            8,
            (girth * Bark, -half),
            (girth, 0.015f - half),
            (girth * 0.92f, -half / 3),
            (girth * 1.04f, half / 3),
            (girth, half - 0.015f),
            (girth * Bark, half)
        );
        var knot = Solid
            .Cone(girth * 0.3f, girth * 0.22f, 5, girth * 0.2f)
            .Turned(roll: -90)
            .At(girth * 0.9f, half * (noise.Cell(2, 0) - 0.5f));
        // The discs match the narrowed ends of the trunk. The copy is turned about the right axis,
        // which carries it to the opposite end; a turn about the upright axis would leave it in
        // place.
        var cut =
            Solid.Lathe(8, (girth * Bark, half), (girth * 0.4f, half)).Coloured(0xF0D09A)
            + Solid.Lathe(8, (girth * 0.4f, half), (0, half)).Coloured(0xD7A564);
        var bark = Colour.Mix(Colour.Hex(0x5E4630), Colour.Hex(0x8F6740), noise.Cell(3, 0));
        return Shape
            .Of(trunk.Mottled(0.15f, seed).Painted(bark), knot.Coloured(0xC99B5E), cut.Ringed(2, Vectors.Right))
            .Turned(yaw: seed * 77)
            .Turned(pitch: 90);
    }

    /// <summary>
    /// Lengths cycle with the seed, each end drawn in by 0, 0.04 or 0.08. The bore's points run the
    /// opposite way to the outer wall's, so that its faces look inward.
    /// </summary>
    private static Shape Pipe(float radius, float length, int seed)
    {
        var (half, bore) = (length / 2 - seed % 3 * 0.04f, radius * 0.8f);
        return Round.Spun(10, (radius, -half), (radius, half)).Coloured(0x3F6F94)
            + Round.Spun(10, (radius, half), (bore, half)).Ringed(2).Coloured(0xC9CED2)
            + Round.Spun(10, (bore, half), (bore, -half)).Black();
    }

    /// <summary>
    /// The shell is spun as a circle as wide as the bay and then squashed to the wanted height. A
    /// width of 2.4 and a height of 1.5 give a radius of 1.17 and a height of 1.65, so a scale of
    /// about 0.71.
    /// </summary>
    private static Shape Tank(CargoBay bay)
    {
        var (radius, half) = (bay.Width / 2 - 0.03f, bay.Length / 2 - 0.03f);
        var height = MathF.Min(bay.Height + 0.15f, radius * 1.7f);
        var shell = Round
            .Spun(
                16,
                (0, -half),
                (radius * 0.6f, 0.06f - half),
                (radius * 0.92f, 0.18f - half),
                (radius, 0.34f - half),
                (radius, half - 0.34f),
                (radius * 0.92f, half - 0.18f),
                (radius * 0.6f, half - 0.06f),
                (0, half)
            )
            .Banded(Vectors.Up, -radius * 0.12f, radius * 0.3f, Colour.Hex(0xD8402C))
            .Coloured(0xE9E7E0);
        // The spacing divides by one less than this count, so the length must be at least 1.4. The
        // caller only asks for a tank above 2.8, which gives three hoops or more.
        var hoops = (int)(bay.Length / 1.4f) + 1;
        var (spacing, first) = ((bay.Length - 1.2f) / (hoops - 1), 0.6f - bay.Length / 2);
        var hoop = Round
            .Spun(16, (radius, -0.05f), (radius + 0.02f, -0.04f), (radius + 0.02f, 0.04f), (radius, 0.05f))
            .Iron();
        // Hoops are squashed together with the shell to stay tight on it. Cradles, hatches and the
        // sign are added afterwards, so they keep their proportions and use the final height.
        return Shape.Of(
            (shell + hoop.Repeated(hoops, z: spacing).At(z: first))
                .Scaled(1, height / 2 / radius, 1)
                .At(y: height / 2 + 0.08f),
            Solid
                .Box(radius * 1.6f, height * 0.3f, 0.16f)
                .Repeated(hoops, z: spacing)
                .At(0, height * 0.15f, first)
                .Iron(),
            Fittings.Hatch(0.26f).Repeated(hoops - 1, z: spacing).At(0, height + 0.07f, first + spacing / 2).Steel(),
            Solid.Box(0.3f, 0.3f, 0.05f).Turned(roll: 45).At(0, height * 0.55f + 0.08f, -half).Coloured(0xF5A524)
        );
    }

    /// <summary>As many things of about the given size as the floor has room for.</summary>
    private static Shape Grid(CargoBay bay, float roughSize, Func<Vector2, int, Shape> item)
    {
        // Cells stretch or shrink to fill the floor: a width of 2.4 at a rough size of 0.85 gives
        // 3 cells of 0.8.
        var (across, along) = (Count(bay.Width), Count(bay.Length));
        var cell = new Vector2(bay.Width / across, bay.Length / along);
        // Each item is 0.06 smaller than its cell, which leaves a gap. The index skips one number
        // per row, so with three across a pattern that repeats every three shifts sideways instead
        // of lining up in columns.
        return Shape.Of(
            from row in Enumerable.Range(0, along)
            from column in Enumerable.Range(0, across)
            select item(cell - new Vector2(0.06f), row * (across + 1) + column)
                .At(cell.X * (column + 0.5f) - bay.Width / 2, 0, cell.Y * (row + 0.5f) - bay.Length / 2)
        );

        // At least one, so a bay smaller than the item still gets one cut to fit, and the cell
        // size never divides by zero.
        int Count(float room) => Math.Max(1, (int)MathF.Round(room / roughSize));
    }

    private static Shape Barrel(Vector2 size, float room, int index)
    {
        var (r, h) = (MathF.Min(size.X, size.Y) / 2, MathF.Min(room, 0.88f));
        // The profile climbs the wall, crosses a thin rim and drops 0.03 to a sunken lid. There is
        // no floor.
        var drum = Solid.Lathe(10, (r, 0), (r, h), (r - 0.025f, h), (r - 0.025f, h - 0.03f), (0, h - 0.03f)).Smooth(40);
        var ribs = Solid.Lathe(10, (r, -0.025f), (r + 0.018f, 0), (r, 0.025f)).Repeated(2, y: h / 3).At(y: h / 3);
        return (drum.Banded(Vectors.Up, h / 3, h * 2 / 3, Colour.Hex(0xEDE8DA)) + ribs).Coloured(
                index % 5 == 2 ? 0x2F66A3u : 0xC8382Au
            ) + Solid.Cylinder(0.04f, 0.02f, 5).At(r / 2, h - 0.03f).Steel();
    }

    private static Shape Crate(Vector2 size, float height)
    {
        var (x, z) = (size.X / 2 - 0.02f, size.Y / 2 - 0.02f);
        // Covers the right side and the front only; the half turn below supplies the left and the
        // back.
        var battens = Shape.Of(
            Solid.Box(0.09f, height, 0.09f).At(x - 0.03f, height / 2, z - 0.03f).Mirrored(),
            Solid.Beam(new(x, 0.08f, 0.05f - z), new(x, height - 0.08f, z - 0.05f), 0.024f, 0.08f),
            Solid.Beam(new(0.05f - x, 0.08f, z), new(x - 0.05f, height - 0.08f, z), 0.024f, 0.08f)
        );
        var rims = Solid.Box(size.X, 0.08f, size.Y).Repeated(2, y: height - 0.07f).At(y: 0.04f);
        return Solid.Box(2 * x, height, 2 * z).At(y: height / 2).Coloured(0xB98A50)
            + (battens.Ringed(2) + rims).Coloured(0xD9B277);
    }

    /// <summary>
    /// The layer function must centre its course on the origin, as it is raised to the middle of
    /// its slot. Courses are cut down to whole ones, but at least two: a height of 0.96 with
    /// courses of 0.16 gives 5, ending at 0.92.
    /// </summary>
    private static Shape Palleted(Vector2 size, float height, float course, Func<Vector2, float, int, Shape> layer)
    {
        const float Pallet = 0.12f;
        var courses = Math.Max(2, (int)((height - Pallet) / course));
        var top = Pallet + courses * course;
        return Shape.Of(
            Solid.Box(size.X, 0.03f, size.Y).At(y: Pallet - 0.015f).Wood(),
            Solid.Box(0.09f, 0.09f, size.Y).Repeated(3, x: size.X / 2 - 0.05f).At(0.05f - size.X / 2, 0.045f).Wood(),
            Shape.Of(
                Enumerable
                    .Range(0, courses)
                    .Select(i => layer(size * 0.94f, course, i).At(y: Pallet + course * (i + 0.5f)))
            ),
            Solid.Box(size.X * 0.95f, top - Pallet, 0.05f).At(y: (top + Pallet) / 2 + 0.006f).Coloured(StrapOrange)
        );
    }

    /// <summary>
    /// Courses alternate between three and four bricks, so the joints do not line up.
    /// </summary>
    private static Shape Bricks(Vector2 size, float course, int index)
    {
        var count = 3 + index % 2;
        var brick = Solid.Box(size.X - index % 2 * 0.02f, course - 0.014f, size.Y / count - 0.016f);
        return brick
            .Repeated(count, z: size.Y / count)
            .At(z: (size.Y / count - size.Y) / 2)
            .Mottled(0.14f, index)
            .Coloured(0xB5553A);
    }

    /// <summary>
    /// Two sacks fill a course, side by side in even ones and end to end in odd ones. They are 6%
    /// taller than the course, so they press into their neighbours and leave no gap.
    /// </summary>
    private static Shape Sacks(Vector2 size, float course, int index)
    {
        var sack =
            index % 2 == 0
                ? Solid.Box(size.X / 2, course * 1.06f, size.Y, 0.07f).At(x: size.X / 4)
                : Solid.Box(size.X, course * 1.06f, size.Y / 2, 0.07f).At(z: size.Y / 4);
        return sack.Smooth().Ringed(2).Coloured(index % 2 == 0 ? 0xDDD0AEu : 0xCDBE98u);
    }
}
