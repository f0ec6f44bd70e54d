namespace Krvl.Game;

/// <summary>Says what a control is for once the mouse has rested on it.</summary>
public sealed class Tooltip(Phrase hint) : Component, IPressListener
{
    private const float DelaySeconds = 0.55f;

    /// <summary>A mouse left lying on the HUD must not keep a hint over the controls beside it.</summary>
    private const float ShownSeconds = 3;

    private Canvas? bubble;

    public Phrase Hint { get; set; } = hint;

    /// <summary>The keys that do the same, shown on a cap after the hint; none when empty.</summary>
    public string Keys { get; set; } = "";

    public void OnPointerEnter(Pointer pointer)
    {
        if (pointer.Id == InputEvent.Mouse)
            Begin(Appear());
    }

    public void OnPointerExit(Pointer pointer) => Vanish();

    public void OnPointerDown(Pointer pointer) => Vanish();

    protected override void OnDeactivated() => Vanish();

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.RealSeconds(DelaySeconds);
        var text = Ui.Caption(Hint).Tinted(Theme.Ink);
        text.MaxWidth = 280;
        Widget content = Keys.Length == 0 ? text : Ui.Row(text, KeyCap.Showing(Keys)).Spaced(Theme.Gap);
        var label = content.Styled(Theme.Card with { Radius = 6, Shadow = 6 }).Padded(new(10, 6)).EasingIn(rise: 0);
        bubble = Owner
            .Require<Widget>()
            .Add(new Popover(Owner.Require<Widget>(), label) { Order = CanvasOrder.Tooltips, IgnoresPointer = true });
        yield return Wait.RealSeconds(ShownSeconds);
        Vanish();
    }

    private void Vanish()
    {
        StopRoutines();
        bubble?.Owner.Destroy();
        bubble = null;
    }
}
