namespace Krvl.Engine;

/// <summary>A drawing on a 24 by 24 grid, as SVG path data: lines that are stroked, and shapes that are filled.</summary>
public sealed class Icon(string lines, string shapes = "")
{
    public const float GridSize = 24;

    public string Lines => lines;
    public string Shapes => shapes;
    public float LineWidth { get; init; } = 1.9f;

    /// <summary>For an icon that always has one colour, as a currency's does.</summary>
    public Colour? Colour { get; init; }

    /// <summary>Further drawings laid over this one, for a picture of several colours.</summary>
    public IReadOnlyList<Icon> Layers { get; init; } = [];
}
