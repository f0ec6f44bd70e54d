namespace Krvl.Game;

/// <summary>
/// A ground tool that reshapes the heights under the round brush, more in the middle than at the rim, and a little
/// more each frame that it is held. A whole stroke, from press to release, is one edit.
/// </summary>
public abstract class HeightBrush(EditorLevel level, BrushSettings brush) : EditorTool
{
    private Terrain? ground;
    private float[,]? before;
    private (int X, int Z, int EndX, int EndZ) touched;

    public override bool UsesBrush => true;

    protected BrushSettings Brush => brush;

    public override void Press(EditorPointer pointer)
    {
        if (level.Ground is not { } terrain)
            return;
        (ground, before) = (terrain, HeightsOf(terrain, 0, 0, terrain.Resolution, terrain.Resolution));
        touched = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        Begin(terrain, pointer);
    }

    public override void Hold(EditorPointer pointer, float seconds)
    {
        if (ground is null || pointer.Ground is not { } point)
            return;
        Stroke(ground, point, seconds);
    }

    public override void Release()
    {
        if (ground is not { } terrain || before is not { } old)
            return;
        (ground, before) = (null, null);
        if (touched.X > touched.EndX)
            return;
        var (x, z, width, depth) = (touched.X, touched.Z, touched.EndX - touched.X, touched.EndZ - touched.Z);
        var was = new float[depth, width];
        for (var row = 0; row < depth; row++)
        for (var column = 0; column < width; column++)
            was[row, column] = old[z + row, x + column];
        level.Undo.Push(new HeightEdit(terrain, x, z, was, HeightsOf(terrain, x, z, width, depth)));
    }

    /// <summary>Called as a stroke starts, where it starts.</summary>
    protected virtual void Begin(Terrain ground, EditorPointer pointer) { }

    /// <summary>The new height of one sample, 0 to 1.</summary>
    /// <param name="amount">From 0 to the strength times the seconds: how hard the brush works there now.</param>
    protected abstract float Shape(Terrain ground, int x, int z, float height, float amount);

    private void Stroke(Terrain terrain, Vector3 point, float seconds)
    {
        var centre = (point - terrain.Corner).Plan() / terrain.CellSize;
        var radius = brush.Size / 2 / terrain.CellSize;
        var last = terrain.Resolution - 1;
        var (x, z) = (
            Math.Max((int)MathF.Floor(centre.X - radius), 0),
            Math.Max((int)MathF.Floor(centre.Y - radius), 0)
        );
        var endX = Math.Min((int)MathF.Ceiling(centre.X + radius), last) + 1;
        var endZ = Math.Min((int)MathF.Ceiling(centre.Y + radius), last) + 1;
        if (endX <= x || endZ <= z)
            return;
        var block = new float[endZ - z, endX - x];
        for (var row = z; row < endZ; row++)
        for (var column = x; column < endX; column++)
        {
            var height = terrain.Sample(column, row);
            var reach = BrushSettings.Falloff(Vector2.Distance(new(column, row), centre) / radius);
            block[row - z, column - x] =
                reach > 0 ? Shape(terrain, column, row, height, reach * brush.Strength * seconds) : height;
        }
        terrain.WriteHeights(x, z, block);
        touched = (
            Math.Min(touched.X, x),
            Math.Min(touched.Z, z),
            Math.Max(touched.EndX, endX),
            Math.Max(touched.EndZ, endZ)
        );
    }

    private static float[,] HeightsOf(Terrain terrain, int x, int z, int width, int depth)
    {
        var heights = new float[depth, width];
        for (var row = 0; row < depth; row++)
        for (var column = 0; column < width; column++)
            heights[row, column] = terrain.Sample(x + column, z + row);
        return heights;
    }
}
