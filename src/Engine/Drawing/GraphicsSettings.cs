namespace Krvl.Engine;

public enum Quality
{
    Low,
    Medium,
    High,
}

/// <summary>The player's choices that the renderer reads every frame. Storing them is the game's business.</summary>
public sealed class GraphicsSettings
{
    public static GraphicsSettings Current => Application.Current.Service<GraphicsSettings>();

    public Quality Quality { get; set; } = Quality.High;

    /// <summary>The world is drawn at this share of the window's width and height, 0.25..1. The UI stays sharp.</summary>
    public float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.25f, 1);
    } = 1;

    /// <summary>How many times textures are halved: 0 is full size.</summary>
    public int TextureLimit
    {
        get;
        set => field = Math.Clamp(value, 0, 4);
    }

    /// <summary>Off leaves a plain sky without clouds.</summary>
    public bool Clouds { get; set; } = true;
}
