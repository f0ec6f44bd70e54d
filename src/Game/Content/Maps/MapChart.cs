/*
 * Builds the picture in one pixel buffer, where a pixel stands for a metre and row 0 is the north
 * side. Paint first fills the buffer with ground and water, then lays trees, roads and props over
 * it through Draw. Draw overwrites without blending, so the order of these steps decides what
 * stays visible.
 */
namespace Krvl.Game;

/// <summary>Paints a map's top view: shaded ground and water, with its trees, roads and buildings.</summary>
internal sealed class MapChart(BuiltMap map)
{
    private const int Side = GroundPainter.Resolution;

    private static readonly Vector2 Sunward = new(-0.7f, 0.7f);

    private readonly uint[] pixels = new uint[Side * Side];
    private readonly Palette palette = map.Definition.Palette;
    private readonly IReadOnlyList<TerrainLayer> layers = map.Definition.Palette.Layers;

    public Texture Paint()
    {
        // Rows run south while z runs north, hence the flip. Each index writes only its own pixel,
        // so the threads share no output.
        Parallel.For(0, pixels.Length, i => pixels[i] = GroundAt(i % Side, Side - 1 - i / Side).ToRgba());
        foreach (
            var tree in map
                .Plantings.Where(planting => planting.Species.Trunk > 0)
                .SelectMany(planting => planting.Placements)
        )
            Draw(Patch.Disc(tree.Position.Plan(), 2.2f * tree.Scale), palette.Forest * tree.Tint);
        // The roads with the highest effort go first, so that easier ones cover them where they
        // cross.
        foreach (var (from, to) in map.Roads.Legs.OrderByDescending(leg => leg.From.Kind.Effort))
            Draw(Patch.Strip(from.Plan, to.Plan, from.Kind.Width / 2), InkOf(from.Kind));
        // Bridges are left out, or their blocks would hide the road drawn just before.
        foreach (var (prop, position, yaw, _) in map.Props.Where(each => each.Prop.Name != Bridges.Name))
        foreach (var block in prop.Blocks)
            Draw(
                new(
                    (position + Rotations.Yaw(yaw).Rotate(block.Centre)).Plan(),
                    block.Size.Plan() / 2,
                    Bearing.Heading(yaw),
                    0.3f
                ),
                PropColours.Iron
            );
        return new(Side, Side, pixels);
    }

    /// <summary>Good roads stand out from the country: pale on dark ground, dark on sand and snow.</summary>
    private Colour InkOf(RoadKind kind) =>
        kind == RoadKind.Railway ? PropColours.Soot
        : kind == RoadKind.Muddy ? palette.Mud.Colour
        : palette.Open.Colour.G > 0.65f ? PropColours.Slate
        : PropColours.Plaster;

    private Colour GroundAt(int x, int z)
    {
        var at = new Vector2(x + 0.5f, z + 0.5f) - new Vector2(MapGrid.Half);
        var depth = WaterBody.Level - map.Heights.At(at);
        // Water under 8 cm is painted as ground, and so is a lake of ice. The deep colour is
        // reached at 4 metres; 2 metres mix half and half.
        if (depth > 0.08f && map.Definition.Filling != Filling.Ice)
            return Colour.Mix(palette.Shallows, palette.Deeps, depth / 4);
        var sum = Vector4.Zero;
        for (var layer = 0; layer < layers.Count; layer++)
            sum += layers[layer].Colour.ToVector() * map.Splat[z, x, layer];
        // Flat ground gets 0.95. A slope that climbs 0.5 per metre toward the north-west faces
        // away from the light and gets about 0.7; one that falls as steeply gets about 1.2.
        var shade = Math.Clamp(0.95f - 0.5f * Vector2.Dot(map.Heights.GradientAt(at), Sunward), 0.6f, 1.2f);
        return new Colour(sum.X, sum.Y, sum.Z).Shaded(shade);
    }

    private void Draw(Patch patch, Colour ink)
    {
        // The reach is cut to whole pixels and raised by one, so 2.2 becomes 3 and the box still
        // covers the patch. The loops clip it to the chart.
        var (centre, reach, rgba) = (
            BuiltMap.ToChart(patch.Centre.AtHeight(0)) * Side,
            (int)patch.Reach + 1,
            ink.ToRgba()
        );
        for (var row = Math.Max((int)centre.Y - reach, 0); row <= Math.Min((int)centre.Y + reach, Side - 1); row++)
        for (
            var column = Math.Max((int)centre.X - reach, 0);
            column <= Math.Min((int)centre.X + reach, Side - 1);
            column++
        )
        {
            if (patch.DistanceTo(new(column + 0.5f - MapGrid.Half, MapGrid.Half - row - 0.5f)) < 0)
                pixels[row * Side + column] = rgba;
        }
    }
}
