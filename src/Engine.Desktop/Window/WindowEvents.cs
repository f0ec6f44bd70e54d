/*
 * Drains SDL's event queue once per Deliver, acts on a few events itself and sends the rest to the
 * application's InputState as InputEvents. Afterwards it moves the system's text input to wherever
 * the application's caret now is. NotePictureUp records when a picture appeared, and the next
 * Deliver uses that time to mark the keys that were pressed before it.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>Hands the window's events to an application, and its text caret back to the input method.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>
    /// The caret last reported to the system, or null while text input is off.
    /// </summary>
    private Vector2? shownCaret;
    /// <summary>
    /// Nanoseconds on the clock that SDL also stamps events with; 0 until the first picture, so
    /// that no key counts as earlier.
    /// </summary>
    private ulong pictureUp;

    public void Deliver(Application application)
    {
        var input = application.Service<InputState>();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Events that are handled here never reach Translate, and those that it has no meaning
            // for come back null and are dropped.
            if (HandleOurselves(next, application) || Translate(next) is not { } translated)
                continue;
            // The system stamps no time of its own on the events, only the moment that they were gathered.
            if (translated is InputEvent.KeyChanged key && next.common.timestamp <= pictureUp)
                translated = key with { BeforeLastPicture = true };
            input.Send(translated);
        }
        // Comes after the loop, so that a caret moved while the events were being sent is reported
        // in the same call.
        FollowCaret(input.TextCaret);
    }

    /// <summary>
    /// Gathers what happened while the frame was worked out and drawn, now that its picture is up: the player pressed
    /// those keys before seeing it, and the rest after.
    /// </summary>
    public void NotePictureUp()
    {
        // Pumping stamps the waiting events, so it must come before the clock is read: their times
        // are then no later than pictureUp. In the other order they would seem to come after the
        // picture.
        SDL_PumpEvents();
        pictureUp = SDL_GetTicksNS();
    }

    private bool HandleOurselves(in SDL_Event next, Application application)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                application.Quit();
                return true;
            case SDL_EVENT_KEY_DOWN when next.key.scancode == SDL_Scancode.SDL_SCANCODE_F11:
                // Holding F11 toggles only once, yet its repeats are still swallowed.
                if (!next.key.repeat)
                    window.ToggleFullScreen();
                return true;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends button and axis events only for gamepads that have been opened.
                SDL_OpenGamepad(next.gdevice.which);
                return true;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A key or button that KeyMap turns into Key.None fails its guard and falls through to null.
    /// Each guard covers both the press and the release of its case.
    /// </summary>
    private InputEvent? Translate(in SDL_Event next) =>
        next.Type switch
        {
            SDL_EVENT_KEY_DOWN
            or SDL_EVENT_KEY_UP when KeyMap.Of(next.key.scancode, next.key.key) is var key and not Key.None =>
                new InputEvent.KeyChanged(key, next.key.down, next.key.repeat),
            SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EVENT_GAMEPAD_BUTTON_UP when KeyMap.Of(next.gbutton.Button) is var key and not Key.None =>
                new InputEvent.KeyChanged(key, next.gbutton.down),
            SDL_EVENT_GAMEPAD_AXIS_MOTION => KeyMap.Of(next.gaxis.Axis, next.gaxis.value),
            SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when KeyMap.Of(next.button.Button) is var key and not Key.None =>
                new InputEvent.PointerChanged(
                    InputEvent.Mouse,
                    AtMouse(next.button.x, next.button.y),
                    next.button.down,
                    key
                ),
            SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(
                InputEvent.Mouse,
                AtMouse(next.motion.x, next.motion.y)
            ),
            SDL_EVENT_MOUSE_WHEEL => new InputEvent.WheelTurned(next.wheel.y),
            SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => new InputEvent.PointerChanged(
                (long)next.tfinger.fingerID,
                AtFinger(next.tfinger),
                next.Type == SDL_EVENT_FINGER_DOWN
            ),
            SDL_EVENT_FINGER_MOTION => new InputEvent.PointerMoved((long)next.tfinger.fingerID, AtFinger(next.tfinger)),
            SDL_EVENT_TEXT_INPUT => new InputEvent.TextTyped(next.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new InputEvent.TextComposing(next.edit.GetText() ?? ""),
            SDL_EVENT_WINDOW_FOCUS_GAINED => new InputEvent.FocusChanged(true),
            SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusChanged(false),
            _ => null,
        };

    /// <summary>
    /// Mouse events count window units down from the top, the engine pixels up from the bottom.
    /// With 2 pixels per unit and a height of 1200, y = 100 becomes 1200 - 200 = 1000.
    /// </summary>
    private Vector2 AtMouse(float x, float y) =>
        new(x * window.PixelsPerUnit, window.Size.Height - y * window.PixelsPerUnit);

    /// <summary>
    /// Finger positions are shares of the window from 0 to 1, so no pixel scale is needed: y = 0.25
    /// at a height of 1200 becomes 900.
    /// </summary>
    private Vector2 AtFinger(in SDL_TouchFingerEvent finger) =>
        new(finger.x * window.Size.Width, (1 - finger.y) * window.Size.Height);

    private void FollowCaret(Vector2? caret)
    {
        if (caret == shownCaret)
            return;
        if (caret is { } at)
        {
            // Undoes AtMouse, as SDL wants window units from the top: with 2 pixels per unit and a
            // height of 1200, a caret at Y = 1000 gives y = 100.
            var area = new SDL_Rect
            {
                x = (int)(at.X / window.PixelsPerUnit),
                y = (int)((window.Size.Height - at.Y) / window.PixelsPerUnit),
                w = 1,
                h = 1,
            };
            SDL_SetTextInputArea(window.Handle, &area, 0);
            // Text input starts only when a caret appears; one that merely moves just updates the
            // area.
            if (shownCaret is null)
                SDL_StartTextInput(window.Handle);
        }
        else
            SDL_StopTextInput(window.Handle);
        shownCaret = caret;
    }
}
