namespace Krvl.Engine;

/// <summary>Something the player did. Positions are in pixels from the bottom left of the window.</summary>
public abstract record InputEvent
{
    /// <summary>The pointer id of the mouse. Fingers have other ids.</summary>
    public const long Mouse = -1;

    /// <summary>A key or gamepad button went down or up. A held key repeats its way down.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown, bool IsRepeat = false) : InputEvent
    {
        /// <summary>
        /// It happened before the last frame's picture was on screen, so the player had seen only the one before.
        /// Known only to a window, which asks for its events once a picture is up.
        /// </summary>
        public bool BeforeLastPicture { get; init; }
    }

    /// <summary>A mouse button or a finger went down or up. A finger counts as the left button.</summary>
    public sealed record PointerChanged(long Pointer, Vector2 Position, bool IsDown, Key Button = Key.MouseLeft)
        : InputEvent;

    public sealed record PointerMoved(long Pointer, Vector2 Position) : InputEvent;

    /// <summary>The wheel turned by so many notches; away from the player is positive.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>An input method's unfinished text; empty when it is done or abandoned.</summary>
    public sealed record TextComposing(string Text) : InputEvent;

    public sealed record PadMoved(PadAxis Axis, float Value) : InputEvent;

    public sealed record FocusChanged(bool HasFocus) : InputEvent;
}
