namespace Krvl.Engine;

/// <summary>The halo of a lit lamp. It faces the camera and is hidden by what stands well in front of it.</summary>
public sealed class Flare : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>From 0 (unseen) through 0.3 (an indicator) to 1 (a headlight).</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Metres across at a brightness of 1.</summary>
    public float Size { get; set; } = 1.6f;

    /// <summary>Fades as the camera leaves the object's forward side, as a lamp in a housing does.</summary>
    public bool IsDirected { get; set; }
}
