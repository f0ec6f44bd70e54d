namespace Krvl.Engine;

/// <summary>A line of text centred on its object: a name over a car, a number plate, a sign.</summary>
/// <remarks>Unless it faces the camera, it is read by someone who looks along the object's forward.</remarks>
public sealed class WorldText(string text = "") : Component
{
    /// <summary>Plain text in any script.</summary>
    public string Text { get; set; } = text;

    /// <summary>The font size in metres; capitals are about seven tenths of it.</summary>
    public float Size { get; set; } = 0.5f;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>
    /// A label rather than paint: it turns to the camera, ignores the light and has a dark rim. It is not drawn while the
    /// camera is so near that it would fill much of the view.
    /// </summary>
    public bool FacesCamera { get; set; }

    /// <summary>Metres from the camera beyond which it is not drawn.</summary>
    public float DrawDistance { get; set; } = 120;
}
