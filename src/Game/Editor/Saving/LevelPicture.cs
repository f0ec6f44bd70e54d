namespace Krvl.Game;

/// <summary>
/// A map seen from straight above, drawn from its data rather than rendered, so that it can be made without a window:
/// the ground's colours, shaded from the north-west, and a dot for each prop, the spawn in the accent colour.
/// </summary>
public static class LevelPicture
{
    public const int Side = 256;

    private static readonly Vector3 Sun = Vector3.Normalize(new(-1, 1.6f, 1));

    public static Texture Of(EditorLevel level)
    {
        if (level.Ground is not { } ground)
            return new(Side, Side, new uint[Side * Side]);
        var dots = level.Props.Select(prop => (Plan: Cell(ground, prop.Shown.Position), prop.IsSpawn)).ToArray();
        return Texture.Paint(Side, Side, (u, v) => At(ground, u, v, dots));
    }

    public static byte[] Png(EditorLevel level) => Of(level).ToPng();

    private static Colour At(Terrain ground, float u, float v, (Vector2 Plan, bool IsSpawn)[] dots)
    {
        var plan = new Vector2(u, 1 - v) * Side;
        foreach (var (dot, isSpawn) in dots)
        {
            if (Vector2.Distance(dot, plan) < (isSpawn ? 4 : 1.6f))
                return isSpawn ? Theme.Accent : Colour.Hex(0x2B2F36);
        }
        var point = ground.Corner + new Vector3(u * ground.Size.X, 0, (1 - v) * ground.Size.Z);
        var (x, z) = ((int)(u * (ground.SplatResolution - 1)), (int)((1 - v) * (ground.SplatResolution - 1)));
        var colour = Colour.Hex(0);
        for (var layer = 0; layer < ground.Layers.Count; layer++)
            colour = Colour.Mix(
                colour,
                ground.Layers[layer].Colour,
                ground.Weight(x, z, layer) / MathF.Max(Total(ground, x, z, layer), 1e-4f)
            );
        var step = ground.CellSize;
        var normal = Vector3.Normalize(
            new(
                ground.HeightAt(point - Vectors.Right * step) - ground.HeightAt(point + Vectors.Right * step),
                2 * step,
                ground.HeightAt(point - Vectors.Forward * step) - ground.HeightAt(point + Vectors.Forward * step)
            )
        );
        var light = 0.55f + 0.6f * MathF.Max(Vector3.Dot(normal, Sun), 0);
        return colour.Shaded(light).WithAlpha(1);
    }

    /// <summary>The weight of this layer and those before it, so that mixing in turn gives each its share.</summary>
    private static float Total(Terrain ground, int x, int z, int last)
    {
        var total = 0f;
        for (var layer = 0; layer <= last; layer++)
            total += ground.Weight(x, z, layer);
        return total;
    }

    private static Vector2 Cell(Terrain ground, Vector3 position)
    {
        var local = (position - ground.Corner).Plan() / ground.Size.Plan();
        return local * Side;
    }
}
