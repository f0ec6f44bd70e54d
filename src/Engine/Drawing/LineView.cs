namespace Krvl.Engine;

/// <summary>A cable or a guide line through points in the world, drawn as a round, lit cord.</summary>
public sealed class LineView : Component
{
    /// <summary>In world space. Edit the list freely; fewer than two points draw nothing.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>Metres across. A distant line is kept about a pixel wide.</summary>
    public float Width { get; set; } = 0.04f;

    public Colour Colour { get; set; } = Colour.Hex(0x55595E);

    /// <summary>Shows the plain colour, whatever the light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn over everything, whatever stands in front of it: for a handle that must never hide.</summary>
    public bool OnTop { get; set; }
}
