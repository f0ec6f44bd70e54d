/*
 * Routes key events, typed text and the gamepad's stick through the UI. Handle tracks the
 * modifiers, then Press tries OfferToHolder, Navigate, Answer and PressHotkey in turn; the first
 * to return true ends the search, and Handle consumes the key. FollowStick turns the stick into
 * arrow presses, which go through the first two of these only. A hotkey's control is held from
 * PressHotkey until ReleaseHotkey.
 */
namespace Krvl.Engine;

/// <summary>A key on its way down, with the modifiers that are held.</summary>
public readonly record struct Keystroke(Key Key, bool Shift, bool Control);

/// <summary>
/// Hands keys and gamepad buttons to the UI: to the focused control first, then to closing, confirming and moving the
/// focus, then to hotkeys. A key that has had an effect is consumed, and so is one that reaches a widget too soon after
/// it showed (<see cref="Widget.Saw"/>), with no effect.
/// </summary>
internal sealed class Keyboard(WidgetTree tree)
{
    private const float StickThreshold = 0.6f;
    private const float StickRepeatSeconds = 0.22f;

    /// <summary>
    /// The control that each held key has pressed, so that the same one is let go later, even if
    /// the key would find another by then.
    /// </summary>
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
                else if (Press(key))
                    InputState.Current.Consume(key.Key);
                break;
            case InputEvent.TextTyped typed:
                (Focus.Holder as TextField)?.Type(typed.Text);
                break;
            case InputEvent.TextComposing composing:
                (Focus.Holder as TextField)?.Compose(composing.Text);
                break;
            // The key releases may go to another window from here on, so nothing can be left held.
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
        // At rest the timer is 0, so the first frame past the threshold takes it below 0 and acts
        // at once. While the stick is held, each further step waits until 0.22 seconds have run
        // out.
        untilStickRepeats = stick.Length() < StickThreshold ? 0 : untilStickRepeats - seconds;
        if (untilStickRepeats >= 0)
            return;
        untilStickRepeats = StickRepeatSeconds;
        var sideways = MathF.Abs(stick.X) > MathF.Abs(stick.Y);
        var arrow = sideways ? (stick.X > 0 ? Key.PadRight : Key.PadLeft) : (stick.Y > 0 ? Key.PadUp : Key.PadDown);
        _ = OfferToHolder(new(arrow, IsDown: true)) || Navigate(arrow);
    }

    private bool Press(InputEvent.KeyChanged stroke)
    {
        var (key, isRepeat) = (stroke.Key, stroke.IsRepeat);
        // Drops a holder that can no longer be used, or returns the focus after a dialog, before
        // the key is offered to anyone.
        Focus.Refresh();
        // Holding Enter or Escape acts once, so that it cannot answer one dialog after another.
        if (isRepeat && key is Key.Enter or Key.Escape)
            return false;
        if (OfferToHolder(stroke) || Navigate(key))
            return true;
        // Rests on the order of Key: those before MouseLeft trigger no hotkey while a text field
        // has the focus, even if the field did not use them.
        var isTyping = Focus.Holder is TextField && key < Key.MouseLeft;
        return !isRepeat && (Answer(stroke) || (!isTyping && PressHotkey(stroke)));
    }

    /// <summary>
    /// If Saw refuses the press, OnKey is skipped but the result is still true, which swallows the
    /// key.
    /// </summary>
    private bool OfferToHolder(InputEvent.KeyChanged stroke) =>
        Focus.Holder is { } holder && (!holder.Saw(stroke) || holder.OnKey(new(stroke.Key, shift, control)));

    /// <summary>
    /// False when no control can take the focus, which leaves the key free for a hotkey.
    /// </summary>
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

    /// <summary>
    /// True as soon as there is a target, even if Saw refuses the press, so that the key does not
    /// fall through to a hotkey.
    /// </summary>
    private bool Answer(InputEvent.KeyChanged stroke)
    {
        var key = stroke.Key;
        if (key is Key.Escape or Key.PadEast)
        {
            // Canvases run from the bottom up, so the last match is the topmost.
            var top = tree.Canvases.LastOrDefault(canvas => canvas.Dismiss is not null && tree.IsExposed(canvas));
            if (top is not null && top.Saw(stroke))
                top.Dismiss!.Invoke();
            return top is not null;
        }
        var chosen = Confirming(key);
        if (chosen is not null && chosen.Saw(stroke))
            chosen.Click();
        return chosen is not null;
    }

    /// <summary>The control that the key would press as the answer to what is shown, if any.</summary>
    internal Control? Confirming(Key key) =>
        key switch
        {
            Key.Enter or Key.PadSouth or Key.Space when Focus.Holder is { } holder and not TextField => holder,
            Key.Enter or Key.PadSouth => Focus
                .UsableControls()
                .Find(each => each is Button { IsDefault: true, Canvas.IsNavigable: true }),
            _ => null,
        };

    private bool PressHotkey(InputEvent.KeyChanged stroke)
    {
        var key = stroke.Key;
        // The search starts at the top canvas, so a control there wins over one below with the
        // same hotkey.
        if (Focus.UsableControls().Find(each => each.Hotkeys.Contains(key)) is not { } target)
            return false;
        if (!target.Saw(stroke))
            return true;
        // Lets go of a control that this key still holds before its entry is overwritten.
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
