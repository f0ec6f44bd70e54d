/*
 * Turns a community map into a square picture of its ground with its objects marked on it. Paint
 * fits a square around the map's bounds, fills the pixels in parallel through GroundAt, then lets
 * Mark draw the objects one after another, later ones over earlier ones. Plan positions are in
 * metres and rows run from north to south.
 */
namespace Krvl.Game;

/// <summary>Paints a community map's top view: its ground shaded by the sun, and its props, trees and rocks upon it.</summary>
internal static class CommunityChart
{
    private const int Side = 512;

    /// <summary>Metres of the map's surroundings that the chart shows beyond its bounds.</summary>
    private const float Margin = 1;

    private static readonly Vector2 Sunward = new(-0.7f, 0.7f);

    private static readonly Colour Beyond = Colour.Hex(0x20262E);

    public static ChartFrame Paint(CommunityMap map)
    {
        var corner = map.Bounds.Min.Plan() - new Vector2(Margin);
        var span = map.Bounds.Size.Plan() + new Vector2(2 * Margin);
        // The longer side sets the scale for both axes: bounds of 100 by 60 metres give a side of
        // 102, about 0.2 metres a pixel.
        var side = MathF.Max(span.X, span.Y);
        var metresPerPixel = side / Side;
        var pixels = new uint[Side * Side];
        // Each row writes its own stretch of the array, so the rows need no lock.
        Parallel.For(0, Side, row =>
        {
            for (var column = 0; column < Side; column++)
            {
                // Samples the pixel's centre; the row is flipped because plan Y grows northwards
                // while rows grow downwards.
                var plan = corner + new Vector2(column + 0.5f, Side - row - 0.5f) * metresPerPixel;
                pixels[row * Side + column] = GroundAt(map.Ground, plan, metresPerPixel).ToRgba();
            }
        });
        var frame = new ChartFrame(new Texture(Side, Side, pixels), corner, side);
        foreach (var placed in map.File.Objects)
            Mark(pixels, frame, placed);
        return frame;
    }

    private static Colour GroundAt(CommunityGroundData ground, Vector2 plan, float step)
    {
        if (ground.HeightAt(plan) is not { } height)
            return Beyond;
        var cells = ground.Weights.GetLength(0);
        // Size.X serves both axes because the ground is square: 30 metres along a 100 metre ground
        // of 50 cells is cell 15.
        var cell = (plan - ground.Corner.Plan()) / ground.Size.X * cells;
        var (x, z) = (Math.Clamp((int)cell.X, 0, cells - 1), Math.Clamp((int)cell.Y, 0, cells - 1));
        var sum = Vector4.Zero;
        for (var layer = 0; layer < ground.Layers.Count; layer++)
            sum += ground.Layers[layer].Colour.ToVector() * ground.Weights[z, x, layer];
        // A neighbour off the terrain takes this point's height, so the edge counts as level
        // there.
        var east = ground.HeightAt(plan + new Vector2(step, 0)) ?? height;
        var north = ground.HeightAt(plan + new Vector2(0, step)) ?? height;
        var slope = new Vector2(east - height, north - height) / step;
        // Level ground gets 0.95. A slope of (-0.5, 0.5), rising towards the sun and so facing
        // away, gets 0.95 - 0.35 = 0.6; the opposite slope reaches 1.3 and is held at 1.2.
        var shade = Math.Clamp(0.95f - 0.5f * Vector2.Dot(slope, Sunward), 0.6f, 1.2f);
        return new Colour(sum.X, sum.Y, sum.Z).Shaded(shade);
    }

    private static void Mark(uint[] pixels, ChartFrame frame, MapObject placed)
    {
        var model = PaletteModels.Of(placed.Resource);
        var (radius, ink) = model.Kind switch
        {
            PropKind.Anchor => (2.4f, Colour.Hex(0x33552F)),
            PropKind.Spawn => (4f, Theme.Accent),
            _ when model.IsScattered => (1.6f, Colour.Hex(0x77736C)),
            _ => (MathF.Max(0.8f, model.LookOf(placed.Variation).Radius * 0.6f), Colour.Hex(0x3B4046)),
        };
        radius *= MathF.Max(placed.Scale.X, placed.Scale.Z);
        var centre = frame.ToChart(placed.Position.Plan()) * Side;
        // From metres to pixels: frame.Side is the chart's width in metres, Side its width in
        // pixels.
        var reach = radius / frame.Side * Side;
        var rgba = ink.ToRgba();
        for (var row = Math.Max((int)(centre.Y - reach), 0); row <= Math.Min((int)(centre.Y + reach), Side - 1); row++)
        for (
            var column = Math.Max((int)(centre.X - reach), 0);
            column <= Math.Min((int)(centre.X + reach), Side - 1);
            column++
        )
        {
            // A pixel's centre is at most about 0.71 from any point within it, so the 0.75 floor
            // keeps a tiny object on the chart from vanishing.
            if (Vector2.Distance(new(column + 0.5f, row + 0.5f), centre) <= MathF.Max(reach, 0.75f))
                pixels[row * Side + column] = rgba;
        }
    }
}
