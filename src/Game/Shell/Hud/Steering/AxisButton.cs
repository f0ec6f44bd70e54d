namespace Krvl.Game;

/// <summary>Pushes an axis one way while it is held, and lights up whatever pushes the axis that way.</summary>
internal sealed class AxisButton : Control
{
    private const float LitFrom = 0.2f;

    private readonly AxisBinding binding;
    private readonly float direction;

    private AxisButton(AxisBinding binding, float direction, Icon icon)
    {
        (this.binding, this.direction, Looks, TakesFocus) = (binding, direction, Theme.Pedal, false);
        this.Named(binding.Name + (direction > 0 ? "+" : "-"))
            .Containing(Ui.Icon(icon, 30))
            .ShowingKey(
                direction > 0 ? binding.Positive : binding.Negative,
                direction > 0 ? binding.Pad : binding.OpposingPad ?? binding.Pad
            );
    }

    protected override bool IsSelected => binding.Axis.Value * direction > LitFrom;

    /// <summary>The two buttons of an axis. Held together, they cancel out.</summary>
    public static (AxisButton Negative, AxisButton Positive) Pair(
        AxisBinding binding,
        Icon negativeIcon,
        Icon positiveIcon
    )
    {
        var (negative, positive) = (
            new AxisButton(binding, -1, negativeIcon),
            new AxisButton(binding, 1, positiveIcon)
        );
        foreach (var button in new[] { negative, positive })
        {
            button.Pressed += Feed;
            button.Released += Feed;
        }
        return (negative, positive);

        void Feed() => binding.Axis.OnScreen = (positive.IsPressed ? 1 : 0) - (negative.IsPressed ? 1 : 0);
    }
}
