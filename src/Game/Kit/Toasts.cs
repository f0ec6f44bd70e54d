namespace Krvl.Game;

/// <summary>The passing messages at the top of the screen.</summary>
internal sealed class Toasts : Canvas
{
    private const int MostAtOnce = 3;
    private const float ReadingSeconds = 3.5f;
    private const float FadeSeconds = 0.3f;

    private readonly Widget column;

    private Toasts()
    {
        (Skin, Order, IgnoresPointer, Padding) = (Theme.Skin, CanvasOrder.Toasts, true, Theme.Padding);
        Owner.OutlivesScene = true;
        column = Add(Ui.Column().At(Dock.Top).Set(it => it.MaxWidth = 560));
    }

    public static Toasts Current => Shared<Toasts>.Value ??= Scenes.Spawn(new Toasts()).Require<Toasts>();

    /// <summary>A message that is already up is renewed rather than repeated.</summary>
    public void Post(Phrase message, Icon icon, Colour colour)
    {
        var name = message.ToString();
        column.Owner.Child(name)?.Destroy();
        if (column.Owner.Children.Count >= MostAtOnce)
            column.Owner.Children[0].Destroy();
        var toast = Ui.Row(Ui.Icon(icon).Tinted(colour), Ui.Text(message))
            .Styled(Theme.Dialog with { Radius = Theme.Corner, Shadow = 12, Border = colour.WithAlpha(0.45f) })
            .Padded(new(Theme.WideGap, 12))
            .Spaced(12)
            .At(Dock.Centre)
            .EasingIn(rise: -16);
        column.Add(toast.Named(name)).Begin(Linger(toast));
    }

    private static IEnumerable<Wait> Linger(Widget toast)
    {
        yield return Wait.RealSeconds(ReadingSeconds);
        for (; toast.Opacity > 0; toast.Opacity -= Clock.RealDelta / FadeSeconds)
            yield return Wait.NextFrame;
        toast.Owner.Destroy();
    }
}
