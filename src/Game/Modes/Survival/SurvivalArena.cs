using static Krvl.Engine.Solid;
using static Krvl.Game.Palette;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// A round table of black earth in a moat of lava, fenced in. Dug through anywhere, the floor lets the lava show and
/// takes whoever drives into it.
/// </summary>
public static class SurvivalArena
{
    /// <summary>
    /// The floor's height over the lava, in metres: a car that stands still sinks through it in about twenty seconds,
    /// and one that keeps moving lasts some minutes.
    /// </summary>
    public const float Floor = 18;

    /// <summary>Metres from the middle to the foot of the fence.</summary>
    public const float FenceRadius = 36;

    /// <summary>
    /// Metres from the middle to the brink. The fence stands more than two wheelbases in from it, so that a crater,
    /// which reaches that far around a car, never eats into the cliff's edge.
    /// </summary>
    public const float TableRadius = 52;

    /// <summary>The cars start round a circle, each behind the next, so that nobody drives at once into anybody.</summary>
    private const float StartRadius = 21;
    private const int Starts = 6;
    private const float MoatWidth = 60;
    private const float FenceSegment = 3.6f;

    public static readonly Moat Lava = new(TableRadius + 4, TableRadius + 4 + MoatWidth) { Depth = 4, Valley = 7 };

    private static readonly Prop Barrier = new("Arena barrier", BarrierShape);

    public static MapDefinition Map { get; } =
        new(MapNames.SurvivalArena, Seed: 41)
        {
            Palette = new()
            {
                Open = Layer(GroundPattern.Dirt, 0x3E3634, 0x4C3A30),
                Rough = Layer(GroundPattern.Dirt, 0x352F2E, 0x5A3A2A),
                Road = Layer(GroundPattern.Dirt, 0x8A7664, 0x74624F),
                Rock = Layer(GroundPattern.Rock, 0x322E30, 0x4E3E38),
                Shore = Layer(GroundPattern.Rock, 0x1C1616, 0x4A1E12),
                Mud = Summer.Mud with { Colour = Colour.Hex(0x2C2622), Variation = Colour.Hex(0x3A3028) },
                Shallows = Colour.Hex(0xE0440E),
                Deeps = Colour.Hex(0xFF9A1E),
                Forest = Colour.Hex(0x3A3432),
            },
            Relief = new()
            {
                Base = 2,
                Hills = 4,
                Hummocks = 0.4f,
                Crags = 5,
                Rim = 70,
                Peaks = 360,
                Forms = [Table],
            },
            Waters = [Lava],
            Filling = Filling.Lava,
            Flora = new()
            {
                Forest = 0.2f,
                Spacing = 14,
                TreeLine = 90,
                Trees = [Trees.Charred],
                Fringe = [Trees.Charred, Trees.Snag],
                Grasses = [Undergrowth.DryGrass],
                Lushness = 0.05f,
                Rocks = Rocks.Basalt,
                Stoniness = 2,
            },
            // A track round the far shore, for the view from the arena: nothing in the match needs it.
            Roads =
            [
                Road.Track((-60, -230), (-150, -160), (-185, -40)),
                Road.Track((60, -225), (160, -150), (185, -40)),
            ],
            Zones = [Zone.Bare(Ground.Shore, 0, 0, Lava.Outer + 14), Zone.Bare(Ground.Open, 0, 0, TableRadius + 2)],
            Starts =
            [
                .. Enumerable
                    .Range(0, Starts)
                    .Select(i => (Bearing.Heading(i * 360f / Starts) * StartRadius, i * 360f / Starts + 90)),
            ],
            Features =
            [
                .. Fence(),
                .. Enumerable
                    .Range(0, 8)
                    .Select(i => Vent(Bearing.Heading(i * 45 + 20) * (Lava.Inner + 18 + i % 3 * 14))),
            ],
            Outlooks = [new((110, 110), (0, 0)), new((-8, -30), (12, 20)), new((0, -150), (0, 0))],
            Sounds = Soundscape.Volcano,
        };

    /// <summary>A flat floor to the brink, and a sheer drop from it to the lava.</summary>
    private static float Table(Vector2 point, float height, Noise noise)
    {
        var outward = point.Length() + 3 * noise.Swell(point, 14, 2);
        return Scalar.Mix(Floor, height, Scalar.Ease(TableRadius - 1, TableRadius + 4, outward));
    }

    /// <summary>Concrete blocks all round, each turned along the circle.</summary>
    private static IEnumerable<Feature> Fence()
    {
        var count = (int)(2 * MathF.PI * FenceRadius / FenceSegment);
        return Enumerable
            .Range(0, count)
            .Select(i => i * 360f / count)
            .Select(bearing =>
            {
                var at = Bearing.Heading(bearing) * FenceRadius;
                return Feature.Landmark(Barrier, at.X, at.Y, bearing) with { Levelled = false };
            });
    }

    /// <summary>A column of smoke that rises off the lava, where a player looking down at the moat will see it.</summary>
    private static Feature Vent(Vector2 at) =>
        Feature.Of(at.X, at.Y, _ => new SceneObject("Vent").Holding(LavaSmoke.Column(width: 6))) with
        {
            Height = WaterBody.Level,
        };

    private static Shape BarrierShape()
    {
        const float height = 1.1f;
        // A safety barrier's section, its wide foot on the ground, drawn out along the block's length.
        var section = Outline.Symmetric((0.62f, 0), (0.62f, 0.12f), (0.2f, 0.4f), (0.16f, height));
        var block = Profile(section, FenceSegment - 0.05f, bevel: 0.02f).Painted(Concrete);
        var stripes = Shape.Of(
            Enumerable
                .Range(0, 4)
                .Select(i =>
                    Box(0.42f, 0.22f, 0.34f).At(x: i * 0.9f - 1.35f, y: 0.72f).Painted(i % 2 == 0 ? Red : Chalk)
                )
        );
        return block + stripes;
    }
}
