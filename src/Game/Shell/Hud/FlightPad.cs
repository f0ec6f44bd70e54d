namespace Krvl.Game;

/// <summary>The arrows that fly the camera, shown while it flies.</summary>
internal sealed class FlightPad : Widget
{
    private const float Side = 56;

    private readonly Widget arrows;

    public FlightPad()
    {
        var (back, forward) = AxisButton.Pair(Bindings.FlyForward, Icons.Down, Icons.Up);
        var (left, right) = AxisButton.Pair(Bindings.Steering, Icons.Left, Icons.Right);
        arrows = Add(
            Ui.Column(
                    forward.Sized(Side, Side),
                    Ui.Row(new[] { left, back, right }.Select(arrow => arrow.Sized(Side, Side)))
                )
                .Spaced(12)
                .Hidden()
        );
    }

    protected override void Animate(float seconds) =>
        arrows.Shown = rotateonmouse.Main is { camType: rotateonmouse.CamType.FreeQ };
}
