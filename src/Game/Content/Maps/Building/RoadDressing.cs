/*
 * Turns laid and graded roads and yards into mesh parts for the detail on the ground. Build takes
 * the network's lines first and the laid-out places second, each through its own Dress overload.
 * Roads are cut into stretches that become rails or wheel and paint stripes, while yards get
 * slabs, paint and tyre tracks. Stripes and slabs are collected in GroundMarks, which work from
 * the survey's heights and one shared noise. Road points need their final heights beforehand,
 * because IsMarked and Rails read them.
 */
namespace Krvl.Game;

/// <summary>What is too fine for the splat: wheel marks, paint, slabs and rails, on roads and in yards.</summary>
internal sealed class RoadDressing(Survey survey)
{
    private const int PointsInStretch = 24;

    /// <summary>Metres from a truck's middle to its wheels.</summary>
    private const float HalfTrack = 1.05f;
    private const float SlabSide = 4;

    private readonly Noise noise = new(survey.Map.Seed + 6);
    private readonly Palette palette = survey.Map.Palette;

    public IEnumerable<MeshPart> Build() =>
        [
            .. survey.Layout.Network.Lines.SelectMany(Dress),
            .. survey.Layout.Places.SelectMany(each => Dress(each.Key.Yard, each.Value)),
        ];

    private IEnumerable<MeshPart> Dress(RoadPoint[] line)
    {
        var (kind, path) = (line[0].Kind, Array.ConvertAll(line, point => point.Plan));
        // Neighbouring stretches share their boundary point, so no segment is lost between parts:
        // a line of 50 points gives 0 to 24, 24 to 48 and 48 to 49. A line of one point gives no
        // part.
        for (var first = 0; first < line.Length - 1; first += PointsInStretch)
        {
            var last = Math.Min(first + PointsInStretch, line.Length - 1);
            if (kind == RoadKind.Railway)
            {
                yield return Rails(line[first], line[last]);
                continue;
            }
            var marks = new GroundMarks(survey.Heights, noise);
            // The end test uses the whole line rather than the stretch, so marks run on across the
            // boundary between two parts and stop only at the road's own two ends.
            foreach (var stripe in kind == RoadKind.Paved ? Lines(kind) : Ruts(kind))
                marks.Draw(stripe, path, first, last, i => i > 0 && i < line.Length - 1 && IsMarked(line[i]));
            yield return marks.ToPart();
        }
    }

    /// <summary>
    /// Judges one point of a road. Marks carry on through a yard only when road and yard are both
    /// paved or both unpaved; a dirt road's ruts stop at a paved yard. Unpaved roads keep their
    /// ruts through junctions, where paved ones drop their paint.
    /// </summary>
    private bool IsMarked(RoadPoint point) =>
        !point.OnBridge
        && point.Height > WaterBody.Level + 0.1f
        && !(point.AtJunction && point.Kind == RoadKind.Paved)
        && survey.Layout.Wallows.All(wallow => Vector2.Distance(wallow.Plan, point.Plan) > Wallow.Radius + 2)
        && !survey.Layout.Places.Any(each =>
            each.Key.Yard.IsPaved == (point.Kind != RoadKind.Paved) && each.Value.DistanceTo(point.Plan) < 0
        );

    private static Stripe[] Lines(RoadKind kind)
    {
        // Offsets count from the middle of the road, so a road 8 wide has its edge lines at 3.2 on
        // either side. The dashed centre line is the same stripe moved to offset 0.
        var edge = new Stripe(kind.Width / 2 - 0.8f, 0.14f, 0.02f, PropColours.Chalk.WithAlpha(0.65f));
        var worn = new Stripe(1.7f, 0.8f, 0.7f, Colour.Black.WithAlpha(0.13f), Wander: 0.3f);
        return [.. worn.Paired(), .. edge.Paired(), edge with { Offset = 0, IsDashed = true }];
    }

    /// <summary>A pale crown, two sets of old wheel marks and a fresh one with dust thrown up beside it.</summary>
    private Stripe[] Ruts(RoadKind kind)
    {
        var ground = palette.Layers[(int)kind.Surface].Colour;
        var rut = new Stripe(HalfTrack, 0.34f, 0.13f, ground.Shaded(0.6f).WithAlpha(0.62f), Wander: 0.55f);
        var dust = rut with { Width = 0.7f, Blur = 0.35f, Colour = ground.Shaded(1.22f).WithAlpha(0.5f) };
        // The wander grows with the road's width, so old tracks stray further on a wide road,
        // while the fresh rut and its dust share a fixed wander.
        var old = new Stripe(HalfTrack, 0.22f, 0.1f, ground.Shaded(0.68f).WithAlpha(0.36f), Wander: kind.Width * 0.36f);
        return
        [
            .. dust.Paired(),
            .. old.Paired(),
            .. (old with { Wander = kind.Width * 0.25f }).Paired(),
            .. rut.Paired(),
        ];
    }

    /// <summary>The slabs, which lie side by side, and what is painted and worn over them.</summary>
    private IEnumerable<MeshPart> Dress(YardPlan yard, Patch area)
    {
        // Slabs go into their own tiling GroundMarks, apart from the paint and tyre marks, and are
        // handed out first. A yard without paving yields no slab part.
        var slabs = new GroundMarks(survey.Heights, noise, isTiling: true);
        foreach (var (_, centre, halfSize) in yard.Grounds.Where(ground => ground.Surface == Ground.Paving))
            LaySlabs(slabs, area, centre, halfSize);
        if (!slabs.IsEmpty)
            yield return slabs.ToPart();
        var marks = new GroundMarks(survey.Heights, noise);
        foreach (var (centre, size, colour) in yard.Paintwork)
            marks.Fill(area, centre, size, colour);

        var ground = yard.IsPaved ? palette.Paving.Colour : palette.Road.Colour;
        var tyres = new Stripe(HalfTrack, 0.28f, 0.1f, ground.Shaded(0.6f).WithAlpha(0.42f), Wander: 0.4f);
        var stops = yard.Pads.Where(pad => pad.Kind != SiteKind.Gate).Select(pad => new Vector2(pad.X, pad.Z));
        // Tyres also visit every third spawn, starting from the second: indices 1, 4, 7 and so on.
        foreach (var stop in stops.Concat(yard.Spawns.Where((_, i) => i % 3 == 1)))
        {
            // A swing off the lane to the stop and back, within the bare ground.
            var reach = yard.Grounds[0].HalfSize.Y;
            // Local coordinates, with the lane at X 0. For a stop at (12, 5) the tracks leave the
            // lane around Y -13, pass the stop at X 12 from Y -3 to 13, and are back on the lane
            // at 23.
            Waypoint[] swing =
            [
                (0, stop.Y - 26),
                (0, stop.Y - 18),
                (stop.X, stop.Y - 8),
                (stop.X, stop.Y + 8),
                (0, stop.Y + 18),
                (0, stop.Y + 26),
            ];
            var path = new Spline(swing.Select(each => area.ToWorld(each.At)), spacing: 2).Points;
            foreach (var stripe in tyres.Paired())
                marks.Draw(stripe, path, 0, path.Length - 1, i =>
                    i > 0 && i < path.Length - 1 && MathF.Abs(area.ToLocal(path[i]).Y) < reach
                );
        }
        yield return marks.ToPart();
    }

    /// <summary>Concrete slabs, each weathered to its own shade, with the dark paving showing in the joints.</summary>
    private void LaySlabs(GroundMarks marks, Patch area, Vector2 centre, Vector2 halfSize)
    {
        // A metre is kept free along each side and the count is rounded down to whole slabs. A
        // half size of 11 gives 20 / 4 = 5 columns; below 3 there are none, and nothing is laid.
        var (columns, rows) = ((int)(2 * (halfSize.X - 1) / SlabSide), (int)(2 * (halfSize.Y - 1) / SlabSide));
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // Centres the grid on the ground: five columns sit at -8, -4, 0, 4 and 8 metres from
            // its middle.
            var at = centre + new Vector2(column - (columns - 1) / 2f, row - (rows - 1) / 2f) * SlabSide;
            marks.Fill(
                area,
                at,
                new(SlabSide - 0.09f),
                PropColours.Concrete.WithAlpha(0.26f + 0.16f * noise.Cell(column, row))
            );
        }
    }

    /// <summary>
    /// Builds a stretch along the X axis at the position of its first point. Only the difference in
    /// X is used, so the railway has to run straight toward positive X and stay level within the
    /// stretch.
    /// </summary>
    private static MeshPart Rails(RoadPoint from, RoadPoint to)
    {
        var length = to.Plan.X - from.Plan.X;
        // Rounding the count down and then dividing the length by it spaces the sleepers evenly
        // over the stretch: 20 metres give 22 sleepers about 0.91 apart. The minimum of one avoids
        // dividing by zero on a very short stretch.
        var count = Math.Max(1, (int)(length / 0.9f));
        var sleepers = Solid
            .Box(0.3f, 0.08f, 2.7f)
            .Where((_, normal) => normal.Y > -0.5f)
            .Repeated(count, x: length / count);
        var rails = Solid.Box(length, 0.16f, 0.1f).Repeated(2, z: 1.6f).At(length / 2, 0.06f, -0.8f);
        return new(
            (sleepers.Painted(PropColours.Bark) + rails.Painted(PropColours.Steel)).At(from.Position).ToMesh(),
            Material.Matt
        );
    }
}
