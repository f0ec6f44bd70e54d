namespace Krvl.Engine;

/// <summary>
/// The keyboard, pointers and gamepad as they stand this frame. The host sends events whenever they come; they take
/// effect together at the start of the next frame, so a press and release within one frame is still seen.
/// </summary>
public sealed class InputState : EngineSystem
{
    private const float StickDeadZone = 0.15f;

    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private List<InputEvent> waiting = [];
    private List<InputEvent> events = [];

    public static InputState Current => Application.Current.Service<InputState>();

    /// <summary>Raised when the window gains or loses the player's attention.</summary>
    public event Action<bool>? FocusChanged;

    public override int Order => -100;

    /// <summary>This frame's events, in the order that they happened.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>Pixels from the bottom left of the window.</summary>
    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseMovement { get; private set; }
    public float WheelNotches { get; private set; }

    /// <summary>True when the gamepad, not the keyboard or a pointer, was used last.</summary>
    public bool UsesGamepad { get; private set; }

    /// <summary>
    /// Where the caret is, in pixels, while a text field has the keyboard. Keyboard keys then reach
    /// <see cref="Events"/> only, so that typing never drives.
    /// </summary>
    public Vector2? TextCaret { get; set; }

    public void Send(InputEvent input) => waiting.Add(input);

    public bool IsHeld(Key key) => held.Contains(key) && !IsTyped(key);

    public bool WasPressed(Key key) => pressed.Contains(key) && !IsTyped(key);

    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>Hides this frame's press from everyone who asks later, once it has had its effect.</summary>
    public void Consume(Key key) => pressed.Remove(key);

    public float Pad(PadAxis axis) =>
        MathF.CopySign(Scalar.Progress(StickDeadZone, 1, MathF.Abs(padAxes[(int)axis])), padAxes[(int)axis]);

    protected internal override void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        (MouseMovement, WheelNotches) = (Vector2.Zero, 0);
        (events, waiting) = (waiting, events);
        waiting.Clear();
        foreach (var input in events)
            Apply(input);
    }

    private bool IsTyped(Key key) => TextCaret is not null && key < Key.MouseLeft;

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.KeyChanged { IsRepeat: false } key:
                Change(key.Key, key.IsDown);
                break;
            case InputEvent.PointerChanged { Pointer: InputEvent.Mouse } button:
                MousePosition = button.Position;
                Change(button.Button, button.IsDown);
                break;
            case InputEvent.PointerMoved { Pointer: InputEvent.Mouse } move:
                MouseMovement += move.Position - MousePosition;
                MousePosition = move.Position;
                break;
            case InputEvent.WheelTurned wheel:
                WheelNotches += wheel.Notches;
                break;
            case InputEvent.PadMoved pad:
                padAxes[(int)pad.Axis] = pad.Value;
                UsesGamepad |= MathF.Abs(pad.Value) > StickDeadZone;
                break;
            case InputEvent.FocusChanged focus:
                if (!focus.HasFocus)
                    ReleaseEverything();
                FocusChanged?.Invoke(focus.HasFocus);
                break;
        }
    }

    private void Change(Key key, bool isDown)
    {
        UsesGamepad = key.IsOnGamepad();
        if (isDown && held.Add(key))
            pressed.Add(key);
        else if (!isDown && held.Remove(key))
            released.Add(key);
    }

    /// <summary>A key let go in another window is never reported, and would drive on for ever.</summary>
    private void ReleaseEverything()
    {
        released.UnionWith(held);
        held.Clear();
        Array.Clear(padAxes);
    }
}
