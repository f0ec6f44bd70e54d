namespace Krvl.Game;

/// <summary>A named button and its keys. The name is also the key of the text that says what it does.</summary>
public sealed record Binding(string Name, params Key[] Keys)
{
    public InputButton Button => Controls.Button(Name);
}

/// <summary>A named axis, the keys that push it each way, and the gamepad's stick or triggers.</summary>
public sealed record AxisBinding(
    string Name,
    Key[] Negative,
    Key[] Positive,
    PadAxis? Pad = null,
    PadAxis? OpposingPad = null
)
{
    public InputAxis Axis => Controls.Axis(Name);
}
