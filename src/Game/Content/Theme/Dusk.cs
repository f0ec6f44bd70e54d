/*
 * Paints a backdrop in two layers: bands of sky colour with a sun, then silhouettes of hills, the
 * nearer ones wooded. The silhouettes are computed once, as filled icons, when the class is
 * initialised, and from fixed seeds, so their outlines do not vary between openings. Paint only
 * scales them to the current area.
 */
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>Forested ridges at sundown, behind screens that have no world of their own. It covers its parent.</summary>
public sealed class Dusk : Widget
{
    /// <summary>The ridges are drawn on a square as wide as the window, of which this much height shows at 16:9.</summary>
    private const float ShownHeight = Icon.GridSize * 9 / 16;

    private static readonly Colour Glow = Colour.Hex(0xE8964A);
    private static readonly Colour Haze = Colour.Hex(0x54506A);

    /// <summary>
    /// Order is depth: later ridges are lower and darker, and are painted over the earlier ones.
    /// </summary>
    private static readonly (Icon Outline, Colour Colour)[] Ridges =
    [
        (Ridge(seed: 3, height: 5.4f, relief: 1.5f, treeHeight: 0), Colour.Hex(0x7A5C5E)),
        (Ridge(seed: 8, height: 4.2f, relief: 1.1f, treeHeight: 0), Colour.Hex(0x4C4352)),
        (Ridge(seed: 5, height: 2.8f, relief: 0.7f, treeHeight: 0.5f), Colour.Hex(0x2A2D3B)),
        (Ridge(seed: 12, height: 1.2f, relief: 0.6f, treeHeight: 1.3f), Colour.Hex(0x11161E)),
    ];

    public Dusk() => (Floats, Clips) = (true, true);

    protected override void Paint(Sketch sketch)
    {
        // An area narrower than 16:9 gets a square wider than itself, so the ridges keep their
        // share of the height; the overhang is centred and clipped.
        var side = MathF.Max(Area.Width, Area.Height * Icon.GridSize / ShownHeight);
        var (dusk, horizon) = (Area.Height * 0.36f, Area.Height * 0.7f);
        // The extra 1 tucks each band under the next, so rounding can't open a seam.
        sketch.Box(Area with { Height = dusk + 1 }, Colour.Hex(0x17202F), below: Haze);
        sketch.Box(new(0, dusk, Area.Width, horizon - dusk + 1), Haze, below: Glow);
        sketch.Box(new(0, horizon, Area.Width, Area.Height - horizon), Glow);
        sketch.Disc(new(Area.Width * 0.82f, Area.Height * 0.58f), side * 0.034f, Colour.Hex(0xFFD9A0));
        foreach (var (outline, colour) in Ridges)
            sketch.Icon(outline, new((Area.Width - side) / 2, Area.Height - side, side, side), colour);
    }

    private static Icon Ridge(int seed, float height, float relief, float treeHeight)
    {
        var random = new Random(seed);
        // All draws come from one seeded sequence, so adding or reordering a draw reshapes the
        // whole ridge.
        var (swell, crag) = (random.NextSingle() * MathF.Tau, random.NextSingle() * MathF.Tau);
        var step = treeHeight > 0 ? treeHeight * 0.42f : 0.9f;
        var path = new System.Text.StringBuilder("M0 24");
        // Runs past the grid so that the outline reaches the right edge whatever the step.
        for (var x = 0f; x < Icon.GridSize + step; x += step)
        {
            var y =
                Icon.GridSize
                - height
                - relief * (0.6f * MathF.Sin(x * 0.33f + swell) + 0.3f * MathF.Sin(x * 0.9f + crag));
            var tree = treeHeight * (0.45f + random.NextSingle() * 0.75f);
            // Invariant keeps the decimal point; a decimal comma would break the path.
            path.Append(
                treeHeight > 0
                    ? Spruce(x, y, step, tree)
                    : Invariant($"L{x:F2} {y + random.NextSingle() * relief * 0.35f:F2}")
            );
        }
        return new("", path.Append("V24z").ToString());
    }

    /// <summary>
    /// The width passed in is the step between trees, so each foot ends at the x where the next
    /// begins.
    /// </summary>
    private static string Spruce(float x, float y, float width, float height)
    {
        (float Out, float Up)[] side =
        [
            (0.5f, 0),
            (0.2f, 0.36f),
            (0.36f, 0.33f),
            (0.1f, 0.68f),
            (0.22f, 0.65f),
            (0, 1),
        ];
        // Goes up the mirrored left side from foot to tip, then down the right.
        var outline = side.Select(point => point with { Out = -point.Out }).Concat(side.Reverse());
        return string.Concat(
            outline.Select(point => Invariant($"L{x + point.Out * width:F3} {y - point.Up * height:F3}"))
        );
    }
}
