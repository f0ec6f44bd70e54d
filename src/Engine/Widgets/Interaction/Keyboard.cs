namespace Krvl.Engine;

/// <summary>A key on its way down, with the modifiers that are held.</summary>
public readonly record struct Keystroke(Key Key, bool Shift, bool Control);

/// <summary>
/// Hands keys and gamepad buttons to the UI: to the focused control first, then to closing, confirming and moving the
/// focus, then to hotkeys. A key that has had an effect is consumed.
/// </summary>
internal sealed class Keyboard(WidgetTree tree)
{
    private const float StickThreshold = 0.6f;
    private const float StickRepeatSeconds = 0.22f;

    private readonly Dictionary<Key, Control> heldHotkeys = [];
    private bool shift;
    private bool control;
    private float untilStickRepeats;

    private Focus Focus => tree.Focus;

    public void Handle(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.KeyChanged key:
                shift = key.Key == Key.Shift ? key.IsDown : shift;
                control = key.Key == Key.Control ? key.IsDown : control;
                if (!key.IsDown)
                    ReleaseHotkey(key.Key);
                else if (Press(key.Key, key.IsRepeat))
                    InputState.Current.Consume(key.Key);
                break;
            case InputEvent.TextTyped typed:
                (Focus.Holder as TextField)?.Type(typed.Text);
                break;
            case InputEvent.TextComposing composing:
                (Focus.Holder as TextField)?.Compose(composing.Text);
                break;
            case InputEvent.FocusChanged { HasFocus: false }:
                (shift, control) = (false, false);
                foreach (var key in heldHotkeys.Keys.ToArray())
                    ReleaseHotkey(key);
                break;
        }
    }

    /// <summary>The left stick moves the focus as the arrows do.</summary>
    public void FollowStick(float seconds)
    {
        var stick = new Vector2(InputState.Current.Pad(PadAxis.LeftX), InputState.Current.Pad(PadAxis.LeftY));
        untilStickRepeats = stick.Length() < StickThreshold ? 0 : untilStickRepeats - seconds;
        if (untilStickRepeats >= 0)
            return;
        untilStickRepeats = StickRepeatSeconds;
        var sideways = MathF.Abs(stick.X) > MathF.Abs(stick.Y);
        var arrow = sideways ? (stick.X > 0 ? Key.PadRight : Key.PadLeft) : (stick.Y > 0 ? Key.PadUp : Key.PadDown);
        _ = OfferToHolder(arrow) || Navigate(arrow);
    }

    private bool Press(Key key, bool isRepeat)
    {
        Focus.Refresh();
        if (isRepeat && key is Key.Enter or Key.Escape)
            return false;
        if (OfferToHolder(key) || Navigate(key))
            return true;
        var isTyping = Focus.Holder is TextField && key < Key.MouseLeft;
        return !isRepeat && (Answer(key) || (!isTyping && PressHotkey(key)));
    }

    private bool OfferToHolder(Key key) => Focus.Holder?.OnKey(new(key, shift, control)) ?? false;

    private bool Navigate(Key key) =>
        key switch
        {
            Key.Tab => Focus.Step(shift ? -1 : 1),
            Key.Left or Key.PadLeft => Focus.Step(-Vector2.UnitX),
            Key.Right or Key.PadRight => Focus.Step(Vector2.UnitX),
            Key.Up or Key.PadUp => Focus.Step(-Vector2.UnitY),
            Key.Down or Key.PadDown => Focus.Step(Vector2.UnitY),
            _ => false,
        };

    private bool Answer(Key key)
    {
        if (key is Key.Escape or Key.PadEast)
        {
            var dismiss = tree
                .Canvases.LastOrDefault(canvas => canvas.Dismiss is not null && tree.IsExposed(canvas))
                ?.Dismiss;
            dismiss?.Invoke();
            return dismiss is not null;
        }
        var chosen = key switch
        {
            Key.Enter or Key.PadSouth or Key.Space when Focus.Holder is { } holder and not TextField => holder,
            Key.Enter or Key.PadSouth => Focus
                .UsableControls()
                .Find(each => each is Button { IsDefault: true, Canvas.IsNavigable: true }),
            _ => null,
        };
        chosen?.Click();
        return chosen is not null;
    }

    private bool PressHotkey(Key key)
    {
        if (Focus.UsableControls().Find(each => each.Hotkeys.Contains(key)) is not { } target)
            return false;
        ReleaseHotkey(key);
        heldHotkeys[key] = target;
        target.Hold();
        target.Click();
        return true;
    }

    private void ReleaseHotkey(Key key)
    {
        if (heldHotkeys.Remove(key, out var target))
            target.LetGo();
    }
}
