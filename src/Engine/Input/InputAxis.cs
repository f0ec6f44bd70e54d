namespace Krvl.Engine;

/// <summary>A named value from -1 to 1. Of all that feed it, the one pushed furthest wins.</summary>
public sealed class InputAxis
{
    public Key[] Negative { get; set; } = [];
    public Key[] Positive { get; set; } = [];
    public PadAxis? Pad { get; set; }

    /// <summary>A second gamepad axis that pushes the other way, as the brake trigger does against the throttle.</summary>
    public PadAxis? OpposingPad { get; set; }

    /// <summary>What an on-screen control holds the axis at.</summary>
    public float OnScreen { get; set; }

    public float Value => float.MaxMagnitude(OnScreen, float.MaxMagnitude(FromKeys, FromPad));

    /// <summary>-1, 0 or 1.</summary>
    public float FromKeys => Held(Positive) - Held(Negative);

    public float FromPad => Read(Pad) - Read(OpposingPad);

    private static float Read(PadAxis? axis) => axis is { } bound ? InputState.Current.Pad(bound) : 0;

    private static float Held(Key[] keys) => Array.Exists(keys, static key => InputState.Current.IsHeld(key)) ? 1 : 0;
}
