namespace Krvl.Game;

/// <summary>
/// Shows the first of some keys that is on the device in use, and nothing if none is. A control that a stick or a
/// trigger drives names that on a gamepad.
/// </summary>
public sealed class KeyCap : Label
{
    private readonly IReadOnlyList<Key> keys;
    private readonly PadAxis? pad;
    private bool? showsGamepad;

    public KeyCap(IReadOnlyList<Key> keys, PadAxis? pad = null)
    {
        (this.keys, this.pad) = (keys, pad);
        (FontSize, Bold, IsRich, TextAlign, MaxLines) = (11, true, false, Align.Centre, 1);
        (MinWidth, Height, Padding, IgnoresPointer) = (18, 18, new(5, 0), true);
        Look = new(Theme.Night.WithAlpha(0.9f), 5)
        {
            Border = Theme.Muted.WithAlpha(0.55f),
            BorderWidth = 1,
            Ink = Theme.Ink,
        };
    }

    /// <summary>A cap that stays the same whatever the device.</summary>
    public static KeyCap Showing(string legend) => new([]) { Text = legend };

    /// <summary>What is printed on the key.</summary>
    public static string Legend(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => key.ToString()[^1..],
            Key.Escape => "Esc",
            Key.Control => "Ctrl",
            Key.PageUp => "PgUp",
            Key.PageDown => "PgDn",
            Key.Left => "←",
            Key.Right => "→",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.PadLeft => "◀",
            Key.PadRight => "▶",
            Key.PadUp => "▲",
            Key.PadDown => "▼",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Minus => "-",
            Key.Equals => "=",
            Key.PadSouth => "A",
            Key.PadEast => "B",
            Key.PadWest => "X",
            Key.PadNorth => "Y",
            Key.PadLeftShoulder => "LB",
            Key.PadRightShoulder => "RB",
            Key.PadLeftStick => "LS",
            Key.PadRightStick => "RS",
            Key.PadBack => "Back",
            Key.PadStart => "Start",
            _ => key.ToString(),
        };

    /// <summary>What is printed beside the stick or the trigger.</summary>
    public static string Legend(PadAxis axis) =>
        axis switch
        {
            PadAxis.LeftX or PadAxis.LeftY => "LS",
            PadAxis.RightX or PadAxis.RightY => "RS",
            PadAxis.LeftTrigger => "LT",
            PadAxis.RightTrigger => "RT",
            _ => axis.ToString(),
        };

    protected override void Animate(float seconds)
    {
        if ((keys.Count == 0 && pad is null) || showsGamepad == InputState.Current.UsesGamepad)
            return;
        showsGamepad = InputState.Current.UsesGamepad;
        var key = keys.FirstOrDefault(each => each.IsOnGamepad() == showsGamepad);
        var legend =
            key != Key.None ? Legend(key)
            : showsGamepad == true && pad is { } axis ? Legend(axis)
            : "";
        (Text, Opacity) = (legend, legend.Length > 0 ? 1 : 0);
    }
}
