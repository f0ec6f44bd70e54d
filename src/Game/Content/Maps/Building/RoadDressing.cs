namespace Krvl.Game;

/// <summary>What is too fine for the splat: wheel marks, painted lines and rails, as meshes that lie on the roads.</summary>
internal sealed class RoadDressing(Survey survey)
{
    private const int PointsInStretch = 24;

    /// <summary>Metres above the ground.</summary>
    private const float Lift = 0.035f;

    private static readonly Material Stain = new() { Blending = Blending.Transparent };

    private readonly Noise noise = new(survey.Map.Seed + 6);

    public IEnumerable<MeshPart> Build() =>
        from line in survey.Layout.Network.Lines
        from start in Enumerable.Range(0, (line.Length + PointsInStretch - 2) / PointsInStretch)
        let stretch = Enumerable
            .Range(start * PointsInStretch, PointsInStretch + 1)
            .Where(i => i < line.Length)
            .ToArray()
        select line[0].Kind == RoadKind.Railway ? Rails(line[stretch[0]], line[stretch[^1]]) : Marks(line, stretch);

    private static MeshPart Rails(RoadPoint from, RoadPoint to)
    {
        var length = to.Plan.X - from.Plan.X;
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

    private MeshPart Marks(RoadPoint[] line, int[] stretch)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var stripe in StripesOf(line[0].Kind))
        {
            foreach (var i in stretch)
            {
                var first = vertices.Count;
                vertices.AddRange(Across(line, i, stripe));
                for (var k = first; k < first + 3 && i > stretch[0] && !(stripe.IsDashed && i % 3 != 0); k++)
                    indices.AddRange(k - 4, k, k + 1, k - 4, k + 1, k - 3);
            }
        }
        return new(new([.. vertices], [.. indices]), Stain);
    }

    private Stripe[] StripesOf(RoadKind kind)
    {
        if (kind == RoadKind.Paved)
        {
            var edge = new Stripe(kind.Width / 2 - 0.7f, 0.14f, 0.02f, PropColours.Chalk.WithAlpha(0.6f), Wander: 0);
            return [edge, edge with { Offset = -edge.Offset }, edge with { Offset = 0, IsDashed = true }];
        }
        var ground = survey.Map.Palette.Layers[(int)kind.Surface].Colour;
        var rut = new Stripe(1.05f, 0.25f, 0.3f, ground.Shaded(0.58f).WithAlpha(0.5f), Wander: 0.5f);
        var old = new Stripe(1.05f, 0.1f, 0.25f, ground.Shaded(0.66f).WithAlpha(0.33f), Wander: kind.Width * 0.3f);
        return [rut, rut with { Offset = -rut.Offset }, old, old with { Offset = -old.Offset }];
    }

    private IEnumerable<Vertex> Across(RoadPoint[] line, int index, Stripe stripe)
    {
        var point = line[index];
        var right = Bearing
            .Toward(line[Math.Max(index - 1, 0)].Plan, line[Math.Min(index + 1, line.Length - 1)].Plan)
            .RightOf();
        var middle = stripe.Offset + stripe.Wander * noise.Swell(point.Plan, 28 + stripe.Wander * 9);
        var hidden =
            point.OnBridge
            || index == 0
            || index == line.Length - 1
            || point.Height <= WaterBody.Level + 0.1f
            || (point.AtJunction && point.Kind == RoadKind.Paved)
            || survey.Layout.Wallows.Any(wallow => Vector2.Distance(wallow.Plan, point.Plan) < Wallows.Radius + 2);
        var strength = hidden ? 0 : Scalar.Saturate(0.8f + noise.Swell(point.Plan + right * stripe.Offset * 9, 14));
        return from step in (int[])[-2, -1, 1, 2]
            let isRim = Math.Abs(step) == 2
            let at = point.Plan + right * (middle + Math.Sign(step) * (stripe.Width / 2 + (isRim ? stripe.Blur : 0)))
            let colour = stripe.Colour.WithAlpha(isRim ? 0 : stripe.Colour.A * strength)
            select new Vertex(
                at.AtHeight(survey.Heights.At(at) + Lift),
                (-survey.Heights.GradientAt(at)).AtHeight(1).Unit(),
                default,
                colour.ToRgba()
            );
    }

    /// <summary>A band along a road. All lengths are metres across the road.</summary>
    private sealed record Stripe(
        float Offset,
        float Width,
        float Blur,
        Colour Colour,
        float Wander,
        bool IsDashed = false
    );
}
