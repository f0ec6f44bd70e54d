/*
 * Blends the ground's layer weights towards one layer, working on a copy and writing blocks of it
 * to the terrain. Press takes the copies, Hold strokes into one and sends what changed when the
 * rate allows, and Release sends the rest and pushes the whole stroke as one edit. A ground that
 * isn't null marks a stroke under way. Weights are indexed row first, [z, x, layer], and the ends
 * of blocks are exclusive.
 */
namespace Krvl.Game;

/// <summary>
/// Lays the chosen texture on the ground under the brush: a road of dirt, a patch of mud, rock on a slope. The ground's
/// picture is blended anew at most <see cref="RepaintsPerSecond"/> times a second while a stroke goes on, and once as
/// it ends, since each blend costs a frame's worth of drawing.
/// </summary>
public sealed class PaintBrush(EditorLevel level, BrushSettings brush) : EditorTool
{
    public const float RepaintsPerSecond = 12;
    /// <summary>
    /// At strength 0.5 and a frame of 1/60 second, the middle of the brush moves 0.5 * 24 / 60 =
    /// 0.2 of the way to the texture.
    /// </summary>
    private const float SharePerSecond = 24;

    private Terrain? ground;
    private float[,,]? before;
    private float[,,]? painted;
    /// <summary>
    /// The bounds of the whole stroke, for the undo edit; unsent covers only what was painted since
    /// the last Send.
    /// </summary>
    private (int X, int Z, int EndX, int EndZ) touched;
    private (int X, int Z, int EndX, int EndZ) unsent;
    private double lastRepaint;

    public override string Name => "editor_tool_paint";
    public override Icon Icon => EditorIcons.Paint;
    public override Key Key => Key.Digit5;
    public override bool UsesBrush => true;

    public override void Press(EditorPointer pointer)
    {
        if (level.Ground is not { } terrain)
            return;
        ground = terrain;
        // Two separate arrays: this one stays as it was for undo, while Stroke changes the other.
        before = WeightsOf(terrain);
        painted = WeightsOf(terrain);
        touched = unsent = Nothing;
    }

    public override void Hold(EditorPointer pointer, float seconds)
    {
        if (ground is not { } terrain || painted is null || pointer.Ground is not { } point)
            return;
        Stroke(terrain, point, seconds);
        if (Clock.RealSeconds - lastRepaint >= 1 / RepaintsPerSecond)
            Send(terrain);
    }

    public override void Release()
    {
        if (ground is not { } terrain || before is not { } old || painted is not { } now)
            return;
        // Must come before the fields are cleared, as Send reads painted; it writes what the rate
        // limit held back.
        Send(terrain);
        (ground, before, painted) = (null, null, null);
        if (touched.X >= touched.EndX)
            return;
        level.Undo.Push(new WeightEdit(terrain, touched.X, touched.Z, Cut(old, touched), Cut(now, touched)));
    }

    /// <summary>
    /// Inside out, so a Union with any block gives that block, and X &gt;= EndX tells that nothing
    /// was painted.
    /// </summary>
    private static (int, int, int, int) Nothing => (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    private void Stroke(Terrain terrain, Vector3 point, float seconds)
    {
        var cell = terrain.Size.X / terrain.SplatResolution;
        // Samples lie at the middle of their cells, hence the half: a point 10.5 cells in falls
        // right on sample 10.
        var centre = (point - terrain.Corner).Plan() / cell - new Vector2(0.5f);
        var radius = brush.Size / 2 / cell;
        var side = terrain.SplatResolution;
        var (x, z) = (
            Math.Max((int)MathF.Floor(centre.X - radius), 0),
            Math.Max((int)MathF.Floor(centre.Y - radius), 0)
        );
        var endX = Math.Min((int)MathF.Ceiling(centre.X + radius) + 1, side);
        var endZ = Math.Min((int)MathF.Ceiling(centre.Y + radius) + 1, side);
        // The brush lies wholly off the ground: a centre at -10 with radius 3 gives x = 0 and endX
        // = -6.
        if (endX <= x || endZ <= z)
            return;
        var (layers, texture) = (painted!.GetLength(2), Math.Clamp(brush.Texture, 0, painted.GetLength(2) - 1));
        for (var row = z; row < endZ; row++)
        for (var column = x; column < endX; column++)
        {
            var reach = BrushSettings.Falloff(Vector2.Distance(new(column, row), centre) / radius);
            // Held to 1, since a larger share in a long frame would turn the other layers' weights
            // negative.
            var share = Scalar.Saturate(reach * brush.Strength * seconds * SharePerSecond);
            if (share <= 0)
                continue;
            // Keeps the sum of weights that add up to 1: 0.6 and 0.4 with a share of 0.2 for the
            // second become 0.48 and 0.52.
            for (var layer = 0; layer < layers; layer++)
                painted[row, column, layer] =
                    painted[row, column, layer] * (1 - share) + (layer == texture ? share : 0);
        }
        touched = Union(touched, (x, z, endX, endZ));
        unsent = Union(unsent, (x, z, endX, endZ));
    }

    private void Send(Terrain terrain)
    {
        // Set even when there is nothing to send, so the wait starts again either way.
        lastRepaint = Clock.RealSeconds;
        if (unsent.X >= unsent.EndX || painted is null)
            return;
        terrain.WriteWeights(unsent.X, unsent.Z, Cut(painted, unsent));
        unsent = Nothing;
    }

    private static (int, int, int, int) Union(
        (int X, int Z, int EndX, int EndZ) a,
        (int X, int Z, int EndX, int EndZ) b
    ) => (Math.Min(a.X, b.X), Math.Min(a.Z, b.Z), Math.Max(a.EndX, b.EndX), Math.Max(a.EndZ, b.EndZ));

    private static float[,,] WeightsOf(Terrain terrain)
    {
        var (side, layers) = (terrain.SplatResolution, terrain.Layers.Count);
        var weights = new float[side, side, layers];
        for (var z = 0; z < side; z++)
        for (var x = 0; x < side; x++)
        for (var layer = 0; layer < layers; layer++)
            weights[z, x, layer] = terrain.Weight(x, z, layer);
        return weights;
    }

    /// <summary>
    /// Copies the block into an array that starts at 0. The block must not be Nothing, which both
    /// callers rule out first.
    /// </summary>
    private static float[,,] Cut(float[,,] weights, (int X, int Z, int EndX, int EndZ) block)
    {
        var layers = weights.GetLength(2);
        var cut = new float[block.EndZ - block.Z, block.EndX - block.X, layers];
        for (var z = block.Z; z < block.EndZ; z++)
        for (var x = block.X; x < block.EndX; x++)
        for (var layer = 0; layer < layers; layer++)
            cut[z - block.Z, x - block.X, layer] = weights[z, x, layer];
        return cut;
    }
}
