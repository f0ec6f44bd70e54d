namespace Krvl.Game;

/// <summary>Evens out bumps and sharp edges under the brush, toward the mean of each point's neighbours.</summary>
public sealed class SmoothBrush(EditorLevel level, BrushSettings brush) : HeightBrush(level, brush)
{
    /// <summary>The share of the way to the mean that a second at full strength goes.</summary>
    private const float SharePerSecond = 6;

    public override string Name => "editor_tool_smooth";
    public override Icon Icon => EditorIcons.Smooth;
    public override Key Key => Key.Digit3;

    protected override float Shape(Terrain ground, int x, int z, float height, float amount)
    {
        var around = 0f;
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
            around += ground.Sample(x + dx, z + dz);
        return Scalar.Mix(height, around / 9, amount * SharePerSecond);
    }
}
