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
    /// <summary>The steps of <see cref="Detail"/> from one quality level to the next.</summary>
    public const int StepsPerQuality = 3;

    /// <summary>The <see cref="Detail"/> of low quality. The steps below it are for machines that can't hold even that.</summary>
    public const int LowDetail = 5;

    public static GraphicsSettings Current => Application.Current.Service<GraphicsSettings>();

    public Quality Quality { get; set; } = Quality.High;

    /// <summary>The step of detail that is drawn, from 0 to <see cref="MostDetail"/>.</summary>
    public int Detail => Math.Clamp(DetailLimit, 0, MostDetail);

    /// <summary>The step at which the picture is all that <see cref="Quality"/> and <see cref="RenderScale"/> ask for.</summary>
    public int MostDetail => LowDetail + (int)Quality * StepsPerQuality;

    /// <summary>Holds the detail down, for the sake of the frame rate.</summary>
    public int DetailLimit { get; set; } = int.MaxValue;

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
