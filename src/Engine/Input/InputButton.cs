namespace Krvl.Engine;

/// <summary>A named button, held while any of its keys or its on-screen control is.</summary>
public sealed class InputButton
{
    private bool tappedOnScreen;

    public Key[] Keys { get; set; } = [];

    /// <summary>Whether an on-screen control holds the button.</summary>
    public bool OnScreen
    {
        get;
        set
        {
            tappedOnScreen |= value && !field;
            field = value;
        }
    }

    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }

    /// <summary>Presses the button for the next frame, as a click on an on-screen control does.</summary>
    public void Tap() => tappedOnScreen = true;

    /// <summary>A tap shorter than a frame holds the button for that one frame.</summary>
    internal void Read(InputState input)
    {
        var (held, tapped) = (OnScreen, tappedOnScreen);
        foreach (var key in Keys)
        {
            held |= input.IsHeld(key);
            tapped |= input.WasPressed(key);
        }
        tappedOnScreen = false;
        WasPressed = tapped;
        WasReleased = IsHeld && !held && !tapped;
        IsHeld = held || tapped;
    }
}
