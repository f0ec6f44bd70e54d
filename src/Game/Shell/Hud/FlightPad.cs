/*
 * Lays out two pairs of axis buttons as a cross and checks the camera's mode each frame.
 */
namespace Krvl.Game;

/// <summary>The arrows that fly the camera, shown while it flies.</summary>
internal sealed class FlightPad : Component
{
    private const float Side = 56;

    private readonly Widget arrows;

    public FlightPad()
    {
        var (back, forward) = AxisButton.Pair(Bindings.FlyForward, Icons.Down, Icons.Up);
        // This axis also steers the truck, but Driver feeds the car zero while the camera flies.
        var (left, right) = AxisButton.Pair(Bindings.Steering, Icons.Left, Icons.Right);
        arrows = Ui.Column(
                forward.Sized(Side, Side),
                Ui.Row(new[] { left, back, right }.Select(arrow => arrow.Sized(Side, Side)))
            )
            .Spaced(12)
            .Hidden();
        // The column is hidden rather than this root, which carries the component and its frame
        // check.
        Root = Ui.Stack(arrows).With(this);
    }

    public Widget Root { get; }

    protected override void OnFrame() => arrows.Shown = rotateonmouse.Main is { camType: rotateonmouse.CamType.FreeQ };
}
