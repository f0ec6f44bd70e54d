namespace Krvl.Game;

/// <summary>A ring of water or lava round the middle of a map, from one radius out to another.</summary>
public sealed record Moat(float Inner, float Outer) : WaterBody
{
    public override float ShoreDistance(Vector2 point, Noise noise)
    {
        var outward = noise.Warp(point, Outer * 0.3f, (Outer - Inner) * 0.12f).Length();
        return MathF.Max(Inner - outward, outward - Outer);
    }
}
