namespace Krvl.Game;

/// <summary>Feeds the look axes from drags that began on the world rather than on a widget, and from the right stick.</summary>
public sealed class LookInput : EngineSystem
{
    /// <summary>The axes' value for each UI unit dragged.</summary>
    public const float PerUnit = 0.06f;

    /// <summary>The drag, in units a second, that a fully pushed stick stands for.</summary>
    private static readonly Vector2 StickSpeed = new(560, 320);

    private readonly InputState input = InputState.Current;
    private readonly WidgetTree widgets = WidgetTree.Current;

    /// <summary>After the UI has sorted this frame's pointers.</summary>
    public override int Order => 50;

    protected override void BeginFrame()
    {
        var stick = widgets.HasModal ? Vector2.Zero : new(input.Pad(PadAxis.RightX), input.Pad(PadAxis.RightY));
        var drag = widgets.WorldDrag + stick * StickSpeed * Clock.RealDelta;
        Bindings.LookSideways.Axis.OnScreen = drag.X * PerUnit;
        Bindings.LookUp.Axis.OnScreen = drag.Y * PerUnit;
    }
}
