namespace Krvl.Engine;

/// <summary>A control's look in each state. A disabled one is also faded, with all that is in it.</summary>
public sealed record ControlLooks(Look Normal, Look Hovered, Look Pressed)
{
    public Look? Disabled { get; init; }

    /// <summary>The looks of a toggle that is on, or of a text field that has the keyboard.</summary>
    public ControlLooks? Selected { get; init; }
}
