namespace Krvl.Engine;

/// <summary>The surface that the game is drawn on. The host keeps it up to date; without one it is 1280 by 720.</summary>
public sealed class Display
{
    public static Display Current => Application.Current.Service<Display>();

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set; } = new(1280, 720);

    /// <summary>Pixels for each of the desktop's own units: 2 on a typical high-density display.</summary>
    public float Density { get; set; } = 1;

    public bool IsMinimised { get; set; }

    /// <summary>The pixels along each edge that a notch or rounded corners may hide.</summary>
    public Insets UnsafeEdges { get; set; }
}
