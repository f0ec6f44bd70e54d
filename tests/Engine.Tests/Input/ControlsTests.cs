/*
 * Feeds raw input events to the game and checks what a button and an axis make of them. The
 * constructor binds both controls afresh for each test, and Send queues its events before stepping
 * one frame, so events passed together arrive in the same frame.
 */
namespace Krvl.Engine.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly InputAxis throttle = Controls.Axis("throttle");
    private readonly InputButton horn = Controls.Button("horn");

    public ControlsTests()
    {
        (throttle.Negative, throttle.Positive) = ([Key.S], [Key.W]);
        (throttle.Pad, throttle.OpposingPad) = (PadAxis.RightTrigger, PadAxis.LeftTrigger);
        horn.Keys = [Key.H, Key.PadSouth];
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_within_one_frame_is_still_a_press_and_then_a_release()
    {
        Send(new InputEvent.KeyChanged(Key.H, true), new InputEvent.KeyChanged(Key.H, false));
        Assert.True(horn.WasPressed && horn.IsHeld);
        // The release waits for the next frame, so that code polling once a frame cannot miss the
        // press.
        game.Step();
        Assert.True(horn.WasReleased && !horn.IsHeld && !horn.WasPressed);
    }

    [Fact]
    public void The_source_pushed_furthest_drives_an_axis()
    {
        Send(new InputEvent.PadMoved(PadAxis.RightTrigger, 0.1f));
        // A trigger pushed by only 0.1 counts as at rest.
        Assert.Equal(0, throttle.Value);
        throttle.OnScreen = 0.4f;
        Assert.Equal(0.4f, throttle.Value);
        Send(new InputEvent.PadMoved(PadAxis.LeftTrigger, 1));
        // The opposing trigger counts as negative, and its size of 1 beats the 0.4 on screen.
        Assert.Equal(-1, throttle.Value);
    }

    [Fact]
    public void Keys_do_not_drive_while_typing_or_after_the_window_is_left()
    {
        InputState.Current.TextCaret = Vector2.Zero;
        Send(new InputEvent.KeyChanged(Key.W, true), new InputEvent.KeyChanged(Key.H, true));
        Assert.Equal((0, false), (throttle.Value, horn.IsHeld));

        InputState.Current.TextCaret = null;
        // No new event was sent: W was remembered while typing and merely not read. Losing the
        // focus, by contrast, lets go of it.
        Assert.Equal(1, throttle.Value);
        Send(new InputEvent.FocusChanged(false));
        Assert.Equal(0, throttle.Value);
    }

    private void Send(params InputEvent[] events)
    {
        foreach (var input in events)
            InputState.Current.Send(input);
        game.Step();
    }
}
