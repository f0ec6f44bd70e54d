/*
 * Translates SDL's codes for keys, mouse buttons, gamepad buttons and gamepad axes into the
 * engine's own input values. Each overload of Of is a pure lookup without state, chosen by the
 * type of its argument. Keyboard input has two steps: the place of the key is tried first, and the
 * keycode counts only when the place gives Key.None. Codes without a counterpart come back as
 * Key.None, or as null for an axis, so callers must expect both.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Krvl.Engine.Desktop;

/// <summary>SDL's keys and buttons as ours. Keys go by their place, so WASD stays together on any layout.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A key by its place, or else by what it does: the keypad's keys are Home, End and the arrows while Num Lock is
    /// off, and a player who reaches for them means those.
    /// </summary>
    public static Key Of(SDL_Scancode code, SDL_Keycode key) =>
        Of(code) is not Key.None and var placed
            ? placed
            : key switch
            {
                SDL_Keycode.SDLK_HOME => Key.Home,
                SDL_Keycode.SDLK_END => Key.End,
                SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
                SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
                SDL_Keycode.SDLK_DELETE => Key.Delete,
                SDL_Keycode.SDLK_LEFT => Key.Left,
                SDL_Keycode.SDLK_RIGHT => Key.Right,
                SDL_Keycode.SDLK_UP => Key.Up,
                SDL_Keycode.SDLK_DOWN => Key.Down,
                _ => Key.None,
            };

    /// <summary>
    /// Ranges are mapped by offset: SDL_SCANCODE_D is 3 past SDL_SCANCODE_A, so it gives Key.A + 3.
    /// This holds only while Key keeps its letters, Digit1 to Digit9 and F1 to F12 consecutive and
    /// in SDL's order. Zero has its own arm because SDL places it after nine. Left and right
    /// modifiers merge into one key, so the side is lost. The Command keys count as Control on
    /// macOS, and elsewhere fall through to Key.None. Keypad digits have no arm, which is what lets
    /// the overload above turn to their keycode.
    /// </summary>
    public static Key Of(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_COMMA => Key.Comma,
            SDL_SCANCODE_PERIOD => Key.Period,
            SDL_SCANCODE_SLASH => Key.Slash,
            SDL_SCANCODE_MINUS or SDL_SCANCODE_KP_MINUS => Key.Minus,
            SDL_SCANCODE_EQUALS or SDL_SCANCODE_KP_PLUS => Key.Equals,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            _ => Key.None,
        };

    /// <summary>
    /// Further buttons, such as the side ones, give Key.None.
    /// </summary>
    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };

    /// <summary>
    /// SDL names the four face buttons by position, so South is the lowest one whatever letter or
    /// symbol is printed on it.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
            SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
            SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
            SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
            SDL_GAMEPAD_BUTTON_BACK => Key.PadBack,
            SDL_GAMEPAD_BUTTON_START => Key.PadStart,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
            SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
            _ => Key.None,
        };

    /// <summary>The axis and its value in our range; SDL's sticks count downwards.</summary>
    public static InputEvent.PadMoved? Of(SDL_GamepadAxis axis, short raw)
    {
        // A short reaches one step further down than up: -32768 / 32767 is slightly below -1, so
        // it is clamped. Dividing by 32767 lets a full push the other way reach exactly 1.
        var value = Math.Clamp(raw / (float)short.MaxValue, -1, 1);
        // Only the vertical axes change sign, after the clamp: a stick pulled fully down reads
        // 32767, becomes 1 and is reported as -1. Triggers rest at 0 in SDL and so run from 0 to
        // 1.
        return axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => new(PadAxis.LeftX, value),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => new(PadAxis.LeftY, -value),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => new(PadAxis.RightX, value),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => new(PadAxis.RightY, -value),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => new(PadAxis.LeftTrigger, value),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => new(PadAxis.RightTrigger, value),
            _ => null,
        };
    }
}
