/*
 * Builds the widgets of every control scheme once. Each is reachable in two ways: through All, by
 * whose index UIManager.ShowControlLayouts shows or hides it, and through Steering or Pedals,
 * which give it its place on the HUD.
 */
namespace Krvl.Game;

/// <summary>The on-screen pedals and the three ways to steer. All start hidden.</summary>
internal sealed class ControlLayouts
{
    private const float ArrowSide = 68;
    private const float WheelSide = 168;

    public ControlLayouts()
    {
        var (left, right) = AxisButton.Pair(Bindings.Steering, Icons.Left, Icons.Right);
        var arrows = Ui.Row(left.Sized(ArrowSide, ArrowSide), right.Sized(ArrowSide, ArrowSide)).Editable("arrows");
        var rim = Ui.Icon(Icons.SteeringWheel, WheelSide)
            .Padded(2)
            .Styled(Theme.Glass with { Radius = WheelSide / 2 })
            .Named("Steering wheel");
        var wheel = Ui.Stack(rim.With(new SteerUpravenie(Bindings.Steering.Name))).Editable("wheel");
        // Tilt has pedals of its own because its component lives on them: hiding them deactivates
        // it, which sets the steering axis back to 0.
        var (pedals, tiltPedals) = (
            NewPedals("pedals"),
            NewPedals("tilt_pedals").With(new Upravlenie_naklonami(Bindings.Steering.Name))
        );

        // Scheme 1, for example, shows indices 0 and 2, pedals and wheel, so a new order here
        // needs new numbers there.
        All = [pedals.Hidden(), arrows.Hidden(), wheel.Hidden(), tiltPedals.Hidden()];
        Steering = Ui.Stack(arrows, wheel).At(Dock.Left);
        Pedals = Ui.Stack(pedals, tiltPedals).At(Dock.Bottom);
    }

    /// <summary>In the order of <see cref="UIManager.upr"/>.</summary>
    public IReadOnlyList<Widget> All { get; }
    public Widget Steering { get; }
    public Widget Pedals { get; }

    private static Widget NewPedals(string id)
    {
        var (brake, gas) = AxisButton.Pair(Bindings.Throttle, Icons.Reverse, Icons.Forward);
        return Ui.Row(brake.Sized(60, 76).At(Dock.Bottom), gas.Sized(60, 108)).Editable(id);
    }
}
