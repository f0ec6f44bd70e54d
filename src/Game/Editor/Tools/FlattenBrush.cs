namespace Krvl.Game;

/// <summary>Brings the ground under the brush to the height where the stroke began: a yard, a road bed, a ledge.</summary>
public sealed class FlattenBrush(EditorLevel level, BrushSettings brush) : HeightBrush(level, brush)
{
    private const float SharePerSecond = 8;

    private float target;

    public override string Name => "editor_tool_flatten";
    public override Icon Icon => EditorIcons.Flatten;
    public override Key Key => Key.Digit4;

    protected override void Begin(Terrain ground, EditorPointer pointer) =>
        target = pointer.Ground is { } point ? (point.Y - ground.Corner.Y) / ground.Size.Y : EditorGround.Floor;

    protected override float Shape(Terrain ground, int x, int z, float height, float amount) =>
        Scalar.Mix(height, target, amount * SharePerSecond);
}
