namespace Krvl.Game;

/// <summary>Digs the ground down under the brush: hollows, ditches, a bowl for mud.</summary>
public sealed class LowerBrush(EditorLevel level, BrushSettings brush) : HeightBrush(level, brush)
{
    public override string Name => "editor_tool_lower";
    public override Icon Icon => EditorIcons.Lower;
    public override Key Key => Key.Digit2;

    protected override float Shape(Terrain ground, int x, int z, float height, float amount) =>
        height - amount * RaiseBrush.MetresPerSecond / ground.Size.Y;
}
