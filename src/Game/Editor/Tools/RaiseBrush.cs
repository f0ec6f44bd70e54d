namespace Krvl.Game;

/// <summary>Heaps the ground up under the brush: hills, banks, ramps of earth.</summary>
public sealed class RaiseBrush(EditorLevel level, BrushSettings brush) : HeightBrush(level, brush)
{
    /// <summary>Metres a second in the middle of a brush at full strength.</summary>
    public const float MetresPerSecond = 12;

    public override string Name => "editor_tool_raise";
    public override Icon Icon => EditorIcons.Raise;
    public override Key Key => Key.Digit1;

    protected override float Shape(Terrain ground, int x, int z, float height, float amount) =>
        height + amount * MetresPerSecond / ground.Size.Y;
}
