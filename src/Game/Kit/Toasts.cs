namespace Krvl.Game;

/// <summary>
/// The passing messages at the top of the screen, below the bar that a screen may keep along its top (the garage's
/// header), so that a message never lies over what the bar shows.
/// </summary>
internal sealed class Toasts : Canvas
{
    private const int MostAtOnce = 3;
    private const float ReadingSeconds = 3.5f;
    private const float FadeSeconds = 0.3f;

    private readonly Widget column;
    private Widget? bar;

    private Toasts()
    {
        (Skin, Order, IgnoresPointer, Padding) = (Theme.Skin, CanvasOrder.Toasts, true, Theme.Padding);
        Owner.OutlivesScene = true;
        column = Add(Ui.Column().At(Dock.Top).Set(it => it.MaxWidth = 560));
    }

    public static Toasts Current => Shared<Toasts>.Value ??= Scenes.Spawn(new Toasts()).Require<Toasts>();

    /// <summary>Keeps the messages below a bar along the top of the screen for as long as it is shown.</summary>
    public static void KeepBelow(Widget bar) => Current.bar = bar;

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

    protected override void Animate(float seconds)
    {
        var below = bar is { Owner.IsAlive: true, Owner.IsActive: true } ? bar.WindowArea.Bottom / PixelsPerUnit : 0;
        var top = MathF.Max(0, below - Padding.Top + (below > 0 ? Theme.Gap : 0));
        if (column.Margin.Top != top)
            column.Margin = column.Margin with { Top = top };
    }

    private static IEnumerable<Wait> Linger(Widget toast)
    {
        yield return Wait.RealSeconds(ReadingSeconds);
        for (; toast.Opacity > 0; toast.Opacity -= Clock.RealDelta / FadeSeconds)
            yield return Wait.NextFrame;
        toast.Owner.Destroy();
    }
}
