/*
 * Builds the splat by laying covers one after another into a single array of layer weights. Paint
 * sets the order, which matters because a later coat thins whatever a cell already holds. Zones,
 * yards and wallows reach the cells through Around and Row, which hand a brush each cell with its
 * centre in metres; the brush turns distance and noise into a cover for Coat. Roads first gather
 * distances over all their legs, then coat each cell from the nearest.
 */
using System.Runtime.InteropServices;

namespace Krvl.Game;

/// <summary>Paints a map's splat, coat over coat: the country by slope and shore, then zones, yards, roads and mud.</summary>
internal sealed class GroundPainter(Survey survey)
{
    /// <summary>Cells along a side, each a metre across.</summary>
    public const int Resolution = (int)MapGrid.Size;

    private const int LayerCount = CountryPaint.LayerCount;

    /// <summary>
    /// Indexed by z, then x, then layer, so that a cell's layers lie side by side in memory, as
    /// Cell needs. Paint returns this very array, not a copy.
    /// </summary>
    private readonly float[,,] splat = new float[Resolution, Resolution, LayerCount];
    private readonly Noise noise = new(survey.Map.Seed + 3);
    private readonly CountryPaint country = new(survey.Map);

    private delegate void Brush(int x, int z, Vector2 point);

    public float[,,] Paint()
    {
        // The country goes first because it clears each cell. Rows can run in parallel since each
        // writes only its own cells; later shapes may overlap, so they are laid in turn.
        Parallel.For(0, Resolution, z => Row(z, 0, Resolution - 1, PaintCountry));
        foreach (var zone in survey.Map.Zones)
            PaintZone(zone);
        // True sorts above false, so muddy roads go down first. Within each group the wider road
        // comes later and covers the narrower where they cross.
        foreach (
            var road in survey
                .Layout.Network.Lines.OrderByDescending(line => line[0].Kind.Surface == Ground.Mud)
                .ThenBy(line => line[0].Kind.Width)
        )
            PaintRoad(road);
        foreach (var (place, area) in survey.Layout.Places)
            PaintYard(place.Yard, area);
        foreach (var wallow in survey.Layout.Wallows)
        {
            // A patch with no half-width but a rounding is a capsule, here stretched 9 m each way
            // along the road. The disc laid next fills the middle evenly.
            Fill(new(wallow.Plan, new(0, 9), wallow.Heading, Wallow.Radius - 1.5f), Ground.Mud, fray: 9, softness: 9);
            Fill(Patch.Disc(wallow.Plan, Wallow.Radius), Ground.Mud, fray: 1, softness: 3);
        }
        return splat;
    }

    private void PaintCountry(int x, int z, Vector2 at) =>
        country.Paint(
            Cell(x, z),
            at,
            survey.Heights.At(at),
            survey.Slope.At(at),
            survey.Forest.At(at),
            survey.Shore.At
        );

    private void PaintZone(Zone zone)
    {
        if (zone.Surface is { } surface)
            Around(zone.Area, zone.Fray + 2, (x, z, at) =>
                Coat(x, z, surface, Scalar.Ease(1.5f, -1.5f, survey.DistanceTo(zone, at)))
            );
    }

    private void PaintRoad(RoadPoint[] road)
    {
        var kind = road[0].Kind;
        // Neighbouring legs share cells, and coating twice would thicken the cover: two coats of
        // 0.5 leave 0.25 of the old ground. Keeping the least distance to the centre line allows a
        // single coat.
        var offsets = new Dictionary<(int X, int Z), float>();
        foreach (var (from, to) in road.Zip(road.Skip(1)).Where(leg => !(leg.First.OnBridge && leg.Second.OnBridge)))
        {
            var middle = Patch.Strip(from.Plan, to.Plan, 0);
            // The margin has to hold the widest fade: for mud 5 m of spread, 1.3 of shoulder and 1
            // of soft rim make 7.3 before mottle.
            Around(middle, kind.Width / 2 + (kind.Surface == Ground.Mud ? 9 : 3), (x, z, at) =>
                offsets[(x, z)] = MathF.Min(offsets.GetValueOrDefault((x, z), float.MaxValue), middle.DistanceTo(at))
            );
        }
        foreach (var ((x, z), offset) in offsets)
        {
            var at = PointOf(x, z);
            if (survey.Map.Filling != Filling.Ice || survey.Shore.At(at) > 0)
                PaintRoadCell(x, z, kind, offset, noise.Swell(at, 5, 2));
        }
    }

    private void PaintRoadCell(int x, int z, RoadKind kind, float offset, float mottle)
    {
        // A muddy road spreads wherever drivers have tried to get round the worst of it.
        var spread = kind.Surface == Ground.Mud ? 5 * Scalar.Ease(-0.2f, 0.6f, noise.Swell(PointOf(x, z), 21, 2)) : 0;
        var outside = offset - kind.Width / 2 - spread;
        var shoulder = kind.Surface == Ground.Road ? 0 : 1.3f;
        // Little-used tracks grow over between the wheel marks.
        var overgrown = kind == RoadKind.Track ? 0.8f * Scalar.Ease(0.9f, 0.2f, offset + mottle * 0.6f) : 0;
        // Laid under the road's own surface and 1.3 m wider unless that surface is Road, so it
        // shows as a shoulder along the rim.
        Coat(x, z, Ground.Road, Scalar.Ease(1, -0.8f, outside - shoulder + mottle * 1.1f) * (1 - overgrown));
        if (kind.Surface == Ground.Road)
            Coat(
                x,
                z,
                Ground.Mud,
                0.58f * Scalar.Ease(0, 0.55f, noise.Swell(PointOf(x, z), 17, 3)) * Scalar.Ease(0, -2, outside)
            );
        else
            Coat(x, z, kind.Surface, Scalar.Ease(0.8f, -0.8f, outside + (kind.Surface == Ground.Mud ? mottle * 2 : 0)));
    }

    private void PaintYard(YardPlan yard, Patch area)
    {
        foreach (var (surface, centre, halfSize) in yard.Grounds)
        {
            var paved = surface == Ground.Paving;
            // Rounding adds to the half-size, so taking off 4 m first keeps the yard's full
            // extent. The rounding of 6 below leaves a rim 2 m wide round paving.
            var patch = area with { Centre = area.ToWorld(centre), HalfSize = halfSize - new Vector2(4), Rounding = 4 };
            if (paved)
                Fill(patch with { Rounding = 6 }, Ground.Road, fray: 2, softness: 2);
            Fill(patch, surface, fray: paved ? 0 : 4, softness: paved ? 1.5f : 3);
            Around(patch, 0, (x, z, at) => Wear(x, z, at, patch, paved));
        }
    }

    /// <summary>Damp and weedy patches, which keep a big yard from looking swept.</summary>
    private void Wear(int x, int z, Vector2 at, Patch yard, bool paved)
    {
        // One signed value drives both coats, so they never meet in a cell: 0.45 gives full damp
        // and no weeds, -0.3 the reverse. It fades to nothing at the yard's edge.
        var wear = noise.Swell(at, 13, 3) * Scalar.Ease(0, -3, yard.DistanceTo(at));
        Coat(x, z, paved ? Ground.Road : Ground.Mud, 0.55f * Scalar.Ease(0, 0.45f, wear));
        if (!paved)
            Coat(
                x,
                z,
                Ground.Open,
                0.8f * Scalar.Ease(0, -0.3f, wear) * Scalar.Ease(5, 16, MathF.Abs(yard.ToLocal(at).X))
            );
    }

    /// <summary>
    /// Cover is half at the frayed edge: with a softness of 3 it runs from none 1.5 m outside to
    /// full 1.5 m inside.
    /// </summary>
    private void Fill(Patch area, Ground surface, float fray, float softness) =>
        Around(area, fray + softness, (x, z, at) =>
            Coat(
                x,
                z,
                surface,
                Scalar.Ease(softness / 2, -softness / 2, area.DistanceTo(at) + fray * noise.Swell(at, 8, 2))
            )
        );

    private void Coat(int x, int z, Ground surface, float cover) => CountryPaint.Coat(Cell(x, z), surface, cover);

    private Span<float> Cell(int x, int z) => MemoryMarshal.CreateSpan(ref splat[z, x, 0], LayerCount);

    private static Vector2 PointOf(int x, int z) => new Vector2(x + 0.5f, z + 0.5f) - new Vector2(MapGrid.Half);

    private static void Around(Patch area, float margin, Brush brush)
    {
        var reach = area.Reach + margin;
        for (var z = Index(area.Centre.Y - reach); z <= Index(area.Centre.Y + reach); z++)
            Row(z, Index(area.Centre.X - reach), Index(area.Centre.X + reach), brush);

        // Undoes PointOf, whose origin is the map's middle. Clamping keeps shapes that overhang
        // the map inside the array.
        static int Index(float metres) => Math.Clamp((int)(metres + MapGrid.Half), 0, Resolution - 1);
    }

    private static void Row(int z, int firstX, int lastX, Brush brush)
    {
        for (var x = firstX; x <= lastX; x++)
            brush(x, z, PointOf(x, z));
    }
}
