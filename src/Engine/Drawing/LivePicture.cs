namespace Krvl.Engine;

/// <summary>A picture that a camera keeps redrawing, for the UI to show. Pixels are as in <see cref="Texture"/>.</summary>
public sealed class LivePicture(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Real seconds between two drawings. Each costs about as much as a small frame.</summary>
    public float Interval { get; set; } = 0.1f;

    /// <summary>Grows with every drawing; 0 until the first.</summary>
    public int Version { get; private set; }

    private double drawnAt = double.NegativeInfinity;

    public bool IsDue => Clock.RealSeconds - drawnAt >= Interval;

    /// <summary>The renderer has filled <see cref="Pixels"/> anew.</summary>
    public void MarkDrawn() => (Version, drawnAt) = (Version + 1, Clock.RealSeconds);
}
